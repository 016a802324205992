using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// Both sides' scores after a battle, their parts side by side, a tip after a loss; then the missions it completed and
/// the event points counting up to their new total.
/// </summary>
public sealed class UIEventQZBattleResultScore : Component
{
    private const int kTipsEach = 3;
    private const int kCountFrames = 10;

    [Stored] internal Entity m_winBG = null!;
    [Stored] internal Entity m_loseBG = null!;
    [Stored] internal Entity[] m_bonusAttribute = [];
    [Stored] internal BtnLabelChanger m_difficultyIcon = null!;
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal Slider m_battleGauge = null!;
    [Stored] internal Transform m_resultRank = null!;
    [Stored] internal TextLabel m_playerName = null!;
    [Stored] internal Image m_playerImage = null!;
    [Stored] internal TextLabel[] m_playerFigures = [];
    [Stored] internal TextLabel m_enemyName = null!;
    [Stored] internal Image m_enemyImage = null!;
    [Stored] internal TextLabel[] m_enemyFigures = [];
    [Stored] internal TextLabel m_basePoint = null!;

    /// <summary>Its own text is the format: {0} the rank's name, {1} its rate.</summary>
    [Stored] internal TextLabel m_scoreRatioBonus = null!;
    [Stored] internal TextLabel m_bonusPoint = null!;
    [Stored] internal TextLabel m_getPoint = null!;
    [Stored] internal UICountUPNumberText m_totalPoint = null!;
    [Stored] internal Entity m_multiPlayBadge = null!;
    [Stored] internal TextLabel m_funNum = null!;
    [Stored] internal Entity m_tips = null!;
    [Stored] internal TextLabel m_tipsText = null!;
    [Stored] internal Entity m_pointWindow = null!;
    [Stored] internal CommonPopupLoader m_missionPopup = null!;

    private string m_ratioFormat = "";
    private int m_state;

    private static EventQZBattleData battle => Work.eventBattleData;

    /// <summary>The name of a result rank, from 1.</summary>
    public static string GetResultRankName(int rank) => Lang.Get($"EventBattle.ResultRankName_{rank}");

    /// <summary>A tip after a loss, on the part of the score named by <see cref="TipPart"/>; none after a win.</summary>
    /// <param name="draw">From 1 to 3: which of the part's tips.</param>
    public static string GetTips(EventQZBattleResultData result, int draw) =>
        result.isWin ? "" : Lang.Get($"EventBattle.LoseTips_{TipPart(result)}_{draw}");

    /// <summary>The first part of the score in which the rival did better, or "Other".</summary>
    public static string TipPart(EventQZBattleResultData result) =>
        result.pBaseScore < result.eBaseScore ? "Base"
        : result.pSkillBonus < result.eSkillBonus ? "Skill"
        : result.pActorBonus < result.eActorBonus ? "Actor"
        : result.pComboNum < result.eComboNum ? "Combo"
        : result.pPerfectRate < result.ePerfectRate ? "Perfect"
        : "Other";

    /// <summary>The first press shows the missions, if any, then the points; the second leaves.</summary>
    public void ToNext()
    {
        if (m_state != 0)
        {
            BackToTop();
            return;
        }

        m_state = 1;
        if (battle.result.missionAfter.Count == 0)
        {
            ToScoreResult();
        }
        else
        {
            SetPopupMission();
        }
    }

    protected override void OnCreate() => m_ratioFormat = m_scoreRatioBonus.Text;

    protected override void OnStart()
    {
        var result = battle.result;
        bool win = result.isWin;
        m_winBG.SetShown(win);
        m_loseBG.SetShown(!win);
        var song = battle.selectBattleMusicData;
        BattleSongView.ShowAttribute(m_bonusAttribute, song);
        m_musicTitle.Text = song?.master?.name ?? "";
        BattleSongView.ShowDifficulty(m_difficultyIcon, battle.selectDifficulty);
        UIEventQZBattleResult.ShowRank(m_resultRank, result.resultRank);
        m_battleGauge.Value = EventQZBattleIngame.Share(result.pTotalScore, result.eTotalScore) * m_battleGauge.MaxValue;

        m_playerName.Text = Work.userData.GetFullName();
        Fill(m_playerFigures, result.pTotalScore, result.pBaseScore, result.pSkillBonus, result.pActorBonus,
            result.pComboNum, result.pPerfectRate);
        ShowChibi(m_playerImage, Work.userDeck.battleDeck.leaderData?.actorId ?? 0, win);
        m_enemyName.Text = battle.selectEnemyData?.GetFullName() ?? "";
        Fill(m_enemyFigures, result.eTotalScore, result.eBaseScore, result.eSkillBonus, result.eActorBonus,
            result.eComboNum, result.ePerfectRate);
        ShowChibi(m_enemyImage, battle.selectEnemyData?.leaderCard.actorId ?? 0, !win);

        m_basePoint.Text = Lang.Format(Lang.Unit.Point, result.basePoint);
        m_scoreRatioBonus.Text = string.Format(
            CultureInfo.InvariantCulture, m_ratioFormat, GetResultRankName(result.resultRank), result.resultRankBonus);
        m_bonusPoint.Text = Lang.Format(Lang.Unit.Point, result.bonusPoint);
        m_getPoint.Text = "+" + Lang.Format(Lang.Unit.Point, result.getPoint);
        m_multiPlayBadge.SetShown(battle.isMultiPowerBattle);
        m_funNum.Text = "+" + Lang.Format(Lang.Unit.FanNum, result.getFunNum);
        m_tips.SetShown(!win);
        m_tipsText.Text = GetTips(result, Rand.Range(1, kTipsEach + 1));
        m_pointWindow.SetActive(false);
        m_state = 0;
    }

    protected override void OnDestroy() => m_missionPopup.onButton1.RemoveAllListeners();

    /// <param name="rate">The share of Perfects, already in percent.</param>
    private static void Fill(TextLabel[] figures, int total, int baseScore, int skill, int actor, int combo, float rate)
    {
        string[] texts =
        [
            $"{total}", $"{baseScore}", $"{skill}", $"{actor}", $"{combo}",
            Lang.Format(Lang.Unit.Percent, rate),
        ];
        for (int i = 0; i < figures.Length && i < texts.Length; i++)
        {
            figures[i].Text = texts[i];
        }
    }

    /// <summary>A chibi of the idol, jumping for joy or in tears.</summary>
    private void ShowChibi(Image image, int actorId, bool isHappy)
    {
        image.Entity.SetActive(false);
        var kind = isHappy ? ActorMaster.ChibiKind.StageCostumeJump : ActorMaster.ChibiKind.StageCostumeCry;
        ResourceManager.LoadAsync<Sprite>(ActorMaster.GetPathChibi(actorId, kind), this, sprite =>
        {
            if (sprite != null)
            {
                image.Sprite = sprite;
                image.Entity.SetActive(true);
            }
        });
    }

    private void SetPopupMission()
    {
        var missions = battle.result.missionAfter;
        m_missionPopup.SetActive(true);
        m_missionPopup.addObject.OrNull()?.GetInChildren<PopupMissionReceive>()?.SetParam([.. missions], received: true);
        missions.Clear();
        m_missionPopup.onButton1.RemoveAllListeners();
        m_missionPopup.onButton1.AddListener(ToScoreResult);
    }

    /// <summary>Opens the point window, where the event's total counts up to its new value.</summary>
    private void ToScoreResult()
    {
        var result = battle.result;
        m_pointWindow.SetActive(true);
        m_totalPoint.SetParam(
            result.totalPoint - result.getPoint, result.totalPoint, kCountFrames, UICountUPNumberText.OPTION.POINT);
    }

    /// <summary>Leaves for the battle's top, or for a story that the battle made ready.</summary>
    private static void BackToTop()
    {
        Work.homeData.isEventBattleWin = battle.result.isWin;
        battle.Clear();
        if (Work.scenario.FindUnread() is { } unread)
        {
            Work.playScenario.scenarioId = unread.scenarioId;
            Work.playScenario.nextSceneName = SceneNames.EventBattleTop;
            SceneManager.Load(SceneNames.ScenarioMain);
            return;
        }

        SceneManager.Load(SceneNames.EventBattleTop);
    }
}

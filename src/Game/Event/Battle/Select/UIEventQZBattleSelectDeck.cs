using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The second page of the battle selection: the unit that will fight, its members and its power on the chosen song,
/// with its idols on the stage behind.
/// </summary>
public sealed class UIEventQZBattleSelectDeck : Component
{
    [Stored] internal DeckStatusSetter m_deckSetter = null!;

    /// <summary>Its children show the members, in the order of the unit's display.</summary>
    [Stored] internal Transform m_actorName = null!;
    [Stored] internal ButtonEx m_nextBtn = null!;
    [Stored] internal BtnLabelChanger m_difficulty = null!;
    [Stored] internal Entity[] m_attributeBadge = [];
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal Entity m_deckAlert = null!;
    [Stored] internal Entity m_skillBoostBtn = null!;
    [Stored] internal Entity m_statusPanel = null!;
    [Stored] internal TextLabel m_techPoint = null!;

    /// <summary>Its authored text is the format of the date until which the technique holds.</summary>
    [Stored] internal TextLabel m_saveDate = null!;
    [Stored] internal Entity m_revengeBadge = null!;
    [Stored] internal TextLabel m_idolPower = null!;
    [Stored] internal Entity? m_vocalArrowUp;
    [Stored] internal Entity? m_vocalArrowDown;
    [Stored] internal Entity? m_danceArrowUp;
    [Stored] internal Entity? m_danceArrowDown;
    [Stored] internal Entity? m_powerArrowUp;
    [Stored] internal Entity? m_powerArrowDown;

    /// <summary>A child of the names' group after the five panels, over the leader's name as on the song's unit page.</summary>
    [Stored] internal Entity m_badgeLeader = null!;

    /// <summary>Slides the members out and in on a change of unit; the page changes when they are out.</summary>
    [Stored] internal SlideAnimation? m_slide;

    private bool m_isInit;
    private int m_deckIndex;
    private Entity? m_backStageBase;
    private UIEventQZBattleSelectDeckBG? m_backStage;

    private static EventQZBattleData battle => Work.eventBattleData;

    public int deckIndex => m_deckIndex;

    /// <summary>Steps through the units, from the last to the first and back.</summary>
    public static int Wrap(int index, int diff, int count) => count <= 0 ? 0 : ((index + diff) % count + count) % count;

    public void SetBG(Entity? stage) => m_backStageBase = stage;

    /// <summary>
    /// How long the technique that the player brings stays valid, as the clock words the time left; none while the
    /// event's floor lifts it, since then it does not run out.
    /// </summary>
    public static string GetSaveDate(EventQZBattleMusicData.BattleMusicSetting? setting, ElapseTimeString clock)
    {
        if (setting is not { isTechPointLower: false })
        {
            return Lang.Get(Lang.Unit.None);
        }

        clock.SetTechnicScoreTime(setting.techniqueExpirationTime);
        return clock.parseText;
    }

    protected override void OnCreate()
    {
        m_deckIndex = battle.selectBattleDeckIndex;
        if (Work.userDeck.GetDeck(m_deckIndex)?.canUseLive != true)
        {
            m_deckIndex = 0;
        }
    }

    protected override void OnEnable()
    {
        if (m_isInit)
        {
            Reset();
        }
    }

    protected override void OnStart()
    {
        Reset();
        m_isInit = true;
    }

    public void Reset()
    {
        var deck = Work.userDeck.GetDeck(m_deckIndex);
        var song = battle.selectBattleMusicData;
        m_musicTitle.Text = song?.master?.name ?? "";
        BattleSongView.ShowAttribute(m_attributeBadge, song);
        BattleSongView.ShowDifficulty(m_difficulty, battle.selectDifficulty);
        m_techPoint.Text = Lang.Format(Lang.Unit.TechniquePoint, battle.playerTechniquePoint);
        m_saveDate.Text = GetSaveDate(song?.difficultyData, Require<ElapseTimeString>());

        m_deckSetter.SetDeckParam(
            m_deckIndex, song?.vocalRate ?? -1f, song?.danceRate ?? -1f, song?.powerRate ?? -1f,
            battle.revengeVocalBoost, battle.revengeDanceBoost, battle.revengePowerBoost);
        bool usable = deck?.canUseLive == true;
        m_deckAlert.SetShown(!usable);
        m_nextBtn.Interactable = usable;
        m_statusPanel.SetShown(usable);
        m_actorName.SetShown(usable);
        int[] order = ConstantSettings.instance.deckMemberOrder;
        var panels = new Transform[Math.Min(m_actorName.ChildCount, order.Length)];
        for (int place = 0; place < panels.Length; place++)
        {
            panels[place] = m_actorName.GetChild(place);
            panels[place].Get<ActorEquipSetter>()?.SetActorData(deck?.GetData(order[place]));
        }

        LeaderBadge.Place(m_badgeLeader, deck?.leaderPos ?? 0, panels);

        m_skillBoostBtn.SetShown(Work.actorDataList.Any(idol => idol.IsAppealSkill()));
        m_revengeBadge.SetShown(battle.isRevengeBonus);
        m_idolPower.Text = BattleSongView.IdolPowerText(deck);
        ShowArrows(m_vocalArrowUp, m_vocalArrowDown, song?.vocalRate ?? -1f);
        ShowArrows(m_danceArrowUp, m_danceArrowDown, song?.danceRate ?? -1f);
        ShowArrows(m_powerArrowUp, m_powerArrowDown, song?.powerRate ?? -1f);
        if (m_backStage == null)
        {
            m_backStage = m_backStageBase.OrNull()?.Get<UIEventQZBattleSelectDeckBG>();
        }
    }

    public void MoveToDeckEdit()
    {
        var home = Work.homeData;
        home.returnFromDeckLink = HomeData.ReturnFromDeckLink.DeckSelect_EventBattle;
        home.otherScene = HomeData.OtherScene.Deck;
        Work.homeData.editDeckNo = m_deckIndex;
        SceneManager.Load(SceneNames.Deck);
    }

    public void OnNextBtn()
    {
        if (Work.userDeck.GetDeck(m_deckIndex)?.canUseLive == true)
        {
            battle.selectBattleDeckIndex = m_deckIndex;
            EventQZBattleSelectSeq.current.OrNull()?.ToEnemySelect();
        }
    }

    public void OnBackBtn() => EventQZBattleSelectSeq.current.OrNull()?.ToMusicSelect();

    public void ChangeDeck(int diff)
    {
        m_deckIndex = Wrap(m_deckIndex, diff, Work.userDeck.Count);
        m_backStage.OrNull()?.HideActor();
        if (m_slide == null)
        {
            SwitchViewData();
        }
        else if (diff < 1)
        {
            m_slide.ToLeft();
        }
        else
        {
            m_slide.ToRight();
        }
    }

    public void SwitchViewData()
    {
        battle.selectBattleDeckIndex = m_deckIndex;
        Reset();
        m_backStage.OrNull()?.Reset();
    }

    private static void ShowArrows(Entity? up, Entity? down, float rate)
    {
        up.SetShown(rate > 1f);
        down.SetShown(rate is > 0f and < 1f);
    }
}

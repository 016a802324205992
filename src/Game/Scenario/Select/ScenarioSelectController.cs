using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// After a live that offered stories, lets the player choose whose story comes next, within ten seconds, reports the
/// choice and opens the story. The scene that was asked for comes after it.
/// </summary>
public sealed class ScenarioSelectController : Component
{
    public const string SE_TAP = "SE_SYS_CHARA_TAP";
    public const string SE_TAP_EFFECT = "SE_SYS_CHARA_TAP_EFX";
    public const string BGM_SELECT = "bgm_home_01";

    /// <summary>Seconds between the choice and the change of scene.</summary>
    private const float kDecideWait = 1.5f;

    /// <summary>The tint of an idol whom the player does not have yet.</summary>
    private static readonly Color s_newMember = new(0.4f, 0.4f, 0.5f, 0.75f);

    [Stored] internal float m_timeLimit = 10f;
    [Stored] internal UITalkComuWindowSelect m_root = null!;

    /// <summary>The developer's button that plays every card's test animation; shown only in a developer start.</summary>
    [Stored] internal Entity? m_debugButton;

    private bool m_isDecide;
    private int m_scenarioId;
    private Tween? m_tween;
    private float m_time;
    private UITalkComuWindowSelect? m_selectWindow;

    public UITalkComuWindowSelect selectWindow
    {
        get
        {
            if (m_selectWindow.OrNull() is { } window)
            {
                return window;
            }

            m_selectWindow = m_root;
            m_root.Init();
            return m_root;
        }
    }

    /// <summary>
    /// The cards for the offered stories, of the first three at most: an idol of the unit as herself, with the mark
    /// of the leader; an idol whom the player does not have yet greyed as a new member; and the first of the others
    /// kept secret. Without any offered story, one secret card that leads on to where the player was going.
    /// </summary>
    /// <param name="selected">Each offered story with its idol, in the order of the player's list.</param>
    /// <param name="members">The idols of the unit.</param>
    /// <param name="hasActor">Whether the player has an idol.</param>
    public static List<(int ScenarioId, int ActorId, bool IsLeader, Color Colour)> GetCandidates(
        IEnumerable<(int ScenarioId, int ActorId)> selected, IReadOnlySet<int> members, int leaderId,
        Func<int, bool> hasActor)
    {
        var candidates = new List<(int, int, bool, Color)>();
        bool hasSecret = false;
        foreach (var (scenarioId, actorId) in selected.Take(3))
        {
            if (members.Contains(actorId))
            {
                candidates.Add((scenarioId, actorId, actorId == leaderId, Color.White));
            }
            else if (actorId < 1 || hasActor(actorId))
            {
                if (!hasSecret)
                {
                    candidates.Add((scenarioId, -1, false, Color.White));
                }

                hasSecret = true;
            }
            else
            {
                candidates.Add((scenarioId, actorId, false, s_newMember));
            }
        }

        if (candidates.Count == 0)
        {
            candidates.Add((0, -1, false, Color.White));
        }

        return candidates;
    }

    public static List<ScenarioSaveData.Data> GetSelecteData() => Work.scenario.FindSelected();

    /// <summary>The chosen story is the one to read; the others are no longer on offer.</summary>
    public static void ClearSelectedScenario(int scenarioId)
    {
        foreach (var story in GetSelecteData())
        {
            if (story.scenarioId == scenarioId)
            {
                story.isUnread = true;
            }
            else
            {
                story.isSelected = false;
            }
        }
    }

    public void CreateItem(int scenarioId, int actorId, bool isLeader, Color colour) =>
        selectWindow.CreateItem(actorId, isLeader, colour, () => OnChoose(scenarioId));

    public void DecideItem(int scenarioId)
    {
        m_time = Time.Now;
        if (scenarioId < 1)
        {
            OnDecideScenarioId(scenarioId);
            return;
        }

        m_scenarioId = scenarioId;
        ApiCommand.scenario.ChooseScenario(this, scenarioId, OnWebApiResult, isHideIndicator: true);
    }

    public void OnDecideScenarioId(int scenarioId)
    {
        ClearSelectedScenario(scenarioId);
        var story = Work.playScenario;
        string? next = story.nextSceneName;
        if (scenarioId >= 1)
        {
            story.scenarioId = scenarioId;
            next = SceneNames.ScenarioMain;
        }

        if (string.IsNullOrEmpty(next))
        {
            SceneManager.Load(SceneNames.AppTitle);
            return;
        }

        float wait = kDecideWait - (Time.Now - m_time);
        if (wait is < 0f or > kDecideWait)
        {
            wait = 0f;
        }

        m_tween?.Kill();
        m_tween = Tweens.Delay(wait, () => SceneManager.Load(next), unscaled: true);
    }

    /// <summary>The back key: after the choice there is no way back; before it, the window chooses.</summary>
    public void OnBackEventNotice()
    {
        if (m_isDecide)
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }
        else
        {
            selectWindow.DecideSelectItem();
        }
    }

    protected override void OnCreate() => m_isDecide = false;

    protected override void OnStart()
    {
        var deck = Work.homeData.prevSceneName == SceneNames.EventBattleMain
            ? Work.userDeck.battleDeck
            : Work.userDeck.mainDeck;
        var candidates = GetCandidates(
            GetSelecteData().Select(story => (story.scenarioId, story.actorId)),
            deck.Select(member => member.actorId).ToHashSet(),
            deck.leaderData?.actorId ?? 0,
            id => Work.actorDataList.GetActorData(id) != null);
        foreach (var (scenarioId, actorId, isLeader, colour) in candidates)
        {
            CreateItem(scenarioId, actorId, isLeader, colour);
        }

        selectWindow.StartTimer(m_timeLimit);
        SoundManager.Play(BGM_SELECT);
        m_debugButton.SetShown(BuildSettings.Current.IsDeveloper);
    }

    /// <summary>Plays every card's test animation, for the developer.</summary>
    public void TestItems()
    {
        foreach (var item in selectWindow.items)
        {
            item.Test();
        }
    }

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        ClearSelectedScenario(-1);
    }

    private void OnChoose(int scenarioId)
    {
        if (m_isDecide)
        {
            return;
        }

        m_isDecide = true;
        SoundManager.Play(SE_TAP);
        SoundManager.Play(SE_TAP_EFFECT);
        DecideItem(scenarioId);
    }

    /// <summary>
    /// A refused choice leaves the cards as they were after its popup, so that the player can choose again.
    /// </summary>
    private void OnWebApiResult(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, Reopen) != null)
        {
            return;
        }

        OnDecideScenarioId(m_scenarioId);
    }

    private void Reopen()
    {
        m_isDecide = false;
        foreach (var item in selectWindow.items)
        {
            item.Reopen();
        }

        selectWindow.timeCounter.OrNull()?.Play();
    }
}

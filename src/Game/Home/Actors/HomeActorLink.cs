using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Ties an idol in the room to her record, her behaviour graph and the agent that walks her. It turns taps on her
/// into triggers as the home's mode allows, and the home's mode changes into triggers of her graph.
/// </summary>
public sealed class HomeActorLink : Component, IHomeGraphTarget
{
    public const string kActorCtrlPath = "Home/Controller/ActorCtrl";
    public const string kSoundTap = "SE_SYS_CHARA_TAP";

    /// <summary>The graph's bool that sends the navigator down her own branch of the graph.</summary>
    public const string kParamNameIsNavi = "IsNavi";

    /// <summary>The graph's bool, set for the navigator as her graph starts: a greeting is due.</summary>
    public const string kParamNameIsStartUp = "IsStartup";

    /// <summary>The graph's bool that a return to the menus clears.</summary>
    public const string kParamNameIsStart = "IsStart";

    /// <summary>The graph's bool, set when the player taps the navigator from the menus.</summary>
    public const string kParamNameIsFirstContact = "IsFirstContact";

    /// <summary>The graph's int: the talk that the navigator opens with, which her first talk takes; 0 for none.</summary>
    public const string kParamNameTalkMasterId = "TalkMasterId";

    /// <summary>The graph's flag that she walks to the front after a call.</summary>
    public const string kParamNameIsComing = "IsComing";

    // The idols' links and the cats enabled in the home, which a debug inspection walks through.
    private static readonly List<IHomeGraphTarget> s_activeList = [];

    // Taps are ignored while she is busy.
    private bool m_isBusy;

    // Where her graph stands, for the debug display.
    private string m_stateName = "";

    /// <summary>Frames after a start-up within which the navigator ignores a return to the menus.</summary>
    public const int kBlockStartupFrame = 5;

    private HomeWatchModeControler? m_modeController;
    private HomeActorTapFilter? m_tapFilter;

    // Her graph has had its start-up, which waits until her motions are loaded.
    private bool m_isStartup;

    // A start-up is due at the next late update once she is loaded: the first, or one that resumes her graph.
    private bool m_isStartupReady = true;
    private bool m_isStartupFirst = true;

    // Frames since her last start-up.
    private int m_startupCounter;

    // At the next late update the navigator turns to the player: once she has joined the home, and after a reset.
    private bool m_isRepos;

    // The viewer was on when the home last turned to watching or to its menus.
    private bool m_isPrevVR;

    public HomeActorManager.Data data { get; internal set; } = null!;

    public HomeActorManager manager { get; internal set; } = null!;

    public GraphRunner runner { get; internal set; } = null!;

    /// <summary>What walks her; the navigator, who keeps to her spot, has none.</summary>
    public NavAgent? agent { get; internal set; }

    /// <summary>
    /// The navigator's own talks, which her graph's talk nodes give instead of the room's: the category, the talk
    /// that she opens with (0 for none) and what to run at its end; false when she has nothing of the kind to say.
    /// </summary>
    public Func<int, int, Action, bool>? naviTalk { get; set; }

    public enum Trigger
    {
        Startup,
        Call,
        Tap,
        TapEx,
        Begin,
        ModeNormal,
        ModeWatch,
        ModeMenu,
        Back,
        ForcedBack,
    }

    public void SendTrigger(Trigger trigger) => runner.SendTrigger(trigger.ToString());

    /// <summary>Sends the trigger to the duet's graph, which her own is joined to while the room has one.</summary>
    public void SendTriggerUnion(HomeExtendLink.Trigger trigger) =>
        manager.actorDuet?.extendLink.OrNull()?.SendTrigger(trigger);

    /// <summary>The link of the idol of a record; none without her model.</summary>
    public static HomeActorLink? Of(HomeActorManager.Data? data) => data?.chara.OrNull()?.Get<HomeActorLink>().OrNull();

    /// <summary>Whether the idol is the navigator, who stands at the front rather than living in the room.</summary>
    public static bool IsNavi(HomeChara chara) => chara.Get<HomeActorLink>().OrNull()?.data.isNavi == true;

    /// <summary>
    /// Her graph starts her day at the first late update after her motions have loaded; back in the home after
    /// another scene, it goes on from where she was.
    /// </summary>
    protected override void OnLateUpdate()
    {
        m_startupCounter++;
        if (m_isRepos)
        {
            m_isRepos = false;
            FacePlayer();
        }

        if (!m_isStartupReady || !runner.IsActiveAndEnabled || data.chara.OrNull() is not { } idol || idol.IsLoading())
        {
            return;
        }

        (m_isStartupReady, m_startupCounter) = (false, 0);
        if (m_isStartupFirst)
        {
            SetStartupFirst();
            return;
        }

        SetStartupReset();
    }

    /// <summary>
    /// A start-up step is due at the next late update once her motions have loaded: her first, or her graph's return.
    /// The navigator's greeting is due when the player was not greeted in the last hours, and she may say any of her
    /// talks again; a room idol has none.
    /// </summary>
    public void SetStartup(bool isFirst)
    {
        bool isStartupTalk = false;
        if (data is { isNavi: true } navi)
        {
            navi.prevTalkId = -1;
            isStartupTalk = Work.homeData.isStartUpTalk;
        }

        if (runner.OrNull() != null && runner.Parameters.Exists(kParamNameIsStartUp, GraphParameterKind.Bool))
        {
            runner.Parameters.SetBool(kParamNameIsStartUp, isStartupTalk);
        }

        (m_isStartupReady, m_isStartupFirst) = (true, isFirst);
        m_isRepos |= isFirst;
    }

    /// <summary>The navigator turns to the player at the next late update.</summary>
    internal void TurnToPlayer() => m_isRepos = true;

    private void FacePlayer()
    {
        if (data is { isNavi: true, chara: var chara } && chara.OrNull() is { } idol
            && manager.playerTrans.OrNull() is { } player)
        {
            idol.LookAt(player.Position);
        }
    }

    /// <summary>Her graph starts her day.</summary>
    public void SetStartupFirst()
    {
        SendTrigger(Trigger.Startup);
        m_isStartup = true;
    }

    protected override void OnEnable()
    {
        isTapNothing = true;
        AddTarget(this);
        ConnectModeController(m_modeController);
        if (m_isStartup)
        {
            SetStartup(false);
        }
    }

    protected override void OnDisable()
    {
        RemoveTarget(this);
        DisconnectModeController(keep: true);
    }

    public static void AddTarget(IHomeGraphTarget target)
    {
        if (!s_activeList.Contains(target))
        {
            s_activeList.Add(target);
        }
    }

    public static void RemoveTarget(IHomeGraphTarget target) => s_activeList.Remove(target);

    /// <summary>Runs the action on each link and cat enabled in the home, in the order they were enabled.</summary>
    public static void Inspector(Action<IHomeGraphTarget> action)
    {
        foreach (IHomeGraphTarget target in s_activeList.ToArray())
        {
            action(target);
        }
    }

    /// <summary>Her graph says that she walks to the front after a call.</summary>
    public bool IsComing() => IsParam(kParamNameIsComing);

    /// <summary>While busy she ignores taps.</summary>
    public void SetBusy(bool isBusy) => m_isBusy = isBusy;

    public bool isBusy => m_isBusy;

    /// <summary>
    /// No tap on her has been taken since she was enabled or since the home turned to a talk's mode; the navigator's
    /// first talk then has the room shown alone under her words.
    /// </summary>
    public bool isTapNothing { get; set; } = true;

    /// <summary>Called after each tap that reached her graph, with where she stands; the home shows its tap effect.</summary>
    public Action<Vector3>? tapActionHandler;

    /// <summary>Notes where her graph stands, with her place and the target she is to use, for the debug display.</summary>
    public void DebugDisplayState(string stateName)
    {
        HomeActorManager.Data? record = data;
        m_stateName = record == null ? stateName
            : record.nextActionTargetId >= 0 ? $"[pos={record.positionId} target={record.nextActionTargetId}] {stateName}"
            : $"[pos={record.positionId}] {stateName}";
    }

    public string GetStateName() => m_stateName;

    public string GetTargetName() => data?.chara.OrNull()?.actorData.name ?? "";

    /// <summary>She no longer hears the home's mode changes.</summary>
    public void Disconnect() => DisconnectModeController(keep: false);

    /// <summary>
    /// Her graph goes on after she was put away with the home: a walk cut short ends where it was going, she notices
    /// a new outfit unless she only tried it on for a photo, and she begins again; a navigator found off the front
    /// is sent back to it.
    /// </summary>
    private void SetStartupReset()
    {
        ClearLock();
        bool wasMoving = data.isMoving;
        if (wasMoving && data.nextPositionId != data.positionId)
        {
            if (data.nextPositionId >= 0)
            {
                data.positionId = data.nextPositionId;
                if (manager.location?.GetPoint(data.positionId) is { } point)
                {
                    data.chara.SetPosition(point.position with { Y = data.chara.Transform.Position.Y }, point.angles);
                    data.isSitting = point.kind == HomeMovePoint.Kind.Chair;
                }
            }

            data.isMoving = false;
        }

        if (wasMoving)
        {
            data.nextPositionId = -1;
        }

        if (SceneManager.prevSceneName == SceneNames.DressingSceneShot)
        {
            manager.ClearDressReaction(data);
        }
        else
        {
            manager.SetDressReaction(data, true);
        }

        if (data.isNavi && !HomeLocationMaster.IsPositionNavi(data.positionId))
        {
            OnForcedBack();
            return;
        }

        SendTrigger(Trigger.Begin);
    }

    /// <summary>
    /// Her graph begins again down the branch of her new role, the navigator's or a room idol's, from the start-up
    /// that an idol who has just come into the home has: free for taps, and with no greeting due from a navigator
    /// who was in the room already.
    /// </summary>
    public void ChangeRole(bool isNavi)
    {
        ClearLock();
        runner.Parameters.SetBool(kParamNameIsNavi, isNavi);
        if (runner.Parameters.Exists(kParamNameIsStartUp, GraphParameterKind.Bool))
        {
            runner.Parameters.SetBool(kParamNameIsStartUp, false);
        }

        runner.Restart();
        (m_isStartup, m_isStartupReady, m_isStartupFirst) = (false, true, true);
    }

    /// <summary>Listens to the home's mode changes, until she leaves the room.</summary>
    public void ConnectModeController(HomeWatchModeControler? modeController)
    {
        DisconnectModeController(keep: false);
        m_modeController = modeController;
        if (m_modeController != null)
        {
            m_modeController.normalHandler += OnChangeModeNormal;
            m_modeController.watchHaldler += OnChangeModeWatch;
            m_modeController.charaMenuHandler += OnChangeModeMenu;
            m_modeController.extraHandler += OnChangeModeExtra;
        }
    }

    /// <summary>A tap on her, from a click on her model or her tap area; <see cref="HomeActorTapFilter"/>.</summary>
    public void OnTap(Trigger trigger) => (m_tapFilter ??= new HomeActorTapFilter(this)).OnTap(trigger);

    internal bool IsParam(string name) =>
        runner.Parameters.TryGetBool(name, out bool value) && value;

    /// <summary>A tap on her tap area: a repeated tap while her menu is open on her, else an ordinary one.</summary>
    public void OnTapEx() => OnTap(Work.homeData.homeMode == HomeMode.CharaMenu && manager.foucsChara == data.chara
        ? Trigger.TapEx : Trigger.Tap);

    /// <summary>Another idol calls her: her own talk stops, voice and all, and her graph hears the call.</summary>
    public void OnCall()
    {
        HomeChara? idol = data.chara.OrNull();
        if (idol != null)
        {
            idol.scenarioCtrl.Reset(true);
        }

        SendTrigger(Trigger.Call);
    }

    /// <summary>A call that she answers even from what her graph was busy with.</summary>
    public void OnForcedCall()
    {
        data.chara.OrNull()?.scenarioCtrl.Reset(true);
        ClearLock();
        SendTrigger(Trigger.Call);
    }

    /// <summary>
    /// Pushes her off a spot that another idol needs: resting there, she gets up and goes elsewhere; with
    /// <paramref name="isForcedMovement"/> her next choice also leaves the spot, and without it her choice is free.
    /// </summary>
    public void OnCancel(bool isForcedMovement = false)
    {
        data.isForcedMovement = isForcedMovement;
        ClearLock();
        SendTrigger(Trigger.Begin);
    }

    /// <summary>Sends her back from a front spot to her place, as another idol comes to the player.</summary>
    public void OnBack() => SendTrigger(Trigger.Back);

    /// <summary>
    /// Sends her back to her place at once, as when the viewer leaves the room's people: she starts her choices
    /// afresh, and the navigator's words with the player stop.
    /// </summary>
    public void OnForcedBack()
    {
        ClearLock();
        data.countAction = 0;
        if (data.isNavi)
        {
            manager.scenarioTalk.OrNull()?.Reset(true);
        }

        SendTrigger(Trigger.ForcedBack);
    }

    /// <summary>
    /// Puts her back to rest, as a room set anew does with the navigator; <see cref="HomeActorRest.Reset"/>. Unforced,
    /// nothing happens outside the menus.
    /// </summary>
    public void Reset(bool isForced) => HomeActorRest.Reset(this, isForced);

    /// <summary>Places an idol at a point of the world, turned by the angles; nothing without her.</summary>
    public static void SetPosition(BaseChara? chara, Vector3 position, Vector3 angles)
    {
        if (chara.OrNull() is { } idol)
        {
            idol.SetPosition(position, angles);
        }
    }

    /// <summary>Frees her for taps, whatever her graph was busy with.</summary>
    private void ClearLock() => ClearParam(BaseStateActor.kParamIsLock);

    internal void ClearParam(string name)
    {
        if (runner.Parameters.Exists(name, GraphParameterKind.Bool))
        {
            runner.Parameters.SetBool(name, false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DisconnectModeController(keep: false);
    }

    /// <summary>
    /// Back to the menus: an idol at a front spot breaks off her talk and goes back to her place; the navigator, but
    /// in the first frames after her start-up, leaves her spot to take it again.
    /// </summary>
    private void OnChangeModeNormal()
    {
        if (data.isNavi)
        {
            if (m_startupCounter >= kBlockStartupFrame)
            {
                m_isPrevVR = VrViewer.isOn;
                ClearLock();
                ClearParam(kParamNameIsStart);
                data.positionId = -1;
                SendTrigger(Trigger.ModeNormal);
            }

            return;
        }

        // Back from the viewer, every idol goes back to her place; otherwise only one who stands at a front spot.
        if (m_isPrevVR || data.isFront)
        {
            m_isPrevVR = VrViewer.isOn;
            if (data.isTalk)
            {
                manager.scenarioTalk.OrNull()?.Reset(true);
            }

            ClearLock();
            ClearParam(kParamNameIsStart);
            SendTrigger(Trigger.Back);
        }
    }

    /// <summary>Watching, as the viewer's home always is: the viewer is remembered for the return to the menus.</summary>
    private void OnChangeModeWatch() => m_isPrevVR = VrViewer.isOn;

    private void OnChangeModeMenu() => SendTrigger(Trigger.ModeMenu);

    /// <summary>The home shows the room alone under a talk: a talk from now on counts as asked.</summary>
    private void OnChangeModeExtra() => isTapNothing = false;

    /// <summary>Stops listening to the home's modes; with <paramref name="keep"/>, until she is enabled again.</summary>
    private void DisconnectModeController(bool keep)
    {
        if (m_modeController != null)
        {
            m_modeController.normalHandler -= OnChangeModeNormal;
            m_modeController.watchHaldler -= OnChangeModeWatch;
            m_modeController.charaMenuHandler -= OnChangeModeMenu;
            m_modeController.extraHandler -= OnChangeModeExtra;
            m_modeController = keep ? m_modeController : null;
        }
    }
}

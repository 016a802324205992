using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Ties an idol in the room to her record, her behaviour graph and the agent that walks her. It turns taps on her
/// into triggers as the home's mode allows, and the home's mode changes into triggers of her graph.
/// </summary>
public sealed class HomeActorLink : Component
{
    public const string kActorCtrlPath = "Home/Controller/ActorCtrl";
    public const string kSoundTap = "SE_SYS_CHARA_TAP";

    /// <summary>Seconds within which a second tap on her is ignored.</summary>
    private const float kTapInterval = 0.5f;

    private HomeWatchModeControler? m_modeController;
    private float m_timeTap = float.NegativeInfinity;

    // Her graph has had its start-up, which waits until her motions are loaded.
    private bool m_isStartup;

    public HomeActorManager.Data data { get; internal set; } = null!;

    public HomeActorManager manager { get; internal set; } = null!;

    public GraphRunner runner { get; internal set; } = null!;

    public NavAgent agent { get; internal set; } = null!;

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

    /// <summary>Her graph starts her day at the first late update after her motions have loaded.</summary>
    protected override void OnLateUpdate()
    {
        if (!m_isStartup && runner.IsActiveAndEnabled && data.chara.OrNull() is { } idol && !idol.IsLoading())
        {
            m_isStartup = true;
            SendTrigger(Trigger.Startup);
        }
    }

    /// <summary>Listens to the home's mode changes, until she leaves the room.</summary>
    public void ConnectModeController(HomeWatchModeControler? modeController)
    {
        DisconnectModeController();
        m_modeController = modeController;
        if (m_modeController != null)
        {
            m_modeController.normalHandler += OnChangeModeNormal;
            m_modeController.charaMenuHandler += OnChangeModeMenu;
        }
    }

    /// <summary>A tap on her, as the click on her model or the menu's tap button sends it.</summary>
    public void OnTap(Trigger trigger)
    {
        if (!HomeMainRoot.isEnableChangeMode || Time.Now - m_timeTap < kTapInterval)
        {
            return;
        }

        m_timeTap = Time.Now;
        switch (Work.homeData.homeMode)
        {
            case HomeMode.Normal:
                Work.homeData.homeMode = HomeMode.Watch;
                break;
            case HomeMode.CharaMenu when trigger != Trigger.TapEx:
                return;
            case HomeMode.Extra:
                OnTapExtra();
                return;
        }

        if (Work.homeData.isHomeCharaActionLock || data.chara.isHideChara || data.chara.IsLoading())
        {
            return;
        }

        if (manager.OnTap(this, trigger))
        {
            SoundManager.Play(kSoundTap);
        }
    }

    /// <summary>A tap on her chest: a repeated tap while her menu is open, else an ordinary one.</summary>
    public void OnTapEx() => OnTap(manager.foucsChara == data.chara ? Trigger.TapEx : Trigger.Tap);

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

    /// <summary>
    /// Pushes her off a spot that another idol needs: resting there, she gets up and goes elsewhere; with
    /// <paramref name="isForcedMovement"/> her next choice also leaves the spot.
    /// </summary>
    public void OnCancel(bool isForcedMovement = false)
    {
        data.isForcedMovement |= isForcedMovement;
        ClearLock();
        SendTrigger(Trigger.Begin);
    }

    /// <summary>Sends her back from a front spot to her place, as another idol comes to the player.</summary>
    public void OnBack() => SendTrigger(Trigger.Back);

    /// <summary>Sends her back to her place at once, as when the viewer leaves the room's people.</summary>
    public void OnForcedBack()
    {
        ClearLock();
        SendTrigger(Trigger.ForcedBack);
    }

    /// <summary>Frees her for taps, whatever her graph was busy with.</summary>
    private void ClearLock()
    {
        if (runner.Parameters.Exists(BaseStateActor.kParamIsLock, GraphParameterKind.Bool))
        {
            runner.Parameters.SetBool(BaseStateActor.kParamIsLock, false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DisconnectModeController();
    }

    /// <summary>A tap while the navigator talks unasked advances her talk, or ends the talk's mode.</summary>
    private void OnTapExtra()
    {
        if (manager.scenarioTalk.OrNull() is { } talk && talk.outputActorMain == data.chara && talk.Next())
        {
            return;
        }

        HomeMode back = Work.homeData.homeOldMode == HomeMode.Watch ? HomeMode.Watch : HomeMode.Normal;
        Work.homeData.homeMode = back;
    }

    /// <summary>Back to the menus: an idol at a front spot breaks off her talk and goes back to her place.</summary>
    private void OnChangeModeNormal()
    {
        if (manager.location?.GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Front })
        {
            if (data.isTalk)
            {
                manager.scenarioTalk.OrNull()?.Reset(true);
            }

            SendTrigger(Trigger.Back);
        }
    }

    private void OnChangeModeMenu() => SendTrigger(Trigger.ModeMenu);

    private void DisconnectModeController()
    {
        if (m_modeController != null)
        {
            m_modeController.normalHandler -= OnChangeModeNormal;
            m_modeController.charaMenuHandler -= OnChangeModeMenu;
            m_modeController = null;
        }
    }
}

using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>A node of an idol's graph: it reaches her, her record and the room's places through her link.</summary>
public abstract class BaseStateActor : GraphNode
{
    /// <summary>The graph's bool that makes her ignore taps.</summary>
    public const string kParamIsLock = "IsLock";

    /// <summary>Seconds to wait for the end of a motion that may never end.</summary>
    private const float kActionEndTimeout = 6f;

    private bool m_isLockUsed;
    private bool m_isLock;
    private Tween? m_tweenActionEnd;
    private ActorMotionControllerEx? m_motionWaited;
    private Action? m_actionEndNext;

    private HomeActorLink? m_homeActorLink;

    /// <summary>Her link: on the graph's own object, or else on the nearest one above it; kept once found.</summary>
    protected HomeActorLink? homeActorLink => m_homeActorLink = Live(m_homeActorLink) ?? Live(Entity.GetInParent<HomeActorLink>());

    protected HomeChara? chara => homeActorLink == null ? null : Live(homeActorLink.data.chara);

    protected HomeActorManager.Data? charaData => homeActorLink == null ? null : homeActorLink.data;

    protected HomeActorManager? manager => homeActorLink == null ? null : homeActorLink.manager;

    protected NavAgent? agent => homeActorLink == null ? null : Live(homeActorLink.agent);

    protected HomeMovePoint? GetPoint(int id) => manager is { location: { } location } ? location.GetPoint(id) : null;

    /// <summary>Every node's first step as its state begins: a lock of an earlier visit is forgotten.</summary>
    public override void OnStateBegin() => m_isLockUsed = false;

    /// <summary>
    /// The opening of a node that gets her ready for what she does next, after the base step: without her or her
    /// record it passes on to <paramref name="next"/> at once; else her own talk stops, voices and all.
    /// </summary>
    /// <returns>Her and her record; null when the node has passed on.</returns>
    protected (HomeChara idol, HomeActorManager.Data data)? BeginReadying(StateLink next)
    {
        HomeChara? idol = chara;
        if (idol == null || charaData is not { } data)
        {
            Transition(next);
            return null;
        }

        idol.scenarioCtrl.Reset(true);
        return (idol, data);
    }

    /// <summary>Makes her ignore taps until <see cref="ClearLock"/>, once a visit, remembering how she was.</summary>
    protected void SetLock()
    {
        if (m_isLockUsed || !Parameters.TryGetBool(kParamIsLock, out bool isLock))
        {
            return;
        }

        (m_isLockUsed, m_isLock) = (true, isLock);
        if (!isLock)
        {
            Parameters.SetBool(kParamIsLock, true);
        }
    }

    /// <summary>Puts back the lock as <see cref="SetLock"/> found it, so that nested locks hold.</summary>
    protected void ClearLock()
    {
        if (m_isLockUsed && Parameters.Exists(kParamIsLock, GraphParameterKind.Bool))
        {
            Parameters.SetBool(kParamIsLock, m_isLock);
        }

        m_isLockUsed = false;
    }

    /// <summary>
    /// Brings a hidden or faded idol back: she shows herself, and fades in as her next motion starts.
    /// </summary>
    protected void Reveal()
    {
        HomeChara? idol = chara;
        if (idol == null)
        {
            return;
        }

        if (idol.isHideChara)
        {
            idol.SetVisible(true);
            idol.SetDisableTransparency(false);
        }
        else if (idol.isTransparencyChara)
        {
            idol.SetDisableTransparency(false);
        }
    }

    /// <summary>Plays one of the idol's standard motions, when she has a motion controller.</summary>
    protected void PlayStandard(StandardMotion standard)
    {
        HomeChara? idol = chara;
        ActorMotionControllerEx? controller = idol == null ? null : Live(idol.actorMotion);
        if (controller != null)
        {
            controller.ActionStandard(standard);
        }
    }

    /// <summary>
    /// Ends her personal motion and runs <paramref name="next"/> when its end part has played, or after 6 s should it
    /// never end; at once when there is nothing to end.
    /// </summary>
    /// <returns>Whether an end part was started, and the wait is on.</returns>
    protected bool WaitActionEnd(bool isStandUp, Action next)
    {
        CancelActionEnd();
        HomeChara? idol = chara;
        ActorMotionControllerEx? controller = idol == null ? null : Live(idol.actorMotion);
        if (controller == null || controller.ActionEnd(isStandUp, isForced: true))
        {
            next();
            return false;
        }

        (m_motionWaited, m_actionEndNext) = (controller, next);
        controller.onFinishMotion += OnEndMotion;
        m_tweenActionEnd = Tweens.Delay(kActionEndTimeout, () => OnEndMotion(0));
        return true;
    }

    /// <summary>Her motion has ended, or the wait for it is over: the wait is dropped and the node goes on.</summary>
    public void OnEndMotion(int motionId)
    {
        Action? next = m_actionEndNext;
        CancelActionEnd();
        next?.Invoke();
    }

    /// <summary>Drops a wait for her motion's end, timer and all.</summary>
    protected void CancelActionEnd()
    {
        m_tweenActionEnd?.Kill();
        m_tweenActionEnd = null;
        if (m_motionWaited != null)
        {
            m_motionWaited.onFinishMotion -= OnEndMotion;
            m_motionWaited = null;
        }

        m_actionEndNext = null;
    }

    private static T? Live<T>(T? value)
        where T : EngineObject => value == null ? null : value;
}

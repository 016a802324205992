using Solvaren.Engine.Animation;
using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// Plays an idol's body motions. A motion has up to three parts, intro, loop and end, whose clips are loaded into a
/// fixed pool of animator states and played one after another with cross-fades and timers.
/// </summary>
public partial class ActorMotionController : Component
{
    private const float kTransitionStandard = 0.4f;
    private const float kTransitionTurn = 0.8f;

    private readonly MotionSeat m_seat;
    private readonly MotionProps m_props;
    private readonly MotionAnimatorLink m_link;

    // The next request is not taken for a repeat, since the animator has changed.
    private bool m_checkStateMachine;

    public ActorMotionController()
    {
        m_slots = new MotionSlotPool(this, () => onLoadStart?.Invoke());
        m_loader = new MotionLoader(m_slots);
        m_link = new MotionAnimatorLink(this);
        m_seat = new MotionSeat(this);
        m_player = new MotionPlayer(this, m_seat);
        m_props = new MotionProps(this);
    }

    /// <summary>Raised with the motion's master id when its last part ends.</summary>
    public event Action<int>? onFinishMotion;

    /// <summary>Runs once, when the next request or part starts.</summary>
    public Action? onPlayOnceHandler { get; set; }

    public int actorId { get; set; }

    public int sitStartMotionId { get; set; }

    public int sitEndMotionId { get; set; }

    public int sitEndQuickMotionId { get; set; }

    public int walkMotionId { get; set; }

    public int runMotionId { get; set; }

    public int turnMotionId { get; set; }

    /// <summary>No request is ever dropped as a repeat of what is playing.</summary>
    public bool isForciblyContinuous { get; set; }

    /// <summary>The next request cuts in without its intro.</summary>
    public bool isSkipOnceIntro { get; set; }

    /// <summary>The next request is not dropped as a repeat.</summary>
    public bool isSkipOnceDuplicate { get; set; }

    public bool isQuickRising { get; set; }

    /// <summary>Enabling the component plays the previous motion again.</summary>
    public bool isEnablePlayPrevMotion { get; set; }

    /// <summary>A motion whose loop count has run out just stops, without its end part.</summary>
    public bool isSkipEndStateInLoopEndTimer { get; set; }

    public bool isRunningMotion { get; set; }

    /// <summary>A motion runs, and its intro is playing or still to come.</summary>
    public bool isRunningMotionIntro => m_player.isRunningMotionIntro;

    public bool isSitting => m_player.isSitting;

    public State stateNow => m_player.state;

    internal Animator? animator => m_link.animator;

    public void Init()
    {
        m_link.Override(ResourceManager.Load<AnimatorController>(kPathController, true));
        SetStateMachine(true);
    }

    /// <summary>Listens to the animator's current behaviour, and stops the running motion's timer.</summary>
    /// <param name="isReset">Also forgets the queued parts and removes the props.</param>
    public void SetStateMachine(bool isReset)
    {
        m_link.Listen(m_player.OnStateEnter);
        m_player.Reset(isReset);
        m_checkStateMachine = true;
        if (isReset)
        {
            RemoveGadgetAll();
        }
    }

    /// <summary>A capture steps the motions frame by frame, with the animator held.</summary>
    public bool isCaptureMode { get; set; }

    /// <summary>Leaves capture mode: the animator runs at its own pace again.</summary>
    public void ClearCaptureFrame()
    {
        animator.OrNull()?.Speed = 1f;
        isCaptureMode = false;
    }

    public void SetParamSpeed(float speed) => animator.OrNull()?.SetFloat(ActorMotion.speedHash, speed);

    public void SetParamRight(float right) => animator.OrNull()?.SetFloat(ActorMotion.rightHash, right);

    protected static float GetStandardTransition(StandardMotion motion) =>
        motion == StandardMotion.Turn ? kTransitionTurn : kTransitionStandard;

    protected override void OnCreate()
    {
        m_link.animator = GetInChildren<Animator>();
        m_props.Build();
    }

    protected override void OnEnable()
    {
        m_link.animator = animator.OrNull() ?? GetInChildren<Animator>();
        m_props.HoldBackGadgets();
        SetStateMachine(true);
        int motionPrev = m_player.motionPrev;
        if (!isEnablePlayPrevMotion || motionPrev < 1)
        {
            return;
        }

        isSkipOnceIntro = true;
        if (motionPrev < (int)StandardMotion.Max)
        {
            ActionStandard((StandardMotion)motionPrev, true);
        }
        else
        {
            Action(motionPrev, true);
        }
    }

    protected override void OnDisable()
    {
        m_player.StopTimers();
        m_slots.ResetCheckLoadMotion();
        isRunningMotion = false;
    }

    protected override void OnLateUpdate() => UpdateLoadCompletion();

    protected override void OnDestroy()
    {
        m_props.StopHoldingBack();
        StopBoneRoot();
        m_link.Release();
        m_props.Destroy();
        onPlayOnceHandler = null;
        onLoadCompleteOnceHandler = null;
    }
}

using Solvaren.Engine.Animation;
using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Idol;

// The eyelids are played on the animator's "Eye" layer, whose clips animate m_blinkLerpTime.
public sealed partial class ActorFacialController : IStateEnterHandler, IStateExitHandler, IAnimatorRebuildHandler
{
    public const string kEyeLayer = "Eye";
    public const string kEyeCloseShape = "eye_close";

    private const float kBlinkInterval = 3f;
    private const float kBlinkChance = 0.7f;

    /// <summary>Blinks by itself, about every four seconds.</summary>
    public bool isAutoBlink;

    /// <summary>From 0, open, to 100, shut.</summary>
    [Stored] internal float m_blinkLerpTime;

    private readonly List<Action> m_blinkListener = [];
    private readonly EyeRequest m_blink = new(ActorIdling.EyeBlinkHash, ActorIdling.FHash_Eye_Blink);
    private readonly EyeRequest m_open = new(ActorIdling.EyeOpenHash, ActorIdling.FHash_Eye_Open);
    private readonly EyeRequest m_close = new(ActorIdling.EyeCloseHash, ActorIdling.FHash_Eye_Close);
    private (int OpenId, int CloseId)? m_autoBlinkSetting;
    private Animator? m_animator;
    private StateChangeSender? m_sender;
    private int m_stateLayer = -1;
    private int m_currentState;
    private int m_nextState;

    public Status eyeState => m_currentState switch
    {
        _ when m_currentState == ActorIdling.FHash_Eye_Wait => Status.Open,
        _ when m_currentState == ActorIdling.FHash_Eye_CloseEnd => Status.Close,
        _ => Status.Blink,
    };

    /// <summary>Makes blinks blend the whole eye part between two facial rows, in place of driving one shape.</summary>
    /// <param name="halfCloseId">The row of the half-closed eyes, which a blink passes through on its own.</param>
    public void SetAutoBlinkSetting(int openId, int halfCloseId, int closeId) => m_autoBlinkSetting = (openId, closeId);

    public void SetAutoBlinkSettingOff() => m_autoBlinkSetting = null;

    /// <param name="handler">Runs when the blink is over, and replaces one that has not run yet.</param>
    public void EyeBlink(Action? handler = null) => m_blink.Ask(handler);

    public void EyeClose(Action? handler = null) => m_close.Ask(handler);

    public void EyeOpen(Action? handler = null) => m_open.Ask(handler);

    /// <summary>Calls back once, at the next late update in which the eyelids are at rest.</summary>
    public void AddBlinkListener(Action callback) => m_blinkListener.Add(callback);

    public void RemoveBlinkListener(Action callback) => m_blinkListener.Remove(callback);

    public void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (layerIndex != m_stateLayer)
        {
            return;
        }

        // The layer takes over while the lids move and lets go when they rest open; closed, they stay as they are.
        m_nextState = stateInfo.PathId;
        if (m_nextState == ActorIdling.FHash_Eye_Wait)
        {
            animator.SetLayerWeight(layerIndex, 0f);
        }
        else if (m_nextState == m_blink.playedState || m_nextState == m_close.playedState
            || m_nextState == m_open.playedState)
        {
            animator.SetLayerWeight(layerIndex, 1f);
        }
    }

    public void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        m_blink.OnStateExit(stateInfo.PathId);
        m_open.OnStateExit(stateInfo.PathId);
        m_close.OnStateExit(stateInfo.PathId);
    }

    public void OnAnimatorRebuild(Animator animator)
    {
        m_animator = null;
        m_sender = null;
    }

    protected override void OnStart() =>
        CallRepeating(RandomChange, Random.Shared.NextSingle() * kBlinkInterval, kBlinkInterval);

    private void RandomChange()
    {
        if (isAutoBlink)
        {
            m_blink.IsPending = Random.Shared.NextSingle() < kBlinkChance;
        }
    }

    private void UpdateEyes()
    {
        m_animator = m_animator.OrNull() ?? Transform.Parent.OrNull()?.Get<Animator>();
        if (m_animator == null)
        {
            return;
        }

        if (m_sender == null)
        {
            Connect(m_animator);
        }

        if (m_sender != null)
        {
            m_blink.Send(m_animator);
            m_open.Send(m_animator);
            m_close.Send(m_animator);
        }
    }

    private void Connect(Animator animator)
    {
        m_sender = animator.GetBehaviour<StateChangeSender>();
        if (m_sender != null)
        {
            m_sender.receiver = Entity;
            m_stateLayer = animator.GetLayerIndex(kEyeLayer);

            // The layer may have entered its state before anybody listened, and no face changes until it is known.
            OnStateEnter(animator, animator.GetState(m_stateLayer), m_stateLayer);
        }
    }

    private void LateUpdateEyes()
    {
        if (m_sender != null && eyeState != Status.Open)
        {
            ApplyClosure(Math.Clamp(m_blinkLerpTime, 0f, 100f));
        }

        m_currentState = m_nextState;
        if (eyeState != Status.Blink && m_blinkListener.Count > 0)
        {
            Action[] listeners = [.. m_blinkListener];
            m_blinkListener.Clear();
            Array.ForEach(listeners, listener => listener());
        }
    }

    private void ApplyClosure(float closure)
    {
        if (m_autoBlinkSetting is var (openId, closeId))
        {
            SetBSLerp(openId, closeId, closure / 100f, Parts.Eye);
        }
        else
        {
            SetBlendShapeWeight(kEyeCloseShape, closure);
        }
    }

    /// <summary>A movement of the eyelids: the trigger that starts it, and the state whose end completes it.</summary>
    private sealed class EyeRequest(int trigger, int state)
    {
        private Action? m_handler;

        /// <summary>The state of the eye layer that the movement plays.</summary>
        public int playedState => state;

        public bool IsPending { get; set; }

        public void Ask(Action? handler)
        {
            IsPending = true;
            m_handler = handler;
        }

        public void Send(Animator animator)
        {
            if (IsPending)
            {
                IsPending = false;
                animator.SetTrigger(trigger);
            }
        }

        public void OnStateExit(int exited)
        {
            if (exited == state && m_handler is { } handler)
            {
                m_handler = null;
                handler();
            }
        }
    }
}

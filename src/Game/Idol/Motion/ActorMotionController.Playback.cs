using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

public partial class ActorMotionController
{
    /// <summary>
    /// A motion counts as finished this many seconds before its last part ends, leaving time to blend on.
    /// </summary>
    private const float kFinishLead = 0.5f;

    // The parts of the current request. Those from m_pos on have not been scheduled yet.
    private readonly List<Data> m_listState = [];
    private int m_pos;
    private State m_state;
    private bool m_checkIntro;
    private Data? m_playData;

    // The part that starts when the part timer fires, and the part that the latest request has to wait behind.
    private Data? m_reserveData;
    private Data? m_prevData;

    private Tween? m_tween;
    private Tween? m_tweenLoopTimer;
    private int m_motionFinish;
    private int m_motionPrev;
    private int m_motionNext;
    private bool m_isSitPrev;
    private bool m_isSitNext;
    private bool m_isBoneRootPrev;
    private bool m_isBoneRootNext;

    private bool IsPartTimerRunning => m_tween is { IsActive: true };

    /// <summary>Requests a motion. Unless it is immediate, the running motion plays its end part first.</summary>
    /// <param name="countLoop">Ends the loop part after this many repetitions; 0 lets it run on.</param>
    public void Action(int masterId, bool isImmediate = false, int countLoop = 0)
    {
        Data[]? list = GetListMotion(masterId, out _, out m_isSitNext, true, countLoop);
        m_motionNext = masterId;
        AddState(list, isImmediate);
    }

    public void ActionStandard(StandardMotion motion, bool isImmediate = false) =>
        ActionStandard(motion, isImmediate, GetStandardTransition(motion));

    public void ActionStandard(StandardMotion motion, bool isImmediate, float exitTransitionDuration)
    {
        m_isSitNext = false;
        Data[]? list = motion == StandardMotion.Idle
            ? GetListMotionIdle(exitTransitionDuration)
            : GetListStandardMotion(motion, exitTransitionDuration, out m_isSitNext);
        m_motionNext = list is [var first, ..] ? first.masterId : (int)motion;
        AddState(list, isImmediate);
    }

    /// <summary>Ends the running motion by playing its end part.</summary>
    /// <returns>True when there was nothing to play.</returns>
    public virtual bool ActionEnd(bool isStandUp, bool isForced)
    {
        isSkipOnceDuplicate = true;
        bool isEnding = m_state == State.End && m_pos == m_listState.Count;
        if (isEnding && IsPartTimerRunning && m_motionFinish > 0)
        {
            return false;
        }

        Data? part = isEnding ? null : m_seat.GetDynamicMotionData(FindEndPart(isStandUp, isForced));
        if (part == null)
        {
            RemoveGadgetAll();
            return true;
        }

        m_tween?.Kill();
        m_listState.Clear();
        m_pos = 0;
        part.isFinish = true;
        m_motionFinish = part.masterId;
        if (isStandUp)
        {
            RemoveGadgetAll();
            m_isSitPrev = false;
            SetBoneRootPosition(part, false);
        }
        else
        {
            part.action?.Invoke(false, true);
        }

        PlayMotion(part);
        m_motionPrev = -1;
        return false;
    }

    /// <summary>Seconds until the running motion's end part would let another motion take over.</summary>
    public float GetDurationEndMotion(int nextMotionId)
    {
        Data? end = isSitting ? m_listState.Skip(m_pos).LastOrDefault() : FindLastQueuedEnd(0);
        if (!isRunningMotion || end == null)
        {
            return 0f;
        }

        var first = ActorMotionMaster.instance.Get(nextMotionId)?.motion.FirstOrDefault(part => part.fileName != "");
        return MathF.Max(0f, LengthOf(end) - (first?.transitionDuration ?? 0f));
    }

    /// <summary>The length in seconds of the part that delays the latest request; 0 when it started directly.</summary>
    public float GetPrevMotionErosionTime() => m_prevData == null ? 0f : LengthOf(m_prevData);

    /// <summary>Fades straight into one part of a loaded motion, outside the queue.</summary>
    public void CrossFadeSingleState(int masterId, State state)
    {
        Data? part = GetListMotion(masterId, out _, out _)?
            .FirstOrDefault(part => (part.state == State.LoopOnce ? State.Loop : part.state) == state);
        if (part != null)
        {
            m_animator.OrNull()?.CrossFade(part.stateNameHash, part.transitionDuration);
        }
    }

    /// <param name="transitionDuration">Negative for the part's own cross-fade.</param>
    private void PlayMotion(Data data, float transitionDuration = -1f)
    {
        if (m_animator == null)
        {
            return;
        }

        RunPlayOnceHandler();
        m_state = data.state;
        m_checkIntro |= m_state == State.Intro;
        m_playData = data;
        if (m_animator.Entity.ActiveInHierarchy)
        {
            float fade = transitionDuration < 0f ? data.transitionDuration : transitionDuration;
            m_animator.CrossFade(data.stateNameHash, fade);

            // Sitting still is a rest, like standing still, for which nothing should wait.
            isRunningMotion = data.stateNameHash != m_seat.sitting?.stateNameHash;
        }
    }

    private void RunPlayOnceHandler()
    {
        Action? handler = onPlayOnceHandler;
        onPlayOnceHandler = null;
        handler?.Invoke();
    }

    private void AddState(Data[]? parts, bool isImmediate)
    {
        m_isBoneRootNext = parts?.Any(part => part.isBoneRoot) ?? false;
        if (parts is null or [])
        {
            return;
        }

        m_tweenLoopTimer?.Kill();
        RunPlayOnceHandler();
        m_checkIntro = false;
        m_gadgetPassCounter++;

        ActorMotionExceptionMaster.Data? exception = FindException();
        bool skipPrevEnd = exception is { isSkipPrevEnd: true };
        bool skipIntro = isSkipOnceIntro || exception is { isSkipNextIntro: true };
        isImmediate |= skipIntro;
        bool gadget = !SetReuseGadget(parts[0], isImmediate);
        if (gadget)
        {
            StartGadget();
        }

        if (skipPrevEnd)
        {
            m_listState.Skip(m_pos).FirstOrDefault(part => part is { state: State.End, action: not null })
                ?.RunAction(true, gadget);
        }

        List<Data> list = [.. parts];
        if (skipIntro)
        {
            SkipIntro(list, exception?.nextTransitionDuration ?? -1f);
        }

        GiveActions(list, skipIntro, gadget);
        if (m_motionNext != sitEndMotionId && m_motionNext != sitEndQuickMotionId)
        {
            list = m_seat.GetListApplySit(list, m_isSitPrev, m_isSitNext, isImmediate, m_motionNext == sitStartMotionId);
        }

        Start(list, isImmediate, skipPrevEnd, gadget);
        if (m_gadgetPassCounter > 1)
        {
            RemoveGadgetAll();
        }

        isSkipOnceIntro = isSkipOnceDuplicate = false;
    }

    private ActorMotionExceptionMaster.Data? FindException() => ActorMotionExceptionMaster.instance.Get(
        m_isSitPrev && !m_isSitNext ? sitEndMotionId : m_motionPrev,
        !m_isSitPrev && m_isSitNext ? sitStartMotionId : m_motionNext);

    private void SkipIntro(List<Data> list, float transitionDuration)
    {
        if (list is [{ state: State.Intro }, var next, ..])
        {
            list.RemoveAt(0);
            next.isStart = true;
            next.transitionDuration = transitionDuration >= 0f ? transitionDuration : next.transitionDuration;
        }

        if (m_isSitNext)
        {
            m_seat.sitDown?.RunAction(true, false);
        }
    }

    /// <summary>The first part brings the props and the last takes them away; both may move the bone root.</summary>
    private void GiveActions(List<Data> list, bool skipIntro, bool gadget)
    {
        if (list.Find(part => part.isStart) is { } first && (first.isAttach || first.isBoneRoot))
        {
            m_gadgetPassCounter = first.isAttach ? 0 : m_gadgetPassCounter;
            first.action = (skip, withProps) =>
            {
                if (withProps)
                {
                    CreateGadget(first, skip || skipIntro);
                }

                SetBoneRootPosition(first, skip || skipIntro);
            };
        }

        if (list.Find(part => part.isFinish) is { } last && (last.isAttach || last.isBoneRoot))
        {
            int props = GetPosGadget();
            last.RunAction(true, gadget);
            last.action = (skip, withProps) =>
            {
                if (withProps)
                {
                    RemoveGadget(last, skip, props);
                }

                SetBoneRootPosition(last, skip);
            };
        }
    }

    private void Start(List<Data> list, bool isImmediate, bool skipPrevEnd, bool gadget)
    {
        (Data? bridge, bool waits) = isImmediate ? (null, false) : FindBridge(skipPrevEnd);
        if (m_animator != null && m_animator.GetBehaviour<ActorMotionStateMachine>() != m_stateMachine)
        {
            SetStateMachine(true);
        }

        Data data = bridge ?? list[0];
        m_listState.Clear();
        m_listState.AddRange(list.Skip(bridge == null ? 1 : 0));
        m_pos = 0;
        m_prevData = waits ? m_playData : bridge;
        m_motionFinish = data.isFinish ? data.masterId : m_motionFinish;
        bool hasAction = !waits && data.action != null;
        if (waits)
        {
            m_reserveData = data;
        }
        else
        {
            m_tween?.Kill();
            data.RunAction(false, gadget);
            SetLoopEndTimer(data);
            PlayMotion(data, isSkipOnceIntro ? 0f : -1f);
        }

        if (!hasAction && (isImmediate || (!m_isBoneRootPrev && m_isSitPrev == m_isSitNext)))
        {
            SetBoneRootPosition(m_isSitNext);
        }

        (m_isBoneRootPrev, m_isSitPrev, m_motionPrev) = (m_isBoneRootNext, m_isSitNext, m_motionNext);
    }

    /// <summary>
    /// The running motion's end part to play before a new request, and whether to wait for the part timer.
    /// </summary>
    private (Data? Bridge, bool Waits) FindBridge(bool skipPrevEnd)
    {
        bool isTimed = IsPartTimerRunning;
        if (m_pos >= m_listState.Count)
        {
            return (null, isTimed && m_state is (State.Intro or State.End));
        }

        Data? reservedEnd = isTimed && m_reserveData?.state == State.End ? m_reserveData : null;
        switch (m_state)
        {
            case State.End:
            case State.Intro when skipPrevEnd:
                return (null, isTimed);
            case State.Intro:
                Data? end = reservedEnd ?? m_listState.Skip(m_pos).FirstOrDefault(part => part.state == State.End);
                return (end, isTimed && end != null);
            case State.Loop or State.LoopOnce when !skipPrevEnd:
                return (reservedEnd ?? FindLastQueuedEnd(isSitting ? 1 : 0), false);
            default:
                return (null, false);
        }
    }

    private Data? FindLastQueuedEnd(int passedOver) =>
        m_listState.Skip(m_pos).SkipLast(passedOver).LastOrDefault(part => part.state == State.End);

    /// <summary>While the idol sits, the last queued part is the one that makes her stand up.</summary>
    private Data? FindEndPart(bool isStandUp, bool isForced)
    {
        bool rises = isSitting && isStandUp;
        Data? queued = rises ? m_listState.Skip(m_pos).LastOrDefault() : FindLastQueuedEnd(isSitting ? 1 : 0);
        Data? reserved = m_pos == m_listState.Count && isForced && IsPartTimerRunning ? m_reserveData : null;
        return queued ?? reserved ?? (rises ? m_seat.standUp : null);
    }

    /// <summary>Times the hand-over from the part that has just begun to the next one.</summary>
    private void OnStateEnter(AnimatorStateInfo info)
    {
        if (info.NameId == ActorIdling.SHash_Idle || info.NameId == ActorMotion.SHash_default)
        {
            return;
        }

        m_tween?.Kill();
        if (m_state is State.Idle or State.Loop)
        {
            return;
        }

        m_reserveData = m_seat.GetDynamicMotionData(m_listState.ElementAtOrDefault(m_pos));
        m_motionFinish = m_reserveData is { isFinish: true } ? m_reserveData.masterId : m_motionFinish;
        float lead = m_reserveData?.transitionDuration ?? (info.Length > kFinishLead ? kFinishLead : 0f);
        m_tween = Delay(info.Length - lead, OnPartTimer);
        m_pos++;
    }

    private void OnPartTimer()
    {
        if (m_reserveData is { } next)
        {
            next.RunAction(false, true);
            if (m_state == State.End)
            {
                RemoveGadgetPrev();
            }

            SetLoopEndTimer(next);
            PlayMotion(next);
            return;
        }

        // Settled before the report, since a listener may well request the next motion.
        int finished = m_motionFinish;
        m_motionFinish = 0;
        isRunningMotion = false;
        if (finished > 0)
        {
            onFinishMotion?.Invoke(finished);
        }
    }

    private void SetLoopEndTimer(Data data)
    {
        if (data.countLoop < 1)
        {
            return;
        }

        m_tweenLoopTimer?.Kill();
        if (LengthOf(data) is var length and > 0f)
        {
            m_tweenLoopTimer = Delay(length * data.countLoop - data.transitionDuration, () =>
            {
                if (isSkipEndStateInLoopEndTimer || ActionEnd(false, true))
                {
                    isRunningMotion = false;
                }
            });
        }
    }

    private float LengthOf(Data part) => GetAnimClip(part.fileName).OrNull()?.Length ?? 0f;
}

using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Master;
using Part = Solvaren.Game.Idol.ActorMotionController.Data;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;
using State = Solvaren.Game.Idol.ActorMotionController.State;

namespace Solvaren.Game.Idol;

/// <summary>
/// Plays the parts of an idol's motions one after another: a request waits behind the running motion's end part or
/// cuts in, its parts are handed over by a timer as each begins, and a loop counted out ends the motion.
/// </summary>
internal sealed class MotionPlayer(ActorMotionController owner, MotionSeat seat)
{
    /// <summary>
    /// A motion counts as finished this many seconds before its last part ends, leaving time to blend on.
    /// </summary>
    private const float kFinishLead = 0.5f;

    // The parts of the current request. Those from m_pos on have not been scheduled yet.
    private readonly List<Part> m_listState = [];
    private int m_pos;
    private State m_state;
    private bool m_checkIntro;
    private Part? m_playData;

    // The part that starts when the part timer fires, and the part that the latest request has to wait behind.
    private Part? m_reserveData;
    private Part? m_prevData;

    private Tween? m_tween;
    private Tween? m_tweenLoopTimer;
    private int m_motionFinish;
    private bool m_isSitPrev;
    private bool m_isSitNext;
    private bool m_isBoneRootPrev;
    private bool m_isBoneRootNext;

    // Requests since the last one that began with props.
    private int m_gadgetPassCounter;

    /// <summary>The previous motion, which enabling the idol plays again; -1 once it has ended.</summary>
    private int m_motionPrev;

    /// <summary>The motion that the latest request asked for.</summary>
    private int m_motionNext;

    public int motionPrev
    {
        get => m_motionPrev;
        set => m_motionPrev = value;
    }

    public int motionNext => m_motionNext;

    /// <summary>The part that is playing.</summary>
    public Part? playData => m_playData;

    public State state => m_state;

    /// <summary>A motion runs, and its intro is playing or still to come.</summary>
    public bool isRunningMotionIntro => owner.isRunningMotion && (!m_checkIntro || m_state == State.Intro);

    public bool isSitting => m_isSitPrev;

    private bool IsPartTimerRunning => m_tween is { IsActive: true };

    public void Action(int masterId, bool isImmediate, int countLoop)
    {
        Part[]? list = owner.GetListMotion(masterId, out _, out m_isSitNext, true, countLoop);
        m_motionNext = masterId;
        AddState(list, isImmediate);
    }

    public void ActionStandard(StandardMotion motion, bool isImmediate, float exitTransitionDuration)
    {
        m_isSitNext = false;
        Part[]? list = motion == StandardMotion.Idle
            ? owner.ListMotionIdle(exitTransitionDuration)
            : owner.GetListStandardMotion(motion, exitTransitionDuration, out m_isSitNext);
        m_motionNext = list is [var first, ..] ? first.masterId : (int)motion;
        AddState(list, isImmediate);
    }

    /// <summary>Ends the running motion by playing its end part.</summary>
    /// <returns>True when there was nothing to play.</returns>
    public bool ActionEnd(bool isStandUp, bool isForced)
    {
        owner.isSkipOnceDuplicate = true;
        bool isEnding = m_state == State.End && m_pos == m_listState.Count;
        if (isEnding && IsPartTimerRunning && m_motionFinish > 0)
        {
            return false;
        }

        Part? part = isEnding ? null : seat.GetDynamicMotionData(FindEndPart(isStandUp, isForced));
        if (part == null)
        {
            owner.RemoveGadgetAll();
            return true;
        }

        m_tween?.Kill();
        m_listState.Clear();
        m_pos = 0;
        part.isFinish = true;
        m_motionFinish = part.masterId;
        if (isStandUp)
        {
            owner.RemoveGadgetAll();
            m_isSitPrev = false;
            owner.SetBoneRootPosition(part, false);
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
        Part? end = isSitting ? m_listState.Skip(m_pos).LastOrDefault() : FindLastQueuedEnd(0);
        if (!owner.isRunningMotion || end == null)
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
        Part? part = owner.GetListMotion(masterId, out _, out _)?
            .FirstOrDefault(part => (part.state == State.LoopOnce ? State.Loop : part.state) == state);
        if (part != null)
        {
            owner.animator.OrNull()?.CrossFade(part.stateNameHash, part.transitionDuration);
        }
    }

    /// <summary>Stops the part timer; also forgets the queued parts when <paramref name="isReset"/>.</summary>
    public void Reset(bool isReset)
    {
        m_tween?.Kill();
        owner.isRunningMotion = false;
        if (isReset)
        {
            m_listState.Clear();
            m_motionNext = -1;
            m_isBoneRootPrev = m_isBoneRootNext = false;
        }
    }

    public void StopTimers()
    {
        m_tween?.Kill();
        m_tweenLoopTimer?.Kill();
    }

    /// <param name="transitionDuration">Negative for the part's own cross-fade.</param>
    private void PlayMotion(Part data, float transitionDuration = -1f)
    {
        if (owner.animator == null)
        {
            return;
        }

        owner.RunPlayOnceHandler();
        m_state = data.state;
        m_checkIntro |= m_state == State.Intro;
        m_playData = data;
        if (owner.animator.Entity.ActiveInHierarchy)
        {
            float fade = transitionDuration < 0f ? data.transitionDuration : transitionDuration;
            owner.animator.CrossFade(data.stateNameHash, fade);

            // Sitting still is a rest, like standing still, for which nothing should wait.
            owner.isRunningMotion = data.stateNameHash != seat.sitting?.stateNameHash;
        }
    }

    private void AddState(Part[]? parts, bool isImmediate)
    {
        m_isBoneRootNext = parts?.Any(part => part.isBoneRoot) ?? false;
        if (parts is null or [])
        {
            return;
        }

        m_tweenLoopTimer?.Kill();
        owner.RunPlayOnceHandler();
        m_checkIntro = false;
        m_gadgetPassCounter++;

        ActorMotionExceptionMaster.Data? exception = FindException();
        bool skipPrevEnd = exception is { isSkipPrevEnd: true };
        bool skipIntro = owner.isSkipOnceIntro || exception is { isSkipNextIntro: true };
        isImmediate |= skipIntro;
        bool gadget = !owner.SetReuseGadget(parts[0], isImmediate);
        if (gadget)
        {
            owner.StartGadget();
        }

        if (skipPrevEnd)
        {
            m_listState.Skip(m_pos).FirstOrDefault(part => part is { state: State.End, action: not null })
                ?.RunAction(true, gadget);
        }

        List<Part> list = [.. parts];
        if (skipIntro)
        {
            SkipIntro(list, exception?.nextTransitionDuration ?? -1f);
        }

        GiveActions(list, skipIntro, gadget);
        if (m_motionNext != owner.sitEndMotionId && m_motionNext != owner.sitEndQuickMotionId)
        {
            bool isSitMotion = m_motionNext == owner.sitStartMotionId;
            list = seat.GetListApplySit(list, m_isSitPrev, m_isSitNext, isImmediate, isSitMotion);
        }

        Start(list, isImmediate, skipPrevEnd, gadget);
        if (m_gadgetPassCounter > 1)
        {
            owner.RemoveGadgetAll();
        }

        owner.isSkipOnceIntro = owner.isSkipOnceDuplicate = false;
    }

    private ActorMotionExceptionMaster.Data? FindException() => ActorMotionExceptionMaster.instance.Get(
        m_isSitPrev && !m_isSitNext ? owner.sitEndMotionId : m_motionPrev,
        !m_isSitPrev && m_isSitNext ? owner.sitStartMotionId : m_motionNext);

    private void SkipIntro(List<Part> list, float transitionDuration)
    {
        if (list is [{ state: State.Intro }, var next, ..])
        {
            list.RemoveAt(0);
            next.isStart = true;
            next.transitionDuration = transitionDuration >= 0f ? transitionDuration : next.transitionDuration;
        }

        if (m_isSitNext)
        {
            seat.sitDown?.RunAction(true, false);
        }
    }

    /// <summary>The first part brings the props and the last takes them away; both may move the bone root.</summary>
    private void GiveActions(List<Part> list, bool skipIntro, bool gadget)
    {
        if (list.Find(part => part.isStart) is { } first && (first.isAttach || first.isBoneRoot))
        {
            m_gadgetPassCounter = first.isAttach ? 0 : m_gadgetPassCounter;
            first.action = (skip, withProps) =>
            {
                if (withProps)
                {
                    owner.CreateGadget(first, skip || skipIntro);
                }

                owner.SetBoneRootPosition(first, skip || skipIntro);
            };
        }

        if (list.Find(part => part.isFinish) is { } last && (last.isAttach || last.isBoneRoot))
        {
            int props = owner.GetPosGadget();
            last.RunAction(true, gadget);
            last.action = (skip, withProps) =>
            {
                if (withProps)
                {
                    owner.RemoveGadget(last, skip, props);
                }

                owner.SetBoneRootPosition(last, skip);
            };
        }
    }

    private void Start(List<Part> list, bool isImmediate, bool skipPrevEnd, bool gadget)
    {
        (Part? bridge, bool waits) = isImmediate ? (null, false) : FindBridge(skipPrevEnd);
        owner.RefreshStateMachine();

        Part data = bridge ?? list[0];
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
            PlayMotion(data, owner.isSkipOnceIntro ? 0f : -1f);
        }

        if (!hasAction && (isImmediate || (!m_isBoneRootPrev && m_isSitPrev == m_isSitNext)))
        {
            owner.SetBoneRootPosition(m_isSitNext);
        }

        (m_isBoneRootPrev, m_isSitPrev, m_motionPrev) = (m_isBoneRootNext, m_isSitNext, m_motionNext);
    }

    /// <summary>
    /// The running motion's end part to play before a new request, and whether to wait for the part timer.
    /// </summary>
    private (Part? Bridge, bool Waits) FindBridge(bool skipPrevEnd)
    {
        bool isTimed = IsPartTimerRunning;
        if (m_pos >= m_listState.Count)
        {
            return (null, isTimed && m_state is (State.Intro or State.End));
        }

        Part? reservedEnd = isTimed && m_reserveData?.state == State.End ? m_reserveData : null;
        switch (m_state)
        {
            case State.End:
            case State.Intro when skipPrevEnd:
                return (null, isTimed);
            case State.Intro:
                Part? end = reservedEnd ?? m_listState.Skip(m_pos).FirstOrDefault(part => part.state == State.End);
                return (end, isTimed && end != null);
            case State.Loop or State.LoopOnce when !skipPrevEnd:
                return (reservedEnd ?? FindLastQueuedEnd(isSitting ? 1 : 0), false);
            default:
                return (null, false);
        }
    }

    private Part? FindLastQueuedEnd(int passedOver) =>
        m_listState.Skip(m_pos).SkipLast(passedOver).LastOrDefault(part => part.state == State.End);

    /// <summary>While the idol sits, the last queued part is the one that makes her stand up.</summary>
    private Part? FindEndPart(bool isStandUp, bool isForced)
    {
        bool rises = isSitting && isStandUp;
        Part? queued = rises ? m_listState.Skip(m_pos).LastOrDefault() : FindLastQueuedEnd(isSitting ? 1 : 0);
        Part? reserved = m_pos == m_listState.Count && isForced && IsPartTimerRunning ? m_reserveData : null;
        return queued ?? reserved ?? (rises ? seat.standUp : null);
    }

    /// <summary>Times the hand-over from the part that has just begun to the next one.</summary>
    public void OnStateEnter(AnimatorStateInfo info)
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

        m_reserveData = seat.GetDynamicMotionData(m_listState.ElementAtOrDefault(m_pos));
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
                owner.RemoveGadgetPrev();
            }

            SetLoopEndTimer(next);
            PlayMotion(next);
            return;
        }

        // Settled before the report, since a listener may well request the next motion.
        int finished = m_motionFinish;
        m_motionFinish = 0;
        owner.isRunningMotion = false;
        if (finished > 0)
        {
            owner.RaiseFinishMotion(finished);
        }
    }

    private void SetLoopEndTimer(Part data)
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
                if (owner.isSkipEndStateInLoopEndTimer || owner.ActionEnd(false, true))
                {
                    owner.isRunningMotion = false;
                }
            });
        }
    }

    private float LengthOf(Part part) => owner.GetAnimClip(part.fileName).OrNull()?.Length ?? 0f;

    private Tween Delay(float seconds, Action callback) => Tweens.Delay(seconds, callback).Linked(owner);
}

/*
 * Runs the state machine of one animator layer. In each update the Animator calls Advance on its
 * players, then Sample on those with a weight above 0, and last sends the notices queued on the
 * way. m_current is the state that plays, and m_next has a state only during a cross-fade. Play
 * and CrossFade merely put a state in place; the next Advance enters it.
 */
namespace Solvaren.Engine.Animation;

internal enum NoticeKind
{
    Enter,
    Update,
    Exit,
    /// <summary>
    /// Carries a ClipEvent and no state, and goes to the entity instead of the layer's behaviours.
    /// </summary>
    Event,
}

/// <summary>
/// Something to tell game code once the pose stands, so that the code may change the animator freely.
/// </summary>
internal readonly record struct AnimatorNotice(
    NoticeKind Kind, LayerPlayer Layer, AnimatorStateInfo State, ClipEvent? Event = null);

/// <summary>Runs one layer's state machine for one animator.</summary>
internal sealed class LayerPlayer
{
    private readonly Animator m_animator;
    private readonly Pose m_nextPose = new();

    // What the layer showed when a cross-fade was cut short by another, which then fades from this still.
    private readonly Pose m_frozenPose = new();
    /// <summary>
    /// While set, m_current still advances and sends notices, but its clip is not sampled.
    /// </summary>
    private bool m_isFrozen;

    private Playback m_current;
    private Playback m_next;
    private float m_fadeTime;
    private float m_fadeLength;

    public LayerPlayer(Animator animator, AnimatorLayer definition, int index)
    {
        m_animator = animator;
        Definition = definition;
        Index = index;
        // Clones keep one animator's behaviour data apart from another's. The Animator destroys
        // them.
        Behaviours = [.. definition.Behaviours.Select(behaviour => behaviour.Clone())];
        Restart();
    }

    public AnimatorLayer Definition { get; }

    public int Index { get; }

    public StateBehaviour[] Behaviours { get; }

    public float Weight { get; set; }

    public Pose Pose { get; } = new();

    public bool IsFading => m_next.State != null;

    public AnimatorStateInfo Current => Describe(m_current);

    public AnimatorStateInfo Next => Describe(m_next);

    /// <summary>
    /// Queues no Exit notices, and puts back the authored weight over one set at run time. A layer
    /// without states gets a null state, which Advance skips.
    /// </summary>
    public void Restart()
    {
        m_current = new Playback(Definition.States.Count > 0 ? Definition.States[0] : null, 0f);
        m_next = default;
        m_isFrozen = false;
        Weight = Definition.Weight;
    }

    public void Play(AnimatorState state, float? normalizedTime)
    {
        if (normalizedTime == null && state == m_current.State && !IsFading && !HasEnded(m_current))
        {
            return;
        }

        // Converts to seconds: 0.5 of a 3 second clip starts at 1.5.
        CrossFade(state, 0f, (normalizedTime ?? 0f) * LengthOf(state));
    }

    public void CrossFade(AnimatorState state, float seconds, float offset)
    {
        if (seconds <= 0f)
        {
            Leave(m_current);
            Leave(m_next);
            m_current = new Playback(state, offset);
            m_next = default;
            m_isFrozen = false;
            return;
        }

        // Only a state that has entered is worth freezing and becomes the one to leave. One that
        // has not is simply replaced, with no Exit, as its Enter was never queued.
        if (m_next.HasEntered)
        {
            m_frozenPose.CopyFrom(Pose);
            m_isFrozen = true;
            Leave(m_current);
            m_current = m_next;
        }

        m_next = new Playback(state, offset);
        m_fadeTime = 0f;
        m_fadeLength = seconds;
    }

    public void Advance(float deltaTime)
    {
        if (m_current.State == null)
        {
            return;
        }

        if (m_next.HasEntered)
        {
            // Counts from the update after the new state entered. For a fade of 0.2 and steps of
            // 0.1, the share goes 0, 0.5, 1. The absolute value lets a fade finish at negative
            // speed too.
            m_fadeTime += MathF.Abs(deltaTime);
        }

        // m_fadeLength is above 0 here, since CrossFade turns anything else into a cut.
        float fade = IsFading ? MathEx.Clamp01(m_fadeTime / m_fadeLength) : 0f;
        Advance(ref m_current, deltaTime, 1f - fade);
        Advance(ref m_next, deltaTime, fade);
        if (fade >= 1f)
        {
            Leave(m_current);
            m_current = m_next;
            m_next = default;
            m_isFrozen = false;
        }

        // Transitions wait until a fade is over, and those from any state are tried before the
        // state's own.
        if (!IsFading && (TryTransition(Definition.AnyStateTransitions) || TryTransition(m_current.State!.Transitions)))
        {
            // Enters the new state in this same update. Otherwise the next one would only enter it
            // and show its start time a second time.
            Advance(ref IsFading ? ref m_next : ref m_current, 0f, 0f);
        }
    }

    public void Sample(BindingTable bindings)
    {
        if (m_isFrozen)
        {
            // Copied because the cross-fade below writes its result into Pose, while the still
            // must last for the whole fade.
            Pose.CopyFrom(m_frozenPose);
        }
        else
        {
            bindings.Sample(ClipOf(m_current.State), m_current.Time, Pose);
        }

        if (IsFading)
        {
            bindings.Sample(ClipOf(m_next.State), m_next.Time, m_nextPose);
            bindings.CrossFade(Pose, m_nextPose, MathEx.Clamp01(m_fadeTime / m_fadeLength));
        }
    }

    private bool TryTransition(List<AnimatorTransition> transitions)
    {
        foreach (AnimatorTransition transition in transitions)
        {
            if (!transition.TryTake(Current.NormalizedTime, m_animator.Values))
            {
                continue;
            }

            if (Definition.Find(Animator.Hash(transition.Destination)) is { } destination)
            {
                CrossFade(destination, transition.Fade, 0f);
                return true;
            }

            // The triggers were already used up by TryTake, although no state is entered. The
            // search goes on with the next transition.
            Log.Missing("animator state", transition.Destination);
        }

        return false;
    }

    /// <summary>A state shows exactly its start time in its first frame, so that seeking each frame is exact.</summary>
    private void Advance(ref Playback playback, float deltaTime, float weight)
    {
        if (playback.State == null)
        {
            return;
        }

        AnimationClip? clip = ClipOf(playback.State);
        float from = playback.Time;
        if (playback.HasEntered)
        {
            playback.Time += deltaTime;
            Notify(NoticeKind.Update, playback);
        }
        else
        {
            playback.HasEntered = true;
            Notify(NoticeKind.Enter, playback);
        }

        // Entering, standing still and running backwards fire no clip events and move no root.
        if (clip == null || playback.Time <= from)
        {
            return;
        }

        QueueEvents(clip, from, playback.Time);
        if (Index == 0 && clip.RootMotion.Length > 0)
        {
            m_animator.MoveRoot(clip.TravelAt(from), clip.TravelAt(playback.Time), weight);
        }
    }

    /// <summary>
    /// Playback time is not wrapped, so a looping clip's event is shifted to its latest pass up to
    /// the end of the step. With length 2, event at 0.5 and a step from 4.4 to 4.6, it is due at
    /// 4.5. An event fires at most once a step.
    /// </summary>
    private void QueueEvents(AnimationClip clip, float from, float to)
    {
        foreach (ClipEvent clipEvent in clip.Events)
        {
            float due = clipEvent.Time;
            if (clip.Loop && clip.Length > 0f)
            {
                due += MathF.Max(0f, MathF.Floor((to - due) / clip.Length)) * clip.Length;
            }

            // The start is excluded so that an event on the border of two steps fires once. Time 0
            // is the exception, as no earlier step could include it.
            if (due <= to && (due > from || (from == 0f && due == 0f)))
            {
                m_animator.Notices.Add(new AnimatorNotice(NoticeKind.Event, this, default, clipEvent));
            }
        }
    }

    private void Leave(Playback playback)
    {
        if (playback.HasEntered)
        {
            Notify(NoticeKind.Exit, playback);
        }
    }

    private void Notify(NoticeKind kind, Playback playback)
    {
        if (Behaviours.Length > 0)
        {
            // Described now, because the notice is delivered after the playback may have moved on.
            m_animator.Notices.Add(new AnimatorNotice(kind, this, Describe(playback)));
        }
    }

    private bool HasEnded(Playback playback) => Describe(playback) is { Loop: false, NormalizedTime: >= 1f };

    private AnimationClip? ClipOf(AnimatorState? state) => state == null ? null : m_animator.ClipOf(state);

    private float LengthOf(AnimatorState state) => ClipOf(state).OrNull()?.Length ?? 0f;

    private AnimatorStateInfo Describe(Playback playback)
    {
        if (playback.State is not { } state)
        {
            return default;
        }

        // A state with nothing to play is over as soon as it starts.
        float length = LengthOf(state);
        // With no length the result is 1, so a transition waiting for the default exit time is due
        // at once.
        float normalizedTime = length > 0f ? playback.Time / length : 1f;
        bool loop = ClipOf(state).OrNull()?.Loop ?? false;
        return new AnimatorStateInfo(state.NameId, state.PathId, normalizedTime, length, loop);
    }

    /// <summary>
    /// A struct, so assigning it copies it, and Advance takes it by reference to change the field
    /// itself. Time is in seconds and grows past the clip's length.
    /// </summary>
    private record struct Playback(AnimatorState? State, float Time, bool HasEntered = false);
}

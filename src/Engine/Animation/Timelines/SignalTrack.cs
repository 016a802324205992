namespace Solvaren.Engine.Animation;

/// <summary>A component of a signal track's bound entity, which hears the track's signals.</summary>
public interface ISignalReceiver
{
    void OnSignal(string signal);
}

/// <summary>A moment of a <see cref="SignalTrack"/> that sends a named signal; its length plays no part.</summary>
public sealed class SignalEmitter : TimelineClip
{
    [field: Stored]
    public string Signal { get; set; } = "";
}

/// <summary>
/// Sends each <see cref="SignalEmitter"/>'s signal to the bound entity's receivers when play reaches or passes its
/// moment going forwards. A jump back sends nothing, and the signals after it are sent again as play passes them.
/// </summary>
public sealed class SignalTrack : TimelineTrack
{
    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player, TimelineClip clip) => null;

    public override TimelineBehaviour? CreateTrackBehaviour(TimelinePlayer player) =>
        FindTarget(player) is { } target ? new Sender(this, target) : null;

    private sealed class Sender(SignalTrack track, Entity target) : TimelineBehaviour
    {
        private double m_sentUpTo = double.NegativeInfinity;

        public override void OnGraphStart() => m_sentUpTo = double.NegativeInfinity;

        public override void PrepareFrame(double time, double duration)
        {
            double from = m_sentUpTo;
            m_sentUpTo = time;
            if (time < from || target == null)
            {
                return;
            }

            foreach (TimelineClip clip in track.Clips)
            {
                if (clip is SignalEmitter emitter && emitter.Start > from && emitter.Start <= time)
                {
                    Send(emitter.Signal);
                }
            }
        }

        private void Send(string signal)
        {
            foreach (ISignalReceiver receiver in target.GetAll<ISignalReceiver>())
            {
                Log.Guard(() => receiver.OnSignal(signal), receiver);
            }
        }
    }
}

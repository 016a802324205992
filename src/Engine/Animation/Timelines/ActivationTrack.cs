namespace Solvaren.Engine.Animation;

/// <summary>
/// Keeps the bound entity active while one of the track's clips covers the time, and inactive between them. When the
/// run ends, the entity is as it was before.
/// </summary>
public sealed class ActivationTrack : TimelineTrack
{
    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player, TimelineClip clip) => null;

    public override TimelineBehaviour? CreateTrackBehaviour(TimelinePlayer player) =>
        FindTarget(player) is { } target ? new Activation(this, target) : null;

    private sealed class Activation(ActivationTrack track, Entity target) : TimelineBehaviour
    {
        private bool m_wasActive;

        public override void OnGraphStart() => m_wasActive = target != null && target.ActiveSelf;

        public override void OnGraphStop()
        {
            if (target != null)
            {
                target.SetActive(m_wasActive);
            }
        }

        public override void PrepareFrame(double time, double duration)
        {
            if (target != null)
            {
                target.SetActive(track.Clips.Exists(clip => time >= clip.Start && time < clip.End));
            }
        }
    }
}

/*
 * Samples an animation clip into a pose and applies it to the bound entity each time the timeline
 * is evaluated inside the clip. Each Playback has its own binding table and pose, which it reuses
 * from frame to frame.
 */
namespace Solvaren.Engine.Animation;

/// <summary>An animation clip placed on an <see cref="AnimationTrack"/>.</summary>
public sealed class TimelineAnimation : TimelineClip
{
    [field: Stored]
    public AnimationClip Clip { get; set; } = null!;
}

/// <summary>
/// Plays <see cref="TimelineAnimation"/> clips on the bound entity, which keeps the pose that a clip ends on.
/// </summary>
public sealed class AnimationTrack : TimelineTrack
{
    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player, TimelineClip clip)
    {
        Entity? target = FindTarget(player);
        return target != null && clip is TimelineAnimation animation
            ? new Playback(player, animation, target.Transform)
            : null;
    }

    private sealed class Playback(TimelinePlayer player, TimelineAnimation animation, Transform root)
        : TimelineBehaviour
    {
        private readonly BindingTable m_bindings = new(root);
        private readonly Pose m_pose = new();

        public override void PrepareFrame(double time, double duration) => Show(time);

        public override void OnBehaviourPause()
        {
            // A pause also comes when the player is paused or stopped midway, and then the pose
            // must stay as it is. Past the end, the last evaluated frame may have fallen short:
            // for a clip from 1 to 2 seconds, evaluated at 1.98 and then at 2.01, this shows the
            // pose at local time 1.
            if (player.Time >= animation.End)
            {
                Show(animation.Duration);
            }
        }

        private void Show(double time)
        {
            if (root != null)
            {
                m_bindings.Sample(animation.Clip, (float)time, m_pose);
                m_bindings.Apply(m_pose);
            }
        }
    }
}

using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

/// <summary>Shows the track's object inside its clips, and hides it outside them.</summary>
public class ActiveObjectTrack : Engine.Animation.TimelineTrack
{
    protected virtual bool shows => true;

    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player, TimelineClip clip) =>
        new ActiveObjectBehaviour(player.GetBinding(Name), shows);

    private sealed class ActiveObjectBehaviour(Entity? gameObj, bool shows) : TimelineBehaviour
    {
        public override void OnBehaviourPlay() => gameObj.OrNull()?.SetActive(shows);

        public override void PrepareFrame(double time, double duration) => OnBehaviourPlay();

        public override void OnBehaviourPause() => gameObj.OrNull()?.SetActive(false);

        public override void OnGraphStop() => OnBehaviourPause();
    }
}

/// <summary>The same, but only if its flag was set when the timeline started.</summary>
public sealed class ActiveFlagObjectTrack : ActiveObjectTrack
{
    [Stored] public bool isExecute;

    protected override bool shows => isExecute;
}

/// <summary>Marks a timeline that leaves the controller's resource objects as they are.</summary>
public sealed class NotControlOtherObject : LabelClip<NotControlOtherObjectBehaviour>;

public sealed class NotControlOtherObjectBehaviour : TimelineBehaviour;

public sealed class NotControlOtherObjectTrack() : LabelTrack<NotControlOtherObjectBehaviour>(kTrackName)
{
    /// <summary>The name under which the controller looks for it: one clip on it is enough.</summary>
    public const string kTrackName = "Not Control Other Object Track";
}

/// <summary>Moves an object in world space. The player binds the object under this clip's name for it.</summary>
public sealed class MovePosition : TimelineClip
{
    [Stored] public string gameObj = "";
    [Stored] public Vector3 startPosition;
    [Stored] public Vector3 endPosition;

    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) =>
        new MovePositionBehaviour(player.GetBinding(gameObj), startPosition, endPosition);

    private sealed class MovePositionBehaviour(Entity? go, Vector3 start, Vector3 end) : TimelineBehaviour
    {
        public override void PrepareFrame(double time, double duration) =>
            go.OrNull()?.Transform.Position = Vectors.Lerp(start, end, duration > 0 ? (float)(time / duration) : 1f);

        public override void OnBehaviourPause() => go.OrNull()?.Transform.Position = end;
    }
}

/// <summary>Starts an effect each time the clip is entered. One that loops goes on after the clip.</summary>
public sealed class ParticlePlay : TimelineClip
{
    /// <summary>The name under which the player binds the effect.</summary>
    [Stored] public string particle = "";
    [Stored] public bool loop;

    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) =>
        new ParticlePlayBehaviour(player.GetBinding(particle).OrNull()?.Get<ParticleEmitter>(), loop);

    private sealed class ParticlePlayBehaviour(ParticleEmitter? particle, bool loop) : OncePerEntryBehaviour
    {
        public override void OnBehaviourPause()
        {
            if (!loop)
            {
                particle.OrNull()?.Stop();
            }
        }

        protected override void Play()
        {
            particle.OrNull()?.Looping = loop;
            particle.OrNull()?.Play();
        }
    }
}

/// <summary>Acts on the first frame after each entry into its clip.</summary>
internal abstract class OncePerEntryBehaviour : TimelineBehaviour
{
    private bool m_isPlayed;

    public override void OnBehaviourPlay() => m_isPlayed = false;

    public override void PrepareFrame(double time, double duration)
    {
        if (!m_isPlayed)
        {
            m_isPlayed = true;
            Play();
        }
    }

    protected abstract void Play();
}

namespace Solvaren.Engine.Animation;

/// <summary>A component on the entity of a <see cref="ControlClip"/>, which follows the clip.</summary>
public interface ITimeControl
{
    void OnControlTimeStart();

    void OnControlTimeStop();

    /// <summary>The seconds since the clip's start, at every evaluation.</summary>
    void SetTime(double time)
    {
    }
}

/// <summary>
/// Keeps an entity active for the length of the clip and tells its <see cref="ITimeControl"/> components.
/// </summary>
public sealed class ControlClip : TimelineClip
{
    /// <summary>The name under which the player has the entity bound.</summary>
    [field: Stored]
    public string Target { get; set; } = "";

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player)
    {
        Entity? target = player.GetBinding(Target);
        if (target == null)
        {
            Log.Missing("timeline binding", Target);
            return null;
        }

        return new Control(target);
    }

    private sealed class Control(Entity target) : TimelineBehaviour
    {
        private readonly List<ITimeControl> m_controls = [.. target.GetAll<ITimeControl>()];

        public override void OnBehaviourPlay()
        {
            if (target != null)
            {
                target.SetActive(true);
                m_controls.ForEach(control => control.OnControlTimeStart());
            }
        }

        public override void PrepareFrame(double time, double duration)
        {
            foreach (ITimeControl control in m_controls)
            {
                control.SetTime(time);
            }
        }

        // Hidden first, so that a control can choose to stay.
        public override void OnBehaviourPause()
        {
            if (target != null)
            {
                target.SetActive(false);
                m_controls.ForEach(control => control.OnControlTimeStop());
            }
        }
    }
}

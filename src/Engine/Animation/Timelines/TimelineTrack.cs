namespace Solvaren.Engine.Animation;

/// <summary>A row of clips. The player binds it to a scene object by its name.</summary>
public class TimelineTrack
{
    [field: Stored]
    public string Name { get; set; } = "";

    [field: Stored]
    public List<TimelineClip> Clips { get; set; } = [];

    /// <summary>Makes what acts for one clip during one run. By default the clip decides.</summary>
    public virtual TimelineBehaviour? CreateBehaviour(TimelinePlayer player, TimelineClip clip) =>
        clip.CreateBehaviour(player);

    /// <summary>
    /// Makes what acts for the whole track during one run, from its start to its end, with the run's own time;
    /// null for a track whose clips act alone.
    /// </summary>
    public virtual TimelineBehaviour? CreateTrackBehaviour(TimelinePlayer player) => null;

    /// <summary>The bound entity, or null with a failed look-up in the log.</summary>
    protected Entity? FindTarget(TimelinePlayer player)
    {
        Entity? target = player.GetBinding(Name);
        if (target == null)
        {
            Log.Missing("timeline binding", Name);
        }

        return target;
    }
}

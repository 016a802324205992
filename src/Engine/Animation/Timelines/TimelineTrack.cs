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
}

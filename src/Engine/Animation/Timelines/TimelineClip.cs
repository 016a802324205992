namespace Solvaren.Engine.Animation;

/// <summary>A span of a track. This class only marks the span; subclasses act in it.</summary>
public class TimelineClip
{
    [field: Stored]
    public double Start { get; set; }

    [field: Stored]
    public double Duration { get; set; }

    public double End => Start + Duration;

    /// <summary>Makes what acts for this clip during one run; null for a marker.</summary>
    public virtual TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => null;
}

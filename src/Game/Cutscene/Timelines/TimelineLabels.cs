using Solvaren.Engine.Animation;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// A span that a <see cref="TimelineController"/> reads off a track of a known name. Only its start and length count:
/// while the timeline plays it does nothing.
/// </summary>
public abstract class LabelClip<TBehaviour> : TimelineClip
    where TBehaviour : TimelineBehaviour, new()
{
    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) => new TBehaviour();
}

/// <summary>A track of label spans, named as the controller looks for it.</summary>
public abstract class LabelTrack<TBehaviour> : Engine.Animation.TimelineTrack
    where TBehaviour : TimelineBehaviour, new()
{
    protected LabelTrack(string trackName) => Name = trackName;

    public override TimelineBehaviour CreateTrackBehaviour(TimelinePlayer player) => new TBehaviour();
}

/// <summary>One of the alternative sections of which the controller plays the chosen one, or none.</summary>
public sealed class FlagLabel : LabelClip<FlagLabelBehaviour>;

public sealed class FlagLabelBehaviour : TimelineBehaviour;

public sealed class FlagLabelTrack() : LabelTrack<FlagLabelBehaviour>(kTrackName)
{
    public const string kTrackName = "Flag Label Track";
}

/// <summary>A section that the controller repeats until it is let go.</summary>
public sealed class LoopLabel : LabelClip<LoopLabelBehaviour>;

public sealed class LoopLabelBehaviour : TimelineBehaviour;

public sealed class LoopLabelTrack() : LabelTrack<LoopLabelBehaviour>(kTrackName)
{
    public const string kTrackName = "Loop Label Track";
}

/// <summary>The moment at which the controller calls the game back, once; only a track's first one counts.</summary>
public sealed class AppearActorLabel : LabelClip<AppearActorLabelBehaviour>;

public sealed class AppearActorLabelBehaviour : TimelineBehaviour;

public sealed class AppearActorLabelTrack() : LabelTrack<AppearActorLabelBehaviour>(kTrackName)
{
    public const string kTrackName = "Appear Actor Label Track";
}

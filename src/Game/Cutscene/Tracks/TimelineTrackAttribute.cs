namespace Solvaren.Game.Cutscenes;

/// <summary>How the authoring tools name and describe a kind of track, and the genre its groups take it by.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TimelineTrackAttribute(string label, string description, TimelineTrackGenre genre) : Attribute
{
    public string Label { get; } = label;

    public string Description { get; } = description;

    public TimelineTrackGenre Genre { get; } = genre;
}

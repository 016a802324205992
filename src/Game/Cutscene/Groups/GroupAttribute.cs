namespace Solvaren.Game.Cutscenes;

public enum TimelineTrackGenre
{
    Color,
    Transform,
    Intensity,
    Layer,
    Camera,
    StageActor,
    MultiStageActor,
    Effect,
    EffectTransform,
    Light,
    Fade,
    Monitor,
    ChemicalLight,
    Environment,
    Illumination,
    Spotlight,
    LightTransform,
    Entity,
    MaterialColor,
    Sound,
    Multi,
    Object,
}

/// <summary>
/// What the authoring tools call a kind of group, and which tracks they allow under it. Play does not check.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GroupAttribute(string label, params TimelineTrackGenre[] trackGenres) : Attribute
{
    public string Label { get; } = label;

    public TimelineTrackGenre[] TrackGenres => [.. trackGenres];
}

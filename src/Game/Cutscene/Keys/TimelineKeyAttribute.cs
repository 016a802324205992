namespace Solvaren.Game.Cutscenes;

/// <summary>The kinds of stage item that the authoring tools sort keys by.</summary>
public enum CutsceneItemGenre
{
    Transform,
    Color,
    Intensity,
    Layer,
    Camera,
    CameraActive,
    CameraDepth,
    CameraLayer,
    Motion,
    Facial,
    IK,
    LipSync,
    Blink,
    Cheek,
    LightTransform,
    Light,
    LightColor,
    LightLayer,
    TextureChange,
    Spotlight,
    Environment,
    Monitor,
    MonitorChange,
    Illumination,
    IlluminationChange,
    Change,
    Effect,
    EffectTransform,
    Fade,
    ChemicalLight,
    ChemicalLightChange,
    TimeScale,
    Entity,
    Sound,
}

/// <summary>
/// How the authoring tools file, name and describe a kind of key, and what it aims at. Play does not read it. Each
/// kind states its own: a kind derived from another does not take over its base's.
/// </summary>
/// <param name="actorType">The kind of target, by the name of its <see cref="KitCutHelper.ActorType"/>.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TimelineKeyAttribute(
    string category, string label, string description, string actorType, params CutsceneItemGenre[] genres) : Attribute
{
    public string Category { get; } = category;

    public string Label { get; } = label;

    public string Description { get; } = description;

    public string ActorType { get; } = actorType;

    public CutsceneItemGenre[] Genres => [.. genres];
}

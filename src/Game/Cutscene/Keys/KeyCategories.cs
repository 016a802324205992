using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

// A category is the base of all keys of one genre. It fixes which value its tracks hand to them.

/// <summary>A target's position, Euler angles in degrees and scale.</summary>
public struct TransformValue(Vector3 position, Vector3 rotation, Vector3 scale)
{
    public Vector3 position = position;
    public Vector3 rotation = rotation;
    public Vector3 scale = scale;
}

public class ColorAction : TimelineAction<Color>, IColor
{
    [Stored] public Color color = Color.White;
    [Stored] public Color endColor = Color.White;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;
    [Stored] public int gradationPaletteNo;

    Color IColor.color { get => color; set => color = value; }

    Color IColor.endColor { get => endColor; set => endColor = value; }

    int IColor.colorPaletteNo { get => colorPaletteNo; set => colorPaletteNo = value; }

    int IColor.endColorPaletteNo { get => endColorPaletteNo; set => endColorPaletteNo = value; }

    int IColor.gradationPaletteNo { get => gradationPaletteNo; set => gradationPaletteNo = value; }
}

/// <summary>A key of one colour: its end colour and its other palette numbers are its own.</summary>
public class ColorEvent : TimelineEvent<Color>, IColor
{
    [Stored] public Color color = Color.White;
    [Stored] public int colorPaletteNo;

    Color IColor.color { get => color; set => color = value; }

    Color IColor.endColor { get => color; set => color = value; }

    int IColor.colorPaletteNo { get => colorPaletteNo; set => colorPaletteNo = value; }

    int IColor.endColorPaletteNo { get => colorPaletteNo; set => colorPaletteNo = value; }

    int IColor.gradationPaletteNo { get => colorPaletteNo; set => colorPaletteNo = value; }
}

public class IntensityAction : TimelineAction<float>;

public class IntensityEvent : TimelineEvent<float>;

public class LayerAction : TimelineAction<int>;

public class LayerEvent : TimelineEvent<int>;

public class TransformAction : TimelineAction<TransformValue>
{
    /// <summary>Whether a bookmark plays it now, on the bookmark's own clock; the tools mark it.</summary>
    public bool isBookmark { get; set; }
}

public class TransformEvent : TimelineEvent<TransformValue>;

public class LightTransformAction : TimelineAction<TransformValue>;

public class LightTransformEvent : TimelineEvent<TransformValue>;

public class SpotlightAction : TimelineAction<TransformValue>;

public class SpotlightEvent : TimelineEvent<TransformValue>;

public class CameraAction : TimelineAction<Camera>;

public class CameraEvent : TimelineEvent<Camera>;

public class LightAction : TimelineAction<Light>;

public class LightEvent : TimelineEvent<Light>;

public class EntityAction : TimelineAction<Entity>;

public class EntityEvent : TimelineEvent<Entity>;

public abstract class GoAction : TimelineAction<Entity>;

/// <summary>An instant key that takes the object itself. No kind is made yet, and the track fires none.</summary>
public abstract class GoEvent : TimelineEvent<Entity>;

public class TransformEntityAction : GoAction;

public class StageActorAction : TimelineAction<IStageActorInterface>;

public class StageActorEvent : TimelineEvent<IStageActorInterface>;

/// <summary>Keys on screens, panels and glow sticks get the group, and write to its working material.</summary>
public class MonitorAction : TimelineAction<MaterialGroup>
{
    public bool isPlayAnimation { get; set; } = true;
}

public class MonitorEvent : TimelineEvent<MaterialGroup>;

public class IlluminationAction : TimelineAction<MaterialGroup>;

public class IlluminationEvent : TimelineEvent<MaterialGroup>;

public class ChemicalLightAction : TimelineAction<MaterialGroup>;

public class ChemicalLightEvent : TimelineEvent<MaterialGroup>;

public class ChangeAction : TimelineAction<MaterialGroup>;

public class ChangeEvent : TimelineEvent<MaterialGroup>;

public class MonitorChangeAction : ChangeAction;

public class MonitorChangeEvent : ChangeEvent;

/// <summary>Effect keys get every particle emitter of the scene, and pick theirs by name.</summary>
public class EffectAction : TimelineAction<ParticleEmitter[]>
{
    [Stored] public NamedParticles particles = new();

    public override void Initialize(ParticleEmitter[] all, int index) => particles.Bind(all);
}

public class EffectEvent : TimelineEvent<ParticleEmitter[]>
{
    [Stored] public NamedParticles particles = new();

    public override void Initialize(ParticleEmitter[] all, int index) => particles.Bind(all);
}

public class EffectTransformAction : EffectAction;

public class EffectTransformEvent : EffectEvent;

/// <summary>Sound keys get the loader, which holds the song.</summary>
public class SoundAction : TimelineAction<CutsceneAssetLoader>;

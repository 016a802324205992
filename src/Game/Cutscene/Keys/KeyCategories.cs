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

/// <summary>
/// The colour genre. A bare key of it is inert, and like every category it starts with its values at zero: a kind that
/// wants another start says so itself.
/// </summary>
public class ColorAction : TimelineAction<Color>, IColor
{
    [Stored] public Color color;
    [Stored] public Color endColor;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;
    [Stored] public int gradationPaletteNo;

    Color IColor.color { get => color; set => color = value; }

    Color IColor.endColor { get => endColor; set => endColor = value; }

    int IColor.colorPaletteNo { get => colorPaletteNo; set => colorPaletteNo = value; }

    int IColor.endColorPaletteNo { get => endColorPaletteNo; set => endColorPaletteNo = value; }

    int IColor.gradationPaletteNo { get => gradationPaletteNo; set => gradationPaletteNo = value; }
}

/// <summary>
/// The colour genre's instant keys carry the same five values; the kinds made so far use the first two.
/// </summary>
public class ColorEvent : TimelineEvent<Color>, IColor
{
    [Stored] public Color color;
    [Stored] public Color endColor;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;
    [Stored] public int gradationPaletteNo;

    Color IColor.color { get => color; set => color = value; }

    Color IColor.endColor { get => endColor; set => endColor = value; }

    int IColor.colorPaletteNo { get => colorPaletteNo; set => colorPaletteNo = value; }

    int IColor.endColorPaletteNo { get => endColorPaletteNo; set => endColorPaletteNo = value; }

    int IColor.gradationPaletteNo { get => gradationPaletteNo; set => gradationPaletteNo = value; }
}

public class IntensityAction : TimelineAction<float>
{
    [Stored] public float intensity;
    [Stored] public float endIntensity;
}

public class IntensityEvent : TimelineEvent<float>
{
    [Stored] public float intensity;
    [Stored] public float endIntensity;
}

public class LayerAction : TimelineAction<int>
{
    [Stored] public bool IsBackGround;
    [Stored] public bool IsStageActor0;
    [Stored] public bool IsStageActor1;
    [Stored] public bool IsStageActor2;
    [Stored] public bool IsStageActor3;
    [Stored] public bool IsStageActor4;
    [Stored] public bool IsStageActor5;
    [Stored] public bool IsDefault;
    [Stored] public bool IsNothing;
}

public class LayerEvent : TimelineEvent<int>
{
    [Stored] public bool IsBackGround;
    [Stored] public bool IsStageActor0;
    [Stored] public bool IsStageActor1;
    [Stored] public bool IsStageActor2;
    [Stored] public bool IsStageActor3;
    [Stored] public bool IsStageActor4;
    [Stored] public bool IsStageActor5;
    [Stored] public bool IsDefault;
    [Stored] public bool IsNothing;
}

/// <summary>
/// A pose from and to. Keys that keep theirs elsewhere (a ramp, a loop of points) leave these as stored values.
/// </summary>
public class TransformAction : TimelineAction<TransformValue>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;

    /// <summary>The move keys take their heights from a stage slot's idol, at the start and at the end.</summary>
    [Stored] public bool isMoveYtoChara;
    [Stored] public int startSAIndex;
    [Stored] public int endSAIndex;

    /// <summary>Whether a bookmark plays it now, on the bookmark's own clock; the tools mark it.</summary>
    public bool isBookmark { get; set; }
}

public class TransformEvent : TimelineEvent<TransformValue>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class LightTransformAction : TimelineAction<TransformValue>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class LightTransformEvent : TimelineEvent<TransformValue>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class SpotlightAction : TimelineAction<TransformValue>
{
    public Entity? lookAtTagert { get; set; }

    [Stored] public int lookAtTagertIndex;
    [Stored] public bool isRange;
    [Stored] public float rangeRadius;
    [Stored] public float rangeFixTime;
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class SpotlightEvent : TimelineEvent<TransformValue>
{
    public Entity? lookAtTagert { get; set; }

    [Stored] public int lookAtTagertIndex;
    [Stored] public bool isRange;
    [Stored] public float rangeRadius;
    [Stored] public float rangeFixTime;
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class CameraAction : TimelineAction<Camera>
{
    /// <summary>Vertical, in degrees.</summary>
    [Stored] public float fov;
    [Stored] public float endFov;
    [Stored] public float near;
    [Stored] public float far;
}

public class CameraEvent : TimelineEvent<Camera>
{
    /// <summary>Vertical, in degrees.</summary>
    [Stored] public float fov;
    [Stored] public float endFov;
    [Stored] public float near;
    [Stored] public float far;
}

public class LightAction : TimelineAction<Light>
{
    [Stored] public float intensity;
    [Stored] public float endIntensity;
    [Stored] public Color color;
    [Stored] public Color endColor;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;

    /// <summary>The layers the light lights, a bit for each.</summary>
    [Stored] public int cullingMask;
}

public class LightEvent : TimelineEvent<Light>
{
    [Stored] public float intensity;
    [Stored] public float endIntensity;
    [Stored] public Color color;
    [Stored] public Color endColor;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;

    /// <summary>The layers the light lights, a bit for each.</summary>
    [Stored] public int cullingMask;
}

public class EntityAction : TimelineAction<Entity>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class EntityEvent : TimelineEvent<Entity>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public abstract class GoAction : TimelineAction<Entity>;

/// <summary>An instant key that takes the object itself. No kind is made yet, and the track fires none.</summary>
public abstract class GoEvent : TimelineEvent<Entity>;

public class TransformEntityAction : GoAction
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class StageActorAction : TimelineAction<IStageActorInterface>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 endPositon;
    [Stored] public int cullingMask;
}

public class StageActorEvent : TimelineEvent<IStageActorInterface>
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 endPositon;
    [Stored] public int cullingMask;
}

/// <summary>Keys on screens, panels and glow sticks get the group, and write to its working material.</summary>
public class MonitorAction : TimelineAction<MaterialGroup>
{
    /// <summary>The animating kinds set it when they are initialised, and act only while it is set.</summary>
    public bool isPlayAnimation { get; set; }
}

public class MonitorEvent : TimelineEvent<MaterialGroup>;

public class IlluminationAction : TimelineAction<MaterialGroup>;

public class IlluminationEvent : TimelineEvent<MaterialGroup>;

public class ChemicalLightAction : TimelineAction<MaterialGroup>
{
    [Stored] public float fps;
    [Stored] public float stepX;
    [Stored] public float stepY;
    [Stored] public float tileX;
    [Stored] public float pattern;
    [Stored] public Color animeScale;
    [Stored] public float timeScale;
    [Stored] public ChemicalLightPattern chemicalPattern;
}

public class ChemicalLightEvent : TimelineEvent<MaterialGroup>
{
    [Stored] public float fps;
    [Stored] public float stepX;
    [Stored] public float stepY;
    [Stored] public float tileX;
    [Stored] public float pattern;
    [Stored] public Color animeScale;
    [Stored] public float timeScale;
    [Stored] public ChemicalLightPattern chemicalPattern;
}

public class ChangeAction : TimelineAction<MaterialGroup>;

public class ChangeEvent : TimelineEvent<MaterialGroup>;

public class MonitorChangeAction : ChangeAction;

public class MonitorChangeEvent : ChangeEvent;

/// <summary>The texture-change genre: no track fires it, and its keys are inert.</summary>
public class TextureChangeAction : TimelineAction<MaterialGroup>;

public class TextureChangeEvent : TimelineEvent<MaterialGroup>;

/// <summary>Effect keys get every particle emitter of the scene, and pick theirs by name.</summary>
public class EffectAction : TimelineAction<ParticleEmitter[]>
{
    [Stored] public NamedParticles particles = new();
    [Stored] public Color color;
    [Stored] public Color endColor;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;

    public List<ParticleEmitter?> particle => particles.particle;

    public List<string> particleName => particles.particleName;

    public override void Initialize(ParticleEmitter[] all, int index) => particles.Bind(all);
}

public class EffectEvent : TimelineEvent<ParticleEmitter[]>
{
    [Stored] public NamedParticles particles = new();
    [Stored] public Color color;
    [Stored] public Color endColor;
    [Stored] public int colorPaletteNo;
    [Stored] public int endColorPaletteNo;

    public List<ParticleEmitter?> particle => particles.particle;

    public List<string> particleName => particles.particleName;

    public override void Initialize(ParticleEmitter[] all, int index) => particles.Bind(all);
}

public class EffectTransformAction : EffectAction
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

public class EffectTransformEvent : EffectEvent
{
    [Stored] public Vector3 position;
    [Stored] public Vector3 rotation;
    [Stored] public Vector3 scale;
    [Stored] public Vector3 endPosition;
    [Stored] public Vector3 endRotation;
    [Stored] public Vector3 endScale;
}

/// <summary>Sound keys get the loader, which holds the song.</summary>
public class SoundAction : TimelineAction<CutsceneAssetLoader>;

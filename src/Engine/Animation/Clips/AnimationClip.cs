namespace Solvaren.Engine.Animation;

/// <summary>Keyed values of properties below an entity, with timed events. Made by <see cref="ClipBuilder"/>.</summary>
public sealed class AnimationClip : Asset, IStoreHooks
{
    /// <summary>Seconds.</summary>
    [field: Stored]
    public float Length { get; internal set; }

    [field: Stored]
    public bool Loop { get; internal set; }

    /// <summary>Keys a second of a sampled clip; only a hint, since clips are evaluated at any time.</summary>
    [field: Stored]
    public float FrameRate { get; internal set; } = 60f;

    [field: Stored]
    public ClipTrack[] Tracks { get; internal set; } = [];

    /// <summary>In time order.</summary>
    [field: Stored]
    public ClipEvent[] Events { get; internal set; } = [];

    /// <summary>The way the animated entity itself travels: x, y, z and yaw in degrees. At most one track.</summary>
    [field: Stored]
    internal ClipTrack[] RootMotion { get; set; } = [];

    void IStoreHooks.BeforeSave()
    {
    }

    /// <summary>A clip from a damaged file is refused: its length is a time.</summary>
    void IStoreHooks.AfterLoad()
    {
        if (!float.IsFinite(Length) || Length < 0f)
        {
            throw new StoredDataException($"The clip {Name} is damaged: it lasts {Length} s.");
        }
    }

    /// <summary>Poses a tree once. For tools and tests: it looks every property up again.</summary>
    public void Sample(Transform root, float time)
    {
        foreach (ClipTrack track in Tracks)
        {
            PropertyBinding.Resolve(root, track.Property)?.Write(track.Evaluate(ToClipTime(time)));
        }
    }

    /// <summary>Wraps or clamps a running time into the clip.</summary>
    internal float ToClipTime(float time) =>
        Loop && Length > 0f ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0f, Length);

    /// <summary>The root's travel from the start up to a running time, whole loops included.</summary>
    internal Vector4 TravelAt(float time)
    {
        ClipTrack track = RootMotion[0];
        float loops = Loop && Length > 0f ? MathF.Floor(time / Length) : 0f;
        return track.Evaluate(ToClipTime(time)) + (track.Evaluate(Length) - track.Evaluate(0f)) * loops;
    }
}

using Solvaren.Engine.Tweening;

namespace Solvaren.Engine.Animation;

/// <summary>Writes a clip. Paths lead from the animator's entity; "" is that entity.</summary>
/// <example><code>
/// new ClipBuilder("Open")
///     .Scale("Panel", (0f, 0.8f), (0.2f, 1f, Ease.OutBack))
///     .Float&lt;CanvasGroup&gt;("", nameof(CanvasGroup.Alpha), (0f, 0f), (0.15f, 1f))
///     .Event(0.2f, nameof(Popup.OnOpened))
///     .Build();
/// </code></example>
public sealed class ClipBuilder(string name)
{
    // Sampled keys are dropped where their neighbours give the value this closely: 0.2 mm, and about 0.1 degree.
    private const float PositionTolerance = 0.0002f;
    private const float RotationTolerance = 0.001f;

    private readonly List<ClipTrack> m_tracks = [];
    private readonly List<ClipEvent> m_events = [];
    private ClipTrack[] m_rootMotion = [];
    private float m_length;
    private float m_frameRate = 60f;
    private bool m_loop;

    /// <summary>Makes the clip at least this many seconds long; otherwise it ends with its last key or event.</summary>
    public ClipBuilder Length(float seconds)
    {
        m_length = MathF.Max(m_length, seconds);
        return this;
    }

    public ClipBuilder Loop(bool loop = true)
    {
        m_loop = loop;
        return this;
    }

    /// <summary>Calls a method of the components on the animator's entity, with a string, an int or a float.</summary>
    public ClipBuilder Event(float time, string method, object? argument = null)
    {
        m_events.Add(ClipEvent.Create(time, method, argument));
        return Length(time);
    }

    public ClipBuilder Position(string path, params ClipKey<Vector3>[] keys) =>
        Add(new(path, AnimatedKind.Position), keys);

    public ClipBuilder Rotation(string path, params ClipKey<Quaternion>[] keys) =>
        Add(new(path, AnimatedKind.Rotation), 4, keys, value => Quaternion.Normalize(value).AsVector4());

    /// <summary>Local angles in degrees, blended axis by axis, so that 0 to 720 is two turns.</summary>
    public ClipBuilder Euler(string path, params ClipKey<Vector3>[] keys) => Add(new(path, AnimatedKind.Euler), keys);

    /// <summary>Degrees anticlockwise in the picture plane.</summary>
    public ClipBuilder Spin(string path, params ClipKey<float>[] keys) =>
        Add(new(path, AnimatedKind.Euler), 3, keys, angle => new Vector4(0f, 0f, angle, 0f));

    public ClipBuilder Scale(string path, params ClipKey<Vector3>[] keys) => Add(new(path, AnimatedKind.Scale), keys);

    public ClipBuilder Scale(string path, params ClipKey<float>[] keys) =>
        Add(new(path, AnimatedKind.Scale), 3, keys, scale => new Vector4(scale));

    public ClipBuilder AnchoredPosition(string path, params ClipKey<Vector2>[] keys) =>
        Vector<RectTransform>(path, nameof(RectTransform.AnchoredPosition), keys);

    public ClipBuilder AnchoredX(string path, params ClipKey<float>[] keys) =>
        Channel<RectTransform>(path, nameof(RectTransform.AnchoredPosition), 0, keys);

    public ClipBuilder AnchoredY(string path, params ClipKey<float>[] keys) =>
        Channel<RectTransform>(path, nameof(RectTransform.AnchoredPosition), 1, keys);

    public ClipBuilder Size(string path, params ClipKey<Vector2>[] keys) =>
        Vector<RectTransform>(path, nameof(RectTransform.SizeDelta), keys);

    public ClipBuilder Active(string path, params ClipKey<bool>[] keys) => Add(new(path, AnimatedKind.Active), keys);

    /// <summary>The weight, 0 to 100, of a blend shape of the skinned mesh at the path.</summary>
    public ClipBuilder BlendShape(string path, string shape, params ClipKey<float>[] keys) =>
        Add(new(path, AnimatedKind.BlendShape, member: shape), keys);

    /// <summary>A float or int field or property, public or not, of a component.</summary>
    public ClipBuilder Float<T>(string path, string member, params ClipKey<float>[] keys)
        where T : Component => Add(Member<T>(path, member), keys);

    public ClipBuilder Switch<T>(string path, string member, params ClipKey<bool>[] keys)
        where T : Component => Add(Member<T>(path, member) with { Kind = AnimatedKind.Switch }, keys);

    public ClipBuilder Vector<T>(string path, string member, params ClipKey<Vector2>[] keys)
        where T : Component => Add(Member<T>(path, member), 2, keys, value => new Vector4(value, 0f, 0f));

    public ClipBuilder Vector<T>(string path, string member, params ClipKey<Vector3>[] keys)
        where T : Component => Add(Member<T>(path, member), keys);

    /// <summary>The "Color" property of a component.</summary>
    public ClipBuilder Color<T>(string path, params ClipKey<Color>[] keys)
        where T : Component => Color<T>(path, "Color", keys);

    public ClipBuilder Color<T>(string path, string member, params ClipKey<Color>[] keys)
        where T : Component => Add(Member<T>(path, member), 4, keys, MemberAccessor.Pack);

    /// <summary>Only the alpha of a component's "Color" property.</summary>
    public ClipBuilder Alpha<T>(string path, params ClipKey<float>[] keys)
        where T : Component => Channel<T>(path, "Color", 3, keys);

    /// <summary>One part, 0 to 3, of a vector or colour; the others stay as code or layout set them.</summary>
    public ClipBuilder Channel<T>(string path, string member, int channel, params ClipKey<float>[] keys)
        where T : Component => Add(Member<T>(path, member) with { Channel = channel }, keys);

    /// <summary>A bone's local position at evenly spaced times from 0; keys that add nothing are dropped.</summary>
    public ClipBuilder SampledPosition(string path, float frameRate, IEnumerable<Vector3> samples) =>
        AddSampled(new(path, AnimatedKind.Position), 3, frameRate, samples.Select(MemberAccessor.Pack));

    /// <summary>A bone's local rotation at evenly spaced times from 0; keys that add nothing are dropped.</summary>
    public ClipBuilder SampledRotation(string path, float frameRate, IEnumerable<Quaternion> samples) =>
        AddSampled(new(path, AnimatedKind.Rotation), 4, frameRate, samples.Select(MemberAccessor.Pack));

    /// <summary>Moves the animated entity itself while the clip runs, where its animator applies root motion.</summary>
    public ClipBuilder RootMotion(params ClipKey<(Vector3 Position, float Yaw)>[] keys)
    {
        var packed = Pack(keys, value => new Vector4(value.Position, value.Yaw));
        m_rootMotion = [ClipTrack.Create(new("", AnimatedKind.Position), 4, packed)];
        return Length(m_rootMotion[0].EndTime);
    }

    public AnimationClip Build() => new()
    {
        Name = name,
        Length = m_length,
        Loop = m_loop,
        FrameRate = m_frameRate,
        Tracks = [.. m_tracks],
        Events = [.. m_events.OrderBy(clipEvent => clipEvent.Time)],
        RootMotion = m_rootMotion,
    };

    private static AnimatedProperty Member<T>(string path, string member)
    {
        if (!MemberAccessor.CanAnimate(typeof(T), member))
        {
            throw new ArgumentException($"{typeof(T).Name} has no member \"{member}\" to animate.", nameof(member));
        }

        return new AnimatedProperty(path, AnimatedKind.Member, typeof(T).Name, member);
    }

    private static ClipKey<Vector4>[] Pack<T>(ClipKey<T>[] keys, Func<T, Vector4> pack) =>
        [.. keys.Select(key => new ClipKey<Vector4>(key.Time, pack(key.Value), key.Ease))];

    private ClipBuilder Add(AnimatedProperty property, ClipKey<float>[] keys) =>
        Add(property, 1, keys, MemberAccessor.Pack);

    private ClipBuilder Add(AnimatedProperty property, ClipKey<Vector3>[] keys) =>
        Add(property, 3, keys, MemberAccessor.Pack);

    private ClipBuilder Add(AnimatedProperty property, ClipKey<bool>[] keys) =>
        Add<bool>(property, 1, [.. keys.Select(key => key with { Ease = Ease.Step })], MemberAccessor.Pack);

    private ClipBuilder Add<T>(AnimatedProperty property, int width, ClipKey<T>[] keys, Func<T, Vector4> pack)
    {
        m_tracks.Add(ClipTrack.Create(property, width, Pack(keys, pack)));
        return Length(m_tracks[^1].EndTime);
    }

    private ClipBuilder AddSampled(AnimatedProperty property, int width, float frameRate, IEnumerable<Vector4> samples)
    {
        Vector4[] values = [.. samples];
        float tolerance = property.Kind == AnimatedKind.Rotation ? RotationTolerance : PositionTolerance;
        var keys = KeyReducer.Reduce(property, values, tolerance)
            .Select(frame => new ClipKey<Vector4>(frame / frameRate, values[frame]));
        m_tracks.Add(ClipTrack.Create(property, width, [.. keys]));
        m_frameRate = frameRate;
        return Length((values.Length - 1) / frameRate);
    }
}

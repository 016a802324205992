namespace Solvaren.Engine.Animation;

public enum AnimatedKind : byte
{
    Position,
    Rotation,
    Euler,
    Scale,
    Active,
    BlendShape,

    /// <summary>A numeric field or property of a component.</summary>
    Member,

    /// <summary>A bool field or property of a component.</summary>
    Switch,
}

/// <summary>Says what a track drives, relative to the animated entity.</summary>
public record struct AnimatedProperty
{
    public const int AllChannels = -1;

    /// <summary>Child names joined by "/"; empty for the animated entity itself.</summary>
    [Stored] public string Path;

    [Stored] public AnimatedKind Kind;

    /// <summary>The name of the component's class or of one of its bases.</summary>
    [Stored] public string Component;

    /// <summary>The field, property or blend shape.</summary>
    [Stored] public string Member;

    /// <summary>One of x, y, z, w (or r, g, b, a) as 0 to 3, or <see cref="AllChannels"/>.</summary>
    [Stored] public int Channel;

    public AnimatedProperty(
        string path, AnimatedKind kind, string component = "", string member = "", int channel = AllChannels)
    {
        Path = path;
        Kind = kind;
        Component = component;
        Member = member;
        Channel = channel;
    }

    public override readonly string ToString() =>
        Member.Length > 0 ? $"{Path}:{Component}.{Member}" : $"{Path}:{Kind}";

    /// <summary>Blends two values of this property: rotations the short way, switches at half way.</summary>
    internal readonly Vector4 Blend(Vector4 from, Vector4 to, float t) => Kind switch
    {
        AnimatedKind.Rotation => Vector4.Normalize(Vector4.Lerp(from, Vector4.Dot(from, to) < 0f ? -to : to, t)),
        AnimatedKind.Active or AnimatedKind.Switch => t < 0.5f ? from : to,
        _ => Vector4.Lerp(from, to, t),
    };
}

using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Idols;

/// <summary>A point of a surface, in figure units, with its place in the surface's cell.</summary>
internal readonly record struct Point(Vector3 Place, Skin Skin, Vector2 Within)
{
    /// <summary>How deep it lies in a shadow that no light reaches, from 0 to 1.</summary>
    public float Shadow { get; init; }

    /// <summary>Added to its normal, in the model's space, so that many small surfaces shade as one form.</summary>
    public Vector3 Bend { get; init; }
}

/// <summary>The joints that carry a point; <paramref name="Share"/> of it follows the second.</summary>
internal readonly record struct Skin(Joint First, Joint Second, float Share)
{
    public static implicit operator Skin(Joint joint) => new(joint, joint, 0);
}

/// <summary>A cross-section of a tube: an ellipse <paramref name="Depth"/> deep along the tube's front.</summary>
internal readonly record struct Ring(Vector3 Centre, float Width, float Depth, Skin Skin);

/// <summary>How a surface looks. Where its cell is transparent, it is cut away.</summary>
internal sealed record Finish(Cell Cell)
{
    public SKColor Tint { get; init; } = Palette.White;

    /// <summary>The number of the part's material.</summary>
    public int Material { get; init; }

    public float Shade { get; init; } = 1;

    public float Outline { get; init; } = 1;

    /// <summary>Blend shapes open it, so its triangles are kept even where they have no area at rest.</summary>
    public bool Unfolds { get; init; }

    public static Finish Plain(SKColor tint) => new(Cell.Blank) { Tint = tint };
}

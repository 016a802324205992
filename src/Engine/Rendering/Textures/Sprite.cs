namespace Solvaren.Engine.Rendering;

/// <summary>A rectangle of a texture, with a pivot and the borders that keep their size when it is stretched.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    /// <summary>The whole texture, pivoted on its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Sprite(
        Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Name = texture.Name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    private Sprite()
    {
    }

    [field: Stored] public Texture Texture { get; private set; } = null!;

    /// <summary>In pixels, from the bottom left of the texture.</summary>
    [field: Stored] public Rect Rect { get; private set; }

    /// <summary>As a fraction of <see cref="Rect"/>.</summary>
    [field: Stored] public Vector2 Pivot { get; set; }

    /// <summary>Pixels in a world unit. The UI counts 100 as one pixel a unit, so art painted at 2x has 200.</summary>
    [field: Stored] public float PixelsPerUnit { get; set; }

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    [field: Stored] public Vector4 Border { get; set; }

    /// <summary>
    /// Pixels on every side that hold only shadow or glow, which the UI draws outside an image's rectangle.
    /// </summary>
    [field: Stored] public float Bleed { get; set; }

    /// <summary>
    /// In pixels, from the bottom left of the texture: where the picture shows a face, which what is laid over it keeps
    /// clear of; empty for a picture without one.
    /// </summary>
    [field: Stored] public Rect Face { get; set; }

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => new(
        Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>In world units, around the pivot.</summary>
    public Bounds Bounds
    {
        get
        {
            Vector2 size = new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;
            return new Bounds(new Vector3((new Vector2(0.5f) - Pivot) * size, 0), new Vector3(size, 0));
        }
    }

    public override EngineObject? As(Type type) => base.As(type).OrNull() ?? Texture.As(type);
}

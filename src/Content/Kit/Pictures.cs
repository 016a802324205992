using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Pictures and panels. Only panels, wells and veils stop the pointer.</summary>
public static class Pictures
{
    /// <summary>A picture at its own size, or filling its parent if it is one that stretches.</summary>
    public static Image Picture(this Component parent, Art art, string? name = null) =>
        parent.Picture(art.Sprite(), name);

    public static Image Picture(this Component parent, Sprite sprite, string? name = null)
    {
        var image = parent.Slot(name ?? sprite.Name);
        image.Sprite = sprite;
        if (sprite.Border == Vector4.Zero)
        {
            return image.Size(image.NativeSize.X, image.NativeSize.Y);
        }

        image.Kind = ImageKind.Sliced;
        return image;
    }

    /// <summary>An image whose picture the game loads. It fills its parent.</summary>
    public static Image Slot(this Component parent, string name)
    {
        var image = parent.Group(name).Add<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A picture that the game loads, in a white frame. It shows once it has come; until then a soft note fills the
    /// frame, where an image without a picture would be a white square.
    /// </summary>
    public static Image Framed(this Component parent, string name, Anchor anchor, float x, float y, float size)
    {
        float inset = size > 120 ? 6 : 3;
        Image frame = parent.Block(name, Palette.White, 8).At(anchor, x, y, size, size);
        frame.Block("Waiting", Palette.Mist, 6).Fill(inset).Icon(Icons.Note, Palette.Line, size * 0.4f);
        Image picture = frame.Slot("Picture").Fill(inset);
        picture.Enabled = false;
        return picture;
    }

    /// <summary>A flat rectangle of colour that fills its parent.</summary>
    public static Image Block(this Component parent, string name, SKColor color, float radius = 0) =>
        (radius > 0 ? parent.Picture(Surfaces.Rounded(radius), name) : parent.Slot(name)).Tinted(color);

    public static Image Icon(this Component parent, Icon icon, SKColor color, float size = 32) =>
        parent.Picture(icon.Art, "Icon").Tinted(color).Size(size);

    /// <summary>An icon as a glossy object, for currencies and rewards.</summary>
    public static Image Emblem(this Component parent, Icon icon, Tone tone, float size = 48) =>
        parent.Picture(icon.Emblem(tone), "Emblem").Size(size);

    public static Image Panel(this Component parent, string name) => parent.Picture(Surfaces.Panel, name).Solid();

    /// <summary>A row or cell that lies on a panel.</summary>
    public static Image Card(this Component parent, string name) => parent.Picture(Surfaces.Card, name).Solid();

    /// <summary>A hollow in a panel.</summary>
    public static Image Well(this Component parent, string name) => parent.Picture(Surfaces.Well, name).Solid();

    /// <summary>Dark glass, for white text over a stage or a picture.</summary>
    public static Image Glass(this Component parent, string name) => parent.Picture(Surfaces.Glass, name);

    /// <summary>Dims and blocks everything behind it.</summary>
    public static Image Veil(this Component parent, string name = "Filter") => parent.Block(name, Palette.Veil).Solid();

    /// <summary>Invisible, but takes the pointer.</summary>
    public static Image TouchArea(this Component parent, string name) => parent.Block(name, Palette.Clear).Solid();

    /// <summary>A hairline across its parent, <paramref name="y"/> below the top.</summary>
    public static Image Rule(this Component parent, float y, float sides = Metrics.Padding) =>
        parent.Block("Rule", Palette.Line).AcrossTop(y, 2, sides);

    public static T Tinted<T>(this T graphic, SKColor color)
        where T : Graphic =>
        graphic.With(self => self.Color = color.ToColor());

    /// <summary>Makes a graphic stop the pointer.</summary>
    public static T Solid<T>(this T graphic)
        where T : Graphic =>
        graphic.With(self => self.RaycastTarget = true);

    /// <summary>Keeps a picture's shape within its rectangle.</summary>
    public static Image Fitted(this Image image) => image.With(self => self.PreserveAspect = true);
}

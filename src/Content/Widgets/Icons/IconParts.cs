/*
 * Supplies the square base that the icons are built on. IconPlace makes the place, Framed lays the
 * frame, picture and common marks on a root, and the builders of each kind then add their own.
 * Offsets are written for a side of 112 units and only the place is scaled, so at a size of 56
 * every mark is halved with it.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>What all square icons are made of.</summary>
internal static class IconParts
{
    public const float Side = 112;

    /// <summary>A square of <see cref="Side"/> units, scaled to <paramref name="size"/>.</summary>
    public static RectTransform IconPlace(
        this Component parent, string name, Anchor anchor, float x, float y, float size) =>
        parent.Group(name).At(anchor, x, y, Side, Side)
            .With(place => place.LocalScale = new Vector3(size / Side, size / Side, 1));

    public static T Framed<T>(RectTransform root)
        where T : IconBase, new()
    {
        // The frame has to stay the first child, because the item icon takes its background from
        // child 0 of the root.
        root.Card("Frame");
        var icon = root.Add<T>();
        icon.m_noneImg = icon.m_backSprite = Placeholder("Blank", Icons.Star);
        // The picture starts as the blank placeholder, and its inset of 5 leaves the frame visible
        // around it.
        icon.m_image = icon.Picture(icon.m_noneImg, "Picture").Fill(5);
        icon.m_disable = icon.Block("Disabled", Palette.Veil, 12).Hidden().Entity;
        icon.m_selected = icon.Picture(Surfaces.Highlight(Tone.Rose, 12), "Selected").Hidden().Entity;
        icon.m_equiped = icon.Emblem(Icons.Check, Tone.Mint, 40).At(Anchor.TopRight, -4, -4).Hidden().Entity;
        icon.m_new = icon.Badge("NEW", Tone.Alert, 64).At(Anchor.Top, 0, -10).Plate.Hidden().Entity;
        return icon;
    }

    public static Image SmallFace(Component parent) => parent.Slot("Idol").At(Anchor.BottomRight, -4, -4, 48, 48);

    public static Sprite Placeholder(string name, Icon symbol) => new Art($"Slot{name}", Side, Side, (canvas, box) =>
    {
        canvas.Round(box, 8, Brush.Solid(Palette.Mist));
        symbol.Draw(canvas, box.Inset(28), Palette.Line);
    }).Sprite();
}

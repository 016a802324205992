using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Texts. A label fills its parent until it is placed, and shrinks its letters rather than overflow.</summary>
public static class Labels
{
    private const float SmallestFit = 14;

    /// <summary>Ink on a panel, left-aligned.</summary>
    public static TextLabel Label(this Component parent, string text, float size = TypeSize.Body) =>
        parent.Label<TextLabel>(text, size);

    /// <summary>The same as one of the game's own kinds of text.</summary>
    public static T Label<T>(this Component parent, string text, float size = TypeSize.Body)
        where T : TextLabel, new()
    {
        var label = parent.Group("Text").Add<T>().Tinted(Palette.Ink);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = Alignment.MiddleLeft;
        label.BestFit = true;
        label.MinFontSize = MathF.Min(SmallestFit, size);
        return label;
    }

    public static TextLabel Heading(this Component parent, string text, float size = TypeSize.Heading) =>
        parent.Label(text, size).Bold();

    /// <summary>Small and soft, for the names of values.</summary>
    public static TextLabel Caption(this Component parent, string text) =>
        parent.Label(text, TypeSize.Small).Bold().Tinted(Palette.SoftInk);

    /// <summary>A number in a row of a table: heavy and right-aligned.</summary>
    public static TextLabel Figure(this Component parent, string text = "0", float size = TypeSize.Button) =>
        parent.Label(text, size).Heavy().Aligned(Alignment.MiddleRight);

    /// <summary>A caption with a number below it.</summary>
    public static TextLabel Stat(this Component parent, string caption, float x, float y, float width)
    {
        parent.Caption(caption).At(Anchor.TopLeft, x, y, width, 24);
        return parent.Label("-", TypeSize.Heading).Heavy().At(Anchor.TopLeft, x, y + 22, width, 38);
    }

    /// <summary>Centred text that reads well on a surface of a tone.</summary>
    public static TextLabel LabelOn(this Component parent, Tone tone, string text, float size = TypeSize.Button)
    {
        var label = parent.Label(text, size).Bold().Centred().Tinted(tone.Text);
        return tone.Text == Palette.White ? label.Outlined(tone.Deep, size / 14) : label;
    }

    /// <summary>A small pill with a count or a word. The pill is the label's parent.</summary>
    public static Badge Badge(this Component parent, string text, Tone tone, float width = 32, float height = 28)
    {
        var pill = parent.Picture(Surfaces.Badge(tone), "Badge").Size(width, height);
        pill.Add<Overlay>().Kind = OverlayKind.Badge;
        return new Badge(pill, pill.LabelOn(tone, text, height * 0.62f).Fill(4, 0, 4, 0));
    }

    /// <summary>
    /// Marks a part that stands over its panel on purpose: a stamp over what it stands for, or the cover of a state
    /// such as a lock over the choice that it locks.
    /// </summary>
    public static T StandsOver<T>(this T part, OverlayKind kind = OverlayKind.Badge)
        where T : Component
    {
        part.Add<Overlay>().Kind = kind;
        return part;
    }

    /// <summary>A banner with swallow tails, 56 high.</summary>
    public static Badge Ribbon(this Component parent, string text, Tone tone, float width = 320)
    {
        var ribbon = parent.Picture(Surfaces.Ribbon(tone), "Ribbon").Size(width, 56);
        return new Badge(ribbon, ribbon.LabelOn(tone, text).Fill(40, 2, 40, 11));
    }

    public static T Bold<T>(this T label)
        where T : TextLabel =>
        label.With(self => self.Weight = FontWeight.Bold);

    public static T Heavy<T>(this T label)
        where T : TextLabel =>
        label.With(self => self.Weight = FontWeight.Heavy);

    public static T Centred<T>(this T label)
        where T : TextLabel =>
        label.Aligned(Alignment.MiddleCenter);

    public static T Aligned<T>(this T label, Alignment alignment)
        where T : TextLabel =>
        label.With(self => self.Alignment = alignment);

    /// <summary>White with an outline, ink unless another is given, to stand over pictures.</summary>
    public static T Outlined<T>(this T label, SKColor? outline = null, float width = 2.5f)
        where T : TextLabel
    {
        var effect = label.Add<Outline>();
        effect.Color = (outline ?? Palette.Ink).ToColor();
        effect.Width = width;
        return label.Tinted(Palette.White);
    }

    /// <summary>For text that a player wrote, in which markup must not work.</summary>
    public static T Verbatim<T>(this T label)
        where T : TextLabel =>
        label.With(self => self.RichText = false);

    /// <summary>Takes the text from a label of the language package when the screen starts.</summary>
    public static T Localised<T>(this T label, Enum code)
        where T : TextLabel =>
        label.With(self => self.Add<UILabelText>().m_labelName = $"{code.GetType().Name}.{code}");
}

/// <summary>A text on a plate of its own. Place, show and hide the plate.</summary>
public sealed record Badge(Image Plate, TextLabel Label)
{
    public Badge At(Anchor anchor, float x = 0, float y = 0) => this with { Plate = Plate.At(anchor, x, y) };
}

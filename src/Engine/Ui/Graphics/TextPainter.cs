using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>Builds the quads of a laid-out text: all shadows, then all outlines, then the letters.</summary>
/// <param name="origin">Where the layout's upper left corner lies in the mesh.</param>
/// <param name="density">Pixels for each unit of the mesh, whose origin is taken to lie on a pixel corner.</param>
internal readonly struct TextPainter(UiMesh mesh, TextLayout layout, Vector2 origin, float density)
{
    /// <summary>Below the baseline, in ems.</summary>
    private const float UnderlineDepth = 0.12f;

    private const float UnderlineThickness = 0.06f;

    /// <summary>The stretch above the baseline that a gradient runs over, in ems.</summary>
    private const float GradientBottom = -0.08f, GradientTop = 0.84f;

    /// <param name="effectsOf">The entity whose outline, shadow and gradient apply; none for plain text.</param>
    public void Paint(Color color, Entity? effectsOf)
    {
        var outline = Enabled<Outline>(effectsOf);
        float rim = outline == null ? 0 : Math.Max(0, outline.Width);
        if (Enabled<DropShadow>(effectsOf) is { } shadow)
        {
            AddBacking(color, shadow.Color, shadow.Offset, rim, Math.Max(0.01f, shadow.Softness));
        }

        Paint(color, outline == null ? Color.Clear : outline.Color, rim, Enabled<VerticalGradient>(effectsOf));
    }

    /// <summary>Text with a rim of the given colour and width in units, for text that no entity carries.</summary>
    public void Paint(Color color, Color outline, float rim) => Paint(color, outline, rim, gradient: null);

    private void Paint(Color color, Color outline, float rim, VerticalGradient? gradient)
    {
        if (rim > 0 && outline.A > 0)
        {
            AddBacking(color, outline, Vector2.Zero, rim, blur: 0);
        }

        foreach (ref readonly var character in layout.Characters)
        {
            var own = ColorOf(character, color);
            var (bottom, top) = gradient != null && character.Color == null
                ? (own * gradient.Bottom, own * gradient.Top)
                : (own, own);
            AddGlyph(character, Vector2.Zero, rim: 0, blur: 0, bottom, top);
        }

        AddUnderlines(color);
    }

    private static T? Enabled<T>(Entity? entity)
        where T : Component => entity.OrNull()?.Get<T>() is { Enabled: true } effect ? effect : null;

    private static Color ColorOf(in TextCharacter character, Color color) =>
        character.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;

    private static float RampAt(float ems) => (ems - GradientBottom) / (GradientTop - GradientBottom);

    private void AddBacking(Color textColor, Color color, Vector2 offset, float rim, float blur)
    {
        foreach (ref readonly var character in layout.Characters)
        {
            var faded = color.WithAlpha(color.A * ColorOf(character, textColor).A);
            AddGlyph(character, offset, rim, blur, faded, faded);
        }
    }

    private void AddGlyph(in TextCharacter character, Vector2 offset, float rim, float blur, Color bottom, Color top)
    {
        var glyph = Fonts.Find(character.CodePoint, character.Weight);
        if (!glyph.IsVisible || character.Size <= 0)
        {
            return;
        }

        // The picture is placed on whole pixels; what is left of the pen's position is drawn into it.
        var pen = (origin + character.Position + offset) * density;
        var corner = new Vector2(MathF.Floor(pen.X), MathF.Round(pen.Y));
        float texels = Math.Min(density, GlyphKey.MaxSize / character.Size);
        float size = character.Size * texels;
        var key = GlyphKey.For(glyph, size, pen.X - corner.X, character.Italic, rim * texels, blur * texels);
        if (GlyphAtlas.Get(key) is not { } picture)
        {
            return;
        }

        Vector2 low = picture.Min / texels, high = picture.Max / texels;
        Vector2 min = (corner / density) + low, max = (corner / density) + high;
        var lowColor = Color.Lerp(bottom, top, RampAt(low.Y / character.Size));
        var highColor = Color.Lerp(bottom, top, RampAt(high.Y / character.Size));
        mesh.Use(picture.Page);
        mesh.AddQuad(
            new UiVertex(min, lowColor, picture.UvMin),
            new UiVertex(new Vector2(min.X, max.Y), highColor, new Vector2(picture.UvMin.X, picture.UvMax.Y)),
            new UiVertex(max, highColor, picture.UvMax),
            new UiVertex(new Vector2(max.X, min.Y), lowColor, new Vector2(picture.UvMax.X, picture.UvMin.Y)));
    }

    private void AddUnderlines(Color color)
    {
        foreach (ref readonly var character in layout.Characters)
        {
            if (character.Underlined)
            {
                var start = origin + character.Position;
                start.Y = MathF.Round((start.Y - (character.Size * UnderlineDepth)) * density) / density;
                float thickness = MathF.Max(1, MathF.Round(character.Size * UnderlineThickness * density)) / density;
                var end = start + new Vector2(character.Advance, -thickness);
                mesh.Use(null);
                mesh.AddQuad(start, end, ColorOf(character, color), Vector2.Zero, Vector2.One);
            }
        }
    }
}

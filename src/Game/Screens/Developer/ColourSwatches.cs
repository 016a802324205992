using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Screens.ButtonRow;

namespace Solvaren.Game.Screens;

/// <summary>
/// The colours of a colour key's equipment, one button each, in a row: each swatch is its colour, named in ink where
/// white would not show, and the key's own is marked. A timed colour key first shows whether its start or its end
/// colour is picked.
/// </summary>
internal static class ColourSwatches
{
    /// <summary>Text on light swatches.</summary>
    private static readonly Color Ink = new(0.227f, 0.18f, 0.361f, 1f);

    // Each swatch shows at least this much of its colour, so that a clear one is still a button.
    private const float kLeastAlpha = 0.35f;

    // Swatches lighter than this, and more opaque than the second, are named in ink.
    private const float kLightness = 0.7f;
    private const float kOpaque = 0.5f;

    private const float kWidth = 80;

    /// <param name="right">Where the row must end: its buttons narrow to stay left of it.</param>
    public static void Draw(
        TimelineKey key, IReadOnlyList<Color> colours, List<string>? labels, ShowKeyEditor editor, float left,
        float right, float row, Func<int, bool> pick)
    {
        int buttons = colours.Count + (key is ColorAction ? 1 : 0);
        float width = MathF.Min(kWidth, ((right - left) / buttons) - Gap);
        if (key is ColorAction)
        {
            Button(ref left, width, editor.isEndColour ? "End" : "Start", () => editor.isEndColour ^= true, row);
        }

        (Color button, Color text, Color outline) plain =
            (ImmediateGui.ButtonColor, ImmediateGui.TextColor, ImmediateGui.TextOutline);
        int picked = key switch
        {
            ColorAction timed => editor.isEndColour ? timed.endColorPaletteNo : timed.colorPaletteNo,
            ColorEvent instant => instant.colorPaletteNo,
            _ => 0,
        };
        for (int i = 0; i < colours.Count; i++)
        {
            int paletteNo = i + 1;
            Color colour = colours[i];
            ImmediateGui.ButtonColor = colour with { A = MathF.Max(colour.A, kLeastAlpha) };
            float light = (0.299f * colour.R) + (0.587f * colour.G) + (0.114f * colour.B);
            bool isInked = light > kLightness && colour.A > kOpaque;
            (ImmediateGui.TextColor, ImmediateGui.TextOutline) = isInked ? (Ink, Color.Clear) : (plain.text, plain.outline);
            string label = labels != null && i < labels.Count ? labels[i] : $"{paletteNo}";
            Button(ref left, width, paletteNo == picked ? "▶" + label : label, () => pick(paletteNo), row);
        }

        (ImmediateGui.ButtonColor, ImmediateGui.TextColor, ImmediateGui.TextOutline) = plain;
    }
}

/*
 * Turns places in a label's text into rectangles, and points into places, by walking the label's
 * laid-out characters. Show stores what is to be seen, and BuildMesh reads it together with the
 * label's layout to fill plain quads. RectAt and PlaceAt work from that same layout, so the label
 * must already hold the text that the places refer to.
 */
using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>Draws the caret and the selection over an input field's label, on whose rectangle it lies.</summary>
internal sealed class InputCaret : Graphic
{
    private const float CaretWidth = 2;
    private const float SelectionAlpha = 0.35f;

    private TextLabel m_label = null!;
    /// <summary>
    /// Holds the text as well, so that a new text makes a different tuple even when the three
    /// places stay equal.
    /// </summary>
    private (int Start, int End, int? Caret, string Text) m_shown;

    public static InputCaret Create(TextLabel label)
    {
        var caret = Entity.CreateUi("Caret", label.Transform).Add<InputCaret>();
        caret.m_label = label;
        caret.RaycastTarget = false;
        // With the label's pivot, both rectangles share one local origin, so layout positions need
        // no conversion.
        caret.RectTransform.Pivot = label.RectTransform.Pivot;
        caret.RectTransform.Stretch();
        return caret;
    }

    /// <summary>All three are places in the label's text; a null caret is one that has blinked off.</summary>
    public void Show(int start, int end, int? caret) => ChangeLook(ref m_shown, (start, end, caret, m_label.Text));

    /// <summary>The caret's rectangle at a place in the label's text.</summary>
    public Rect RectAt(int place)
    {
        var layout = m_label.Layout;
        var line = layout.Lines[^1];
        // Used when the last line is empty: centred in a width of 200, the caret stands at 100.
        float x = m_label.Alignment.ToPivot().X * RectTransform.Rect.Width;
        foreach (var candidate in layout.Lines)
        {
            foreach (ref readonly var character in layout.Characters.Slice(candidate.Start, candidate.Count))
            {
                if (character.SourceIndex >= place)
                {
                    return Box(candidate, character.Position.X - (CaretWidth / 2), CaretWidth);
                }
            }
        }

        if (line.Count > 0)
        {
            x = layout.Characters[^1].Position.X + layout.Characters[^1].Advance;
        }

        return Box(line, x - (CaretWidth / 2), CaretWidth);
    }

    /// <summary>The place in the label's text that is nearest to a point of its rectangle.</summary>
    public int PlaceAt(Vector2 point)
    {
        point -= m_label.LayoutOrigin;
        var layout = m_label.Layout;
        var line = layout.Lines[layout.LineAt(point.Y)];
        foreach (ref readonly var character in layout.Characters.Slice(line.Start, line.Count))
        {
            // The nearer edge wins: with a position of 10 and an advance of 8, 13 gives this
            // character and 14 goes on to the next. A line break ends the search, however far
            // right the point is.
            if (character.CodePoint == '\n' || point.X < character.Position.X + (character.Advance / 2))
            {
                return character.SourceIndex;
            }
        }

        int next = line.Start + line.Count;
        // At the end of a wrapped line the last character's own place is returned, since the place
        // after it is drawn at the next line's start.
        return next < layout.Characters.Length ? layout.Characters[next - 1].SourceIndex : m_label.Text.Length;
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        var layout = m_label.Layout;
        foreach (var line in layout.Lines)
        {
            foreach (ref readonly var character in layout.Characters.Slice(line.Start, line.Count))
            {
                if (character.SourceIndex >= m_shown.Start && character.SourceIndex < m_shown.End)
                {
                    Fill(Box(line, character.Position.X, character.Advance), Color.WithAlpha(SelectionAlpha));
                }
            }
        }

        if (m_shown.Caret is { } caret)
        {
            Fill(RectAt(caret), Color);
        }

        void Fill(Rect box, Color color) => mesh.AddQuad(box.Min, box.Max, color, Vector2.Zero, Vector2.One);
    }

    private Rect Box(TextLine line, float x, float width) =>
        new(m_label.LayoutOrigin + new Vector2(x, line.Top - line.Height), new Vector2(width, line.Height));
}

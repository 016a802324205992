/*
 * Build reads the text into styled characters, breaks them into lines, shrinks the size until they
 * fit if the settings allow it, cuts what is left over, and aligns the result. Until Align runs,
 * positions are measured from the upper left corner of the box with y up, so they grow more
 * negative down the page. The width tests and the cut depend on those unshifted positions, which
 * is why Align comes last. LineAt and CharacterAt read the aligned result and need a Build first.
 */
using System.Runtime.InteropServices;

namespace Solvaren.Engine.Text;

/// <summary>Breaks a text into lines and places its characters. Reusable: a rebuild allocates nothing.</summary>
public sealed class TextLayout
{
    private const int Ellipsis = '…';

    /// <summary>Forgives rounding, so that a box sized to a text's own measure holds that text.</summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// An initializer would run on one thread only, so Flow creates the reader on each thread's
    /// first use.
    /// </summary>
    [ThreadStatic]
    private static RichTextReader? s_reader;

    private readonly List<TextCharacter> m_characters = [];
    private readonly List<TextLine> m_lines = [];
    private string? m_text;
    private TextSettings m_settings;
    /// <summary>
    /// Set when a wrapped line had to end inside a word because it offered no earlier break.
    /// </summary>
    private bool m_splitWord;

    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(m_characters);

    /// <summary>Never empty once built: an empty text has one empty line.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(m_lines);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// From the top of the first line to the bottom of the last, before any shift by Align.
    /// </summary>
    public float Height { get; private set; }

    /// <summary>The size after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>Lays the text out, unless it already is with these settings.</summary>
    public TextLayout Build(string text, in TextSettings settings)
    {
        if (text == m_text && settings == m_settings)
        {
            return this;
        }

        m_text = text;
        m_settings = settings;
        Flow(text, settings.Size);
        while (settings.MinSize > 0 && FontSize > settings.MinSize && !Fits())
        {
            // Subtracting 1 after rounding up makes every step smaller, so the loop ends: 40
            // becomes 38, then 36. Each step reads and breaks the text anew, since widths and
            // breaks change with the size.
            Flow(text, Math.Max(settings.MinSize, MathF.Ceiling(FontSize * 0.97f) - 1));
        }

        if (settings.Truncate)
        {
            CutToBox();
        }

        Align();
        return this;
    }

    /// <summary>The index of the line at a height, or of the nearest one.</summary>
    public int LineAt(float y)
    {
        int line = 0;
        // Tops fall from line to line, so a point above the text gives the first line and one
        // below it the last.
        while (line + 1 < m_lines.Count && y < m_lines[line + 1].Top)
        {
            line++;
        }

        return line;
    }

    /// <summary>The index of the character under a point, or -1.</summary>
    public int CharacterAt(Vector2 point)
    {
        var line = m_lines[LineAt(point.Y)];
        // The nearest line may still miss the point, either outside the text or in the gap that
        // wide line spacing leaves.
        if (point.Y > line.Top || point.Y < line.Top - line.Height)
        {
            return -1;
        }

        for (int i = line.Start; i < line.Start + line.Count; i++)
        {
            float x = point.X - m_characters[i].Position.X;
            if (x >= 0 && x < m_characters[i].Advance)
            {
                return i;
            }
        }

        return -1;
    }

    // A line box has air above and below its letters, which may stick out of a tight box unseen.
    private float HeightLimit => m_settings.Box.Y + (FontSize * (Fonts.LineHeight - 1)) + Slack;

    /// <summary>
    /// A split word counts as not fitting, so the text shrinks until its longest word has a line to
    /// itself or the least size is reached. The height limit lets a single line of size 20, which
    /// is 25.6 high, fit a box of 20.
    /// </summary>
    private bool Fits() => !m_splitWord && Width <= m_settings.Box.X + Slack && Height <= HeightLimit;

    private void Flow(string text, float size)
    {
        FontSize = size;
        // Sizes set by tags shrink in proportion: at 38 instead of 40, a tagged 20 becomes 19.
        float scale = m_settings.Size > 0 ? size / m_settings.Size : 0;
        (s_reader ??= new RichTextReader()).Read(text, m_settings, scale, m_characters);
        m_lines.Clear();
        m_splitWord = false;
        int start = 0;
        do
        {
            int end = FindLineEnd(start);
            AddLine(start, end);
            start = end;
        }
        while (start < m_characters.Count);

        // A line break belongs to the line it ends, so a final one needs an empty line after it.
        if (start > 0 && m_characters[^1].CodePoint == '\n')
        {
            AddLine(start, start);
        }
    }

    private int FindLineEnd(int start)
    {
        var characters = Characters;
        int lastBreak = -1;
        float x = 0;
        for (int i = start; i < characters.Length; i++)
        {
            int code = characters[i].CodePoint;
            if (code == '\n')
            {
                return i + 1;
            }

            if (i > start && LineBreaks.AllowedBetween(characters[i - 1].CodePoint, code))
            {
                lastBreak = i;
            }

            x = Math.Max(x, characters[i].Indent) + characters[i].Advance;
            // Spaces may hang over the edge without forcing a break. The first character is
            // accepted however wide it is; otherwise the line would be empty and Flow would never
            // advance.
            if (m_settings.Wrap && i > start && x > m_settings.Box.X + Slack && !LineBreaks.IsSpace(code))
            {
                m_splitWord |= lastBreak < 0;
                return lastBreak < 0 ? i : lastBreak;
            }
        }

        return characters.Length;
    }

    private void AddLine(int start, int end)
    {
        var characters = CollectionsMarshal.AsSpan(m_characters)[start..end];
        // The largest character sets the height and the common baseline. An empty line has none
        // and takes the font size.
        float size = characters.IsEmpty ? FontSize : 0;
        foreach (ref var character in characters)
        {
            size = Math.Max(size, character.Size);
        }

        bool first = m_lines.Count == 0;
        // At size 20 and line spacing 1, the second line's top is -25.6, and the height after it
        // is 51.2.
        float top = first ? 0 : m_lines[^1].Top - (m_lines[^1].Height * m_settings.LineSpacing);
        float x = 0;
        float width = 0;
        foreach (ref var character in characters)
        {
            x = Math.Max(x, character.Indent);
            character.Position = new Vector2(x, top - (size * Fonts.Ascent));
            x += character.Advance;
            // Spaces move the pen but count towards the width only once something visible follows
            // them.
            width = LineBreaks.IsSpace(character.CodePoint) ? width : x;
        }

        m_lines.Add(new TextLine(start, end - start, width, top, size * Fonts.LineHeight));
        Width = first ? width : Math.Max(Width, width);
        Height = m_lines[^1].Height - top;
    }

    private void CutToBox()
    {
        int last = 0;
        // Stops at the first line that is too wide or has no room beneath it. The first line is
        // kept even in a box too low for it.
        while (last + 1 < m_lines.Count
            && m_lines[last].Width <= m_settings.Box.X + Slack
            && m_lines[last + 1].Height - m_lines[last + 1].Top <= HeightLimit)
        {
            last++;
        }

        var line = m_lines[last];
        int end = line.Start + line.Count;
        if (line.Count == 0 || (end == m_characters.Count && line.Width <= m_settings.Box.X + Slack))
        {
            return;
        }

        // A copy of the line's last character, so the ellipsis takes over its size, colour and
        // link.
        var ellipsis = m_characters[end - 1];
        ellipsis.CodePoint = Ellipsis;
        ellipsis.Advance = Fonts.Advance(Ellipsis, ellipsis.Size, ellipsis.Weight);
        // Steps back over spaces too, so the ellipsis touches a word. If nothing leaves enough
        // room, it stands alone on the line.
        while (end > line.Start && !CanPrecede(m_characters[end - 1], ellipsis))
        {
            end--;
        }

        m_characters.RemoveRange(end, m_characters.Count - end);
        m_characters.Add(ellipsis);
        m_lines.RemoveRange(last, m_lines.Count - last);
        // A removed line may have been the widest, so the width is taken again from those that
        // stay.
        Width = 0;
        foreach (var kept in m_lines)
        {
            Width = Math.Max(Width, kept.Width);
        }

        AddLine(line.Start, m_characters.Count);
    }

    private bool CanPrecede(in TextCharacter character, in TextCharacter ellipsis) =>
        !LineBreaks.IsSpace(character.CodePoint)
        && character.Position.X + character.Advance + ellipsis.Advance <= m_settings.Box.X + Slack;

    private void Align()
    {
        var characters = CollectionsMarshal.AsSpan(m_characters);
        // Alignment.Y is 1 for the top and 0 for the bottom: a height of 50 in a box of 100 drops
        // by 25 at 0.5. Text taller than its box gives a negative drop and rises instead.
        float drop = (m_settings.Box.Y - Height) * (1 - m_settings.Alignment.Y);
        foreach (ref var line in CollectionsMarshal.AsSpan(m_lines))
        {
            var shift = new Vector2((m_settings.Box.X - line.Width) * m_settings.Alignment.X, -drop);
            foreach (ref var character in characters.Slice(line.Start, line.Count))
            {
                character.Position += shift;
            }

            // The tops move with the characters, because CharacterAt compares a point with both.
            line = line with { Top = line.Top - drop };
        }
    }
}

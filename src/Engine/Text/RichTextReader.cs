/*
 * Walks a string once from left to right, and at each position either consumes a tag or emits one
 * character. Tags only change the depth counters and stacks, and Style combines their current
 * state with the settings for each character that follows. A tag that ReadTag refuses has length
 * 0, so its angle bracket comes out as text. The state lives in the instance, so one reader serves
 * many texts in turn but not two at once.
 */
using System.Globalization;
using System.Text;

namespace Solvaren.Engine.Text;

/// <summary>
/// Turns a string into styled characters. Knows the tags b, i, u, color, size, indent and link, and noparse, which
/// hides tags from it. Each kind nests on its own, so crossed, unclosed and stray closing tags do no harm; anything
/// else in angle brackets is text.
/// </summary>
internal sealed class RichTextReader
{
    private const float MaxSize = 500;

    private readonly Stack<Color> m_colors = new();
    private readonly Stack<float> m_sizes = new();
    private readonly Stack<float> m_indents = new();
    private readonly Stack<int> m_links = new();
    /// <summary>
    /// Depths rather than flags, so that an inner closing tag leaves the outer one in force.
    /// </summary>
    private int m_bold;
    private int m_italic;
    private int m_underline;
    private bool m_literal;

    /// <param name="scale">Multiplies every size, for text that has to shrink.</param>
    public void Read(string text, in TextSettings settings, float scale, List<TextCharacter> output)
    {
        // Tags left open by the previous text would otherwise style this one.
        Reset();
        output.Clear();
        for (int index = 0; index < text.Length;)
        {
            int tagLength = settings.RichText && text[index] == '<' ? ReadTag(text.AsSpan(index), settings.Size) : 0;
            if (tagLength > 0)
            {
                index += tagLength;
                continue;
            }

            // Decodes whole code points, so a surrogate pair becomes one character and moves the
            // index by 2. A lone surrogate yields the replacement character and a length of 1, so
            // the loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length);
            // Dropping the carriage return leaves a Windows line ending as a single line break.
            if (rune.Value != '\r')
            {
                output.Add(Style(rune.Value == '\t' ? ' ' : rune.Value, index, settings, scale));
            }

            index += length;
        }
    }

    private static bool Count(ref int depth, bool closing)
    {
        // Stopping at 0 keeps a stray closing tag from cancelling the next opening one.
        depth = Math.Max(0, depth + (closing ? -1 : 1));
        return true;
    }

    private static bool Nest<T>(Stack<T> stack, bool closing, T? value)
        where T : struct
    {
        if (closing)
        {
            stack.TryPop(out _);
        }
        else if (value.HasValue)
        {
            stack.Push(value.Value);
        }

        // An opening tag with an unreadable value is refused and stays visible as text; a closing
        // tag is consumed even when the stack is empty.
        return closing || value.HasValue;
    }

    /// <summary>A number, or a percentage of <paramref name="whole"/>.</summary>
    private static float? ReadLength(ReadOnlySpan<char> value, float whole)
    {
        // With a whole of 20, "150%" gives 30 and "150" gives 150. Negative numbers are refused,
        // large ones capped.
        float unit = value.EndsWith('%') ? whole / 100 : 1;
        return float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float number) && number >= 0
            ? Math.Min(number * unit, MaxSize)
            : null;
    }

    private void Reset()
    {
        m_colors.Clear();
        m_sizes.Clear();
        m_indents.Clear();
        m_links.Clear();
        m_bold = m_italic = m_underline = 0;
        m_literal = false;
    }

    private TextCharacter Style(int codePoint, int index, in TextSettings settings, float scale)
    {
        // Only sizes are scaled; an indent keeps its length when the text shrinks.
        float size = (m_sizes.Count > 0 ? m_sizes.Peek() : settings.Size) * scale;
        // Relies on the order of FontWeight: bold moves one step up, Heavy stays as it is, and
        // deeper nesting adds nothing.
        var weight = m_bold > 0 && settings.Weight < FontWeight.Heavy ? settings.Weight + 1 : settings.Weight;
        return new TextCharacter
        {
            CodePoint = codePoint,
            SourceIndex = index,
            Size = size,
            Weight = weight,
            Advance = Fonts.Advance(codePoint, size, weight),
            Italic = m_italic > 0,
            Underlined = m_underline > 0,
            Color = m_colors.Count > 0 ? m_colors.Peek() : null,
            Indent = m_indents.Count > 0 ? m_indents.Peek() : 0,
            Link = m_links.Count > 0 ? m_links.Peek() : -1,
        };
    }

    /// <summary>Applies the tag that the text starts with and returns its length, or 0 if it is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text, float baseSize)
    {
        int end = text.IndexOf('>');
        if (end < 0)
        {
            return 0;
        }

        var body = text[1..end];
        // Comes before the other tags because the closing form has to work while they are switched
        // off. An opening noparse inside another is plain text.
        if (body is "/noparse" || (body is "noparse" && !m_literal))
        {
            m_literal = body[0] != '/';
            return end + 1;
        }

        bool closing = body.StartsWith('/');
        body = closing ? body[1..] : body;
        int equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? [] : body[(equals + 1)..].Trim('"');
        // The literal test short-circuits the switch, so hidden tags leave the counters and stacks
        // untouched.
        bool known = !m_literal && name switch
        {
            "b" => Count(ref m_bold, closing),
            "i" => Count(ref m_italic, closing),
            "u" => Count(ref m_underline, closing),
            "color" => Nest(m_colors, closing, ColorCodes.Parse(value)),
            "size" => Nest(m_sizes, closing, ReadLength(value, baseSize)),
            "indent" => Nest(m_indents, closing, ReadLength(value, baseSize)),
            "link" => Nest(m_links, closing, int.TryParse(value, out int link) ? link : null),
            _ => false,
        };
        return known ? end + 1 : 0;
    }
}

namespace Solvaren.Engine.Text;

/// <summary>One character of a laid-out text, with the look that the tags around it gave it.</summary>
public struct TextCharacter
{
    public int CodePoint;

    /// <summary>Where the character stands in the source string, tags included.</summary>
    public int SourceIndex;

    /// <summary>The pen on the baseline, from the upper left corner of the text's box; y is up, so negative.</summary>
    public Vector2 Position;

    public float Advance;
    public float Size;
    public FontWeight Weight;
    public bool Italic;
    public bool Underlined;

    /// <summary>The colour of a colour tag; null where the text's own colour holds.</summary>
    public Color? Color;

    /// <summary>The least distance from the left edge, kept on wrapped lines too.</summary>
    public float Indent;

    /// <summary>The number given by a link tag, or -1.</summary>
    public int Link;
}

/// <summary>
/// A run of <see cref="TextLayout.Characters"/> on one baseline. The width leaves out trailing spaces.
/// </summary>
public readonly record struct TextLine(int Start, int Count, float Width, float Top, float Height);

namespace Solvaren.Engine.Text;

/// <summary>Everything but the string that decides where characters go.</summary>
public readonly record struct TextSettings(float Size)
{
    public FontWeight Weight { get; init; }

    public bool RichText { get; init; }

    /// <summary>The size of the box that the text is aligned in.</summary>
    public Vector2 Box { get; init; }

    /// <summary>0 to 1 on each axis: (0, 0) is the lower left corner of the box.</summary>
    public Vector2 Alignment { get; init; } = Vector2.UnitY;

    /// <summary>Breaks lines at the width of the box.</summary>
    public bool Wrap { get; init; }

    /// <summary>Ends the text with an ellipsis where it would leave the box. The first line always shows.</summary>
    public bool Truncate { get; init; }

    public float LineSpacing { get; init; } = 1;

    /// <summary>If above 0, the text shrinks until it fits the box, but not below this size.</summary>
    public float MinSize { get; init; }
}

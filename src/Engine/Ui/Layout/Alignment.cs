namespace Solvaren.Engine.Ui;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class Alignments
{
    /// <summary>The place as a pivot: (0, 0) is lower left, (1, 1) upper right.</summary>
    public static Vector2 ToPivot(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - ((int)alignment / 3 / 2f));
}

using Solvaren.Engine.Ui;

namespace Solvaren.Game.Screens;

/// <summary>A row of the developer's buttons, laid from the left, in screen units.</summary>
internal static class ButtonRow
{
    /// <summary>The height of a row.</summary>
    public const float Row = 44;

    /// <summary>Between two rows, and from the screen's edges.</summary>
    public const float Margin = 8;

    // Between two buttons of a row.
    public const float Gap = 6;

    /// <summary>Draws a button at <paramref name="x"/>, runs its action when it is pressed, and moves past it.</summary>
    public static void Button(ref float x, float width, string label, Action action, float y)
    {
        if (ImmediateGui.Button(new Rect(x, y, width, Row), label))
        {
            action();
        }

        x += width + Gap;
    }
}

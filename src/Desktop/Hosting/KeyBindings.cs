using Solvaren.Engine.Input;

namespace Solvaren.Desktop.Hosting;

/// <summary>The keys that play a live, named by their place on a US keyboard.</summary>
public sealed record KeyBindings
{
    public const int LaneCount = 5;

    /// <summary>One key for each lane, from the left.</summary>
    public Keys[] Lanes { get; init; } = [Keys.D, Keys.F, Keys.Space, Keys.J, Keys.K];

    public Keys[] FlickLeft { get; init; } = [Keys.S, Keys.Left];

    public Keys[] FlickRight { get; init; } = [Keys.L, Keys.Right];

    public Keys[] FlickUp { get; init; } = [Keys.E, Keys.I, Keys.Up];

    /// <summary>Escape and F11 belong to the window, and no key can do two things.</summary>
    internal bool HasConflict()
    {
        Keys[] all = [.. Lanes, .. FlickLeft, .. FlickRight, .. FlickUp, Keys.None, Keys.Escape, Keys.F11];
        return all.Distinct().Count() != all.Length;
    }
}

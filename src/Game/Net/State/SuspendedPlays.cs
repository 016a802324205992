namespace Solvaren.Game.Net;

/// <summary>
/// The plays that the server holds as begun and never finished, each of which the game offers to resume.
/// </summary>
public sealed class SuspendedPlays
{
    /// <summary>A live.</summary>
    public bool rhythmGame { get; set; }

    /// <summary>A Rozororuv live.</summary>
    public bool rozororuv { get; set; }

    /// <summary>A battle of the battle event.</summary>
    public bool battle { get; set; }
}

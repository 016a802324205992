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

    /// <summary>The resume question that opens next asks about a Rozororuv live.</summary>
    public bool isRozororuvAsked { get; set; }

    /// <summary>The resume question that opens next asks about a battle.</summary>
    public bool isBattleAsked { get; set; }

    /// <summary>What the resume question asks about, for the one question that opens: neither is a live.</summary>
    public (bool Rozororuv, bool Battle) TakeAsked()
    {
        (bool Rozororuv, bool Battle) asked = (isRozororuvAsked, isBattleAsked);
        isRozororuvAsked = isBattleAsked = false;
        return asked;
    }
}

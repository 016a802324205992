using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>Texts that players write for other players to read.</summary>
internal static class PlayerText
{
    /// <summary>The text with banned words, phone numbers and mail addresses starred out.</summary>
    public static string Mask(string text) => Work.bannedWord.mask(text, BannedWord.MatchType.Name, true, true);
}

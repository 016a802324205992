using System.Security.Cryptography;
using System.Text;
using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Lives;

/// <summary>What the game says of a live that has ended.</summary>
/// <param name="ScoreRank">From 1; 0 when the live was lost or given up.</param>
/// <param name="MvpActorId">The best scorer; 0 when the live was not cleared.</param>
internal sealed record LiveReport(int Score, int ScoreRank, int Combo, int ComboRank, int Technique, int MvpActorId)
{
    /// <summary>Reads a report, which must be of the live that was paid for and carry its score's check text.</summary>
    public static LiveReport Read(Arguments arguments, OpenLive live, string playerId)
    {
        if (arguments.Int("music_id") != live.MusicId || arguments.Int("difficulty") != live.Difficulty)
        {
            throw ApiException.Refused("This is not the live that was started.");
        }

        int score = arguments.Int("total_score", 0, 999_999_999);
        if (arguments.Text("bubble") != GetCheckText(playerId, score))
        {
            throw ApiException.Refused("The score could not be verified.");
        }

        int rank = arguments.Int("result_rank", 0, 11);
        return new LiveReport(
            score,
            rank,
            arguments.Int("combo"),
            arguments.Int("combo_rank", 0, 5),
            arguments.Int("technique_point", 0, 100),
            rank == 0 ? 0 : FindMvp(arguments.Embedded("mvp_ranking"), live.Deck));
    }

    // The game's RhythmUtility.ChangeCheatGuardScore makes the same text.
    private static string GetCheckText(string playerId, int score) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{playerId}:{score}")))[..9];

    private static int FindMvp(Arguments places, Deck deck) =>
        deck.Members.Select(member => member.ActorId).MinBy(actorId => places.Int(actorId.ToString(), 1, Deck.Size));
}

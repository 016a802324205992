using System.Text.Json.Serialization;
using Solvaren.Server.Players;

namespace Solvaren.Server.Wire;

/// <summary>What other players see of one player.</summary>
/// <param name="FollowStatus">1: the viewer follows this player; 2: this player follows the viewer; 3: both.</param>
internal record PlayerView(
    int UserId,
    string PlayerId,
    string Name,
    string ProductionName,
    string Comment,
    string RhythmComment,
    string Nickname,
    string ProductionNickname,
    int SettingTitleId,
    int Level,
    int GradeId,
    int GradeLevel,
    DateTimeOffset LastLogin,
    DateTimeOffset NextHelpTime,
    int FollowStatus,
    int FollowNum,
    int AllTotalFanNum,
    CardState LeaderCard,
    CardStats DeckTotal);

/// <summary>A player in a ranking, after what is seen of any player.</summary>
internal sealed record RankedPlayer : PlayerView
{
    public RankedPlayer(PlayerView player, int rank, int point)
        : base(player)
    {
        Rank = rank;
        Point = point;
    }

    [JsonPropertyOrder(1)] public int Rank { get; }
    [JsonPropertyOrder(1)] public int Point { get; }
}

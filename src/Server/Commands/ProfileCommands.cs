using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>The names and comments that other players see of the player.</summary>
internal static class ProfileCommands
{
    // As many characters as the game lets a player type.
    private const int NameLength = 10;
    private const int ProductionNameLength = 11;
    private const int CommentLength = 20;

    /// <summary>Comment type 1 is the profile's comment; 2 is the one shown to those who choose the player as guest.</summary>
    private const int RhythmCommentType = 2;

    public static Answer SetName(Call call)
    {
        var player = call.Player;
        player.Name = Name(call, "name", NameLength);
        player.Nickname = Line(call, "nickname", NameLength);
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    public static Answer SetProductionName(Call call)
    {
        var player = call.Player;
        player.ProductionName = Name(call, "production_name", ProductionNameLength);
        player.ProductionNickname = Line(call, "production_nickname", ProductionNameLength);
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    public static Answer SetComment(Call call)
    {
        string comment = Line(call, "comment", CommentLength);
        if (call.Arguments.Int("comment_type", 1, RhythmCommentType) == RhythmCommentType)
        {
            call.Player.RhythmComment = comment;
        }
        else
        {
            call.Player.Comment = comment;
        }

        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    /// <summary>Shows one of the player's titles beside the name, or with 0 none.</summary>
    public static Answer SetTitle(Call call)
    {
        var player = call.Player;
        int titleId = call.Arguments.Int("title_id");
        bool isOwnTitle = player.Achievements.Contains(titleId)
            && call.Tables.Achievements.GetValueOrDefault(titleId)?.Kind == AchievementRow.TitleKind;
        player.TitleId = titleId == 0 || isOwnTitle
            ? titleId
            : throw ApiException.Refused("You have not earned that title.");
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    private static string Name(Call call, string argument, int length) =>
        Line(call, argument, length) is { Length: > 0 } name
            ? name
            : throw ApiException.Refused("Please enter a name.");

    /// <summary>One line of text, trimmed, of at most the given length.</summary>
    private static string Line(Call call, string argument, int length)
    {
        string text = call.Arguments.Text(argument).Trim();
        return text.Length <= length && !text.Any(char.IsControl)
            ? text
            : throw ApiException.Refused($"Please keep it to {length} characters on one line.");
    }
}

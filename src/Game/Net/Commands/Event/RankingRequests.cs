/*
 * Builds the commands that read rankings, their rewards and the player's own standing. Each method
 * starts a command with ApiCommand.Create under a fixed "ranking." name, chains on its arguments
 * and returns the result, keeping nothing between calls. The longer lists are read in pages by
 * offset and limit, while the other commands name just a kind, a ranking or a song.
 */
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Rankings and their rewards. Reached as <c>ApiCommand.ranking</c>, by its group's name on the wire.
/// </summary>
public sealed class RankingRequests
{
    /// <summary>
    /// The offset and limit pass through unchanged, so a caller that pages must advance the offset
    /// itself: with a limit of 20, the third page starts at 40 when offsets count from 0.
    /// </summary>
    public ApiCommand GetMusicRanking(
        EngineObject? owner, int music_id, int status, int list_type, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetMusicRanking", callback)
            .With("music_id", music_id)
            .With("status", status)
            .With("list_type", list_type)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// Takes the arguments of GetMusicRanking less the song, as no music_id goes with this ranking.
    /// </summary>
    public ApiCommand GetRozororuvRanking(
        EngineObject? owner, int status, int list_type, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRozororuvRanking", callback)
            .With("status", status)
            .With("list_type", list_type)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// Here ranking_id picks the ranking, and no status is sent, unlike the song and Rozororuv
    /// rankings.
    /// </summary>
    public ApiCommand GetEventRanking(
        EngineObject? owner, int ranking_id, int list_type, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetEventRanking", callback)
            .With("ranking_id", ranking_id)
            .With("list_type", list_type)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// Needs both the kind and the ranking; GetRankingReward, close in name, is a separate command
    /// that sends the kind alone.
    /// </summary>
    public ApiCommand GetRankingRewardList(
        EngineObject? owner, int kind, int ranking_id, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingRewardList", callback)
            .With("kind", kind)
            .With("ranking_id", ranking_id);

    public ApiCommand GetRankingReward(EngineObject? owner, int kind, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingReward", callback).With("kind", kind);

    /// <summary>
    /// Shares its one argument with GetRankingDispList, so only the command's name tells the two
    /// lists apart.
    /// </summary>
    public ApiCommand GetRankingActiveList(EngineObject? owner, int kind, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingActiveList", callback).With("kind", kind);

    public ApiCommand GetRankingDispList(EngineObject? owner, int kind, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingDispList", callback).With("kind", kind);

    public ApiCommand GetRankingData(EngineObject? owner, int ranking_id, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingData", callback).With("ranking_id", ranking_id);

    public ApiCommand GetRankingTopList(
        EngineObject? owner, int ranking_id, int music_id, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingTopList", callback)
            .With("ranking_id", ranking_id)
            .With("music_id", music_id)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// The listed user ids travel as an array together with the page's offset and limit, so a long
    /// list is still subject to the limit sent with it.
    /// </summary>
    public ApiCommand GetRankingUserList(
        EngineObject? owner, int ranking_id, int music_id, int[] user_id_list, int offset, int limit,
        Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetRankingUserList", callback)
            .With("ranking_id", ranking_id)
            .With("music_id", music_id)
            .With("user_id_list", user_id_list)
            .With("offset", offset)
            .With("limit", limit);

    /// <summary>
    /// No user id is among the arguments: the ranking and the song are all that this call adds.
    /// </summary>
    public ApiCommand GetMyData(EngineObject? owner, int ranking_id, int music_id, Callback? callback) =>
        ApiCommand.Create(owner, "ranking.GetMyData", callback)
            .With("ranking_id", ranking_id)
            .With("music_id", music_id);
}

using System.Globalization;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Players;

/// <summary>
/// The players whom one player meets: the seeded ones, who are made from the tables, and every other account, which
/// is found through the indexes. Of either, no more players are read or made than are shown.
/// </summary>
internal sealed class OtherPlayers(Career viewer, Accounts accounts)
{
    private readonly GameTables m_tables = viewer.Tables;
    private readonly int m_viewerId = viewer.Player.UserId;

    private readonly Dictionary<int, Career> m_made = [];
    private Career[]? m_seeded;

    /// <summary>The players made from the tables, in the tables' order.</summary>
    public IReadOnlyList<Career> SeededPlayers => m_seeded ??= [.. Seeded(_ => true)];

    public Career? Find(int userId)
    {
        if (userId < Accounts.FirstUserId)
        {
            return Seeded(row => row.UserId == userId).FirstOrDefault();
        }

        return userId != m_viewerId && accounts.FindAsOther(userId) is { } player ? CareerOf(player) : null;
    }

    public Career? FindByPlayerId(string playerId) =>
        int.TryParse(playerId.Replace("-", ""), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? Find(number - Player.PlayerIdBase)
            : null;

    /// <summary>Those whom the viewer follows, in order of id.</summary>
    public IEnumerable<Career> Follows => viewer.Player.Follows.Select(Find).OfType<Career>();

    /// <summary>Those who follow the viewer and are not blocked: seeded players first, then accounts by id.</summary>
    public IEnumerable<Career> Followers
    {
        get
        {
            var player = viewer.Player;
            return Seeded(row => row.FollowsBack)
                .Concat(Load(accounts.ListFollowers(m_viewerId)))
                .Where(other => !player.Blocks.Contains(other.Player.UserId)
                    && !player.DroppedFollowers.Contains(other.Player.UserId));
        }
    }

    public IEnumerable<Career> Blocked => viewer.Player.Blocks.Select(Find).OfType<Career>();

    public IEnumerable<Career> RecentGuests => viewer.Player.RecentGuests.Select(Find).OfType<Career>();

    /// <summary>
    /// Those whom the viewer follows come first; seeded players before accounts, and accounts by id. No one blocked
    /// on either side is a guest.
    /// </summary>
    public IEnumerable<Career> Guests(int count)
    {
        var follows = viewer.Player.Follows;
        var followedSeeded = Seeded(row => follows.Contains(row.UserId));
        var otherSeeded = Seeded(row => !follows.Contains(row.UserId));
        return followedSeeded
            .Concat(Load(accounts.ListOthers(m_viewerId, followed: true, count)))
            .Concat(otherSeeded)
            .Concat(Load(accounts.ListOthers(m_viewerId, followed: false, count)))
            .Where(other => StateViews.Relation(viewer.Player, other.Player) < 4)
            .Take(count)
            .ToList();
    }

    /// <summary>
    /// Ranks by the best score on any difficulty. On a tie the viewer comes first, then the seeded players, then
    /// accounts by id.
    /// </summary>
    /// <param name="followedOnly">Keeps only the viewer and those followed.</param>
    /// <param name="fromViewer">Starts just above the viewer instead of at the top.</param>
    public RankingPage Rank(int musicId, bool followedOnly, bool fromViewer, int placesAbove, int offset, int limit)
    {
        var follows = viewer.Player.Follows;
        var music = m_tables.Music.GetValueOrDefault(musicId);
        // A seeded player is made only if she is on the page.
        List<(Func<Career> Career, int Point)> local =
        [
            .. m_tables.SeededPlayers.Where(row => !followedOnly || follows.Contains(row.UserId))
                .Select(row => ((Func<Career>)(() => Make(row)), music == null ? 0 : PlayerFactory.BestScore(row, music)))
                .Prepend((() => viewer, BestScore(viewer.Player, musicId)))
                .Where(entry => entry.Item2 > 0),
        ];
        int RankOf(int point) => point == 0
            ? 0
            : 1 + local.Count(entry => entry.Point > point)
                + accounts.CountBestScores(musicId, m_viewerId, followedOnly, point);

        int myPoint = BestScore(viewer.Player, musicId);
        int total = local.Count + accounts.CountBestScores(musicId, m_viewerId, followedOnly, above: 0);
        int first = fromViewer ? FirstAround(RankOf(myPoint), total, placesAbove, limit) : 0;
        long start = (long)first + offset;

        var top = accounts.ListBestScores(musicId, m_viewerId, followedOnly, start + limit);
        // Accounts are read only for the page, after the merge.
        var page = local.Select(entry => (Career: (Func<Career>?)entry.Career, UserId: 0, entry.Point))
            .Concat(top.Select(entry => (Career: (Func<Career>?)null, entry.UserId, Point: entry.Score)))
            .OrderByDescending(entry => entry.Point)
            .Skip((int)Math.Min(start, int.MaxValue))
            .Take(limit)
            .ToList();

        // Down the page, an entry below the one before it has every entry above it ahead of it, and one level with
        // it shares its rank: only the first entry's rank is counted.
        var entries = new RankingEntry[page.Count];
        for (int i = 0; i < page.Count; i++)
        {
            var (career, userId, point) = page[i];
            int rank = i > 0 && point == page[i - 1].Point ? entries[i - 1].Rank
                : i > 0 || start == 0 ? (int)(start + i + 1)
                : RankOf(point);
            entries[i] = new RankingEntry(career?.Invoke() ?? CareerOf(accounts.FindToShow(userId)!), point, rank);
        }

        return new RankingPage(total - first, RankOf(myPoint), myPoint, entries);
    }

    /// <summary>
    /// Ranks the viewer and the seeded players by the fans of their Rozororuv lives; on a tie the viewer comes first.
    /// </summary>
    public RankingPage RankRozororuv(bool followedOnly, bool fromViewer, int placesAbove, int offset, int limit)
    {
        var follows = viewer.Player.Follows;
        List<RankingEntry> ranked =
        [
            .. Seeded(row => PlayerFactory.SeededRozororuvPoint > 0 && (!followedOnly || follows.Contains(row.UserId)))
                .Prepend(viewer)
                .Where(career => career.Player.RozororuvPoint > 0)
                .OrderByDescending(career => career.Player.RozororuvPoint)
                .Select(career => (career, career.Player.RozororuvPoint))
                .Select((entry, i) => new RankingEntry(entry.career, entry.RozororuvPoint, i + 1)),
        ];
        int myPoint = viewer.Player.RozororuvPoint;
        int myRank = ranked.FindIndex(entry => entry.Career == viewer) + 1;
        int first = fromViewer ? FirstAround(myRank, ranked.Count, placesAbove, limit) : 0;
        return new RankingPage(
            ranked.Count - first, myPoint == 0 ? -1 : myRank, myPoint, [.. ranked.Skip(first + offset).Take(limit)]);
    }

    /// <summary>
    /// Where the places around the viewer start: a few above her rank, or, while she has no place (rank 0), at the
    /// last page, the places she will climb through first.
    /// </summary>
    internal static int FirstAround(int rank, int total, int placesAbove, int limit) =>
        Math.Max(rank > 0 ? rank - 1 - placesAbove : total - limit, 0);

    private static int BestScore(Player player, int musicId) =>
        player.Records.Where(record => record.MusicId == musicId).Max(record => (int?)record.Score) ?? 0;

    /// <summary>The seeded players that the rows chosen make, each made once, when first enumerated.</summary>
    private IEnumerable<Career> Seeded(Func<SeededPlayerRow, bool> chosen) =>
        m_tables.SeededPlayers.Where(chosen).Select(Make);

    private Career Make(SeededPlayerRow row)
    {
        if (!m_made.TryGetValue(row.UserId, out var career))
        {
            career = CareerOf(new PlayerFactory(m_tables, viewer.Now).CreateSeeded(row, m_viewerId));
            m_made.Add(row.UserId, career);
        }

        return career;
    }

    // The guests and followers of a list are only shown, or lend their leader to a live.
    private IEnumerable<Career> Load(List<int> userIds) => userIds.Select(id => CareerOf(accounts.FindToShow(id)!));

    private Career CareerOf(Player player) => new(player, m_tables, viewer.Now);
}

internal sealed record RankingEntry(Career Career, int Point, int Rank);

/// <param name="Total">The entries from the first that the page could start at.</param>
internal sealed record RankingPage(int Total, int MyRank, int MyPoint, RankingEntry[] Entries);

using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Solvaren.Server.Players;

namespace Solvaren.Server.Storage;

/// <summary>The secrets that stand for an account. The numbers are saved.</summary>
internal enum Credential
{
    /// <summary>Kept by a device, to sign in with.</summary>
    Token = 1,
    Session = 2,

    /// <summary>Lets another device take the account over.</summary>
    Transit = 3,

    /// <summary>The request that made the account, whose proof of work no other account can use.</summary>
    Registration = 4,
}

/// <summary>
/// The saved players, the hashes of the secrets that lead to them, and the indexes of what other players look up:
/// best scores and follows, which are kept with each save. The parts of a player that seldom change have rows of their
/// own, so that a command writes only what it changed.
/// </summary>
internal sealed class Accounts(Database database)
{
    /// <summary>Lower ids belong to the seeded players.</summary>
    public const int FirstUserId = 1001;

    /// <summary>The players' fields that are saved apart from the rest, as they change seldom and weigh the most.</summary>
    public static readonly string[] Parts =
        [nameof(Player.Accessories), nameof(Player.Dresses), nameof(Player.Cards), nameof(Player.Decks)];

    private static readonly Func<Player, object>[] s_parts = [p => p.Accessories, p => p.Dresses, p => p.Cards, p => p.Decks];

    // The parts that a query reads, as its list of names.
    private static readonly string s_allParts = NameList(Parts);
    private static readonly string s_metParts = NameList([nameof(Player.Cards), nameof(Player.Decks)]);

    // The players read without their outfits, which must not be saved.
    private static readonly ConditionalWeakTable<Player, SavedPlayer> s_met = [];

    // The parts read lately, and the rests under the name below, by player and name, each with the version that it was
    // read at: a few thousand players' worth.
    private const string RestName = "rest";
    private const int MostPartsRemembered = 4_000;
    private readonly ConcurrentDictionary<(int UserId, string Name), (long Version, string Value)> m_parts = new();
    private int m_remembered;

    // The players shown lately, by id, with the saved form that each was read from: the players at the top of a
    // ranking and the first guests are shown to nearly everyone.
    private const int MostShownRemembered = 1_000;
    private readonly ConcurrentDictionary<int, (SavedPlayer Saved, Player Player)> m_shown = new();

    // The rest of a player, without the parts.
    private static readonly JsonSerializerOptions s_rest = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutParts } },
    };

    public int NextUserId() =>
        database.Query<int>("SELECT coalesce(max(user_id) + 1, ?1) FROM players", FirstUserId)[0];

    public Player? Find(int userId) => FindSaved(userId)?.Player;

    /// <summary>
    /// The player as other players meet her: without the outfits that she owns, which only she is ever shown. Such a
    /// player is never saved.
    /// </summary>
    public Player? FindAsOther(int userId)
    {
        if (Read(userId, s_metParts) is not { } saved)
        {
            return null;
        }

        var player = Read(saved);
        s_met.Add(player, saved);
        return player;
    }

    /// <summary>
    /// As <see cref="FindAsOther"/>, for a player who is only shown: while she is saved as she was, every command that
    /// shows her is given the same player, read once, which no one may change.
    /// </summary>
    public Player? FindToShow(int userId)
    {
        if (Read(userId, s_metParts) is not { } saved)
        {
            return null;
        }

        if (m_shown.TryGetValue(userId, out var known) && known.Saved.Matches(saved))
        {
            return known.Player;
        }

        var player = Read(saved);
        s_met.Add(player, saved);
        if (m_shown.Count >= MostShownRemembered)
        {
            m_shown.Clear();
        }

        m_shown[userId] = (saved, player);
        return player;
    }

    /// <summary>The player, and the saved form that she was read from.</summary>
    public (Player Player, SavedPlayer Saved)? FindSaved(int userId) =>
        Read(userId, s_allParts) is { } saved ? (Read(saved), saved) : null;

    /// <summary>The saved form, by which a command sees what it changed of the player.</summary>
    public static SavedPlayer Write(Player player) => new(
        JsonSerializer.Serialize(player, s_rest),
        [.. s_parts.Select(part => JsonSerializer.Serialize(part(player)))]);

    /// <param name="saved">What was saved of the player, if known: only the parts that differ are written.</param>
    /// <param name="indexed">What the indexes held of the player, if known: only what differs is written.</param>
    public void Save(Player player, SavedPlayer? saved = null, Indexed? indexed = null)
    {
        if (s_met.TryGetValue(player, out _))
        {
            throw new InvalidOperationException("A player read as others meet her lacks her outfits, and is not saved.");
        }

        var now = Write(player);
        if (now.Rest != saved?.Rest)
        {
            database.Execute(
                """
                INSERT INTO players (user_id, state, version) VALUES (?1, ?2, ?3)
                ON CONFLICT DO UPDATE SET state = ?2, version = ?3
                """,
                player.UserId,
                now.Rest,
                NewVersion());
        }

        for (int i = 0; i < Parts.Length; i++)
        {
            if (now.Parts[i] != saved?.Parts[i])
            {
                // A version of its own, never given before: one written in a transaction that was then undone
                // cannot be taken for the one written next.
                database.Execute(
                    "INSERT INTO player_parts VALUES (?1, ?2, ?3, ?4) ON CONFLICT DO UPDATE SET version = ?3, value = ?4",
                    player.UserId,
                    Parts[i],
                    NewVersion(),
                    now.Parts[i]!);
            }
        }

        Index(player, indexed ?? Indexed.Nothing);
    }

    /// <summary>Fills the indexes from the saved players, after an upgrade from a format without them.</summary>
    public void Reindex()
    {
        foreach (int userId in database.Query<int>("SELECT user_id FROM players"))
        {
            Index(Find(userId)!, Indexed.Nothing);
        }
    }

    /// <summary>Up to <paramref name="count"/> accounts besides the viewer's, in order of id.</summary>
    /// <param name="followed">Those whom the viewer follows, or the others.</param>
    public List<int> ListOthers(int viewerId, bool followed, int count) => database.Query<int>(
        $"""
        SELECT user_id FROM players
        WHERE user_id != ?1
            AND user_id {(followed ? "IN" : "NOT IN")} (SELECT followed_id FROM follows WHERE user_id = ?1)
        ORDER BY user_id LIMIT ?2
        """,
        viewerId,
        count);

    /// <summary>The accounts that follow the given one, in order of id.</summary>
    public List<int> ListFollowers(int userId) => database.Query<int>(
        "SELECT user_id FROM follows WHERE followed_id = ?1 ORDER BY user_id", userId);

    /// <summary>The best scores of a song, highest first, of the accounts besides the viewer's.</summary>
    public List<(int UserId, int Score)> ListBestScores(int musicId, int viewerId, bool followedOnly, long count) =>
        database.Query<int, int>(
            $"""
            SELECT user_id, score FROM best_scores
            WHERE music_id = ?1 AND user_id != ?2 AND score > 0 {FollowedOnly(followedOnly)}
            ORDER BY score DESC, user_id LIMIT ?3
            """,
            musicId,
            viewerId,
            count);

    /// <summary>How many of the accounts besides the viewer's have a best score above the given one.</summary>
    public int CountBestScores(int musicId, int viewerId, bool followedOnly, int above) => database.Query<int>(
        $"""
        SELECT count(*) FROM best_scores
        WHERE music_id = ?1 AND user_id != ?2 AND score > ?3 {FollowedOnly(followedOnly)}
        """,
        musicId,
        viewerId,
        above)[0];

    public int? FindUser(Credential kind, string secret) => database
        .Query<int>("SELECT user_id FROM credentials WHERE kind = ?1 AND hash = ?2", kind, Hash(secret))
        .Cast<int?>()
        .SingleOrDefault();

    public bool Has(Credential kind, int userId) =>
        database.Query<int>("SELECT 1 FROM credentials WHERE kind = ?1 AND user_id = ?2", kind, userId).Count > 0;

    /// <summary>Makes a new secret, and withdraws the account's earlier one of that kind.</summary>
    public string Issue(Credential kind, int userId)
    {
        // The game accepts only a token of exactly 64 characters.
        string secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Replace(kind, userId, secret);
        return secret;
    }

    /// <summary>Gives the account this secret in place of its earlier one of that kind.</summary>
    /// <returns>False, changing nothing, when the secret already stands for another account.</returns>
    public bool Replace(Credential kind, int userId, string secret)
    {
        if (FindUser(kind, secret) is { } owner)
        {
            return owner == userId;
        }

        Revoke(kind, userId);
        database.Execute("INSERT INTO credentials VALUES (?1, ?2, ?3)", kind, Hash(secret), userId);
        return true;
    }

    public void Revoke(Credential kind, int userId) =>
        database.Execute("DELETE FROM credentials WHERE kind = ?1 AND user_id = ?2", kind, userId);

    private static string FollowedOnly(bool followedOnly) =>
        followedOnly ? "AND user_id IN (SELECT followed_id FROM follows WHERE user_id = ?2)" : "";

    /// <summary>
    /// The saved rest of the player and the parts named, or null when there is no such player. A rest or a part whose
    /// version was read before is taken from memory, and only the others' values are read.
    /// </summary>
    private SavedPlayer? Read(int userId, string partNames)
    {
        var versions = database.Query<string, long>(
            $"""
            SELECT '{RestName}', version FROM players WHERE user_id = ?1
            UNION ALL SELECT name, version FROM player_parts WHERE user_id = ?1 AND name IN ({partNames})
            """,
            userId);
        if (!versions.Exists(row => row.Item1 == RestName))
        {
            return null;
        }

        string rest = "";
        var parts = new string?[Parts.Length];
        List<string> unknown = [];
        foreach (var (name, version) in versions)
        {
            if (name == RestName)
            {
                rest = m_parts.TryGetValue((userId, name), out var knownRest) && knownRest.Version == version
                    ? knownRest.Value
                    : ReadRest(userId);
            }
            else if (m_parts.TryGetValue((userId, name), out var known) && known.Version == version)
            {
                parts[Array.IndexOf(Parts, name)] = known.Value;
            }
            else
            {
                unknown.Add(name);
            }
        }

        if (unknown.Count > 0)
        {
            var read = database.Query<string, long, string>(
                $"SELECT name, version, value FROM player_parts WHERE user_id = ?1 AND name IN ({NameList(unknown)})",
                userId);
            foreach (var (name, version, value) in read)
            {
                parts[Array.IndexOf(Parts, name)] = value;
                Remember(userId, name, version, value);
            }
        }

        return new SavedPlayer(rest, parts);
    }

    // Never 0, which the file's own numbering takes for a rest written without a number.
    private static long NewVersion() => Random.Shared.NextInt64(1, long.MaxValue);

    private string ReadRest(int userId)
    {
        var (rest, version) = database.Query<string, long>(
            "SELECT state, version FROM players WHERE user_id = ?1", userId)[0];
        Remember(userId, RestName, version, rest);
        return rest;
    }

    private void Remember(int userId, string name, long version, string value)
    {
        // Bounded by forgetting them all now and then: most commands come from the few players who are playing.
        if (Interlocked.Increment(ref m_remembered) > MostPartsRemembered)
        {
            m_parts.Clear();
            Interlocked.Exchange(ref m_remembered, 0);
        }

        m_parts[(userId, name)] = (version, value);
    }

    private static string NameList(IEnumerable<string> names) => string.Join(", ", names.Select(name => $"'{name}'"));

    /// <summary>
    /// The rest, with each part that was saved put back into it. The whole is put together as UTF-8 in a lent buffer,
    /// which the reader reads as it stands: made as text, it cost every command that read a player twice her length.
    /// </summary>
    private static Player Read(SavedPlayer saved)
    {
        var rest = saved.Rest.AsSpan(0, Math.Max(saved.Rest.LastIndexOf('}'), 0));
        int characters = rest.Length + 1;
        for (int i = 0; i < Parts.Length; i++)
        {
            characters += saved.Parts[i] is { } part ? Parts[i].Length + part.Length + 4 : 0;
        }

        byte[] whole = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(characters));
        try
        {
            int length = Encoding.UTF8.GetBytes(rest, whole);
            void Add(ReadOnlySpan<char> text) => length += Encoding.UTF8.GetBytes(text, whole.AsSpan(length));
            for (int i = 0; i < Parts.Length; i++)
            {
                if (saved.Parts[i] is { } part)
                {
                    Add(",\"");
                    Add(Parts[i]);
                    Add("\":");
                    Add(part);
                }
            }

            Add("}");
            return JsonSerializer.Deserialize<Player>(whole.AsSpan(0, length))!;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(whole);
        }
    }

    private static void LeaveOutParts(JsonTypeInfo type)
    {
        if (type.Type == typeof(Player))
        {
            foreach (var property in type.Properties.Where(property => Parts.Contains(property.Name)).ToList())
            {
                type.Properties.Remove(property);
            }
        }
    }

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    // Best scores only rise.
    private void Index(Player player, Indexed before)
    {
        var now = Indexed.Of(player);
        var risen = now.BestScores.Where(best => before.BestScores.GetValueOrDefault(best.Key) != best.Value);
        foreach (var (musicId, score) in risen)
        {
            database.Execute(
                """
                INSERT INTO best_scores VALUES (?1, ?2, ?3)
                ON CONFLICT DO UPDATE SET score = excluded.score WHERE score != excluded.score
                """,
                musicId,
                player.UserId,
                score);
        }

        foreach (int followed in player.Follows.Except(before.Follows))
        {
            database.Execute("INSERT OR IGNORE INTO follows VALUES (?1, ?2)", player.UserId, followed);
        }

        foreach (int unfollowed in before.Follows.Except(player.Follows))
        {
            database.Execute("DELETE FROM follows WHERE user_id = ?1 AND followed_id = ?2", player.UserId, unfollowed);
        }
    }
}

/// <summary>A player as saved: the rest of her, and each part in the order of <see cref="Accounts.Parts"/>.</summary>
/// <param name="Parts">Null for a part that has no row.</param>
internal sealed record SavedPlayer(string Rest, string?[] Parts)
{
    /// <summary>Whether the two are the same text, which reads as the same player.</summary>
    public bool Matches(SavedPlayer other) =>
        Rest == other.Rest && Parts.AsSpan().SequenceEqual(other.Parts);
}

/// <summary>What the indexes hold of one player.</summary>
/// <param name="BestScores">By song, the best score on any difficulty, where there is one.</param>
internal sealed record Indexed(Dictionary<int, int> BestScores, int[] Follows)
{
    public static readonly Indexed Nothing = new([], []);

    public static Indexed Of(Player player) => new(
        player.Records.GroupBy(record => record.MusicId)
            .Select(records => (MusicId: records.Key, Score: records.Max(record => record.Score)))
            .Where(best => best.Score > 0)
            .ToDictionary(best => best.MusicId, best => best.Score),
        [.. player.Follows]);
}

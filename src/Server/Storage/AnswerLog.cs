using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Server.Storage;

/// <summary>
/// The answers that changed something, so that a request sent again after a time-out has no second effect. The game
/// repeats a request, however late, until it is answered, so each player's answers are kept for a day and, beyond
/// that, the last thousand of them; a player who writes faster than that is held to a bound in number and, beyond her
/// last thousand, in size, the oldest going first. Those of commands without a session are kept for a day. A kept answer belongs to its request:
/// to the same player, or without a session the same device, and the same body; another body under a known request id
/// is refused. Some answers hold tokens, so each is enciphered with a key that only its own request, with its random
/// id, gives. Answers are kept deflated.
/// </summary>
internal sealed class AnswerLog(Database database)
{
    /// <summary>A player's answers kept whatever their age.</summary>
    public const int KeptForEachPlayer = 1_000;

    /// <summary>A player's answers kept however many they are, up to <see cref="MostForEachPlayer"/>.</summary>
    public static readonly TimeSpan KeptForADay = TimeSpan.FromDays(1);

    /// <summary>The bound on one player's answers: five a minute for the whole of the day they are kept for.</summary>
    public const int MostForEachPlayer = 7_200;

    /// <summary>
    /// The bound on what one player's kept answers take, deflated and enciphered, in bytes, beyond her last thousand,
    /// which the game's resends rely on.
    /// </summary>
    public const long MostBytesForEachPlayer = 4L << 20;

    public static readonly TimeSpan KeptWithoutSession = KeptForADay;

    // A player's answers are trimmed not at each write, which looked at every one of them in the commit that every
    // writer shares, but once she is a tenth past a bound, or an hour after her last trim: so she may keep a tenth more
    // than her bound, and an answer a little longer than a day.
    private static readonly TimeSpan s_trimmedAtLeastEvery = TimeSpan.FromHours(1);

    // The players whose answers are tallied, before all are forgotten and counted again: far more than play at once.
    private const int MostTallies = 100_000;

    // By player, what she has kept since her last trim. Changed only by writers, who take turns at the file.
    private readonly ConcurrentDictionary<int, Tally> m_tallies = new();

    /// <summary>The answer kept for this request, if any.</summary>
    /// <param name="request">The request's owner, command and id.</param>
    /// <param name="body">What the request asks, which must be what the kept answer's request asked.</param>
    /// <exception cref="Wire.ApiException">Another request came under the same id.</exception>
    public byte[]? Find(string request, string body)
    {
        using var aes = CreateCipher(request, out byte[] hash);
        var rows = database.Query<byte[], byte[], long>(
            "SELECT body, COALESCE(body_hash, x''), packed FROM answers WHERE request_hash = ?1", hash);
        if (rows is not [var (kept, keptBody, packed)])
        {
            return null;
        }

        // Answers kept before their bodies were kept go to any request under their id, as they always did.
        if (keptBody.Length > 0 && !CryptographicOperations.FixedTimeEquals(keptBody, HashOf(body)))
        {
            throw Wire.ApiException.Refused("That request id was used for another request.");
        }

        byte[] answer = aes.DecryptCbc(kept, aes.IV);
        return packed == 0 ? answer : Unpack(answer);
    }

    /// <summary>
    /// The answer as it is kept: packed, enciphered and its request hashed, work that needs no turn at the file and
    /// so is done before the answer waits for its commit.
    /// </summary>
    /// <param name="userId">Whose session sent the request; 0 for none.</param>
    /// <param name="device">Without a session, the device that sent it, if it says.</param>
    /// <param name="body">What the request asked.</param>
    public static KeptAnswer Prepare(
        int userId, string? device, string request, string body, byte[] answer, DateTimeOffset now)
    {
        using var aes = CreateCipher(request, out byte[] hash);
        return new(
            userId,
            hash,
            aes.EncryptCbc(Pack(answer), aes.IV),
            HashOf(body),
            device == null ? null : HashOf(device),
            now);
    }

    public void Add(KeptAnswer answer)
    {
        int userId = answer.UserId;
        var now = answer.Now;
        database.Execute(
            """
            INSERT INTO answers (serial, user_id, request_hash, body, created, body_hash, packed, device_hash)
            VALUES (NULL, ?1, ?2, ?3, ?4, ?5, 1, ?6)
            """,
            userId,
            answer.RequestHash,
            answer.Kept,
            now.ToUnixTimeSeconds(),
            answer.BodyHash,
            answer.DeviceHash ?? (object)DBNull.Value);
        if (userId == 0)
        {
            long oldest = (now - KeptWithoutSession).ToUnixTimeSeconds();
            database.Execute("DELETE FROM answers WHERE user_id = 0 AND created < ?1", oldest);
            return;
        }

        if (m_tallies.Count >= MostTallies)
        {
            m_tallies.Clear();
        }

        var tally = m_tallies.GetOrAdd(userId, _ => new Tally());
        if (tally.Count < 0)
        {
            Trim(userId, now, tally);
            tally.Count = database.Query<int>("SELECT count(*) FROM answers WHERE user_id = ?1", userId)[0];
            return;
        }

        tally.Count++;
        tally.BytesSinceTrimmed += answer.Kept.Length;
        if (tally.Count > KeptForEachPlayer && (tally.Count > MostForEachPlayer + (MostForEachPlayer / 10)
            || tally.BytesSinceTrimmed > MostBytesForEachPlayer / 10 || now - tally.Trimmed >= s_trimmedAtLeastEvery))
        {
            long before = database.Changes;
            Trim(userId, now, tally);
            tally.Count -= (int)(database.Changes - before);
        }
    }

    /// <summary>
    /// Forgets what is known of the players' answers, which they are counted again for: a commit that failed may have
    /// undone a trim that their tallies took for made.
    /// </summary>
    public void Forget() => m_tallies.Clear();

    /// <summary>Drops what was kept for a device without a session: it has had its answers.</summary>
    public void ForgetDevice(string device) =>
        database.Execute("DELETE FROM answers WHERE user_id = 0 AND device_hash = ?1", HashOf(device));

    /// <summary>
    /// Drops the player's answers beyond her last thousand that are older than a day, beyond her bound in number or
    /// beyond her bound in bytes, the oldest first, in one statement.
    /// </summary>
    private void Trim(int userId, DateTimeOffset now, Tally tally)
    {
        database.Execute(
            """
            DELETE FROM answers WHERE serial IN (
                SELECT serial FROM (
                    SELECT serial, created,
                        ROW_NUMBER() OVER newest AS place,
                        SUM(length(body)) OVER newest AS total
                    FROM answers WHERE user_id = ?1
                    WINDOW newest AS (ORDER BY serial DESC))
                WHERE place > ?2 AND (created < ?3 OR place > ?4 OR total > ?5))
            """,
            userId,
            KeptForEachPlayer,
            (now - KeptForADay).ToUnixTimeSeconds(),
            MostForEachPlayer,
            MostBytesForEachPlayer);
        tally.BytesSinceTrimmed = 0;
        tally.Trimmed = now;
    }

    private static byte[] HashOf(string body) => SHA256.HashData(Encoding.UTF8.GetBytes(body));

    private static byte[] Pack(byte[] answer)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(answer);
        }

        return packed.ToArray();
    }

    private static byte[] Unpack(byte[] packed)
    {
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var answer = new MemoryStream();
        deflate.CopyTo(answer);
        return answer.ToArray();
    }

    private static Aes CreateCipher(string request, out byte[] hash)
    {
        byte[] material = SHA512.HashData(Encoding.UTF8.GetBytes(request));
        hash = material[48..];
        var aes = Aes.Create();
        aes.Key = material[..32];
        aes.IV = material[32..48];
        return aes;
    }
}

/// <summary>An answer ready to be kept, as <see cref="AnswerLog.Prepare"/> made it.</summary>
/// <param name="Kept">The answer, packed and enciphered.</param>
/// <param name="DeviceHash">Without a session, the hash of the device that sent the request, if it says.</param>
internal sealed record KeptAnswer(
    int UserId, byte[] RequestHash, byte[] Kept, byte[] BodyHash, byte[]? DeviceHash, DateTimeOffset Now);

/// <summary>What one player keeps, as far as it is known since the server started.</summary>
internal sealed class Tally
{
    /// <summary>How many answers she keeps; -1 until they are counted.</summary>
    public int Count { get; set; } = -1;

    /// <summary>What her answers since her last trim take, in bytes.</summary>
    public long BytesSinceTrimmed { get; set; }

    public DateTimeOffset Trimmed { get; set; }
}

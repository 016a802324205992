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

    // A player's bytes are added up again after this many of her answers, not after each.
    private const int SizeCheckEvery = 16;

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

        // Only answers beyond her last thousand may go. Found first, by her index alone, they are none for most players,
        // and the rest is looked at no further: the commit that this shares with every other writer waits for it.
        var beyondThousand = database.Query<long>(
            "SELECT serial FROM answers WHERE user_id = ?1 ORDER BY serial DESC LIMIT 1 OFFSET ?2",
            userId,
            KeptForEachPlayer);
        if (beyondThousand is not [long lastBeyond])
        {
            return;
        }

        long dayAgo = (now - KeptForADay).ToUnixTimeSeconds();
        database.Execute(
            """
            DELETE FROM answers WHERE user_id = ?1 AND serial <= ?2 AND (
                created < ?3 OR serial <=
                    (SELECT serial FROM answers WHERE user_id = ?1 ORDER BY serial DESC LIMIT 1 OFFSET ?4))
            """,
            userId,
            lastBeyond,
            dayAgo,
            MostForEachPlayer);
        if (database.LastInsertedRow % SizeCheckEvery == 0)
        {
            DropBeyondSize(userId);
        }
    }

    /// <summary>Drops what was kept for a device without a session: it has had its answers.</summary>
    public void ForgetDevice(string device) =>
        database.Execute("DELETE FROM answers WHERE user_id = 0 AND device_hash = ?1", HashOf(device));

    /// <summary>The player's oldest answers beyond her bound in bytes, of those older than her last thousand.</summary>
    private void DropBeyondSize(int userId) => database.Execute(
        """
        DELETE FROM answers WHERE user_id = ?1 AND serial <= (
            SELECT serial FROM (
                SELECT serial,
                    SUM(length(body)) OVER (ORDER BY serial DESC) AS total,
                    ROW_NUMBER() OVER (ORDER BY serial DESC) AS place
                FROM answers WHERE user_id = ?1)
            WHERE total > ?2 AND place > ?3 ORDER BY serial DESC LIMIT 1)
        """,
        userId,
        MostBytesForEachPlayer,
        KeptForEachPlayer);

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

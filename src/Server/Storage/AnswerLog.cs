using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Server.Storage;

/// <summary>
/// The answers that changed something, so that a request sent again after a time-out has no second effect. The game
/// repeats a request, however late, until it is answered, so each player's answers are kept for a day and, beyond
/// that, the last thousand of them; a player who writes faster than that is held to a bound in size. Those of commands
/// without a session are kept for a day. Some answers hold tokens, so each is enciphered with a key that only its own
/// request, with its random id, gives.
/// </summary>
internal sealed class AnswerLog(Database database)
{
    /// <summary>A player's answers kept whatever their age.</summary>
    public const int KeptForEachPlayer = 1_000;

    /// <summary>A player's answers kept however many they are, up to <see cref="MostForEachPlayer"/>.</summary>
    public static readonly TimeSpan KeptForADay = TimeSpan.FromDays(1);

    /// <summary>The bound on one player's answers: five a minute for the whole of the day they are kept for.</summary>
    public const int MostForEachPlayer = 7_200;

    public static readonly TimeSpan KeptWithoutSession = KeptForADay;

    public byte[]? Find(string request)
    {
        using var aes = CreateCipher(request, out byte[] hash);
        return database.Query<byte[]>("SELECT body FROM answers WHERE request_hash = ?1", hash) is [var body]
            ? aes.DecryptCbc(body, aes.IV)
            : null;
    }

    /// <param name="userId">Whose session sent the request; 0 for none.</param>
    public void Add(int userId, string request, byte[] answer, DateTimeOffset now)
    {
        using var aes = CreateCipher(request, out byte[] hash);
        byte[] body = aes.EncryptCbc(answer, aes.IV);
        long time = now.ToUnixTimeSeconds();
        database.Execute("INSERT INTO answers VALUES (NULL, ?1, ?2, ?3, ?4)", userId, hash, body, time);
        if (userId == 0)
        {
            long oldest = (now - KeptWithoutSession).ToUnixTimeSeconds();
            database.Execute("DELETE FROM answers WHERE user_id = 0 AND created < ?1", oldest);
        }
        else
        {
            long dayAgo = (now - KeptForADay).ToUnixTimeSeconds();
            database.Execute(
                """
                DELETE FROM answers WHERE user_id = ?1 AND (
                    created < ?3 AND serial <=
                        (SELECT serial FROM answers WHERE user_id = ?1 ORDER BY serial DESC LIMIT 1 OFFSET ?2)
                    OR serial <=
                        (SELECT serial FROM answers WHERE user_id = ?1 ORDER BY serial DESC LIMIT 1 OFFSET ?4))
                """,
                userId,
                KeptForEachPlayer,
                dayAgo,
                MostForEachPlayer);
        }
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

using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Server.Storage;

/// <summary>
/// The answers that changed something, so that a request sent again after a time-out has no second effect. The game
/// sends one request at a time and repeats it, however late, until it is answered, so each player's latest answers
/// are kept for good. Those of commands without a session are kept for a day. Some answers hold tokens, so each is
/// enciphered with a key that only its own request, with its random id, gives.
/// </summary>
internal sealed class AnswerLog(Database database)
{
    /// <summary>More than the one request that the game has under way, in case a screen sends beside it.</summary>
    public const int KeptForEachPlayer = 8;

    public static readonly TimeSpan KeptWithoutSession = TimeSpan.FromDays(1);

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
            database.Execute(
                """
                DELETE FROM answers WHERE user_id = ?1 AND serial <=
                    (SELECT serial FROM answers WHERE user_id = ?1 ORDER BY serial DESC LIMIT 1 OFFSET ?2)
                """,
                userId,
                KeptForEachPlayer);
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

using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Server.Storage;

/// <summary>
/// The latest answers, so that a request sent again after a time-out has no second effect. Some hold tokens, so each
/// is enciphered with a key that only its own request, with its random id, gives.
/// </summary>
internal sealed class AnswerLog(Database database)
{
    private const int Kept = 200;

    public byte[]? Find(string request)
    {
        using var aes = CreateCipher(request, out byte[] hash);
        return database.Query<byte[]>("SELECT body FROM answers WHERE request_hash = ?1", hash) is [var body]
            ? aes.DecryptCbc(body, aes.IV)
            : null;
    }

    public void Add(string request, byte[] answer)
    {
        using var aes = CreateCipher(request, out byte[] hash);
        byte[] body = aes.EncryptCbc(answer, aes.IV);
        database.Execute("INSERT INTO answers (request_hash, body) VALUES (?1, ?2)", hash, body);
        database.Execute("DELETE FROM answers WHERE serial <= last_insert_rowid() - ?1", Kept);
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

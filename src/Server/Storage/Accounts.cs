using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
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
}

/// <summary>The saved players, and the hashes of the secrets that lead to them.</summary>
internal sealed class Accounts(Database database)
{
    /// <summary>Lower ids belong to the seeded players.</summary>
    public const int FirstUserId = 1001;

    public int NextUserId() =>
        database.Query<int>("SELECT coalesce(max(user_id) + 1, ?1) FROM players", FirstUserId)[0];

    public Player? Find(int userId) =>
        database.Query<string>("SELECT state FROM players WHERE user_id = ?1", userId).Select(Read).SingleOrDefault();

    public IEnumerable<Player> All() => database.Query<string>("SELECT state FROM players").Select(Read);

    public void Save(Player player) => database.Execute(
        "INSERT INTO players VALUES (?1, ?2) ON CONFLICT DO UPDATE SET state = ?2",
        player.UserId,
        JsonSerializer.Serialize(player));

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

    public void Replace(Credential kind, int userId, string secret)
    {
        Revoke(kind, userId);
        database.Execute("INSERT OR REPLACE INTO credentials VALUES (?1, ?2, ?3)", kind, Hash(secret), userId);
    }

    public void Revoke(Credential kind, int userId) =>
        database.Execute("DELETE FROM credentials WHERE kind = ?1 AND user_id = ?2", kind, userId);

    private static Player Read(string state) => JsonSerializer.Deserialize<Player>(state)!;

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}

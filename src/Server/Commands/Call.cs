using Solvaren.Server.Players;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>One command as it is being carried out. A handler changes the player, which is saved after it.</summary>
/// <param name="Origin">The server's address as the game reached it.</param>
/// <param name="UserId">Whose session sent it; 0 for a command that needs none.</param>
internal sealed record Call(
    Arguments Arguments, GameTables Tables, Accounts Accounts, DateTimeOffset Now, string Origin, int UserId)
{
    private Career? m_career;

    public Career Career => m_career ??= CareerOf(Accounts.Find(UserId)!);
    public Player Player => Career.Player;

    /// <summary>The seeded players and every other account.</summary>
    public IEnumerable<Career> Others => Tables.SeededPlayers
        .Select(row => new PlayerFactory(Tables, Now).CreateSeeded(row, UserId))
        .Concat(Accounts.All().Where(player => player.UserId != UserId))
        .Select(CareerOf);

    public Career? FindOther(int userId) => Others.FirstOrDefault(other => other.Player.UserId == userId);

    public void SavePlayer()
    {
        if (m_career != null)
        {
            Accounts.Save(m_career.Player);
        }
    }

    private Career CareerOf(Player player) => new(player, Tables, Now);
}

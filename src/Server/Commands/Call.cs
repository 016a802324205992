using Solvaren.Server.Players;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>One command as it is being carried out. A handler changes the player, which is saved after it.</summary>
/// <param name="Origin">The server's own address, as it was configured.</param>
/// <param name="UserId">Whose session sent it; 0 for a command that needs none.</param>
/// <param name="Sender">The address that the request came from.</param>
internal sealed record Call(
    Arguments Arguments,
    GameTables Tables,
    Accounts Accounts,
    DateTimeOffset Now,
    string Origin,
    int UserId,
    string Sender = "")
{
    private Career? m_career;
    private SavedPlayer? m_loaded;
    private Indexed m_indexed = Indexed.Nothing;
    private OtherPlayers? m_others;

    /// <summary>What the gacha draws with, shared by all commands.</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>The request's own random id, which the game keeps when it sends the request again.</summary>
    public string RequestId { get; init; } = "";

    /// <summary>As <see cref="ServerOptions.RegistrationProofBits"/>.</summary>
    public int RegistrationProofBits { get; init; }

    /// <summary>As <see cref="ServerOptions.NewAccountStage"/>.</summary>
    public int NewAccountStage { get; init; }

    /// <summary>As <see cref="ServerOptions.ReplaysLives"/>.</summary>
    public bool ReplaysLives { get; init; } = true;

    /// <summary>As <see cref="ServerOptions.TakesHandFiredSkills"/>.</summary>
    public bool TakesHandFiredSkills { get; init; }

    public Career Career => m_career ??= Load();
    public Player Player => Career.Player;

    /// <summary>The seeded players and every other account.</summary>
    public OtherPlayers Others => m_others ??= new OtherPlayers(Career, Accounts);

    public Career? FindOther(int userId) => Others.Find(userId);

    /// <summary>Saves the player when the command changed anything.</summary>
    public void SavePlayer()
    {
        if (m_career != null)
        {
            Accounts.Save(m_career.Player, m_loaded, m_indexed);
        }
    }

    private Career Load()
    {
        var (player, saved) = Accounts.FindSaved(UserId)!.Value;
        m_loaded = saved;
        m_indexed = Indexed.Of(player);
        return new(player, Tables, Now);
    }
}

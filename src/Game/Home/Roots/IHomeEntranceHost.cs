namespace Solvaren.Game.Home;

/// <summary>
/// What the home's entrance asks of the application as it checks the player's state on the way in: the login bonus's
/// cards, and a return to the title that loads the player's state again. The application implements it and hands
/// itself over as it starts.
/// </summary>
public interface IHomeEntranceHost
{
    /// <summary>The running application, if any.</summary>
    static IHomeEntranceHost? current { get; set; }

    /// <summary>Opens the login bonus's cards; <paramref name="onClose"/> runs as the last one closes.</summary>
    EngineObject ShowLoginBonus(Action? onClose);

    /// <summary>Forgets the set-up stage, so that the title loads the master tables and the player's state again.</summary>
    void ClearSetup();
}

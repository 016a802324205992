namespace Solvaren.Server.Players;

/// <summary>The rooms of the player's home, which the game keeps its idols in.</summary>
internal static class HomeRooms
{
    /// <summary>Numbered from 1.</summary>
    public const int Count = 3;
}

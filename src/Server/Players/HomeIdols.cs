namespace Solvaren.Server.Players;

/// <summary>Which idols spend their time in the player's home, in the room that it is in.</summary>
internal static class HomeIdols
{
    /// <summary>The rooms of the home, numbered from 1.</summary>
    public const int Rooms = 3;

    /// <summary>Besides the navigator.</summary>
    public const int MaxIdols = 4;

    /// <summary>Each room has its own four of the agency's idols, the navigator never among them.</summary>
    public static IEnumerable<int> Of(Player player)
    {
        int[] idols = [.. player.Idols.Keys.Where(id => id != player.NaviActorId).Order()];
        int first = (player.LocationId - 1) * MaxIdols;
        int count = Math.Min(MaxIdols, idols.Length);
        return Enumerable.Range(0, count).Select(index => idols[(first + index) % idols.Length]);
    }

    public static int[] HomeActorIds(this Career career) => [.. Of(career.Player)];
}

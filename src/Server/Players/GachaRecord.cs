using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>What a player has drawn: presses against limits, boxes, the stamp sheet and the latest draws.</summary>
internal sealed class GachaRecord
{
    /// <summary>The latest draws that the history shows, newest first.</summary>
    public const int KeptDraws = 10;

    /// <summary>Presses of each button that has a limit or a discount, by gacha id.</summary>
    public Dictionary<int, GachaUse> Presses { get; init; } = [];

    /// <summary>Presses of each layout that limits its idols' buttons together, by layout id.</summary>
    public Dictionary<int, GachaUse> LayoutPresses { get; init; } = [];

    /// <summary>How many of each entry of a box have been drawn, by pool id, in the order of the pool's entries.</summary>
    public Dictionary<int, int[]> Boxes { get; init; } = [];

    /// <summary>Stamps on the sheet that is being filled, fewer than a sheet.</summary>
    public int Stamps { get; set; }

    /// <summary>Every stamp ever pressed.</summary>
    public int StampsInAll { get; set; }

    public List<GachaDraw> Draws { get; init; } = [];
}

/// <summary>Presses since the start of a period: a day, a week or a layout's turn.</summary>
internal sealed record GachaUse(DateTimeOffset Since)
{
    public int Count { get; set; }
}

internal sealed record GachaDraw(int GachaId, string Name, DateTimeOffset Date, GachaLogLine[] Lines);

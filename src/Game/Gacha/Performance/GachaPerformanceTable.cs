namespace Solvaren.Game.Gacha;

/// <summary>
/// Which timeline of the performance a card plays, as (group, node): its card performance by the rarity it is shown
/// as, the line scene of SSR and UR, and the closing scene, with its own for a card that came as an item.
/// </summary>
internal static class GachaPerformanceTable
{
    /// <summary>The rarities of SSR and UR, which have a line scene of their own.</summary>
    public const int kSsr = 4;
    public const int kUr = 5;

    // The rows of the tables.
    private const int kStartPerformance = 0;
    private const int kNormlPerformanceEnd = 1;
    private const int kSSRPerformance = 1;
    private const int kSSRPerformanceEnd = 2;

    private static readonly (int Group, int Node)[] normalPerformance = [(1, 0), (2, 0)];
    private static readonly (int Group, int Node)[] ssrPerformance = [(1, 1), (2, 1), (2, 0)];
    private static readonly (int Group, int Node)[] urPerformance = [(1, 2), (2, 1), (2, 0)];
    private static readonly (int Group, int Node)[] itemPerformance = [(2, 2)];

    /// <summary>The closing scene of a card below SSR.</summary>
    public static (int Group, int Node) normalEnd => normalPerformance[kNormlPerformanceEnd];

    /// <summary>The closing scene of a card that came as an item.</summary>
    public static (int Group, int Node) itemEnd => itemPerformance[0];

    public static bool IsHigh(int rarity) => rarity is kSsr or kUr;

    /// <summary>The card performance of a card shown as <paramref name="rarity"/>.</summary>
    public static (int Group, int Node) Start(int rarity) => rarity switch
    {
        kSsr => ssrPerformance[kStartPerformance],
        kUr => urPerformance[kStartPerformance],
        _ => normalPerformance[kStartPerformance],
    };

    /// <summary>The line scene of an SSR or UR card.</summary>
    public static (int Group, int Node) Line(int rarity) => High(rarity)[kSSRPerformance];

    /// <summary>The closing scene of an SSR or UR card.</summary>
    public static (int Group, int Node) HighEnd(int rarity) => High(rarity)[kSSRPerformanceEnd];

    private static (int Group, int Node)[] High(int rarity) => rarity == kUr ? urPerformance : ssrPerformance;
}

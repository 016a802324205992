using Solvaren.Game.Core;

namespace Solvaren.Game.Data;

/// <summary>
/// How a count of items reads: in full up to a cap, beyond it the cap and "+". Jewels and event points have a higher
/// cap than ordinary items.
/// </summary>
public static class ItemCountText
{
    /// <summary>The count as lists and the item's own page show it.</summary>
    public static string Of(int kind, int num) => Capped(num, IsCurrency(kind) ? 999_999_999 : 9_999);

    /// <summary>The count as it fits on an icon.</summary>
    public static string OnIcon(int kind, int num) => Capped(num, IsCurrency(kind) ? 999_999 : 9_999);

    public static string Capped(int num, int limit) => num > limit ? $"{limit}+" : $"{num}";

    private static bool IsCurrency(int kind) => kind is CSDEF.ITEM.KIND_SYSTEM or CSDEF.ITEM.KIND_EVENT_ITEM;
}

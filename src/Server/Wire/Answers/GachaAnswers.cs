using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

// The answers of the gacha.

/// <param name="Stampsheet">The stamp sheet, while a gacha that presses stamps is offered.</param>
internal sealed record GachaListAnswer(
    IEnumerable<GachaLayoutState> GachaLayout,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IEnumerable<StampSheetState>? Stampsheet);

/// <param name="TypeValue">The draws that a select layout allows in all; <paramref name="Count"/> those made.</param>
internal sealed record GachaLayoutState(
    int Id,
    int LayoutType,
    int TypeValue,
    int Count,
    DateTimeOffset StartTime,
    DateTimeOffset EndTime,
    int Priority,
    string Description,
    IEnumerable<GachaButtonState> Button);

/// <param name="SaleCost">-1 when there is no discount: the game reads a missing one as a discount to nothing.</param>
/// <param name="Count">Presses against the limit or discount; for a box, the cards drawn from it.</param>
internal sealed record GachaButtonState(
    int GachaId,
    int Num,
    int GachaKind,
    int GachaSubKind,
    int ItemId,
    int Cost,
    int SaleCost,
    int Type,
    int TypeValue,
    string Name,
    int Count,
    int TotalCards,
    int ForceRarity,
    int ForceCount,
    int ActorId);

/// <param name="Cnt">Stamps on the sheet that is being filled.</param>
/// <param name="Total">Every stamp ever pressed.</param>
internal sealed record StampSheetState(int Cnt, int Total);

/// <param name="Stampsheet">Only for a gacha that presses stamps.</param>
internal sealed record GachaExecAnswer(
    IEnumerable<GachaResultState> GachaResult,
    IEnumerable<BonusItem> OmakeList,
    IEnumerable<GachaDrawLog> GachalogList,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IEnumerable<StampDrawState>? Stampsheet,
    int CardMaxRarity);

/// <summary>One draw: its card, the dress that came with it, and the rarity that the button promised it (0 when none).</summary>
internal sealed record GachaResultState(
    int ForceRarity, IEnumerable<DrawnCardState> CardList, IEnumerable<DrawnDressState> DressList);

internal sealed record DrawnCardState(int CardId);

internal sealed record DrawnDressState(int DressId);

internal sealed record BonusItem(int ItemId, int Num);

/// <summary>The draw as the history keeps it: one line for each card, in the order drawn.</summary>
internal sealed record GachaDrawLog(IEnumerable<GachaLogLine> LogList);

/// <summary>One card of a draw, or what it turned into.</summary>
/// <param name="LapNum">The card's duplicates after the draw; 0 for a new card.</param>
/// <param name="OverItemId">Given in place of a duplicate beyond the card's limit; 0 for none.</param>
internal sealed record GachaLogLine(
    int CardId, int LapNum, int OverItemId, int OverItemNum, int ItemId, int ItemNum, int DressId, int[] AccessoryId);

/// <param name="AddGiftNum">Sheets that this draw filled, each of which gave a ticket.</param>
internal sealed record StampDrawState(int AddGiftNum, int Cnt, int Total);

internal sealed record GachaLogAnswer(IEnumerable<GachaLogEntry> GachalogList);

internal sealed record GachaLogEntry(int GachaId, string GachaName, DateTimeOffset Date, IEnumerable<GachaLogLine> LogList);

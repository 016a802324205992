namespace Solvaren.Server.Tables;

// The gacha's tables. Their files in the content say what each column means.

internal sealed record GachaLayoutRow(
    int LayoutId, int LayoutType, int Priority, GachaButtonRow[] Buttons, int PeriodDays = 0,
    string Description = "", int SelectLimit = 0)
{
    public const int SelectType = 2;
}

internal sealed record GachaButtonRow(
    int GachaId, string Name, int Num, int ItemId, int Cost, int Pool, int GachaKind = 0, int GachaSubKind = 0,
    int SaleCost = -1, int Type = 0, int TypeValue = 0, int ForceRarity = 0, int ForceCount = 0, int ActorId = 0,
    Reward[]? Bonus = null)
{
    public const int BoxKind = 2;
    public const int GuaranteedKind = 3;
    public const int AllIdols = -1;

    /// <summary>One press draws as many as the player can pay for.</summary>
    public const int DrawAllType = 8;
}

/// <param name="Rates">The chance of each rarity from N to UR, in tenths of a per cent.</param>
/// <param name="DressSeries">For each rarity from N to UR, the series of the dress that a card of it brings its idol;
/// 0 for none.</param>
internal sealed record GachaPoolRow(
    int PoolId, int[] Series, int[]? Rates = null, GachaBoxEntry[]? Box = null, int[]? DressSeries = null)
{
    public const int RateTotal = 1000;
}

internal sealed record GachaBoxEntry(int CardId, int Count);

namespace Solvaren.Game.Rhythm;

/// <summary>One row of the Rozororuv ranking.</summary>
public sealed class UIRozororuvRankingItem : UIRankingItem
{
    [Stored] internal UIRozororuvRanking m_rankingList = null!;

    protected override UIRankingPages rankingList => m_rankingList;
}

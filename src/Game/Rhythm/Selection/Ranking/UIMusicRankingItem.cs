namespace Solvaren.Game.Rhythm;

/// <summary>One row of a song's ranking.</summary>
public sealed class UIMusicRankingItem : UIRankingItem
{
    [Stored] internal UIMusicRanking m_rankingList = null!;

    protected override UIRankingPages rankingList => m_rankingList;
}

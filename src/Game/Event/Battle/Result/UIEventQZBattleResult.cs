using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The rank page: a win or a loss, the rank it earned, and its jingle.</summary>
public sealed class UIEventQZBattleResult : Component
{
    [Stored] internal Transform m_resultObj = null!;
    [Stored] internal Entity m_win1Effect = null!;
    [Stored] internal Entity m_win2Effect = null!;
    [Stored] internal Entity m_win3Effect = null!;
    [Stored] internal Entity m_winEffect = null!;
    [Stored] internal Entity m_loseEffect = null!;

    /// <summary>The jingle of a rank; none outside 1 to 6.</summary>
    public static string? JingleOf(int rank) => rank switch
    {
        >= 1 and <= 3 => "jin_live_win",
        >= 4 and <= 6 => "jin_live_lose",
        _ => null,
    };

    public void ToScoreResult() => EventQZBattleResultSeq.instance.OrNull()?.ToScoreResult();

    protected override void OnStart()
    {
        int rank = Work.eventBattleData.result.resultRank;
        ShowRank(m_resultObj, rank);
        m_winEffect.SetShown(rank is >= 1 and <= 3);
        m_win1Effect.SetShown(rank == 1);
        m_win2Effect.SetShown(rank == 2);
        m_win3Effect.SetShown(rank == 3);
        m_loseEffect.SetShown(rank is >= 4 and <= 6);
        if (JingleOf(rank) is { } jingle)
        {
            SoundManager.Play(jingle);
        }
    }

    /// <summary>Shows the child of the rank, the first for rank 1, and hides the others.</summary>
    internal static void ShowRank(Transform ranks, int rank)
    {
        for (int child = 0; child < ranks.ChildCount; child++)
        {
            ranks.GetChild(child).Entity.SetActive(child == rank - 1);
        }
    }
}

using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The producer's grade rising over the end of a Rozororuv live: the old grade and the new. It stays up.</summary>
public sealed class RhythmRozororuvPGradeUp : Component
{
    [Stored] internal TextLabel? m_beforeRank;
    [Stored] internal TextLabel? m_nextRank;

    public void Play(string beforeRank, string nextRank)
    {
        if (m_beforeRank != null)
        {
            m_beforeRank.Text = beforeRank;
        }

        if (m_nextRank != null)
        {
            m_nextRank.Text = nextRank;
        }

        Entity.SetActive(true);
    }
}

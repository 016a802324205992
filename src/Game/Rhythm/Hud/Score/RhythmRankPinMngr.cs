using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The ranks marked along the bar: C, B, A and S at first, then the current rank and the next at its ends.</summary>
public sealed class RhythmRankPinMngr : Component
{
    /// <summary>One for each rank from D to FINAL.</summary>
    [Stored] internal Sprite[] m_rankPinSprites = [];

    /// <summary>Centred on their places, along the bar's left edge.</summary>
    [Stored] internal Image[] m_rankPins = [];

    private float m_length;
    private ScoreRank m_rank;

    /// <summary>Puts each pin where its rank begins.</summary>
    public void Init(float[] scoreJudges)
    {
        m_length = RectTransform.SizeDelta.X;
        for (int pin = 0; pin < m_rankPins.Length; pin++)
        {
            m_rankPins[pin].RectTransform.AnchoredPosition = new Vector2(m_length * scoreJudges[pin + 1], 0f);
        }
    }

    public void SetRank(ScoreRank rank)
    {
        if (rank == m_rank)
        {
            return;
        }

        m_rank = rank;
        if (rank <= ScoreRank.A || rank == ScoreRank.FINAL)
        {
            return;
        }

        m_rankPins[2].Entity.SetActive(false);
        m_rankPins[3].Entity.SetActive(false);
        Place(m_rankPins[0], 0f, rank);
        Place(m_rankPins[1], m_length, rank + 1);
    }

    private void Place(Image pin, float x, ScoreRank rank)
    {
        pin.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        pin.Sprite = m_rankPinSprites[(int)rank];
    }
}

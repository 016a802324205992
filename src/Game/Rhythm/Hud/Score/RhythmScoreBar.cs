using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The rank bar. The back bar fills in steps towards the song's point border, which is rank S; from then on it stays
/// full in the colour of the rank below, and the front bar fills again towards each next rank.
/// </summary>
public sealed class RhythmScoreBar : Component
{
    // Widths of the bar in the units of its full length, s_max.
    public const float s_min = 24f;
    public const float s_max = 627f;
    public const float s_width = s_max - s_min;

    /// <summary>The steps of a full bar.</summary>
    public const int s_lightNum = 53;

    /// <summary>One for each rank from D to FINAL.</summary>
    [Stored] internal Color[] m_rankColor = [];
    [Stored] internal Image m_back = null!;
    [Stored] internal Image m_front = null!;

    private float[] m_scoreJudges = [];
    private int m_oldLightNum;
    private ScoreRank m_rank;

    public int maxScore { get; private set; }

    public void Init(int maxScore, float[] scoreJudges)
    {
        (this.maxScore, m_scoreJudges) = (maxScore, scoreJudges);
        m_back.RectTransform.SetRightAnchor(s_min / s_max);
        m_back.Color = m_rankColor[0];
        m_front.Entity.SetActive(false);
    }

    /// <summary>The width of a bar lit to that many steps, as a share of the whole.</summary>
    public static float WidthOf(int steps)
    {
        float width = s_min + s_width / s_lightNum * Math.Min(steps, s_lightNum) + 2.8f;
        width *= width > 450f ? 0.994f : width > 350f ? 0.998f : 1f;
        return width / s_max;
    }

    public void SetScore(int score)
    {
        if (maxScore == 0 || m_rank == ScoreRank.FINAL)
        {
            return;
        }

        bool isTowardsS = m_rank <= ScoreRank.A;
        int steps;
        if (isTowardsS)
        {
            steps = (int)((float)score / (float)maxScore * s_lightNum);
        }
        else
        {
            float low = maxScore * m_scoreJudges[(int)m_rank];
            float high = maxScore * m_scoreJudges[(int)m_rank + 1];
            steps = (int)(((float)score - low) / (high - low) * s_lightNum);
        }

        if ((isTowardsS || steps != 0) && steps > m_oldLightNum)
        {
            (isTowardsS ? m_back : m_front).RectTransform.SetRightAnchor(WidthOf(steps));
            m_oldLightNum = steps < s_lightNum ? steps : m_oldLightNum;
        }
    }

    public void SetRank(ScoreRank rank)
    {
        if (rank == m_rank)
        {
            return;
        }

        if (rank <= ScoreRank.A)
        {
            m_back.Color = m_rankColor[(int)rank];
        }
        else if (rank == ScoreRank.FINAL)
        {
            m_front.RectTransform.SetRightAnchor(WidthOf(s_lightNum));
            m_back.Entity.SetActive(false);
        }
        else
        {
            (m_back.Color, m_front.Color) = (m_rankColor[(int)rank - 1], m_rankColor[(int)rank]);
            m_front.Entity.SetActive(true);
            m_back.RectTransform.SetRightAnchor(WidthOf(s_lightNum));
            m_front.RectTransform.SetRightAnchor(WidthOf(0));
            m_oldLightNum = 0;
        }

        m_rank = rank > ScoreRank.SSS && rank != ScoreRank.FINAL && !Work.systemConfig.scoreRankExtended
            ? ScoreRank.SSS
            : rank;
    }
}

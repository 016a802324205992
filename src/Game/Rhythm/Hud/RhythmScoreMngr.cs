using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The rolling score, the bar that fills towards the next rank, and the mark of a new record.</summary>
public sealed class RhythmScoreMngr : Component
{
    private const int kMostShown = 99_999_999;

    [Stored] internal Sprite[] m_number = [];

    /// <summary>Ones first. Each has an animator that rolls a new digit in.</summary>
    [Stored] internal Image[] m_reel = [];

    /// <summary>Fills up to rank S.</summary>
    [Stored] internal InstantBarGauge m_back = null!;

    /// <summary>Fills again for each rank above.</summary>
    [Stored] internal InstantBarGauge m_front = null!;
    [Stored] internal Entity m_rankPins = null!;

    /// <summary>From S on, the rank that a full bar brings.</summary>
    [Stored] internal Image m_nextRankPin = null!;
    [Stored] internal Image m_rankImage = null!;
    [Stored] internal Sprite[] m_rankSprites = [];
    [Stored] internal Animator m_rankEffect = null!;
    [Stored] internal Entity m_newRecordEffect = null!;

    private RhythmGameDefine m_define = null!;
    private int m_rawScore;
    private int m_maxScore;
    private int m_newRecordBorderScore;
    private ScoreRank m_rank;

    public void InitScore(RhythmGameDefine define, int maxScore)
    {
        (m_define, m_maxScore) = (define, maxScore);
        m_newRecordBorderScore = RhythmUtility.GetHighScore();
        Draw(0);
    }

    /// <param name="score">Before the song's level and the play bonus are applied.</param>
    public void SetScore(int score)
    {
        if (score != m_rawScore)
        {
            m_rawScore = score;
            Draw(RhythmUtility.GetTotalScore(score, isNormalPlay: true));
        }
    }

    private void Draw(int shown)
    {
        int rest = Math.Min(shown, kMostShown);
        for (int place = 0; rest > 0; place++, rest /= 10)
        {
            Image reel = m_reel[place];
            reel.Alpha = 1f;
            if (reel.Sprite != m_number[rest % 10])
            {
                reel.Sprite = m_number[rest % 10];
                reel.Require<Animator>().Replay();
            }
        }

        DrawRank(shown);
        m_newRecordEffect.SetActive(m_newRecordBorderScore != 0 && shown > m_newRecordBorderScore);
    }

    private void DrawRank(int shown)
    {
        ScoreRank rank = m_define.GetScoreRank(shown, m_maxScore);
        if (rank != m_rank)
        {
            m_rank = rank;
            m_rankImage.Sprite = m_rankSprites[(int)rank];
            m_rankEffect.Replay();
        }

        float ratio = (float)shown / m_maxScore;
        float[] thresholds = m_define.m_scoreJudges;
        m_back.SetRatioFix(MathEx.Clamp01(ratio));
        m_rankPins.SetActive(rank < ScoreRank.S);
        m_nextRankPin.Entity.SetActive(rank >= ScoreRank.S && rank < RhythmGameDefine.highestRank);
        m_nextRankPin.Sprite = m_rankSprites[Math.Min((int)rank + 1, m_rankSprites.Length - 1)];
        m_front.Entity.SetActive(rank >= ScoreRank.S);
        m_front.SetRatioFix(rank == RhythmGameDefine.highestRank
            ? 1f
            : MathEx.InverseLerp(thresholds[(int)rank], thresholds[(int)rank + 1], ratio));
    }
}

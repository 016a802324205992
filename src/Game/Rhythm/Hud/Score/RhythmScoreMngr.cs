using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The score as the result will tell it: rolling digits, the rank bar with its pins, the medal of the rank, and the
/// mark of a new record.
/// </summary>
public sealed class RhythmScoreMngr : Component
{
    [Stored] internal RhythmScoreNum m_rhythmScoreNum = null!;
    [Stored] internal RhythmRankPinMngr m_rankPinMngr = null!;
    [Stored] internal Entity m_newRecordEffect = null!;

    /// <summary>The medal of the rank shown; one picture for each rank from D to FINAL.</summary>
    [Stored] internal Image m_rankImage = null!;
    [Stored] internal Sprite[] m_rankSprites = [];

    private float[] m_scoreJudges = [];
    private int m_score;
    private int m_maxScore;
    private int m_newRecordBorderScore;
    private ScoreRank m_rank;
    private float m_musicDifficultyCoefficient = 1f;

    /// <param name="maxScore">The song's point border, which is rank S.</param>
    /// <remarks>Without the scene's thresholds the display stays at rank D, and the pins where they are.</remarks>
    public void InitScore(int maxScore)
    {
        (m_scoreJudges, m_maxScore) = (RhythmGameMainSetting.instance.OrNull()?.GetScoreJudges() ?? [], maxScore);
        m_rhythmScoreNum.Init(0, maxScore, m_scoreJudges);
        if (m_scoreJudges.Length > 0)
        {
            m_rankPinMngr.Init(m_scoreJudges);
        }

        m_rankImage.Sprite = m_rankSprites[0];
        m_newRecordBorderScore = RhythmUtility.GetHighScore();
        m_newRecordEffect.SetActive(false);
        if (Work.rhythmGame.selectDifficultyMaster is { } setting
            && MusicLevelScoreCoefficientMaster.instance.OrNull()?.Get(setting.musicLevel) is { } level)
        {
            m_musicDifficultyCoefficient = level.coefficient;
        }
    }

    /// <param name="score">Before the song's level and the play bonus are applied.</param>
    public void SetScore(int score, bool immediate = false)
    {
        // The thousandth keeps a product that a float holds a hair under a whole number from showing one less.
        int shown = (int)MathF.Floor(
            (float)score * m_musicDifficultyCoefficient * Work.rhythmGame.normalPlayBonus + 0.001f);
        if (shown == m_score)
        {
            return;
        }

        m_score = shown;
        ScoreRank rank = checkRank(shown);
        if (rank != m_rank)
        {
            m_rhythmScoreNum.StartEffect();
            m_rankPinMngr.SetRank(rank);
            m_rank = rank;
            m_rankImage.Sprite = m_rankSprites[(int)rank];
            m_rhythmScoreNum.SetRank(rank);
        }

        m_rhythmScoreNum.SetScore(shown, immediate);
        if (m_newRecordBorderScore != 0 && shown > m_newRecordBorderScore && !m_newRecordEffect.ActiveSelf)
        {
            m_newRecordEffect.SetActive(true);
        }
    }

    /// <summary>
    /// The rank that the display shows. Once the highest threshold that it tells apart is passed, it shows FINAL.
    /// </summary>
    public ScoreRank checkRank(int score) => m_scoreJudges.Length == 0
        ? ScoreRank.D
        : RankOf(m_scoreJudges, (float)score / (float)m_maxScore, Work.systemConfig.scoreRankExtended);

    /// <param name="ratio">The score over the point border.</param>
    internal static ScoreRank RankOf(float[] scoreJudges, float ratio, bool isExtended)
    {
        // Seven ranks without the extended ones, but never a threshold past the end of the list: with six, the
        // seventh that would be tested is not there.
        int count = scoreJudges.Length;
        int limit = Math.Min(isExtended ? count : 7, count);
        for (int rank = 0; rank + 1 < limit; rank++)
        {
            if (ratio < scoreJudges[rank + 1])
            {
                return (ScoreRank)rank;
            }
        }

        return ScoreRank.FINAL;
    }
}

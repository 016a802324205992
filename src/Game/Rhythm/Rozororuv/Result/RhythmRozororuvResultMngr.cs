using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>Over the end of a Rozororuv live: the group exp that it earned counting up, and the producer's grade.</summary>
public sealed class RhythmRozororuvResultMngr : Component
{
    [Stored] internal TextLabel m_getPoint = null!;

    /// <summary>Its authored text, where it has a "{0}", is a format of the group's total exp.</summary>
    [Stored] internal TextLabel m_allPoint = null!;

    /// <summary>Shown with the grade.</summary>
    [Stored] internal Entity m_getPointImage = null!;
    [Stored] internal TextLabel m_ugiText = null!;
    [Stored] internal TextLabel m_groupGradeName = null!;

    /// <summary>The mark of the grade's rank.</summary>
    [Stored] internal Image m_gradeRank = null!;

    /// <summary>One for each rank, the first rank first.</summary>
    [Stored] internal Sprite[] m_gradeRankSprites = [];

    /// <summary>The old grade and the new, shown when the grade rose.</summary>
    [Stored] internal RhythmRozororuvPGradeUp m_gradeUp = null!;

    private Tween? m_countUp;
    private string m_allPointFormat = "{0}";

    public void Play(int getPoint, int beforeAllPoint, float animationTime)
    {
        Entity.SetActive(true);
        m_allPoint.Text = string.Format(m_allPointFormat, beforeAllPoint);
        m_countUp?.Kill();
        m_countUp = Tweens.Int(
            0, getPoint, animationTime, value => m_getPoint.Text = value.ToString(CultureInfo.InvariantCulture));
    }

    /// <param name="gradeRank">From 1; a rank past the last mark shows the last.</param>
    public void EnabledGrade(int allPoint, string groupGrade, string groupGradeName, int gradeRank)
    {
        m_getPointImage.SetActive(true);
        m_allPoint.Text = string.Format(m_allPointFormat, allPoint);
        m_ugiText.Text = groupGrade;
        if (m_gradeRankSprites.Length > 0)
        {
            m_gradeRank.Sprite = m_gradeRankSprites[Math.Clamp(gradeRank - 1, 0, m_gradeRankSprites.Length - 1)];
        }

        m_groupGradeName.Text = groupGradeName;
    }

    public void PlayGradeUp(string beforeRank, string nextRank) => m_gradeUp.Play(beforeRank, nextRank);

    protected override void OnCreate()
    {
        // A label authored without a place for the number shows the number alone.
        m_allPointFormat = m_allPoint.Text.Contains("{0}", StringComparison.Ordinal) ? m_allPoint.Text : "{0}";
        m_getPoint.Text = m_allPoint.Text = "";
        m_getPointImage.SetActive(false);
        m_gradeUp.Entity.SetActive(false);
    }

    protected override void OnDestroy() => m_countUp?.Kill();
}

/*
 * Picks the ribbon for a grade's rank and writes its name and title; a derived class finds the
 * record and passes it to Show.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A grade's name on the ribbon of its rank.</summary>
public abstract class GradePlate : Component
{
    [Stored] internal Image m_gradeRibbon = null!;
    [Stored] internal TextLabel m_gradeName = null!;
    [Stored] internal TextLabel? m_gradeTitle;

    /// <summary>Rank 1 first.</summary>
    [Stored] internal Sprite[] m_gradeRankSprite = [];

    private protected void Show(GradeLevelupExpRecord grade)
    {
        // Rank 1 reads index 0, and a rank outside the array gives null instead of throwing.
        m_gradeRibbon.ShowLoaded(m_gradeRankSprite.ElementAtOrDefault(grade.rank - 1));
        m_gradeName.Text = grade.gradeName;
        m_gradeTitle.SetText(grade.gradeTitle);
    }
}

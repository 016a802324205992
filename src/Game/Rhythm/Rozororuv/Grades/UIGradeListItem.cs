/*
 * Fills one row of the grade ladder from a master record. SetGrade uses the record's kind to pick
 * the idol's or the group's plate, switches on that plate and its holder, and passes the record
 * on; SetGradeName and SetAfter work independently of it. Parts declared nullable may be left
 * unassigned, and their step is then skipped.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A grade on the ladder: its plate, the group's or the idol's, or only its name, and what promotion takes.</summary>
public sealed class UIGradeListItem : Component
{
    /// <summary>What a passed grade is dimmed to.</summary>
    private static readonly Color s_after = new(0.7f, 0.7f, 0.7f, 1f);

    [Stored] internal GroupGrade? m_goupGrade;
    [Stored] internal IdolGrade? m_idolGrade;
    [Stored] internal Entity? m_groupObject;
    [Stored] internal Entity? m_idolObject;
    [Stored] internal TextLabel? m_normaText;
    [Stored] internal TextLabel m_gradeName = null!;
    [Stored] internal Image? m_bgImage;

    public void SetGrade(int actorId, GradeLevelupExpRecord? gradeData)
    {
        // Without a record the row stays exactly as it was.
        if (gradeData == null)
        {
            return;
        }

        // Only the idol's plate needs actorId; the group's is filled from the record alone.
        if (gradeData.kind == UIGradeList.kIdolKind)
        {
            m_idolGrade.OrNull()?.Entity.SetActive(true);
            m_idolGrade.OrNull()?.SetGradeData(actorId, gradeData);
            m_idolObject.OrNull()?.SetActive(true);
        }
        else
        {
            m_goupGrade.OrNull()?.Entity.SetActive(true);
            m_goupGrade.OrNull()?.SetGradeData(gradeData);
            m_groupObject.OrNull()?.SetActive(true);
        }

        // A record without a norma leaves the label's present text in place.
        if (m_normaText != null && gradeData.isNormaExist)
        {
            m_normaText.Text = gradeData.normaText;
        }
    }

    public void SetAfter() => m_bgImage.OrNull()?.Color = s_after;

    public void SetGradeName(string name) => m_gradeName.Text = name;
}

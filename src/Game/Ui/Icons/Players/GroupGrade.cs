using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The grade of a player's group. Until it is given one it shows the player's own.</summary>
public sealed class GroupGrade : GradePlate
{
    public const int kGradeKind = 0;

    private bool m_isInit;

    public void SetGradeData(GradeLevelupExpRecord? gradeData)
    {
        if (gradeData != null)
        {
            Show(gradeData);
            m_isInit = true;
        }
    }

    protected override void OnEnable()
    {
        if (!m_isInit)
        {
            SetGradeData(GradeLevelupExpMaster.GetKindLv(kGradeKind, Work.userData.gradeLevel));
        }
    }
}

/*
 * SetActor turns an idol's level, taken as at least 1, into a grade record and hands it to
 * SetGradeData, which requests her face and leaves the ribbon and text to the base class.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>An idol's grade, with her face.</summary>
public sealed class IdolGrade : GradePlate
{
    private const int kGradeKind = 1;

    [Stored] internal Image m_actorIcon = null!;

    private int m_actorId;

    public void SetActor(int actorId)
    {
        if (Work.actorDataList.GetActorData(actorId) is { } idol)
        {
            SetGradeData(actorId, GradeLevelupExpMaster.GetKindLv(kGradeKind, Math.Max(1, idol.gradeLevel)));
        }
    }

    public void SetGradeData(int actorId, GradeLevelupExpRecord? gradeData)
    {
        if (actorId == 0 || gradeData == null)
        {
            return;
        }

        m_actorId = actorId;
        m_actorIcon.Enabled = false;
        // The callback compares the id it asked for with m_actorId, so a face that arrives after a
        // change of idol is replaced by null.
        ActorMaster.GetIconChibiHeadMini(
            actorId, this, face => m_actorIcon.ShowLoaded(m_actorId == actorId ? face : null));
        Show(gradeData);
    }
}

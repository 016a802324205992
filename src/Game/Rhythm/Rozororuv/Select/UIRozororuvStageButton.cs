using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// One stage of the Rozororuv ready screen: locked until producer and centre reach its grade, out of reach until the
/// live meter holds its points, or selected.
/// </summary>
public sealed class UIRozororuvStageButton : Component
{
    [Stored] internal Entity m_lock = null!;

    /// <summary>Its authored text is a format of the name of the grade that opens the stage.</summary>
    [Stored] internal TextLabel m_lockText = null!;
    [Stored] internal Entity m_disable = null!;
    [Stored] internal Entity m_selected = null!;

    /// <summary>1 to 3.</summary>
    [Stored] internal int m_stageId;

    private bool m_isLock;
    private bool m_isDisable;

    public int stageId => m_stageId;

    public bool isOpen => !m_isLock && !m_isDisable;

    public void SetActor(int actorId)
    {
        if (Work.actorDataList.GetActorData(actorId) is not { } actor)
        {
            return;
        }

        var user = Work.userData;
        (m_isLock, m_isDisable) = m_stageId switch
        {
            2 => (!actor.isOpen2ndStage, !user.canRozororuv2ndStage),
            3 => (!actor.isOpen3rdStage, !user.canRozororuv3rdStage),
            _ => (false, !user.canRozororuv1stStage),
        };
        m_lock.SetActive(m_isLock);
        m_disable.SetActive(m_isDisable && !m_isLock);
        Require<Button>().Interactable = isOpen;
    }

    public void SetSelected(bool flg) => m_selected.SetActive(flg && isOpen);

    protected override void OnCreate() =>
        m_lockText.Text = string.Format(m_lockText.Text, PopupRozororuvStageInfo.OpenGradeName(m_stageId));
}

using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// Back stage after a battle: the battle unit's idols strike a pose of a win or of a loss. The pose places the marks
/// and the camera; the idols take the marks in the order in which they arrive.
/// </summary>
public sealed class UIEventQZBattleResultBackStage : EventQZBattleActorStand
{
    private const int kPoseActionType = 16;

    internal EventQZBattleResultPoseSettings.Data? m_poseSetting;

    internal override int actionType => kPoseActionType;

    internal override int MarkOf(int place, int arrival) => arrival;

    internal override int[] ActionIdsOf(int mark) =>
        m_poseSetting != null && mark < m_poseSetting.actionIdList.Length ? [m_poseSetting.actionIdList[mark]] : [0];

    protected override void OnEnable()
    {
        var poses = EventQZBattleResultPoseSettings.instance.OrNull()?.getSettingData(Work.eventBattleData.result.isWin) ?? [];
        if (poses.Count == 0)
        {
            return;
        }

        m_poseSetting = poses[Rand.Range(0, poses.Count)];
        for (int place = 0; place < m_locator.Length && place < m_poseSetting.actorPosition.Length; place++)
        {
            m_locator[place].LocalPosition = m_poseSetting.actorPosition[place];
            m_locator[place].LocalEuler = m_poseSetting.actorRotation.ElementAtOrDefault(place);
        }

        m_actorCamera.Transform.LocalPosition = m_poseSetting.cameraPosition;
        m_actorCamera.Transform.LocalEuler = m_poseSetting.cameraRotation;
        m_actorCamera.SetShown(true);
        LoadActors(Work.userDeck.battleDeck);
    }
}

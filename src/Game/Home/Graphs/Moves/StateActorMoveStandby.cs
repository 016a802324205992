using Solvaren.Engine.Graphs;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// Gets the idol ready to leave her place: her own talk stops, taps wait, and she ends what she was doing, standing
/// up from her seat unless she has already arrived at the chair she is going to, or stays on it for a seated action.
/// </summary>
public sealed class StateActorMoveStandby : BaseStateActor
{
    /// <summary>Metres from a place within which she stands on it.</summary>
    private const float kOnPoint = 0.1f;

    [Stored] private StateLink m_nextState = new();

    private StateActorMoveStandby()
    {
    }

    public StateActorMoveStandby(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        if (BeginReadying(m_nextState) is not (var idol, var data))
        {
            return;
        }

        HomeActorLocation.SetActorField(data, false, HomeActorLocation.TypeObstacle.Small);
        SetLock();
        idol.SetSpineStandSyncEnd();
        bool isSeated = false;
        if (data.nextPositionId == data.positionId || data.nextPositionId < 0)
        {
            data.nextPositionId = data.positionId;
            if (!data.isSitting || IsSeatedAction(data.nextActionId))
            {
                Transition(m_nextState);
                return;
            }
        }
        else if (data.nextPositionId >= 1 && GetPoint(data.nextPositionId) is { } point
            && Vector3.DistanceSquared(idol.Transform.Position, point.position) < kOnPoint * kOnPoint)
        {
            data.positionId = data.nextPositionId;
            isSeated = data.isSitting && point.kind == HomeMovePoint.Kind.Chair;
        }

        data.isSitting = isSeated;
        WaitActionEnd(isStandUp: !isSeated, () => Transition(m_nextState));
    }

    /// <summary>Her next action is one done seated, so that, staying where she is, she stays on her seat for it.</summary>
    private static bool IsSeatedAction(int actionId) =>
        actionId >= 0 && HomeActorActionFreeMaster.instance.Get(actionId) is { } action
        && HomeActorActionFreeMaster.IsLocationSit(action.category);

    public override void OnStateEnd()
    {
        CancelActionEnd();
        if (charaData is { } data)
        {
            data.isSitting = false;
        }

        ClearLock();
    }

    public override void OnDisable()
    {
        CancelActionEnd();
        ClearLock();
    }
}

using Solvaren.Engine.Graphs;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// Sets where the idol walks next: to the nearer front spot (the navigator to her own), to talk to the player,
/// remembering where she came from; or back there afterwards (to another free place when hers has been taken
/// meanwhile). An idol bound to a duet goes back to her spot for it.
/// </summary>
public sealed class StateActorSetMoveLocation : BaseStateActor
{
    /// <summary>The two front spots beside the navigator's own, which is 0.</summary>
    private const int kFrontLeft = 1;
    private const int kFrontRight = 2;

    [Stored] private StateLink m_nextState = new();
    [Stored] private Target m_target;

    private StateActorSetMoveLocation()
    {
    }

    public StateActorSetMoveLocation(string nextState, Target target) => (m_nextState, m_target) = (nextState, target);

    public enum Target
    {
        Front,
        Back,

        /// <summary>To one of the second to fourth nearest places that she may walk to, to step aside.</summary>
        Near,
    }

    public static bool IsPositionNavi(int id) => id is >= 0 and <= kFrontRight;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (charaData is { } data && idol != null && manager?.location is { } location)
        {
            switch (m_target)
            {
                case Target.Front:
                    SetMoveFront(data, idol.Transform.Position, location);
                    break;
                case Target.Back:
                    SetMoveBack(data, location);
                    break;
                case Target.Near:
                    SetMoveNear(data, location);
                    break;
            }
        }

        Transition(m_nextState);
    }

    private void SetMoveFront(HomeActorManager.Data data, Vector3 from, HomeActorLocation location)
    {
        // The navigator's front spot is her own, and she comes back to it.
        if (data.isNavi)
        {
            (data.nextPositionId, data.prevPositionId) = (HomeLocationMaster.LOCATOR_NAVI, HomeLocationMaster.LOCATOR_NAVI);
            return;
        }

        int back = data.nextPositionId > 0 && !IsPositionNavi(data.nextPositionId) ? data.nextPositionId
            : data.positionId >= 1 && !IsPositionNavi(data.positionId) ? data.positionId
            : -1;
        HomeMovePoint? left = GetPoint(kFrontLeft);
        HomeMovePoint? right = GetPoint(kFrontRight);
        bool isLeft = left != null && right != null
            && Vector3.DistanceSquared(from, left.position) <= Vector3.DistanceSquared(from, right.position);
        data.nextPositionId = isLeft ? kFrontLeft : kFrontRight;
        if (data.keepPositionId >= 1)
        {
            data.prevPositionId = data.keepPositionId;
        }
        else
        {
            // What she was doing resumes when she is back.
            (data.prevPositionId, data.stopActionId) = (back, data.nextActionId);
        }

        location.AddNgPosition(data.nextPositionId, data.actorId);
    }

    /// <summary>
    /// Back to the place she came to the front from, which stayed hers, unless the home's menus now stand over her face
    /// there; from the front without one, to a place she may walk to, or out of the room when there is none.
    /// </summary>
    private void SetMoveBack(HomeActorManager.Data data, HomeActorLocation location)
    {
        int back = data.prevPositionId;
        if (back >= 0 && location.IsFaceHidden(back))
        {
            // The window's shape has changed since she left it, and the home's menus now stand over her face there.
            (back, data.prevPositionId) = (-1, -1);
        }

        if (data.isNavi)
        {
            (data.nextPositionId, data.prevPositionId) = (HomeLocationMaster.LOCATOR_NAVI, -1);
        }
        else if (data.keepPositionId >= 1 || (back >= 1 && !IsPositionNavi(back)))
        {
            (data.nextPositionId, data.prevPositionId) = (data.keepPositionId >= 1 ? data.keepPositionId : back, -1);
        }
        else
        {
            data.nextPositionId = GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Front }
                ? location.GetLotteryMovePos(data, isEscapeOutside: true)
                : -1;
        }

        location.AddNgPosition(data.nextPositionId, data.actorId);
    }

    /// <summary>
    /// Past the nearest of the places that she may walk to (her own, when she stands at one), one of the next three;
    /// none when there are fewer than two.
    /// </summary>
    private static void SetMoveNear(HomeActorManager.Data data, HomeActorLocation location)
    {
        IReadOnlyList<int> near = location.GetListValidPosition(data, isSortDistance: true);
        data.nextPositionId = near.Count >= 2 ? near[Rand.Range(1, Math.Min(near.Count, 4))] : -1;
        data.prevPositionId = -1;
        location.AddNgPosition(data.nextPositionId, data.actorId);
    }
}

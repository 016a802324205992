namespace Solvaren.Game.Home;

/// <summary>Whether an idol's way to a place of the room is clear, and where she stands when she is off her place.</summary>
internal sealed class HomePlaceCheck(HomeActorManager manager)
{
    /// <summary>Metres round a place within which a standing idol is in the way of one who goes there.</summary>
    private const float kReach = 0.6f;

    /// <summary>Metres from a place within which an idol stands on it.</summary>
    private const float kOnPoint = 0.1f;

    /// <summary>
    /// Whether the idol may walk straight to a place: no other idol in the room stands at it, comes from it, goes to it
    /// or keeps it, or at the same spot, nor stands within reach of it. With <paramref name="isObstacleRemove"/>, those
    /// in the way are also pushed off it; the answer is false all the same, as they have yet to leave.
    /// </summary>
    public bool IsMovePosDirect(int pos, HomeActorManager.Data data, bool isObstacleRemove)
    {
        if (pos < 0)
        {
            return true;
        }

        Vector3? place = manager.location?.GetPoint(pos)?.position;
        bool isFree = true;
        foreach (HomeActorManager.Data other in manager.list)
        {
            if (other == data || other.isOutside || other.chara.OrNull() is not { } idol)
            {
                continue;
            }

            bool isHeld = IsHeld(pos, other.positionId) || IsHeld(pos, other.nextPositionId)
                || IsHeld(pos, other.prevPositionId) || IsHeld(pos, other.keepPositionId);
            bool isNear = place is { } at && Vector3.Distance(idol.Transform.Position with { Y = 0f }, at with { Y = 0f }) < kReach;
            if (isHeld || isNear)
            {
                isFree = false;
                if (isObstacleRemove)
                {
                    idol.Get<HomeActorLink>().OrNull()?.OnCancel(isForcedMovement: true);
                }
            }
        }

        return isFree;
    }

    /// <summary>Whether a place is one that an idol holds, or the same spot.</summary>
    private bool IsHeld(int pos, int held) =>
        pos == held || (held >= 0 && manager.location != null && manager.location.IsNgPositionRoot(held, pos));

    /// <summary>
    /// Finds the idol's place anew when she no longer stands at the one on her record: the place where she stands,
    /// or none, and she has nothing to keep doing or resume.
    /// </summary>
    /// <returns>Whether she was found at another place.</returns>
    public bool ResetPositionIfNeeded(HomeActorManager.Data? data)
    {
        if (data?.chara.OrNull() is not { } idol || manager.location == null)
        {
            return false;
        }

        Vector3 at = idol.Transform.Position;
        if (manager.location.GetPoint(data.positionId) is not { } point)
        {
            data.positionId = -1;
            return false;
        }

        if (IsAt(at, point.position))
        {
            return false;
        }

        data.positionId = manager.location.FindLocationId(at.X, at.Y, at.Z);
        (data.isKeepAction, data.stopActionId) = (false, -1);
        return true;
    }

    private static bool IsAt(Vector3 one, Vector3 other) =>
        Vector3.DistanceSquared(one with { Y = 0f }, other with { Y = 0f }) < kOnPoint * kOnPoint;
}

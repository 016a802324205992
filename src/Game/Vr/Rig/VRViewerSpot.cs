using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// Where a viewer stands by the navigator in the VR home: a set distance from the navigator's spot, on the line from
/// there towards the room's camera, on the floor; and the menus at their feet turned the way they look.
/// </summary>
internal static class VRViewerSpot
{
    /// <summary>Degrees of yaw that turn the viewer round to face the idol in the studio.</summary>
    private const float kFacingBack = 180;

    /// <summary>The place <paramref name="distance"/> metres from the navigator; null when the room has no spot or camera.</summary>
    public static Vector3? NearNavigator(float distance)
    {
        if (NaviSpot() is not { } target || RoomCameraFloor() is not { } floor)
        {
            return null;
        }

        Vector3 towards = target - floor;
        Vector3 direction = towards.LengthSquared() > 1e-8f ? Vector3.Normalize(towards) : Vector3.UnitZ;
        return target - (direction * distance);
    }

    /// <summary>
    /// In the studio the viewer stands a step back from their place, facing the idol, and the studio's menu is
    /// turned to face them and stays so.
    /// </summary>
    /// <returns>Whether the studio was shown, and the viewer placed in it.</returns>
    public static bool PlaceInStudio(VRHomeMain rig)
    {
        if (ShownStudio(rig) is not { } studio)
        {
            return false;
        }

        rig.Transform.Position = UIVRStudio.origin + UIVRStudio.s_viewerPosition;
        rig.playerRoot.OrNull()?.Euler = new Vector3(0, kFacingBack, 0);
        studio.UnLockMenu();
        studio.SetRotate(rig.playerRoot.OrNull()?.LocalRotation ?? Quaternion.Identity);
        studio.LockMenu();
        return true;
    }

    /// <summary>The studio's menu under the rig, while it is shown in the studio's room and not closing.</summary>
    public static UIVRStudio? ShownStudio(VRHomeMain rig)
    {
        UIVRStudio? studio = rig.GetInChildren<UIVRStudio>();
        return studio == null || studio.isCloseState
            || HomeGroundMaster.instance.OrNull()?.GetStudio()?.masterId != Work.homeData.homeBackGroundId
            ? null
            : studio;
    }

    /// <summary>The menus at the viewer's feet turn to where the head looks, keeping their own tilt.</summary>
    public static void FaceFootMenusToHead(VRHomeMain rig)
    {
        if (rig.headTrans.OrNull() is { } head)
        {
            FaceFootMenus(rig, head.LocalEuler.Y);
        }
    }

    /// <summary>The menus at the viewer's feet turn to a yaw of the head, in degrees, keeping their own tilt.</summary>
    public static void FaceFootMenus(VRHomeMain rig, float yaw)
    {
        if (rig.playerRoot.OrNull() is not { } player)
        {
            return;
        }

        foreach (UIVRFootCanvas foot in player.GetAllInChildren<UIVRFootCanvas>(includeInactive: true))
        {
            foot.Transform.LocalEuler = foot.Transform.LocalEuler with { Y = yaw };
        }
    }

    /// <summary>The camera of the room's location, or of the room itself where the table keys it so.</summary>
    public static HomeLocationCameraMaster.Data? RoomCamera()
    {
        if (HomeLocationCameraMaster.instance.OrNull() is not { } master)
        {
            return null;
        }

        return master.Get(Work.homeData.locationId) ?? master.Get(Work.homeData.homeBackGroundId);
    }

    /// <summary>The camera that the viewer by the navigator lines up with: the room's own first, else its location's.</summary>
    private static HomeLocationCameraMaster.Data? NaviCamera()
    {
        if (HomeLocationCameraMaster.instance.OrNull() is not { } master)
        {
            return null;
        }

        return master.Get(Work.homeData.homeBackGroundId) ?? master.Get(Work.homeData.locationId);
    }

    /// <summary>
    /// Where the navigator stands: the first of the location's navigator points, the origin when it has none; none
    /// when the room has no location.
    /// </summary>
    private static Vector3? NaviSpot()
    {
        HomeData home = Work.homeData;
        if (HomeLocationMaster.instance.OrNull() is not { } master
            || (master.Get(home.homeBackGroundId) ?? master.Get(home.locationId)) is not { } location)
        {
            return null;
        }

        for (int index = 0; index < location.point.Length; index++)
        {
            if (HomeLocationMaster.IsPositionNavi(index))
            {
                return location.point[index].position;
            }
        }

        return Vector3.Zero;
    }

    private static Vector3? RoomCameraFloor() => NaviCamera() is { } row ? row.cameraPosition with { Y = 0 } : null;
}

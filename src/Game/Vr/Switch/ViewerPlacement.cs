using Solvaren.Game.Core;
using VRModeType = Solvaren.Game.Vr.VRManager.VRModeType;

namespace Solvaren.Game.Vr;

/// <summary>Where the viewer stands in the room once the home has turned into VR, and which way it faces.</summary>
internal static class ViewerPlacement
{
    /// <summary>
    /// Sets the rig up in the room: on the floor under the room's camera record, or under the room's own camera
    /// where there is none, then on the room's first place to stand, at the producer's height, with its menus.
    /// </summary>
    public static void Place(VRHomeMain rig, Transform? roomCamera, VRModeType mode)
    {
        rig.HomeMainSetup();
        if (VRHomeMain.RoomCamera() is { } row)
        {
            rig.Transform.Position = row.cameraPosition with { Y = 0 };
        }
        else if (roomCamera.OrNull() is { } camera)
        {
            rig.Transform.Position = camera.Position with { Y = 0 };
        }

        // The room's places to stand: the viewer arrives on the first, which hides it.
        if (World.FindFirst<WarpLocator>() is { } locator)
        {
            locator.Warp(locator.humanDefaultStartMarker);
        }

        rig.SetProducerHeight(VRModeEntry.GetSettings().producerHeight);
        rig.SetHumanMenuActive(true);
        rig.SetCatMenuActive(true);
        rig.SetLoadingCullingMaskActive(true);
        rig.HeadTrackSetup(mode);
    }

    /// <summary>
    /// Turns the viewer in the home's room to look where the room's camera looked, whichever way the head turns; a
    /// viewer in a phone holder is then brought to its place, and the room shows.
    /// </summary>
    public static void Face(VRHomeMain rig, Transform? roomCamera, VRModeType mode)
    {
        if (SceneManager.currentSceneName == SceneNames.HomeMain && rig.playerRoot.OrNull() is { } player
            && roomCamera.OrNull() is { } camera)
        {
            float yaw = camera.Euler.Y - VRManager.HeadPose.rotation.ToEuler().Y;
            player.LocalEuler = new Vector3(0, yaw, 0);
        }

        if (mode == VRModeType.Cardboard)
        {
            rig.AdjustPlayerPos();
        }

        rig.SetLoadingCullingMaskActive(false);
    }
}

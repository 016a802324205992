using Solvaren.Game.Data;
using ActorCoordinate = Solvaren.Game.Manage.DressingScreenShotRoom.ActorCoordinate;

namespace Solvaren.Game.Manage;

/// <summary>
/// The photo studio's scenes: the scene as it stands written down (ids and the camera, nothing else), the check before
/// it is saved, and the lists of her three slots to save it in or to load one from.
/// </summary>
/// <param name="room">The studio, whose popup loaders these are and which a loaded scene is put back into.</param>
internal sealed class StudioScenes(DressingScreenShotRoom room)
{
    /// <summary>How a scene stores her look: 2 at the camera, 1 not; anything above 1 counts as at the camera.</summary>
    public const int kLookAtOn = 2;
    public const int kLookAtOff = 1;

    /// <summary>The scene made of these choices, with the camera and her turn as the room has them now.</summary>
    public static RecommendShotData Make(
        int actorId, ActorCoordinate worn, int pause, int face, int bg, bool isLookAt, DressingRoomController? controller)
    {
        var shot = RecommendShotData.CreateData();
        shot.actorId = actorId;
        (shot.dressId, shot.accessoryIdArray) = (worn.costumeId, [.. worn.accessoryId]);
        (shot.actorMotionId, shot.actorFacialId, shot.backPanelPaperId) = (pause, face, bg);
        shot.lookAt = isLookAt ? kLookAtOn : kLookAtOff;
        if (controller.OrNull() is { } room)
        {
            room.GetCameraData(out float zoom, out Vector3 offsetPos, out Vector3 offsetAngle, out Vector3 rotation, out _);
            RecommendShotData.CameraSetting camera = shot.cameraSetting;
            (camera.zlengthPersent, camera.cameraPos, camera.cameraAngles) = (zoom, room.GetCameraPos(), room.GetCameraAngles());
            (camera.offsetPos, camera.offsetAngle, camera.rotation) = (offsetPos, offsetAngle, rotation);
            camera.rotationActor = room.GetCharaAngles();
        }

        return shot;
    }

    /// <summary>The check of the scene as it stands, which leads to the slots to save it in.</summary>
    public void Check(Action clear)
    {
        room.m_ckeckSceneCommonPopupLoader.SetActive(true);
        room.m_ckeckSceneCommonPopupLoader.addObject.OrNull()?.Get<PopupPRShotCheck>()?.SetParam(SaveScene, clear);
    }

    /// <summary>Her slots, of which the one chosen is put back into the studio by <paramref name="load"/>.</summary>
    public void OpenList(int actorId, Action load)
    {
        room.m_loadSceneCommonPopupLoader.SetActive(true);
        room.m_loadSceneCommonPopupLoader.addObject.OrNull()?.Get<PopupDressingSceneList>()
            ?.SetParam(actorId, load, isSave: false);
    }

    private void SaveScene()
    {
        room.SetRecommendShotData();
        room.ShowMask(false);
        room.m_saveSceneCommonPopupLoader.SetActive(true);
        room.m_saveSceneCommonPopupLoader.addObject.OrNull()?.Get<PopupDressingSceneList>()
            ?.SetParam(room.actorId, null, isSave: true);
    }
}

using Solvaren.Game.Home;
using Solvaren.Game.Master;
using static Solvaren.Game.Idol.ActorMotionController;

namespace Solvaren.Game.Manage;

// The photo studio's side: poses and faces by their achievements, her own look at the camera, and a stored camera.
public partial class DressingRoomController
{
    private const float kLoadMotionDelay = 0.1f;

    public Vector3 GetCharaAngles() => m_actor.OrNull()?.Transform.Euler ?? m_rotationActor;

    public Vector3 GetCharaPos() => m_actor.OrNull()?.Transform.Position ?? Vector3.Zero;

    /// <summary>Her face, by the achievement that unlocks it; an unknown one leaves her face as it is.</summary>
    public void SetFace(int facialAchievementId)
    {
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(facialAchievementId) is { } face)
        {
            m_faceId = face.objectId;
        }

        m_actor.OrNull()?.SetFace(m_faceId);
    }

    /// <summary>Her pose, by the achievement that unlocks it, played at once.</summary>
    public void SetPause(int motionAchievementId)
    {
        if (m_actor == null)
        {
            return;
        }

        (m_isActorIdle, m_isActorTurn) = (true, false);
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(motionAchievementId) is { } pose)
        {
            m_motionId = pose.objectId;
        }

        PlayStudioMotion(m_actor);
    }

    public void SetShotModeIdle()
    {
        if (m_actor != null)
        {
            m_motionId = kMotionStudioIdle;
            PlayStudioMotion(m_actor);
        }
    }

    public void SetShowMode(bool isShow)
    {
        m_showMode = isShow;
        if (m_actor != null)
        {
            m_actor.SetFace(m_faceId);
            (m_isActorIdle, m_isActorTurn) = (true, false);
            PlayStudioMotion(m_actor);
        }
    }

    /// <summary>Her own look: with it on she follows the camera that <see cref="SetCharaLookAt"/> gave her.</summary>
    public void SetCharaLookAtPose(bool isActive)
    {
        m_actor.OrNull()?.SetLook(isActive && m_isLook);
        m_keepUpdateCounter = kKeepUpdateFrames;
    }

    /// <summary>Puts the camera and her back as a saved scene had them, then plays its pose and face.</summary>
    public void SetParam(
        float zoom, Vector3 offsetPos, Vector3 offsetAngle, Vector3 rotation, Vector3 rotationActor,
        int motionAchievementId, int facialAchievementId)
    {
        (m_zlengthPersent, m_offsetPos, m_offsetAngle) = (zoom, offsetPos, offsetAngle);
        m_keepOffsetAngleX = offsetAngle.X;
        (m_rotation, m_rotationActor) = (rotation, rotationActor);
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(motionAchievementId) is { } pose)
        {
            m_motionId = pose.objectId;
        }

        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(facialAchievementId) is { } face)
        {
            m_faceId = face.objectId;
        }

        m_actor.OrNull()?.StopSetFace();
        StartRoutine(ySetLoadMotion(motionAchievementId, facialAchievementId));
        m_isUpdate = true;
    }

    private IEnumerator ySetLoadMotion(int motionAchievementId, int facialAchievementId)
    {
        yield return WaitFor.Seconds(kLoadMotionDelay);
        SetPause(motionAchievementId);
        SetFace(facialAchievementId);
    }

    private void PlayStudioMotion(HomeCharaSimple chara)
    {
        if (m_motionId > 0)
        {
            chara.ActionWithLoad(m_motionId, isImmediate: true);
        }
        else
        {
            chara.Action(StandardMotion.Idle, isImmediate: true);
        }

        m_keepUpdateCounter = kKeepUpdateFrames;
    }
}

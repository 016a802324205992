using Solvaren.Game.Home;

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
        m_pose.SetFaceByAchievement(facialAchievementId);
        m_actor.OrNull()?.SetFace(m_pose.m_faceId);
    }

    /// <summary>Her pose, by the achievement that unlocks it, played at once.</summary>
    public void SetPause(int motionAchievementId)
    {
        if (m_actor == null)
        {
            return;
        }

        m_pose.Stand();
        m_pose.SetMotionByAchievement(motionAchievementId);
        PlayStudioMotion(m_actor);
    }

    public void SetShotModeIdle()
    {
        if (m_actor != null)
        {
            m_pose.motionId = kMotionStudioIdle;
            PlayStudioMotion(m_actor);
        }
    }

    public void SetShowMode(bool isShow)
    {
        m_pose.m_showMode = isShow;
        if (m_actor != null)
        {
            m_actor.SetFace(m_pose.m_faceId);
            m_pose.Stand();
            PlayStudioMotion(m_actor);
        }
    }

    /// <summary>Her own look: with it on she follows the camera that <see cref="SetCharaLookAt"/> gave her.</summary>
    public void SetCharaLookAtPose(bool isActive)
    {
        m_actor.OrNull()?.SetLook(isActive && m_isLook);
        m_rig.KeepUpdating();
    }

    /// <summary>Puts the camera and her back as a saved scene had them, then plays its pose and face.</summary>
    public void SetParam(
        float zoom, Vector3 offsetPos, Vector3 offsetAngle, Vector3 rotation, Vector3 rotationActor,
        int motionAchievementId, int facialAchievementId)
    {
        m_rig.SetData(zoom, offsetPos, offsetAngle, rotation);
        m_rotationActor = rotationActor;
        m_pose.SetMotionByAchievement(motionAchievementId);
        m_pose.SetFaceByAchievement(facialAchievementId);
        m_actor.OrNull()?.StopSetFace();
        StartRoutine(ySetLoadMotion(motionAchievementId, facialAchievementId));
    }

    private IEnumerator ySetLoadMotion(int motionAchievementId, int facialAchievementId)
    {
        yield return WaitFor.Seconds(kLoadMotionDelay);
        SetPause(motionAchievementId);
        SetFace(facialAchievementId);
    }

    private void PlayStudioMotion(HomeCharaSimple chara)
    {
        m_pose.PlayStudio(chara);
        m_rig.KeepUpdating();
    }
}

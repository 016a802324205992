using Solvaren.Engine.Tweening;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Game.Manage;

/// <summary>
/// The idol turning by herself to face the camera, in a time that grows with the angle, with the studio's first face
/// on the way and her own face back a little after she stands still.
/// </summary>
/// <param name="owner">The room, whose life the tweens share.</param>
internal sealed class DressingIdolTurn(Component owner, DressingCameraRig rig, DressingIdolPose pose)
{
    private const int kMotionTurnToCamera = 4;
    private const float kMinSeconds = 0.1f;

    /// <summary>Seconds, unscaled, after she stands still before her own face comes back.</summary>
    private const float kFaceBackSeconds = 0.7f;
    private const int kTurnFaceAchievementId = Core.CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_EXPRESSION;

    private Tween? m_tweenTurn;
    private Tween? m_tweenTurnFace;

    /// <summary>The motions a turn plays, to be loaded with her others.</summary>
    public static int[] motions => [kMotionTurnToCamera];

    /// <summary>While she turns by herself, the player's spin does not move her.</summary>
    public bool isTurning => m_tweenTurn != null;

    /// <summary>Degrees from her facing to the target, negative to her left.</summary>
    public static float LookAngle(Transform idol, Vector3 target)
    {
        Vector3 forward = idol.Forward;
        Vector3 direction = target - idol.Position;
        float angle = Vectors.Angle(forward, direction);
        return Vector3.Cross(forward, direction).Y < 0 ? -angle : angle;
    }

    /// <summary>
    /// Turns her to the camera at <paramref name="cameraAt"/>, <paramref name="angleDuration"/> seconds a degree;
    /// <paramref name="faced"/> gets her new angles before <paramref name="callback"/> runs.
    /// </summary>
    public void ToCamera(
        HomeCharaSimple idol, Vector3 cameraAt, float angleDuration, bool isAnime, Action<Vector3> faced,
        Action? callback)
    {
        Vector3 target = cameraAt with { Y = idol.Transform.Position.Y };
        float duration = angleDuration > 0
            ? Math.Max(Math.Abs(LookAngle(idol.Transform, target)) * angleDuration, kMinSeconds)
            : 0;
        bool animate = isAnime && duration > 0;
        if (animate)
        {
            idol.ActionWithLoad(kMotionTurnToCamera);
        }

        m_tweenTurn?.Kill();
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(kTurnFaceAchievementId) is { } turnFace)
        {
            idol.SetFace(turnFace.objectId);
        }

        m_tweenTurn = idol.Transform.TweenLookAt(target, duration).OnUpdate(rig.Refresh).OnComplete(() =>
        {
            if (animate)
            {
                pose.Play(idol);
                rig.KeepUpdating();
            }

            faced(idol.Transform.Euler);
            m_tweenTurn = null;
            callback?.Invoke();
            m_tweenTurnFace = Tweens.Delay(kFaceBackSeconds, () => idol.OrNull()?.SetFace(pose.m_faceId), unscaled: true)
                .Linked(owner);
        }).Linked(owner);
    }

    public void Kill()
    {
        m_tweenTurn?.Kill();
        m_tweenTurnFace?.Kill();
        m_tweenTurn = m_tweenTurnFace = null;
    }
}

using Solvaren.Engine.Graphs;
using Solvaren.Game.Net;
using MotionID = Solvaren.Game.Master.ActorMotionPersonMaster.MotionID;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol notices the player: standing, she turns to the camera with a start; seated, she turns about her spine
/// toward the camera, as far as a limit for the side it is on, with the reaction of that side.
/// </summary>
public sealed class StateActorActionNotice : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();

    /// <summary>Degrees off her facing between which the camera is on one of her sides, both bounds excluded.</summary>
    [Stored] private float m_angleMin = 45f;
    [Stored] private float m_angleMax = 180f;

    /// <summary>Degrees that she turns at most toward a camera on her right, ahead, or on her left.</summary>
    [Stored] private float m_angleLeft = 25f;
    [Stored] private float m_angleCenter = 20f;
    [Stored] private float m_angleRight = 25f;

    /// <summary>Seconds of the turn about her spine.</summary>
    [Stored] private float m_durationRotate = 0.3f;

    private StateActorActionNotice()
    {
    }

    public StateActorActionNotice(string nextState) => m_nextState = nextState;

    /// <summary>Sets the limits of a seated turn, in degrees: to the right, ahead and to the left.</summary>
    public StateActorActionNotice(string nextState, float angleLeft, float angleCenter, float angleRight)
        : this(nextState) => (m_angleLeft, m_angleCenter, m_angleRight) = (angleLeft, angleCenter, angleRight);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        if (charaData == null || chara == null)
        {
            Transition(m_nextState);
            return;
        }

        SetLock();
        WaitActionEnd(isStandUp: false, Notice);
    }

    private void Notice()
    {
        HomeChara? idol = chara;
        if (!IsBegun || charaData is not { } data || idol == null)
        {
            return;
        }

        idol.actorMotion.OrNull()?.RemoveGadgetAll();
        data.isKeepAction = true;
        Transform? camera = Work.homeData.cameraTrans;
        if (!data.isSitting)
        {
            if (camera != null)
            {
                idol.OnTurn(camera.Position, null);
            }

            PlayPerson(idol, (int)MotionID.Notice);
            Transition(m_nextState);
            return;
        }

        (float limit, int motion) = GetReaction(idol, camera);
        bool isTurning = false;
        if (limit > 0f && GetPoint(data.positionId) is { } point)
        {
            float angle = Math.Clamp(GetCameraAngle(idol, camera), -limit, limit);
            Vector3 rotation = point.angles + new Vector3(0f, angle, 0f) - idol.Transform.Euler;
            idol.OnTurnRotationSpine(rotation, () => Transition(m_nextState), isFixedDuration: true, m_durationRotate);
            isTurning = true;
        }

        PlayPerson(idol, motion);
        if (!isTurning)
        {
            Transition(m_nextState);
        }
    }

    /// <summary>The limit of her turn and her reaction, by the side that the camera is on.</summary>
    private (float Limit, int Motion) GetReaction(HomeChara idol, Transform? camera)
    {
        float angle = GetCameraAngle(idol, camera);
        if (angle > m_angleMin && angle < m_angleMax)
        {
            return (m_angleLeft, (int)MotionID.NoticeSitRight);
        }

        if (angle > -m_angleMax && angle < -m_angleMin)
        {
            return (m_angleRight, (int)MotionID.NoticeSitLeft);
        }

        return (m_angleCenter, (int)MotionID.NoticeSit);
    }

    /// <summary>Degrees from her facing to the camera, negative when it is on her left.</summary>
    private static float GetCameraAngle(HomeChara idol, Transform? camera)
    {
        if (camera == null)
        {
            return 0f;
        }

        Vector3 forward = idol.Transform.Forward;
        Vector3 toCamera = camera.Position - idol.Transform.Position;
        float angle = Vectors.Angle(forward, toCamera);
        return Vector3.Cross(forward, toCamera).Y < 0f ? -angle : angle;
    }

    private static void PlayPerson(HomeChara idol, int motionId) => idol.actorMotion.OrNull()?.ActionPerson(motionId);

    public override void OnStateEnd()
    {
        CancelActionEnd();
        ClearLock();
    }

    public override void OnDisable()
    {
        CancelActionEnd();
        ClearLock();
    }
}

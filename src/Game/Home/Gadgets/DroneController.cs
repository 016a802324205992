using Solvaren.Engine.Animation;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Home;

/// <summary>
/// A toy drone that flies round the room, along a looped path or from way point to way point over the floor,
/// gliding between their heights. A tap on it puts the view on its follow camera, which trails it from above and
/// behind.
/// </summary>
public sealed class DroneController : Component, IPointerClickHandler
{
    public const string kSeLabel_ClickDrone = "SE_SYS_TAP_S";
    public const string kPathState = "hg_000_dron_movepath02";

    /// <summary>Metres from a way point at which the drone heads for the next.</summary>
    private const float kNextPointDistance = 0.5f;

    /// <summary>Seconds of the follow camera's smoothing.</summary>
    private const float kCameraSmoothing = 0.3f;

    [Stored] internal Vector3 m_droneCameraOffset = new(0f, 0.2f, -0.9f);

    private Animator? m_dronePathAnimator;
    private Camera? m_droneCamera;
    private NavAgent? m_navMeshAgent;
    private float m_animPos;
    private Vector3[]? m_wayPoints;
    private Vector3 m_prevPos;
    private float m_nextDistance;
    private Vector3 m_destinationPos;
    private Vector3 m_droneCameraPos;
    private Vector3 m_droneVelocity;

    public enum MoveType
    {
        LoopAnimation,
        PatrolWayPoints,
    }

    public MoveType moveType { get; set; }

    public int destPoint { get; set; }

    /// <summary>Called after a tap has put the view on the drone's camera.</summary>
    public Action? onPointerClickAction { get; set; }

    public Camera? droneCamera => m_droneCamera.OrNull();

    public void SetAnimPos(float pos) => m_animPos = pos;

    public void SetWayPoints(Vector3[]? wayPoints) => m_wayPoints = wayPoints;

    public void SetDestination(Vector3 pos)
    {
        m_destinationPos = pos;
        m_prevPos = Transform.Position;
        if (m_navMeshAgent.OrNull() is { } agent && agent.PathStatus != NavPathStatus.Invalid)
        {
            agent.SetDestination(pos);
        }

        m_nextDistance = Vector3.Distance(Transform.Position, pos);
    }

    public void GotoNextPoint()
    {
        if (m_wayPoints is { Length: > 0 } points)
        {
            destPoint = (destPoint + 1) % points.Length;
            SetDestination(points[destPoint]);
        }
    }

    public void OnPointerClick(PointerData eventData)
    {
        if (m_droneCamera.OrNull() is not { } camera || camera.Entity.ActiveSelf)
        {
            return;
        }

        m_droneCameraPos = FollowPoint();
        camera.Entity.SetActive(true);
        SoundManager.Play(kSeLabel_ClickDrone);
        onPointerClickAction?.Invoke();
    }

    protected override void OnCreate()
    {
        m_dronePathAnimator = Get<Animator>();
        m_navMeshAgent = Get<NavAgent>();
        m_droneCamera = GetInChildren<Camera>(includeInactive: true);
    }

    protected override void OnEnable() => SetDestination(m_destinationPos);

    protected override void OnStart()
    {
        if (moveType == MoveType.PatrolWayPoints)
        {
            m_dronePathAnimator.OrNull()?.Enabled = false;
            if (m_navMeshAgent.OrNull() is { } agent)
            {
                agent.AutoBraking = false;
                GotoNextPoint();
            }

            return;
        }

        m_dronePathAnimator.OrNull()?.Play(kPathState, 0, m_animPos);
    }

    protected override void OnUpdate()
    {
        if (moveType == MoveType.PatrolWayPoints && m_navMeshAgent.OrNull() is { Enabled: true } agent && !Patrol(agent))
        {
            return;
        }

        if (m_droneCamera.OrNull() is { } camera)
        {
            m_droneCameraPos = Vectors.SmoothDamp(
                m_droneCameraPos, FollowPoint(), ref m_droneVelocity, kCameraSmoothing, Time.Delta);
            camera.Transform.Position = m_droneCameraPos;
            camera.Transform.Rotation = Rotations.Look(Transform.Position - m_droneCameraPos);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onPointerClickAction = null;
    }

    /// <summary>Glides between the way points' heights and heads on near each of them.</summary>
    /// <returns>False when the frame's work ends here: the agent stopped short of a way point.</returns>
    private bool Patrol(NavAgent agent)
    {
        float done = m_nextDistance > 0f ? 1f - agent.RemainingDistance / m_nextDistance : 0.1f;
        agent.BaseOffset = MathEx.Lerp(m_prevPos.Y, m_destinationPos.Y, Math.Clamp(done, 0f, 1f));
        if (agent.PathPending)
        {
            if (Vector3.Distance(Transform.Position, m_destinationPos) < kNextPointDistance)
            {
                GotoNextPoint();
            }

            return true;
        }

        if (agent.RemainingDistance < kNextPointDistance)
        {
            if (agent.RemainingDistance == 0f && Transform.Position != m_destinationPos)
            {
                return false;
            }

            GotoNextPoint();
        }

        return true;
    }

    private Vector3 FollowPoint() => Transform.TransformPoint(m_droneCameraOffset);
}

using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Idol;

/// <summary>
/// Walks, runs and turns an idol on a floor, in straight lines or by her agent over the floor's navigation mesh.
/// Targets are taken at her own height.
/// </summary>
public sealed partial class ActorMotionMove : Component
{
    private const float kGoalRadius = 0.1f;
    private const float kShortTurnDuration = 0.45f;
    private const float kFullSpeed = 2f;

    /// <summary>The tuning gives speeds as distances for each of this many steps a second.</summary>
    private const float kSpeedSteps = 60f;

    private ActorMoveMaster.Data m_data = new();
    private ActorMotionControllerEx? m_motionCtrl;
    private Tween? m_tween;
    private Tween? m_tweenTurn;

    /// <summary>When set, makes the jumps to a point in place of writing the transform.</summary>
    public Action<Vector3>? setPositionHandler { get; set; }

    /// <summary>Walking plays the bath walk.</summary>
    public bool isBathMode { get; set; }

    public int actorId { get; set; }

    /// <summary>Seconds for a turn of so many degrees.</summary>
    public static float GetDurationAngle(float angle, bool isFixed) =>
        isFixed || angle < 90f ? kShortTurnDuration : angle * (angle < 180f ? 0.004f : 0.003f);

    /// <summary>The signed short way from one heading to another, in degrees.</summary>
    public static float GetDiffAngleY(float y1, float y2) => MathF.IEEERemainder(y2 - y1, 360f);

    /// <summary>
    /// Nothing goes back to idle on arrival. An idol who is there already idles without calling back.
    /// </summary>
    public void ActionWalk(Vector3 target, Action? actionGoal) => Move(target, actionGoal, isRun: false);

    public void ActionRun(Vector3 target, Action? actionGoal) => Move(target, actionGoal, isRun: true);

    /// <param name="duration">Negative to have it chosen by the angle.</param>
    /// <returns>Whether the turn is large enough for the turn motion, which the caller plays.</returns>
    public bool ActionTurn(Vector3 target, Action? actionGoal, bool isFixedDuration = false, float duration = -1f)
    {
        Vector3 point = GetMoveablePosition(target);
        float angle = MathF.Abs(GetLookAngle(point));
        return Turn(angle <= 0.5f ? 0f : angle, actionGoal, isFixedDuration, duration, seconds =>
            Transform.TweenLookAt(point, seconds));
    }

    /// <summary>Turns the idol, or another transform, to local Euler angles; see <see cref="ActionTurn"/>.</summary>
    public bool ActionTurnRotation(
        Vector3 rotation,
        Action? actionGoal,
        bool isFixedDuration = false,
        float duration = -1f,
        Transform? targetTrans = null)
    {
        Transform turned = targetTrans.OrNull() ?? Transform;

        // A heading read back from a rotation is not exact to the last bit.
        float angle = MathF.Round(MathF.Abs(GetDiffAngleY(turned.Euler.Y, rotation.Y)), 2);
        return Turn(angle, actionGoal, isFixedDuration, duration, seconds => turned.TweenLocalEuler(rotation, seconds));
    }

    public void LookAt(Vector3 target)
    {
        Vector3 point = GetMoveablePosition(target);
        if (GetLookAngle(point) != 0f)
        {
            Transform.LookAt(point);
        }
    }

    /// <summary>Stops every move and turn and the agent, without calling back.</summary>
    public void ActionEnd()
    {
        m_tween?.Kill();
        m_tweenTurn?.Kill();
        StopAgent();
    }

    public Vector3 GetMoveablePosition(Vector3 target) => target with { Y = Transform.Position.Y };

    public bool IsGoal(Vector3 target) => IsNearbyDistance(kGoalRadius, GetMoveablePosition(target));

    public bool IsNearbyDistance(float distance, Vector3 target) =>
        Vector3.DistanceSquared(Transform.Position, target) < distance * distance;

    /// <summary>Degrees from straight ahead to the target; positive to the right.</summary>
    public float GetLookAngle(Vector3 target)
    {
        Vector3 direction = target - Transform.Position;
        float angle = Vectors.Angle(Transform.Forward, direction);
        return Vector3.Cross(Transform.Forward, direction).Y < 0f ? -angle : angle;
    }

    public void SetWalkSpeed(float t) => m_motionCtrl.OrNull()?.SetParamSpeed(Math.Clamp(t, 0f, kFullSpeed));

    public void SetRunVelocity(float t) => SetWalkSpeed(t);

    public void SetWalkArrowRight(float right) => m_motionCtrl.OrNull()?.SetParamRight(Math.Clamp(right, -1f, 1f));

    public void OnIdle(float exitTransitionDuration = -1f) => Play(StandardMotion.Idle, false, exitTransitionDuration);

    public void OnIdleDefault(float exitTransitionDuration = -1f)
    {
        if (!isBathMode || exitTransitionDuration < 0f)
        {
            Play(StandardMotion.Default, false, exitTransitionDuration);
        }
    }

    public void OnWalk(float exitTransitionDuration = -1f)
    {
        if (isBathMode)
        {
            m_motionCtrl.OrNull()?.ActionPerson((int)ActorMotionPersonMaster.MotionID.WalkBath);
        }
        else
        {
            Play(StandardMotion.Walk, false, exitTransitionDuration);
        }
    }

    public void OnRun(float exitTransitionDuration = -1f) => Play(StandardMotion.Run, true, exitTransitionDuration);

    public void OnTurn(float exitTransitionDuration = -1f) => Play(StandardMotion.Turn, true, exitTransitionDuration);

    protected override void OnEnable() => m_motionCtrl = GetInChildren<ActorMotionControllerEx>();

    protected override void OnStart() => m_data = ActorMoveMaster.instance.Get(0) ?? m_data;

    protected override void OnDisable() => ActionEnd();

    protected override void OnDestroy()
    {
        ActionEnd();
        setPositionHandler = null;
    }

    private void Play(StandardMotion motion, bool isImmediate, float exitTransitionDuration) =>
        m_motionCtrl.OrNull()?.ActionPerson(motion, isImmediate, exitTransitionDuration);

    private void Move(Vector3 target, Action? actionGoal, bool isRun)
    {
        ActionEnd();
        SetAgentDisable();
        Vector3 point = GetMoveablePosition(target);
        if (IsGoal(point))
        {
            OnIdle();
            return;
        }

        if (!Entity.ActiveInHierarchy)
        {
            (setPositionHandler ?? (position => Transform.Position = position)).Invoke(point);
            OnIdle();
            actionGoal?.Invoke();
            return;
        }

        SetWalkSpeed(kFullSpeed);
        if (isRun)
        {
            OnRun(m_data.runTransitionDuration);
        }
        else
        {
            OnWalk(m_data.walkTransitionDuration);
        }

        float speed = (isRun ? m_data.runSpeedMax : m_data.walkSpeedMax) * kSpeedSteps;
        float seconds = speed > 0f ? Vector3.Distance(Transform.Position, point) / speed : 1f;
        ActionTurnNoAnime(point, false, 0.1f, 1f, Ease.Linear);
        m_tween = Transform.TweenPosition(point, seconds).WithEase(Ease.Linear).OnComplete(actionGoal);
    }

    private bool Turn(float angle, Action? actionGoal, bool isFixedDuration, float duration, Func<float, Tween> start)
    {
        if (angle == 0f)
        {
            actionGoal?.Invoke();
            return false;
        }

        m_tweenTurn?.Kill();
        m_tweenTurn = start(duration < 0f ? GetDurationAngle(angle, isFixedDuration) : duration)
            .WithEase(Ease.InOutSine)
            .OnComplete(actionGoal);
        return angle > m_data.turnAngleMin;
    }
}

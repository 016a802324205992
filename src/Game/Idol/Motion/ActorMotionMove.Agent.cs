using Solvaren.Engine.Navigation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol.AnimatorParameter;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Idol;

/// <summary>The agent move: over the floor's navigation mesh, round the furniture and the others.</summary>
public sealed partial class ActorMotionMove
{
    private const int kHistoryLength = 30;
    private const int kSampleFrames = 5;
    private const float kStallSqrDistance = 0.0001f;
    private const float kRepathSqrDistance = 0.09f;
    private const float kLowestAgentSpeed = 0.25f;
    private const int kPriorityWhileMoving = 50;

    [Stored] private float m_agentTimeOver = 5f;
    [Stored] private float m_agentTimeRepath = 1.5f;
    [Stored] private float m_agentWalkSpeed = 1.4f;
    [Stored] private float m_agentWalkAcceleration = 2f;
    [Stored] private float m_agentRunSpeed = 3.8f;
    [Stored] private float m_agentRunAcceleration = 4f;
    [Stored] private int m_skipArrowAngleCount = 120;
    [Stored] private float m_rateArrowAngle = 1f;

    private readonly float[] m_diffHistory = new float[kHistoryLength];
    private int m_checkAvoidancePriority;
    private Tween? m_tweenAnime;
    private Tween? m_tweenVelocity;
    private Tween? m_tweenDelay;
    private float m_timeFreeze;
    private float m_timeRepath;
    private int m_checkCounter;
    private Vector3 m_oldPosition;
    private float m_diffSqrMagnitude;
    private float m_oldAngle;
    private float m_rateVelocity = 1f;
    private Vector3 m_goal;
    private Action? m_actionGoal;
    private NavAgent? m_agent;
    private bool m_isAgent;
    private bool m_isRun;

    /// <summary>Every idol can walk by a navigation mesh.</summary>
    public bool isNavMesh => true;

    /// <summary>Seconds without a step after which an agent move puts her at its goal.</summary>
    public float agentTimeOver
    {
        get => m_agentTimeOver;
        set => m_agentTimeOver = value;
    }

    /// <summary>An agent move is running.</summary>
    public bool isAgent => m_isAgent;

    /// <summary>
    /// The avoidance priority last given to the agent: the idol's id and 50 while she is on her way, her id after.
    /// The engine's agents give way to each other alike, so it is kept here for those that read it.
    /// </summary>
    public int avoidancePriority => m_checkAvoidancePriority;

    public void ActionWalkAgent(Vector3 target, Action? actionGoal) => ActionMoveAgent(target, actionGoal, isRun: false);

    public void ActionRunAgent(Vector3 target, Action? actionGoal) => ActionMoveAgent(target, actionGoal, isRun: true);

    /// <summary>
    /// Walks or runs her over the floor's navigation mesh; off a mesh, straight. Already there, nothing happens. She is
    /// called back a moment after she arrives, once her steps have settled.
    /// </summary>
    public void ActionMoveAgent(Vector3 target, Action? actionGoal, bool isRun)
    {
        ActionEnd();
        NavAgent agent = PrepareAgent(isRun);
        if (!agent.IsOnNavMesh)
        {
            Move(target, actionGoal, isRun);
            return;
        }

        if (IsGoal(target))
        {
            return;
        }

        m_rateVelocity = 1f;
        ActionTurnNoAnime(target, false, isRun ? 30f : 100f, 1f, Ease.InQuad);
        m_checkAvoidancePriority = actorId + kPriorityWhileMoving;
        m_goal = GetMoveablePosition(target);
        m_actionGoal = actionGoal;
        if (isRun)
        {
            OnRun(m_data.runTransitionDuration);
        }
        else
        {
            OnWalk(m_data.walkTransitionDuration);
        }

        agent.ResetPath();
        agent.SetDestination(m_goal);
        m_oldAngle = Transform.Euler.Y;
        Array.Clear(m_diffHistory);
        (m_checkCounter, m_timeRepath, m_timeFreeze) = (0, 0f, 0f);
        (m_isRun, m_isAgent) = (isRun, true);
    }

    /// <summary>Turns her to face a point without the turn motion; nothing when she is within the ignored angle.</summary>
    public void ActionTurnNoAnime(Vector3 target, bool isFixedDuration, float ignoreAngle, float durationRate, Ease ease)
    {
        Vector3 point = GetMoveablePosition(target);
        float angle = MathF.Abs(GetLookAngle(point));
        if (angle <= ignoreAngle)
        {
            return;
        }

        m_tweenTurn?.Kill();
        m_tweenTurn = Transform.TweenLookAt(point, GetDurationAngle(angle, isFixedDuration) * durationRate).WithEase(ease);
    }

    /// <summary>Ends any agent move and switches the agent off, its path cleared when it is on a floor.</summary>
    public void SetAgentDisable()
    {
        m_isAgent = false;
        if (existingAgent.OrNull() is { } agent)
        {
            if (agent.IsOnNavMesh)
            {
                agent.ResetPath();
            }

            agent.Enabled = false;
        }
    }

    /// <summary>Switches an agent she has back on.</summary>
    public void SetAgentEnable() => existingAgent.OrNull()?.Enabled = true;

    /// <summary>A wide idol keeps 0.2 from the others, a narrow one 0.1.</summary>
    public void SetAgentRadius(bool isWide) => existingAgent.OrNull()?.Radius = isWide ? 0.2f : 0.1f;

    /// <summary>Her agent: the one her moves made, or one the room gave her before her first.</summary>
    private NavAgent? existingAgent => m_agent.OrNull() ?? (m_agent = Get<NavAgent>().OrNull());

    protected override void OnUpdate()
    {
        if (!m_isAgent || m_motionCtrl.OrNull() == null || m_agent.OrNull() is not { } agent)
        {
            return;
        }

        m_checkCounter++;
        if (m_checkCounter % kSampleFrames == 0)
        {
            m_diffSqrMagnitude = Vector3.DistanceSquared(Transform.Position, m_oldPosition);
            m_oldPosition = Transform.Position;
        }

        float nearRadius = m_isRun ? 0.25f : 0.6f;
        float sqrDistance = Vector3.DistanceSquared(Transform.Position, agent.Destination);
        bool isArrived = sqrDistance < nearRadius * nearRadius;
        if (!isArrived)
        {
            UpdateAgentSpeed(agent, sqrDistance);
            m_timeFreeze = m_diffSqrMagnitude < kStallSqrDistance ? m_timeFreeze + Time.Delta : 0f;
            if (m_timeFreeze > m_agentTimeOver)
            {
                m_timeFreeze = 0f;
                agent.Warp(agent.Destination);
                isArrived = true;
            }
            else if (sqrDistance > kRepathSqrDistance)
            {
                m_timeRepath += Time.Delta;
                if (m_timeRepath > m_agentTimeRepath)
                {
                    m_timeRepath = 0f;
                    agent.SetDestination(m_goal);
                }
            }
        }

        SetWalkSpeed(agent.Velocity.LengthSquared() * m_rateVelocity);
        SetWalkArrowRight(HeadingAverage(m_checkCounter < m_skipArrowAngleCount));
        if (isArrived)
        {
            Arrive(agent);
        }
    }

    private NavAgent PrepareAgent(bool isRun)
    {
        if (m_agent.OrNull() == null)
        {
            m_agent = Get<NavAgent>().OrNull() ?? CreateAgent();
        }

        NavAgent agent = m_agent!;
        (agent.Speed, agent.Acceleration) =
            isRun ? (m_agentRunSpeed, m_agentRunAcceleration) : (m_agentWalkSpeed, m_agentWalkAcceleration);
        agent.Enabled = true;
        m_checkAvoidancePriority = actorId + kPriorityWhileMoving;
        return agent;
    }

    private NavAgent CreateAgent()
    {
        var agent = Entity.Add<NavAgent>();
        (agent.Radius, agent.BaseOffset, agent.AngularSpeed) = (0.2f, 0f, 360f);
        (agent.AutoBraking, agent.StoppingDistance) = (true, 0f);
        return agent;
    }

    /// <summary>A run slows as she nears the goal: to 0.9 within 3, 0.8 within 2 and 0.7 within 1.</summary>
    private void UpdateAgentSpeed(NavAgent agent, float sqrDistance)
    {
        float speed;
        if (m_isRun)
        {
            agent.Acceleration = m_agentRunAcceleration;
            float rate = sqrDistance < 1f ? 0.7f : sqrDistance < 4f ? 0.8f : sqrDistance < 9f ? 0.9f : 1f;
            speed = m_agentRunSpeed * rate;
        }
        else
        {
            agent.Acceleration = m_agentWalkAcceleration;
            speed = m_agentWalkSpeed;
        }

        agent.Speed = MathF.Max(speed, kLowestAgentSpeed);
    }

    /// <summary>The mean of the last 30 heading changes, each scaled and held to [-1, 1].</summary>
    private float HeadingAverage(bool isSkipped)
    {
        float heading = Transform.Euler.Y;
        float change = isSkipped ? 0f : Math.Clamp(GetDiffAngleY(m_oldAngle, heading) * m_rateArrowAngle, -1f, 1f);
        m_oldAngle = heading;
        Array.Copy(m_diffHistory, 0, m_diffHistory, 1, kHistoryLength - 1);
        m_diffHistory[0] = change;
        float sum = 0f;
        foreach (float each in m_diffHistory)
        {
            sum += each;
        }

        return sum / kHistoryLength;
    }

    private void Arrive(NavAgent agent)
    {
        m_isAgent = false;
        m_checkAvoidancePriority = actorId;
        KillAgentTweens();
        float seconds = m_isRun ? 0.3f : 0.6f;
        if (isBathMode)
        {
            float speed = m_motionCtrl.OrNull()?.animator.OrNull()?.GetFloat(ActorMotion.speedHash) ?? 0f;
            m_tweenVelocity = Tweens.Float(speed, 0f, seconds, SetWalkSpeed);
        }
        else
        {
            Play(StandardMotion.Default, false, seconds);
        }

        float right = m_motionCtrl.OrNull()?.animator.OrNull()?.GetFloat(ActorMotion.rightHash) ?? 0f;
        m_tweenAnime = Tweens.Float(right, 0f, seconds, SetWalkArrowRight);
        m_tweenDelay = Tweens.Delay(seconds, () =>
        {
            m_actionGoal?.Invoke();
            agent.OrNull()?.ResetPath();
        });
        m_timeFreeze = 0f;
    }

    private void KillAgentTweens()
    {
        m_tweenAnime?.Kill();
        m_tweenVelocity?.Kill();
        m_tweenDelay?.Kill();
    }

    /// <summary>Stops the agent where it is on a floor, and switches it off.</summary>
    private void StopAgent()
    {
        m_isAgent = false;
        m_actionGoal = null;
        KillAgentTweens();
        if (m_agent.OrNull() is { IsOnNavMesh: true } agent)
        {
            agent.ResetPath();
            agent.Enabled = false;
        }
    }
}

using Solvaren.Engine.Physics;

namespace Solvaren.Game.Home;

/// <summary>
/// A robot cleaner that waits, then drives straight ahead until it bumps into something, backs up, turns on the spot
/// and drives on. Its speeds are per step, of thirty a second.
/// </summary>
public sealed class RobotCleanerController : Component
{
    /// <summary>The layers of what it bumps into.</summary>
    [Stored] internal int m_obstacleMask = ~0;

    [Stored] internal float m_speed = 0.01f;
    [Stored] internal float m_turnSpeed = 1f;
    [Stored] internal float m_waitTime = 3f;
    [Stored] internal float m_goBackTime = 1f;
    [Stored] internal float m_spinTurnTime = 0.5f;

    /// <summary>The brush, which spins all the time, by <see cref="m_childRotateSpeed"/> degrees a step.</summary>
    [Stored] internal Transform? m_childRotateBody;
    [Stored] internal float m_childRotateSpeed = 1f;

    private static readonly Vector3 s_probeHalfExtents = new(0.1f, 0.01f, 0.1f);
    private const float kProbeHeight = 0.1f;
    private const float kProbeLength = 0.1f;

    private State m_currentState = State.Wait;
    private float m_timer;
    private Vector3 m_prevPos;

    public enum State
    {
        Wait,
        GoForward,
        GoBack,
        SpinTurn,
    }

    public State currentState => m_currentState;

    protected override void OnEnable() => m_prevPos = Transform.Position;

    protected override void OnFixedStep()
    {
        m_childRotateBody.OrNull()?.Rotate(new Vector3(0, m_childRotateSpeed, 0));
        m_timer += 1f / Time.FixedStepRate;
        switch (m_currentState)
        {
            case State.Wait when m_timer > m_waitTime:
                ChangeState(State.GoForward);
                break;
            case State.GoForward:
                GoForward();
                break;
            case State.GoBack:
                Transform.Position -= Transform.Forward * m_speed;
                if (m_timer > m_goBackTime)
                {
                    ChangeState(State.SpinTurn);
                }

                break;
            case State.SpinTurn:
                Transform.Rotation = Rotations.Euler(0, m_turnSpeed, 0) * Transform.Rotation;
                if (m_timer > m_spinTurnTime)
                {
                    ChangeState(State.GoForward);
                }

                break;
        }
    }

    /// <summary>Drives on, unless something lies just ahead or kept it from moving the whole way.</summary>
    private void GoForward()
    {
        bool isHit = Physics3D.BoxCast(
            Transform.Position + Vectors.Up * kProbeHeight, s_probeHalfExtents, Transform.Forward, out _,
            Transform.Rotation, kProbeLength, m_obstacleMask);
        Transform.Position += Transform.Forward * m_speed;
        if (isHit || Vector3.Distance(Transform.Position, m_prevPos) < m_speed * 0.9f)
        {
            ChangeState(State.GoBack);
        }

        m_prevPos = Transform.Position;
    }

    private void ChangeState(State state)
    {
        m_currentState = state;
        m_timer = 0f;
        m_prevPos = Transform.Position;
    }
}

using Solvaren.Engine.Input;

namespace Solvaren.Game.Screens;

/// <summary>
/// A hidden command of eight flicks of the first finger: up, up, down, down, left, right, left, right. Each touch gives
/// at most one flick, which needs 30 pixels within the touch's last four moves; there is no time limit.
/// </summary>
public sealed class RhythmQCommand
{
    private const float FlickDistance = 30f;

    private readonly Vector2[] m_positions = new Vector2[5];
    private bool m_isJudged = true;
    private bool m_isUsed;
    private Status m_status = Status.Non;

    public enum Flick
    {
        Non,
        Left,
        Right,
        Up,
        Down,
    }

    public enum Status
    {
        Non = -1,
        Up1,
        Up2,
        Down1,
        Down2,
        Left1,
        Right1,
        Left2,
        Right2,
    }

    public Status status => m_status;

    /// <summary>True in the frame whose flick completes the command.</summary>
    public bool UpdateCommand()
    {
        if (m_isUsed || checkFlick() is not (not Flick.Non and var flick))
        {
            return false;
        }

        (Flick wanted, Status next) = m_status switch
        {
            Status.Non => (Flick.Up, Status.Up1),
            Status.Up1 => (Flick.Up, Status.Up2),
            Status.Up2 => (Flick.Down, Status.Down1),
            Status.Down1 => (Flick.Down, Status.Down2),
            Status.Down2 => (Flick.Left, Status.Left1),
            Status.Left1 => (Flick.Right, Status.Right1),
            Status.Right1 => (Flick.Left, Status.Left2),
            Status.Left2 => (Flick.Right, Status.Right2),
            _ => (Flick.Non, Status.Right2),
        };
        if (m_status == Status.Right2)
        {
            return false;
        }

        // A wrong flick starts nothing, not even when it is the first of the command.
        m_status = flick == wanted ? next : Status.Non;
        return m_status == Status.Right2;
    }

    public void Reset() => m_status = Status.Non;

    /// <summary>Spends the command for good.</summary>
    public void UsedCommand() => m_isUsed = true;

    private Flick checkFlick()
    {
        if (Touches.Count == 0 || Touches.Get(0) is not { FingerId: 0 } touch)
        {
            return Flick.Non;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            Array.Fill(m_positions, touch.Position);
            m_isJudged = true;
            return Flick.Non;
        }

        if (touch.Phase != TouchPhase.Moved || !m_isJudged)
        {
            return Flick.Non;
        }

        Array.Copy(m_positions, 0, m_positions, 1, m_positions.Length - 1);
        m_positions[0] = touch.Position;
        for (int i = 1; i < m_positions.Length; i++)
        {
            Vector2 move = touch.Position - m_positions[i];
            Flick flick = move.X >= FlickDistance ? Flick.Right
                : move.X <= -FlickDistance ? Flick.Left
                : move.Y >= FlickDistance ? Flick.Up
                : move.Y <= -FlickDistance ? Flick.Down
                : Flick.Non;
            if (flick != Flick.Non)
            {
                m_isJudged = false;
                return flick;
            }
        }

        return Flick.Non;
    }
}

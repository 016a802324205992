using Solvaren.Engine.Input;

namespace Solvaren.Game.Rhythm;

/// <summary>What skips the counting of a result screen: a press of any key or finger, once it has been let go.</summary>
public sealed class TapSkip
{
    private bool m_isTap;

    /// <summary>Call once a frame. True in the frame in which a press has been let go, with nothing held.</summary>
    public bool IsReleased()
    {
        m_isTap |= Keyboard.AnyPressed;
        bool isReleased = m_isTap && !Keyboard.AnyHeld;
        m_isTap &= !isReleased;
        return isReleased;
    }
}

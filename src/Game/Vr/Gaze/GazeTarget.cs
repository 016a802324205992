using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// A thing chosen by looking whose rest time follows how often it has been chosen in a row: the hits since the look
/// last left it, as a share of <see cref="m_continuousHitMaxCnt"/>, through the curve, times the base time, never under
/// the least time.
/// </summary>
public sealed class GazeTarget : Component, IGazeTarget, IPointerClickHandler, IPointerExitHandler
{
    [Stored] internal float m_gazeTholdTime = 1.3f;
    [Stored] internal float m_minGazeTholdTime = 0.3f;
    [Stored] internal Curve? m_gazeTholdTimeCurve;
    [Stored] internal int m_continuousHitMaxCnt = 10;

    private int m_continuousHitCnt;

    /// <summary>Seconds of rest that press it now.</summary>
    public float gazeTholdTime
    {
        get
        {
            // Not clamped: without a curve, hits past the most give more than the base time.
            float ratio = m_continuousHitMaxCnt == 0 ? 1 : (float)m_continuousHitCnt / m_continuousHitMaxCnt;
            if (m_gazeTholdTimeCurve != null)
            {
                ratio = m_gazeTholdTimeCurve.Evaluate(ratio);
            }

            return MathF.Max(m_minGazeTholdTime, ratio * m_gazeTholdTime);
        }
    }

    public int continuousHitCnt => m_continuousHitCnt;

    public void ClearContinuousHitCnt() => m_continuousHitCnt = 0;

    public void OnPointerClick(PointerData data) => m_continuousHitCnt++;

    public void OnPointerExit(PointerData data) => ClearContinuousHitCnt();
}

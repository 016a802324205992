namespace Solvaren.Game.Scenario;

/// <summary>A wait of some seconds of game time that ends early once its test says so.</summary>
public sealed class SkippableWaitForSeconds(float wait, Func<bool> skip) : IWaitable
{
    private double m_wait = Time.NowExact + wait;

    public bool KeepWaiting => !skip() && Time.NowExact < m_wait;

    /// <summary>Waits again from now, so that text typed letter by letter needs one wait, not one a letter.</summary>
    public SkippableWaitForSeconds Again(float seconds)
    {
        m_wait = Time.NowExact + seconds;
        return this;
    }
}

namespace Solvaren.Game.Scenario;

/// <summary>A wait of some seconds of game time that ends early once its test says so.</summary>
public sealed class SkippableWaitForSeconds(float wait, Func<bool> skip) : IWaitable
{
    private readonly double m_wait = Time.NowExact + wait;

    public bool KeepWaiting => !skip() && Time.NowExact < m_wait;
}

namespace Solvaren.Server.Players;

/// <summary>A stamina that comes back one point a cycle up to its maximum.</summary>
internal static class StaminaGauge
{
    /// <summary>
    /// The stamina brought up to date, with the time of its last whole point, so that the part of a point that is
    /// under way is kept. A full gauge is dated now.
    /// </summary>
    /// <param name="cycle">In seconds a point.</param>
    public static (int Stamina, DateTimeOffset Time) Regain(
        int stamina, DateTimeOffset time, int max, int cycle, DateTimeOffset now)
    {
        int missing = Math.Max(max - stamina, 0);
        int regained = (int)Math.Clamp((now - time).TotalSeconds / cycle, 0, missing);
        bool isWaiting = regained < missing && time <= now;
        return (stamina + regained, isWaiting ? time.AddSeconds(regained * cycle) : now);
    }
}

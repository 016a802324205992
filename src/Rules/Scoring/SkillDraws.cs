namespace Solvaren.Game.Rhythm;

/// <summary>
/// The draws of a live's skills, from the seed that the server handed out when the live was readied, so that the
/// server draws the same numbers in the same order when it works the live out. A SplitMix sequence in 64-bit integers:
/// nothing in it depends on the runtime or the machine.
/// </summary>
public sealed class SkillDraws(long seed)
{
    private const ulong kGamma = 0x9E3779B97F4A7C15;

    private ulong m_state = (ulong)seed;

    public long seed { get; } = seed;

    /// <summary>From 0 up to, not including, <paramref name="count"/>.</summary>
    public int Next(int count)
    {
        m_state += kGamma;
        ulong mixed = m_state;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        mixed ^= mixed >> 31;
        // The top 32 bits scaled to the count: no division, and no favoured low numbers.
        return (int)(((mixed >> 32) * (ulong)count) >> 32);
    }
}

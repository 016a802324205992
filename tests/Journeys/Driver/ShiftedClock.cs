namespace Solvaren.Journeys;

/// <summary>The real time, moved on by as much as a test likes, for a server that must see another day.</summary>
public sealed class ShiftedClock : TimeProvider
{
    private long m_shiftTicks;

    public void Advance(TimeSpan by) => Interlocked.Add(ref m_shiftTicks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref m_shiftTicks));
}

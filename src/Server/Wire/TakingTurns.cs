namespace Solvaren.Server.Wire;

/// <summary>
/// A source of random numbers that commands running at once may share: they take turns at it, and each draw is the one
/// that the source itself would give.
/// </summary>
internal sealed class TakingTurns(Random inner) : Random
{
    private readonly Lock m_turn = new();

    public override int Next() => Turn(inner.Next);

    public override int Next(int maxValue) => Turn(() => inner.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Turn(() => inner.Next(minValue, maxValue));

    public override long NextInt64() => Turn(inner.NextInt64);

    public override long NextInt64(long maxValue) => Turn(() => inner.NextInt64(maxValue));

    public override long NextInt64(long minValue, long maxValue) => Turn(() => inner.NextInt64(minValue, maxValue));

    public override double NextDouble() => Turn(inner.NextDouble);

    public override float NextSingle() => Turn(inner.NextSingle);

    public override void NextBytes(byte[] buffer) => Turn(() =>
    {
        inner.NextBytes(buffer);
        return 0;
    });

    public override void NextBytes(Span<byte> buffer)
    {
        lock (m_turn)
        {
            inner.NextBytes(buffer);
        }
    }

    protected override double Sample() => Turn(inner.NextDouble);

    private T Turn<T>(Func<T> draw)
    {
        lock (m_turn)
        {
            return draw();
        }
    }
}

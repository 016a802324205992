/*
 * Four ints hold the whole state, all derived from the seed, and each Next shifts them along by
 * one.
 */
namespace Solvaren.Game.Core;

/// <summary>A seeded generator that gives the same sequence everywhere. Unlike its base, it can go negative.</summary>
public sealed class Xorshift128 : Random
{
    private int w;
    private int x;
    private int y;
    private int z;

    public Xorshift128()
        : this((int)Time.DeviceNow.Ticks)
    {
    }

    public Xorshift128(int seed)
    {
        w = seed;
        // C# uses only the low five bits of the count: seed 1 shifts by 17.
        x = (seed << (seed + 16)) >> 16;
        y = seed + x;
        z = x ^ y;
    }

    public override int Next()
    {
        int t = x ^ (x << 11);
        t ^= t >> 8;
        (x, y, z) = (y, z, w);
        w = t ^ w ^ (w >> 19);
        return w;
    }

    /// <summary>
    /// Equal bounds return without drawing, so the sequence does not advance.
    /// </summary>
    public override int Next(int minValue, int maxValue) =>
        minValue == maxValue ? minValue : minValue + (Next() >> 1) % (maxValue - minValue);

    public override int Next(int maxValue) => Next(0, maxValue);
}

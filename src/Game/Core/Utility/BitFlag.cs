namespace Solvaren.Game.Core;

public struct BitFlag
{
    /// <summary>The low 31 bits.</summary>
    public const int Fill = int.MaxValue;

    [Stored] public int flags;

    /// <summary>One bit, by its number modulo 32.</summary>
    public bool this[int bit]
    {
        readonly get => HasFlag(1 << bit);
        set => SetFlag(1 << bit, value);
    }

    /// <summary>Whether any bit of the value is set.</summary>
    public readonly bool HasFlag(int value) => (flags & value) != 0;

    public void SetFlag(int value, bool enable) => flags = enable ? flags | value : flags & ~value;
}

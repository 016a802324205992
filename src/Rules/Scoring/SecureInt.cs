using System.Buffers.Binary;

namespace Solvaren.Game.Core;

/// <summary>An integer kept masked in memory, so that a memory scanner does not find a score by its value.</summary>
public readonly struct SecureInt
{
    private const int kAlwaysSet = 0x10204081;

    private readonly int v2;
    private readonly int v1;

    public SecureInt(int val)
    {
        v1 = DrawMask();
        v2 = val ^ v1;
    }

    /// <summary>Takes a mask and a masked value as they were stored.</summary>
    public SecureInt(int v1_, int v2_)
    {
        v1 = v1_;
        v2 = v2_;
    }

    public static implicit operator SecureInt(int value) => new(value);

    public static implicit operator int(SecureInt value) => value.v2 ^ value.v1;

    public static explicit operator byte[](SecureInt value)
    {
        byte[] bytes = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value.v2);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), value.v1);
        return bytes;
    }

    /// <summary>Fewer than 8 bytes is an index error, as reading past the array is; bytes after the eighth are ignored.</summary>
    public static explicit operator SecureInt(byte[] bytes) => new(ReadInt32(bytes, 4), ReadInt32(bytes, 0));

    public override string ToString() => ((int)this).ToString();

    private static ulong s_maskState = 0x9E3779B97F4A7C15;

    /// <summary>
    /// A fresh positive mask from a step of a SplitMix sequence. It hides a value and decides nothing, so it needs no random
    /// source.
    /// </summary>
    internal static int DrawMask()
    {
        ulong mixed = Interlocked.Add(ref s_maskState, 0x9E3779B97F4A7C15);
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return ((int)(mixed ^ (mixed >> 31)) & int.MaxValue) | kAlwaysSet;
    }

    /// <summary>A little-endian 32-bit value, read byte by byte so that a short array fails on its missing index.</summary>
    internal static int ReadInt32(byte[] bytes, int offset) =>
        bytes[offset] | (bytes[offset + 1] << 8) | (bytes[offset + 2] << 16) | (bytes[offset + 3] << 24);
}

using System.Buffers.Binary;

namespace Solvaren.Game.Core;

/// <summary>The 64-bit counterpart of <see cref="SecureInt"/>.</summary>
public readonly struct SecureLong
{
    private readonly long v2;
    private readonly long v1;

    public SecureLong(long val)
    {
        v1 = ((long)SecureInt.DrawMask() << 32) | (uint)SecureInt.DrawMask();
        v2 = val ^ v1;
    }

    /// <summary>Takes a mask and a masked value as they were stored.</summary>
    public SecureLong(long v1_, long v2_)
    {
        v1 = v1_;
        v2 = v2_;
    }

    public static implicit operator SecureLong(long value) => new(value);

    public static implicit operator SecureLong(ulong value) => new((long)value);

    public static implicit operator long(SecureLong value) => value.v2 ^ value.v1;

    public static implicit operator ulong(SecureLong value) => (ulong)(value.v2 ^ value.v1);

    public static explicit operator byte[](SecureLong value)
    {
        byte[] bytes = new byte[16];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value.v2);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(8), value.v1);
        return bytes;
    }

    /// <summary>Fewer than 16 bytes is an index error; bytes after the sixteenth are ignored.</summary>
    public static explicit operator SecureLong(byte[] bytes) => new(ReadInt64(bytes, 8), ReadInt64(bytes, 0));

    private static long ReadInt64(byte[] bytes, int offset) =>
        (uint)SecureInt.ReadInt32(bytes, offset) | ((long)SecureInt.ReadInt32(bytes, offset + 4) << 32);

    public override string ToString() => ((long)this).ToString();
}

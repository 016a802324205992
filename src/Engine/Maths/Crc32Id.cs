using System.IO.Hashing;
using System.Text;

namespace Solvaren.Engine.Maths;

/// <summary>Stable ids for names: the signed CRC-32 of their UTF-8 bytes.</summary>
public static class Crc32Id
{
    public static int Of(ReadOnlySpan<char> name)
    {
        int size = Encoding.UTF8.GetMaxByteCount(name.Length);
        Span<byte> bytes = size <= 512 ? stackalloc byte[size] : new byte[size];
        return unchecked((int)Crc32.HashToUInt32(bytes[..Encoding.UTF8.GetBytes(name, bytes)]));
    }
}

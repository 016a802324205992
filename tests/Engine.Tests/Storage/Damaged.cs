using CsCheck;

namespace Solvaren.Engine.Tests.Storage;

/// <summary>Stored bytes as a damaged file holds them: one byte altered, or the rest cut off there.</summary>
internal static class Damaged
{
    public static Gen<byte[]> Of(byte[] stored) =>
        Gen.Select(Gen.Int[0, stored.Length - 1], Gen.Byte, Gen.Int[0, 4]).Select(
            (at, value, cut) => cut == 0 ? stored[..at] : [.. stored[..at], value, .. stored[(at + 1)..]]);

    /// <summary>Reads each damaged form: it is refused with a typed error, or what it gives is put to use.</summary>
    public static void Read<T>(byte[] stored, Action<T> use, int iter) =>
        Of(stored).Sample(
            bytes =>
            {
                object read;
                try
                {
                    read = Serializer.Read(bytes);
                }
                catch (StoredDataException)
                {
                    return;
                }

                if (read is T value)
                {
                    use(value);
                }
            },
            iter: iter,
            threads: 1);
}

using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Rules.Accounts;

/// <summary>
/// The small cost that a device pays for each new account, so that nobody fills a server with accounts, whatever
/// address they send from, while players who share one address each make theirs. The proof is a number that, hashed
/// with the registration's own request id, gives a SHA-256 whose first <see cref="Bits"/> bits are zero: about
/// 2^<see cref="Bits"/> hashes to find, one to check.
/// </summary>
public static class RegistrationProof
{
    /// <summary>A tenth of a second or so of one core.</summary>
    public const int Bits = 18;

    private const string Purpose = "solvaren-idol-account:";

    /// <summary>The first proof for the request id, tried upwards from 0.</summary>
    public static long Find(string requestId, int bits = Bits)
    {
        byte[] message = Message(requestId, out int nonceAt);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        for (long nonce = 0; ; nonce++)
        {
            BinaryPrimitives.WriteInt64BigEndian(message.AsSpan(nonceAt), nonce);
            SHA256.HashData(message, hash);
            if (HasZeroBits(hash, bits))
            {
                return nonce;
            }
        }
    }

    public static bool Holds(string requestId, long nonce, int bits = Bits)
    {
        byte[] message = Message(requestId, out int nonceAt);
        BinaryPrimitives.WriteInt64BigEndian(message.AsSpan(nonceAt), nonce);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(message, hash);
        return nonce >= 0 && HasZeroBits(hash, bits);
    }

    /// <summary>The purpose and the request id in UTF-8, then eight bytes for the proof.</summary>
    private static byte[] Message(string requestId, out int nonceAt)
    {
        byte[] text = Encoding.UTF8.GetBytes(Purpose + requestId);
        nonceAt = text.Length;
        var message = new byte[text.Length + sizeof(long)];
        text.CopyTo(message, 0);
        return message;
    }

    private static bool HasZeroBits(ReadOnlySpan<byte> hash, int bits)
    {
        int whole = bits / 8;
        if (hash[..whole].IndexOfAnyExcept((byte)0) >= 0)
        {
            return false;
        }

        int rest = bits % 8;
        return rest == 0 || hash[whole] >> (8 - rest) == 0;
    }
}

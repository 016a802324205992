/*
 * Checks the configured keys and IVs once, at construction, then deciphers each request body
 * before it is parsed and enciphers each finished answer, failures included.
 */
using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Server.Wire;

/// <summary>The web API's cipher: AES-256 in CBC mode with zero padding, with a key for each direction.</summary>
internal sealed class ApiCipher(ApiKeys keys)
{
    private readonly byte[] m_requestKey = ToBytes(keys.RequestKey, 32, "request key");
    private readonly byte[] m_requestIV = ToBytes(keys.RequestIV, 16, "request IV");
    private readonly byte[] m_responseKey = ToBytes(keys.ResponseKey, 32, "response key");
    private readonly byte[] m_responseIV = ToBytes(keys.ResponseIV, 16, "response IV");

    public byte[] DecryptRequest(byte[] body)
    {
        // The IV is as long as an AES block, so 35 bytes are refused here, while an empty body
        // passes.
        if (body.Length % m_requestIV.Length != 0)
        {
            throw ApiException.BadRequest("The request is not a whole number of cipher blocks.");
        }

        using var aes = Aes.Create();
        aes.Key = m_requestKey;
        // JSON text never ends in a zero byte, so trimming removes only padding: 20 bytes sent as
        // 32 lose 12.
        return aes.DecryptCbc(body, m_requestIV, PaddingMode.None).AsSpan().TrimEnd((byte)0).ToArray();
    }

    public byte[] EncryptAnswer(byte[] json)
    {
        using var aes = Aes.Create();
        aes.Key = m_responseKey;
        return aes.EncryptCbc(json, m_responseIV, PaddingMode.Zeros);
    }

    /// <summary>
    /// An ASCII character is one byte, so the length checked is also the key's size in bytes.
    /// </summary>
    private static byte[] ToBytes(string text, int length, string name) =>
        text.Length == length && Ascii.IsValid(text)
            ? Encoding.ASCII.GetBytes(text)
            : throw new ServerStartException($"The {name} must be {length} ASCII characters.");
}

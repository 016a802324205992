using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Game.Core;

public static partial class ExtensionMethods
{
    /// <summary>The SHA-1 digest of the text as 40 upper-case hexadecimal digits; names the game's files.</summary>
    public static string GetHashCode(string key) => Hash.Get(key, HashAlgorithmName.SHA1).ToUpperInvariant();

    /// <summary>Enciphers a text for <see cref="Decryptic"/>. Empty on any failure.</summary>
    public static byte[] Encryptic(string key, string data)
    {
        // The vector is also the first plain block, so the two cancel out and any vector gives the same bytes.
        byte[] vector = new byte[Rijndael256.kBlockSize];
        try
        {
            return Rijndael256.Encrypt(
                Encoding.UTF8.GetBytes(key), vector, [.. vector, .. Encoding.UTF8.GetBytes(data)]);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            return [];
        }
    }

    /// <summary>Deciphers a 32-byte vector followed by cipher text. Empty on any failure.</summary>
    public static string Decryptic(string key, byte[]? dataBytes)
    {
        try
        {
            return Encoding.UTF8.GetString(
                Rijndael256.DecryptWithLeadingVector(Encoding.UTF8.GetBytes(key), dataBytes ?? []));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>Splits a URL's query into names and values, as they stand: nothing is percent-decoded.</summary>
    public static NameValueCollection ParseQueryString(string query)
    {
        var values = new NameValueCollection();
        foreach (string item in query.TrimStart('?').Split('&'))
        {
            string[] parts = item.Split('=');
            values.Add(parts[0], parts.Length == 2 ? parts[1] : "");
        }

        return values;
    }

    public static bool IsWebAddress([NotNullWhen(true)] this string? url) => HttpRequest.IsWebAddress(url, out _);
}

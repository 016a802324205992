using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Game.Core;

/// <summary>
/// Enciphers texts to Base64 and back with AES-256-CBC under the build's text key and a fixed vector.
/// </summary>
public static class AES
{
    private static readonly byte[] _key;

    private static readonly byte[] _iv;

    // Taken once, on first use, and kept: a later change of the settings does not change the cipher.
    static AES()
    {
        _key = Encoding.UTF8.GetBytes(BuildSettings.Current.TextKey);
        _iv = Encoding.UTF8.GetBytes(BuildSettings.Current.TextIV);
    }

    public static string encrypt(string text) => Convert.ToBase64String(encrypt(Encoding.UTF8.GetBytes(text)));

    public static string decrypt(string text) => Encoding.UTF8.GetString(decrypt(Convert.FromBase64String(text)));

    public static byte[] encrypt(byte[] toEncrypt)
    {
        using Aes aes = Aes.Create();
        aes.Key = _key;
        return aes.EncryptCbc(toEncrypt, _iv);
    }

    public static byte[] decrypt(byte[] sEncrypted)
    {
        using Aes aes = Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(sEncrypted, _iv);
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Solvaren.Game.Core;

public static class Hash
{
    /// <summary>The digest of the text's UTF-8 bytes, in lower-case hexadecimal.</summary>
    public static string Get(string str, HashAlgorithmName algname) =>
        Convert.ToHexStringLower(CryptographicOperations.HashData(algname, Encoding.UTF8.GetBytes(str)));
}

using System.Security.Cryptography;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Solvaren.Game.Core;

/// <summary>
/// Rijndael with a 256-bit block (which is not AES), CBC and PKCS#7: the cipher of the save file, the catalogue and
/// the master cache. A bad key, length or padding is a <see cref="CryptographicException"/>.
/// </summary>
public static class Rijndael256
{
    public const int kBlockSize = 32;

    public static byte[] Encrypt(byte[] key, byte[] vector, byte[] plain) => Run(true, key, vector, plain);

    public static byte[] Decrypt(byte[] key, byte[] vector, byte[] cipher) => Run(false, key, vector, cipher);

    /// <summary>Deciphers data whose first block is its vector.</summary>
    public static byte[] DecryptWithLeadingVector(byte[] key, byte[] data) => data.Length > kBlockSize
        ? Decrypt(key, data[..kBlockSize], data[kBlockSize..])
        : throw new CryptographicException("The data holds no cipher text.");

    private static byte[] Run(bool encrypt, byte[] key, byte[] vector, byte[] input)
    {
        if (key.Length is not (16 or 24 or 32) || vector.Length != kBlockSize)
        {
            throw new CryptographicException("The key must have 16, 24 or 32 bytes and the vector 32.");
        }

        var engine = new CbcBlockCipher(new RijndaelEngine(kBlockSize * 8));
        var cipher = new PaddedBufferedBlockCipher(engine, new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), vector));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (CryptoException error)
        {
            throw new CryptographicException(error.Message, error);
        }
    }
}

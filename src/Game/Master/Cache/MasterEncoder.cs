using System.Text;
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>Turns the plain bytes of one record into the stored bytes and back.</summary>
public interface IEncoder
{
    byte[] Encode(byte[] bytes);

    byte[] Decode(byte[] bytes);
}

/// <summary>Enciphers each record by itself, so that one can be read without the rest of its file.</summary>
public sealed class MasterEncoder : IEncoder
{
    private static byte[] key => Encoding.UTF8.GetBytes(BuildSettings.Current.MasterKey);

    private static byte[] vector => Encoding.UTF8.GetBytes(BuildSettings.Current.MasterIV);

    public byte[] Encode(byte[] bytes) => Rijndael256.Encrypt(key, vector, bytes);

    public byte[] Decode(byte[] bytes) => Rijndael256.Decrypt(key, vector, bytes);
}

public sealed class MasterEncoderNone : IEncoder
{
    public byte[] Encode(byte[] bytes) => bytes;

    public byte[] Decode(byte[] bytes) => bytes;
}

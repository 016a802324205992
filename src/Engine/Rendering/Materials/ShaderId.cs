using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Solvaren.Engine.Rendering;

/// <summary>
/// Numbers that stand for shader property names. They are the same in every run, so they can be stored.
/// </summary>
public static class ShaderId
{
    public static readonly int MainTexture = Of("_MainTex");
    public static readonly int Color = Of("_Color");

    /// <summary>The depth of the camera whose image effects are running; see the shaders' linearDepth().</summary>
    public static readonly int CameraDepth = Of("_CameraDepthTexture");

    public static int Of(string name) => (int)Crc32.HashToUInt32(MemoryMarshal.AsBytes(name.AsSpan()));
}

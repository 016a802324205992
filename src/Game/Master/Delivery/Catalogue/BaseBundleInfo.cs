using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>What a bundle is, and who may use it.</summary>
public abstract class BaseBundleInfo
{
    [Stored, AnswerKey] public string name = "";
    [Stored, AnswerKey] public string group = "";
    [Stored, AnswerKey] public string extension = "";
    [Stored, AnswerKey] public uint version;

    /// <summary>The lowest client version that may use this entry.</summary>
    [Stored, AnswerKey] public uint app_version;

    [Stored, AnswerKey("type_flag")] public int type_flags;

    public BitFlag bundleType
    {
        get => new() { flags = type_flags };
        set => type_flags = value.flags;
    }

    /// <summary>Stays open for good, and is never bound to paths.</summary>
    public bool typeResidentAsset => bundleType[1];

    /// <summary>Holds the scene that it is named after.</summary>
    public bool typeSceneAsset => bundleType[2];

    /// <summary>A raw file, such as a movie, that is never opened as a bundle.</summary>
    public bool typeBinaryData => bundleType[3];

    /// <summary>Downloaded only when a screen asks for it.</summary>
    public bool typeOnDemand => bundleType[4];
}

/// <summary>A bundle as it was built.</summary>
public abstract class BaseBuildBundleInfo : BaseBundleInfo
{
    /// <summary>The file's SHA-1 in upper-case hexadecimal.</summary>
    [Stored, AnswerKey] public string hash = "";

    [Stored, AnswerKey] public uint size;

    public bool available => size != 0;
}

namespace Solvaren.Game.Idol;

/// <summary>One part of an idol to build: its mesh and main texture, as paths below the folder of its kind.</summary>
public sealed record ActorAssets(string meshPath = "", string texturePath = "")
{
    public static ActorAssets Create(string filename, string texture = "") => new(filename, texture);

    /// <summary>The part has no model, and only paints a decal on the head.</summary>
    public bool IsTextureOnly() => meshPath.Length == 0 && texturePath.Length > 0;

    /// <summary>Identifies the part: its description carries the same name.</summary>
    public string GetMeshName() => Path.GetFileNameWithoutExtension(meshPath);

    public string GetTextureName() => Path.GetFileNameWithoutExtension(texturePath);
}

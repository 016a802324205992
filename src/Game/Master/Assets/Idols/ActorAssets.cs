namespace Solvaren.Game.Master;

/// <summary>One part of a build request: its model and main texture, below the folder of the part's kind.</summary>
public sealed record ActorAssets
{
    [Stored] private string m_filename = "";
    [Stored] private string m_texture = "";

    public string meshPath => m_filename;

    public string texturePath => m_texture;

    public static ActorAssets Create(string? filename, string? texture = "") =>
        new() { m_filename = filename ?? "", m_texture = texture ?? "" };

    public string GetMeshName() => Path.GetFileNameWithoutExtension(m_filename);

    public string GetTextureName() => Path.GetFileNameWithoutExtension(m_texture);

    /// <summary>Such a part has no model and only paints a decal on the head.</summary>
    public bool IsTextureOnly() => m_filename.Length == 0 && m_texture.Length > 0;
}

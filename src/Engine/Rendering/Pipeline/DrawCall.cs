namespace Solvaren.Engine.Rendering;

public enum StencilMode
{
    Off,

    /// <summary>Draws only inside all the open masks.</summary>
    Test,

    /// <summary>Opens a mask: the pixels of this call that are at least half opaque.</summary>
    Push,

    /// <summary>Closes a mask; the geometry must be the one that opened it. It draws no colour.</summary>
    Pop,
}

/// <summary>A draw call's part in masking.</summary>
/// <param name="Level">The number of masks around the call; a push and its pop do not count their own.</param>
/// <param name="Hidden">Whether a push only shapes the mask, without being seen.</param>
public readonly record struct Stencil(StencilMode Mode, int Level, bool Hidden = false);

/// <summary>
/// Triangles to draw with a material. Nothing is copied: it must all stay as it is until the camera is done.
/// </summary>
public struct DrawCall(IGeometry geometry, Material material, Matrix4x4 transform)
{
    public IGeometry Geometry = geometry;
    public Material Material = material;

    /// <summary>From the geometry's space to the world.</summary>
    public Matrix4x4 Transform = transform;

    public int FirstIndex;
    public int IndexCount = geometry.Indices.Length;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture;

    public PropertyBlock? Properties;

    /// <summary>Chooses the lights.</summary>
    public int Layer;

    /// <summary>In the geometry's space at z = 0. Nothing is drawn outside its upright box on the screen.</summary>
    public Rect? Clip;

    public Stencil Stencil;

    /// <summary>Drawn whatever stands in front of it, as a menu that must never be hidden.</summary>
    public bool OverScene;

    public readonly Vector4 ValueOf(int id) => Properties?.FindVector(id) ?? Material.GetVector(id);

    public readonly Texture TextureOf(int id)
    {
        Texture? laidOver = id == ShaderId.MainTexture ? Texture.OrNull() : null;
        return laidOver.OrNull() ?? (Properties?.GetTexture(id)).OrNull() ?? Material.GetTexture(id).OrNull()
            ?? Texture.White;
    }

    internal readonly bool Samples(Texture texture) =>
        Texture == texture || Material.Properties.Holds(texture) || Properties?.Holds(texture) == true;
}

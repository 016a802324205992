/*
 * Stores two sets of properties, vectors and textures, each as a list of ids beside a list of
 * values in which equal indexes belong together. Floats and colours are packed into vectors, so
 * they share one set of ids with them, while a texture may use the same id as a vector. Setters
 * that take a name turn it into an id with ShaderId.Of, and every setter ends in Set.
 */
namespace Solvaren.Engine.Rendering;

/// <summary>Shader property values. Laid over a material, they change one renderer without a copy of it.</summary>
public sealed class PropertyBlock
{
    [Stored] private List<int> m_valueIds = [];
    [Stored] private List<Vector4> m_values = [];
    [Stored] private List<int> m_textureIds = [];
    [Stored] private List<Texture?> m_textures = [];

    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public void SetFloat(string name, float value) => SetFloat(ShaderId.Of(name), value);

    public void SetColor(int id, Color value) => SetVector(id, new Vector4(value.R, value.G, value.B, value.A));

    public void SetColor(string name, Color value) => SetColor(ShaderId.Of(name), value);

    /// <remarks>Under the id of a texture stands its tiling (x, y) and offset (z, w).</remarks>
    public void SetVector(int id, Vector4 value) => Set(m_valueIds, m_values, id, value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderId.Of(name), value);

    public void SetTexture(int id, Texture? value) => Set(m_textureIds, m_textures, id, value);

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderId.Of(name), value);

    public float GetFloat(int id) => FindVector(id)?.X ?? 0;

    public Color GetColor(int id) => FindVector(id) is { } v ? new Color(v.X, v.Y, v.Z, v.W) : default;

    /// <summary>
    /// Null means that the id was not set, which GetFloat and GetColor cannot tell from a stored
    /// zero.
    /// </summary>
    public Vector4? FindVector(int id) => m_valueIds.IndexOf(id) is var index and >= 0 ? m_values[index] : null;

    public Texture? GetTexture(int id) => m_textureIds.IndexOf(id) is var index and >= 0 ? m_textures[index] : null;

    public void Clear()
    {
        m_valueIds.Clear();
        m_values.Clear();
        m_textureIds.Clear();
        m_textures.Clear();
    }

    public void CopyFrom(PropertyBlock other)
    {
        // Copying a block onto itself would otherwise clear the source before it is read.
        if (other != this)
        {
            Clear();
            m_valueIds.AddRange(other.m_valueIds);
            m_values.AddRange(other.m_values);
            m_textureIds.AddRange(other.m_textureIds);
            m_textures.AddRange(other.m_textures);
        }
    }

    internal bool Holds(Texture texture) => m_textures.Contains(texture);

    /// <summary>
    /// Overwrites the value of a known id and otherwise appends to both lists, so an id occurs once
    /// and the indexes stay paired.
    /// </summary>
    private static void Set<T>(List<int> ids, List<T> values, int id, T value)
    {
        int index = ids.IndexOf(id);
        if (index >= 0)
        {
            values[index] = value;
            return;
        }

        ids.Add(id);
        values.Add(value);
    }
}

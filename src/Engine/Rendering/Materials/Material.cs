/*
 * Layers a material's own values over its shader's defaults. Vector reads ask the property block
 * first and then the shader's definition, and reads of floats, colours, texture scales and texture
 * offsets go the same way, while writing a value touches only the block. The queue works alike,
 * with a negative number for unset. Passes are on unless their name is listed as disabled.
 */
namespace Solvaren.Engine.Rendering;

/// <summary>A shader and values for its properties. A property that is not set has the shader's default.</summary>
public sealed class Material : Asset
{
    [Stored] private PropertyBlock m_properties = new();
    [Stored] private List<string> m_disabledPasses = [];
    [Stored] private int m_queue = -1;

    public Material(Shader shader)
    {
        Name = shader.Name;
        Shader = shader;
    }

    /// <summary>Makes a copy that shares the original's textures.</summary>
    public Material(Material original)
    {
        Name = original.Name;
        Shader = original.Shader;
        m_queue = original.m_queue;
        m_properties.CopyFrom(original.m_properties);
        // Fills this material's own list, so switching a pass here leaves the original as it was.
        m_disabledPasses.AddRange(original.m_disabledPasses);
    }

    /// <summary>
    /// Leaves Shader null: until it is set, reading an unset vector or a queue without an override
    /// fails.
    /// </summary>
    private Material()
    {
    }

    /// <summary>
    /// Another shader leaves the set values, the queue override and the disabled passes in place;
    /// only what is unset follows the new one.
    /// </summary>
    [field: Stored] public Shader Shader { get; set; } = null!;

    /// <summary>See <see cref="RenderQueue"/>. Setting -1 goes back to the shader's queue.</summary>
    public int Queue
    {
        // 0 counts as an override; any negative number, not just -1, falls back to the shader's.
        get => m_queue >= 0 ? m_queue : Shader.Definition.Queue;
        set => m_queue = value;
    }

    public Color Color
    {
        get => GetColor(ShaderId.Color);
        set => SetColor(ShaderId.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderId.MainTexture);
        set => SetTexture(ShaderId.MainTexture, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(ShaderId.MainTexture);
        set => SetTextureOffset(ShaderId.MainTexture, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(ShaderId.MainTexture);
        set => SetTextureScale(ShaderId.MainTexture, value);
    }

    internal PropertyBlock Properties => m_properties;

    /// <summary>Whether the shader declares the property, set or not.</summary>
    public bool HasProperty(int id) => Shader.Definition.Defaults.ContainsKey(id);

    public bool HasProperty(string name) => HasProperty(ShaderId.Of(name));

    public float GetFloat(int id) => GetVector(id).X;

    public float GetFloat(string name) => GetFloat(ShaderId.Of(name));

    public void SetFloat(int id, float value) => m_properties.SetFloat(id, value);

    public void SetFloat(string name, float value) => m_properties.SetFloat(name, value);

    public Color GetColor(int id)
    {
        Vector4 value = GetVector(id);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Color GetColor(string name) => GetColor(ShaderId.Of(name));

    public void SetColor(int id, Color value) => m_properties.SetColor(id, value);

    public void SetColor(string name, Color value) => m_properties.SetColor(name, value);

    public Vector4 GetVector(int id) => m_properties.FindVector(id) ?? Shader.Definition.DefaultOf(id);

    public Vector4 GetVector(string name) => GetVector(ShaderId.Of(name));

    public void SetVector(int id, Vector4 value) => m_properties.SetVector(id, value);

    public void SetVector(string name, Vector4 value) => m_properties.SetVector(name, value);

    /// <summary>
    /// Asks the block alone; unlike GetVector, it does not turn to the shader's defaults.
    /// </summary>
    public Texture? GetTexture(int id) => m_properties.GetTexture(id);

    public Texture? GetTexture(string name) => GetTexture(ShaderId.Of(name));

    public void SetTexture(int id, Texture? value) => m_properties.SetTexture(id, value);

    public void SetTexture(string name, Texture? value) => m_properties.SetTexture(name, value);

    public Vector2 GetTextureScale(int id) => GetVector(id).AsVector2();

    /// <summary>
    /// Scale and offset share one vector under the texture's id: scale in X and Y, offset in Z and
    /// W. Reading it first keeps the offset, so (1, 1, 0.5, 0) with a scale of (2, 2) is stored as
    /// (2, 2, 0.5, 0). An offset that came from the shader's default is then stored here as well.
    /// </summary>
    public void SetTextureScale(int id, Vector2 scale) =>
        SetVector(id, GetVector(id) with { X = scale.X, Y = scale.Y });

    public Vector2 GetTextureOffset(int id) => new(GetVector(id).Z, GetVector(id).W);

    public void SetTextureOffset(int id, Vector2 offset) =>
        SetVector(id, GetVector(id) with { Z = offset.X, W = offset.Y });

    public bool IsPassEnabled(string name) => !m_disabledPasses.Contains(name);

    /// <summary>A renderer draws every pass of the shader in turn, but for those switched off here.</summary>
    public void SetPassEnabled(string name, bool enabled)
    {
        // Removing first keeps a name from being listed twice, however often it is switched off,
        // so one removal is enough to switch it on again.
        m_disabledPasses.Remove(name);
        if (!enabled)
        {
            m_disabledPasses.Add(name);
        }
    }
}

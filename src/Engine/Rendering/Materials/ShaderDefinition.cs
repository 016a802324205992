using System.Collections.Concurrent;

namespace Solvaren.Engine.Rendering;

/// <summary>One pass, as complete GLSL stages but for the version line and the stage's own defines.</summary>
public sealed class ShaderPass(string shader, string name, RenderState state, string vertex, string fragment)
{
    public string ShaderName => shader;

    public string Name => name;

    public RenderState State => state;

    public string VertexSource => vertex;

    public string FragmentSource => fragment;
}

/// <summary>
/// A parsed shader file. Bundles each hold their own copy of a shader; all copies share one of these.
/// </summary>
public sealed class ShaderDefinition(int queue, ShaderPass[] passes, Dictionary<int, Vector4> defaults)
{
    private static readonly ConcurrentDictionary<string, ShaderDefinition> s_bySource = new();

    public int Queue => queue;

    public ShaderPass[] Passes => passes;

    /// <summary>Every declared property by its id. The entry of a texture is its tiling and offset.</summary>
    public IReadOnlyDictionary<int, Vector4> Defaults => defaults;

    public Vector4 DefaultOf(int id) => defaults.GetValueOrDefault(id);

    internal static ShaderDefinition Of(string name, string source) =>
        s_bySource.GetOrAdd(source, static (text, name) => new ShaderParser(name).Parse(text), name);
}

namespace Solvaren.Engine.Rendering;

/// <summary>
/// A GLSL 3.30 file with one or more passes. Shaders/Prelude.glsl describes the format and what every shader is given.
/// </summary>
public sealed class Shader : Asset
{
    [Stored] private string m_source = "";
    private ShaderDefinition? m_definition;

    private Shader()
    {
    }

    public ShaderDefinition Definition => m_definition ??= ShaderDefinition.Of(Name, m_source);

    public int PassCount => Definition.Passes.Length;

    /// <exception cref="FormatException">A #pragma line is wrong, or a pass has no fragment stage.</exception>
    public static Shader FromSource(string name, string source) =>
        new() { Name = name, m_source = source, m_definition = ShaderDefinition.Of(name, source) };
}

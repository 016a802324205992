using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Solvaren.Engine.Rendering;

/// <summary>Splits a shader file at its #pragma lines and collects its uniforms as properties.</summary>
internal sealed partial class ShaderParser(string shaderName)
{
    private const string StandardVertex = "void main() { standardVertex(); }";

    private static readonly string s_prelude = Shaders.ReadFile("Prelude");

    private readonly List<Section> m_sections = [new Section("", RenderState.Solid)];
    private readonly Dictionary<int, Vector4> m_defaults = [];
    private int? m_queue;

    public ShaderDefinition Parse(string source)
    {
        string[] lines = source.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string code = lines[i].Split("//")[0];
            if (code.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries) is ["#pragma", .. var words])
            {
                ReadPragma(words, i + 1);

                // Keeps the compiler's messages pointing at the lines of the file.
                m_sections[^1].Current.AppendLine($"#line {i + 2}");
                continue;
            }

            ReadUniform(code);
            m_sections[^1].Current.AppendLine(code);
        }

        // The head is a pass itself only when the file declares none, so there is always at least
        // one.
        ShaderPass[] passes = [.. m_sections.Skip(m_sections.Count > 1 ? 1 : 0).Select(Assemble)];
        int queue = m_queue ?? (passes[0].State.Blend == Blending.Off ? RenderQueue.Opaque : RenderQueue.Transparent);
        return new ShaderDefinition(queue, passes, m_defaults);
    }

    /// <summary>
    /// Group 3 is the default without its constructor: "uniform vec4 _Color = vec4(1, 0.5, 0, 1);"
    /// yields "1, 0.5, 0, 1". It fails when there is no "=".
    /// </summary>
    [GeneratedRegex(@"^\s*uniform\s+(\w+)\s+(\w+)\s*(?:=\s*(?:vec\d\s*\()?([^;)]*)\)?\s*)?;")]
    private static partial Regex UniformLine();

    private void ReadPragma(string[] words, int line)
    {
        Section section = m_sections[^1];
        switch (words)
        {
            case ["pass", .. var name]:
                m_sections.Add(new Section(string.Join(' ', name), m_sections[0].State));
                break;
            case ["vertex"]:
                section.Current = section.Vertex = new StringBuilder();
                break;
            case ["fragment"]:
                section.Current = section.Fragment = new StringBuilder();
                break;
            // The queue belongs to the whole file, and the last one given counts. An unreadable
            // word falls through to the exception.
            case ["queue", var word] when ParseQueue(word) is { } queue:
                m_queue = queue;
                break;
            case ["blend", var word] when Enum.TryParse(word, ignoreCase: true, out Blending blend):
                section.State = section.State with { Blend = blend };
                break;
            case ["cull", var word] when Enum.TryParse(word, ignoreCase: true, out Culling cull):
                section.State = section.State with { Cull = cull };
                break;
            case ["depthtest", "on" or "off"]:
                section.State = section.State with { DepthTest = words[1] == "on" };
                break;
            case ["depthwrite", "on" or "off"]:
                section.State = section.State with { DepthWrite = words[1] == "on" };
                break;
            case ["colorwrite", "on" or "off" or "alpha"]:
                // "alpha" sets both flags, and a later "on" or "off" clears AlphaOnly again.
                section.State = section.State with { ColorWrite = words[1] != "off", AlphaOnly = words[1] == "alpha" };
                break;
            default:
                throw new FormatException($"{shaderName}, line {line}: unknown '#pragma {string.Join(' ', words)}'.");
        }
    }

    private static int? ParseQueue(string word) => word switch
    {
        "background" => RenderQueue.Background,
        "opaque" => RenderQueue.Opaque,
        "transparent" => RenderQueue.Transparent,
        "overlay" => RenderQueue.Overlay,
        _ => int.TryParse(word, CultureInfo.InvariantCulture, out int queue) ? queue : null,
    };

    private void ReadUniform(string code)
    {
        if (UniformLine().Match(code) is not { Success: true, Groups: var groups })
        {
            return;
        }

        // An undeclared texture default means tiling 1 and offset 0.
        Vector4 value = groups[1].Value == "sampler2D" ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
        if (groups[3].Success)
        {
            string[] numbers = groups[3].Value.Split(',');
            for (int i = 0; i < 4; i++)
            {
                // The last number fills the remaining components: "0.5" gives four times 0.5, and
                // "1, 0" gives (1, 0, 0, 0).
                value[i] = float.Parse(numbers[Math.Min(i, numbers.Length - 1)], CultureInfo.InvariantCulture);
            }
        }

        m_defaults[ShaderId.Of(groups[2].Value)] = value;
    }

    private ShaderPass Assemble(Section pass)
    {
        Section head = m_sections[0];
        string common = $"{s_prelude}\n#line 1\n{head.Common}{(pass == head ? null : pass.Common)}";
        string vertex = (pass.Vertex ?? head.Vertex)?.ToString() ?? StandardVertex;
        StringBuilder fragment = pass.Fragment ?? head.Fragment
            ?? throw new FormatException($"{shaderName}: a pass has no '#pragma fragment'.");
        return new ShaderPass(shaderName, pass.Name, pass.State, common + vertex, common + fragment);
    }

    /// <summary>A pass, or the head of the file, which all passes start from.</summary>
    private sealed class Section
    {
        public Section(string name, RenderState state)
        {
            Name = name;
            State = state;
            Current = Common;
        }

        public string Name { get; }

        public RenderState State { get; set; }

        public StringBuilder Common { get; } = new();

        public StringBuilder? Vertex { get; set; }

        public StringBuilder? Fragment { get; set; }

        public StringBuilder Current { get; set; }
    }
}

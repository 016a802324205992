using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Solvaren.Engine.Rendering;

/// <summary>The engine's own shaders. All multiply "_MainTex", "_Color" and the vertex colour.</summary>
public static class Shaders
{
    private static readonly ConcurrentDictionary<string, Shader> s_loaded = new();

    /// <summary>Solid, and the same in any light.</summary>
    public static Shader Unlit => Get();

    /// <summary>Solid, lit at its vertices by the ambient light and the lights of its layer.</summary>
    public static Shader Lit => Get();

    /// <summary>Alpha-blended and two-sided, hidden by solid things in front of it.</summary>
    public static Shader Sprite => Get();

    /// <summary>Like <see cref="Sprite"/>, but it only ever brightens.</summary>
    public static Shader Additive => Get();

    public static Shader Ui => Sprite;

    /// <summary>Like <see cref="Ui"/>, with "_Hue" in degrees and the factors "_Sat", "_Val" and "_Alpha".</summary>
    public static Shader Adjustable => Get();

    public static Shader Particle => Sprite;

    /// <summary>Replaces the target with "_MainTex" alone.</summary>
    public static Shader Copy => Get();

    internal static string ReadFile(string name)
    {
        using var reader = new StreamReader(typeof(Shaders).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private static Shader Get([CallerMemberName] string name = "") =>
        s_loaded.TryGetValue(name, out Shader? shader) && shader != null
            ? shader
            : s_loaded[name] = Shader.FromSource(name, ReadFile(name));
}

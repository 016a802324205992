using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;

namespace Solvaren.Content.Idols;

/// <summary>The materials of idols. The game gives them their main textures as it builds her.</summary>
internal static class IdolMaterials
{
    public static Material Toon(string name) => Shaded(name, ShaderOf("IdolToon", "Toon"));

    public static Material Face() => Shaded(ActorBones.kHeadMaterial, ShaderOf("IdolFace", "Toon", "#define FACE\n"));

    /// <param name="layer">Features are drawn in this order, before anything else that is translucent.</param>
    public static Material Feature(string name, int layer) =>
        new(ShaderOf("IdolFeature", "Feature")) { Name = name, Queue = Shaders.Lit.Definition.Queue + 10 + layer };

    /// <summary>What the light makes of a colour, from facing away from it to facing it.</summary>
    public static Texture Ramp()
    {
        using var bitmap = new SKBitmap(64, 2);
        var shade = new SKColor(0xFFDCC0DC);
        bitmap.Pixels =
            [.. Enumerable.Range(0, 128).Select(i => shade.Mix(Palette.White, MathEx.InverseLerp(44, 48, i % 64)))];
        return Texture.FromBitmap(bitmap);
    }

    private static Material Shaded(string name, Shader shader)
    {
        var material = new Material(shader) { Name = name };
        material.SetTexture("_ShadowTex", Shared.Asset("IdolRamp", Ramp));
        return material;
    }

    private static Shader ShaderOf(string name, string file, string defines = "") => Shared.Asset(
        name,
        () => Shader.FromSource(name, defines + Source("Common") + Source(file)));

    private static string Source(string file) => DataFiles.Text($"Idols/Shaders/{file}.glsl");
}

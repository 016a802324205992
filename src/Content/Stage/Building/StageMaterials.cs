using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>The materials of the set and its equipment.</summary>
internal static class StageMaterials
{
    public static Material Set(Color glow) => Make("set", glow, "Set");

    public static Material Screen() => Make("screen", Color.White, "Sheet", "Screen");

    public static Material Panel() => Make("panel", Color.White, "Panel");

    /// <summary>The controllers know their materials by the beginnings of these two names.</summary>
    public static Material Glow() => Make("light_glow", Color.Black, "Glow");

    public static Material GlowStick() => Make("ls_chemicallight", Color.White, "GlowStick");

    /// <summary>A floor that mirrors the main monitor.</summary>
    public static Material Floor()
    {
        Material floor = Make("floor", Color.White, "Sheet", "Floor");
        floor.SetVector(
            "_Mirror",
            new Vector4(StagePlan.Monitor.X / 2, StagePlan.MonitorBottom, StagePlan.Monitor.Y, StagePlan.Back));
        return floor;
    }

    private static Material Make(string name, Color color, params string[] files)
    {
        string source = string.Concat(files.Select(file => DataFiles.Text($"Stage/Shaders/{file}.glsl")));
        return new Material(Shader.FromSource(files[^1], source)) { Name = name, Color = color };
    }
}

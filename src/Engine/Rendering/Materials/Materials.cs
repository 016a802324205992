namespace Solvaren.Engine.Rendering;

/// <summary>What is drawn with when no material is given. Everything shares these: never change one.</summary>
public static class Materials
{
    public static Material Sprite => field != null ? field : field = new Material(Shaders.Sprite);

    public static Material Ui => Sprite;

    public static Material Particle => Sprite;

    internal static Material Copy => field != null ? field : field = new Material(Shaders.Copy);
}

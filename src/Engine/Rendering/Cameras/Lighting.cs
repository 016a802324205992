namespace Solvaren.Engine.Rendering;

/// <summary>The light of the scene as a whole.</summary>
public static class Lighting
{
    private static readonly Color s_defaultAmbient = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly LightSet[] s_byLayer = [.. Enumerable.Range(0, 32).Select(_ => new LightSet())];
    private static int s_gatheredLayers;

    /// <summary>What reaches every lit surface from all sides.</summary>
    public static Color Ambient { get; set; } = s_defaultAmbient;

    internal static List<Light> Lights { get; } = [];

    /// <summary>The lights that shine on a layer, gathered once for each camera.</summary>
    public static LightSet Of(int layer)
    {
        int bit = 1 << layer;
        if ((s_gatheredLayers & bit) == 0)
        {
            s_gatheredLayers |= bit;
            s_byLayer[layer].Gather(Lights, bit);
        }

        return s_byLayer[layer];
    }

    internal static void Invalidate() => s_gatheredLayers = 0;

    internal static void Reset() => Ambient = s_defaultAmbient;
}

namespace Solvaren.Engine.Scenes;

/// <summary>The 32 layers. The engine names three; the game defines the rest.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private static readonly Dictionary<string, int> s_byName = new() { ["Default"] = Default, ["UI"] = Ui };

    public static void Define(int layer, string name) => s_byName[name] = layer;

    /// <summary>-1 for a name that was never defined.</summary>
    public static int FromName(string name) => s_byName.GetValueOrDefault(name, -1);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= layer >= 0 ? 1 << layer : 0;
        }

        return mask;
    }
}

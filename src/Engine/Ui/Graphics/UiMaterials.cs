using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Materials for graphics, beside the default one.</summary>
public static class UiMaterials
{
    /// <summary>Only ever brightens. Everything shares it: never change it.</summary>
    public static Material Additive => field != null ? field : field = new Material(Shaders.Additive);
}

using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>A component with a say in the material of the graphic on its entity.</summary>
public interface IMaterialModifier
{
    /// <summary>Called after <see cref="Graphic.SetMaterialDirty"/>. Returns the material to draw with.</summary>
    Material GetModifiedMaterial(Material baseMaterial);
}

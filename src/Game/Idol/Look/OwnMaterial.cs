using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

/// <summary>Finds the copy of a shared material that a renderer under an idol holds for itself.</summary>
internal static class OwnMaterial
{
    /// <summary>
    /// The own copy in the first slot, of a renderer under <paramref name="owner"/>, whose shared material has the
    /// name of <paramref name="material"/>, also as a copy named so; none for none, or when no slot has it.
    /// </summary>
    public static Material? Find(Component owner, Material? material)
    {
        if (material == null)
        {
            return null;
        }

        string copyName = material.Name + " (Instance)";
        foreach (Renderer renderer in owner.GetAllInChildren<Renderer>(true))
        {
            int slot = Array.FindIndex(
                renderer.SharedMaterials, each => each.Name == material.Name || each.Name == copyName);
            if (slot >= 0)
            {
                return renderer.Materials[slot];
            }
        }

        return null;
    }
}

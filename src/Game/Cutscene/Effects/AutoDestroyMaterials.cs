using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Frees the material copies that keys made for an effect when it goes. The one on the effect's root hands a copy of
/// itself to every object below it that draws.
/// </summary>
public sealed class AutoDestroyMaterials : Component
{
    [field: Stored] public bool isRoot { get; set; } = true;

    protected override void OnStart()
    {
        if (!isRoot)
        {
            return;
        }

        foreach (Renderer renderer in Entity.GetAllInChildren<Renderer>(true))
        {
            if (renderer.Get<AutoDestroyMaterials>() == null)
            {
                renderer.Entity.Add<AutoDestroyMaterials>().isRoot = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (Renderer renderer in Entity.GetAll<Renderer>())
        {
            renderer.DestroyMaterials();
        }
    }
}

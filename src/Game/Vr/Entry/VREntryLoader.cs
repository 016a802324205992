using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The home's way into VR: brings in the VR entry, which outlives the loader and the home until VR has ended.
/// </summary>
public sealed class VREntryLoader : PrefabLoader
{
    public const string kPrefabPath = "VR/Prefabs/VRModeEntry";

    public new void SetActive(bool active)
    {
        // While the room still fades in, the switch would stop that fade for good, and VR could not be left.
        if (World.FindFirst<VRModeEntry>() != null || World.FindFirst<HomeCharaView>() is { isSetupComplete: false })
        {
            return;
        }

        if (m_prefab != null && active)
        {
            PrefabSetup(m_prefab);
        }

        if (active && m_instance == null)
        {
            ResourceManager.LoadAsync<Entity>(kPrefabPath, this, PrefabSetup);
        }

        m_instance.OrNull()?.SetActive(active);
    }

    public void PrefabSetup(Entity? template)
    {
        if (template == null)
        {
            return;
        }

        m_instance = template.Clone();
        m_instance.Transform.SetParent(GetLocator(), keepWorld: false);
        m_instance.GetOrAdd<PrefabSubject>().closeHandler += Close;
    }

    // The entry is not the loader's to destroy: it leaves by its own close.
    protected override void OnDestroy() => m_instance = null;
}

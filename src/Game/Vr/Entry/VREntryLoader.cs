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

    private Routine? m_waitForRoom;

    public new void SetActive(bool active)
    {
        if (World.FindFirst<VRModeEntry>() != null)
        {
            return;
        }

        // While the room still fades in, the switch would stop that fade for good, and VR could not be left: a tap
        // then opens the entry once the room is there, rather than being lost.
        if (World.FindFirst<HomeCharaView>() is { isSettled: false })
        {
            if (active && m_waitForRoom == null)
            {
                m_waitForRoom = StartRoutine(yOpenWhenRoomIsShown());
            }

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

        Entity entry = template.Clone();
        entry.Transform.SetParent(GetLocator(), keepWorld: false);
        Hold(entry).closeHandler += Close;
    }

    private IEnumerator yOpenWhenRoomIsShown()
    {
        while (World.FindFirst<HomeCharaView>() is { isSettled: false })
        {
            yield return null;
        }

        m_waitForRoom = null;
        SetActive(true);
    }

    // The entry is not the loader's to destroy: it leaves by its own close.
    protected override void OnDestroy() => m_instance = null;
}

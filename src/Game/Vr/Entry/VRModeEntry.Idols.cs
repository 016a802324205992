using Solvaren.Game.Core;
using Solvaren.Game.Home;

namespace Solvaren.Game.Vr;

/// <summary>The entry keeps one VR controller on each idol of the home while VR lasts.</summary>
public sealed partial class VRModeEntry
{
    private List<VRActorController>? m_vrCharaControllerList;

    public IReadOnlyList<VRActorController>? vrCharaControllerList => m_vrCharaControllerList;

    /// <summary>Gives every idol of the home that is in the room an enabled controller of this entry.</summary>
    public void HomeCharaSetup()
    {
        m_vrCharaControllerList = [];
        foreach (HomeChara chara in HomeCharas())
        {
            VRActorController controller = chara.Entity.GetOrAdd<VRActorController>();
            controller.entry = this;
            controller.Enabled = true;
            m_vrCharaControllerList.Add(controller);
        }
    }

    /// <summary>Builds the list again when idols came, went or lost their controllers.</summary>
    public void CheckCharaControllerList()
    {
        if (m_vrCharaControllerList == null || m_vrCharaControllerList.Count != HomeCharas().Count
            || m_vrCharaControllerList.Exists(controller => controller == null))
        {
            HomeCharaSetup();
        }
    }

    /// <summary>Shows or hides the home's view and its idols; hidden idols talk no more.</summary>
    public void SetVRCharaActive(bool value, bool force)
    {
        CheckCharaControllerList();
        ShowHomeView(value);
        if (!value)
        {
            ResetCharaTalking();
        }
    }

    /// <summary>Shows or hides the current scene's home view and its idols.</summary>
    private static void ShowHomeView(bool value)
    {
        if (SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeCharaView>(includeInactive: true).OrNull() is { } view)
        {
            view.Entity.SetActive(value);
            foreach (HomeActorManager.Data data in view.manager.list)
            {
                data.chara.OrNull()?.Entity.SetActive(value);
            }
        }
    }

    public bool IsCharaTalking() => m_vrCharaControllerList?.Exists(IsTalking) ?? false;

    public List<VRActorController> GetTalkingCharaActorList() => m_vrCharaControllerList?.FindAll(IsTalking) ?? [];

    public void ResetCharaTalking()
    {
        foreach (VRActorController controller in m_vrCharaControllerList ?? [])
        {
            controller.OrNull()?.isTalking = false;
        }
    }

    private static bool IsTalking(VRActorController controller) => controller != null && controller.isTalking;

    /// <summary>The idols in the room; the navigator's spot is the viewer's own.</summary>
    private static List<HomeChara> HomeCharas() => [.. World.FindAll<HomeChara>().Where(chara => !HomeActorLink.IsNavi(chara))];

    /// <summary>
    /// Takes the controllers off the idols again: those listed, and those on idols that the list missed, as one
    /// rebuilt while the idols were hidden does.
    /// </summary>
    private void RemoveCharaControllers()
    {
        IEnumerable<VRActorController> listed = m_vrCharaControllerList ?? [];
        foreach (VRActorController controller in listed.Union(World.FindAll<VRActorController>(includeInactive: true)))
        {
            if (controller != null)
            {
                controller.Enabled = false;
                controller.entry = null;
                controller.Destroy();
            }
        }

        m_vrCharaControllerList = null;
        if (SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeCharaView>(includeInactive: true).OrNull() is { } view)
        {
            view.manager.scenarioTalk.OrNull()?.Reset(true);
        }
    }
}

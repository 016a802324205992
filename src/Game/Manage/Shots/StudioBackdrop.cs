using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The photo studio's backdrop: the studio's ground with its screen, and a room's back panel, which shows its paper in
/// front of screen 0; any other backdrop is the screen's picture. The choice is kept for the next visit.
/// </summary>
/// <param name="room">The studio, under whose root the backdrop stands and whose life its loads share.</param>
internal sealed class StudioBackdrop(DressingScreenShotRoom room)
{
    private Entity? m_BGObject;
    private Engine.Rendering.Material? m_instanceMaterial;
    private Entity? m_RoomBackPanelObject;

    /// <summary>Builds the ground at once and the back panel when it has loaded, then shows <paramref name="current"/>.</summary>
    public void Build(Func<int> current)
    {
        if (HomeBackground.Load<HomeBackground>(DressingSceneShot.kGroundId) is { } ground)
        {
            m_BGObject = ground.Entity;
            ground.Transform.SetParent(room.Transform.Root, keepWorld: false);
            m_instanceMaterial = ground.Entity.FindChild<Engine.Rendering.Renderer>(DressingSceneShot.kScreenMeshName)
                .OrNull()?.Material;
        }

        RoomBackPanel.GetRoomBackPanel(room, template =>
        {
            if (template != null)
            {
                m_RoomBackPanelObject = template.InstantiateUnder(room.Transform.Root);
                m_RoomBackPanelObject.SetLayerRecursively(HomeBackground.kLayer);
                Show(current());
            }
        });
    }

    public void Show(int bg)
    {
        UniversalPrefs.SetInt(DressingScreenShotRoom.kRecommendShotBG, bg);
        bool isPanel = DressingSceneShot.IsBackPanel(bg);
        m_RoomBackPanelObject.SetShown(isPanel);
        if (isPanel)
        {
            m_RoomBackPanelObject.OrNull()?.Get<RoomBackPanel>()?.SetPanelPaper(bg);
        }

        int screen = GameAchievementMaster.Get(bg) == null || isPanel ? 0 : bg;
        GameAchievementMaster.GetPaperTexture(screen, room, texture =>
        {
            if (m_instanceMaterial != null)
            {
                m_instanceMaterial.MainTexture = texture;
            }
        });
    }

    public void Destroy()
    {
        m_BGObject.OrNull()?.Destroy();
        m_RoomBackPanelObject.OrNull()?.Destroy();
    }
}

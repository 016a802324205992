using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

// The paper that the player chose for the photo studio, on the wall of a room that has a screen, or on a panel in
// front of it.
public sealed partial class HomeBackgroundData
{
    /// <summary>The room has a screen on its wall and a stand for the back panel.</summary>
    [Stored] internal bool m_isPanel;

    /// <summary>What the back panel stands on, in its own placement; this room when none is given.</summary>
    [Stored] internal Transform? m_backPanelRoot;

    private Entity? m_RoomBackPanelObject;
    private RoomBackPanel? m_backPanel;
    private Material? m_instanceMaterial;
    private bool m_isWallSearched;

    /// <summary>The paper on the wall, once one has arrived.</summary>
    public Texture? wallTexture => m_instanceMaterial.OrNull()?.MainTexture;

    /// <summary>The back panel, once it has arrived; hidden unless the paper chosen is a panel's.</summary>
    public Entity? backPanelObject => m_RoomBackPanelObject.OrNull();

    /// <summary>Shows the paper chosen now, loading the back panel on first use.</summary>
    public void ChangeBackPanel()
    {
        if (!m_isPanel)
        {
            return;
        }

        if (m_RoomBackPanelObject != null)
        {
            SetBackPanel();
            return;
        }

        RoomBackPanel.GetRoomBackPanel(this, template =>
        {
            if (template == null || this == null || m_RoomBackPanelObject != null)
            {
                return;
            }

            m_RoomBackPanelObject = template.InstantiateUnder(m_backPanelRoot.OrNull() ?? Transform);
            m_RoomBackPanelObject.SetLayerRecursively(HomeBackground.kLayer);
            SetBackPanel();
        });
    }

    /// <summary>
    /// A panel's paper goes on the panel in front of the plain screen; any other paper goes on the screen itself. A
    /// choice of a paper that the player does not own falls back to the studio's own.
    /// </summary>
    public void SetBackPanel()
    {
        if (m_RoomBackPanelObject == null)
        {
            return;
        }

        m_backPanel = m_backPanel.OrNull() ?? m_RoomBackPanelObject.GetInChildren<RoomBackPanel>();
        if (m_backPanel == null)
        {
            return;
        }

        if (!m_isWallSearched)
        {
            m_isWallSearched = true;
            m_instanceMaterial = Entity.FindChild<Renderer>(StudioPaper.kScreenMeshName)?.Material;
        }

        StudioPaper.Apply(StudioPaper.ReadChosen(), m_backPanel, m_instanceMaterial, this);
    }

    public void SetTexture(Texture? texture)
    {
        if (texture != null && m_instanceMaterial != null)
        {
            m_instanceMaterial.MainTexture = texture;
        }
    }
}

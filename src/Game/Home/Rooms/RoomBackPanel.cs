using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// A panel that stands behind an idol and shows a paper, a picture that an achievement unlocks. Each panel paints
/// its own copy of the shared material, so that two panels can show two papers.
/// </summary>
public sealed class RoomBackPanel : Component
{
    public const string kPath = "Home/RoomBackPanel";

    [Stored] internal Material m_targetMaterial = null!;

    /// <summary>What shows the paper; hidden while one loads.</summary>
    [Stored] internal Entity m_Panel = null!;

    /// <summary>World rotation, in degrees, given on the first reset.</summary>
    [Stored] internal Vector3 m_initRotation = new(0, 220, 0);

    private Material? m_instanceMaterial;
    private Renderer[] m_renders = [];

    public static ResourceManager.Request GetRoomBackPanel(EngineObject owner, Action<Entity?> callback) =>
        ResourceManager.LoadAsync(kPath, owner, callback);

    /// <summary>Gives the panel its own material, once.</summary>
    public void Reset()
    {
        if (m_instanceMaterial != null)
        {
            return;
        }

        m_instanceMaterial = new Material(m_targetMaterial);
        foreach (Renderer renderer in m_renders)
        {
            if (renderer.SharedMaterial != m_instanceMaterial)
            {
                renderer.SharedMaterial = m_instanceMaterial;
            }
        }

        Transform.Euler = m_initRotation;
    }

    public void SetPanelPaper(int masterId)
    {
        Reset();
        m_Panel.SetActive(false);
        GameAchievementMaster.GetPaperTexture(masterId, this, texture =>
        {
            if (texture != null && m_instanceMaterial != null)
            {
                m_instanceMaterial.MainTexture = texture;
                m_Panel.SetActive(true);
            }
        });
    }

    protected override void OnCreate() => m_renders = Entity.GetAllInChildren<Renderer>(includeInactive: true);

    protected override void OnStart() => Reset();

    protected override void OnDestroy()
    {
        if (m_instanceMaterial == null)
        {
            return;
        }

        foreach (Renderer renderer in m_renders)
        {
            if (renderer.OrNull()?.SharedMaterial == m_instanceMaterial)
            {
                renderer.SharedMaterial = m_targetMaterial;
            }
        }

        m_instanceMaterial.Destroy();
    }
}

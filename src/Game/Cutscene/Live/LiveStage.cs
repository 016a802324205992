/*
 * Finds the stage's locators on creation and moves the camera to its own there, then on start puts
 * one character on each child of the character locator. Rebuild fills the list that OnStart walks,
 * so it has to run first; with no locator found the list stays empty.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Stands a character on each of a stage's locators, and the camera on its own.</summary>
public sealed class LiveStage : Component
{
    [Stored] internal Entity m_chara = null!;
    [Stored] internal Transform? m_camera;
    [Stored] internal Transform? m_charaLocator;
    [Stored] internal Transform? m_cameraLocator;

    private Transform[] m_charaLocatorList = [];

    public void Rebuild()
    {
        m_charaLocator = m_charaLocator.OrNull() ?? World.Find("LocatorChara").OrNull()?.Transform;
        m_cameraLocator = m_cameraLocator.OrNull() ?? World.Find("LocatorCamera").OrNull()?.Transform;
        if (m_charaLocator != null)
        {
            m_charaLocatorList = [.. m_charaLocator.Children];
        }
    }

    protected override void OnCreate()
    {
        Rebuild();
        if (m_camera != null && m_cameraLocator != null)
        {
            m_camera.Position = m_cameraLocator.Position;
        }
    }

    protected override void OnStart()
    {
        for (int i = 0; i < m_charaLocatorList.Length; i++)
        {
            // The first locator takes m_chara itself and the later ones get clones, so three
            // locators make two clones.
            Entity chara = i == 0 ? m_chara : m_chara.Clone();
            chara.Transform.Position = m_charaLocatorList[i].Position;
            chara.SetActive(true);
        }
    }
}

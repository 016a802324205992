using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>A menu entry that may be usable only in the home, and elsewhere shows a home icon to say so.</summary>
public class PopupMenuButton : Component
{
    [Stored] internal bool m_IsOnlyHome;
    [Stored] internal Button m_Button = null!;
    [Stored] internal Entity m_HomeIcon = null!;

    protected override void OnEnable()
    {
        var barred = m_IsOnlyHome && SceneManager.currentSceneName != SceneNames.HomeMain;
        m_Button.Interactable &= !barred;
        m_HomeIcon.SetActive(barred);
    }
}

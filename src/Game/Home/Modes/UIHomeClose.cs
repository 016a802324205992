using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>The panel of the watching modes: back to the menus, and the navigator and room buttons.</summary>
public sealed class UIHomeClose : Component
{
    [Stored] internal ButtonEx? m_btnCharaChange;
    [Stored] internal ButtonEx? m_btnMove;
    [Stored] internal ButtonEx? m_btnBack;
    [Stored] internal SetWatchMode m_SetWatchMode = null!;

    public void SetInteractable(bool interactable)
    {
        foreach (Button? button in (Button?[])[m_btnCharaChange, m_btnMove, m_btnBack])
        {
            if (button != null)
            {
                button.Interactable = interactable;
            }
        }
    }

    /// <summary>
    /// Back to the menus; the mode controller hides this panel as it applies the mode. A talk that showed the room
    /// alone ends with it, so that its question does not stay over the menus.
    /// </summary>
    public void OnBack()
    {
        if (Work.homeData.homeMode == HomeMode.Extra && HomeCharaView.Exists())
        {
            HomeCharaView.instance.StopExtraTalks();
        }

        m_SetWatchMode.StartNormalMode();
    }

    protected override void OnEnable() => SetInteractable(true);
}

using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>The two popups in which a story asks for the player's name or the production's.</summary>
public sealed partial class UITalkComuWindowMain
{
    [Stored] internal CommonPopupLoader? m_registerPlayer;
    [Stored] internal CommonPopupLoader? m_registerProduct;

    /// <summary>Opens the player's name popup; null without one, or while the window is not shown.</summary>
    public PopupChangeProfileName? registerPlayerName => OpenRegister(m_registerPlayer);

    /// <summary>Opens the production's name popup; null without one, or while the window is not shown.</summary>
    public PopupChangeProfileName? registerProductName => OpenRegister(m_registerProduct);

    private PopupChangeProfileName? OpenRegister(CommonPopupLoader? loader)
    {
        if (loader.OrNull() is not { } popup || !Entity.ActiveInHierarchy)
        {
            return null;
        }

        popup.SetActive(true);
        return popup.addObject.OrNull()?.Get<PopupChangeProfileName>();
    }
}

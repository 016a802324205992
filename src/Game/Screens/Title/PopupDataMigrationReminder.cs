using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>Reminds the player to register a way to take the account to another device.</summary>
public sealed class PopupDataMigrationReminder : Component
{
    [Stored] internal CommonPopupLoader m_popupDataMigrationMethodSelect = null!;

    public void OnClickSetting()
    {
        m_popupDataMigrationMethodSelect.OnActive();
        if (m_popupDataMigrationMethodSelect.addObject.OrNull()?.Get<PopupDataMigrationMethodSelect>() is { } methods)
        {
            methods.SetCallbacks(OnMethodDone);
        }
    }

    public void Close() => GetInParent<UICommonPopup>()?.Close();

    /// <summary>Once a way is registered the reminder has done its work: the start goes on as if continued.</summary>
    private void OnMethodDone(CommandResult? result, CommandError? error)
    {
        if (this != null && Work.isAuth
            && Work.systemConfig is not { transitAndroid: false, transitIOS: false, transitQuorinID: false })
        {
            m_popupDataMigrationMethodSelect.Close();
            GetInParent<UICommonPopup>()?.PressButton(0);
        }
    }
}

using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>Reminds the player to register a way to take the account to another device.</summary>
public sealed class PopupDataMigrationReminder : Component
{
    [Stored] internal CommonPopupLoader m_popupDataMigrationMethodSelect = null!;

    public void OnClickSetting() => m_popupDataMigrationMethodSelect.OnActive();

    public void Close() => GetInParent<UICommonPopup>()?.Close();
}

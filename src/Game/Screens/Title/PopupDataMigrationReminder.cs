using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// Reminds the player to register a way to take the account to another device. The ways open over it, and what they
/// do ends with their own message: the reminder goes only by its own buttons.
/// </summary>
public sealed class PopupDataMigrationReminder : Component
{
    [Stored] internal CommonPopupLoader m_popupDataMigrationMethodSelect = null!;

    public void OnClickSetting() => m_popupDataMigrationMethodSelect.OnActive();

    public void Close() => GetInParent<UICommonPopup>()?.Close();
}

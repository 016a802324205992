using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>Shows what using a recovery item will change, and uses it. It stays open if the server refuses.</summary>
public sealed class PopupConfirmUseItem : Component
{
    /// <summary>Its authored text is the format: {0} the stamina's name, {1} the amount, {2} the item's name.</summary>
    [Stored] internal TextLabel m_confirmText = null!;

    /// <summary>Its authored text is the format: {0} the stamina's name, {1} its cap.</summary>
    [Stored] internal TextLabel m_cautionText = null!;
    [Stored] internal TextLabel m_itemCounts = null!;
    [Stored] internal TextLabel m_staminaCounts = null!;

    private readonly LockObject m_lock = new();
    private string m_confirmFormat = "";
    private string m_cautionFormat = "";
    private int m_itemId;
    private bool m_isBattle;
    private Action? m_used;

    private string energyName => Lang.Get(m_isBattle ? Lang.System.EventBattleEnergy : Lang.System.LiveEnergy);

    public void UseItem()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_lock.Lock(m_isBattle
            ? ApiCommand.eventBattle.UseEventBattleStaminaRecoverItem(
                this, UIEventQZSeq.s_eventId, m_itemId, OnResultUseItem)
            : ApiCommand.user.UseStaminaRecoverItem(this, m_itemId, OnResultUseItem));
    }

    protected override void OnCreate() => (m_confirmFormat, m_cautionFormat) = (m_confirmText.Text, m_cautionText.Text);

    internal void SetUseItem(RecoveryItem item, Action used)
    {
        (m_itemId, m_isBattle, m_used) = (item.record.itemId, item.isBattle, used);
        m_confirmText.Text = string.Format(m_confirmFormat, energyName, item.amount, item.record.name);
        m_cautionText.Text = string.Format(m_cautionFormat, energyName, item.staminaLimit);
        m_cautionText.Entity.SetActive(item.staminaAfter >= item.staminaLimit);
        m_itemCounts.Text = $"{item.holding.num} → {item.holding.num - 1}";
        m_staminaCounts.Text = $"{item.stamina} → {item.staminaAfter}";
    }

    private void OnResultUseItem(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) == null)
        {
            if (m_isBattle)
            {
                Work.eventBattleData.Import(result!);
            }

            SoundManager.Play("SE_SYS_KAIFUKU");
            MessagePopup.Check(Lang.Format(Lang.System.EnergyRecoverResult, energyName));
            Require<UICloseCommonPopup>().ClosePopup();
            m_used?.Invoke();
        }
    }
}

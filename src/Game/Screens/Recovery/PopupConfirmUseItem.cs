/*
 * Previews the effect of one recovery item and sends the request that spends it. SetUseItem comes
 * first: it looks the item up, keeps it in m_item and fills the labels. UseItem then sends the
 * command for that item's kind and holds m_lock with it, and OnResultUseItem imports the answer
 * and closes the popup on success. The preview is worked out once, in SetUseItem, and is not
 * refreshed afterwards.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Screens;

/// <summary>Shows what using a recovery item will change, and uses it. It stays open if the server refuses.</summary>
public sealed class PopupConfirmUseItem : Component
{
    [Stored] internal ItemIcon m_icon = null!;
    [Stored] internal TextLabel m_name = null!;

    /// <summary>Its authored text is the format: {0} the stamina's name, {1} the amount.</summary>
    [Stored] internal TextLabel m_confirmText = null!;

    /// <summary>Its authored text is the format: {0} the stamina's name, {1} its cap.</summary>
    [Stored] internal TextLabel m_cautionText = null!;
    [Stored] internal TextLabel m_energyLabel = null!;
    [Stored] internal TextLabel m_itemCounts = null!;
    [Stored] internal TextLabel m_staminaCounts = null!;
    [Stored] internal Entity? m_liveEnergyIcon;
    [Stored] internal Entity? m_raidEnergyIcon;
    [Stored] internal Entity? m_battleEnergyIcon;

    private readonly LockObject m_lock = new();
    private string? m_confirmFormat;
    private string? m_cautionFormat;
    private RecoveryItem? m_item;
    private Action? m_pressed;

    public void UseItem()
    {
        if (m_lock.isLocked || m_item is not { } item)
        {
            return;
        }

        // Runs before the request, so the caller hears of the press even if the server then
        // refuses; PopupUseRecover uses it to close its list along with this popup.
        m_pressed?.Invoke();
        int itemId = item.record.itemId;
        // Each kind has its own command, and the battle one also needs the current event's id. Any
        // other kind gives null, so nothing is sent or locked.
        ApiCommand? use = item.kind switch
        {
            KIND_STAMINA_RECOVER or KIND_STAMINA_RECOVER_CONSTANT =>
                ApiCommand.user.UseStaminaRecoverItem(this, itemId, OnResultUseItem),
            KIND_BATTLE_RECOVER =>
                ApiCommand.eventBattle.UseEventBattleStaminaRecoverItem(this, UIEventQZSeq.s_eventId, itemId, OnResultUseItem),
            KIND_RAID_RECOVER => ApiCommand.eventQZ.UseEventRaidStaminaRecoverItem(this, itemId, OnResultUseItem),
            _ => null,
        };
        if (use != null)
        {
            m_lock.Lock(use);
        }
    }

    /// <param name="pressed">Told when the use button is pressed.</param>
    internal void SetUseItem(int itemId, Action? pressed = null)
    {
        m_pressed = pressed;
        // When the lookup fails, m_item becomes null, which makes UseItem do nothing, and the
        // labels keep their earlier text.
        if ((m_item = RecoveryItem.Of(itemId)) is not { } item)
        {
            return;
        }

        string energy = Lang.Get(item.energyLabel);
        var (current, cap) = item.pool;
        m_liveEnergyIcon.SetShown(item.kind is KIND_STAMINA_RECOVER or KIND_STAMINA_RECOVER_CONSTANT);
        m_raidEnergyIcon.SetShown(item.kind == KIND_RAID_RECOVER);
        m_battleEnergyIcon.SetShown(item.kind == KIND_BATTLE_RECOVER);
        m_icon.SetMasterId(itemId);
        m_icon.SetNumVisible(false);
        m_name.Text = item.record.name;
        // The formats are saved on the first call only, because the lines below overwrite the
        // labels and their placeholders with finished sentences.
        m_confirmFormat ??= m_confirmText.Text;
        m_cautionFormat ??= m_cautionText.Text;
        m_confirmText.Text = string.Format(m_confirmFormat, energy, item.amount);
        m_cautionText.Text = string.Format(m_cautionFormat, energy, cap);
        // Reaching the cap exactly counts: with a cap of 70, a result of 70 shows the caution and
        // 69 hides it.
        m_cautionText.Entity.SetActive(item.staminaAfter >= cap);
        // The pool's name runs inside the sentences; above its figures it starts a line.
        m_energyLabel.Text = energy.Length == 0 ? energy : char.ToUpperInvariant(energy[0]) + energy[1..];
        // One use spends one item, so 3 held reads as 3 → 2.
        m_itemCounts.Text = $"{item.holding.num} → {item.holding.num - 1}";
        m_staminaCounts.Text = $"{current} → {item.staminaAfter}";
    }

    private void OnResultUseItem(CommandResult? result, CommandError? error)
    {
        // The answer is imported before the error check, so the import does not depend on success;
        // a battle item's answer also updates the separate event battle data.
        Work.Import(result);
        if (m_item?.kind == KIND_BATTLE_RECOVER && result != null)
        {
            Work.eventBattleData.Import(result);
        }

        if (ErrorCheck.Check(result, error) == null && m_item is { } item)
        {
            SoundManager.Play("SE_SYS_KAIFUKU");
            MessagePopup.Check(Lang.Format(Lang.System.EnergyRecoverResult, Lang.Get(item.energyLabel)));
            Require<UICloseCommonPopup>().ClosePopup();
        }
    }
}

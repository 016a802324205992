using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The frame behind the raid pages: the raid stamina and how many fes the player has cleared.</summary>
public sealed class UIRaidRoot : Component
{
    [Stored] internal PrefabLoader? m_staminaLoader;
    [Stored] internal Entity? m_success;
    [Stored] internal TextLabel? m_textSuccess;

    private UIRaidStamina? m_stamina;

    /// <summary>The stamina display, made from its loader on first use.</summary>
    public UIRaidStamina? staminaData => m_stamina != null ? m_stamina : m_stamina = MakeStamina(m_staminaLoader);

    public void Open()
    {
        Entity.SetActive(true);
        UpdateDisplay();
    }

    public void Close() => Entity.SetActive(false);

    public void UpdateDisplay()
    {
        staminaData.OrNull()?.UpdateStamina(true);
        m_textSuccess.SetText(Lang.Fixed("{0}回", Work.raidData.successCount));
    }

    public void HideStamina(bool isHide) => staminaData.OrNull()?.Entity.SetActive(!isHide);

    public void HideSuccess(bool isHide) => m_success.SetShown(!isHide);

    public void HideInformation(bool isHide) => HideSuccess(isHide);

    /// <summary>Makes the stamina display of a loader and places it where the loader stands.</summary>
    internal static UIRaidStamina? MakeStamina(PrefabLoader? loader)
    {
        if (loader == null)
        {
            return null;
        }

        loader.SetActive(true);
        var stamina = loader.Entity.GetInChildren<UIRaidStamina>(includeInactive: true);
        if (stamina != null)
        {
            Place(stamina.Transform);
        }

        return stamina;
    }

    /// <summary>Puts a loaded copy where its loader stands, at its own size.</summary>
    internal static void Place(Transform copy)
    {
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        if (copy is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    protected override void OnEnable() => UpdateDisplay();
}

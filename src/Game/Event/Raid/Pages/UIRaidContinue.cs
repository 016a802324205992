/*
 * Offers the next step after an attack through two attack buttons and a way back. OnStart wires
 * the buttons to the handlers that the owner of the panel sets, passing the stamina cost of the
 * attack. OnUpdate then compares the raid stamina with the last value seen and touches the buttons
 * only when it differs.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>After an attack that left the fes running: attack again, or go back (opening the fes to others).</summary>
public sealed class UIRaidContinue : Component
{
    [Stored] internal PrefabLoader? m_staminaLoader;
    [Stored] internal ButtonEx? m_buttonAttack;
    [Stored] internal ButtonEx? m_buttonAttackSp;
    [Stored] internal ButtonEx? m_buttonTop;

    private UIRaidStamina? m_stamina;
    /// <summary>
    /// The value -1 means that nothing has been compared yet, which forces a refresh of the
    /// buttons.
    /// </summary>
    private int m_beforeStamina = -1;

    public Action<int>? decideAttackHandler { get; set; }
    public Action? decideTopHandler { get; set; }

    /// <summary>
    /// Made from the loader on first use and then kept; OnStart reads it so that the display exists
    /// without anyone asking.
    /// </summary>
    public UIRaidStamina? staminaData => m_stamina != null ? m_stamina : m_stamina = UIRaidRoot.MakeStamina(m_staminaLoader);

    public void Open() => Entity.SetActive(true);

    public void Close() => Entity.SetActive(false);

    protected override void OnStart()
    {
        // The handler is looked up at each press, so it may be set or replaced after OnStart.
        UIRaidPage.Listen(m_buttonAttack, () => decideAttackHandler?.Invoke(RaidData.kStaminaAttack));
        UIRaidPage.Listen(m_buttonAttackSp, () => decideAttackHandler?.Invoke(RaidData.kStaminaAttackSp));
        UIRaidPage.Listen(m_buttonTop, () => decideTopHandler?.Invoke());
        _ = staminaData;
        m_beforeStamina = -1;
    }

    protected override void OnUpdate()
    {
        int stamina = Work.raidData.stamina;
        if (stamina == m_beforeStamina)
        {
            return;
        }

        m_beforeStamina = stamina;
        if (m_buttonAttack != null)
        {
            // With 2 stamina this button is enabled and the stronger attack, which costs 3, is
            // not.
            m_buttonAttack.Interactable = stamina >= RaidData.kStaminaAttack;
        }

        if (m_buttonAttackSp != null)
        {
            m_buttonAttackSp.Interactable = stamina >= RaidData.kStaminaAttackSp;
        }
    }

    /// <summary>
    /// Makes the first update after reopening set the buttons again, even when the stamina is
    /// unchanged.
    /// </summary>
    protected override void OnDisable() => m_beforeStamina = -1;
}

using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>What every raid page shares: opening refreshes it, closing only hides it, and its back button closes it.</summary>
public abstract class UIRaidPage : Component
{
    [Stored] internal ButtonEx? m_buttonBack;

    /// <summary>Runs after the page closed itself through its back button.</summary>
    public Action? decideCloseHandler { get; set; }

    /// <summary>Runs at the start of every <see cref="Open"/>.</summary>
    public Action? onOpenHandler { get; set; }

    /// <summary>Runs when a visible page closes.</summary>
    public Action? onCloseHandler { get; set; }

    public RaidController.RaidScene sceneType { get; set; }

    public bool isLog { get; set; }

    public virtual bool IsHideButtonBack() => false;

    /// <summary>Refreshes the page and shows it, also when it is shown already.</summary>
    public virtual void Open()
    {
        onOpenHandler?.Invoke();
        UpdateDisplay();
        Entity.SetActive(true);
    }

    public virtual void Close()
    {
        if (Entity.ActiveInHierarchy)
        {
            onCloseHandler?.Invoke();
            Entity.SetActive(false);
        }
    }

    public virtual void CloseButton()
    {
        Close();
        decideCloseHandler?.Invoke();
    }

    /// <summary>Fills the page from the raid data; it runs before the page shows.</summary>
    public virtual void UpdateDisplay()
    {
    }

    protected override void OnStart()
    {
        if (m_buttonBack == null)
        {
            return;
        }

        if (IsHideButtonBack())
        {
            m_buttonBack.Entity.SetActive(false);
            return;
        }

        Listen(m_buttonBack, CloseButton);
        if (Transform is RectTransform rect)
        {
            rect.LocalPosition = Vector3.Zero;
            rect.LocalScale = Vector3.One;
        }
    }

    protected override void OnDestroy()
    {
        onOpenHandler = null;
        onCloseHandler = null;
    }

    /// <summary>Replaces what a button does at run time; what its layout binds stays.</summary>
    internal static void Listen(Button? button, Action action)
    {
        if (button != null)
        {
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(action);
        }
    }

    /// <summary>
    /// A share of a gauge as a whole percent, rounded up so that any share shows. The attack that wins a fes may add
    /// more than it still wanted, but no share is more than the whole gauge.
    /// </summary>
    public static string Percent(float ratio) => WholePercent(MathF.Min(ratio, 1f));

    /// <summary>A ratio as a whole percent, rounded up, past 100 where it is more than the whole.</summary>
    internal static string WholePercent(float ratio) =>
        $"{MathF.Ceiling(ratio * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture)}%";

    /// <summary>
    /// A gauge's tension and its maximum, as "tension / maximum". The attack that wins a fes may add more than it
    /// still wanted, and the text says so; only the gauge's bar stops at full.
    /// </summary>
    internal static string TensionText(int tension, int max) => Lang.Fixed("{0} / {1}", tension, max);

    /// <summary>A gauge of tension: the first bar and icon below the final phase, the second from it.</summary>
    internal static void ShowTension(
        float ratio, Transform? gauge, Transform? gaugeDmg, Entity? icon1, Entity? icon2)
    {
        bool isFinal = ratio >= RaidController.kPercentFinal;
        foreach (var bar in new[] { gauge, gaugeDmg })
        {
            if (bar != null)
            {
                bar.LocalScale = new Vector3(ratio, 1, 1);
            }
        }

        gauge.OrNull()?.Entity.SetActive(!isFinal);
        gaugeDmg.OrNull()?.Entity.SetActive(isFinal);
        icon1.SetShown(!isFinal);
        icon2.SetShown(isFinal);
    }
}

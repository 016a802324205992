/*
 * Combines pointer events, the Interactable flag and the surrounding canvas groups into one of
 * four states and shows it by tint or animation. The pointer handlers record whether the pointer
 * is inside and down, then call RefreshState, which goes on to Show if CurrentState gives
 * something new. Enabling, disabling and changed settings go to Show directly. A derived control
 * that overrides a handler has to call the base to keep the state right.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Engine.Ui;

/// <summary>
/// The base of all controls: follows the pointer and shows whether it is hovered, pressed or disabled.
/// </summary>
public class Selectable
    : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler
{
    private bool m_pointerInside;
    private bool m_pointerDown;

    [field: Stored]
    public bool Interactable { get; set => Change(ref field, value); } = true;

    [field: Stored]
    public SelectableTransition Transition { get; set => Change(ref field, value); } = SelectableTransition.ColorTint;

    [field: Stored]
    public StateColors Colors { get; set => Change(ref field, value); } = StateColors.Default;

    [field: Stored]
    public StateTriggers Triggers { get; set; } = new();

    /// <summary>What is tinted. Defaults to the graphic on the control's own entity.</summary>
    [field: Stored]
    public Graphic? TargetGraphic { get; set => Change(ref field, value); }

    public SelectableState State { get; private set; }

    /// <summary>Whether the control's own flag and every canvas group around it allow interaction.</summary>
    public virtual bool IsInteractable() => Interactable && CanvasGroup.AllowInteraction(Transform);

    public virtual void OnPointerDown(PointerData data)
    {
        if (data.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable())
        {
            EventSystem.Current.OrNull()?.Select(Entity);
        }

        // Noted even when the control isn't interactable, so one that becomes so under a held
        // pointer shows as pressed.
        m_pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerData data)
    {
        m_pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerData data)
    {
        m_pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerData data)
    {
        m_pointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect(EventData data) => RefreshState();

    internal void RefreshState()
    {
        // An unchanged state is skipped, so repeated events don't start its fade or trigger anew.
        if (IsActiveAndEnabled && CurrentState() != State)
        {
            Show(CurrentState(), instant: false);
        }
    }

    protected override void OnCreate()
    {
        if (TargetGraphic == null)
        {
            TargetGraphic = Get<Graphic>();
        }
    }

    protected override void OnEnable() => Show(CurrentState(), instant: true);

    protected override void OnDisable()
    {
        // Forgotten here, so the control comes back as neither hovered nor pressed until new
        // pointer events arrive.
        m_pointerInside = false;
        m_pointerDown = false;
        Show(SelectableState.Normal, instant: true);
    }

    /// <summary>
    /// Another parent can mean other canvas groups, and so another answer from IsInteractable.
    /// </summary>
    protected override void OnParentChanged() => RefreshState();

    protected override void OnSettingChanged()
    {
        if (IsActiveAndEnabled)
        {
            // Shown even if the state is the same, because the colours, the transition or the
            // target may be what changed.
            Show(CurrentState(), instant: false);
        }
    }

    /// <summary>Whether a pointer event should work the control.</summary>
    protected bool Accepts(PointerData data) =>
        data.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable();

    private SelectableState CurrentState()
    {
        if (!IsInteractable())
        {
            return SelectableState.Disabled;
        }

        if (!m_pointerInside)
        {
            return SelectableState.Normal;
        }

        // Pressed needs both flags: leaving a held control gives Normal, and coming back with the
        // button still down gives Pressed again.
        return m_pointerDown ? SelectableState.Pressed : SelectableState.Highlighted;
    }

    private void Show(SelectableState state, bool instant)
    {
        State = state;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic != null)
        {
            TargetGraphic.CrossFadeTint(Colors[state] * Colors.Multiplier, instant ? 0 : Colors.FadeSeconds);
        }
        else if (Transition == SelectableTransition.Animation)
        {
            Triggers.Fire(Get<Animator>(), Triggers[state]);
        }
    }
}

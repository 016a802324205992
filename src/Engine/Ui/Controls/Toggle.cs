namespace Solvaren.Engine.Ui;

/// <summary>A check box or, in a <see cref="ToggleGroup"/>, one of a set of choices.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private const float FadeSeconds = 0.1f;

    [Stored]
    private bool m_isOn;

    [Stored]
    private ToggleGroup? m_group;

    /// <summary>Setting it raises <see cref="ValueChanged"/>. Code may turn off the last toggle of any group.</summary>
    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => m_group;
        set
        {
            m_group.OrNull()?.Remove(this);
            m_group = value;
            if (IsActiveAndEnabled)
            {
                JoinGroup();
            }
        }
    }

    /// <summary>Shown while the toggle is on, with the graphics beneath it.</summary>
    [field: Stored]
    public Graphic? CheckMark { get; set => Change(ref field, value); }

    [field: Stored]
    public StoredEvent<bool> ValueChanged { get; set; } = new();

    public void SetWithoutNotice(bool on) => Set(on, notify: false);

    public virtual void OnPointerClick(PointerData data)
    {
        if (!Accepts(data))
        {
            return;
        }

        if (m_isOn && m_group != null && !m_group.AllowSwitchOff)
        {
            // The choice stands, and listeners hear that it was made again.
            ValueChanged.Invoke(true);
        }
        else
        {
            IsOn = !m_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowCheckMark(0);
    }

    protected override void OnDisable()
    {
        m_group.OrNull()?.Remove(this);
        base.OnDisable();
    }

    protected override void OnSettingChanged()
    {
        base.OnSettingChanged();
        ShowCheckMark(0);
    }

    private void JoinGroup()
    {
        if (m_group != null)
        {
            m_group.Add(this);
            if (m_isOn)
            {
                m_group.TurnOffOthers(this);
            }
        }
    }

    private void Set(bool on, bool notify)
    {
        if (on == m_isOn)
        {
            return;
        }

        m_isOn = on;
        if (on && m_group != null && IsActiveAndEnabled)
        {
            m_group.TurnOffOthers(this);
        }

        ShowCheckMark(FadeSeconds);
        if (notify && Entity.IsInScene)
        {
            ValueChanged.Invoke(on);
        }
    }

    private void ShowCheckMark(float seconds)
    {
        if (CheckMark != null)
        {
            foreach (var graphic in CheckMark.GetAllInChildren<Graphic>(includeInactive: true))
            {
                graphic.CrossFadeAlpha(m_isOn ? 1 : 0, seconds, unscaled: true);
            }
        }
    }
}

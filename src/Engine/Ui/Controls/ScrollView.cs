namespace Solvaren.Engine.Ui;

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}

/// <summary>
/// Moves its content behind a viewport by drag, inertia and wheel. It works in steps from wherever the content is, so
/// code may move the content at any time, even during a drag.
/// </summary>
public class ScrollView
    : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>In units a second; anything slower counts as standing still.</summary>
    private const float RestSpeed = 2;

    /// <summary>A touch on a list that moves faster than this only stops it, and presses nothing in it.</summary>
    private const float CatchSpeed = 200;

    /// <summary>How quickly the measured speed follows the finger, per second.</summary>
    private const float SpeedResponse = 20;

    /// <summary>How quickly a turn of the wheel is played out, per second.</summary>
    private const float WheelResponse = 18;

    private Vector2 m_velocity;
    private Vector2 m_pointer;
    private Vector2 m_dragged;
    private Vector2 m_wheelTravel;
    private Vector2? m_reported;

    [field: Stored]
    public RectTransform? Content { get; set; }

    /// <summary>Defaults to the scroll view's own rectangle.</summary>
    [field: Stored]
    public RectTransform? Viewport { get; set; }

    [field: Stored]
    public bool Horizontal { get; set; } = true;

    [field: Stored]
    public bool Vertical { get; set; } = true;

    [field: Stored]
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how many seconds the content takes to spring back.</summary>
    [field: Stored]
    public float Elasticity { get; set; } = 0.1f;

    [field: Stored]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content has left after a second.</summary>
    [field: Stored]
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>Units for each notch of the wheel.</summary>
    [field: Stored]
    public float WheelStep { get; set; } = 90;

    /// <summary>Runs left to right. It is hidden while the content fits.</summary>
    [field: Stored]
    public Scrollbar? HorizontalBar { get; set; }

    /// <summary>Runs bottom to top. It is hidden while the content fits.</summary>
    [field: Stored]
    public Scrollbar? VerticalBar { get; set; }

    /// <summary>Raised with the normalised position, in frames in which that has changed.</summary>
    [field: Stored]
    public StoredEvent<Vector2> ValueChanged { get; set; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>Units a second.</summary>
    public Vector2 Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    /// <summary>(0, 0) shows the lower left of the content and (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => Range(0).Normalized;
        set => ScrollTo(0, value);
    }

    public float VerticalPosition
    {
        get => Range(1).Normalized;
        set => ScrollTo(1, value);
    }

    private RectTransform View => Viewport != null ? Viewport : RectTransform;

    public void StopMovement() => m_velocity = m_wheelTravel = Vector2.Zero;

    public virtual void OnPotentialDrag(PointerData data)
    {
        data.EligibleForClick &= m_velocity.Length() < CatchSpeed;
        StopMovement();
    }

    public virtual void OnBeginDrag(PointerData data)
    {
        IsDragging = IsActiveAndEnabled
            && RectPoints.ScreenToLocal(View, data.Position, data.PressCamera, out m_pointer);
        m_dragged = Vector2.Zero;
    }

    public virtual void OnDrag(PointerData data)
    {
        if (!IsDragging || !RectPoints.ScreenToLocal(View, data.Position, data.PressCamera, out var pointer))
        {
            return;
        }

        for (int axis = 0; axis < 2; axis++)
        {
            if (Scrolls(axis))
            {
                float step = Restrain(axis, pointer[axis] - m_pointer[axis], Movement);
                m_dragged[axis] += step;
                Move(axis, step);
            }
        }

        m_pointer = pointer;
    }

    public virtual void OnEndDrag(PointerData data) => IsDragging = false;

    public virtual void OnScroll(PointerData data)
    {
        // A plain wheel also works a list that only runs sideways.
        var notches = Vertical ? -data.Scroll : new Vector2(data.Scroll.Y - data.Scroll.X, 0);
        m_wheelTravel += notches * WheelStep;
        m_velocity = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        HorizontalBar.OrNull()?.ValueChanged.AddListener(OnHorizontalBar);
        VerticalBar.OrNull()?.ValueChanged.AddListener(OnVerticalBar);
    }

    protected override void OnDisable()
    {
        HorizontalBar.OrNull()?.ValueChanged.RemoveListener(OnHorizontalBar);
        VerticalBar.OrNull()?.ValueChanged.RemoveListener(OnVerticalBar);
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (Content == null || seconds <= 0)
        {
            return;
        }

        Layouts.Update();
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                m_velocity[axis] = m_wheelTravel[axis] = 0;
            }
            else if (IsDragging)
            {
                float speed = Inertia ? m_dragged[axis] / seconds : 0;
                m_velocity[axis] = MathEx.Lerp(m_velocity[axis], speed, seconds * SpeedResponse);
            }
            else
            {
                PlayWheel(axis, seconds);
                Coast(axis, seconds);
            }
        }

        m_dragged = Vector2.Zero;
        ShowOn(HorizontalBar, 0);
        ShowOn(VerticalBar, 1);
        var position = NormalizedPosition;
        if (position != m_reported)
        {
            m_reported = position;
            ValueChanged.Invoke(position);
        }
    }

    private void OnHorizontalBar(float value) => HorizontalPosition = value;

    private void OnVerticalBar(float value) => VerticalPosition = value;

    private bool Scrolls(int axis) => Content != null && (axis == 0 ? Horizontal : Vertical);

    private ScrollRange Range(int axis) => Content == null ? default : ScrollRange.Of(Content, View, axis);

    private float Restrain(int axis, float step, ScrollMovement movement) => movement switch
    {
        ScrollMovement.Elastic => Range(axis).Stretch(step),
        ScrollMovement.Clamped => Range(axis).Clamp(step),
        _ => step,
    };

    private void PlayWheel(int axis, float seconds)
    {
        float travel = m_wheelTravel[axis];
        if (travel != 0)
        {
            float step = Math.Abs(travel) < 1 ? travel : travel * (1 - MathF.Exp(-WheelResponse * seconds));
            m_wheelTravel[axis] -= step;
            Move(axis, Movement == ScrollMovement.Unrestricted ? step : Range(axis).Clamp(step));
        }
    }

    private void Coast(int axis, float seconds)
    {
        float overshoot = Movement == ScrollMovement.Unrestricted ? 0 : Range(axis).Overshoot;
        float speed = m_velocity[axis];
        float step;
        if (overshoot != 0 && Movement == ScrollMovement.Elastic)
        {
            step = MathEx.SmoothDamp(overshoot, 0, ref speed, Elasticity, seconds) - overshoot;
            if (Math.Abs(overshoot + step) < 0.1f)
            {
                (step, speed) = (-overshoot, 0);
            }
        }
        else
        {
            speed = Inertia && Math.Abs(speed) > RestSpeed ? speed * MathF.Pow(Deceleration, seconds) : 0;
            step = speed * seconds;
            if (Movement == ScrollMovement.Clamped && Range(axis).Clamp(step) is var allowed && allowed != step)
            {
                (step, speed) = (allowed, 0);
            }
        }

        m_velocity[axis] = speed;
        Move(axis, step);
    }

    private void ScrollTo(int axis, float normalized)
    {
        if (IsActiveAndEnabled)
        {
            Layouts.Update();
        }

        Move(axis, Range(axis).StepTo(normalized));
        m_velocity[axis] = m_wheelTravel[axis] = 0;
    }

    private void Move(int axis, float step)
    {
        if (Content != null && step != 0)
        {
            var position = Content.AnchoredPosition;
            position[axis] += step;
            Content.AnchoredPosition = position;
        }
    }

    private void ShowOn(Scrollbar? bar, int axis)
    {
        if (bar != null)
        {
            var range = Range(axis);
            bar.Entity.SetActive(range.Hidden > 0);
            bar.Size = range.VisibleShare;
            bar.SetWithoutNotice(range.Normalized);
        }
    }
}

using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A carousel: a scroll view that comes to rest on a whole item of its recycling list.</summary>
public class ScrollRectAdjust : ScrollView
{
    [Stored] internal StoredEvent m_OnIndexChanged = new();
    [Stored] internal StoredEvent m_OnStartScroll = new();
    [Stored] internal StoredEvent m_OnEndScroll = new();
    [Stored] internal StoredEvent m_OnEndAnimation = new();
    [Stored] internal Entity? m_ArrowUp;
    [Stored] internal Entity? m_ArrowDown;
    [Stored] internal float m_adjustTime = 0.1f;
    [Stored] internal float m_startPos;
    [Stored] internal bool m_isElastic;

    /// <summary>When the running snap began; null while there is none.</summary>
    private float? m_adjustStartTime;
    private float m_adjustStartPos;
    private float m_adjustEndPos;
    private OptimizeScrollContent? m_infinityScroll;

    /// <summary>
    /// Items from the start to where the last drag ended: it grows as the list moves on to later items, up or left.
    /// </summary>
    public int index { get; private set; }

    /// <summary>Whether the position is kept within the list.</summary>
    public bool isElastic { get => m_isElastic; set => m_isElastic = value; }

    public bool isVertical => infinityScroll.direction == OptimizeScrollContent.Direction.Vertical;

    public OptimizeScrollContent infinityScroll =>
        m_infinityScroll.OrNull() ?? (m_infinityScroll = Content!.Entity.Require<OptimizeScrollContent>());

    private float position
    {
        get => Content!.AnchoredPosition[isVertical ? 1 : 0];
        set => Content!.AnchoredPosition = Content.AnchoredPosition.WithElement(isVertical ? 1 : 0, value);
    }

    /// <summary>
    /// How far the list has moved on from its start, in units. A vertical list's later items lie below and a
    /// horizontal one's to the right, so the content moves up for one and left for the other.
    /// </summary>
    private float travel
    {
        get => (position - m_startPos) * (isVertical ? 1 : -1);
        set => position = At(value);
    }

    private float At(float distance) => m_startPos + (distance * (isVertical ? 1 : -1));

    public void SetFirstPos() => m_startPos = position;

    /// <summary>Glides to an item, leaving <see cref="index"/> as it is.</summary>
    public void SetPosition(int index) =>
        SnapTo(At(Math.Max(0, Math.Min(index, infinityScroll.GetItemNum() - 1)) * infinityScroll.itemScale));

    /// <summary>Glides on by whole items, as a drag would.</summary>
    public void MoveBy(int items)
    {
        var from = position;
        travel = (index + items) * infinityScroll.itemScale;
        Settle();
        position = m_adjustStartPos = from;
    }

    public override void OnBeginDrag(PointerData eventData)
    {
        base.OnBeginDrag(eventData);
        m_OnStartScroll.Invoke();
    }

    public override void OnEndDrag(PointerData eventData)
    {
        base.OnEndDrag(eventData);
        Settle();
    }

    /// <summary>A notch of the wheel is a drag by one item.</summary>
    public override void OnScroll(PointerData eventData)
    {
        if (eventData.Scroll.Y == 0 || m_adjustStartTime != null || !(Horizontal || Vertical))
        {
            return;
        }

        m_OnStartScroll.Invoke();
        travel -= MathF.Sign(eventData.Scroll.Y) * 0.6f * infinityScroll.itemScale;
        if (m_isElastic)
        {
            KeepWithinList();
        }

        Settle();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_startPos == 0)
        {
            SetFirstPos();
        }
    }

    protected override void OnUpdate()
    {
        if (m_adjustStartTime is not { } startTime)
        {
            if (m_isElastic)
            {
                KeepWithinList();
            }

            return;
        }

        var elapsed = Time.Now - startTime;
        position = MathEx.Lerp(m_adjustStartPos, m_adjustEndPos, elapsed / m_adjustTime);
        if (elapsed > m_adjustTime)
        {
            m_adjustStartTime = null;
            m_OnEndAnimation.Invoke();
        }
    }

    private void Settle()
    {
        var length = infinityScroll.itemScale;
        var before = index;
        index = (int)MathF.Round(travel / length, MidpointRounding.AwayFromZero);
        var target = At(index * length);
        m_OnEndScroll.Invoke();
        if (index != before)
        {
            m_OnIndexChanged.Invoke();
        }

        SnapTo(target);
    }

    private void SnapTo(float target)
    {
        StopMovement();
        m_adjustStartTime = Time.Now;
        m_adjustStartPos = position;
        m_adjustEndPos = target;
    }

    private void KeepWithinList()
    {
        var limit = infinityScroll.itemScale * (infinityScroll.GetItemNum() - 1);
        var atStart = travel <= 0;
        var atEnd = !atStart && travel >= limit;
        if (atStart || atEnd)
        {
            travel = atStart ? 0 : limit;
        }

        m_ArrowUp.SetShown(!atStart);
        m_ArrowDown.SetShown(!atEnd);
    }
}

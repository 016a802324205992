using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>
/// The content of a scroll view that shows a list of any length with a small pool of items, which it moves from one
/// end to the other and refills as the list scrolls.
/// </summary>
public class OptimizeScrollContent : Component
{
    [Stored] internal RectTransform m_listItemBase = null!;
    [Stored] internal int m_instantateItemCount;
    [Stored] internal ScrollType m_scrollType;
    [Stored] internal Direction m_direction;
    [Stored] internal float m_padding;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal int m_maxItemNum = 1;

    /// <summary>The pool, lowest index first.</summary>
    private readonly LinkedList<RectTransform> m_itemList = [];
    private bool m_isBlockScroll;
    private float m_diffPreFramePosition;
    private int m_currentItemNo;
    private bool m_isSetuped;
    private float m_itemScale = -1;

    public enum ScrollType
    {
        /// <summary>A list with two ends.</summary>
        Limited,

        /// <summary>A ring of items that are filled once.</summary>
        Loop,

        /// <summary>Endless; items are given any index, negative ones too, and map it onto their data.</summary>
        Infinite,
    }

    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    public RectTransform[] itemList => [.. m_itemList];

    public int instantateItemCount => m_instantateItemCount;

    public Direction direction => m_direction;

    public bool isBlockScroll
    {
        set
        {
            m_isBlockScroll = value;
            SetAxes();
        }
    }

    /// <summary>From one item to the next: its length and the padding.</summary>
    public float itemScale
    {
        get
        {
            if (m_itemScale == -1)
            {
                m_itemScale = m_listItemBase.SizeDelta[axis] + m_padding;
            }

            return m_itemScale;
        }
    }

    private bool isVertical => m_direction == Direction.Vertical;

    private int axis => isVertical ? 1 : 0;

    /// <summary>Falls as the list scrolls towards later items.</summary>
    private float position => isVertical ? -RectTransform.AnchoredPosition.Y : RectTransform.AnchoredPosition.X;

    public void SetItemNum(int num) => m_maxItemNum = num;

    public int GetItemNum() => m_maxItemNum;

    public float GetPadding() => m_padding;

    public void ResetPosition()
    {
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition.WithElement(axis, 0);
        m_diffPreFramePosition = 0;
        m_currentItemNo = 0;
    }

    /// <summary>
    /// Lays the list out from index 0. Call <see cref="ResetPosition"/> first if it has been scrolled.
    /// </summary>
    public void ResetList()
    {
        SetAxes();
        m_scrollRect.Content = RectTransform;
        m_listItemBase.SetShown(false);
        GrowPool();
        ShowFrom(0);

        m_isSetuped = m_scrollType == ScrollType.Loop;
        m_scrollRect.Movement =
            m_scrollType == ScrollType.Limited ? ScrollMovement.Elastic : ScrollMovement.Unrestricted;
        if (m_scrollType == ScrollType.Limited)
        {
            RectTransform.SizeDelta = RectTransform.SizeDelta.WithElement(axis, itemScale * m_maxItemNum - m_padding);
        }
    }

    /// <summary>Fills the items again where they are.</summary>
    public void ResetNoScrollReset() => ShowFrom(m_currentItemNo);

    public void OnUpdateItem(int itemCount, Entity item)
    {
        var fill = !m_isSetuped;
        if (m_scrollType == ScrollType.Limited)
        {
            fill = itemCount >= 0 && itemCount < m_maxItemNum;
            item.SetActive(fill);
        }

        if (fill)
        {
            item.Get<IOptimizeScrollItem>()?.UpdateItem(itemCount);
        }
    }

    protected override void OnUpdate()
    {
        if (m_itemList.Count == 0 || itemScale <= 0)
        {
            return;
        }

        while (position - m_diffPreFramePosition < -2 * itemScale)
        {
            m_diffPreFramePosition -= itemScale;
            var node = m_itemList.First!;
            m_itemList.Remove(node);
            m_itemList.AddLast(node);
            Show(node.Value, m_instantateItemCount + m_currentItemNo);
            m_currentItemNo++;
        }

        while (position - m_diffPreFramePosition > 0)
        {
            m_diffPreFramePosition += itemScale;
            var node = m_itemList.Last!;
            m_itemList.Remove(node);
            m_itemList.AddFirst(node);
            Show(node.Value, --m_currentItemNo);
        }
    }

    private void SetAxes()
    {
        m_scrollRect.Horizontal = !m_isBlockScroll && !isVertical;
        m_scrollRect.Vertical = !m_isBlockScroll && isVertical;
    }

    private void GrowPool()
    {
        if (m_itemList.Count >= m_instantateItemCount)
        {
            return;
        }

        var missing = (m_scrollType == ScrollType.Loop ? m_maxItemNum : m_instantateItemCount) - m_itemList.Count;
        for (var i = 0; i < missing; i++)
        {
            var item = m_listItemBase.Entity.InstantiateUnder(Transform);
            item.Name = $"{i}";
            item.SetActive(true);
            m_itemList.AddLast(item.Require<RectTransform>());
        }
    }

    private void ShowFrom(int index)
    {
        foreach (var item in m_itemList.Take(m_instantateItemCount))
        {
            Show(item, index++);
        }
    }

    private void Show(RectTransform item, int index)
    {
        item.AnchoredPosition = isVertical ? new Vector2(0, -index * itemScale) : new Vector2(index * itemScale, 0);
        OnUpdateItem(index, item.Entity);
    }
}

/// <summary>An item of a recycling list.</summary>
public interface IOptimizeScrollItem
{
    /// <summary>Shows the entry of that index.</summary>
    void UpdateItem(int itemCount);
}

using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>The featured cards of a gacha, one row of card information each.</summary>
public sealed class PopupGachaPickUpSelect : Component
{
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;

    private readonly List<int> m_cardIdList = [];

    public void SetParam(int[] cardIdList)
    {
        m_cardIdList.Clear();
        m_cardIdList.AddRange(cardIdList);
        m_scrollContent.SetItemNum(m_cardIdList.Count);
        m_scrollContent.ResetList();
    }

    public int GetListData(int itemIndex) => itemIndex >= 0 && itemIndex < m_cardIdList.Count ? m_cardIdList[itemIndex] : 0;
}

/// <summary>One row of the featured cards.</summary>
public sealed class GachaPickUpSelectObject : Component, IOptimizeScrollItem
{
    [Stored] internal PopupGachaPickUpSelect m_PopupGachaPickUpSelect = null!;
    [Stored] internal CardInformation m_CardInformation = null!;

    public void UpdateItem(int itemCount)
    {
        int id = m_PopupGachaPickUpSelect.GetListData(itemCount);
        Entity.SetActive(id >= 1);
        if (id >= 1)
        {
            m_CardInformation.SetParamFromMasterId(id, null, false);
        }
    }
}

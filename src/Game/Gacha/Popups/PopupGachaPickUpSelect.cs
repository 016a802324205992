using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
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

/// <summary>One row of the featured cards: the card, its name and idol; a press opens all about it.</summary>
public sealed class GachaPickUpSelectObject : Component, IOptimizeScrollItem
{
    [Stored] internal PopupGachaPickUpSelect m_PopupGachaPickUpSelect = null!;
    [Stored] internal CardIcon m_CardIcon = null!;
    [Stored] internal TextLabel m_cardName = null!;

    public void UpdateItem(int itemCount)
    {
        int id = m_PopupGachaPickUpSelect.GetListData(itemCount);
        Entity.SetActive(id >= 1);
        if (id >= 1)
        {
            m_CardIcon.SetParamSampleCard(id);
            m_CardIcon.SetClickCardInfo();
            m_cardName.Text = CardMaster.GetCardNameWithRareAndActorName(id);
        }
    }
}

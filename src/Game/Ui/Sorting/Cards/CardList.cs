using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using static Solvaren.Game.Ui.CardSortController;

namespace Solvaren.Game.Ui;

/// <summary>A grid of the player's cards, sorted and filtered as she last chose on that page.</summary>
public sealed class CardList : Component
{
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal OptimizeScrollContent m_optimizeScrollContent = null!;

    /// <summary>Shown while no card passes the filters.</summary>
    [Stored] internal Entity? m_cardNone;
    [Stored] internal CardSortController m_sortCtrl = null!;

    /// <summary>Icons in a row.</summary>
    [Stored] internal int m_itemCnt;

    private bool m_init;

    /// <summary>Lets the screen decorate an icon each time it is given a card.</summary>
    public Action<CardIcon>? updateHandler { get; set; }

    /// <summary>The unit whose cards are marked; below 0 for the main one.</summary>
    public int targetDeckId { get; set; } = -1;

    public void SetListData(string pageKey, IEnumerable<CardData> cards)
    {
        if (!m_init)
        {
            m_init = true;
            m_sortCtrl.changeSortHndler += ResetList;
        }

        m_sortCtrl.SetParam(pageKey, cards);
        ResetList();
    }

    /// <summary>Shows the result from its top.</summary>
    public void ResetList()
    {
        int count = m_sortCtrl.sortedData.Count;
        m_cardNone.SetShown(count == 0);
        m_scrollRect.StopMovement();
        m_optimizeScrollContent.ResetPosition();
        m_optimizeScrollContent.SetItemNum((count + m_itemCnt - 1) / m_itemCnt);
        m_optimizeScrollContent.ResetList();
    }

    public CardData? getListData(int index) => m_sortCtrl.sortedData.ElementAtOrDefault(index);

    /// <summary>Puts the figure that the list is sorted by on an icon.</summary>
    public void UpdateItem(CardIcon icon)
    {
        switch (m_sortCtrl.selectedSort)
        {
            case SortOrder.Rarity or SortOrder.Level:
                icon.SetLevelVisible(true);
                break;
            case SortOrder.Reinforce or SortOrder.ActorId or SortOrder.Created:
                icon.SetReinforceVisible(true);
                break;
            case var sort when StatusOf(sort) is { } status:
                icon.SetCardStatusVisible(true, status);
                break;
        }

        updateHandler?.Invoke(icon);
    }

    /// <summary>Visits the icons of the rows in use, for a screen whose own marks have changed.</summary>
    public void ForceUpdateItem(Action<CardIcon> handler)
    {
        foreach (var row in m_optimizeScrollContent.GetAllInChildren<CardListHorizontalConteiner>())
        {
            row.ForceUpdateItem(handler);
        }
    }

    protected override void OnDestroy() => updateHandler = null;

    private static CardIcon.CardStatus? StatusOf(SortOrder sort) => sort switch
    {
        SortOrder.TotalPower => CardIcon.CardStatus.Total,
        SortOrder.Life => CardIcon.CardStatus.Life,
        SortOrder.Vo => CardIcon.CardStatus.Vocal,
        SortOrder.Da => CardIcon.CardStatus.Dance,
        SortOrder.Pa => CardIcon.CardStatus.Power,
        _ => null,
    };
}

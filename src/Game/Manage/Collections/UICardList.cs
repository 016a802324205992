using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>Every card the player has, sorted and filtered as she chose here last; a tap tells of the card.</summary>
public sealed class UICardList : Component
{
    public const string kPageKey = "UICardList";

    [Stored] internal CardList m_cardList = null!;

    protected override void OnStart()
    {
        m_cardList.updateHandler = CardItemOptionSet;
        m_cardList.SetListData(kPageKey, Work.cardDataList);
    }

    private static void CardItemOptionSet(CardIcon icon)
    {
        if (icon.cardData != null)
        {
            icon.SetClickCardInfo();
        }
    }
}

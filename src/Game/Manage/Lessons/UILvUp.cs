/*
 * Lists the cards that can still gain levels, beside the player's lesson points. A click on an
 * icon reaches SetSelectCard, which activates the loader, takes the panel from its instance and
 * hands it the card id; the lesson itself runs in that panel. PageReset refreshes the list and
 * points on start and on later enables.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The level-up lesson: the cards below their level cap, one of which opens the panel that levels it.</summary>
public sealed class UILvUp : Component
{
    public const string kPageKey = "UILvUp";

    [Stored] internal TextLabel m_lessonPoint = null!;
    [Stored] internal CardList m_cardList = null!;

    /// <summary>Copies the level panel when it is first wanted.</summary>
    [Stored] internal PrefabLoader m_selectLoader = null!;

    private UILvUpSelectLevel? m_selectList;
    private bool m_isInit;

    public void SetSelectCard(int cardId)
    {
        if (cardId == 0)
        {
            return;
        }

        // Activated before the instance is read, since the panel may not exist until then; without
        // an instance nothing more happens.
        m_selectLoader.SetActive(true);
        m_selectList = m_selectLoader.instance.OrNull()?.Get<UILvUpSelectLevel>();
        m_selectList.OrNull()?.SetSelectCard(cardId);
    }

    public void PageReset()
    {
        m_lessonPoint.Text = Work.userData.lessonPoint.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
        m_cardList.updateHandler = CardItemOptionSet;
        // A card at level 40 with a cap of 40 is left out, and returns at the next reset once its
        // cap is 45.
        m_cardList.SetListData(kPageKey, Work.cardDataList.Where(card => card.level < card.levelMax));
    }

    protected override void OnStart()
    {
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_CARD_LESSON);
        PageReset();
        // From here on OnEnable refills the page too, so changes made elsewhere show when it
        // reopens.
        m_isInit = true;
    }

    protected override void OnEnable()
    {
        if (m_isInit)
        {
            PageReset();
        }
    }

    protected override void OnDestroy() => m_selectList = null;

    private void CardItemOptionSet(CardIcon icon)
    {
        if (icon.cardData != null)
        {
            icon.SetClickReturnMasterIdDelegate(SetSelectCard);
        }
    }
}

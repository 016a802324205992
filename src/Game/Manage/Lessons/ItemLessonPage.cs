/*
 * Takes the player from picking a card to seeing the result. PageReset fills the list and clears
 * the choice, a click on an icon calls SetSelectCard, OpenConfirmPopup shows the item, Exec sends
 * the request under a lock, and OnResultCardLesson imports the answer and opens the result popup.
 * The steps share the chosen card id and item id, where 0 means none. The result's first button
 * runs PageReset, so the list is filtered again before the next lesson.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// A lesson that spends one growth item on one card: the player picks a card, sees the item that it needs and how
/// many she has, and confirms. The classes that derive name the cards, the item, the command and the result.
/// </summary>
public abstract class ItemLessonPage : Component
{
    [Stored] internal CommonPopupLoader m_confirmPopup = null!;
    [Stored] internal CommonPopupLoader m_resultPopup = null!;
    [Stored] internal CardDataSetter m_targetCard = null!;
    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal TextLabel m_itemName = null!;
    [Stored] internal TextLabel m_itemCnt = null!;
    [Stored] internal ButtonEx m_decideBtn = null!;
    [Stored] internal LessonWaitAnimation m_waitAnimation = null!;
    [Stored] internal CardList m_cardList = null!;

    /// <summary>
    /// Made in OnCreate and tested in Exec, so that a second yes sends nothing while it is locked.
    /// </summary>
    private LockObject m_lock = null!;
    private int m_selectCardId;
    /// <summary>
    /// Item that the chosen card needs, set even when the player owns none of it; 0 when no card or
    /// no item was found.
    /// </summary>
    private int m_useItemId;
    /// <summary>
    /// Set at the end of OnStart, which does the first fill; OnEnable refills the page only after
    /// that.
    /// </summary>
    private bool m_isInit;

    public int selectCardId => m_selectCardId;

    public int useItemId => m_useItemId;

    private protected abstract CSDEF.LOCAL.TUTORIAL_GROUPID helpGroup { get; }

    private protected abstract string pageKey { get; }

    /// <summary>The needed item of a card, by its rarity and event flag.</summary>
    private protected abstract ItemRecord? ItemFor(CardData card);

    private protected abstract bool IsListed(CardData card);

    /// <summary>Takes what the result compares with, just before the request.</summary>
    private protected abstract void TakeBefore(CardData card);

    /// <summary>
    /// The command returned is what Exec locks on, and the callback has to be passed on, since it
    /// ends the wait and opens the result.
    /// </summary>
    private protected abstract ApiCommand Send(int cardId, int itemId, CommandRequest.Callback callback);

    private protected abstract void ShowResult(CommonPopupLoader popup, int cardId);

    public void SetSelectCard(int cardId)
    {
        // Stored before the list is updated, because MarkSelected compares each icon's card with
        // this field.
        m_selectCardId = cardId;
        m_targetCard.SetCardId(cardId);
        ShowSelected(Work.cardDataList.GetData(cardId));
        m_cardList.ForceUpdateItem(MarkSelected);
        if (Work.cardDataList.GetData(cardId) is { } card && ItemFor(card) is { } item)
        {
            m_itemName.Text = item.name;
            m_useItemId = item.itemId;
            // An item without an entry counts as 0 owned, which turns the button off; one owned is
            // enough to turn it on.
            int owned = Work.itemData.GetData(item.itemId)?.num ?? 0;
            m_itemCnt.Text = owned.ToString(CultureInfo.InvariantCulture);
            m_decideBtn.Interactable = owned > 0;
        }
        else
        {
            m_itemName.Text = "";
            // With 0 here Exec returns early, so an item left from an earlier choice can't be sent
            // for this card.
            m_useItemId = 0;
            // A dash means that no card is chosen, a zero that the chosen id has no card or no
            // matching item.
            m_itemCnt.Text = cardId == 0 ? "-" : "0";
            m_decideBtn.Interactable = false;
        }
    }

    public void OpenConfirmPopup()
    {
        m_confirmPopup.SetActive(true);
        m_confirmPopup.addObject.OrNull()?.GetInChildren<ItemDataSetter>()?.SetItemId(m_useItemId);
    }

    /// <summary>Sends the lesson, from the confirmation's yes.</summary>
    public void Exec()
    {
        // The stock and the card are looked up again here, since Work may have changed between the
        // choice and the yes.
        if (!Work.isAuth || m_lock.isLocked || m_selectCardId == 0 || m_useItemId == 0
            || Work.itemData.GetNum(m_useItemId) < 1 || Work.cardDataList.GetData(m_selectCardId) is not { } card)
        {
            return;
        }

        m_waitAnimation.WaitAnimation();
        // Has to come before the request, because the answer is imported into Work and the old
        // values can't be read from the card afterwards.
        TakeBefore(card);
        m_lock.Lock(Send(m_selectCardId, m_useItemId, OnResultCardLesson));
    }

    public void PageReset()
    {
        m_waitAnimation.StopWaitAnimation();
        // Set before the data, so that icons filled from the new list already get their mark and
        // click handler.
        m_cardList.updateHandler = CardItemOptionSet;
        m_cardList.SetListData(pageKey, Work.cardDataList.Where(IsListed));
        SetSelectCard(0);
    }

    /// <summary>What a page shows of the card chosen, besides what every page shows.</summary>
    private protected virtual void ShowSelected(CardData? card)
    {
    }

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnStart()
    {
        PopupTutorialDescription.Set(helpGroup);
        PageReset();
        m_cardIcon.SetClickCardInfo();
        m_isInit = true;
    }

    protected override void OnEnable()
    {
        if (m_isInit)
        {
            PageReset();
        }
    }


    protected override void OnDestroy() => m_lock.Dispose();

    private void CardItemOptionSet(CardIcon icon)
    {
        if (icon.cardData == null)
        {
            return;
        }

        MarkSelected(icon);
        icon.SetClickReturnMasterIdDelegate(SetSelectCard);
    }

    /// <summary>
    /// Tests for a missing card itself, because SetSelectCard passes it straight to the list
    /// without the check in CardItemOptionSet.
    /// </summary>
    private void MarkSelected(CardIcon icon) =>
        icon.SetSelectedVisible(icon.cardData != null && icon.cardData.cardId == m_selectCardId);

    private void OnResultCardLesson(CommandResult? result, CommandError? error)
    {
        // Runs before the error check and so for refused lessons too; ShowResult below depends on
        // it, as results read the card from Work.
        Work.Import(result);
        m_waitAnimation.StopWaitAnimation();
        if (ErrorCheck.Check(result, error) == null)
        {
            // The same popup serves each lesson, so without this PageReset would be added again
            // and run once for every lesson done.
            m_resultPopup.onButton1.RemoveAllListeners();
            m_resultPopup.onButton1.AddListener(PageReset);
            m_resultPopup.SetActive(true);
            ShowResult(m_resultPopup, m_selectCardId);
        }
    }
}

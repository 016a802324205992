/*
 * Runs one card's lesson from choice to result. SetSelectCard copies the card, and each tap on a
 * row comes back through addSelectItem or subSelectItem, which changes the copy's experience and
 * redraws, so the preview moves without writing to the player's own card. StartLesson turns the
 * rows' counts into item ids, takes a fresh copy as the state before the lesson and sends the
 * request. The answer opens the result popup, which is given callbacks to close the panel or to
 * begin again with the same card. OnCreate has to run first, since it makes the lock and reads the
 * label formats.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The panel of one card's skill lesson: up to ten of the player's skill-lesson items, with a preview of the level and
/// experience they give. It destroys itself when it is hidden.
/// </summary>
public sealed class UISkillLessonSelectItem : Component
{
    public const int kItemLimit = 10;

    [Stored] internal Transform m_listConteiner = null!;
    [Stored] internal UISkillLessonSelectListItem m_listItem = null!;
    [Stored] internal Entity m_itemNone = null!;
    [Stored] internal CardDataSetter m_targetCard = null!;
    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal TextLabel m_skillLv = null!;
    [Stored] internal TextLabel m_skillLvMax = null!;

    /// <summary>Its text is a format for the levels that the choice adds.</summary>
    [Stored] internal TextLabel m_skillLevelInc = null!;
    [Stored] internal InstantBarGauge m_gauge = null!;
    [Stored] internal TextLabel m_expLeft = null!;

    /// <summary>Its text is a format for the items chosen and the limit.</summary>
    [Stored] internal TextLabel m_itemCnt = null!;
    [Stored] internal ButtonEx m_nextBtn = null!;
    [Stored] internal TextLabel m_getEpxText = null!;
    [Stored] internal CommonPopupLoader m_resultPopup = null!;
    [Stored] internal LessonWaitAnimation m_waitAnimation = null!;
    [Stored] internal UIAnimation m_animation = null!;

    private readonly List<UISkillLessonSelectListItem> m_itemList = [];
    private LockObject m_lock = null!;
    private string m_skillLevelIncText = "{0}";
    private string m_itemCntText = "{0}/{1}";
    /// <summary>
    /// Serves two purposes in turn: while items are being chosen it is the preview and carries
    /// their experience, and from StartLesson on it is the card as it was before the lesson.
    /// </summary>
    private CardData? m_beforeCard;
    private int m_resultType;
    private int m_selectCardId;
    private int m_beforeSPLv;
    private int m_getExp;
    private int m_selectItemNum;

    public IReadOnlyList<UISkillLessonSelectListItem> itemList => m_itemList;

    public CardData? previewCard => m_beforeCard;

    /// <summary>The items to send: each row's item once for every piece chosen, in row order.</summary>
    public static int[] ItemIds(IEnumerable<(int ItemId, int UseNum)> rows) =>
        [.. rows.SelectMany(row => Enumerable.Repeat(row.ItemId, row.UseNum))];

    public void SetSelectCard(int cardId)
    {
        m_selectCardId = cardId;
        m_beforeCard = new CardData(0);
        // An id that finds no card leaves the new CardData(0) in place, so the steps below still
        // have an object to read.
        Work.cardDataList.GetData(cardId)?.CopyTo(m_beforeCard);
        m_targetCard.SetCardData(m_beforeCard, false);
        m_skillLvMax.Text = "/" + m_beforeCard.sp_levelMax.ToString(CultureInfo.InvariantCulture);
        m_getExp = 0;
        // The base for the level gain: a preview that moves from level 3 to level 5 shows 5 - 3 =
        // 2.
        m_beforeSPLv = m_beforeCard.sp_level;
        m_selectItemNum = 0;
        m_nextBtn.Interactable = false;
        ResetList();
        UpdateExpInfo();
    }

    public void addSelectItem(int exp) => ChangeChoice(exp, 1);

    /// <summary>
    /// Rows pass the item's value as it is, so the sign is turned here: taking back an item worth
    /// 100 changes the experience by -100 and the count by -1.
    /// </summary>
    public void subSelectItem(int exp) => ChangeChoice(-exp, -1);

    public void OnBackBtn()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_animation.CloseAnimation();
    }

    public void ReLesson() => SetSelectCard(m_selectCardId);

    public void StartLesson()
    {
        if (m_getExp == 0 || !Work.isAuth || m_lock.isLocked || Work.cardDataList.GetData(m_selectCardId) is not { } card)
        {
            return;
        }

        m_waitAnimation.WaitAnimation();
        // The counts have to be read before the next line clears them. Two of item 7 and one of
        // item 9 give 7, 7, 9, and a row at 0 adds nothing.
        int[] itemIds = ItemIds(m_itemList.Select(row => (row.itemData?.masterId ?? 0, row.useNum)));
        m_itemList.ForEach(row => row.useNum = 0);
        // The preview already holds the chosen experience, so the state for the result popup is
        // copied anew from the player's card, ahead of the request.
        m_beforeCard = new CardData(0);
        card.CopyTo(m_beforeCard);
        m_lock.Lock(ApiCommand.card.LessonCardBySkillGrowthItem(this, m_selectCardId, itemIds, OnResultCardSkillLesson));
    }

    protected override void OnCreate()
    {
        m_lock = new LockObject(this);
        // Both labels hold their formats as text, which UpdateExpInfo overwrites, so the formats
        // are kept before the first redraw.
        m_skillLevelIncText = m_skillLevelInc.Text;
        m_itemCntText = m_itemCnt.Text;
    }

    protected override void OnStart() => m_cardIcon.SetClickCardInfo();

    protected override void OnDisable() => Entity.Destroy();

    protected override void OnDestroy()
    {
        m_itemList.Clear();
        m_beforeCard = null;
        m_lock.Dispose();
    }

    private void ChangeChoice(int exp, int pieces)
    {
        m_getExp += exp;
        if (m_beforeCard != null)
        {
            // Only the total is written here; UpdateExpInfo then reads the level and the
            // experience within it from the same copy.
            m_beforeCard.sp_expTotal += exp;
        }

        m_selectItemNum += pieces;
        UpdateExpInfo();
    }

    private void ResetList()
    {
        // Rows are built anew on each call, also when ReLesson comes back here, so their owned
        // numbers come from the item data as it stands then. The entities are destroyed before the
        // list that reaches them is cleared.
        m_itemList.ForEach(row => row.Entity.Destroy());
        m_itemList.Clear();
        foreach (var item in Work.itemData.GetDataFromAction(CSDEF.ITEM.KIND_GROWTH))
        {
            if (item.num < 1)
            {
                continue;
            }

            var row = m_listItem.Entity.InstantiateUnder(m_listConteiner).Require<UISkillLessonSelectListItem>();
            row.Entity.SetActive(true);
            row.SetItemId(item.masterId);
            row.addItemHandler = addSelectItem;
            row.subItemHandler = subSelectItem;
            m_itemList.Add(row);
        }

        m_itemNone.SetActive(m_itemList.Count == 0);
        m_waitAnimation.StopWaitAnimation();
    }

    private void UpdateExpInfo()
    {
        if (m_beforeCard is not { } card)
        {
            return;
        }

        m_skillLv.Text = card.sp_level.ToString(CultureInfo.InvariantCulture);
        m_skillLevelInc.Text = string.Format(CultureInfo.InvariantCulture, m_skillLevelIncText, card.sp_level - m_beforeSPLv);
        // With 100 needed and 40 gained it shows 60; the floor of 0 keeps a surplus from showing
        // as a negative number.
        m_expLeft.Text = Math.Max(card.sp_expNeed - card.sp_exp, 0).ToString(CultureInfo.InvariantCulture);
        m_gauge.SetRatioFix(card.sp_exp, card.sp_expNeed);
        m_itemCnt.Text = string.Format(CultureInfo.InvariantCulture, m_itemCntText, m_selectItemNum, kItemLimit);
        m_getEpxText.Text = m_getExp.ToString(CultureInfo.InvariantCulture);
        // The limit counts the pieces of all rows together: at nine a further one may be added, at
        // ten none. A preview that has reached the top level also stops adding, and each row still
        // applies its own stock limit.
        bool allowed = !card.isSpLevelMax && m_selectItemNum < kItemLimit;
        m_itemList.ForEach(row => row.AddBtnEnable(allowed));
        m_nextBtn.Interactable = m_selectItemNum > 0;
    }

    private void OnResultCardSkillLesson(CommandResult? result, CommandError? error)
    {
        // OnDestroy clears m_beforeCard, so an answer that arrives after that opens no popup.
        if (LessonAnswers.TryReadGrade(result, error, m_waitAnimation, out m_resultType) && m_beforeCard != null)
        {
            // The player's card is looked up again, because m_beforeCard still holds the state
            // before the lesson. A card that is not found counts as unable to grow.
            bool canGrow = Work.cardDataList.GetData(m_selectCardId) is { isSpLevelMax: false };
            LessonAnswers.OpenResult<PopupSkillLessonResult>(m_resultPopup, canGrow, m_animation.CloseAnimation, ReLesson)
                .OrNull()?.SetLessonResult(m_resultType, m_beforeCard);
        }
    }
}

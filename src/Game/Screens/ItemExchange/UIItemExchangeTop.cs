/*
 * Runs the exchange screen as two steps, Top and List, each entered when a server answer arrives.
 * OnStart and Back ask for the groups, and OnGroupList builds their buttons; pressing one calls
 * SelectTop, whose answer OnLineup reads, sorts and shows. SelectList opens the popup for an
 * offer, which comes back through ResetAPI after a purchase, EndBuy on cancel or Back on an error.
 * Requests share m_lock, so a new one is refused while another runs. ResetList draws the list and,
 * through m_isNoResetPosition, decides whether it stays scrolled where it was.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Screens;

/// <summary>
/// The item exchange: the groups of offers at the top, and a group's offers in a list, where the player gives up
/// items or jewels for rewards. Everything comes from the server on each visit.
/// </summary>
public sealed partial class UIItemExchangeTop : SingletonComponent<UIItemExchangeTop>
{
    public const string kPageKey = "UIItemExchangeTop";

    [Stored] internal Entity m_topPanel = null!;
    [Stored] internal Entity m_lineupPanel = null!;
    [Stored] internal Entity m_leftPanel = null!;
    [Stored] internal Entity m_homeButton = null!;
    [Stored] internal Entity m_backButton = null!;
    [Stored] internal BtnItemExchangeDefault m_defaultButton = null!;
    [Stored] internal RectTransform m_defaultParent = null!;
    [Stored] internal BtnItemExchange m_eventButton = null!;
    [Stored] internal RectTransform m_eventParent = null!;
    [Stored] internal Entity m_noEventNotice = null!;
    [Stored] internal TextLabel m_titleText = null!;
    [Stored] internal ExchangeItemIcon m_paymentIcon = null!;
    [Stored] internal RectTransform m_paymentParent = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal ScrollView m_scrollView = null!;
    [Stored] internal CommonPopupLoader m_popupLoader = null!;
    [Stored] internal ShopSortController m_sortCtrl = null!;
    [Stored] internal Entity m_noMatchNotice = null!;
    [Stored] internal Entity m_jewelPanel = null!;
    [Stored] internal TextLabel m_jewelTotalText = null!;
    [Stored] internal TextLabel m_jewelPaidText = null!;
    [Stored] internal TextLabel m_jewelFreeText = null!;
    [Stored] internal Entity m_paymentRow = null!;

    private Step m_Step;
    /// <summary>
    /// SelectTop sets only its id at first; the name shown as the title comes with the lineup's
    /// answer.
    /// </summary>
    private ExchangeShopGroupList.Data m_selectShop = new();
    private ExchangeShopLineupList.Data? m_selectLineup;
    private readonly ExchangeShopGroupList m_ShopDataList = new();
    private readonly ExchangeShopLineupList m_LineupDataList = new();
    /// <summary>
    /// The payment items of the open group. ReadLineup sets an entry's id to 0 to keep it from
    /// getting an icon.
    /// </summary>
    private readonly ExchangeShopLineupItemList m_ExchangeItemDataList = new();
    private readonly List<Entity> m_IconList = [];
    private readonly List<Entity> m_ExchangeItemIconList = [];
    private LockObject m_lock = null!;
    /// <summary>
    /// Makes the next ResetList keep the scroll position. ResetList then sets it to its keep
    /// argument, and going to Top clears it.
    /// </summary>
    private bool m_isNoResetPosition;
    /// <summary>
    /// A group to open straight away, handed over by the home screen; 0 for none.
    /// </summary>
    private int m_firstShopGroupId;

    public enum Step
    {
        Top,
        List,
    }

    public Step step => m_Step;

    public ExchangeShopLineupList.Data? selectLineup => m_selectLineup;

    public void SelectTop(int shopGroupId)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_selectShop.shop_group_id = shopGroupId;
        m_lock.Lock(ApiCommand.shop.GetLineup(this, shopGroupId, OnLineup));
    }

    public void Back()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        // The step changes before the answer comes, so an item update in between does not redraw
        // the list that is being left. The panels change only in ApplyStep.
        m_selectShop.shop_group_id = 0;
        m_Step = Step.Top;
        m_lock.Lock(ApiCommand.shop.GetShopGroupList(this, OnGroupList));
    }

    public ExchangeShopLineupList.Data? GetListData(int index) => m_sortCtrl.GetSortedData(index);

    /// <summary>
    /// Listens to the player's items, so held amounts follow any change; ResetList ignores it
    /// outside the List step.
    /// </summary>
    public void Refresh()
    {
        if (Entity != null)
        {
            ResetList(keep: true);
        }
    }

    public void ResetListSort() => ResetList(keep: false);

    /// <summary>
    /// The popup's cancel callback: redraws the rows and counts in place, without asking the
    /// server. For jewels the icon shows the joint total whatever number it is given.
    /// </summary>
    public void EndBuy()
    {
        m_scrollContent.ResetNoScrollReset();
        foreach (var icon in m_ExchangeItemIconList)
        {
            var counter = icon.Require<ExchangeItemIcon>();
            counter.SetParam(counter.GetItemId(), Work.itemData.GetNum(counter.GetItemId()));
        }
    }

    /// <summary>
    /// The popup's finish callback: asks for the same group again, since a purchase can change its
    /// offers, and sets the flag first so that the answer does not scroll the list to the top.
    /// </summary>
    public void ResetAPI()
    {
        m_isNoResetPosition = true;
        SelectTop(m_selectShop.shop_group_id);
    }

    public void SelectList(ExchangeShopLineupList.Data? lineup)
    {
        // Too few jewels means no popup. With 500 paid and 300 free, a price of 600 is refused in
        // paid jewels (500) but opens in free ones (800). Other payment items are not compared
        // here.
        if (lineup == null
            || (ExchangeWallet.IsJewel(lineup.payment_item_id) && ExchangeWallet.Owned(lineup.payment_item_id) < lineup.price))
        {
            return;
        }

        m_selectLineup = lineup;
        bool isJewel = ExchangeWallet.IsJewel(lineup.payment_item_id);
        m_popupLoader.SetTitle(Lang.Get(isJewel ? Lang.Shop.StoneExchangeTitle : Lang.Shop.ItemExchangeTitle));
        m_popupLoader.SetActive(true);
        m_isNoResetPosition = true;
        m_popupLoader.addObject.OrNull()?.Get<PopupItemExchange>().OrNull()?.SetParam(lineup, ResetAPI, EndBuy, Back);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_lock = new LockObject(Entity);
    }

    /// <summary>
    /// Paired with OnDisable, so a screen that is off is not redrawn and no listener is left
    /// behind.
    /// </summary>
    protected override void OnEnable() => Work.itemData.updateListener += Refresh;

    protected override void OnDisable() => Work.itemData.updateListener -= Refresh;

    protected override void OnStart()
    {
        m_noMatchNotice.SetActive(false);
        m_leftPanel.SetActive(false);
        var home = Work.homeData;
        if (home.moveParam > 0)
        {
            m_firstShopGroupId = home.moveParam;
            // Cleared once taken, so that the next visit does not jump to the same group.
            home.moveParam = 0;
        }

        m_sortCtrl.changeSortHndler += ResetListSort;
        m_lock.Lock(ApiCommand.shop.GetShopGroupList(this, OnGroupList));
    }

    private void OnGroupList(CommandResult? result, CommandError? error)
    {
        // Without the groups there is nothing to show, so an error leads back to the home screen.
        m_lock += ErrorCheck.Check(result, error, () => SceneManager.Load(SceneNames.HomeMain));
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        Work.Import(result);
        ReadGroups(m_ShopDataList, result);
        BuildGroupButtons();
        // A group that is not in the list is ignored and the top is shown instead.
        if (m_firstShopGroupId > 0 && m_ShopDataList.Exist(group => group.shop_group_id == m_firstShopGroupId))
        {
            int first = m_firstShopGroupId;
            // Cleared before the jump, or Back would fetch the groups and land in the same group
            // again.
            m_firstShopGroupId = 0;
            SelectTop(first);
            return;
        }

        m_firstShopGroupId = 0;
        m_Step = Step.Top;
        ApplyStep();
        m_lock += PopupTutorialDescription.Set(HelpGroup.L_SHOP);
    }

    private void BuildGroupButtons()
    {
        // Back fetches the groups anew, so the old buttons must go first or they would pile up.
        foreach (var button in m_IconList)
        {
            button.Destroy();
        }

        m_IconList.Clear();
        int events = 0;
        foreach (var group in m_ShopDataList)
        {
            ShopGroupButton button;
            // Image id 0 gives a permanent button, 12 an event button with banner 12. Only the
            // latter count towards the notice that there are no events.
            if (group.image_id < 1)
            {
                var permanent = m_defaultButton.ShowCopy(m_defaultParent);
                permanent.SetParam(group, SelectTop);
                button = permanent;
            }
            else
            {
                var seasonal = m_eventButton.ShowCopy(m_eventParent);
                seasonal.SetParam(group, SelectTop);
                button = seasonal;
                events++;
            }

            m_IconList.Add(button.Entity);
        }

        m_noEventNotice.SetActive(events == 0);
    }

    private void OnLineup(CommandResult? result, CommandError? error)
    {
        m_lock += ErrorCheck.Check(result, error, Back);
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        // Goes before ReadLineup, which takes the jewel total from Work.itemData.
        Work.Import(result);
        ReadLineup(m_selectShop, m_ExchangeItemDataList, m_LineupDataList, result);
        m_sortCtrl.SetParam(kPageKey, m_LineupDataList);
        m_Step = Step.List;
        ApplyStep();
        m_lock += PopupTutorialDescription.Set(HelpGroup.L_SHOP);
    }

    internal static void ReadGroups(ExchangeShopGroupList groups, CommandResult answer) =>
        groups.Import(answer.GetChildren("shop_group_list"));

    /// <summary>Free jewels are not shown apart: the paid jewels' icon counts both.</summary>
    internal static void ReadLineup(
        ExchangeShopGroupList.Data group,
        ExchangeShopLineupItemList payments,
        ExchangeShopLineupList lineup,
        CommandResult answer)
    {
        // An answer without this child leaves the group's earlier name and id in place.
        if (answer.TryGetChild("shop_group", out var read))
        {
            group.Import(read);
        }

        lineup.Import(answer.GetChildren("shop_list"));
        payments.Import(answer.GetChildren("payment_item_list"));
        // With 300 paid and 200 free jewels, the free entry's id becomes 0 and the paid entry's
        // number 500.
        foreach (var item in payments)
        {
            if (item.item_id == CSDEF.ITEM.ITEM_ID_FREE_STONE)
            {
                item.item_id = 0;
            }
            else if (item.item_id == CSDEF.ITEM.ITEM_ID_STONE)
            {
                item.num = ExchangeWallet.Jewels;
            }
        }
    }

    private void ApplyStep()
    {
        m_leftPanel.SetActive(true);
        bool isList = m_Step == Step.List;
        m_topPanel.SetActive(!isList);
        m_lineupPanel.SetActive(isList);
        m_homeButton.SetActive(!isList);
        m_backButton.SetActive(isList);
        if (isList)
        {
            // Passing false still keeps the position when ResetAPI has set the flag, as the two
            // are joined with "or".
            ResetList(keep: false);
        }
        else
        {
            m_isNoResetPosition = false;
        }
    }

    /// <summary>
    /// Example: after ResetAPI the flag is true, so a call with keep false holds the position and
    /// then clears the flag; the next change of sorting starts at the top.
    /// </summary>
    private void ResetList(bool keep)
    {
        if (m_Step != Step.List)
        {
            return;
        }

        m_isNoResetPosition |= keep;
        int count = m_sortCtrl.sortedData.Count;
        // Told only when the group has offers but the sorted data holds none; a group without
        // offers gets no notice.
        m_noMatchNotice.SetActive(count == 0 && m_LineupDataList.Count > 0);
        m_titleText.Text = m_selectShop.name;
        bool hasJewels = BuildPaymentIcons();
        if (m_isNoResetPosition)
        {
            m_scrollContent.SetItemNum(count);
            m_scrollContent.ResetNoScrollReset();
            m_isNoResetPosition = keep;
        }
        else
        {
            m_scrollView.NormalizedPosition = Vector2.One;
            m_scrollContent.ResetPosition();
            m_scrollContent.SetItemNum(count);
            m_scrollContent.ResetList();
        }

        m_jewelPanel.SetActive(hasJewels);
        // The jewel panel with its total, paid and free figures takes the place of the row of
        // payment icons.
        m_paymentRow.SetActive(!hasJewels);
        if (hasJewels)
        {
            m_jewelTotalText.Text = Count(ExchangeWallet.Jewels);
            m_jewelPaidText.Text = Count(Work.itemData.GetNum(CSDEF.ITEM.ITEM_ID_STONE));
            m_jewelFreeText.Text = Count(Work.itemData.GetNum(CSDEF.ITEM.ITEM_ID_FREE_STONE));
        }
    }

    /// <returns>Whether a payment is in jewels.</returns>
    private bool BuildPaymentIcons()
    {
        foreach (var icon in m_ExchangeItemIconList)
        {
            icon.Destroy();
        }

        m_ExchangeItemIconList.Clear();
        bool hasJewels = false;
        foreach (var item in m_ExchangeItemDataList)
        {
            // Free jewels, marked by ReadLineup.
            if (item.item_id == 0)
            {
                continue;
            }

            var icon = m_paymentIcon.ShowCopy(m_paymentParent);
            icon.SetParam(item.item_id, item.num);
            m_ExchangeItemIconList.Add(icon.Entity);
            hasJewels |= ExchangeWallet.IsJewel(item.item_id);
        }

        return hasJewels;
    }

    private static string Count(int number) => number.ToString("#,0", CultureInfo.InvariantCulture);
}

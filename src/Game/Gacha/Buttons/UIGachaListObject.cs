/*
 * Fills one row of the scrolling gacha list from a layout and passes presses of its buttons on to
 * UIGacha. UpdateItem looks up the layout and its master record for a row index, then SetParam
 * rebuilds the buttons and texts. ShowBox runs after the buttons exist, because it reads the box's
 * size and draws from their records and then caps or switches off those same buttons. Rows are
 * filled again for other layouts, so each SetParam clears the buttons of the one before.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>One layout in the list view: its period, what the player holds of its price, and two of its buttons.</summary>
public sealed class UIGachaListObject : Component, IOptimizeScrollItem
{
    [Stored] internal UIGacha m_UIGacha = null!;
    [Stored] internal RewardIconBase m_itemIcon = null!;
    [Stored] internal TextLabel m_itemNameText = null!;
    [Stored] internal TextLabel m_haveText = null!;
    [Stored] internal UIGachaButton m_buttonTemplate = null!;
    [Stored] internal Transform m_buttonParent = null!;
    [Stored] internal Entity m_boxGroup = null!;
    [Stored] internal TextLabel m_boxCountText = null!;
    [Stored] internal TextLabel m_periodText = null!;
    [Stored] internal Entity m_periodTag = null!;
    [Stored] internal TextLabel m_titleText = null!;

    private readonly List<UIGachaButton> m_GachaButtonList = [];
    private GachaLayoutData? m_GachaLayoutData;
    /// <summary>
    /// Set by ShowBox: -1 means no box, while 0 means a box that is empty.
    /// </summary>
    private int m_GachaCount = -1;

    /// <summary>The cards left in the entry's box; -1 for an entry without one.</summary>
    public int boxCount => m_GachaCount;

    public IReadOnlyList<UIGachaButton> buttons => m_GachaButtonList;

    public void UpdateItem(int itemCount)
    {
        // An index without a layout leaves the row as it was; a layout without a master record
        // hides the row instead.
        if (m_UIGacha.GetGachaListObjectData(itemCount) is not { } layout)
        {
            return;
        }

        var master = GachaLayoutLocalMaster.instance.OrNull()?.Get(layout.id);
        Entity.SetActive(master != null);
        if (master != null)
        {
            SetParam(master, layout, DecideButton, DecideSelectGachaButton);
        }
    }

    public void SetParam(
        GachaLayoutLocalMaster.Data master, GachaLayoutData layout, GachaButtonDelegate doGacha, GachaButtonDelegate doSelect)
    {
        m_GachaLayoutData = layout;
        m_titleText.Text = master.title;
        string? period = UIGacha.PeriodText(layout, isPage: false);
        m_periodTag.SetShown(period != null);
        m_periodText.Text = period ?? "";

        // Clearing the list alone would leave the former layout's button entities under
        // m_buttonParent beside the new ones.
        m_GachaButtonList.ForEach(button => button.Entity.OrNull()?.Destroy());
        m_GachaButtonList.Clear();
        UIGachaButton.Arrange(layout, master, m_buttonTemplate, m_buttonParent, m_GachaButtonList, doGacha, doSelect, isPage: false);
        ShowBox();

        // The first button's item stands for the whole row. Without a button, or with an item
        // unknown to the master, the icon, held amount and name keep their former content.
        if (layout.buttonList.FirstOrDefault() is not { } first || ItemMaster.Get(first.item_id) is not { } item)
        {
            return;
        }

        m_itemIcon.SetRewardIcon(1, item.itemId, 1);

        // What the player holds of that very item: free jewels without the paid ones that could also pay.
        int owned = Work.itemData.GetNum(item.itemId);
        // Stones are written with thousands separators, 12345 as "12,345"; other items are
        // formatted by their kind.
        string amount = item.itemId is ItemData.kStone or ItemData.kFreeStone
            ? owned.ToString("#,0", CultureInfo.InvariantCulture)
            : UIMethods.GetItemNumText(item.kind, owned);
        m_haveText.Text = Lang.Format(Lang.Gacha.HaveCount, amount) + UIMethods.GetItemCountText(item.itemId);
        m_itemNameText.Text = master.name;
    }

    public void DecideButton(int layoutId, GachaLayoutButtonData data, int count, bool isGacha) =>
        m_UIGacha.DoGacha(layoutId, data, count, isGacha);

    public void DecideSelectGachaButton(int layoutId, GachaLayoutButtonData data, int count, bool isGacha) =>
        m_UIGacha.DoSelectGacha(layoutId, data, count, isGacha);

    /// <summary>
    /// Does nothing until SetParam has given the row a layout.
    /// </summary>
    public void BoxInfoPopup()
    {
        if (m_GachaLayoutData != null)
        {
            UIGacha.OpenBoxInfo(m_GachaLayoutData);
        }
    }

    // The box as the entry's buttons tell it: the first of them that counts any draws, and the first that tells its size.
    private void ShowBox()
    {
        // Buttons that carry no record are dropped here, and are left alone by the loop below as
        // well.
        GachaLayoutButtonData[] made = [.. m_GachaButtonList.Select(button => button.data).OfType<GachaLayoutButtonData>()];
        bool hasBox = Array.Exists(made, data => data.gacha_kind == GachaLayoutButtonData.kBoxKind);
        m_boxGroup.SetShown(hasBox);
        if (!hasBox)
        {
            m_GachaCount = -1;
            return;
        }

        // The first non-zero value is taken, not a sum, as the records describe one shared box.
        // With a total of 100 and 30 drawn, 70 are left; if no record counts a draw, the box is
        // full.
        int drawn = Array.Find(made, data => data.count != 0)?.count ?? 0;
        int total = Array.Find(made, data => data.total_cards != 0)?.total_cards ?? 0;
        m_GachaCount = total - drawn;
        m_boxCountText.Text = Lang.Format(Lang.Gacha.BoxCount, m_GachaCount, total);
        foreach (UIGachaButton button in m_GachaButtonList.Where(button => button.data != null))
        {
            // An empty box switches its buttons off, since a cap of 0 would only lower their count
            // and leave them pressable. Otherwise no button may ask for more than the box holds.
            if (m_GachaCount == 0)
            {
                button.SetOff(true);
            }
            else
            {
                button.SetListmiCount(m_GachaCount);
            }
        }
    }
}

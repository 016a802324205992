/*
 * Turns one GachaLayoutButtonData record into a draw button and reports its presses through a
 * delegate. SetParam has to run first: it stores the record, weighs the price against what the
 * player holds, then lets ShowLimit, ShowGuarantee and SetTextView settle badges and texts. The
 * outcome rests in m_gachaCount and m_isGacha, which Deiceide hands on with the layout id and the
 * record. SetListmiCount, SetOff, SetBalloon and SetSelectParam adjust a button that is already
 * set up, and a later SetParam overwrites what they wrote.
 */
using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>Says what a press of a draw button asks for: its layout, its record, the draws and whether it may draw.</summary>
public delegate void GachaButtonDelegate(int layoutId, GachaLayoutButtonData data, int count, bool isGacha);

/// <summary>One draw button: its price and price item, how many draws it makes, and its limit, sale and promise.</summary>
public sealed partial class UIGachaButton : Component
{
    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal Image m_buttonImage = null!;
    [Stored] internal Sprite m_normalSprite = null!;
    [Stored] internal Sprite m_paidSprite = null!;
    [Stored] internal TextLabel m_decideText = null!;
    [Stored] internal TextLabel m_amountText = null!;
    /// <summary>
    /// Takes the place of m_amountText when a draw-all button for a single draw cannot be paid;
    /// SetParam shows one of the two, with the same number in both.
    /// </summary>
    [Stored] internal TextLabel m_redAmountText = null!;
    [Stored] internal Transform m_iconParent = null!;
    [Stored] internal UIGachaItemIcon m_itemIconTemplate = null!;
    /// <summary>
    /// Shown in turn with m_notPayable: SetParam shows this one, and ShowNotPayable swaps them.
    /// </summary>
    [Stored] internal Entity m_payable = null!;
    [Stored] internal TextLabel m_payableText = null!;
    [Stored] internal Entity m_notPayable = null!;
    [Stored] internal TextLabel m_notPayableText = null!;
    /// <summary>
    /// Carries the limit text of a button paid with kStone, and the balloon; m_badge2 carries the
    /// limit text for other items, and the "only" text.
    /// </summary>
    [Stored] internal Entity m_badge1 = null!;
    [Stored] internal TextLabel m_badge1Text = null!;
    [Stored] internal Entity m_badge2 = null!;
    [Stored] internal TextLabel m_badge2Text = null!;
    [Stored] internal TextLabel m_remainText = null!;
    [Stored] internal Entity m_endedMark = null!;
    [Stored] internal TextLabel m_guaranteeText = null!;
    [Stored] internal Entity m_amountGroup = null!;

    private GachaLayoutButtonData? m_GachaLayoutButtonData;
    private GachaButtonDelegate? m_GachaButtonDelegate;
    private int m_layoutId;
    /// <summary>
    /// Draws that a press asks for. SetParam works it out anew, and SetListmiCount can only lower
    /// it.
    /// </summary>
    private int m_gachaCount;
    /// <summary>
    /// False when SetParam finds too little to pay with. It goes to the delegate and does not
    /// itself block a press.
    /// </summary>
    private bool m_isGacha = true;
    private int m_itemId;
    /// <summary>
    /// The limit or sale text last built by ShowLimit, kept so that SetSelectParam can append it to
    /// its own label.
    /// </summary>
    private string m_badgeText = "";

    public GachaLayoutButtonData? data => m_GachaLayoutButtonData;

    public int gachaCount => m_gachaCount;

    public bool isGacha => m_isGacha;

    public bool isInteractable => m_button.Interactable;

    /// <summary>The decide label: "Draw once", "Draw x10", or the count alone when the package has no such text.</summary>
    public static void SetDecideText(TextLabel text, int itemId, int cnt)
    {
        // A count of 0 or 1 takes the single text; 2 and above take the multiple text with the
        // number filled in.
        string label = cnt < 2 ? Lang.Get(Lang.Gacha.GachaButtonSingleText) : Lang.Format(Lang.Gacha.GachaButtonMultipleText, cnt);
        bool isPaid = itemId == ItemData.kStone;
        text.Text = (label, isPaid) switch
        {
            ("", false) => Lang.Format(Lang.Gacha.PlayCnt, cnt),
            ("", true) => Lang.Format(Lang.Gacha.CompensationStoneGacha, cnt),
            (_, false) => label,
            (_, true) => label + Lang.Get(Lang.Gacha.GachaButtonPaymentText),
        };
        // Only a kStone price sets the colour; for other items the label keeps the colour it has.
        if (isPaid)
        {
            text.Color = Color.White;
        }
    }

    /// <param name="isSimple">Has no effect.</param>
    public void SetParam(int layoutId, GachaLayoutButtonData data, GachaButtonDelegate del, bool isOnly, bool isSimple, int buttonNum)
    {
        (m_layoutId, m_GachaLayoutButtonData, m_GachaButtonDelegate) = (layoutId, data, del);
        m_gachaCount = data.num;
        m_isGacha = true;
        m_buttonImage.SetShown(true);
        m_buttonImage.Sprite = data.item_id == ItemData.kStone ? m_paidSprite : m_normalSprite;
        m_itemId = data.item_id;
        UIGacha.SetItemIcon(m_itemIconTemplate, data.item_id, m_iconParent);

        int price = UIGacha.GetCost(data);
        int owned = UIGacha.GetHaveNum(data.item_id);
        // A price of 0 skips the division and leaves the count at data.num, so such a button
        // counts as payable. Otherwise the count is how many times the price fits into what is
        // held: 37 held at 5 each gives 7.
        if (price > 0)
        {
            m_gachaCount = owned / price;
        }

        bool drawsAll = data.type == GachaLayoutButtonData.kDrawAllType;
        // A draw-all button keeps the affordable draws up to data.num, so 7 affordable of 10 stays
        // 7. For other buttons the price covers the whole press, so the count shrinks to 0 or 1, a
        // plain test of whether one press can be paid, and data.num is put back below.
        m_gachaCount = Math.Min(m_gachaCount, drawsAll ? data.num : 1);
        m_payable.SetShown(true);
        m_notPayable.SetShown(false);
        Entity.SetActive(true);
        m_button.Interactable = true;
        bool isRed = false;
        if (drawsAll)
        {
            // A multi-draw that could pay for one draw at most is marked as no draw, and is hidden
            // unless buttonNum is above 2. It stays pressable, and its count remains 0 or 1.
            if (m_gachaCount <= 1 && data.num >= 2)
            {
                m_isGacha = false;
                Entity.SetActive(buttonNum > 2);
            }
            else if (m_gachaCount <= 0 && data.num == 1)
            {
                // Restores the count from 0 to 1, so that the red amount tells the price of one
                // draw instead of 0.
                m_gachaCount = data.num;
                m_isGacha = false;
                m_button.Interactable = false;
                ShowNotPayable();
                isRed = true;
            }
        }
        else
        {
            if (m_gachaCount < 1)
            {
                m_isGacha = false;
                ShowNotPayable();
                // Short of kStone or kFreeStone, the button stays pressable and the delegate
                // receives isGacha as false. Short of another item, it is switched off.
                if (data.item_id is not (ItemData.kStone or ItemData.kFreeStone))
                {
                    m_button.Interactable = false;
                }
            }

            m_gachaCount = data.num;
        }

        // Draw-all prices are per draw, so 7 draws at 5 show 35; other prices are already for the
        // whole press.
        int amount = drawsAll ? price * m_gachaCount : price;
        // Passing the count itself lowers nothing; the call is here to write the decide text and
        // show the amount group. The amount is written again below.
        SetListmiCount(m_gachaCount);
        m_amountText.SetShown(!isRed);
        m_redAmountText.SetShown(isRed);
        m_amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        m_redAmountText.Text = m_amountText.Text;
        m_payableText.Text = UIGacha.FormatAmount(amount, data.item_id);
        m_notPayableText.Text = m_payableText.Text;

        ShowLimit(data);
        ShowGuarantee(data);
        // Has to follow ShowLimit, which hides m_badge2 and writes the limit text into it. An item
        // without a master record leaves the badge shown but blank.
        if (isOnly)
        {
            m_badge2.SetShown(true);
            string itemName = ItemMaster.Get(data.item_id)?.name ?? "";
            m_badge2Text.Text = itemName == "" ? "" : Lang.Fixed("{0}専用", itemName);
        }

        // Comes last because ShowLimit may switch the button off, and both it and ShowGuarantee
        // may show texts that a switched-off button hides.
        SetTextView();
    }

    /// <summary>The button of a select layout, which opens the idol picker.</summary>
    public void SetSelectParam()
    {
        string text = Lang.Get(Lang.Gacha.SelectGachaButtonText) + m_badgeText;
        m_badge1Text.Text = text;
        m_badge2Text.Text = text;
    }

    /// <summary>
    /// Call it after SetParam, which resets the badges and texts changed here. A null or empty text
    /// leaves the button as it is.
    /// </summary>
    public void SetBalloon(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // The balloon stands over the row where the guarantee and the draws left are told: what the layout says there
        // is said instead.
        m_badge1.SetShown(true);
        m_badge1Text.Text = text;
        m_badge2.SetShown(false);
        m_guaranteeText.SetShown(false);
        m_remainText.SetShown(false);
    }

    /// <summary>
    /// Also true for a badge shown by a limit or by isOnly, not just for one set through
    /// SetBalloon.
    /// </summary>
    public bool IsBalloon() => m_badge1.ActiveSelf || m_badge2.ActiveSelf;

    public void SetButtonVisible(bool visible) => m_buttonImage.SetShown(visible);

    /// <summary>At most <paramref name="n"/> draws, as many as a box still holds; the price of a press changes only
    /// for a button that draws all that the player can pay for.</summary>
    public void SetListmiCount(int n)
    {
        if (m_GachaLayoutButtonData is not { } data)
        {
            return;
        }

        // Lowers the count and never raises it: 10 draws with n = 4 become 4, and a later n = 8
        // still leaves 4 until SetParam runs again.
        m_gachaCount = Math.Min(m_gachaCount, n);
        int amount = UIGacha.AmountToPay(data, m_gachaCount);
        m_amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        SetDecideText(m_decideText, m_itemId, m_gachaCount);
        m_amountGroup.SetShown(true);
    }

    public void SetOff(bool off)
    {
        m_button.Interactable = !off;
        SetTextView();
    }

    /// <summary>
    /// Only hides. Switching the button on again through SetOff(false) does not bring the two texts
    /// back.
    /// </summary>
    public void SetTextView()
    {
        if (!m_button.Interactable)
        {
            m_remainText.SetShown(false);
            m_guaranteeText.SetShown(false);
        }
    }

    /// <summary>
    /// Forwards the press even when m_isGacha is false, leaving the receiver to act on that flag;
    /// before SetParam it does nothing.
    /// </summary>
    public void Deiceide()
    {
        if (m_GachaLayoutButtonData != null && m_GachaButtonDelegate != null)
        {
            m_GachaButtonDelegate(m_layoutId, m_GachaLayoutButtonData, m_gachaCount, m_isGacha);
        }
    }

    private void ShowNotPayable()
    {
        m_payable.SetShown(false);
        m_notPayable.SetShown(true);
    }

    private void ShowLimit(GachaLayoutButtonData data)
    {
        m_badge1.SetShown(false);
        m_badge2.SetShown(false);
        if (data.isLimited)
        {
            m_badge1.SetShown(data.item_id == ItemData.kStone);
            m_badge2.SetShown(data.item_id != ItemData.kStone);
        }

        m_endedMark.SetShown(false);
        // All allowed draws are used up, so the button is switched off and marked ended whatever
        // the player holds. m_isGacha keeps the value SetParam gave it.
        if (data.count == data.type_value && data.isLimited)
        {
            m_button.Interactable = false;
            ShowNotPayable();
            m_endedMark.SetShown(true);
        }
        else if (data.count == data.type_value && data.isDiscount)
        {
            m_badge1.SetShown(false);
        }

        // With type_value 3 and count 1, 2 draws remain. At 0 the label stays shown but blank;
        // below 0 it is hidden, as it is for types without a counter and for a limit of one.
        int remain = data.type_value - data.count;
        bool hidesRemain = data.type is 0 or GachaLayoutButtonData.kDrawAllType || (data.isLimited && data.type_value == 1) || remain < 0;
        m_remainText.SetShown(!hidesRemain);
        m_remainText.Text = hidesRemain || remain == 0
            ? ""
            : Lang.Format(data.isDiscount ? Lang.Gacha.DiscountLimitCnt : Lang.Gacha.LimitCnt, remain);

        m_badgeText = BadgeText(data);
        m_badge1Text.Text = m_badgeText;
        m_badge2Text.Text = m_badgeText;
    }

    /// <summary>
    /// For type 0 a sale_cost of 0 still counts as a sale and only a negative one gives no text.
    /// Types not listed, 5 among them, give an empty badge.
    /// </summary>
    private static string BadgeText(GachaLayoutButtonData data) => data.type switch
    {
        0 => data.sale_cost >= 0 ? Lang.Get(Lang.Gacha.GachaDiscount) : "",
        1 => Lang.Format(Lang.Gacha.GachaLimitCount, data.type_value),
        2 => Lang.Format(Lang.Gacha.GachaLimitCountToDay, data.type_value) + "\n" + Lang.Get(Lang.Gacha.GachaLisetDate),
        3 => Lang.Format(Lang.Gacha.GachaDiscountLimitCount, data.type_value),
        4 => Lang.Format(Lang.Gacha.GachaDiscountLimitCountToDay, data.type_value) + "\n" + Lang.Get(Lang.Gacha.GachaLisetDate),
        6 => Lang.Format(Lang.Gacha.GachaDiscountLimitCountToWeek, data.type_value) + "\n" + Lang.Get(Lang.Gacha.GachaLisetWeek),
        7 => Lang.Format(Lang.Gacha.GachaLimitCountToWeek, data.type_value) + "\n" + Lang.Get(Lang.Gacha.GachaLisetWeek),
        _ => "",
    };

    private void ShowGuarantee(GachaLayoutButtonData data)
    {
        if (data.gacha_kind != GachaLayoutButtonData.kGuaranteedKind)
        {
            m_guaranteeText.SetShown(false);
            return;
        }

        // A force_count below 1 leaves the number out of the sentence, while the guarantee itself
        // is still shown.
        string count = data.force_count < 1 ? "" : Lang.Fixed("{0}枚", data.force_count);
        Lang.Gacha label = data.force_rarity switch
        {
            > 4 => Lang.Gacha.URForceButtonText,
            4 => Lang.Gacha.SSRForceButtonText,
            _ => Lang.Gacha.GachaSRConfirm,
        };
        m_guaranteeText.SetShown(true);
        m_guaranteeText.Text = Lang.Format(label, count);
    }
}

/*
 * Keeps how many of one owned item are chosen and reports each change, with the item's value, to
 * the two handlers. SetItemId binds the row and sets the count to zero; AddUseItem and SubUseItem
 * then move it by one, switch off the button that has reached its end, and call their handler
 * last.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One skill-lesson item the player owns, with how many of it she has chosen.</summary>
public sealed class UISkillLessonSelectListItem : Component
{
    [Stored] internal ItemIcon m_itemIcon = null!;
    [Stored] internal TextLabel m_itemName = null!;
    [Stored] internal TextLabel m_addExp = null!;
    [Stored] internal TextLabel m_itemNum = null!;
    [Stored] internal TextLabel m_useNumText = null!;
    [Stored] internal ButtonEx m_addBtn = null!;
    [Stored] internal ButtonEx m_subBtn = null!;

    private int m_useNum;

    public Action<int>? addItemHandler { get; set; }

    public Action<int>? subItemHandler { get; set; }

    public ItemData.Data? itemData { get; private set; }

    public int useNum
    {
        get => m_useNum;
        set
        {
            m_useNum = value;
            m_useNumText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// An item that is not found counts as 0 owned, so AddBtnEnable keeps the add button off.
    /// </summary>
    private int owned => itemData?.num ?? 0;

    private int value => itemData?.master?.value ?? 0;

    public void SetItemId(int itemId)
    {
        itemData = Work.itemData.GetData(itemId);
        m_itemIcon.SetMasterId(itemId);
        m_itemIcon.SetNumVisible(false);
        m_itemName.Text = itemData?.master?.name ?? "";
        m_addExp.Text = value.ToString(CultureInfo.InvariantCulture);
        m_itemNum.Text = owned.ToString(CultureInfo.InvariantCulture);
        m_subBtn.Interactable = false;
        useNum = 0;
    }

    public void AddUseItem()
    {
        useNum++;
        if (useNum == owned)
        {
            m_addBtn.Interactable = false;
        }

        m_subBtn.Interactable = true;
        addItemHandler?.Invoke(value);
    }

    public void SubUseItem()
    {
        useNum--;
        if (useNum == 0)
        {
            m_subBtn.Interactable = false;
        }

        // Switched on without regard to the limit on the whole choice; the handler comes
        // afterwards so that its owner can still correct the button through AddBtnEnable.
        m_addBtn.Interactable = true;
        subItemHandler?.Invoke(value);
    }

    /// <summary>
    /// Both conditions must hold: with 3 owned and 3 chosen the button stays off even when allowed
    /// is true.
    /// </summary>
    public void AddBtnEnable(bool allowed) => m_addBtn.Interactable = useNum < owned && allowed;

    protected override void OnDestroy() => addItemHandler = subItemHandler = null;
}

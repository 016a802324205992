using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>One tab of the gacha's row: the layout's tab name, lit when it is shown, and a badge of plays to be had.</summary>
public sealed class UIGachaTab : Component, IOptimizeScrollItem
{
    [Stored] internal UIGacha m_UIGacha = null!;
    [Stored] internal Entity m_On = null!;
    [Stored] internal Entity m_Off = null!;
    [Stored] internal TextLabel m_TabNameON = null!;
    [Stored] internal TextLabel m_TabNameOFF = null!;
    [Stored] internal Entity m_Badge = null!;
    [Stored] internal TextLabel m_BadgeText = null!;

    private Action<int>? m_returnNumberDelegate;
    private List<int> m_useItemIdList = [];
    private int m_playNum;
    private int m_kind;

    public int gachaLayoutId { get; private set; }

    /// <summary>Nothing for jewels or for nothing to play; "!" on a shared tab; the plays, capped at "99+".</summary>
    public static string GetBadgeNumText(List<int> useItemIdList, int kind, int playNum)
    {
        if (useItemIdList.Count == 0 || useItemIdList[0] is ItemData.kStone or ItemData.kFreeStone || playNum <= 0)
        {
            return "";
        }

        return kind != 1 ? "!" : playNum >= 100 ? "99+" : playNum.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateItem(int itemCount)
    {
        // The row goes round: past the last tab comes the first again.
        if (m_UIGacha.GetListData(m_UIGacha.WrapTab(itemCount)) is not { } tab)
        {
            Entity.SetActive(false);
            return;
        }

        Entity.SetActive(true);
        SetParam(tab.gachaLayoutId, tab.isOn, tab.useItemIdList, tab.playNum, m_UIGacha.SetGachaLayoutId);
        SetOn(tab.gachaLayoutId == m_UIGacha.GetselectLayoutId());
        ChangeBadge();
    }

    public void SetParam(int layoutId, bool isOn, List<int> useItemIdList, int playNum, Action<int> del)
    {
        (m_returnNumberDelegate, m_useItemIdList, m_playNum) = (del, useItemIdList, playNum);
        if (GachaLayoutLocalMaster.instance.OrNull()?.Get(layoutId) is not { } master)
        {
            return;
        }

        (gachaLayoutId, m_kind) = (layoutId, master.kind);
        m_TabNameON.Text = master.tabName;
        m_TabNameOFF.Text = master.tabName;
        ChangeBadge();
        SetOn(isOn);
    }

    public void SetOn(bool isOn)
    {
        m_On.SetActive(isOn);
        m_Off.SetActive(!isOn);
    }

    public void ChangeBadge()
    {
        m_BadgeText.Text = GetBadgeNumText(m_useItemIdList, m_kind, m_playNum);
        SetBadgeView(m_BadgeText.Text != "");
    }

    public void SetBadgeView(bool shown) => m_Badge.SetActive(shown);

    public void Touch() => m_returnNumberDelegate?.Invoke(gachaLayoutId);
}

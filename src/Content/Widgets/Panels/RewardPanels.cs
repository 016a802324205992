using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>Panels about an item or a reward.</summary>
public static class RewardPanels
{
    private const float Width = 536;
    private const float Height = 128;

    /// <summary>The popup body that shows one reward and where it went.</summary>
    public static PopupReward Received()
    {
        var popup = Popups.Body("PopupReward", Width, 256).Add<PopupReward>();
        TextLabel Note(string text) => popup.Caption(text).Centred().AcrossBottom(0, 32);

        popup.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.7f)).At(Anchor.Centre, 0, -44, 224, 224).Spinning(14);
        popup.m_rewardIcon = popup.RewardIcon(Anchor.Centre, 0, -44, 128);
        popup.m_nameText = popup.Heading("").Centred().AcrossBottom(32, 48);
        popup.m_receiveText1 = Note("It is waiting in your present box.");
        popup.m_receiveText2 = Note("It is yours to keep.");
        return popup;
    }

    public static RewardDataSetter RewardPanel(this Component parent)
    {
        var panel = parent.Panel("Reward").Size(Width, Height).Add<RewardDataSetter>();
        panel.m_rewardIcon = panel.RewardIcon(Anchor.Left, 16, 0, 96);
        panel.m_nameNum = panel.Heading("{0} ×{1}", TypeSize.Button).Fill(128, 12, 16, 76);
        panel.m_desc = Description(panel);
        return panel;
    }

    public static ItemDataSetter ItemPanel(this Component parent)
    {
        var panel = parent.Panel("Item").Size(Width, Height).Add<ItemDataSetter>();
        panel.m_itemIcon = panel.ItemIcon(Anchor.Left, 16, 0, 96);
        panel.m_itemName = panel.Heading("", TypeSize.Button).Fill(128, 12, 160, 76);
        panel.Caption("Held").At(Anchor.TopRight, 104, 20, 48, 28);
        panel.m_itemNum = panel.Figure().At(Anchor.TopRight, 20, 12, 80, 40);
        panel.m_itemDesc = Description(panel);
        return panel;
    }

    /// <summary>Presents in a row of four, with arrows when there are more.</summary>
    public static UIRewardIconMenuBase RewardPages(this Component parent)
    {
        var menu = parent.Panel("Rewards").Size(Width, Height).Add<UIRewardIconMenuBase>();
        Entity Arrow(string name, Icon icon, Anchor side, Action turn) =>
            menu.IconButton(name, icon, Tone.Sky).At(side, 12).OnClick(turn).Entity;

        menu.m_RewardIconMenu = menu.Group("Windows").Fill(0, 0, 0, 0).Entity;
        var window = menu.m_BackWindow = menu.Group("Window").Fill(80, 20, 80, 20).Add<UIRewardIconMenu>();
        window.m_Content = window.Grid(4, 88, 88, Metrics.Gap).Entity.Require<GridLayout>();
        var cell = window.Card("Cell").Hidden();
        cell.Emblem(Icons.Gift, Tone.Rose, 72);
        cell.Figure("").Outlined().Named("ItemNum").AcrossBottom(0, 32, 6);
        window.m_Item = cell.Entity;
        window.Entity.SetActive(false);
        menu.m_Arrowleft = Arrow("BtnPrevPage", Icons.Left, Anchor.Left, menu.setPrevPage);
        menu.m_ArrowRight = Arrow("BtnNextPage", Icons.Right, Anchor.Right, menu.setNextPage);
        menu.m_BoostBadge = menu.Badge("Boost", Tone.Violet, 80).At(Anchor.TopLeft, -4, -8).Plate.Hidden().Entity;
        return menu;
    }

    private static TextLabel Description(Component panel) =>
        panel.Label("", TypeSize.Small).Aligned(Alignment.UpperLeft).Fill(128, 56, 16, 12);
}

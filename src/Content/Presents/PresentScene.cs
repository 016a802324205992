/*
 * Builds the scene of the present box and connects it to PresentBoxPopup, which receives the
 * controls in its fields and the clicks through its methods. Make takes the screen from
 * MenuScenes, adds the tabs, sort bar, list, claim button and two result popups, and hands the
 * finished root to the output last. List lays out the frame and has Row furnish the list's single
 * item, whose PresentBoxIcon handles the claim of one present. ResultBody is called once for each
 * result popup, so the two do not share a body.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Tutorial;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Presents;

/// <summary>The present box: two tabs, the sort bar, the list of presents and the button that takes fifty.</summary>
internal sealed class PresentScene : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float TabWidth = 184;
    private const float RowHeight = 112;
    private const float PanelTop = MenuScenes.BelowRow;
    /// <summary>
    /// Leaves a band under the panel for the claim button and the line of advice, which stands at
    /// the margin and is 40 high.
    /// </summary>
    private const float PanelBottom = Metrics.Margin + 80 + Metrics.Padding;

    public override void Make(Output output)
    {
        var (root, screen, box, uiBase) = MenuScenes.Make<PresentBoxPopup>(
            SceneNames.PresentBox, Backdrop.Sky with { Motif = Icons.Gift }, "Presents", Icons.Gift, Tone.Sky);
        box.m_UIBase = uiBase.Entity;

        (box.m_nowOn, box.m_nowOff) = Tab(uiBase, "TabNow", "Presents", 0, box.SetNow, on: true);
        (box.m_historyOn, box.m_historyOff) = Tab(uiBase, "TabHistory", "History", 1, box.SetHistory, on: false);
        box.m_sortCtrl = uiBase.PresentSortBar().At(Anchor.TopRight, Metrics.Margin, Top);

        List(box, uiBase);
        box.m_receiveAllButton = uiBase.PrimaryButton("BtnReceiveAll", "Claim 0", Icons.Gift).OnClick(box.ReceiveAllPresent);
        // The button's own caption, kept so that the box can reach the text that starts as "Claim
        // 0".
        box.m_receiveAllText = box.m_receiveAllButton.Caption();

        // OK in this popup runs OnOverPresentPopup, which links it to the popup of presents not
        // claimed below; that one's OK has no method bound here.
        box.m_receivePopupLoader = box.PopupLoader("Presents claimed", ResultBody("PresentReceive"))
            .Buttons(("OK", Tone.Rose)).With(loader => loader.onButton1.Bind(box.OnOverPresentPopup));
        box.m_overPopupLoader = box.PopupLoader("Not claimed", ResultBody("PresentOver")).Buttons(("OK", Tone.Rose));
        screen.AddHeader();
        root.AddTutorialManager();
        output.Scene(SceneNames.PresentBox, root);
    }

    /// <summary>
    /// Builds both looks of a tab with the same text and hides one. The result is lit first, then
    /// unlit, whichever starts visible, so that the box can swap them. Index 1 stands one TabWidth
    /// and a gap to the right of index 0.
    /// </summary>
    private static (Entity On, Entity Off) Tab(Component parent, string name, string text, int index, Action action, bool on)
    {
        var button = parent.Pressable(name).At(Anchor.TopLeft, Metrics.Margin + index * (TabWidth + Metrics.Gap), Top)
            .Size(TabWidth, Metrics.Touch).OnClick(action);
        var off = button.Face().Picture(Surfaces.Button(Tone.Plain), "Off").Fill();
        off.LabelOn(Tone.Plain, text, TypeSize.Body).Fill(12, 0, 12, 4);
        var lit = button.Face().Picture(Surfaces.Button(Tone.Sky), "On").Fill();
        lit.LabelOn(Tone.Sky, text, TypeSize.Body).Fill(12, 0, 12, 4);
        (on ? off : lit).Hidden();
        return (lit.Entity, off.Entity);
    }

    private static void List(PresentBoxPopup box, Component parent)
    {
        var panel = parent.Panel("BoxFrame").Fill(Metrics.Margin, PanelTop, Metrics.Margin, PanelBottom);
        panel.Opens(Entrance.FromBottom);
        box.m_boxFrame = panel.RectTransform;
        // Must equal the height the view gets from its two fills: the screen less both ends of the
        // panel, less the padding above and below the view.
        float viewHeight = Metrics.ScreenHeight - PanelTop - PanelBottom - 2 * Metrics.Padding;
        var list = panel.RecyclingList("List", viewHeight, RowHeight, Metrics.Gap);
        list.View.Fill(Metrics.Padding);
        box.m_scrollView = list.View;
        box.m_scrollContent = list.Content;
        box.m_listContent = list.Content.RectTransform;
        // The same height the list was made with; the box and the list have to agree on it.
        box.m_rowHeight = RowHeight;
        var scroll = list.View.Add<ScrollRectManager>();
        scroll.m_ScrollRect = list.View;
        scroll.m_Content = list.Content.Entity;
        box.m_scrollReset = scroll;
        Row(list.Item, box);

        // Starts hidden, like both messages below, so nothing claims the box is empty before its
        // contents are known.
        box.m_emptyImage = panel.Slot("EmptyIdol").At(Anchor.Centre, 0, -40, 180, 180).Bobbing(4, 2.4f).Hidden();
        box.m_NoText = panel.Label("").Bold().Centred().At(Anchor.Centre, 0, 80, 720, 40).Hidden();
        // Stands in the same place as the label above, so the two must not be shown together.
        box.m_NoText2 = panel.Label("Your present box is empty.").Bold().Centred().At(Anchor.Centre, 0, 80, 720, 40).Hidden();
        box.m_nowAlert = parent.Caption("Claim presents before their date runs out.")
            .Aligned(Alignment.MiddleLeft).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 600, 40).Entity;
        // Shares its place with the advice above and starts hidden, because the scene opens on the
        // Presents tab.
        box.m_historyAlert = parent.Caption("The presents you claimed last.")
            .Aligned(Alignment.MiddleLeft).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 600, 40).Hidden().Entity;
    }

    private static void Row(RectTransform item, PresentBoxPopup box)
    {
        var row = item.Add<PresentBoxIcon>();
        row.m_box = box;
        // Stops short of the item's right edge to keep the scroll bar's room clear.
        var well = item.Well("Row").Fill(0, 0, Lists.BarRoom, 0);
        row.m_viewObject = well.Entity;
        row.m_rewardIcon = well.RewardIcon(Anchor.Left, 12, 0, 88);
        row.m_nameText = well.Heading("", TypeSize.Button).At(Anchor.TopLeft, 116, 10, 520, 32);
        row.m_bodyText = well.Caption("").At(Anchor.TopLeft, 116, 44, 560, 56);
        // The right-hand texts start 232 from the edge: 16 of inset, the claim button's 200, and
        // 16 between them.
        row.m_createdText = well.Caption("").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 232, 10, 220, 28);
        well.Icon(Icons.Mail, Palette.Sky, 22).At(Anchor.TopRight, 460, 13);

        // Occupies the same rectangle as the "Received" group below, which starts hidden: a row
        // shows either its time limit or when it was claimed.
        var limit = well.Group("Limit").At(Anchor.TopRight, 232, 40, 220, 28);
        row.m_limitGroup = limit.Entity;
        row.m_limitText = limit.Caption("").Aligned(Alignment.MiddleRight).Tinted(Palette.Rose).Fill();
        row.m_noLimitText = limit.Caption("No time limit").Aligned(Alignment.MiddleRight).Fill().Hidden();
        // At 228 in a group 220 wide, the clock stands 8 beyond the group's left edge, yet it
        // still hides with the group.
        limit.Icon(Icons.Clock, Palette.Rose, 22).At(Anchor.Right, 228, 0);

        var taken = well.Group("Received").At(Anchor.TopRight, 232, 40, 220, 28).Hidden();
        row.m_receiveGroup = taken.Entity;
        row.m_receiveText = taken.Caption("").Aligned(Alignment.MiddleRight).Fill();
        taken.Icon(Icons.Check, Palette.Mint, 22).At(Anchor.Right, 228, 0);

        // SetReceive belongs to this row's component, so a click claims this row's present and not
        // the whole list.
        row.m_receiveButton = well.Button("BtnReceive", "Claim", Tone.Rose, Icons.Gift)
            .At(Anchor.Right, 16, 0, 200, 56).OnClick(row.SetReceive).Entity;
    }

    /// <summary>A message over a grid of rewards.</summary>
    private static Entity ResultBody(string name)
    {
        const float width = 760;
        var popup = Popups.Body(name, width, 360).Add<PopupPresentReceive>();
        popup.m_GetText = popup.Label("").Bold().Centred().AcrossTop(0, 36);
        var grid = popup.ScrollArea("List").Fill(0, 44, 0, 0).Content!;
        // Two equal columns share the 760 less the scroll bar's room and the gap between them.
        grid.Grid(2, (width - Lists.BarRoom - Metrics.Gap) / 2, 88, Metrics.Gap).Hugging(width: false);
        popup.m_iconParent = grid;
        // A hidden pattern for the rewards, kept in m_iconPrefab; it lies in the same grid as
        // m_iconParent.
        var icon = grid.Well("Reward").Hidden().Add<PopupSelectIcon>();
        icon.m_RewardIconBase = icon.RewardIcon(Anchor.Left, 12, 0, 64);
        icon.m_NameText = icon.Label("").Bold().Aligned(Alignment.MiddleLeft).Fill(88, 0, 12, 0);
        popup.m_iconPrefab = icon;
        return popup.Entity;
    }
}

/*
 * Makes the friends scene and registers the profile popup that goes with it. Make builds a row of
 * tabs, a loader for the list page and the search panel, and stores them in UIFriendTop, whose
 * methods the tabs call. One list page serves all four lists: a list is known by its index in
 * s_lists, and that index runs through the tabs, the titles, the count captions and the messages
 * for an empty list. The search is the tab after the last list and has a panel of its own.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Friends;

/// <summary>The friends screen: a tab for each list of producers and one for the search, and a producer's profile.</summary>
internal sealed class FriendScenes : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float TabWidth = 200;
    /// <summary>
    /// Must hold the lowest item of a row, the last login, which ends at 76 + 26 = 102.
    /// </summary>
    private const float RowHeight = 112;
    private const float PanelTop = MenuScenes.BelowRow;

    /// <summary>
    /// The position is the list's identity: Tab passes it to OpenFriendList, and List creates its
    /// children in this order. Adding or moving a list means changing s_empty, and the captions in
    /// FriendProfile, in the same way.
    /// </summary>
    private static readonly string[] s_lists = ["Following", "Followers", "Blocked", "Recent guests"];

    /// <summary>
    /// Runs parallel to s_lists, with one message for each list in the same order.
    /// </summary>
    private static readonly string[] s_empty =
    [
        "You follow no one yet. Follow a guest after a live, or search by player ID.",
        "No one follows you yet.",
        "You have blocked no one.",
        "No guests yet. Choose a guest before a live.",
    ];

    public override void Make(Output output)
    {
        // The profile is registered under the path constant of its own class, so the key has a
        // single definition.
        output.BuiltIn(UIFriendProfile.kPrefabPath, FriendProfile.Template());

        var (root, screen, top, uiBase) = MenuScenes.Make<UIFriendTop>(
            SceneNames.FriendTop, Backdrop.Mint with { Motif = Icons.Heart }, "Friends", Icons.Heart, Tone.Mint);
        string[] tabs = [.. s_lists, "Search"];
        // What is kept is the lit face of each tab, not its button, so the screen marks the open
        // tab by switching these entities. The order is that of the tabs, with the search last.
        top.m_tabOn = [.. tabs.Select((text, i) => Tab(uiBase, text, i, top))];

        // The list page is not built into the scene but given to a loader as its prefab, with the
        // loader's own transform as the place to put it.
        var list = uiBase.Group("ListLoader").Fill().Add<PrefabLoader>();
        list.m_prefab = List();
        list.m_locator = list.Transform;
        top.m_listLoader = list;
        top.m_search = Search(uiBase).Entity;
        screen.AddHeader();
        output.Scene(SceneNames.FriendTop, root);
    }

    private static Entity Tab(Component parent, string text, int index, UIFriendTop top)
    {
        // The tabs hold the four lists and then the search, so the index equal to s_lists.Length,
        // here 4, is the search. It opens without an argument, while a list tab passes its index.
        bool isSearch = index == s_lists.Length;
        var button = parent.Pressable($"Tab{index}").At(Anchor.TopLeft, Metrics.Margin + index * (TabWidth + Metrics.Gap), Top)
            .Size(TabWidth, Metrics.Touch);
        if (isSearch)
        {
            button.OnClick(top.OpenSearch);
        }
        else
        {
            button.OnClick(top.OpenFriendList, index);
        }

        // The plain face stays in place and the lit one is added over it with the same text and
        // insets, so showing or hiding the lit face is enough to switch the tab's look.
        var off = button.Face().Picture(Surfaces.Button(Tone.Plain), "Off").Fill();
        off.LabelOn(Tone.Plain, text, TypeSize.Body).Fill(12, 0, 12, 4);
        var lit = button.Face().LitFace(Tone.Mint).Fill();
        lit.LabelOn(Tone.Mint, text, TypeSize.Body).Fill(12, 0, 12, 4);
        return lit.Entity;
    }

    /// <summary>
    /// Builds the one page used for all the lists. Titles, count captions and empty messages are
    /// created for every list, stacked and hidden, and the component gets only their parents, from
    /// which it must show the child that belongs to the open list.
    /// </summary>
    private static Entity List()
    {
        var page = Placement.Piece("FriendList", Metrics.ScreenWidth, Metrics.ScreenHeight).Fill().Hidden();
        var list = page.Add<UIFriendList>();
        var panel = page.Panel("ListFrame").Fill(Metrics.Margin, PanelTop, Metrics.Margin, Metrics.Margin);
        panel.Opens(Entrance.FromBottom);

        var titles = panel.Group("PageTitle").AcrossTop(Metrics.Padding, 40, Metrics.Padding + 8);
        list.m_pageTitle = titles.Transform;
        // Starts 120 units in from the padding, which leaves 8 between the caption and the
        // 112-wide number at its right.
        var counts = panel.Group("CountTitle").At(Anchor.TopRight, Metrics.Padding + 120, Metrics.Padding, 240, 40);
        list.m_countTitle = counts.Transform;
        foreach (string title in s_lists)
        {
            titles.Heading(title, TypeSize.Button).Aligned(Alignment.MiddleLeft).Fill().Hidden();
            // The last list takes the same caption as the first. It still gets a child of its own,
            // which keeps the positions here in step with those of the titles.
            counts.Caption(title == "Followers" ? "Followers" : title == "Blocked" ? "Blocked" : "Following")
                .Aligned(Alignment.MiddleRight).Fill().Hidden();
        }

        list.m_friendNum = panel.Figure("0/0").Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, Metrics.Padding, Metrics.Padding, 112, 40);

        // The titles start at the padding and are 40 high, so the list begins 8 units below them.
        const float listTop = Metrics.Padding + 48;
        // The list needs its height as a number, so this repeats the insets of the panel and of
        // the view: the screen less PanelTop and the margin, then less listTop and the padding. If
        // either Fill changes, this must change with it.
        float viewHeight = Metrics.ScreenHeight - PanelTop - Metrics.Margin - listTop - Metrics.Padding;
        var rows = panel.RecyclingList("List", viewHeight, RowHeight, Metrics.Gap);
        rows.View.Fill(Metrics.Padding, listTop, Metrics.Padding, Metrics.Padding);
        list.m_scrollRect = rows.View;
        list.m_scrollContent = rows.Content;
        // One row is built, on the item that the list repeats, so it carries no producer's data of
        // its own.
        Row(rows.Item, list);

        // Takes the same area as the rows, so a message stands where the list would be.
        var none = panel.Group("FriendNone").Fill(Metrics.Padding, listTop, Metrics.Padding, Metrics.Padding);
        list.m_friendNone = none.Transform;
        foreach (string text in s_empty)
        {
            var message = none.Group("None").Fill().Hidden();
            message.Emblem(Icons.People, Tone.Mint, 96).At(Anchor.Centre, 0, -48);
            message.Label(text).Bold().Centred().At(Anchor.Centre, 0, 40, 760, 56);
        }

        return page.Entity;
    }

    /// <summary>
    /// Lays out one row and wires it to the list page. The item carries the logic, and the
    /// pressable inside it carries all that is seen.
    /// </summary>
    private static void Row(RectTransform item, UIFriendList list)
    {
        var row = item.Add<UIFriendListItem>();
        row.m_friendList = list;
        // The right inset leaves room for the scroll bar beside the card.
        var button = item.Pressable("Row", Surfaces.Card).Fill(0, 0, Lists.BarRoom, 0);
        // Pointing at the button and not at the item lets the row's content be hidden while the
        // item and its component stay active.
        row.m_viewObject = button.Entity;
        button.OnClick(row.openDetail);
        Image face = button.Face();
        var player = row.Add<FriendDataSetter>();
        player.m_cardIcon = face.CardIcon(Anchor.Left, 12, 0, 88);
        // The card icon would otherwise catch the tap. With its raycasts off, a tap on the card
        // reaches the row's button and opens the details.
        player.m_cardIcon.Add<CanvasGroup>().BlocksRaycasts = false;
        player.m_playerName = face.Heading("", TypeSize.Button).Verbatim().At(Anchor.TopLeft, 116, 10, 240, 36);
        player.m_friendIcon = face.FriendIcon().At(Anchor.TopLeft, 364, 14);
        face.Caption("Lv").At(Anchor.TopLeft, 116, 52, 32, 28);
        player.m_playerLv = face.Label("").Heavy().At(Anchor.TopLeft, 146, 51, 56, 28);
        // The grade belongs to the row component here, whereas the profile popup gives it to its
        // FriendDataSetter.
        row.m_groupGrade = face.GroupGrade().At(Anchor.TopLeft, 208, 50, 176, 32);
        player.m_productionName = face.Caption("").Verbatim().At(Anchor.TopLeft, 484, 12, 300, 28);
        player.m_comment = face.Label("").Verbatim().At(Anchor.TopLeft, 484, 44, 360, 32);
        // The label keeps its format: N0 groups the digits and drops decimals, so 12345 reads as
        // 12,345 where the culture groups with commas.
        player.m_funCount = face.Caption("{0:N0} fans").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 16, 12, 200, 28);
        player.m_lastLogin = face.LastLogin().At(Anchor.TopRight, 16, 76, 200, 26);
        player.m_lastLogin.m_timeString!.Aligned(Alignment.MiddleRight);
    }

    /// <summary>
    /// The panel starts hidden and is returned as its component, from which Make takes the entity
    /// that the search tab will show.
    /// </summary>
    private static UIFriendSearch Search(Component parent)
    {
        var panel = parent.Panel("FriendSearch").Fill(Metrics.Margin, PanelTop, Metrics.Margin, Metrics.Margin).Hidden();
        panel.Opens(Entrance.FromBottom);
        var search = panel.Add<UIFriendSearch>();
        panel.Heading("Find a producer", TypeSize.Button).AcrossTop(Metrics.Padding + 8, 40, Metrics.Margin);
        panel.Label("Type the nine digits of a player ID, with or without hyphens.")
            .AcrossTop(Metrics.Padding + 56, 32, Metrics.Margin);
        // Eleven characters are the nine digits and the two hyphens of the 000-000-000 pattern; a
        // lower limit would cut off an ID pasted with its hyphens.
        search.m_inputField = panel.Field("InputField", "000-000-000", limit: 11).At(Anchor.TopLeft, Metrics.Margin, 128, 480, Metrics.Touch);
        panel.Button("BtnSearch", "Search", Tone.Rose, Icons.Search)
            .At(Anchor.TopLeft, Metrics.Margin + 496, 124, 200, Metrics.ButtonHeight).OnClick(search.Search);

        panel.Rule(216);
        panel.Caption("Your player ID").At(Anchor.TopLeft, Metrics.Margin, 236, 240, 28);
        // Starts empty and must be filled with the player's own ID, which the button beside it
        // copies through the search component.
        search.m_playerId = panel.Heading("", TypeSize.Heading).Verbatim().At(Anchor.TopLeft, Metrics.Margin, 266, 320, 48);
        panel.Button("BtnCopy", "Copy", Tone.Sky, Icons.Check)
            .At(Anchor.TopLeft, Metrics.Margin + 336, 258, 176, Metrics.ButtonHeight).OnClick(search.CopyPlayerID);
        search.m_messageLoader = search.PopupLoader("Search");
        return search;
    }
}

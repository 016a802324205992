/*
 * Builds the entity trees of an event's rules popup, ranking screen and ranking reward popups, all
 * shared by ordinary and battle tops. EventTopRecipe.Popups hangs them on each page, and its Make
 * also writes the ranking to a common bundle. Each method wires buttons to methods of a game
 * component and hands it the labels, lists and icons to fill later. Lists get a single row here as
 * the pattern for the rest. RewardDesc is reached only through RewardList, and Row only through
 * Ranking.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>The rules popup, the ranking list, and the popups of the ranking rewards.</summary>
internal static class EventRankingParts
{
    /// <summary>
    /// Row must fit into this height: its lowest text starts at 38 and is 26 tall, so it ends at 64
    /// of 72.
    /// </summary>
    private const float RowHeight = 72;

    /// <summary>A page of pictures that slides, with the close button only once the last page has been seen.</summary>
    public static Entity Rules()
    {
        // The extra 160 leaves 80 on either side of the centred picture for the arrows, and the
        // extra 88 leaves a strip below for the page count and buttons.
        var body = Popups.Body("Rules", EventPictures.RuleWidth + 160, EventPictures.RuleHeight + 88);
        var rule = body.Add<PopupEventQZRule>();
        // Clips the picture while it slides, so that it doesn't run over the arrows beside it.
        var window = body.Group("Page").At(Anchor.Top, 0, 0, EventPictures.RuleWidth, EventPictures.RuleHeight).Clipping();
        var picture = window.Slot("Picture").Fill();
        rule.m_image = picture;
        var slide = rule.m_slide = body.Add<SlideAnimation>();
        // SlideAnimation moves a RectTransform, so a slot without one stops the build here instead
        // of leaving a null in the list.
        slide.m_objList = [picture.Transform as RectTransform ?? throw new InvalidOperationException()];
        // One slot serves all the pages: the slide's change event calls SwitchViewData, which must
        // put the next page's picture into it.
        slide.m_OnChangeMove.Bind(rule.SwitchViewData);

        // The -44 is half of the 88 below the picture, so the arrows centre on the picture and not
        // on the whole body.
        rule.m_leftButton = body.IconButton("BtnLeft", Icons.Left, Tone.Sky).At(Anchor.Left, 8, -44)
            .OnClick(rule.ToPrevSlide);
        rule.m_rightButton = body.IconButton("BtnRight", Icons.Right, Tone.Sky).At(Anchor.Right, 8, -44)
            .OnClick(rule.ToNextSlide);

        var pages = body.Well("Pages").At(Anchor.BottomLeft, 80, 12, 132, 48);
        rule.m_nowPage = pages.Figure("1", TypeSize.Heading).Aligned(Alignment.MiddleRight).At(Anchor.Left, 8, 0, 48, 48);
        pages.Caption("/").Centred().At(Anchor.Centre, 0, 0, 24, 48);
        rule.m_maxPage = pages.Figure("1", TypeSize.Heading).Aligned(Alignment.MiddleLeft).At(Anchor.Right, 8, 0, 48, 48);

        // Relies on Popups.Body having put a UICloseCommonPopup on the body; the Close button has
        // no other way to shut the popup.
        var closer = body.Entity.Require<UICloseCommonPopup>();
        // Close and Next share one box, and the rule component holds both so that it can show one
        // at a time. Next does the same as the right arrow.
        rule.m_closeButton = body.Button("BtnClose", "Close", Tone.Plain).At(Anchor.Bottom, 0, 8, 240, Metrics.Touch)
            .OnClick(closer.ClosePopup);
        rule.m_nextButton = body.Button("BtnNext", "Next", Tone.Rose, Icons.Right)
            .At(Anchor.Bottom, 0, 8, 240, Metrics.Touch).OnClick(rule.ToNextSlide);
        return body.Entity;
    }

    /// <summary>The whole ranking over the event's background, ten places a page.</summary>
    public static Entity Ranking()
    {
        // This is a screen of its own and not a popup body, so it brings its own sort order,
        // overlay, close button and back key. Both ways out go through the same PrefabSubject.
        var canvas = Canvases.Screen("UIEventRanking", order: SortOrder.Popup);
        canvas.Add<Overlay>().Kind = OverlayKind.Popup;
        var subject = canvas.Add<PrefabSubject>();
        var ranking = canvas.Group("Ranking").Fill().Add<UIEventQZRanking>();
        ranking.m_bg = ranking.Slot("Background").Fill().Solid();
        ranking.Veil("Dim").Fill();

        var panel = ranking.Panel("Window").Fill(Metrics.Margin * 4, Metrics.Margin, Metrics.Margin * 4, Metrics.Margin);
        panel.Opens(Entrance.Pop);
        var band = panel.Picture(Surfaces.TitleBand(Tone.Rose), "Band").AcrossTop(0, Metrics.PopupTitleHeight);
        ranking.m_eventName = band.LabelOn(Tone.Rose, "", TypeSize.Heading).Verbatim().Fill(88, 0, 320, 3);
        var tabs = panel.Options("Tabs", 140, "Top", "Near me").At(Anchor.TopRight, 80, 4);
        // The tab's index is read now and kept with the binding, so Options must have numbered the
        // toggles already. Binding to the click means that a tab switched by code doesn't call
        // ChangeType.
        foreach (ToggleEx toggle in tabs.GetAllInChildren<ToggleEx>())
        {
            toggle.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(ranking.ChangeType, toggle.index);
        }

        panel.IconButton("BtnClose", Icons.Close, Tone.Plain).Floating().At(Anchor.TopRight, -12, -12)
            .OnClick(subject.Close);
        canvas.OnBackKey(subject.Close);

        var results = panel.Group("Results").Fill(Metrics.Padding, Metrics.PopupTitleHeight + 12, Metrics.Padding, 12);
        ranking.m_userNone = results.Caption("Nobody has collected any points yet.").Centred().Hidden().Entity;
        // Rows are reused as the list scrolls, so whatever a row shows for one producer must be
        // set again, or hidden, for the next.
        var list = results.RecyclingList("List", 460, RowHeight);
        list.View.Fill();
        ranking.m_scrollContent = list.Content;
        Row(list.Item.Add<UIEventQZRankingItem>(), ranking);
        return canvas.Entity;
    }

    public static Entity RewardList()
    {
        var popup = Popups.Body("RankingRewards", 760, 400).Add<PopupEventQZRankingRewardList>();
        var scroll = popup.ScrollArea("Bands");
        scroll.Fill();
        // Hugs its rows in height only; the width stays that of the scroll area while the content
        // grows downwards.
        var rows = scroll.Content!.Column(Metrics.Gap).Hugging(width: false);
        popup.m_list = rows;
        // Made before the row because the row's details button is bound to it; one loader serves
        // the details of any band.
        var loader = popup.PopupLoader("Band rewards", RewardDesc()).CornerClose();

        var item = popup.m_item = rows.Group("Band").Size(728, 96).Add<PopupEventQZRankingRewardListItem>();
        item.Well("Well").Fill();
        item.m_rankText = item.Heading("", TypeSize.Button).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 20, 0, 200, 48);
        // Icons of 76 at steps of 88 start at 232, 320, 408 and 496, so the fourth ends at 572,
        // short of the details button. A band has room for four rewards here.
        item.m_itemIcon = [.. Enumerable.Range(0, 4).Select(i => item.RewardIcon(Anchor.Left, 232 + i * 88, 0, 76))];
        var details = item.IconButton("BtnDetails", Icons.Info, Tone.Sky).At(Anchor.Right, 16, 0);
        details.Clicked.Bind(item.OpenRankRewardInfo, loader);
        item.Hidden();
        return popup.Entity;
    }

    public static Entity Result()
    {
        var popup = Popups.Body("RankingResult", 600, 360).Add<PopupEventQZRankingResult>();
        popup.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.5f)).At(Anchor.Top, 0, -40, 360, 360).Spinning(16);
        popup.m_rankingName = popup.Heading("").Verbatim().Centred().AcrossTop(0, 40);
        Tone[] podium = [Tone.Gold, Tone.Sky, Tone.Rose, Tone.Violet, Tone.Plain];
        var place = popup.Group("Place").At(Anchor.Top, 0, 48, 360, 96);
        // Five ribbons lie on one spot, all hidden, and differ by tone; the component reveals the
        // one that suits the place.
        popup.m_rank = [.. podium.Select((tone, i) => place.Ribbon("", tone, 320).Plate.At(Anchor.Centre).Hidden().Entity)];
        // Built from m_rank, so label i sits on ribbon i and the two arrays must keep one order.
        // The first three read like "No. 2!", the others like "No. 4".
        popup.m_rankNum =
        [
            .. popup.m_rank.Select((badge, i) => badge.Require<Image>().LabelOn(podium[i], i < 3 ? "No. {0}!" : "No. {0}",
                TypeSize.Title).Fill(24, 0, 24, 4)),
        ];
        // The place ends at 48 + 96 = 144 from the top and these 200 units start at 160, so a gap
        // of 16 remains.
        var rows = popup.Group("Rewards").At(Anchor.Bottom, 0, 0, 560, 200).Column(Metrics.Gap).Hugging(width: false);
        popup.m_list = rows;
        popup.m_item = rows.RewardPanel().Hidden();
        return popup.Entity;
    }

    private static Entity RewardDesc()
    {
        var popup = Popups.Body("BandRewards", 560, 400).Add<PopupEventQZRankingRewardDesc>();
        popup.m_rankText = popup.Heading("").Centred().AcrossTop(0, 44);
        var scroll = popup.ScrollArea("Rewards");
        // Starts 52 down, which leaves 8 under the heading of 44.
        scroll.Fill(0, 52, 0, 0);
        var rows = scroll.Content!.Column(Metrics.Gap).Hugging(width: false);
        popup.m_list = rows;
        popup.m_item = rows.RewardPanel().Hidden();
        return popup.Entity;
    }

    private static void Row(UIEventQZRankingItem row, UIEventQZRanking ranking)
    {
        row.m_rankingList = ranking;
        row.Add<ButtonEx>().OnClick(row.OpenProfile);
        // The well comes first and the gold highlight next, so that both lie behind the texts and
        // icons added after them.
        row.Well("Well");
        row.m_selfBG = row.Picture(Surfaces.Highlight(Tone.Gold), "Self").Fill().Hidden().Entity;
        var place = row.Group("Place").At(Anchor.Left, 12, 0, 120, 56);
        Tone[] medals = [Tone.Gold, Tone.Sky, Tone.Rose];
        // Children of the place stand in the order 1, 2, 3, top ten, other. The row gets only
        // their parent as m_rank, so keep that order when adding a badge.
        foreach (var (tone, index) in medals.Select((tone, index) => (tone, index)))
        {
            place.Badge($"{index + 1}", tone, 48, 48).Plate.At(Anchor.Left, 4, 0).Hidden();
        }

        var topTen = place.Badge("", Tone.Violet, 48, 48).Plate.At(Anchor.Left, 4, 0).Hidden();
        row.m_rank10 = topTen.Require<Image>().GetInChildren<TextLabel>()!;
        var other = place.Group("Other").Fill().Hidden();
        row.m_rankOther = other.Label("", TypeSize.Small).Bold().Tinted(Palette.SoftInk).Aligned(Alignment.MiddleLeft).Fill();
        row.m_rank = place.Transform;

        var player = row.m_friendSetter = row.Add<FriendDataSetter>();
        player.m_cardIcon = row.CardIcon(Anchor.Left, 140, 0, 56);
        // The score takes 24 to 244 from the right edge, so 260 keeps this icon 16 clear of it.
        player.m_friendIcon = row.FriendIcon().At(Anchor.Right, 260);
        player.m_playerName = row.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 212, 6, 320, 32);
        player.m_productionName = row.Caption("").Verbatim().At(Anchor.TopLeft, 212, 38, 320, 26);
        row.m_rankingScore = row.Figure("", TypeSize.Heading).At(Anchor.Right, 24, 0, 220, 48);
    }
}

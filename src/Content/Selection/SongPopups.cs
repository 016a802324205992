/*
 * Builds three popups as trees of widgets: a song's missions, a score ranking and the progress of
 * a download. Each builder puts a game component on the popup, stores the widgets that the
 * component needs in its m_ fields, binds the component's methods to clicks, and returns the
 * finished tree. Nothing here loads missions or scores. The ranking comes from a generic method,
 * so that its layout can be shared by callers that bring their own component types, their own
 * words for an empty list and their own link from row to ranking.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Missions;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>The bodies of the popups that the song page opens.</summary>
public static class SongPopups
{
    public const float MissionsWidth = 800;

    /// <summary>
    /// Siblings made later are drawn over earlier ones, and several widgets share one spot and take
    /// turns there, so the order of the statements is part of the layout.
    /// </summary>
    public static Entity Missions()
    {
        const float width = MissionsWidth;
        var panel = Popups.Body("SongMissions", width, 464).Add<UIMusicMission>();
        panel.m_missionSeatTitle = panel.Heading("").At(Anchor.TopLeft, 8, 0, 472, 40);
        var difficulty = panel.Badge("EASY", Tone.Sky, 112, 32).At(Anchor.TopRight, 144, 4);
        panel.m_difficultyText = difficulty.Label;
        var page = panel.Group("Page").At(Anchor.TopRight, 8, 0, 120, 40).Row(4, Alignment.MiddleRight);
        panel.m_missionSeatPage = page.Caption("").Aligned(Alignment.MiddleRight).Size(40, 40);
        page.Caption("/").Centred().Size(16, 40);
        panel.m_missionSeatPageMax = page.Caption("").Size(40, 40);

        var counter = panel.Group("Clears").AcrossBottom(72, 48, Metrics.Gap);
        panel.m_ClearCount = counter.Entity;
        counter.Caption("Lives cleared").At(Anchor.Left, 0, 0, 136, 32);
        panel.m_TextClearBar = counter.Gauge("Gauge", Tone.Mint).At(Anchor.Left, 144, 0, 440, 20);
        panel.m_TextClearNum = counter.Figure("").Aligned(Alignment.MiddleRight).At(Anchor.Right, 8, 0, 176, 40);
        // Close and Next have the same place and size, and both run panel.Close. Neither is hidden
        // here, so the component, which holds both entities, has to settle which one shows.
        panel.m_closeButton = panel.Button("BtnClose", "Close", Tone.Plain, Icons.Close).At(Anchor.Bottom, 0, 0, 240, 64)
            .OnClick(panel.Close).Entity;
        panel.m_nextButton = panel.Button("BtnNext", "Next", Tone.Rose, Icons.Right).At(Anchor.Bottom, 0, 0, 240, 64)
            .OnClick(panel.Close).Entity;
        panel.m_closeButton.Transform.OnBackKey(panel.Close);
        panel.m_nextButton.Transform.OnBackKey(panel.Close);
        panel.m_commonPopupLoader = panel.PopupLoader("Rewards", ResultPopups.MissionRewards()).Then(panel.EndPopup);
        panel.m_newSeetCommonPopupLoader =
            panel.PopupLoader("New missions", MissionPopups.New()).Buttons(("OK", Tone.Rose));

        // The counter reaches 72 + 48 = 120 units above the bottom, so an inset of 128 keeps the
        // list 8 clear of it. The 48 at the top clears the heading line.
        var list = panel.ScrollArea("List").Fill(0, 48, 0, 128);
        panel.m_missionIconParent = list.Content!.Column(Metrics.Gap);
        // A hidden pattern for the rows of the list, narrower than the panel by the room of the
        // scroll bar.
        var row = list.Content!.Well("Mission").Size(width - Lists.BarRoom, 64).Hidden().Add<UIMusicMissionIcon>();
        panel.m_missionIconPrefab = row;

        // Under the row's words: gold for a mission that the live has just achieved, mint for one whose reward is taken.
        row.m_clearedColor = row.Block("Cleared", Palette.Gold.Alpha(0.3f), Metrics.SmallRadius).Fill().Hidden().Entity;
        row.m_receivedColor = row.Block("Received", Palette.Mint.Alpha(0.22f), Metrics.SmallRadius).Fill().Hidden().Entity;
        var info = row.IconButton("BtnInfo", Icons.Info, Tone.Sky, 48).At(Anchor.Left, 8);
        row.m_infoPopupLoader = info.PopupLoader("Mission", MissionPopups.Info()).CornerClose();
        info.OnClick(row.SetInfoPopup);
        // The words run between the info button, which ends 8 + 48 = 56 from the left, and the
        // reward icon, which reaches 228 + 56 = 284 from the right.
        row.m_requireText = row.Label("").Bold().Fill(68, 0, 288, 0);
        row.m_RewardIconBase = row.RewardIcon(Anchor.Right, 228, 0, 56);
        row.m_rewardNum = row.Label("").Heavy().At(Anchor.Right, 136, 0, 84, 40);
        row.m_achievementMark = row.Icon(Icons.Star, Palette.Gold, 28).At(Anchor.Right, 264, -16).Hidden().Entity;
        // Made after the words and the reward, so it pales them, and before the two badges, so
        // they keep their full colour.
        row.m_receivedFilter = row.Block("Done", Palette.White.Alpha(0.45f), Metrics.SmallRadius).Fill().Hidden().Entity;
        row.m_receivedMark = row.Badge("CLEAR", Tone.Mint, 104, 36).At(Anchor.Right, 16).Plate.Hidden().Entity;
        var stamp = row.Badge("CLEAR!", Tone.Rose, 112, 40).At(Anchor.Right, 12).Plate.Hidden();
        stamp.Entering(Entrance.Pop);
        row.m_achievementAnimation = stamp.Entity;

        // Twice the screen's width on each side, so it reaches past the edges of the screen
        // although the panel is smaller. While it shows, a click on it and the back key both end
        // in panel.Touch.
        var cover = panel.TouchArea("Cover").Size(Metrics.ScreenWidth * 2).Layered(SortOrder.WebView).Hidden();
        cover.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(panel.Touch);
        panel.m_Cover = cover.OnBackKey(panel.Touch).Entity;

        // Last, so that until it hides, the back key comes to it before the buttons.
        var blocker = panel.Group("NoBack");
        blocker.Add<BackEventNotice>();
        panel.m_NoBackEventNotice = blocker.Entity;
        return panel.Entity;
    }

    /// <summary>
    /// The shared builder knows the row and the ranking by their base types, so the link between
    /// the two concrete types is made in this callback.
    /// </summary>
    internal static Entity Ranking() => Ranking<UIMusicRanking, UIMusicRankingItem>(
        "Nobody has a score here yet.", (row, ranking) => row.m_rankingList = ranking).Entity;

    /// <summary>A ranking: its two filters, the list that pages itself, and the player's own place at the bottom.</summary>
    internal static TRanking Ranking<TRanking, TRow>(string nobody, Action<TRow, TRanking> bind)
        where TRanking : UIRankingPages, new()
        where TRow : UIRankingItem, new()
    {
        var ranking = Popups.Body("Ranking", 880, 496).Add<TRanking>();
        // Makes one group of toggles, in which the first name also serves as the name of the
        // group.
        void Filter(Anchor side, Action<int> change, params string[] names)
        {
            foreach (ToggleEx toggle in ranking.Options(names[0], 160, names).At(side).GetAllInChildren<ToggleEx>())
            {
                // Bound to the pointer's click and not to the toggle's state, so a toggle that
                // code switches does not call back. The toggle's index tells the handler which
                // choice was taken.
                toggle.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(change, toggle.index);
            }
        }

        Filter(Anchor.TopLeft, ranking.ChangeStatus, "Everyone", "Followed");
        Filter(Anchor.TopRight, ranking.ChangeType, "Top", "Near me");
        var results = ranking.Group("Results").Fill(0, 68, 0, 0);
        // The notice, the player's own place and the list all hang under this one entity, so they
        // can be hidden together while the filters stay outside it.
        ranking.m_connectingHidUI = results.Entity;
        ranking.m_userNone = results.Caption(nobody).Centred().Entity;
        var own = results.Picture(Surfaces.Tile(Tone.Violet), "Own").AcrossBottom(0, 56);
        own.LabelOn(Tone.Violet, "Your rank").At(Anchor.Left, 24, -2, 140, 40);
        ranking.m_myRank = own.LabelOn(Tone.Violet, "").Aligned(Alignment.MiddleLeft).At(Anchor.Left, 176, -2, 200, 40);
        // The text is a format with one place for the score, so the braces must survive any change
        // of wording.
        ranking.m_myScore = own.LabelOn(Tone.Violet, "{0}").Aligned(Alignment.MiddleRight)
            .At(Anchor.Right, 40, -2, 240, 40);

        // The list needs its height in advance: the body's 496 less 68 for the filters and 64 for
        // the own place gives 364. Change one of these and this number must follow.
        var list = results.RecyclingList("List", 364, 64);
        list.View.Fill(0, 0, 0, 64);
        ranking.m_scrollContent = list.Content;
        bind(RankingRow(list.Item.Add<TRow>()), ranking);
        return ranking;
    }

    /// <summary>
    /// Unlike the other builders, this one makes its own frame with a title and returns the root of
    /// the whole popup, not a body to put into a loader.
    /// </summary>
    internal static Entity Downloading()
    {
        var frame = PopupFrame.Create("Downloading", "Downloading", Tone.Sky, 560, 96);
        var popup = frame.Root.Add<PopupDownloading>();
        // A format with three places, the percentage and a pair of amounts, so their numbering has
        // to stay in step with the component.
        popup.m_percent = frame.Body.Label("{0} %    {1} / {2}").Bold().Centred().AcrossTop(0, 48);
        popup.m_gauge = frame.Body.Gauge("Gauge", Tone.Sky).At(Anchor.Bottom, 0, 8, 520, 24);
        return frame.Root.Entity;
    }

    private static TRow RankingRow<TRow>(TRow row)
        where TRow : UIRankingItem, new()
    {
        row.Add<ButtonEx>().OnClick(row.OpenProfile);
        row.Well("Well");
        var place = row.Group("Place").At(Anchor.Left, 12, 0, 56, 56);
        row.m_rank10 = place.Label("", TypeSize.Heading).Heavy().Centred();
        row.m_rankOther = place.Label("").Bold().Centred().Tinted(Palette.SoftInk);
        Tone[] medals = [Tone.Gold, Tone.Sky, Tone.Rose];
        // Select is lazy: the badges come into being when the next statement spreads the sequence.
        // Going through it a second time would make a second set of badges.
        IEnumerable<Image> podium = medals.Select((tone, i) => place.Badge($"{i + 1}", tone, 44, 44).Plate);
        // The order is the index by which one is picked: 0 to 2 are the medals for places 1 to 3,
        // 3 is m_rank10 and 4 is m_rankOther.
        row.m_rank = place.OneOf([.. podium, row.m_rank10, row.m_rankOther]);
        var player = row.m_friendSetter = row.Add<FriendDataSetter>();
        player.m_cardIcon = row.CardIcon(Anchor.Left, 80, 0, 56);
        player.m_friendIcon = row.FriendIcon().At(Anchor.Right, 272);
        player.m_playerName = row.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 152, 4, 320, 32);
        player.m_productionName = row.Caption("").Verbatim().At(Anchor.TopLeft, 152, 34, 320, 24);
        row.m_rankingScore = row.Figure("", TypeSize.Heading).At(Anchor.Right, 24, 0, 240, 48);
        return row;
    }
}

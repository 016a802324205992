/*
 * Builds the two layouts of a raid's top page, each as a root with a "Backgrounds" group and a
 * "Top" group that carries the page component. Build and BuildSecond follow the same path: Frame,
 * Layers, the title and period, the standing panel with its points and buttons, the idol, and last
 * the popups. The helpers fill the fields of the page and of its m_raid part as they create the
 * widgets. TitleAndPeriod and Buttons are overloaded on the page's type, so the declared type of
 * the page decides which variant a layout gets.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// A raid's event top: eleven background layers that cross-fade by page, and over them the event's title, period,
/// points and the idol who cheers the player on. The raid's popups open from here. The first layout stands the idol
/// under the title and the points, with the next reward, at the right; the second puts the points under the title
/// and the idol in the middle, before the stage.
/// </summary>
internal static class RaidTopPage
{
    /// <summary>
    /// Shared by the standing panel and the period panel. The two 184-wide buttons at the foot of
    /// the standing panel take 368 of it, leaving 52 for the paddings and the gap between them.
    /// </summary>
    private const float SideWidth = 420;

    /// <summary>
    /// The page component must be added before the helpers run, because they write into its fields
    /// and take its methods as click handlers. The m_raid part comes with the page and is not
    /// created here.
    /// </summary>
    public static Entity Build(EventLook look, Art top)
    {
        var (root, holder) = Frame(look);
        var page = holder.Add<UIEventQZTopRaid>();
        page.m_eventId = look.EventId;
        var raid = page.m_raid;
        Layers(raid, root, top);
        TitleAndPeriod(page, look);
        var panel = page.Panel("Standing")
            .At(Anchor.TopRight, Metrics.Margin, RaidRecipe.PageTop + RaidPages.StripHeight, SideWidth, 300);
        panel.Opens(Entrance.FromRight);
        Points(page, panel, look, height: 96);
        // The points well starts at 68 and is 96 high, so it ends at 164 and this one follows 8
        // units below. A change to the height passed to Points has to move this offset as well.
        var next = panel.Well("NextReward").AcrossTop(172, 56, Metrics.Padding);
        next.Emblem(Icons.Gift, Tone.Rose, 40).At(Anchor.Left, 12, 0);
        next.Caption("To the next reward").At(Anchor.Left, 64, 0, 180, 40);
        raid.m_rewardNextNum = next.Figure("", TypeSize.Body).Aligned(Alignment.MiddleRight).At(Anchor.Right, 16, 0, 140, 40);
        // The page is a first-layout type here, so this resolves to the overload that puts Rules
        // beside Ranking.
        Buttons(page, panel);
        raid.m_actor = page.Slot("Actor").At(Anchor.BottomLeft, 40, 24, 260, 300).Fitted();
        raid.m_actor.Bobbing(8, 2.2f);
        Popups(page, raid, look);
        return root.Entity;
    }

    /// <summary>The second layout; its rules are the template's.</summary>
    public static Entity BuildSecond(EventLook look, Art top)
    {
        var (root, holder) = Frame(look);
        var page = holder.Add<UIEventQZTopRaid2>();
        // The id and the switches are set before any widget is built. The tuples pair by position:
        // m_isOwnerFirstFreeAttack and m_isAllFriendBonus are on, the other three off.
        page.m_eventId = look.EventId;
        (page.m_isFirstFreeAttack, page.m_isOwnerFirstFreeAttack, page.m_isOwnerBonus) = (false, true, false);
        (page.m_isAllFriendBonus, page.m_isSellPotion) = (true, false);
        var raid = page.m_raid;
        Layers(raid, root, top);
        TitleAndPeriod(page, look);
        var panel = page.Panel("Standing").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, SideWidth, 300);
        panel.Opens(Entrance.FromLeft);
        // The well is 80 high here instead of 96, which makes room for the taller mission well: it
        // ends at 148, and NextMission starts its own at 156.
        Points(page, panel, look, height: 80);
        NextMission(page, panel);
        Buttons(page, panel);
        // The idol stands 136 units off the centre, which keeps her clear of the middle of the
        // panel at the left.
        raid.m_actor = page.Slot("Actor").At(Anchor.Centre, 136, 40, 260, 300).Fitted();
        raid.m_actor.Bobbing(10, 2.6f);
        Popups(page, raid, look);
        return root.Entity;
    }

    /// <summary>
    /// Backgrounds is created before Top, so the page is drawn over the layers. Layers finds the
    /// first group by its name, so the two strings must agree.
    /// </summary>
    private static (RectTransform Root, RectTransform Holder) Frame(EventLook look)
    {
        var root = Placement.Piece($"EventTopPrefab{look.EventId}", 0, 0).Fill();
        root.Group("Backgrounds").Fill();
        return (root, root.Group("Top").Fill());
    }

    /// <summary>
    /// Fills the eleven image fields of the raid part: the top picture, three pictures for each of
    /// three stages, and the crowd in front. Just the top picture starts visible; the code that
    /// turns the pages has to show the others.
    /// </summary>
    private static void Layers(RaidTopCommon raid, RectTransform root, Art top)
    {
        var layers = root.Transform.Find("Backgrounds")!.Require<RectTransform>();
        // The layers take no raycasts, so a picture that covers the screen cannot swallow taps
        // meant for something else.
        Image Layer(Art art, string name, Anchor anchor, float width, float height) =>
            layers.Picture(art, name).With(image => image.RaycastTarget = false).At(anchor, 0, 0, width, height);
        Image Full(Art art, string name) => layers.Picture(art, name).With(image => image.RaycastTarget = false).Fill();

        raid.m_bgTop = Full(top, "BgTop");
        // A flat array lets one loop create the stages: the back is at stage * 3, the left side at
        // + 1 and the right at + 2, so stage 2 fills slots 6, 7 and 8. The assignments after the
        // loop rely on this order.
        Image[] stages = new Image[9];
        for (int stage = 0; stage < 3; stage++)
        {
            stages[stage * 3] = Full(RaidPictures.Back(stage), $"BgStage{stage + 1}").Hidden();
            stages[stage * 3 + 1] = Layer(RaidPictures.Side(stage, isLeft: true), $"BgStage{stage + 1}L",
                Anchor.Left, 280, Metrics.ScreenHeight).Hidden();
            stages[stage * 3 + 2] = Layer(RaidPictures.Side(stage, isLeft: false), $"BgStage{stage + 1}R",
                Anchor.Right, 280, Metrics.ScreenHeight).Hidden();
        }

        (raid.m_bgStage1, raid.m_bgStage1L, raid.m_bgStage1R) = (stages[0], stages[1], stages[2]);
        (raid.m_bgStage2, raid.m_bgStage2L, raid.m_bgStage2R) = (stages[3], stages[4], stages[5]);
        (raid.m_bgStage3, raid.m_bgStage3L, raid.m_bgStage3R) = (stages[6], stages[7], stages[8]);
        // Added last, so the crowd lies over the stages' backs and sides.
        raid.m_bgStageFront = layers.Picture(RaidPictures.Front, "BgStageFront").With(image => image.RaycastTarget = false)
            .AcrossBottom(0, 200).Hidden();
    }

    private static void TitleAndPeriod(UIEventQZTop page, EventLook look)
    {
        var period = Period(page, look);
        // The string is not interpolated: its braces stay in the label as a format for the opening
        // and closing dates.
        page.m_eventOpenDate = period.Caption("{0} – {1}").At(Anchor.TopLeft, 56, 50, 340, 28);
    }

    /// <summary>
    /// The second layout writes the first and the last minute of the festival, each from its own parts; the first
    /// leans on the second, so that the two read as one span whatever their lengths.
    /// </summary>
    private static void TitleAndPeriod(UIEventQZTop2 page, EventLook look)
    {
        // The opening label is aligned right and ends at 56 + 170 = 226, and the closing one
        // starts at 232, so the dash always meets the second date with the same gap. Both fields
        // take arrays, here of one label each. The {3:00} part keeps two digits, so 5 is written
        // as 05.
        var period = Period(page, look);
        page.m_eventOpenDateDesc = [period.Caption("{0}/{1} {2}:{3:00} –").Aligned(Alignment.MiddleRight)
            .At(Anchor.TopLeft, 56, 50, 170, 28)];
        page.m_eventCloseDateDesc = [period.Caption("{0}/{1} {2}:{3:00}").At(Anchor.TopLeft, 232, 50, 170, 28)];
    }

    /// <summary>
    /// The part that both layouts share. It returns the panel so that the caller can add its own
    /// kind of date under the name.
    /// </summary>
    private static Image Period(UIEventQZTop page, EventLook look)
    {
        page.Picture(EventPictures.Title(look).Sprite(), "Title").At(Anchor.TopLeft, 8, RaidRecipe.PageTop, 440, 132);
        // The title is 132 high, so an offset of 136 leaves 4 units between it and the panel.
        var period = page.Panel("Period").At(Anchor.TopLeft, Metrics.Margin, RaidRecipe.PageTop + 136, SideWidth, 96);
        period.Opens(Entrance.FromLeft);
        period.Icon(Icons.Clock, Palette.Sky, 28).At(Anchor.TopLeft, Metrics.Padding, 18);
        page.m_eventName = period.Heading("", TypeSize.Button).Verbatim().At(Anchor.TopLeft, 56, 10, 340, 36);
        return period;
    }

    /// <summary>
    /// Builds the title band and the points well under it. The caller chooses the well's height and
    /// must place what comes next below 68 plus that height.
    /// </summary>
    private static void Points(UIEventQZTop page, Image panel, EventLook look, float height)
    {
        panel.Picture(Surfaces.TitleBand(look.Tone), "Band").AcrossTop(0, 56)
            .LabelOn(look.Tone, "Your festival", TypeSize.Heading).Fill(24, 0, 24, 3);
        var points = panel.Well("Points").AcrossTop(68, height, Metrics.Padding);
        points.Emblem(Icons.Star, Tone.Gold, 56).At(Anchor.Left, 16, 0);
        // The name (28) and the number (48) make a block of 76, centred in the well: a height of
        // 96 gives a top of 10, and 80 gives 2. Under 76 the block would stick out above the well.
        float top = (height - 76) / 2;
        page.m_eventPointName = points.Caption("").At(Anchor.TopLeft, 88, top, 280, 28);
        page.m_eventPointNum = points.Figure("", TypeSize.Title).Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 88, top + 28, 280, 48);
    }

    /// <summary>The points still to earn for the next point mission, its name and its reward, or a tick once all are done.</summary>
    private static void NextMission(UIEventQZTop2 page, Image panel)
    {
        var next = panel.Well("NextMission").AcrossTop(156, 72, Metrics.Padding);
        next.Emblem(Icons.Flag, Tone.Rose, 40).At(Anchor.Left, 12, 0);
        page.m_nextMissionName = next.Caption("").At(Anchor.TopLeft, 64, 6, 220, 28);
        // The number and its "to go" share one group, so both can be hidden together once no
        // points are left to earn.
        var toGo = next.Group("ToGo").At(Anchor.TopLeft, 64, 34, 220, 32);
        page.m_nextMissionPt = toGo.Figure("", TypeSize.Button).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 0, 0, 120, 32);
        toGo.Caption("to go").At(Anchor.Left, 124, 0, 96, 32);
        var reward = next.Group("Reward").At(Anchor.Right, 8, 0, 88, 64).Add<RewardDataSetter>();
        reward.m_rewardIcon = reward.RewardIcon(Anchor.Centre, 0, 0, 60);
        page.m_nextMissionRewardSetter = reward;
        // The tick takes exactly the place of the reward and starts hidden. Whoever shows it must
        // hide the reward, or the two overlap.
        var done = next.Group("AllClear").At(Anchor.Right, 8, 0, 88, 64).Hidden();
        done.Emblem(Icons.Check, Tone.Mint, 48).At(Anchor.Centre, 0, 0);
        page.m_nextMissionClearIcon = done.Entity;
    }

    /// <summary>
    /// The button is created as an argument and is placed and wired by the shared overload, which
    /// receives the action separately.
    /// </summary>
    private static void Buttons(UIEventQZTop page, Image panel) =>
        Buttons(page, panel, panel.Button("BtnRule", "Rules", Tone.Plain, Icons.Help), page.PopupRule);

    /// <summary>The second layout leads to the festival's missions too, and asks for its rules from the title band.</summary>
    private static void Buttons(UIEventQZTop2 page, Image panel)
    {
        Buttons(page, panel, panel.Button("BtnMission", "Missions", Tone.Mint, Icons.Checklist), page.ToMission);
        // Sits on the title band, which Points draws, so Points has to run before this for the
        // button to lie on top.
        panel.IconButton("BtnRule", Icons.Help, Tone.Plain).At(Anchor.TopRight, 8, 0).OnClick(page.PopupRule);
    }

    // The ranking at the left, and another way at the right.
    private static void Buttons(UIEventQZTop page, Image panel, ButtonEx right, Action onRight)
    {
        // Expects the right-hand button ready made and gives it the same size and padding as this
        // one, so the pair stays symmetrical.
        panel.Button("BtnRanking", "Ranking", Tone.Sky, Icons.Crown)
            .At(Anchor.BottomLeft, Metrics.Padding, Metrics.Padding, 184, Metrics.Touch)
            .OnClick(page.ToRanking, 0);
        right.At(Anchor.BottomRight, Metrics.Padding, Metrics.Padding, 184, Metrics.Touch).OnClick(onRight);
    }

    /// <summary>
    /// Creates the loaders for the popups and stores each in the field from which the page or its
    /// raid part opens it. The first group belongs to any event page, the second to raids.
    /// </summary>
    private static void Popups(UIEventQZTop page, RaidTopCommon raid, EventLook look)
    {
        // One sprite for each entry of look.Rules, in the same order. Only the entry's index is
        // used, so an empty list gives no pages.
        page.m_ruleSprite = [.. look.Rules.Select((_, index) => EventPictures.RulePage(look, index).Sprite())];
        page.m_rulePopup = page.PopupLoader("How the festival works", EventRankingParts.Rules()).Buttons();
        page.m_rankingResult = page.PopupLoader("The festival week is over", EventRankingParts.Result())
            .Buttons(("OK", Tone.Rose));
        // The ranking is a bare loader that fills the page, without the title and buttons that the
        // popup loaders are given.
        page.m_ranking = page.Group("RankingLoader").Fill().Add<PrefabLoader>();
        page.m_ranking.m_prefab = EventRankingParts.Ranking();

        raid.m_popupCreate = page.PopupLoader("Your fes is open",
            "Attack it with your unit first. After an attack, \"Open to all\" lets the other producers in to help.")
            .Buttons(("OK", Tone.Rose));
        raid.m_popupMember = page.PopupLoader("Producers on this fes", RaidPopupParts.Members()).Buttons(("Close", Tone.Plain));
        // Victory and defeat share one body, switched by isWin, but have separate loaders because
        // their titles differ.
        raid.m_popupReward = page.PopupLoader("Fes cleared!", RaidPopupParts.Reward(isWin: true)).Buttons(("OK", Tone.Rose));
        raid.m_popupRewardFailed = page.PopupLoader("Time is up", RaidPopupParts.Reward(isWin: false))
            .Buttons(("OK", Tone.Rose));
        raid.m_popupRewardEntry = page.PopupLoader("Lesson points", RaidPopupParts.GrowthPoints()).Buttons(("OK", Tone.Rose));
        raid.m_popupMission = page.PopupLoader("Missions achieved", ResultPopups.MissionRewards()).Buttons(("OK", Tone.Rose));
    }
}

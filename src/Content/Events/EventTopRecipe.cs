/*
 * Writes the ordinary event scene, the shared ranking, and for each event with a look its
 * background, title plate and top page. Make walks EventLook.All and picks BattleTop.Page for a
 * battle and Page for any other event. Scene, Period, Standing, Popups and Cover are internal
 * because the battle recipe and page build on them too, so a change to one shows on both kinds of
 * top. Cover has to be called last, since it must lie over all the rest.
 */
using Solvaren.Content.Audio;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>
/// The scene "EventTop", and for each event its own top page, background, title plate and rules; and the ranking that
/// every event top shows.
/// </summary>
internal sealed class EventTopRecipe : Recipe
{
    /// <summary>
    /// Where content begins under the header; BattleTop measures its panels from here as well.
    /// </summary>
    internal const float Top = Metrics.HeaderHeight + Metrics.Gap;
    internal const float SideWidth = 440;

    public override void Make(Output output)
    {
        output.Scene(SceneNames.EventTop, Scene<UIEventQZSeq>(SceneNames.EventTop));
        // Written once, outside the loop, because the tree holds nothing of a particular event:
        // its name and background are left for the component to fill.
        output.Bundle("event_common", UIEventQZSeq.kRankingPath, EventRankingParts.Ranking());
        foreach (var look in EventLook.All)
        {
            // Event 2, for example, gets the bundle "event_2" with its background, title and page.
            // An event without an entry in EventLook gets none of these.
            string bundle = $"event_{look.EventId}";
            output.Bundle(bundle, EventPictures.BackgroundPath(look.EventId), EventPictures.Background(look).ToSprite());
            output.Bundle(bundle, EventPictures.TitlePath(look.EventId), EventPictures.Title(look).ToSprite());
            output.Bundle(bundle, UIEventQZSeq.GetTopPath(look.EventId), look.IsBattle ? BattleTop.Page(look) : Page(look));
        }
    }

    /// <summary>A scene whose host puts an event's page under itself.</summary>
    internal static Entity Scene<THost>(string name)
        where THost : Component, new()
    {
        var root = new Entity(name);
        root.Add<SceneRoot>();
        root.Add<UIBGM>().m_labelName = MenuMusic.Home;
        var screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        // The page's group comes before the header, so that a page filling the screen doesn't
        // cover the header.
        screen.Group("Page").Fill().Add<THost>();
        screen.AddHeader();
        return root;
    }

    internal static Entity Page(EventLook look)
    {
        var page = Placement.Piece($"EventTopPrefab{look.EventId}", 0, 0).Fill().Add<UIEventQZTopLive>();
        page.m_eventId = look.EventId;
        page.m_bg = page.Slot("Background").Fill();
        // The plate is drawn at 560 by 168 and shown at 480 by 144; both are 10 to 3, so a new
        // size should keep that shape.
        page.Picture(EventPictures.Title(look).Sprite(), "Title").At(Anchor.TopLeft, 8, Top, 480, 144);

        States(page);
        Period(page, "A new parade starts {0}");
        Standing(page, look, "Your parade");
        Buttons(page);
        Popups(page, look, "How the parade works", "The parade is over");
        Cover(page);
        return page.Entity;
    }

    /// <summary>Over everything until the data is in.</summary>
    internal static void Cover(UIEventQZTop page)
    {
        page.m_bg2 = page.Slot("Cover").Fill().Solid();
        // Marks the cover as an overlay of the page kind, unlike the ranking, which is marked as a
        // popup.
        page.m_bg2.Add<Overlay>().Kind = OverlayKind.Page;
        page.m_bg2.Label("Loading…", TypeSize.Heading).Bold().Outlined().Centred().Fill();
    }

    private static void States(UIEventQZTop page)
    {
        // All three ribbons take the same spot, overlapping the title's lower edge by 8, so only
        // one group may show at a time. Each state has an array, so more objects can join it
        // without a new field.
        Entity Ribbon(string text, Tone tone) =>
            page.Ribbon(text, tone, 300).Plate.At(Anchor.TopLeft, 96, Top + 136).Entity;

        page.m_openEventObjects = [Ribbon("Now on!", Tone.Rose)];
        page.m_countingEventObjects = [Ribbon("Tallying the ranking", Tone.Sky)];
        page.m_closeEventObjects = [Ribbon("The results are in", Tone.Gold)];
    }

    /// <summary>
    /// The default leaves room for the state ribbon at Top + 136; a battle top has none and passes
    /// a smaller y. The text in next needs a {0} for the date.
    /// </summary>
    internal static void Period(UIEventQZTop page, string next, float y = Top + 196)
    {
        var period = page.Panel("Period").At(Anchor.TopLeft, Metrics.Margin, y, SideWidth, 104);
        period.Opens(Entrance.FromLeft);
        period.Icon(Icons.Clock, Palette.Sky, 28).At(Anchor.TopLeft, Metrics.Padding, 18);
        page.m_eventName = period.Heading("", TypeSize.Button).Verbatim().At(Anchor.TopLeft, 56, 12, 360, 36);
        page.m_eventOpenDate = period.Caption("{0} – {1}").At(Anchor.TopLeft, 56, 50, 360, 24);
        // The close-date label carries the start of the next round, while the line above it shows
        // both ends of the current one.
        page.m_eventCloseDate = period.Caption(next).At(Anchor.TopLeft, 56, 74, 360, 24);
    }

    internal static void Standing(UIEventQZTop page, EventLook look, string heading)
    {
        // From the top: the band ends at 56, the points run from 72 to 168 and the rank from 180
        // to 276. The buttons are anchored to the foot, so they share what is left of the 360.
        var panel = page.Panel("Standing").At(Anchor.TopRight, Metrics.Margin, Top, SideWidth, 360);
        panel.Opens(Entrance.FromRight);
        panel.Picture(Surfaces.TitleBand(look.Tone), "Band").AcrossTop(0, 56)
            .LabelOn(look.Tone, heading, TypeSize.Heading).Fill(24, 0, 24, 3);

        var points = panel.Well("Points").AcrossTop(72, 96, Metrics.Padding);
        points.Emblem(Icons.Star, Tone.Gold, 56).At(Anchor.Left, 16, 0);
        page.m_eventPointName = points.Caption("").At(Anchor.TopLeft, 88, 10, 300, 28);
        page.m_eventPointNum = points.Figure("", TypeSize.Title).Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 88, 38, 300, 48);

        var rank = panel.Well("Rank").AcrossTop(180, 96, Metrics.Padding);
        rank.Emblem(Icons.Crown, Tone.Rose, 56).At(Anchor.Left, 16, 0);
        // The page takes arrays for the rank and its border, and this layout gives each a single
        // label.
        page.m_nowRank = [rank.Heading("{0}", TypeSize.Heading).At(Anchor.TopLeft, 88, 8, 300, 40)];
        page.m_rankBorder = [rank.Caption("{0}").Verbatim().At(Anchor.TopLeft, 88, 52, 300, 28)];

        panel.Button("BtnRanking", "Ranking", Tone.Sky, Icons.Crown)
            .At(Anchor.BottomLeft, Metrics.Padding, Metrics.Padding, 196, Metrics.Touch)
            .OnClick(page.ToRanking, 0);
        panel.Button("BtnRankingReward", "Rewards", Tone.Gold, Icons.Gift)
            .At(Anchor.BottomRight, Metrics.Padding, Metrics.Padding, 196, Metrics.Touch)
            .OnClick(page.PopupRankingReward, 0);
    }

    private static void Buttons(UIEventQZTop page)
    {
        // Two buttons of 200 at a step of 216 end 416 past the margin. The background's idols
        // start at 448, so a third button or wider ones would cover them.
        page.Button("BtnRule", "Rules", Tone.Sky, Icons.Help)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 200, Metrics.ButtonHeight)
            .OnClick(page.PopupRule);
        page.Button("BtnStory", "Story", Tone.Violet, Icons.Book)
            .At(Anchor.BottomLeft, Metrics.Margin + 216, Metrics.Margin, 200, Metrics.ButtonHeight)
            .Needs(SceneNames.Story)
            .OnClick(page.ToStory);
        page.m_inGameBtn = page.PrimaryButton("BtnLive", "Play a live", Icons.Note)
            .Sounding(ButtonEx.SOUNDTAP.Long)
            .OnClick(page.ToLive);
    }

    internal static void Popups(UIEventQZTop page, EventLook look, string rules, string over)
    {
        // One sprite for each entry of look.Rules, in the same order, so adding a page of rules
        // there is enough to lengthen the popup.
        page.m_ruleSprite = [.. look.Rules.Select((_, index) => EventPictures.RulePage(look, index).Sprite())];
        // No buttons are asked of the loader, because the rules body brings its own Close and
        // Next.
        page.m_rulePopup = page.PopupLoader(rules, EventRankingParts.Rules()).Buttons();
        page.m_rankingRewardPopup = page.PopupLoader("Ranking rewards", EventRankingParts.RewardList()).CornerClose();
        page.m_rankingResult = page.PopupLoader(over, EventRankingParts.Result())
            .Buttons(("OK", Tone.Rose));
        page.m_ranking = page.Group("RankingLoader").Fill().Add<PrefabLoader>();
        // Ranking is called anew for each page, so no two pages share a tree, and this one is
        // separate from the one Make writes to the common bundle.
        page.m_ranking.m_prefab = EventRankingParts.Ranking();
    }
}

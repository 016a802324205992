/*
 * Builds what a battle event shows before a duel: its scene, the popup for points earned by
 * training, the status on its banner, and its top page. The recipe writes the first three; the
 * page is written by EventTopRecipe.Make, which calls BattleTop.Page for a look whose IsBattle is
 * true. The page borrows the period, standing, popups and cover of the ordinary top, and adds a
 * filmed idol, a stamina gauge, wins and its own buttons. Parts are laid from back to front and
 * handed to fields of the game's components, which fill the empty texts.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>
/// The scene "EventBattleTop" and a battle event's own top page: the gauge of battle stamina, the wins, the places,
/// an idol of the battle unit, and the way to a battle.
/// </summary>
internal sealed class BattleTopRecipe : Recipe
{
    public override void Make(Output output)
    {
        // EventTopRecipe.Scene gives the same root, music and header as the ordinary top, with
        // EventQZBattleSeq as host in place of UIEventQZSeq. The event's page is not part of this
        // scene; it goes to the event's own bundle.
        output.Scene(SceneNames.EventBattleTop, EventTopRecipe.Scene<EventQZBattleSeq>(SceneNames.EventBattleTop));
        output.Bundle("event_battle", PopupEventQZBattleGetTrainingPoint.kPath, TrainingPoint());
        output.Bundle("event_battle", UIBanner.kEventBattleStatusPath, BattleBannerStatus.Build());
    }

    /// <summary>An idol in her jersey, glad of what the unit earned by training, beside the points.</summary>
    private static Entity TrainingPoint()
    {
        var popup = Popups.Body("TrainingPoint", 640, 240).Add<PopupEventQZBattleGetTrainingPoint>();
        // The glow comes first so that it lies behind the idol: it spans -20 to 220 and she spans
        // 8 to 188, so their middles, 100 and 98, nearly meet.
        popup.Picture(Lights.Glow, "Glow").At(Anchor.Left, -20, 0, 240, 240).Tinted(Palette.Gold.Alpha(0.5f));
        popup.m_actorImage = popup.Slot("Chibi").Fitted().At(Anchor.Left, 8, 0, 180, 220);
        // The right column starts at 208, 20 clear of the idol, and its 424 units end at 632 in a
        // body 640 wide.
        var balloon = popup.Well("Comment").At(Anchor.TopLeft, 208, 8, 424, 72);
        popup.m_actorComment = balloon.Label("", TypeSize.Body).Bold().Centred().Fill(16, 4, 16, 4);
        popup.Caption("Points earned while you were away").At(Anchor.TopLeft, 208, 96, 424, 28);
        popup.m_getPoint = popup.Label("", TypeSize.Display).Heavy().Tinted(Tone.Rose.Deep).At(Anchor.TopLeft, 208, 122, 280, 64);
        popup.Picture(Lights.Sparkle, "Sparkle").At(Anchor.TopLeft, 456, 120, 48, 48).Pulsing(1.2f, 0.6f);
        var total = popup.Group("Total").At(Anchor.BottomLeft, 208, 4, 424, 40);
        total.Caption("Event points").At(Anchor.Left, 0, 0, 160, 32);
        popup.m_totalPoint = total.Figure("", TypeSize.Button).At(Anchor.Right, 0, 0, 240, 36);
        return popup.Entity;
    }
}

internal static class BattleTop
{
    /// <summary>
    /// Taken from EventTopRecipe, so that the panels made here keep in line with Period and
    /// Standing, which are laid out there.
    /// </summary>
    private const float Top = EventTopRecipe.Top;
    private const float SideWidth = EventTopRecipe.SideWidth;

    public static Entity Page(EventLook look)
    {
        // The root's name carries the event's id, as the ordinary page's does, and Make files both
        // kinds under UIEventQZSeq.GetTopPath.
        var page = Placement.Piece($"EventTopPrefab{look.EventId}", 0, 0).Fill().Add<UIEventQZTopBattle>();
        page.m_eventId = look.EventId;
        page.m_bg = page.Slot("Background").Fill();
        Idol(page);
        page.Picture(EventPictures.Title(look).Sprite(), "Title").At(Anchor.TopLeft, 8, Top, 480, 144);

        // Period sits at Top + 150 instead of its usual Top + 196, as this page has no state
        // ribbon. It is 104 tall, so it ends at Top + 254 and leaves 8 above the gauge at Top +
        // 262.
        EventTopRecipe.Period(page, "A new round starts {0}", Top + 150);
        var gauge = Gauge(page);
        EventTopRecipe.Standing(page, look, "Your duels");
        Wins(page);
        Buttons(page);

        // Takes exactly the gauge's box, so the two must trade places: the page gets the gauge in
        // m_lvLockHide and this panel in m_lvLockShow. Move or resize one and the other has to
        // follow.
        var locked = page.Panel("LevelLock").At(Anchor.TopLeft, Metrics.Margin, Top + 262, SideWidth, 120).Hidden();
        locked.Emblem(Icons.Lock, Tone.Violet, 56).At(Anchor.Left, 16, 0);
        locked.Heading($"Battles open at producer level {UIEventQZTopBattle.kUnlockLevel}", TypeSize.Button)
            .Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 88, 14, 336, 40);
        locked.Caption("Play lives to level up, then come back to duel.").At(Anchor.TopLeft, 88, 60, 336, 44);
        page.m_lvLockHide = [gauge.Entity];
        page.m_lvLockShow = [locked.Entity];

        EventTopRecipe.Popups(page, look, "How the duels work", "The duels are over");
        // Only a title is given here, since BattleTopRecipe writes the popup's body to a bundle
        // under its kPath. PopupMissionReceive is chained after it, so the mission popup follows
        // the training points.
        page.m_getTrainingPoint = page.PopupLoader("While you were away").Then(page.PopupMissionReceive);
        page.m_missionPopup = page.PopupLoader("Missions achieved", ResultPopups.MissionRewards()).Buttons(("OK", Tone.Rose));
        EventTopRecipe.Cover(page);
        return page.Entity;
    }

    // She stands behind the panels, in the middle, and is filmed into a picture that shows once she talks.
    private static void Idol(UIEventQZTopBattle page)
    {
        // Camera and picture share the measure 360 by 540, which keeps the idol from being
        // stretched. Both camera and light are given the studio as their place, so shifting the
        // studio moves the whole set.
        var film = page.Group("ActorImage").At(Anchor.Bottom, 0, 0, 360, 540).Hidden();
        page.m_actorImage = film.Entity;
        var studio = new Entity("Studio", page.Transform).Transform;
        studio.LocalPosition = new Vector3(-50, 0, 0);
        page.m_actorLocator = studio;
        page.m_actorCamera = IdolStudio.Camera(studio, film, 360, 540, metres: 1.6f);
        IdolStudio.Light(studio);
    }

    private static Image Gauge(UIEventQZTopBattle page)
    {
        const int cells = 10;
        var panel = page.Panel("Stamina").At(Anchor.TopLeft, Metrics.Margin, Top + 262, SideWidth, 120);
        panel.Opens(Entrance.FromLeft);
        var gauge = panel.Add<EventQZBattleStaminaGauge>();
        panel.Emblem(Icons.Bolt, Tone.Sky, 48).At(Anchor.TopLeft, 14, 12);
        panel.Heading("Battle stamina", TypeSize.Button).At(Anchor.TopLeft, 72, 12, 200, 36);
        // The plain and the gold figure lie in one box, so only one can be read at a time. Counted
        // from the right edge, that box spans 96 to 168, the slash 72 to 96 and the maximum 16 to
        // 72; the alignments draw both numbers towards the slash.
        gauge.m_staminaNow = panel.Figure("", TypeSize.Heading).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, 96, 10, 72, 40);
        gauge.m_staminaNowOver = panel.Figure("", TypeSize.Heading).Tinted(Tone.Gold.Deep)
            .Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 96, 10, 72, 40);
        panel.Figure("/", TypeSize.Button).At(Anchor.TopRight, 72, 10, 24, 40);
        gauge.m_staminaMax = panel.Figure("", TypeSize.Button).Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopRight, 16, 10, 56, 40);

        // As wide as its cells, so that the last stays clear of the recovery button.
        const float cellWidth = 28, cellGap = 6;
        // Ten cells of 28 and nine gaps of 6 make 334, so the row runs from 16 to 350 in a panel
        // 440 wide.
        var row = panel.Group("Cells").At(Anchor.TopLeft, 16, 60, cells * cellWidth + (cells - 1) * cellGap, 20).Row(cellGap);
        // The list holds the lit blocks from left to right, not their grooves, so a cell that is
        // switched off still shows its groove.
        gauge.m_gaugeList = [.. Enumerable.Range(0, cells).Select(cell =>
        {
            var groove = row.Block($"Cell{cell}", Palette.Mist, 6).Size(cellWidth, 20);
            return groove.Block("Lit", Palette.Sky, 6).Fill().Entity;
        })];

        // Clock, caption and countdown end at 272 from the left. The "Full" badge, laid afterwards
        // from 12 to 292, hides them all, so it has to stay later and at least as wide.
        panel.Icon(Icons.Clock, Palette.SoftInk, 22).At(Anchor.BottomLeft, 16, 10);
        panel.Caption("Next point in").At(Anchor.BottomLeft, 44, 6, 160, 28);
        gauge.m_updateTime = panel.Figure("", TypeSize.Body).Aligned(Alignment.MiddleLeft)
            .At(Anchor.BottomLeft, 176, 6, 96, 28);
        // Over the countdown, which has nothing to count while the gauge is full.
        gauge.m_maxIcon = panel.Badge("Full: ready to duel!", Tone.Mint, 280, 32).Plate.At(Anchor.BottomLeft, 12, 6).Entity;
        BattleSelectRecipe.RecoverButton(gauge).At(Anchor.BottomRight, 12, 4);
        return panel;
    }

    private static void Wins(UIEventQZTopBattle page)
    {
        // Standing begins at Top and is 360 tall, so Top + 368 puts this panel 8 below it. A
        // change to Standing's height must be carried over here.
        var panel = page.Panel("Wins").At(Anchor.TopRight, Metrics.Margin, Top + 368, SideWidth, 72);
        panel.Opens(Entrance.FromRight);
        panel.Emblem(Icons.Trophy, Tone.Gold, 48).At(Anchor.Left, 14, 0);
        page.m_winCnt = panel.Heading("Wins this week: {0}", TypeSize.Button).Aligned(Alignment.MiddleLeft)
            .At(Anchor.Left, 76, 0, 200, 40);
        page.m_revengeBonusBadge = panel.Badge("Revenge boost!", Tone.Rose, 152).Plate.At(Anchor.Right, 14, 0).Entity;
    }

    private static void Buttons(UIEventQZTopBattle page)
    {
        // Three buttons of 176 at steps of 192 leave gaps of 16 and end 560 past the margin. The
        // battle background has no idols at its foot, so they may reach further than on the
        // ordinary top.
        page.Button("BtnRule", "Rules", Tone.Sky, Icons.Help)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 176, Metrics.ButtonHeight)
            .OnClick(page.PopupRule);
        page.Button("BtnStory", "Story", Tone.Violet, Icons.Book)
            .At(Anchor.BottomLeft, Metrics.Margin + 192, Metrics.Margin, 176, Metrics.ButtonHeight)
            .Needs(SceneNames.Story)
            .OnClick(page.ToStory);
        var boosts = page.Button("BtnSkillBoost", "Boosts", Tone.Gold, Icons.Sparkle)
            .At(Anchor.BottomLeft, Metrics.Margin + 384, Metrics.Margin, 176, Metrics.ButtonHeight);
        // The loader hangs on the button itself and its OnActive is the click handler, so this
        // popup opens without a method of the page.
        boosts.OnClick(boosts.PopupLoader("Skill boosts", UnitPopups.Boosts()).OnActive);
        page.m_skillBoostBtn = boosts.Entity;
        page.m_inGameBtn = page.PrimaryButton("BtnBattle", "Battle!", Icons.Bolt)
            .Sounding(ButtonEx.SOUNDTAP.Long)
            .Needs(SceneNames.EventBattleSelect)
            .OnClick(page.ToBattle);
    }
}

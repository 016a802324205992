/*
 * Builds the second result screen and the short film that its talk gauge plays. Build makes the
 * hidden screen, lets one helper fill each panel, and stores the widgets, animators and popup
 * loaders in the UISecondResult component, which runs the show from there. Panels, rows and
 * effects start hidden and wait for that component. MakeFilm runs separately and shares only a
 * resource name with the screen.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Content.Results.ResultParts;

namespace Solvaren.Content.Results;

/// <summary>The second result screen: the player's gains on the left, and the unit's on the right.</summary>
internal static class RewardScreen
{
    private const string TalkFilm = "UI/Films/TalkTime";
    private const string TalkWords = "UI/Films/TalkTimeWords";
    private const float Slide = 96;

    public static UISecondResult Build(Component screen)
    {
        var result = screen.Group("SecondResult").Hidden().Add<UISecondResult>();
        // The height is the sum of the panels: 112, 232 and 128, with 8 units between them, make
        // 488.
        var column = result.Group("Player").At(Anchor.TopLeft, Metrics.Margin, BelowSong, LeftWidth, 488);
        // Sliding reads the part's position when it is called, so the part must be placed first.
        // The negative distance brings this column in from the left; the unit's panel uses the
        // positive one and comes from the right.
        result.m_PlayerStatesAnimator = column.Sliding(-Slide);
        Experience(result, column.Panel("Experience").AcrossTop(0, 112));
        Meters(result, column.Panel("Meters").AcrossTop(120, 232));
        Guest(column.Panel("Guest").AcrossTop(360, 128));
        Unit(result, result.RightPanel("Unit"));
        result.m_BtnNext = result.NextButton("Home", Icons.Home, result.ExitResult);

        // The rewards' help explains the player's level on the left and the idols' gains on the right: it stands below
        // the level, over the gauges.
        result.m_helpPlace = result.HelpPlace(Anchor.TopLeft, BelowSong + 120, LeftWidth);
        result.m_liveReadyAnimation = LiveReady(result);
        result.m_PS_Success = result.Group("Praise").Layered(SortOrder.WebView).Fireworks(40, 620, 48).Entity;

        // The method given to Then runs when the player presses OK, and that is how the sequence
        // goes on after a popup. A popup added here needs its own follow-up in the same way.
        result.m_LvUPPopupLoader = result.PopupLoader("Level up!", ResultPopups.LevelUp()).Then(result.EndPLVUPPopup);
        result.m_OpenScenarioPopupLoader = result.PopupLoader("New story").Then(result.NextStep);
        result.m_OpenLocationPopupLoader = result.PopupLoader("New place").Then(result.NextStep);
        result.m_OpenMusicPopupLoader =
            result.PopupLoader("New to play", ChoiceLists.Select().Entity).Then(result.NextStep);
        result.m_EventPopupLoader =
            result.PopupLoader("Event item", ResultPopups.EventItem()).Then(result.EndEventPopup);
        // EventItem builds a new body at each call, so the two event loaders do not share widgets,
        // though both end in EndEventPopup.
        result.m_EventPopupLoader2 =
            result.PopupLoader("Event item", ResultPopups.EventItem()).Then(result.EndEventPopup);
        result.m_EventMissionPopupLoader =
            result.PopupLoader("Missions cleared", ResultPopups.MissionRewards()).Then(result.EndEventMissionPopup);
        return result;
    }

    /// <summary>The words that spring out of a full communication gauge.</summary>
    public static void MakeFilm(Output output)
    {
        Art words = Lettering.Word("TALK TIME!", Tone.Rose, 26);
        var film = new VectorAnimation(words.Width, 80, 1);
        // The film is as wide as the words and 80 high, so this is its centre. The words grow from
        // nothing in 0.3 seconds and, with OutBack, overshoot a little before they settle.
        film.Add(TalkWords, words.Width, words.Height).At(words.Width / 2, 40)
            .Scale(0, 0).Scale(0.3f, 1, Ease.OutBack);
        // The film is given only the name and size of the words, so their texture has to be put
        // out under that same name.
        output.BuiltIn(TalkWords, words.ToSprite().Texture);
        output.BuiltIn(TalkFilm, new TextAsset(film.ToBytes()));
    }

    private static void Experience(UISecondResult result, Component panel)
    {
        result.m_LVText = panel.Emblem(Icons.Star, Tone.Gold, 96).At(Anchor.Left, 8)
            .LabelOn(Tone.Gold, "1", TypeSize.Heading).Heavy().Fill(22, 28, 22, 22);
        panel.Heading("Player level", TypeSize.Body).At(Anchor.TopLeft, 112, 18, 144, 36);
        result.m_EXPNumAddText = panel.Figure("", TypeSize.Heading).Tinted(Palette.Rose)
            .At(Anchor.TopRight, 20, 16, 88, 40);
        var groove = panel.Groove("Exp").At(Anchor.TopLeft, 112, 64, 228, 22);
        // The rose bar is made first and so lies under the gold one: the gain shows where rose
        // reaches beyond gold. The idols' bars below depend on the same order.
        result.m_GuageIncrease = groove.Bar(Tone.Rose).RectTransform;
        result.m_Guage = groove.Bar(Tone.Gold).RectTransform;
    }

    private static void Meters(UISecondResult result, Component panel)
    {
        // In the 360 wide panel this well runs from 12 to 176 and the live meter's from 184 to
        // 348, which leaves 8 units between them.
        var talk = panel.Well("Talk").Fill(12, 12, 184, 12);
        result.m_ComuGauge = talk.ComuGauge().At(Anchor.Top, 0, 32);
        talk.Caption("Talk gauge").Centred().AcrossBottom(20, 28);
        result.m_afterEventAnimation = talk.Group("AfterEvent").At(Anchor.Centre, 0, -80, 0, 0).Hidden().Entity;
        // The film is referred to by name, so this must be the name under which MakeFilm puts it
        // out.
        result.m_afterEventAnimationName = TalkFilm;

        var meter = panel.Well("Live").Fill(184, 12, 12, 12);
        result.m_RozororuvLiveGauge = meter.RozororuvGauge().At(Anchor.Left, 12, 2);
        meter.Caption("Live\nmeter").Centred().Fill(76, 0, 8, 0);
    }

    /// <summary>
    /// The menu component sits on the panel itself and keeps its own widgets, so nothing of the
    /// guest is stored in the screen's result.
    /// </summary>
    private static void Guest(Component panel)
    {
        var menu = panel.Add<UIResultFriendMenu>();
        menu.PopupLoader("Follow");
        menu.m_cardIcon = menu.CardIcon(Anchor.TopLeft, 12, 12, 72);
        menu.m_guestText = menu.Caption("").Tinted(Tone.Sky.Deep).At(Anchor.BottomLeft, 14, 10, 100, 26);
        menu.m_playerName = menu.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 96, 10, 168, 32);
        menu.m_playeLv = menu.Caption("").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 16, 14, 80, 26);
        menu.m_GuesProductionName = menu.Caption("").Verbatim().At(Anchor.TopLeft, 96, 42, 248, 26);
        menu.m_ElapseTimeString = menu.LastLogin().At(Anchor.BottomLeft, 120, 10, 96, 26);
        menu.m_friendBtn = menu.Button("BtnFollowGuest", "Follow", Tone.Sky).At(Anchor.BottomRight, 12, 8, 128, 48)
            .OnClick(menu.OnFollowBtn);
    }

    private static void Unit(UISecondResult result, Component panel)
    {
        result.m_DeckMenuAnimator = panel.Sliding(Slide);
        result.m_UnitName = panel.Heading("", TypeSize.Button).Verbatim().At(Anchor.TopLeft, 20, 8, 220, 40);
        var fever = panel.Badge("", Tone.Gold, 120, 32).At(Anchor.TopRight, 16, 12);
        (result.m_FeverBounus, result.m_FeverBounusText) = (fever.Plate.Hidden().Entity, fever.Label);
        var rows = panel.Group("Idols").Fill(12, 54, 12, 8).Column(6);
        result.m_uiResultIdolParent = rows;

        // A hidden template, as wide as the panel less its two insets of 12. Five rows of 84 with
        // gaps of 6 take 444 of the 446 units available, so a taller row would overflow with five
        // idols.
        var idol = rows.Block("ResultIdol", Palette.Mist, 12).Size(RightWidth - 24, 84).Hidden().Add<UIResultIdol>();
        result.m_uiResultIdol = idol;
        idol.m_cardIcon = idol.CardIcon(Anchor.Left, 4, 0, 76);
        idol.Caption("Lv").At(Anchor.TopLeft, 92, 12, 26, 24);
        idol.m_lvNum = idol.Label("", TypeSize.Button).Heavy().At(Anchor.TopLeft, 116, 6, 40, 32);
        var groove = idol.Groove("Exp").At(Anchor.TopLeft, 156, 16, 124, 16);
        idol.m_IdolExp = groove.Bar(Tone.Rose).RectTransform;
        idol.m_IdolExpBefore = groove.Bar(Tone.Gold).RectTransform;
        idol.m_addExpNum = Gain(idol).At(Anchor.TopRight, 12, 6, 72, 32);
        idol.Caption("Fans").At(Anchor.BottomLeft, 92, 10, 56, 24);
        idol.m_fanNum = idol.Label("").Heavy().At(Anchor.BottomLeft, 156, 8, 124, 32).Counting();
        idol.m_addFanNum = Gain(idol).At(Anchor.BottomRight, 12, 8, 72, 32);

        // The level-up's stars fly under the row's words, which keep counting as they fly.
        var levelUp = idol.Group("LevelUp").At(Anchor.Left, 130, -18, 0, 0);
        levelUp.Transform.SetAsFirstSibling();
        idol.m_PS_DiamondGoldRing = levelUp.Fireworks(10, 100, 24).Entity;
    }

    private static UICountUPNumberText Gain(Component parent) =>
        parent.Figure("", TypeSize.Body).Tinted(Palette.Rose).Counting();

    private static Entity LiveReady(Component screen)
    {
        const float seconds = 1.8f;
        var announcement = screen.Group("LiveReady").Hidden();
        announcement.Add<Overlay>().Kind = OverlayKind.Popup;
        var band = announcement.Block("Band", Palette.Dusk.Alpha(0.9f)).Size(Metrics.ScreenWidth, 160);
        band.Picture(Lettering.Word("ROZORORUV LIVE READY!", Tone.Gold, 56));
        // Fireworks leaves its group hidden, so it is shown here at once. The hidden announcement
        // still holds it back, and the stars fly when the band appears.
        band.Fireworks(28, 560, 40).SetShown(true);
        (Vector3 flat, Vector3 open) = (new(1, 0, 1), Vector3.One);
        // The band unfolds from zero height in 0.2 seconds, stays open until 1.65 and folds up by
        // 1.8, when it is switched off. The key at 0 switches it on again, so that a replay shows
        // the band and restarts its stars.
        var clip = new ClipBuilder("Announce")
            .Scale("Band", (0, flat), (0.2f, open, Ease.OutBack), (seconds - 0.15f, open), (seconds, flat))
            .Active("Band", (0, true), (seconds, false));
        return announcement.Animated(AnimatorController.Of("LiveReady", clip.Build())).Entity;
    }
}

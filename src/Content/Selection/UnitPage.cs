/*
 * Builds the page on which the player checks the unit before a live. Build makes the UISelectDeck
 * component and hands it to the helpers, which add the members, the totals, the tools and the auto
 * play panel and store their widgets in the page's fields. Those fields are also how the steps
 * pass results to each other, so the order of the calls matters: Totals makes a gauge that Build
 * reads, and AutoPanel decorates the start button that Build has just made. BackStage adds a
 * camera and marks for models, on the same spacing as the flat pictures.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>The third page: the unit in the wings, its power against the song, and the start button.</summary>
internal static class UnitPage
{
    /// <summary>
    /// The totals and the guest's panel share this height and the distance from the bottom below,
    /// which keeps their edges in line.
    /// </summary>
    private const float PanelHeight = 104;
    private const float PanelY = 120;
    /// <summary>
    /// The distance between neighbours in page units. BackStage turns the same value into metres,
    /// so pictures and models move together when it changes.
    /// </summary>
    private const float Spacing = 192;

    /// <summary>The places from left to right, in the order of the unit: the leader stands in the middle.</summary>
    private static readonly int[] s_places = [2, 1, 3, 0, 4];

    public static UISelectDeck Build()
    {
        var page = SelectionParts.Page<UISelectDeck>("UnitPage");
        // Made first, so that the widgets added to the page afterwards are drawn over the figures.
        RectTransform preview = Members(page);

        // The details sheet hides the song's title along with the names, rather than leaving its end showing.
        page.m_musicTitle = preview.ScreenTitle("", Icons.Note, Tone.Rose);
        var level = page.Group("Difficulty").At(Anchor.TopLeft, 376, SelectionParts.Top, 128, 32);
        // The badges lie on one spot in the order of SelectionParts.Difficulties, so the index of
        // a difficulty there is also the index of its badge.
        page.m_difficulty =
            level.OneOf(SelectionParts.Difficulties.Select(each => level.Badge(each.Name, each.Tone, 128, 32).Plate));
        var marks = page.Group("Marks").At(Anchor.TopLeft, 512, SelectionParts.Top, 200, 32)
            .Row(Metrics.Gap, Alignment.MiddleLeft);
        page.m_MusicRateBadge = marks.RateBadge();
        page.m_normalBadge = marks.StageShowBadge().Entity;
        page.m_2dOnlyBadge = marks.FlatStageBadge().Entity;
        page.m_2dOnlyAlert = page.Caption("This song has no stage show: it plays over its picture.").Outlined()
            .At(Anchor.TopLeft, 376, SelectionParts.Top + 40, 560, 28).Entity;
        page.m_deckAlert = page.Ribbon("Every place needs an idol and a card", Tone.Alert, 560).Plate.Entity;

        // Has to come before m_mvHideUI is filled, because it creates m_friendGauge. Moved below,
        // the read of that gauge's entity would fail on null.
        Totals(page);
        var guest = page.Panel("Guest").At(Anchor.BottomRight, Metrics.Margin, PanelY, 280, PanelHeight);
        page.m_guestDetail = guest.Add<FriendDataSetter>();
        page.m_guestDetail.m_cardIcon = guest.CardIcon(Anchor.Left, 8, 0, 88);
        page.m_guestDetail.m_idolPower = guest.Stat("Guest", 108, 8, 160);
        page.m_guestDetail.m_playerName = guest.Caption("").Verbatim().At(Anchor.TopLeft, 108, 68, 164, 24);
        // The widgets to be hidden as a set: the difficulty, the guest's panel and the guest's
        // share of the gauge.
        page.m_mvHideUI = [level.Entity, guest.Entity, page.m_friendGauge.Entity];

        Tools(page);
        // Starts without a caption, since AutoPanel puts four of them on it.
        page.m_nextBtn = page.PrimaryButton("BtnStart", "").OnClick(page.OnNextBtn);
        // Needs m_nextBtn, so it must follow the line that makes the start button.
        page.m_autoPanel = AutoPanel(page);
        page.BackButton(2);
        // Comes last, so that the sheet is drawn over what the page already holds.
        UnitPopups.AddDetail(page);
        return page;
    }

    /// <summary>Returns what the details sheet hides.</summary>
    private static RectTransform Members(UISelectDeck page)
    {
        // The figures go into one group and the names into another, so that the names can be
        // hidden while the idols stay in view.
        var stage = page.Group("Members");
        var preview = page.Group("Preview");
        var names = preview.Group("Names");
        var slide = page.Add<SlideAnimation>();
        // Figures and names lie in different branches of the tree, so both are listed here to
        // slide as one when the unit changes.
        slide.m_objList = [stage, names];
        slide.m_OnChangeMove.Bind(page.SwitchViewData);
        page.m_actorPreview = preview.Entity;

        // The leader stands in front, so she is made last.
        page.m_members = new ActorEquipSetter[s_places.Length];
        // Goes through the places as 4, 0, 3, 1, 2. Enumerable.Reverse yields a new sequence and
        // leaves s_places as it is, which matters because BackStage reads the array in its own
        // order.
        foreach (int place in Enumerable.Reverse(s_places))
        {
            // Measured from the centre of the page: place 0 stands at -384, place 2 at 0 and place
            // 4 at 384.
            float x = (place - 2) * Spacing;
            stage.Picture(Lights.Glow, "Glow").At(Anchor.Top, x, 56, 320, 400).Tinted(Palette.White.Alpha(0.4f));
            var member = names.Glass($"Member{place}").At(Anchor.Top, x, 356, Spacing - 8, 52).Add<ActorEquipSetter>();
            // The leader's figure sits 12 units higher than the others.
            member.m_actorImage = stage.Slot("Figure").At(Anchor.Top, x, place == 2 ? 96 : 108, 290, 500);
            // The field takes a list of cards; this page gives it one, while the details sheet
            // gives it five.
            member.m_cardIcon = [member.CardIcon(Anchor.Left, 4, 0, 44)];
            member.m_actorNameText = member.LabelOn(Tone.Night, "", TypeSize.Small).Fill(52, 0, 6, 0);
            member.m_skillIcon = member.Emblem(Icons.Sparkle, Tone.Violet, 36).At(Anchor.TopRight, -4, -24).Entity;
            // Indexed by place from the left and not by the order of making, nor by the order of
            // the unit as m_locator is.
            page.m_members[place] = member;
        }

        page.m_badgeLeader = names.Badge("Leader", Tone.Gold, 88, 26).At(Anchor.Top, 0, 332).Plate.Entity;
        // Called after the loop, so that the film is a later child of the stage than the pictures
        // and is drawn over them.
        page.m_backStage = BackStage(page, stage);
        var shade = page.Picture(Lights.Fade, "Shade").Tinted(Palette.Night).AcrossBottom(0, 300);
        // A scale of -1 turns the fade upside down, so that it runs the other way.
        shade.Transform.LocalScale = new Vector3(1, -1, 1);
        // Takes the index of the preview and pushes the preview up by one, so the shade darkens
        // the figures but lies under the names.
        shade.Transform.SiblingIndex = preview.SiblingIndex;

        var arrows = page.Group("DeckChange");
        page.m_deckChange = arrows.Entity;
        arrows.IconButton("BtnPrevDeck", Icons.Left, Tone.Sky).At(Anchor.Left, Metrics.Margin, -72)
            .OnClick(page.ChangeDeck, -1);
        arrows.IconButton("BtnNextDeck", Icons.Right, Tone.Sky).At(Anchor.Right, Metrics.Margin, -72)
            .OnClick(page.ChangeDeck, 1);
        return preview;
    }

    /// <summary>The marks are set so that each model stands where her picture would.</summary>
    internal static UIBackStage BackStage(Component page, Component stage)
    {
        // At 290 units to the metre, neighbours 192 units apart stand about 0.66 metres apart.
        const float metresPerUnit = 1 / 290f;
        var film = stage.Group("Film").Hidden();
        // Hangs under the page and not under the sliding stage, so the camera and the marks stay
        // still while the film, which shows their picture, slides.
        var backStage = new Entity("BackStage", page.Transform).Add<UIBackStage>();
        backStage.m_film = film.Entity;
        // The last argument is the height of the view in metres. Taking it from the screen's
        // height at the same scale makes a metre on the film as long as 290 units on the page.
        backStage.m_actorCamera = IdolStudio.Camera(
            backStage.Transform, film, Metrics.ScreenWidth, Metrics.ScreenHeight, Metrics.ScreenHeight * metresPerUnit);
        // Added to the position that IdolStudio.Camera has set, so that position is kept as the
        // base.
        backStage.m_actorCamera.Transform.LocalPosition += new Vector3(0, 1.04f, 0);
        IdolStudio.Light(backStage.Transform);
        // ConvertAll keeps the order of s_places, so m_locator[0] is the middle mark and
        // m_locator[3] the one at the far left.
        backStage.m_locator = Array.ConvertAll(s_places, place =>
        {
            Transform mark = new Entity($"Mark{place}", backStage.Transform).Transform;
            // The sign of x is the reverse of that in Members, as the camera faces the models:
            // place 0 is at -384 on the page and at about +1.32 metres here. Each step from the
            // middle also shifts the mark by -0.05 in depth.
            mark.LocalPosition = new Vector3((2 - place) * Spacing * metresPerUnit, 0, -0.05f * Math.Abs(place - 2));
            return mark;
        });
        return backStage;
    }

    private static void Tools(UISelectDeck page)
    {
        var row = page.Group("Tools").At(Anchor.TopRight, Metrics.Margin, Metrics.HeaderHeight + 4, 200, Metrics.Touch)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        var boosts = row.IconButton("BtnBoosts", Icons.Sparkle, Tone.Violet);
        // The loader sits on the button itself, and a click calls its OnActive to open the popup.
        boosts.OnClick(boosts.PopupLoader("Skill boosts", UnitPopups.Boosts()).OnActive);
        page.m_skillBoostBtn = boosts.Entity;
        row.IconButton("BtnEdit", Icons.Pencil, Tone.Mint).Needs(SceneNames.Deck).OnClick(page.MoveToDeckEdit);

        var details = page.Button("BtnDetails", "Details", Tone.Sky, Icons.Cards)
            .At(Anchor.BottomLeft, 192, Metrics.Margin, 176, Metrics.ButtonHeight);
        details.Clicked.Bind(page.ShowDetail, true);
        page.m_openDetailBtn = details.Entity;
    }

    private static void Totals(UISelectDeck page)
    {
        var panel = page.Panel("Totals").At(Anchor.BottomLeft, Metrics.Margin, PanelY, 792, PanelHeight);
        var totals = page.m_deckSetter = panel.Add<DeckStatusSetter>();
        totals.m_deckName = panel.Caption("").Verbatim().At(Anchor.TopLeft, 24, 8, 240, 24);
        totals.m_idolPowerDetail = panel.Label("", TypeSize.Heading).Heavy().At(Anchor.TopLeft, 24, 30, 256, 38);
        // The four stats step by 128 units, each 120 wide with a gap of 8. Life is 96 wide and
        // ends at 776 of the panel's 792.
        totals.m_vocal = panel.Stat("Vocal", 296, 8, 120).Tinted(Tone.Rose.Deep);
        totals.m_dance = panel.Stat("Dance", 424, 8, 120).Tinted(Tone.Sky.Deep);
        totals.m_power = panel.Stat("Power", 552, 8, 120).Tinted(Tone.Gold.Deep);
        totals.m_life = panel.Stat("Life", 680, 8, 96).Tinted(Tone.Mint.Deep);

        var groove = panel.Groove("Border").At(Anchor.BottomLeft, 24, 14, 712, 16);
        panel.Emblem(Icons.Trophy, Tone.Gold, 36).At(Anchor.BottomRight, 14, 4);
        // The bars lie on top of each other in one groove, and a later one covers an earlier one.
        // They are made in the order guest, power, dance, vocal, so each shows just where it
        // reaches beyond those made after it; changing the order of the assignments below changes
        // what can be seen.
        InstantBarGauge Bar(Tone tone)
        {
            var gauge = groove.Group(tone.Name).Add<InstantBarGauge>();
            gauge.m_gauge = gauge.Bar(tone).RectTransform;
            return gauge;
        }

        (page.m_friendGauge, page.m_pwGauge) = (Bar(Tone.Violet), Bar(Tone.Gold));
        (page.m_daGauge, page.m_voGauge) = (Bar(Tone.Sky), Bar(Tone.Rose));
    }

    private static UISelectDeckAutoPlay AutoPanel(UISelectDeck page)
    {
        var auto = page.Add<UISelectDeckAutoPlay>();
        // The component picks among these captions, so their order must stay as it is.
        auto.m_nextBtn = page.m_nextBtn.Captions(Tone.Rose, "Start the live", "Auto play", "Watch", "Practise");
        // Has the same place and size as the practice panel below, so the two must take turns.
        // Neither is hidden here.
        var area = page.Glass("AutoPlay").At(Anchor.BottomRight, 320, Metrics.Margin, 432, 80);
        auto.m_AreaAutoPlay = area.Entity;
        auto.m_btnAuto = area.Button("BtnAuto", "Auto", Tone.Violet).At(Anchor.Left, 12, 0, 136, Metrics.Touch)
            .OnClick(auto.ToggleAuto);
        auto.m_autoOnSwitch = auto.m_btnAuto.Badge("ON", Tone.Gold, 52).At(Anchor.TopRight, -8, -8).Plate.Entity;
        // Starts at 160, clear of the button, which ends at 12 + 136 = 148. It shares that space
        // with the points and the expiry, so it is meant to show in their stead.
        auto.m_disable = area.LabelOn(Tone.Night, "Clear it once yourself\nto open auto play.", TypeSize.Small)
            .Fill(160, 4, 12, 4).Entity;
        auto.m_techPoint = area.LabelOn(Tone.Night, "").At(Anchor.Left, 160, 0, 104, 40);
        var expiry = area.LabelOn(Tone.Night, "", TypeSize.Small).At(Anchor.Right, 12, 0, 152, 40);
        // The timer component sits on the label that it writes to, and so needs to be given a
        // reference to it.
        auto.m_saveDate = expiry.Add<ElapseTimeString>().With(time => time.m_timeString = expiry);

        var practice = page.Glass("Practice").At(Anchor.BottomRight, 320, Metrics.Margin, 432, 80);
        practice.LabelOn(Tone.Night, "Practice: you cannot fail, and earn nothing.", TypeSize.Small).Fill(12);
        auto.m_AreaTraining = practice.Entity;
        var triple = page.m_nextBtn.Badge("", Tone.Gold, 120).At(Anchor.TopRight, 0, -12);
        (auto.m_3BaiLive, auto.m_3BaiLiveText) = (triple.Plate.Entity, triple.Label);
        return auto;
    }
}

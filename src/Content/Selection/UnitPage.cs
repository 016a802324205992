using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>The third page: the unit in the wings, its power against the song, and the start button.</summary>
internal static class UnitPage
{
    private const float PanelHeight = 104;

    public static UISelectDeck Build()
    {
        var page = SelectionParts.Page<UISelectDeck>("UnitPage");
        Members(page);
        page.m_musicTitle = page.ScreenTitle("", Icons.Note, Tone.Rose);
        var level = page.Group("Difficulty").At(Anchor.TopLeft, 376, SelectionParts.Top, 128, 32);
        page.m_difficulty = level.OneOf(SelectionParts.Difficulties.Select(each => level.Badge(each.Name, each.Tone, 128, 32).Plate));
        page.m_MusicRateBadge = page.RateBadge().At(Anchor.TopLeft, 512, SelectionParts.Top + 2);
        page.m_deckAlert = page.Ribbon("Every place needs an idol and a card", Tone.Alert, 560).Plate.Entity;

        Totals(page);
        var guest = page.Panel("Guest").At(Anchor.BottomRight, Metrics.Margin, 120, 280, PanelHeight);
        page.m_guestDetail = guest.Add<FriendDataSetter>();
        page.m_guestDetail.m_cardImage = guest.Framed("Card", Anchor.Left, 8, 0, 88);
        page.m_guestDetail.m_idolPower = guest.Stat("Guest", 108, 8, 160);
        page.m_guestDetail.m_playerName = guest.Caption("").Verbatim().At(Anchor.TopLeft, 108, 68, 164, 24);
        page.m_mvHideUI = [level.Entity, guest.Entity, page.m_friendGauge.Entity];

        page.m_nextBtn = page.PrimaryButton("BtnStart", "").OnClick(page.OnNextBtn);
        page.m_autoPanel = AutoPanel(page);
        page.BackButton(2);
        return page;
    }

    private static void Members(UISelectDeck page)
    {
        var stage = page.Group("Members");
        var slide = page.Add<SlideAnimation>();
        slide.m_objList = [stage];
        slide.m_OnChangeMove.Bind(page.SwitchViewData);

        // The leader stands in front, so she is made last.
        var members = new ActorEquipSetter[5];
        foreach (int place in (int[])[0, 4, 1, 3, 2])
        {
            var member = stage.Group($"Member{place}").At(Anchor.Top, (place - 2) * 192, 104, 192, 304).Add<ActorEquipSetter>();
            member.Picture(Lights.Glow, "Glow").At(Anchor.Centre, 0, 0, 320, 400).Tinted(Palette.White.Alpha(0.4f));
            member.m_actorImage = member.Slot("Figure").At(Anchor.Top, 0, place == 2 ? -8 : 4, 290, 500);
            var plate = member.Glass("Plate").AcrossBottom(0, 48, 4);
            member.m_cardImage = plate.Framed("Card", Anchor.Left, 4, 0, 40);
            member.m_actorNameText = plate.LabelOn(Tone.Night, "", TypeSize.Small).Fill(48, 0, 6, 0);
            members[place] = member;
        }

        page.m_members = members;
        page.Picture(Lights.Fade, "Shade").Tinted(Palette.Night).AcrossBottom(0, 300).Transform.LocalScale = new Vector3(1, -1, 1);
        var arrows = page.Group("DeckChange");
        page.m_deckChange = arrows.Entity;
        arrows.IconButton("BtnPrevDeck", Icons.Left, Tone.Sky).At(Anchor.Left, Metrics.Margin, -72).OnClick(page.ChangeDeck, -1);
        arrows.IconButton("BtnNextDeck", Icons.Right, Tone.Sky).At(Anchor.Right, Metrics.Margin, -72).OnClick(page.ChangeDeck, 1);
    }

    private static void Totals(UISelectDeck page)
    {
        var panel = page.Panel("Totals").At(Anchor.BottomLeft, Metrics.Margin, 120, 792, PanelHeight);
        var totals = page.m_deckSetter = panel.Add<DeckStatusSetter>();
        totals.m_deckName = panel.Caption("").Verbatim().At(Anchor.TopLeft, 24, 8, 240, 24);
        totals.m_idolPowerDetail = panel.Label("", TypeSize.Heading).Heavy().At(Anchor.TopLeft, 24, 30, 256, 38);
        totals.m_vocal = panel.Stat("Vocal", 296, 8, 120).Tinted(Tone.Rose.Deep);
        totals.m_dance = panel.Stat("Dance", 424, 8, 120).Tinted(Tone.Sky.Deep);
        totals.m_power = panel.Stat("Power", 552, 8, 120).Tinted(Tone.Gold.Deep);
        totals.m_life = panel.Stat("Life", 680, 8, 96).Tinted(Tone.Mint.Deep);

        var groove = panel.Groove("Border").At(Anchor.BottomLeft, 24, 14, 712, 16);
        panel.Heading("S", TypeSize.Button).Centred().At(Anchor.BottomRight, 16, 6, 32, 32);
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
        auto.m_nextBtn = page.m_nextBtn.Captions(Tone.Rose, "Start the live", "Auto play", "Watch", "Practise");
        var area = page.Glass("AutoPlay").At(Anchor.BottomRight, 320, Metrics.Margin, 440, 80);
        auto.m_AreaAutoPlay = area.Entity;
        auto.m_btnAuto = area.Button("BtnAuto", "Auto", Tone.Violet).At(Anchor.Left, 12, 0, 160, Metrics.Touch).OnClick(auto.ToggleAuto);
        auto.m_autoOnSwitch = auto.m_btnAuto.Badge("ON", Tone.Gold, 52).At(Anchor.TopRight, -8, -8).Plate.Entity;
        auto.m_techPoint = area.LabelOn(Tone.Night, "").At(Anchor.Left, 184, 0, 104, 40);
        var expiry = area.LabelOn(Tone.Night, "", TypeSize.Small).At(Anchor.Right, 12, 0, 136, 40);
        auto.m_saveDate = expiry.Add<ElapseTimeString>().With(time => time.m_timeString = expiry);

        var practice = page.Glass("Practice").At(Anchor.BottomRight, 320, Metrics.Margin, 440, 80);
        practice.LabelOn(Tone.Night, "Practice: you cannot fail, and earn nothing.", TypeSize.Small).Fill(12);
        auto.m_AreaTraining = practice.Entity;
        var triple = page.m_nextBtn.Badge("", Tone.Gold, 120).At(Anchor.TopRight, 0, -12);
        (auto.m_3BaiLive, auto.m_3BaiLiveText) = (triple.Plate.Entity, triple.Label);
        return auto;
    }
}

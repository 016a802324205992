/*
 * Builds the widget tree that shows one idol's story result and hands its parts to
 * UITalkComuResultCharaReward. Make lays out the picture, card and gauge, then calls RisingHearts,
 * TrustUp and StoryOpen for the effects and popups; the two popups share their shell through
 * Popup. No idol's data is filled in here, so the name, picture and info line start without
 * content. The panel, its boosts, its effects and its popups start hidden, and the code that
 * drives the component has to show them.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Stories;

/// <summary>The result panel of one idol: her picture, her trust gauge, her boosts, and the popups of a new level.</summary>
internal static class IdolResultPanel
{
    /// <summary>
    /// The index goes into the group's name alone, so panels under one window need different
    /// indices to be told apart by name.
    /// </summary>
    public static UITalkComuResultCharaReward Make(Component window, int index)
    {
        var panel = window.Group($"IdolReward{index}").Fill().Hidden().Add<UITalkComuResultCharaReward>();
        panel.Picture(Lights.Burst).Tinted(Palette.Rose.Alpha(0.25f)).At(Anchor.Centre, -200, 16, 900, 900).Spinning(50);
        panel.m_idol = panel.Slot("Idol").Fitted().At(Anchor.BottomLeft, 40, -40, 420, 620);
        panel.Ribbon("Trust", Tone.Rose, 420).Plate.At(Anchor.Top, 180, 48, 420, 64);

        // Rows sit at fixed offsets in a card 464 high: info 116 to 148, gauge 152 to 224, boosts
        // 236 to 340, badge 348 to 388. The button is 56 high and 12 from the bottom, so it begins
        // at 396. That leaves 8 units under the badge, and a taller row means moving its
        // neighbours.
        var card = panel.Panel("Card").At(Anchor.Right, Metrics.Margin + 40, 32, 580, 464);
        panel.m_idolIcon = card.Slot("Head").Fitted().At(Anchor.TopLeft, 24, 20, 88, 88);
        var name = card.Group("Name").At(Anchor.TopLeft, 120, 32, 320, 56).Add<ActorName>();
        name.m_NameParent = name.Transform;
        name.m_scale = new Vector3(0.9f, 0.9f, 1);
        panel.m_idolName = name;
        panel.m_idolInfo = card.Label("", TypeSize.Body).Tinted(Palette.SoftInk).At(Anchor.TopLeft, 24, 116, 532, 32);
        var gauge = card.Group("Gauge").At(Anchor.Top, 0, 152, 400, 72);
        panel.m_status = gauge.ActorStatus();
        panel.m_status.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);

        // The caption and the boost text share the middle of this box and would overlap if both
        // were shown. The root switches the whole box, while the two inner references choose
        // between them.
        var boosts = card.Group("Boosts").At(Anchor.Top, 0, 236, 532, 104).Hidden();
        boosts.Well("Well").Fill();
        panel.m_boostNone = boosts.Caption("No new boosts this time.").Centred().Fill().Entity;
        panel.m_boostText = boosts.BoostNews().At(Anchor.Centre);
        panel.m_boostText.Transform.LocalScale = new Vector3(0.76f, 0.6f, 1);
        panel.m_boostRoot = boosts.Entity;

        var info = card.Badge("", Tone.Rose, 420, 40).At(Anchor.Top, 0, 348);
        // The plate and its label are kept separately, so the text can be set and the badge
        // switched on or off independently.
        panel.m_popupInfo = info.Plate.Pulsing(1.04f).Entity;
        panel.m_popupInfoText = info.Label;
        panel.m_popupInfo.SetActive(false);
        panel.m_closeButton = card.Button("BtnResultNext", "OK", Tone.Rose, Icons.Check).At(Anchor.Bottom, 0, 12, 200, 56);

        panel.m_effectLvUpHeart = RisingHearts(panel);
        var paper = panel.Group("Paper").Fill().Hidden();
        paper.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.6f)).At(Anchor.Centre, 0, 0, 1100, 1100).Spinning(8);
        panel.m_effectLvUpPaper = paper.Entity;

        panel.m_popupTrustUp = TrustUp(panel);
        panel.m_popupStoryOpen = StoryOpen(panel);
        return panel;
    }

    /// <summary>
    /// Hearts that spring from the gauge, rise and shrink away, each time a level is gained, so that none stays over the
    /// words of the card.
    /// </summary>
    private static Entity RisingHearts(Component panel)
    {
        const float seconds = 1.3f;
        var hearts = panel.Group("Hearts").At(Anchor.Right, Metrics.Margin + 190, -20, 360, 200).Hidden();
        var clip = new ClipBuilder("Rise");
        foreach (var (place, index) in ((int[])[-140, -60, 20, 100]).Select((place, index) => (place, index)))
        {
            // Hearts with an odd index wait, which gives starts of 0, 0.12, 0 and 0.12 seconds.
            float start = index % 2 * 0.12f;
            // The clip finds its target by this name, so the names must differ within the group.
            // Reading the name back from the emblem keeps the two in step.
            string heart = hearts.Emblem(Icons.Heart, Tone.Rose, 48).Named($"Heart{index}")
                .At(Anchor.Centre, place, 0).Name;
            // The second key holds a heart still and at zero size until its start. Heart 1 waits
            // until 0.12, swells to 1.1 at 0.32, and reaches height 180 just as it shrinks to
            // nothing at 1.3. The four heights are 150, 180, 210 and 150.
            clip.AnchoredY(heart, (0, 0), (start, 0), (seconds, 150 + index % 3 * 30, Ease.OutCubic))
                .Scale(heart, (0, 0f), (start, 0f), (start + 0.2f, 1.1f, Ease.OutBack), (seconds, 0f, Ease.InQuad));
        }

        hearts.Animated(AnimatorController.Of("Hearts", clip.Build()));
        return hearts.Entity;
    }

    private static UITalkComuResultCharaRewardPopup TrustUp(Component panel)
    {
        var (popup, window) = Popup(panel, "TrustUp", "Trust level up!", Tone.Rose, "BtnTrustOk");
        var levels = window.Group("Levels").At(Anchor.Top, 0, 96, 420, 64);
        popup.m_levelOld = levels.Figure("1", TypeSize.Title).Tinted(Palette.SoftInk).Centred().At(Anchor.Left, 40, 0, 100, 64);
        levels.Emblem(Icons.Right, Tone.Rose, 40).At(Anchor.Centre);
        popup.m_levelNew = levels.Figure("2", TypeSize.Title).Tinted(Palette.Rose).Centred().At(Anchor.Right, 40, 0, 100, 64);
        var bonus = window.Group("Bonus").At(Anchor.Top, 0, 164, 420, 40);
        bonus.Caption("Live bonus").At(Anchor.Left, 0, 0, 140, 40);
        popup.m_bonusOld = bonus.Label("", TypeSize.Body).Centred().At(Anchor.Centre, -40, 0, 100, 40);
        popup.m_bonusNew = bonus.Label("", TypeSize.Body).Bold().Tinted(Palette.Rose).Centred()
            .At(Anchor.Right, 20, 0, 100, 40);
        return popup;
    }

    private static UITalkComuResultCharaRewardPopup StoryOpen(Component panel)
    {
        // This popup has the same component type as the one for trust, but its level and bonus
        // fields are not set here. Code that handles both must not write levels into this one.
        var (popup, window) = Popup(panel, "StoryOpen", "A new story has opened!", Tone.Gold, "BtnStoryOpenOk");
        window.Emblem(Icons.Book, Tone.Gold, 96).At(Anchor.Top, 0, 88).Bobbing(6);
        window.Label("Clear a live to meet it.", TypeSize.Body).Centred().At(Anchor.Top, 0, 188, 420, 32);
        return popup;
    }

    /// <summary>
    /// Makes the shell both popups need: a hidden root with overlay and component, a veil, a titled
    /// window and its button. The caller adds its own rows to the returned window.
    /// </summary>
    private static (UITalkComuResultCharaRewardPopup Popup, Image Window) Popup(
        Component panel, string name, string title, Tone tone, string button)
    {
        var root = panel.Group(name).Fill().Hidden();
        root.Add<Overlay>().Kind = OverlayKind.Popup;
        var popup = root.Add<UITalkComuResultCharaRewardPopup>();
        var content = root.Group("Content").Fill();
        content.Veil();
        // The window is 320 high and its button covers 244 to 300 from the top, so a caller's rows
        // have to end above 244.
        var window = content.Picture(Surfaces.Popup, "Window").Solid().At(Anchor.Centre, 0, 0, 480, 320);
        window.Picture(Surfaces.TitleBand(tone), "Band").AcrossTop(0, Metrics.PopupTitleHeight)
            .LabelOn(tone, title, TypeSize.Heading).Fill(24, 0, 24, 3);
        popup.m_button = window.Button(button, "OK", tone, Icons.Check).At(Anchor.Bottom, 0, 20, 200, 56);
        popup.m_filter = content.Entity;
        return (popup, window);
    }
}

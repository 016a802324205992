using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// The attack scene: the stage with six card places, the gauge of tension at the top, the titles, the digits that
/// fly up from each hit, and the skip button. The stage, the cards and the effects are loaded as the scene starts.
/// </summary>
internal static class RaidIngame
{
    public const string Name = "EventRaidCommonIngame";

    /// <summary>Seconds that the closing title, TO BE CONTINUED or FES CLEAR!, stays before it has faded.</summary>
    private const float ClosingTitleSeconds = 2.4f;

    /// <summary>
    /// The card places, by slot: the leader and the guest in front, the other four behind, all above the crowd at the
    /// stage's front, so that the captions at the cards' feet show on the lowest stage too.
    /// </summary>
    private static readonly (float X, float Y, float Width)[] s_places =
    [
        (-150, 126, 256), (150, 126, 256),
        (-410, -20, 200), (-140, -20, 200), (140, -20, 200), (410, -20, 200),
    ];

    public static Entity Build()
    {
        var root = Placement.Piece(Name, Metrics.ScreenWidth, Metrics.ScreenHeight).Fill();
        var scene = root.Add<RaidIngameController>();
        scene.m_stageBackRoot = root.Group("StageBack").Transform;
        scene.cardRoot =
        [
            .. s_places.Select((place, slot) => root.Group($"CardRoot{slot}")
                .At(Anchor.Centre, place.X, place.Y, place.Width, place.Width * 9 / 16).Transform),
        ];
        scene.m_stageFrontRoot = root.Group("StageFront").Transform;
        scene.inGameRoot = root.Group("InGameRoot").Transform;
        scene.m_damageNumParent = root.Group("DamageNum").At(Anchor.Centre, 0, -96, 640, 110).Row(0).Transform;
        scene.m_criticalAnim = Critical(root);
        scene.m_feverObj = Fever(root);
        scene.m_fontAnim = Titles(root);
        TensionArea(root, scene);
        scene.m_skipButton = root.Button("BtnAttackSkip", "Skip", Tone.Plain, Icons.Skip)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 160, Metrics.ButtonHeight);
        return root.Entity;
    }

    // The fes's name and venue level, and its gauge, which the beams aim at and which turns gold in fever.
    private static void TensionArea(RectTransform root, RaidIngameController scene)
    {
        var area = root.Group("TensionArea").Layered(50);
        scene.m_tensionAreaCanvas = area.Entity.Require<Canvas>();
        var panel = area.Picture(Surfaces.DimGlass, "Panel").At(Anchor.Top, 0, RaidRecipe.PageTop, 820, 104);
        scene.m_stageNameText = panel.Heading("", TypeSize.Body).Tinted(Palette.White).Outlined().Verbatim()
            .At(Anchor.TopLeft, 24, 10, 560, 34);
        scene.m_stageLevelText = panel.Label("", TypeSize.Body).Heavy().Tinted(Palette.Gold).Outlined()
            .Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 24, 10, 200, 34);
        panel.Emblem(Icons.Heart, Tone.Rose, 40).At(Anchor.BottomLeft, 20, 12);
        scene.m_feverIcon = panel.Emblem(Icons.Star, Tone.Gold, 40).At(Anchor.BottomLeft, 20, 12).Pulsing(1.2f, 0.5f)
            .Hidden().Entity;
        scene.m_tensionGauge = panel.Gauge("Gauge", Tone.Rose).At(Anchor.BottomLeft, 72, 20, 520, 24);
        // Beams spread about the middle of what they aim at.
        scene.m_beamTarget = scene.m_tensionGauge.Group("BeamTarget").Fill().RectTransform;
        scene.m_feverTensionGauge = panel.Gauge("FeverGauge", Tone.Gold).At(Anchor.BottomLeft, 72, 20, 520, 24).Hidden();
        scene.m_tensionText = panel.Figure("", TypeSize.Body).Tinted(Palette.White).Outlined()
            .At(Anchor.BottomRight, 24, 14, 180, 34);
    }

    // Fever: the screen's edges glow gold and the word beats, in the header's free stretch left of the menu, clear of
    // the closing title that a won fes shows while the fever lasts.
    private static Entity Fever(RectTransform root)
    {
        var fever = root.Group("Fever").Hidden();
        fever.Picture(Lights.Fade, "Top").Tinted(Palette.Gold.Alpha(0.55f)).AcrossTop(0, 180);
        var word = fever.Picture(Lettering.Word("FEVER!", Tone.Gold, 46), "Word")
            .At(Anchor.TopRight, Metrics.Margin + Metrics.Touch + 24, 4).Pulsing(1.12f, 0.45f);
        word.Picture(Lights.Glow, "Glow").Tinted(Palette.Gold.Alpha(0.4f)).Fill(-40).RectTransform.SetAsFirstSibling();
        return fever.Entity;
    }

    private static Animator Critical(RectTransform root)
    {
        var critical = root.Group("Critical");
        // Between the fes's panel and the cards, clear of the fes's name.
        critical.Picture(Lettering.Word("CRITICAL!", Tone.Alert, 64), "Word").At(Anchor.Centre, 0, -100);
        critical.Entity.Add<CanvasGroup>();
        var hidden = new ClipBuilder("criticalAnim00").Fading(0, 0).Build();
        var shown = new ClipBuilder("criticalAnim01")
            .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.06f, 1), (0.7f, 1), (0.9f, 0))
            .Scale("Word", (0, 2.4f), (0.2f, 1f, Ease.OutBack))
            .Spin("Word", (0, -8), (0.2f, 0, Ease.OutQuad))
            .Build();
        var controller = AnimatorController.Of("Critical", hidden, shown);
        controller.BaseLayer["criticalAnim01"].Then("criticalAnim00");
        var animator = critical.Animated(controller);
        animator.UnscaledTime = false;
        return animator;
    }

    // The start title, and the closing one: the fes goes on, or it was cleared.
    private static Animator Titles(RectTransform root)
    {
        var titles = root.Group("Title");
        titles.Entity.Add<RaidSoundPlayer>();

        // A title is a show that crosses the cards for a moment, and fades.
        titles.Entity.Add<Overlay>().Kind = OverlayKind.Popup;
        Title(titles, "Start", "FES START!", Tone.Rose);
        Title(titles, "Continue", "TO BE CONTINUED", Tone.Sky);
        Title(titles, "Clear", "FES CLEAR!", Tone.Gold);
        var start = new ClipBuilder("fontAnim00").Only("Start")
            .Scale("Start", (0, 0.2f), (0.3f, 1.1f, Ease.OutBack), (0.5f, 1f), (1.5f, 1f), (1.8f, 1.3f, Ease.InQuad))
            .Alpha<Image>("Start/Word", (0, 0), (0.15f, 1), (1.5f, 1), (1.8f, 0))
            .Build();

        // A closing title crosses the cards, so once read it fades and leaves their faces to the result.
        (float held, float gone) = (ClosingTitleSeconds - 0.4f, ClosingTitleSeconds);
        var goesOn = new ClipBuilder("fontAnim02").Only("Continue")
            .AnchoredX("Continue", (0, -900), (0.45f, 0, Ease.OutCubic))
            .Alpha<Image>("Continue/Word", (0, 0), (0.3f, 1), (held, 1), (gone, 0))
            .Active("Continue", (gone, false))
            .Build();
        var cleared = new ClipBuilder("fontAnim03").Only("Clear")
            .Scale("Clear", (0, 3f), (0.35f, 0.95f, Ease.OutQuad), (0.5f, 1.05f, Ease.OutQuad), (0.65f, 1f))
            .Alpha<Image>("Clear/Word", (0, 0), (0.2f, 1), (held, 1), (gone, 0))
            .Active("Clear", (gone, false))
            .Event(0.35f, nameof(RaidSoundPlayer.PlayLabel), "SE_SYS_COM_PRAISE_M")
            .Build();
        var animator = titles.Animated(AnimatorController.Of("Titles", start, goesOn, cleared));
        animator.UnscaledTime = false;
        return animator;
    }

    private static void Title(RectTransform titles, string name, string text, Tone tone)
    {
        var title = titles.Group(name).At(Anchor.Centre, 0, -40, 900, 140);
        title.Picture(Lights.Glow, "Glow").Tinted(tone.From.Alpha(0.45f)).At(Anchor.Centre, 0, 0, 900, 240);
        title.Picture(Lettering.Word(text, tone, 96), "Word").At(Anchor.Centre);
    }

    private static ClipBuilder Only(this ClipBuilder clip, string shown) => clip
        .Active("Start", (0, shown == "Start"))
        .Active("Continue", (0, shown == "Continue"))
        .Active("Clear", (0, shown == "Clear"));

    private static ClipBuilder Fading(this ClipBuilder clip, float from, float to) =>
        clip.Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, from), (0.01f, to));
}

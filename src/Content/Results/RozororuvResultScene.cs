/*
 * Builds the entity tree of the result scene and wires it to one UIRhythmRozororuvResult
 * component. Make creates the root and the screen, adds that component, and passes it to the
 * helpers, which store what they make in its fields. Gauge is the exception: it sees the screen
 * alone and returns its own component for Make to store. The result component therefore has to
 * exist before the helpers and the click handlers that are bound to its methods. The tree goes to
 * the output last, once the helpers have attached their entities.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Live;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Results;

/// <summary>
/// The result of a Rozororuv live: the centre above its fans and tension on the left, every idol ranked by her fans on
/// the right, a grade-up card over them for each idol whose grade rose, and then the missions that it achieved.
/// </summary>
public sealed class RozororuvResultScene : Recipe
{
    /// <summary>
    /// Leaves 4 units above and below the 48-unit face picture in a row of the ranking.
    /// </summary>
    private const float RowHeight = 56;

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.RhythmResultRozororuvLive);
        root.Add<SceneRoot>();
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        screen.ScreenTitle("Rozororuv result", Icons.Star, Tone.Gold);
        var result = screen.Add<UIRhythmRozororuvResult>();
        Centre(result, screen);
        result.m_gauge = Gauge(screen);
        Ranking(result, screen);
        GradeUp(result, screen);
        result.m_NextButt0n = screen.PrimaryButton("BtnResultNext", "Home", Icons.Home).OnClick(result.SetNext).Entity;
        // The loader gets EndPopupMission as its follow-up, so the result hears from the missions
        // popup through this call and not through a button.
        result.m_MissionRewardPopupLoader =
            result.PopupLoader("Missions cleared", ResultPopups.MissionRewards()).Then(result.EndPopupMission);
        result.m_PS_Success = result.Group("Praise").Layered(SortOrder.WebView).Fireworks(40, 620, 48).Entity;
        var boosts = screen.IconButton("BtnBoosts", Icons.Sparkle, Tone.Violet).At(Anchor.TopRight, Metrics.Margin, Metrics.Margin);
        // The loader hangs on the button itself, so the button has to be made first and its click
        // bound in a second statement.
        boosts.OnClick(boosts.PopupLoader("Skill boosts", UnitPopups.Boosts()).OnActive);
        result.m_SkillBoost = boosts.Entity;
        result.m_Review = screen.AddReview();
        output.Scene(SceneNames.RhythmResultRozororuvLive, root);
    }

    /// <summary>She stands behind the screen, on her mark, and is filmed from the chest up above the gauge.</summary>
    private static void Centre(UIRhythmRozororuvResult result, RectTransform screen)
    {
        // The size 380 by 256 is given again to the camera below, which renders at 1.5 pixels a
        // unit, or 570 by 384. Change both together, or the picture is stretched.
        var film = screen.Group("ActorFilm").At(Anchor.TopLeft, Metrics.Margin, 112, 380, 256).Clipping().Hidden();
        result.m_actorFilm = film.Entity;
        var studio = new Entity("Studio", result.Transform).Transform;
        // The studio hangs under the result's own transform, and this offset moves the mark, the
        // camera and the light aside together, since all three are its children.
        studio.LocalPosition = new Vector3(-60, 0, 0);
        result.m_actorRoot = studio;
        result.m_locator = new Entity("Mark", studio).Transform;
        // The camera stands 6 units in front of the mark and looks back at it. Taking in 1.1 of
        // height at that distance gives a field of view of 2 × atan(0.55 / 6), about 10.5 degrees.
        // It starts switched off, as the film starts hidden.
        result.m_actorCamera = IdolStudio.Camera(studio, film, 380, 256, metres: 1.1f);
        // The look-at point is the camera's own transform, so whatever moves m_lookAt moves the
        // camera. It starts at floor height and has to be raised to frame her chest.
        result.m_lookAt = result.m_actorCamera.Transform;
        IdolStudio.Light(studio);
    }

    private static RhythmRozororuvTensionMngr Gauge(RectTransform screen)
    {
        var gauge = screen.Panel("Live").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 380, 240).Add<RhythmRozororuvTensionMngr>();
        gauge.Label("TENSION", TypeSize.Body).Heavy().At(Anchor.TopLeft, 24, 20, 200, 32);
        // Reaches 10 units past the groove on each side: 14 to 366 across around 24 to 356, and 54
        // to 102 down around 64 to 92. Move the two together.
        TensionGauge.BackStage(gauge).At(Anchor.TopLeft, 14, 54, 352, 48);
        Image groove = gauge.Groove("Gauge").At(Anchor.TopLeft, 24, 64, 332, 28);
        gauge.m_tensionGauge = groove.FilledBar(Tone.Rose).Fill();
        gauge.m_tensionGauge.FillMethod = FillMethod.Horizontal;
        // The glow is larger than the 332 by 28 groove, so it spills 24 units past each end and 26
        // above and below.
        gauge.m_effect1 = groove.Picture(Lights.Glow, "Full").At(Anchor.Centre, 0, 0, 380, 80)
            .Tinted(Palette.Gold.Alpha(0.6f)).Flashing(0.4f, 1f).Entity;
        TensionGauge.Dress(gauge, groove);
        // Aligned right in a box that ends at 100, just before the percent sign at 102, so the
        // number grows to the left and the sign can stay where it is.
        gauge.m_percentText = gauge.Label("0", TypeSize.Title).Heavy().Tinted(Palette.Rose).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopLeft, 24, 108, 76, 48);
        gauge.Label("%", TypeSize.Heading).Heavy().Tinted(Palette.Rose).At(Anchor.TopLeft, 102, 116, 40, 40);
        gauge.m_plus = gauge.Label("FANS", TypeSize.Body).Heavy().Tinted(Palette.Gold).At(Anchor.BottomLeft, 24, 28, 100, 32);
        gauge.m_fanChange = gauge.Label("0", TypeSize.Title).Heavy().At(Anchor.BottomLeft, 120, 22, 240, 44);
        return gauge;
    }

    private static void Ranking(UIRhythmRozororuvResult result, RectTransform screen)
    {
        Image panel = screen.Panel("Ranking").At(Anchor.Right, Metrics.Margin, -10, 660, 440);
        // The inset of 12 leaves 636 of the panel's 660 units, which is 16 more than the width of
        // a row.
        ScrollView view = panel.ScrollArea("Idols").Fill(12);
        RectTransform content = view.Content!.Column(4);
        result.m_ScrollView = view;
        result.m_SelectItemParent = content;

        // A single row is built, inside the same content that the result receives as
        // m_SelectItemParent. Its left columns must end before the fan numbers: the title ends at
        // 236 + 200 = 436, and the numbers begin at 620 - 16 - 160 = 444.
        var row = content.Group("Row").Size(620, RowHeight).Add<UIRozororuvSelectItem>();
        Image face = row.Card("Base").Fill();
        row.m_BaseImage = face.RectTransform;
        row.m_RankText = face.Label("1", TypeSize.Heading).Heavy().Tinted(Palette.Violet).At(Anchor.Left, 8, 0, 48, 44)
            .Centred();
        row.m_CharaBase = face.Picture(Surfaces.Plate, "Face").Fitted().At(Anchor.Left, 60, 0, 48, 48);
        row.m_Captain = face.Badge("CENTRE", Tone.Gold, 84, 24).At(Anchor.Left, 340, -10).Plate.Entity;
        row.m_NameText = face.Label("", TypeSize.Body).Heavy().At(Anchor.Left, 116, -10, 220, 28);
        row.m_TextIdorRank = face.Label("", TypeSize.Small).Tinted(Palette.Violet).At(Anchor.Left, 116, 14, 120, 24);
        row.m_TitleText = face.Label("", TypeSize.Small).At(Anchor.Left, 236, 14, 200, 24);
        row.m_fanNumText = face.Label("", TypeSize.Body).Heavy().At(Anchor.Right, 16, -10, 160, 28);
        row.m_fanNumPlassText = face.Label("", TypeSize.Small).Tinted(Palette.Rose).At(Anchor.Right, 16, 14, 160, 24);
        result.m_RozororuvSelectItem = row;
    }

    /// <summary>
    /// Makes one card with empty texts, so its picture and four labels have to be filled for an
    /// idol before it is shown. The picture ends at 174 and the texts run from 190 to 490, inside
    /// the card's 520.
    /// </summary>
    private static void GradeUp(UIRhythmRozororuvResult result, RectTransform screen)
    {
        // The card announces an idol's new grade over the ranking, which it covers while it is up.
        Image card = screen.Panel("GradeUp").At(Anchor.Centre, 0, 0, 520, 300);
        card.Entity.Add<Overlay>().Kind = OverlayKind.Popup;
        result.m_gradeUp = card.Entity;
        card.Picture(Lettering.Word("GRADE UP!", Tone.Gold, 48)).Fitted().At(Anchor.Top, 0, 16, 360, 60);
        result.m_ChibiImage = card.Slot("Chibi").Fitted().At(Anchor.Left, 24, 20, 150, 200);
        result.m_ActorText = card.Label("", TypeSize.Heading).Heavy().At(Anchor.TopLeft, 190, 92, 300, 40);
        result.m_BeforeRankText = card.Label("", TypeSize.Body).At(Anchor.TopLeft, 190, 140, 300, 32);
        result.m_NowRankText = card.Label("", TypeSize.Heading).Heavy().Tinted(Palette.Rose).At(Anchor.TopLeft, 190, 180, 300, 40);
        result.m_RankName = card.Label("", TypeSize.Small).At(Anchor.TopLeft, 190, 226, 300, 28);
    }
}

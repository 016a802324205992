/*
 * Builds the whole play scene for a Rozororuv live as a tree of entities and hands it to the
 * output at the end of Make. Private helpers construct the parts and return the component that
 * runs each one, and Make stores these in the fields of the sequence and of its UI manager. The
 * movie goes into the layer behind, while the other parts made here hang on the screen. Order
 * matters: the leaping sparks take their targets from the tension gauge and the result panel, so
 * both must exist before them.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>
/// The Rozororuv live: the stage show behind the members' lanes, the tension gauge with its fans at the top left,
/// the idols who wait to come in at the top right, and over the end the group exp and grade.
/// </summary>
public sealed class RozororuvLiveScene : Recipe
{
    /// <summary>
    /// Four faces of 48 at steps of 52 from 86 end at 86 + 3 * 52 + 48 = 290, just inside the 300
    /// wide panel. A fifth needs a wider panel.
    /// </summary>
    private const int Waiting = 4;
    private const string PauseText = "The live is paused. If you end it now, the idols play the rest by themselves.";

    public override void Make(Output output)
    {
        var live = LiveScene.Sequence<RhythmRozororuvSeq>(
            SceneNames.RhythmRozororuv, out RectTransform screen, out RectTransform behind);
        // The sequence and the UI manager share this one movie component, so it is built once and
        // assigned to both.
        live.m_movie = Movie(behind);
        RhythmRozororuvUIMngr ui = live.m_rhythmRozororuvUI = screen.Add<RhythmRozororuvUIMngr>();
        ui.m_movie = live.m_movie;
        RhythmGameMainSetting setting = LiveRules.Setting(live);
        LiveScene.AddPlayParts(
            live, ui, screen, setting, (layer, icons) => Lanes.RozororuvNotes(layer, icons, setting.m_rhythmNoteDesignDefine));
        // Reads the member icons from ui, which is handed to AddPlayParts above and not filled in
        // here, so this stays after that call.
        Lanes.AddMoods(ui.m_charaIcons);
        ui.m_effectMngr = Moments.Build(screen);
        ui.m_fullScreenEffectMngr = Moments.BuildRozororuv(screen);
        live.Add<RhythmAndroidSE>();
        ui.m_tensionMngr = Tension(screen);
        ui.m_iconMngr = WaitingIdols(screen);
        // The panel is the very entity that carries the icon manager, not a second object around
        // it.
        ui.m_memberPanel = ui.m_iconMngr.Entity;
        ui.m_autoPlayImage = screen.Badge("AUTO PLAY", Tone.Sky, 300, 32).At(Anchor.Top, 0, 20).Plate.Entity;
        ui.m_resultMngr = Result(screen);
        // Reads the rectangles of the gauge and of the exp figure, so it must follow the two
        // assignments to m_tensionMngr and m_resultMngr.
        ui.m_meloEffectMngr =
            Leaps(screen, ui.m_tensionMngr.m_tensionGauge.RectTransform, ui.m_resultMngr.m_getPoint.RectTransform);

        live.m_unpausePopup = LiveScene.Menu(
            screen, "Pause", PauseText, ("Resume", live.UnPauseMusic), ("End now", live.StartGameClear));
        live.m_popup = screen.Group("SlotMenu").PopupLoader("New card slots", "");
        live.m_popup.onButton1.Bind(live.CloseSubSlopPopup);
        output.Scene(SceneNames.RhythmRozororuv, live.Entity);
    }

    /// <summary>Over the still background, under everything else.</summary>
    private static RhythmRozororuvMovie Movie(RectTransform behind)
    {
        var film = behind.Group("Movie").Fill();
        var movie = film.Add<RhythmRozororuvMovie>();
        // The picture fills the layer, so it lets touches pass through.
        movie.m_screen = film.Add<RawImage>().With(image => image.RaycastTarget = false);
        movie.m_player = film.Add<MoviePlayer>();
        return movie;
    }

    private static RhythmRozororuvTensionMngr Tension(RectTransform screen)
    {
        var tension = screen.Glass("Tension").At(Anchor.TopLeft, 16, 12, 380, 96).Add<RhythmRozororuvTensionMngr>();
        tension.Label("TENSION", TypeSize.Small).Heavy().Tinted(Palette.White).At(Anchor.TopLeft, 18, 10, 120, 28);
        // Made before the groove so that it lies behind it, and 8 larger on each side: 10 against
        // 18 on the left, 36 against 44 at the top, 266 by 40 against 250 by 24.
        TensionGauge.BackStage(tension).At(Anchor.TopLeft, 10, 36, 266, 40);
        // The explicit width matters beyond the layout: TensionGauge.Dress reads it to set how far
        // the head travels, here from -125 to 125.
        Image groove = tension.Groove("Gauge").At(Anchor.TopLeft, 18, 44, 250, 24);
        tension.m_tensionGauge = groove.FilledBar(Tone.Rose).Fill();
        tension.m_tensionGauge.FillMethod = FillMethod.Horizontal;
        tension.m_effect1 = groove.Picture(Lights.Glow, "Full").At(Anchor.Centre, 0, 0, 300, 70)
            .Tinted(Palette.Gold.Alpha(0.7f)).Flashing(0.4f, 1f).Entity;
        TensionGauge.Dress(tension, groove);
        // Aligned right and inset 40, which is the percent sign's inset of 16 plus its width of
        // 24, so the number grows to the left and its end stays beside the sign.
        tension.m_percentText = tension.Label("0", TypeSize.Title).Heavy().Tinted(Palette.White).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, 40, 34, 72, 44);
        tension.Label("%", TypeSize.Body).Heavy().Tinted(Palette.White).At(Anchor.TopRight, 16, 44, 24, 32);
        tension.m_plus = tension.Label("FANS", TypeSize.Small).Heavy().Tinted(Palette.Gold).At(Anchor.BottomLeft, 18, 4, 70, 24);
        tension.m_fanChange = tension.Label("0", TypeSize.Small).Heavy().Tinted(Palette.White)
            .At(Anchor.BottomLeft, 90, 4, 180, 24);
        return tension;
    }

    /// <summary>The sparks fly over everything, into the gauge and the group exp.</summary>
    private static RhythmRozororuvEffectMngr Leaps(RectTransform screen, RectTransform gauge, RectTransform exp)
    {
        var leaps = screen.Group("Leaps").Fill().Add<RhythmRozororuvEffectMngr>();
        leaps.m_leapEffect = leaps.Picture(Lights.Sparkle, "Leap").At(Anchor.Centre, 0, 0, 48, 48).Tinted(Palette.Gold)
            .Add<RhythmRozororuvLeapEffect>();
        (leaps.m_endPos, leaps.m_resultPos) = (gauge, exp);
        return leaps;
    }

    /// <summary>The first of those who wait off stage; each face turns into the idol who steps back for her.</summary>
    private static RhythmRozororuvIconMngr WaitingIdols(RectTransform screen)
    {
        Image panel = screen.Glass("Waiting").At(Anchor.TopRight, 92, 12, 300, 72);
        var strip = panel.Add<RhythmRozororuvIconMngr>();
        panel.Label("WAITING", TypeSize.Small).Heavy().Tinted(Palette.Sky).At(Anchor.Left, 10, 0, 76, 28);
        // The left edges fall at 86, 138, 190 and 242.
        strip.m_charaIcon =
        [
            .. Enumerable.Range(0, Waiting).Select(i =>
            {
                Image face = panel.Picture(Surfaces.Plate, $"Face{i}").Fitted().At(Anchor.Left, 86 + i * 52, 0, 48, 48);
                var icon = face.Add<RhythmRozororuvIcon>();
                // The icon's picture is the face itself, so a change of its sprite replaces the
                // blank plate.
                icon.m_character = face;
                return icon;
            }),
        ];
        // Indexed by idol id less one: id 3 is at index 2. An id without a cast member keeps a
        // null in its place, since leaving it out would shift the portraits after it.
        strip.m_charaSprite =
        [
            .. Enumerable.Range(1, RhythmRozororuvIconMngr.kSpriteCount)
                .Select(id => CastMember.All.FirstOrDefault(idol => idol.Id == id) is { } idol
                    ? Portraits.Badge(idol).Sprite()
                    : null),
        ];
        strip.m_effectBase = panel.Transform;
        strip.m_rozororuvEffect = panel.Picture(Lights.Sparkle, "ChangeBurst").At(Anchor.Left, 0, 0, 120, 120)
            .Tinted(Palette.Sky).Entity;
        return strip;
    }

    private static RhythmRozororuvResultMngr Result(RectTransform screen)
    {
        var result = screen.Panel("GroupResult").At(Anchor.Centre, 0, 40, 560, 250).Add<RhythmRozororuvResultMngr>();
        result.Label("GROUP EXP", TypeSize.Body).Heavy().At(Anchor.Top, 0, 20, 400, 32).Centred();
        result.m_getPoint = result.Label("", TypeSize.Title).Heavy().Tinted(Palette.Rose).At(Anchor.Top, 0, 56, 400, 52)
            .Centred();
        // The text is itself a format, unlike the blank labels around it, so keep the {0} when
        // rewording it.
        result.m_allPoint = result.Label("Total {0}", TypeSize.Body).At(Anchor.Top, 0, 110, 400, 30).Centred();
        RectTransform grade = result.Group("Grade").At(Anchor.Bottom, 0, 20, 520, 86);
        // This entity is the parent of the title, the grade name and the crown, so they go with it
        // when it is shown or hidden.
        result.m_getPointImage = grade.Entity;
        result.m_ugiText = grade.Label("", TypeSize.Title).Heavy().Tinted(Palette.Violet).At(Anchor.Top, 0, 0, 500, 44)
            .Centred();
        result.m_groupGradeName = grade.Label("", TypeSize.Small).At(Anchor.Bottom, 0, 4, 500, 30).Centred();
        // The order sets the index of each crown in m_gradeRankSprites, from sky at 0 to gold at
        // 3, and the picture below starts on the first.
        Tone[] ranks = [Tone.Sky, Tone.Mint, Tone.Rose, Tone.Gold];
        result.m_gradeRankSprites = [.. ranks.Select(tone => Icons.Crown.Emblem(tone).Sprite())];
        result.m_gradeRank = grade.Picture(Icons.Crown.Emblem(ranks[0]), "GradeRank").At(Anchor.Top, -170, 4, 36, 36);

        // Hangs over the panel's top edge: of its 80 height, 64 stand above the panel and 16
        // overlap it.
        Image band = result.Picture(Surfaces.Ribbon(Tone.Gold), "GradeUp").At(Anchor.Top, 0, -64, 600, 80);
        var gradeUp = result.m_gradeUp = band.Add<RhythmRozororuvPGradeUp>();
        band.Picture(Lettering.Word("GRADE UP!", Tone.Gold, 36)).Fitted().At(Anchor.Top, 0, -30, 280, 44);
        // The old rank, the arrow and the new rank share the 600 width as 40 to 260, 270 to 330
        // and 340 to 560, so a longer rank name has no spare room.
        gradeUp.m_beforeRank = band.Label("", TypeSize.Body).Heavy().Tinted(Palette.White).At(Anchor.Left, 40, 8, 220, 36)
            .Centred();
        band.Label("→", TypeSize.Title).Heavy().Tinted(Palette.White).At(Anchor.Centre, 0, 8, 60, 36).Centred();
        gradeUp.m_nextRank = band.Label("", TypeSize.Body).Heavy().Tinted(Palette.White).At(Anchor.Right, 40, 8, 220, 36)
            .Centred();
        return result;
    }
}

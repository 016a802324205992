using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>The five lanes: their icons and touch areas, the notes, and what answers a hit.</summary>
internal static class Lanes
{
    public const int Count = 5;
    private const float Spacing = 196;
    private const float Height = 112;

    /// <summary>
    /// Darkens the notes' way down, so that they read over a bright stage, and draws each lane's path and the line on
    /// which notes are hit. The lanes start on an arc of radius 400 about the point 800 above the middle icon.
    /// </summary>
    private static Art Runway { get; } = new("Runway", 1040, Height + 448, (canvas, box) =>
    {
        canvas.Translate(box.MidX, box.Bottom - Height);
        var run = new SKRect(0, -420, 0, Height);
        SKPaint Fading(SKColor color) => Brush.Down(run, color.WithAlpha(0), color, color, color.WithAlpha(0));

        canvas.Shape("M-190-440H190L505 60H-505Z", Fading(Palette.Night.Alpha(0.16f)).Blur(10));
        for (int lane = -Count / 2; lane <= Count / 2; lane++)
        {
            (float sin, float cos) = MathF.SinCos(lane * 13 * MathEx.DegToRad);
            (float x, float y, float end) = (400 * sin, 400 * cos - 800, lane * Spacing);
            canvas.Shape($"M{x} {y}L{end + 50} 0H{end - 50}Z", Fading(Palette.White.Alpha(0.05f)));
            canvas.Shape($"M{x} {y}L{end} 0", Fading(Palette.White.Alpha(0.3f)).Stroke(1.5f));
        }

        var rail = new SKRect(-510, -2, 510, 2);
        SKColor[] light = [Palette.Clear, Palette.Rose, Palette.White, Palette.White, Palette.Sky, Palette.Clear];
        canvas.Pill(rail.Inset(-3), Brush.Across(rail, light).Blur(6));
        canvas.Pill(rail, Brush.Across(rail, light));
    })
    {
        Density = 1,
    };

    private static Art Beam { get; } = new("HitBeam", 100, 220, (canvas, box) =>
        canvas.Shape("M50 0L86 212H14Z", Brush.Down(box, Palette.Clear, Palette.White.Alpha(0.7f)).Blur(5)));

    /// <summary>Adds a mark for each member's mood.</summary>
    public static void AddMoods(CharaIconMngr icons)
    {
        foreach (CharaIcon icon in icons.m_charaIcon)
        {
            icon.m_emotionIcon = icon.EmotionIcon().At(Anchor.BottomRight, 0, 0, 44, 44);
        }
    }

    /// <summary>Makes the lanes take touches, and gives each a place for the name of its key.</summary>
    public static void AddTouchAreas(IEnumerable<Component> lanes)
    {
        foreach ((int lane, Component root) in lanes.Index())
        {
            // The areas touch, since a finger that leaves them all lets go of a long note.
            root.Add<BoxCollider2D>().Size = new Vector2(Spacing, 300);
            var tap = root.Add<TapIcon>();
            tap.m_keyNo = lane;
            tap.m_hint = root.Label("", TypeSize.Small).Heavy().Aligned(Alignment.UpperCenter).Outlined()
                .At(Anchor.Centre, 0, 84, Spacing, 50);
        }
    }

    public static void Build(RectTransform screen, RhythmPlayUI ui)
    {
        RectTransform layer = screen.Group("PlayLayer").At(Anchor.Bottom, 0, Height, 0, 0);
        ui.m_charaIcons = layer.Group("Icons").Hidden().Add<CharaIconMngr>();
        ui.m_charaIcons.Picture(Runway).At(Anchor.Bottom, 0, -Height);
        ui.m_charaIcons.m_charaIcon = [.. Enumerable.Range(0, Count).Select(lane => Icon(ui.m_charaIcons, lane))];

        // Life, base score, judgement and score.
        Tone[] skillFamilies = [Tone.Mint, Tone.Rose, Tone.Sky, Tone.Gold];
        ui.m_charaIcons.m_skillColor = [.. skillFamilies.Select(tone => tone.To.ToColor())];

        // Under the notes, which it must never hide.
        ui.m_tapJudgeEffect = Judgement(layer);
        ui.m_notesViewMngr = Notes(layer, ui.m_charaIcons);
        ui.m_tapEffectMngr = layer.Group("Effects").Add<TapEffectMngr>();
        ui.m_tapEffectMngr.m_lanes = [.. Enumerable.Range(0, Count).Select(lane => Effects(ui.m_tapEffectMngr, lane))];
        SKColor[] colors = [new(0xFFFFE680), new(0xFFFF9CC6), new(0xFF8FD8FF), new(0xFFA8FFE6)];
        ui.m_tapEffectMngr.m_colors = [.. colors.Select(color => color.ToColor())];
    }

    public static RectTransform Lane(Component parent, int lane) =>
        parent.Group($"Lane{lane}").At(Anchor.Centre, (lane - Count / 2) * Spacing, 0, 128, 128);

    private static CharaIcon Icon(Component parent, int lane)
    {
        RectTransform root = Lane(parent, lane);
        var icon = root.Add<CharaIcon>();
        RectTransform body = root.Group("Body");
        icon.m_chara = body.Slot("Face").Fill(13).Tinted(new SKColor(0xFFDCD6EA));
        icon.m_spBg = body.Picture(NotePictures.Target);
        icon.m_punch = body.Punching(1.18f);
        return icon;
    }

    /// <summary>Pools of ribbons, lines and notes, in that order from the back, each from a hidden template.</summary>
    private static NotesViewMngr Notes(Component layer, CharaIconMngr icons)
    {
        var view = layer.Group("Notes").Add<NotesViewMngr>();
        RhythmNoteDesignDefine design = NotePictures.Design(Spacing);
        view.m_judgeIconMngr = icons.Add<RhythmJudgeIconMngr>();
        view.m_judgeIconMngr.m_tapIconMngr = icons;

        view.m_trailBarMngr = view.Group("Ribbons").Add<RhythmTrailBarMngr>();
        view.m_trailBarMngr.m_longBar = view.m_trailBarMngr.Group("Ribbon").Hidden().Add<RhythmLongBar>();
        view.m_trailBarMngr.m_longBar.RaycastTarget = false;
        view.m_trailBarMngr.m_longBar.Color = Palette.Gold.Alpha(0.6f).ToColor();
        view.m_trailBarMngr.m_longBar.m_tailColor = Palette.Gold.Mix(Palette.White, 0.5f).Alpha(0.4f).ToColor();

        view.m_sameLineMngr = view.Group("SameTimeLines").Add<RhythmSameLineMngr>();
        Image sameLine = view.m_sameLineMngr.Slot("Line").Hidden().At(Anchor.Centre);
        sameLine.Kind = ImageKind.Sliced;
        view.m_sameLineMngr.m_sameLine = sameLine.Add<NoteBondLine>();
        (view.m_sameLineMngr.m_sameLine.m_image, view.m_sameLineMngr.m_sameLine.m_design) = (sameLine, design);

        view.m_slideLineMngr = view.Group("SlideLines").Add<RhythmSlideLineMngr>();
        RectTransform slideLine = view.m_slideLineMngr.Group("Line").Hidden().At(Anchor.Centre, 0, 0, 0, 24);
        view.m_slideLineMngr.m_flickBar = slideLine.Add<NoteSlideLine>();
        (view.m_slideLineMngr.m_flickBar.Sprite, view.m_slideLineMngr.m_flickBar.Kind) =
            (design.GetNoteSet().m_slideLine, ImageKind.Sliced);
        view.m_slideLineMngr.m_flickBar.RaycastTarget = false;

        view.m_normalNotesMngr = view.Group("Notes").Add<RhythmNormalNoteMngr>();
        Image note = view.m_normalNotesMngr.Picture(design.GetNoteSet().m_tap, "Note").Hidden();
        view.m_normalNotesMngr.m_note = note.Add<NoteBase>();
        (view.m_normalNotesMngr.m_note.myImage, view.m_normalNotesMngr.m_note.m_design) = (note, design);
        return view;
    }

    private static TapEffectMngr.Lane Effects(Component parent, int lane)
    {
        RectTransform root = Lane(parent, lane);
        RectTransform hold = root.Group("Hold").Hidden();
        hold.Add<RhythmSE>().m_bornSEs = [new("SE_RYTHM_HOLD", isStopSEDestroy: true)];
        hold.Picture(Lights.Glow).Size(230).Shining().Tinted(Palette.Gold.Alpha(0.55f)).Pulsing(1.2f, 0.3f);
        hold.Picture(Lights.Burst).Size(280).Shining().Tinted(Palette.Gold.Alpha(0.5f)).Spinning(2);
        hold.Sparkles("Embers").With(embers =>
        {
            (embers.Looping, embers.Rate, embers.Shape) = (true, 22, EmitterShape.Circle(44));
            (embers.Lifetime, embers.Speed, embers.Size) = ((0.25f, 0.45f), (90, 200), (18, 34));
            embers.StartColor = Palette.Gold.ToColor();
        });

        RectTransform burst = root.Group("Burst").Fadeable().Hidden();
        return new TapEffectMngr.Lane
        {
            m_hold = hold.Entity,
            m_tinted =
            [
                burst.Picture(Beam, "Beam").At(Anchor.Bottom, 0, 64).Shining(),
                burst.Picture(Lights.Glow, "Glow").Size(220).Shining(),
                burst.Picture(Lights.Ring, "Ring").Size(140),
            ],
            m_burst = burst.Playing(new ClipBuilder("Burst")
                .Scale("Ring", (0, 0.9f), (0.28f, 1.8f, Ease.OutCubic))
                .Scale("Beam", (0, new Vector3(1, 0.5f, 1)), (0.28f, new Vector3(0.2f, 1, 1), Ease.OutCubic))
                .Scale("Glow", (0, 1f), (0.28f, 0.6f))
                .Fade("", (0.06f, 1), (0.28f, 0))),
            m_sparks = root.Sparkles("Sparks").With(sparks =>
            {
                (sparks.PlayOnCreate, sparks.Shape, sparks.Drag) = (false, EmitterShape.Circle(46), 5);
                (sparks.Lifetime, sparks.Speed, sparks.Size) = ((0.25f, 0.45f), (220, 480), (26, 52));
            }),
            m_streaks = root.Sparkles("Streaks").With(streaks =>
            {
                (streaks.PlayOnCreate, streaks.Shape) = (false, EmitterShape.Box(new(70, 60, 0), Vector3.UnitY, 10));
                (streaks.Lifetime, streaks.Speed, streaks.Size) = ((0.15f, 0.28f), (400, 1100), (14, 26));
                (streaks.Facing, streaks.Stretch) = (ParticleFacing.Velocity, 3);
                streaks.StartColor = Palette.Sky.Mix(Palette.White, 0.5f).ToColor();
            }),
        };
    }

    private static TapJudgeEffect Judgement(Component layer)
    {
        (string Word, Tone Tone)[] words =
        [
            ("PERFECT", Tone.Gold), ("GREAT", Tone.Rose), ("NICE", Tone.Sky),
            ("BAD", Tone.Violet), ("MISS", Tone.Night),
        ];
        var effect = layer.Group("Judgement").Add<TapJudgeEffect>();
        effect.m_spriteResources = [.. words.Select(word => Lettering.Word(word.Word, word.Tone, 44).Sprite())];
        effect.m_judge = effect.Picture(effect.m_spriteResources[0], "Word").Fitted().At(Anchor.Centre, 0, -140);
        effect.m_judgeAnim = effect.m_judge.Flashing(0.4f, from: 1.3f);
        return effect;
    }
}

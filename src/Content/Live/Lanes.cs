using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>The five lanes: their icons and touch areas, the notes, and what answers a hit.</summary>
internal static class Lanes
{
    public const int Count = 5;
    private const float Spacing = 196;
    private const float Height = 112;

    /// <summary>The judgement words, from Perfect to Miss.</summary>
    private static readonly (string Word, Tone Tone)[] s_words =
    [
        ("PERFECT", Tone.Gold), ("GREAT", Tone.Rose), ("NICE", Tone.Sky),
        ("BAD", Tone.Violet), ("MISS", Tone.Night),
    ];

    /// <summary>
    /// Darkens the notes' way down, so that they read over a bright stage, and draws each lane's path and the line on
    /// which notes are hit. The lanes start on an arc of radius 400 about the point 800 above the middle icon.
    /// </summary>
    internal static Art Runway { get; } = new("Runway", 1040, Height + 448, (canvas, box) =>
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

    /// <summary>
    /// Around all that the runway shows, as fractions of its picture from the lower left: the rest of its rectangle
    /// is clear, and the device is spared shading it over the stage in every frame.
    /// </summary>
    internal static Vector2[] RunwayOutline { get; } =
        Runway.Outline((0, 527), (0, 440), (298, 27), (742, 27), (1040, 440), (1040, 527));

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

    /// <summary>The pictures of the notes, with same-time lines as wide as the lanes are apart.</summary>
    public static RhythmNoteDesignDefine Design() => NotePictures.Design(Spacing);

    /// <summary>The pictures of a battle rival's notes.</summary>
    public static RhythmNoteDesignDefine RivalDesign() => NotePictures.RivalDesign(Spacing);

    /// <param name="design">The scene's, from which the hidden templates take their first pictures.</param>
    /// <param name="notes">Builds the notes view over the icons, where a field draws its notes by rules of its own.</param>
    public static void Build(
        RectTransform screen,
        RhythmPlayUI ui,
        RhythmNoteDesignDefine design,
        Func<Component, CharaIconMngr, NotesView>? notes = null) =>
        Build<CharaIconMngr>(screen, ui, design, notes);

    /// <typeparam name="TIcons">The row of faces, where a field bounds its slots by rules of its own.</typeparam>
    public static void Build<TIcons>(
        RectTransform screen,
        RhythmPlayUI ui,
        RhythmNoteDesignDefine design,
        Func<Component, CharaIconMngr, NotesView>? notes = null)
        where TIcons : CharaIconMngr, new()
    {
        RectTransform layer = screen.Group("PlayLayer").At(Anchor.Bottom, 0, Height, 0, 0);
        ui.m_charaIcons = layer.Group("Icons").Hidden().Add<TIcons>();
        ui.m_charaIcons.Picture(Runway).At(Anchor.Bottom, 0, -Height).Entity.Add<Silhouette>().Points = RunwayOutline;
        ui.m_charaIcons.m_charaIcon = [.. Enumerable.Range(0, Count).Select(lane => Icon(ui.m_charaIcons, lane))];

        // Life, base score, judgement and score.
        Tone[] skillFamilies = [Tone.Mint, Tone.Rose, Tone.Sky, Tone.Gold];
        ui.m_charaIcons.m_skillColor = [.. skillFamilies.Select(tone => tone.To.ToColor())];

        // Under the notes, which it must never hide.
        ui.m_tapJudgeEffect = Judgement(layer);
        ui.m_notesViewMngr = notes?.Invoke(layer, ui.m_charaIcons) ?? Notes(layer, ui.m_charaIcons, design);
        ui.m_tapEffectMngr = HitEffects.Build(layer);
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
    private static NotesViewMngr Notes(Component layer, CharaIconMngr icons, RhythmNoteDesignDefine design)
    {
        var view = NotesFrame<NotesViewMngr>(layer, icons);
        (view.m_sameLineMngr, view.m_slideLineMngr, view.m_normalNotesMngr) = Pools(view, design);
        return view;
    }

    /// <summary>The notes of a Rozororuv live, over which a change of idol bursts on her icon.</summary>
    public static RhythmRozororuvNotesViewMngr RozororuvNotes(
        Component layer, CharaIconMngr icons, RhythmNoteDesignDefine design)
    {
        var view = NotesFrame<RhythmRozororuvNotesViewMngr>(layer, icons);
        (view.m_sameLineMngr, view.m_slideLineMngr, view.m_normalNotesMngr) = Pools(view, design);
        view.m_rozororuvEffect = view.Picture(Lights.Sparkle, "LaneChange").At(Anchor.Centre, 0, 0, 200, 200)
            .Tinted(Palette.Sky).Shining().Flashing(0.5f, from: 0.6f).Entity;
        return view;
    }

    private static (RhythmSameLineMngr, RhythmSlideLineMngr, RhythmNormalNoteMngr) Pools(
        NotesView view, RhythmNoteDesignDefine design)
    {
        var sameLines = view.Group("SameTimeLines").Add<RhythmSameLineMngr>();
        sameLines.m_sameLine = SameLineTemplate<NoteBondLine>(sameLines);
        var slideLines = view.Group("SlideLines").Add<RhythmSlideLineMngr>();
        slideLines.m_flickBar = SlideLineTemplate<NoteSlideLine>(slideLines, design);
        var notes = view.Group("Notes").Add<RhythmNormalNoteMngr>();
        notes.m_note = NoteTemplate<NoteBase>(notes, design);
        return (sameLines, slideLines, notes);
    }

    /// <summary>A notes view on the lanes' icons with its pool of ribbons, behind the pools its caller adds.</summary>
    public static TView NotesFrame<TView>(Component layer, CharaIconMngr icons)
        where TView : NotesView, new()
    {
        var view = layer.Group("Notes").Add<TView>();
        view.m_judgeIconMngr = icons.Add<RhythmJudgeIconMngr>();
        view.m_judgeIconMngr.m_tapIconMngr = icons;

        view.m_trailBarMngr = view.Group("Ribbons").Add<RhythmTrailBarMngr>();
        view.m_trailBarMngr.m_longBar = view.m_trailBarMngr.Group("Ribbon").Hidden().Add<RhythmLongBar>();
        view.m_trailBarMngr.m_longBar.RaycastTarget = false;
        view.m_trailBarMngr.m_longBar.Color = Palette.Gold.Alpha(0.6f).ToColor();
        view.m_trailBarMngr.m_longBar.m_tailColor = Palette.Gold.Mix(Palette.White, 0.5f).Alpha(0.4f).ToColor();
        return view;
    }

    public static TLine SameLineTemplate<TLine>(Component pool)
        where TLine : NoteBondLine, new()
    {
        Image image = pool.Slot("Line").Hidden().At(Anchor.Centre);
        image.Kind = ImageKind.Sliced;
        var line = image.Add<TLine>();
        line.m_image = image;
        return line;
    }

    public static TLine SlideLineTemplate<TLine>(Component pool, RhythmNoteDesignDefine design)
        where TLine : NoteSlideLine, new()
    {
        var line = pool.Group("Line").Hidden().At(Anchor.Centre, 0, 0, 0, 24).Add<TLine>();
        (line.Sprite, line.Kind, line.RaycastTarget) = (design.GetNoteSet().m_slideLine, ImageKind.Sliced, false);
        return line;
    }

    public static TNote NoteTemplate<TNote>(Component pool, RhythmNoteDesignDefine design)
        where TNote : NoteBase, new()
    {
        Image image = pool.Picture(design.GetNoteSet().m_tap, "Note").Hidden();
        var note = image.Add<TNote>();
        note.myImage = image;
        return note;
    }

    /// <summary>
    /// A live that plays itself shows its word for a moment, with the mood of the lane's idol beside it when her mood
    /// moved the judgement; the word of a live played by hand stays hidden.
    /// </summary>
    public static void AddAutoPlayJudgement(RhythmAutoPlayUIMngr ui)
    {
        var judge = ui.m_tapJudgeEffect.Transform.Parent!.Entity.Get<RectTransform>()!.Group("AutoPlayJudgement")
            .Add<RhythmAutoPlayJudge>();
        judge.m_spriteResources = [.. s_words.Select(word => Lettering.Word(word.Word, word.Tone, 44).Sprite())];
        judge.m_judge = judge.Picture(judge.m_spriteResources[0], "Word").Fitted().At(Anchor.Centre, 0, -140);
        judge.m_judgeAnim = judge.m_judge.Flashing(RhythmAutoPlayJudge.kShowTime, from: 1.3f);
        judge.m_emotionIcon = judge.m_judge.EmotionIcon().At(Anchor.Right, -64, 0, 56, 56);
        ui.m_autoPlayJudge = judge;
    }

    private static TapJudgeEffect Judgement(Component layer)
    {
        var effect = layer.Group("Judgement").Add<TapJudgeEffect>();
        effect.m_spriteResources = [.. s_words.Select(word => Lettering.Word(word.Word, word.Tone, 44).Sprite())];
        effect.m_judge = effect.Picture(effect.m_spriteResources[0], "Word").Fitted().At(Anchor.Centre, 0, -140);
        effect.m_judgeAnim = effect.m_judge.Flashing(0.4f, from: 1.3f);
        return effect;
    }
}

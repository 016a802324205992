using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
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
    private const int Count = 5;
    private const int NotePool = 48;
    private const float Spacing = 196;
    private const float Height = 112;

    public static void Build(RectTransform screen, RhythmGameUI ui)
    {
        RectTransform layer = screen.Group("PlayLayer").At(Anchor.Bottom, 0, Height, 0, 0);
        ui.m_charaIcons = layer.Group("Icons").Hidden().Add<CharaIconMngr>();
        ui.m_charaIcons.Block("Rail", Palette.White.Alpha(0.45f)).At(Anchor.Centre, 0, 0, Spacing * (Count - 1), 4);
        ui.m_charaIcons.m_charaIcon = [.. Enumerable.Range(0, Count).Select(lane => Icon(ui.m_charaIcons, lane))];
        ui.m_charaIcons.m_skillColor = [.. SkillLooks.All.Select(look => look.Tone.To.ToColor())];
        ui.m_notesViewMngr = Notes(layer);
        ui.m_tapEffectMngr = layer.Group("Effects").Add<TapEffectMngr>();
        ui.m_tapEffectMngr.m_lanes = [.. Enumerable.Range(0, Count).Select(lane => Effects(ui.m_tapEffectMngr, lane))];
        SKColor[] colors = [new(0xFFFFE680), new(0xFFFF9CC6), new(0xFF8FD8FF), new(0xFFA8FFE6)];
        ui.m_tapEffectMngr.m_colors = [.. colors.Select(color => color.ToColor())];
        ui.m_tapJudgeEffect = Judgement(layer);
    }

    private static RectTransform Lane(Component parent, int lane) =>
        parent.Group($"Lane{lane}").At(Anchor.Centre, (lane - Count / 2) * Spacing, 0, 128, 128);

    private static CharaIcon Icon(Component parent, int lane)
    {
        RectTransform root = Lane(parent, lane);
        var icon = root.Add<CharaIcon>();
        RectTransform body = root.Group("Body");
        icon.m_chara = body.Slot("Face").Fill(13).Tinted(new SKColor(0xFFDCD6EA));
        icon.m_spBg = body.Picture(NotePictures.Target);
        icon.m_punch = body.Punching(1.18f);

        // The areas touch, since a finger that leaves them all lets go of a long note.
        root.Add<BoxCollider2D>().Size = new Vector2(Spacing, 300);
        var tap = root.Add<TapIcon>();
        tap.m_keyNo = lane;
        tap.m_hint = root.Label("").Heavy().Centred().Outlined().At(Anchor.Centre, 0, 80, 140, 32);
        return icon;
    }

    private static NotesViewMngr Notes(Component layer)
    {
        var view = layer.Group("Notes").Add<NotesViewMngr>();
        view.m_pictures = [.. NotePictures.All.Select(art => art.Sprite())];
        view.m_lines = view.Group("Lines").Add<NoteLines>();
        view.m_lines.m_headColor = Palette.Gold.Alpha(0.6f).ToColor();
        view.m_lines.m_tailColor = Palette.Gold.Mix(Palette.White, 0.5f).Alpha(0.4f).ToColor();
        view.m_lines.m_slideColor = Palette.Sky.Mix(Palette.White, 0.3f).Alpha(0.7f).ToColor();
        view.m_noteObjPool =
        [
            .. Enumerable.Range(0, NotePool)
                .Select(_ => view.Picture(view.m_pictures[0], "Note").With(note => note.Enabled = false))
                .Reverse(),
        ];
        return view;
    }

    private static TapEffectMngr.Lane Effects(Component parent, int lane)
    {
        RectTransform root = Lane(parent, lane);
        RectTransform hold = root.Group("Hold").Hidden();
        hold.Picture(Lights.Glow).Size(230).Tinted(Palette.Gold).Pulsing(1.2f, 0.3f);
        hold.Picture(Lights.Burst).Size(260).Tinted(Palette.Gold.Mix(Palette.White, 0.5f)).Spinning(2);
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
            m_tinted = [burst.Picture(Lights.Glow, "Glow").Size(240), burst.Picture(Lights.Ring, "Ring").Size(140)],
            m_burst = burst.Playing(new ClipBuilder("Burst")
                .Scale("Ring", (0, 0.9f), (0.28f, 1.8f, Ease.OutCubic))
                .Scale("Glow", (0, 1f), (0.28f, 0.6f))
                .Fade("", (0.06f, 1), (0.28f, 0))),
            m_sparks = root.Sparkles("Sparks").With(sparks =>
            {
                (sparks.PlayOnCreate, sparks.Shape, sparks.Drag) = (false, EmitterShape.Circle(46), 5);
                (sparks.Lifetime, sparks.Speed, sparks.Size) = ((0.25f, 0.45f), (220, 480), (26, 52));
            }),
            m_streaks = root.Sparkles("Streaks").With(streaks =>
            {
                (streaks.PlayOnCreate, streaks.Shape) = (false, EmitterShape.Cone(Vector3.UnitY, 16));
                (streaks.Lifetime, streaks.Speed, streaks.Size) = ((0.15f, 0.28f), (500, 900), (18, 30));
                (streaks.Facing, streaks.Stretch) = (ParticleFacing.Velocity, 3);
                streaks.StartColor = Palette.Sky.Mix(Palette.White, 0.5f).ToColor();
            }),
        };
    }

    private static TapJudgeEffect Judgement(Component layer)
    {
        (string Word, Tone Tone)[] words =
            [("PERFECT", Tone.Gold), ("GREAT", Tone.Rose), ("NICE", Tone.Sky), ("BAD", Tone.Violet), ("MISS", Tone.Night)];
        var effect = layer.Group("Judgement").Add<TapJudgeEffect>();
        effect.m_spriteResources = [.. words.Select(word => Lettering.Word(word.Word, word.Tone, 44).Sprite())];
        effect.m_judge = effect.Picture(effect.m_spriteResources[0], "Word").Fitted().At(Anchor.Centre, 0, -140);
        effect.m_judgeAnim = effect.m_judge.Flashing(0.6f, from: 1.3f);
        return effect;
    }
}

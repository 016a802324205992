using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>Score, life, combo, fever and skills. They keep to the corners, clear of the notes' paths.</summary>
internal static class Displays
{
    /// <summary>Fever and skills, which auto play shows too.</summary>
    public static void Build(RectTransform screen, RhythmLiveUI ui, RectTransform behind) =>
        Build<RhythmFeverCallingMngr, RhythmFeverEffectMngr, RhythmSkillMngr>(screen, ui, behind);

    /// <typeparam name="TCalling">What plays the build-up's faces and lines.</typeparam>
    /// <typeparam name="TEffect">What lights the stage behind the notes as the fever grows.</typeparam>
    /// <typeparam name="TSkills">What shows the skills that fire.</typeparam>
    public static void Build<TCalling, TEffect, TSkills>(RectTransform screen, RhythmLiveUI ui, RectTransform behind)
        where TCalling : RhythmFeverCallingMngr, new()
        where TEffect : RhythmFeverEffectMngr, new()
        where TSkills : RhythmSkillMngr, new()
    {
        RectTransform gauges = screen.Group("Gauges").Fadeable().Hidden();
        gauges.Playing(new ClipBuilder("Appear").Fade("", (0, 0), (0.3f, 1)));
        ui.m_gauges = gauges.Entity;
        ui.m_feverMngr = Fever<TCalling, TEffect>(screen, gauges, behind);
        ui.m_skillMngr = SkillDisplay.Skills<TSkills>(screen);
    }

    public static void AddScoreAndLife(RhythmGameUI ui)
    {
        Transform gauges = ui.m_gauges.Transform;
        ui.m_rhythmScore = ScoreDisplay.Score(gauges);
        ui.m_lifeGauge = ScoreDisplay.Life(gauges);
        ui.m_activateSkill = SkillDisplay.Signs(gauges);
        ui.m_judgeCoefficient = ScoreDisplay.Coefficient(ui.m_rhytemCombo);
        ui.m_badgePractice = gauges.Badge("PRACTICE", Tone.Mint, 130).At(Anchor.Top, 0, 12).Plate.Entity;
    }

    public static void AddTechnique(RhythmAutoPlayUIMngr ui)
    {
        Transform gauges = ui.m_gauges.Transform;
        gauges.Badge("AUTO PLAY", Tone.Sky, 300, 32).At(Anchor.TopRight, 92, 20);
        ui.m_tequnique = gauges.Glass("Technique").At(Anchor.TopLeft, 16, 12, 280, 72).Add<RhythmAutoPlayTequnique>();
        ui.m_tequnique.Label("TECHNIQUE", TypeSize.Small).Heavy().Tinted(Palette.White).At(Anchor.Left, 20, 0, 130, 30);
        NumberStrip digits = ui.m_tequnique.NumberStrip("Digits", 3, Tone.Sky, 44);
        digits.Root.At(Anchor.Right, 16);
        (ui.m_tequnique.m_numSprites, ui.m_tequnique.m_numImages) = (digits.Sprites, digits.Digits);
    }

    /// <summary>
    /// The live's counter stands at the right, over the lane icons: the show's cameras keep the idols' faces in the
    /// band above it, and the notes run down the lanes to its left.
    /// </summary>
    public static RhythmComboMngr Combo(Component screen) =>
        Combo<RhythmComboMngr>(screen, 50, Anchor.BottomRight, new Vector2(10, 156));

    /// <summary>A counter whose digits the counter itself places, 36 apart, as the count grows.</summary>
    /// <param name="offset">From the corner, in units.</param>
    internal static T Combo<T>(Component screen, float size, Anchor corner, Vector2 offset)
        where T : RhythmComboMngr, new()
    {
        var combo = screen.Group("Combo").At(corner, offset.X, offset.Y, 160, 160).Hidden().Add<T>();
        var digits = Lettering.Digits(Tone.Sky, size);
        // A pop grows the count down from its top and mostly to the right: away from the faces over it and from the
        // lanes on its left. The digits' row stands where it would about its middle.
        var pivot = new Vector2(0.2f, 1f);
        var row = new Vector2(4 * 36, digits[0].Height);
        Vector2 middle = new(0, -28);
        var root = combo.Group("Digits")
            .At(Anchor.Centre, middle.X + ((pivot.X - 0.5f) * row.X), middle.Y - ((pivot.Y - 0.5f) * row.Y), row.X, row.Y);
        root.Pivot = pivot;
        combo.m_transform = root;
        combo.m_number = [.. digits.Select(digit => digit.Sprite())];
        combo.m_digit = [.. Enumerable.Range(0, 4).Select(place => root.Picture(digits[0], $"Digit{place}").At(Anchor.Centre))];
        return Dressed(combo, size);
    }

    /// <summary>The counter's other colours, its word and its voiced counts.</summary>
    internal static T Dressed<T>(T combo, float size)
        where T : RhythmComboMngr
    {
        combo.m_number2 = [.. Lettering.Digits(Tone.Rose, size).Select(digit => digit.Sprite())];
        combo.m_number3 = [.. Lettering.Digits(Tone.Gold, size).Select(digit => digit.Sprite())];
        Sprite Word(Tone tone) => Lettering.Word("COMBO", tone, 30).Sprite();
        (combo.m_comboSprite, combo.m_comboSprite2, combo.m_comboSprite3) = (Word(Tone.Sky), Word(Tone.Rose), Word(Tone.Gold));
        combo.m_combo = combo.Picture(combo.m_comboSprite, "Word").Fitted().At(Anchor.Centre, 8, 26, 144, 34);
        (int Num, string Se)[] voices = [(50, "551"), (100, "552"), (200, "553"), (300, "552"), (400, "553")];
        combo.m_comboVoice = [.. voices.Select(voice => new RhythmComboMngr.ComboVoice(voice.Num, voice.Se))];
        return combo;
    }

    private static RhythmFeverMngr Fever<TCalling, TEffect>(Component screen, Component gauges, RectTransform behind)
        where TCalling : RhythmFeverCallingMngr, new()
        where TEffect : RhythmFeverEffectMngr, new()
    {
        var fever = screen.Group("Fever").Add<RhythmFeverMngr>();
        var cutIns = fever.m_feverCutInMngr = fever.Group("CutIns").Add<RhythmFeverCutInMngr>();
        var calling = cutIns.m_rhythmFeverCallingMngr = cutIns.Add<TCalling>();
        (float X, float Y, float Size)[] places =
            [(20, 230, 104), (130, 238, 88), (20, 340, 68), (90, 334, 68), (160, 328, 68)];
        calling.m_cutin = [.. places.Select(place => FeverFace(cutIns, place.X, place.Y, place.Size))];

        Image meter = gauges.Glass("FeverMeter").At(Anchor.TopRight, 92, 60, 300, 36);
        meter.Label("FEVER", TypeSize.Small).Heavy().Tinted(Palette.White).At(Anchor.Left, 14, 0, 80, 30);
        var icons = cutIns.m_feverIconMngr = meter.Add<RhythmFeverIconMngr>();
        icons.m_icon = [.. Enumerable.Range(0, 6).Select(level => FeverStar(meter, 90 + 33 * level))];

        var effects = fever.m_feverEffectMngr = behind.Group("FeverLights").Add<TEffect>();
        effects.m_fever1 = RisingLights(effects, "Glimmer", 5, Palette.White).Entity;
        effects.m_fever2 = RisingLights(effects, "Shimmer", 9, Palette.Gold, Palette.Rose).Entity;
        RectTransform climax = effects.Group("Climax").Hidden();
        climax.Picture(Lights.Burst).At(Anchor.Centre, 0, -200, 1700, 1700).Tinted(Palette.Gold.Alpha(0.3f))
            .Spinning(24);
        RisingLights(climax, "Shower", 22, Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky)
            .Entity.SetActive(true);
        climax.Picture(Lettering.Word("FEVER!", Tone.Rose, 52)).Pinned(Anchor.Top, 0, 36, 260, 76).Fitted()
            .Pulsing(1.12f, 0.45f);
        effects.m_fever3 = climax.Entity;
        return fever;
    }

    /// <summary>Greyed until its level is reached; then it bursts into colour with a sparkle.</summary>
    private static RhythmFeverIcon FeverStar(Component meter, float x)
    {
        Image star = meter.Emblem(Icons.Star, Tone.Gold).Pinned(Anchor.Left, x, 0, 32, 32);
        var icon = star.Add<RhythmFeverIcon>();
        icon.m_image = star;
        icon.m_animator = star.Punching(2.4f, 0.35f);
        icon.m_childImageList = [star.Picture(Lights.Sparkle, "Shine").At(Anchor.Centre, 10, -10, 22, 22)];
        return icon;
    }

    private static RhythmFeverCallingMove FeverFace(Component fever, float x, float y, float size)
    {
        var cutin = fever.Group("Call").At(Anchor.TopLeft, x, y, size, size).Add<RhythmFeverCallingMove>();
        RectTransform body = cutin.Group("Body").Hidden();
        body.Picture(Lights.Burst).Size(size * 1.8f).Tinted(Palette.Gold).Spinning(5);
        cutin.m_cutinImage = body.Slot("Face");
        cutin.m_cutinAnimator = body.Playing(
            new ClipBuilder("in").Scale("", (0, 0f), (0.25f, 1f, Ease.OutBack)),
            new ClipBuilder("out").Scale("", (0, 1f), (0.15f, 0f)));
        return cutin;
    }

    private static ParticleEmitter RisingLights(Component behind, string name, float rate, params SKColor[] colors) =>
        behind.Sparkles(name, LiveScene.BackgroundOrder + 1).Hidden().With(lights =>
        {
            lights.Shape =
                EmitterShape.Box(new Vector3(Metrics.ScreenWidth, Metrics.ScreenHeight, 0), Vector3.UnitY, 12);
            (lights.Looping, lights.Rate, lights.SizeOverLife) = (true, rate, [0, 1, 0.8f, 0]);
            (lights.Lifetime, lights.Speed, lights.Size) = ((1.2f, 2.2f), (40, 110), (16, 42));
            lights.Palette = [.. colors.Select(color => color.ToColor())];
        });
}

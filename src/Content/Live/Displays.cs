using SkiaSharp;
using Solvaren.Content.Artwork;
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Live;

/// <summary>Score, life, combo, fever and skills. They keep to the corners, clear of the notes' paths.</summary>
internal static class Displays
{
    private const float BarWidth = 300;

    /// <summary>Fever and skills, which auto play shows too.</summary>
    public static void Build(RectTransform screen, RhythmLiveUI ui, RectTransform behind)
    {
        RectTransform gauges = screen.Group("Gauges").Fadeable().Hidden();
        gauges.Playing(new ClipBuilder("Appear").Fade("", (0, 0), (0.3f, 1)));
        ui.m_gauges = gauges.Entity;
        ui.m_feverMngr = Fever(screen, gauges, behind);
        ui.m_skillMngr = Skills(screen);
    }

    public static void AddScoreAndLife(RhythmGameUI ui)
    {
        Transform gauges = ui.m_gauges.Transform;
        ui.m_rhythmScore = Score(gauges);
        ui.m_lifeGauge = Life(gauges);
        ui.m_activateSkill = Signs(gauges);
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

    private static RhythmScoreMngr Score(Component gauges)
    {
        var score = gauges.Glass("Score").At(Anchor.TopLeft, 16, 12, BarWidth + 106, 84).Add<RhythmScoreMngr>();
        score.m_back = score.DarkGauge("ToRankS", Tone.Rose).At(Anchor.TopLeft, 84, 14, BarWidth, 14);
        score.m_front = score.DarkGauge("Beyond", Tone.Gold).At(Anchor.TopLeft, 84, 14, BarWidth, 14).Hidden();
        score.m_rankSprites = [.. RankMarks.Medals.Select(medal => medal.Sprite())];
        RectTransform pins = score.Group("Pins").At(Anchor.TopLeft, 84, 14, BarWidth, 14);
        Image Pin(Component bar, int rank, float share) =>
            bar.Picture(score.m_rankSprites[rank], "Pin").At(Anchor.Left, share * BarWidth - 15, 0, 30, 30);

        for (int rank = 1; rank <= 4; rank++)
        {
            Pin(pins, rank, rank / 4f);
        }

        score.m_nextRankPin = Pin(score.m_front, 0, 1);
        NumberStrip digits = score.NumberStrip("Digits", 8, Tone.Gold, 38, Alignment.MiddleLeft);
        digits.Root.At(Anchor.BottomLeft, 82, 0);
        foreach (Image digit in digits.Digits)
        {
            digit.Alpha = 0.3f;
            digit.Playing(new ClipBuilder("Roll")
                .Scale("", (0, new Vector3(1, 0.5f, 1)), (0.12f, Vector3.One, Ease.OutQuad)));
        }

        (score.m_number, score.m_reel, score.m_rankPins) = (digits.Sprites, [.. digits.Digits.Reverse()], pins.Entity);
        score.m_rankImage = score.Picture(score.m_rankSprites[0], "Rank").Pinned(Anchor.Left, 4, 0, 76, 76);
        score.m_rankEffect = score.m_rankImage.Punching(1.6f, 0.35f);
        score.m_newRecordEffect =
            score.Badge("BEST!", Tone.Gold, 76).At(Anchor.BottomRight, 8, 14).Plate.Pulsing().Hidden().Entity;
        return score;
    }

    private static InstantBarGauge DarkGauge(this Component parent, string name, Tone tone) =>
        parent.Gauge(name, tone).With(gauge => gauge.Require<Image>().Tinted(new SKColor(0xFF4A4270)));

    private static RhythmLifeGauge Life(Component gauges)
    {
        var life = gauges.Glass("Life").At(Anchor.TopRight, 92, 12, 300, 44).Add<RhythmLifeGauge>();
        life.m_hpSlider = life.DarkGauge("Gauge", Tone.Mint).At(Anchor.Right, 14, 0, 232, 16);
        life.m_hpBar = life.m_hpSlider.GetAllInChildren<Image>().Last();
        (life.m_maxSprite, life.m_minSprite) = (Surfaces.Bar(Tone.Mint).Sprite(), Surfaces.Bar(Tone.Alert).Sprite());
        life.m_anim = life.Emblem(Icons.Heart, Tone.Mint).Pinned(Anchor.Left, 6, 0, 42, 42).Punching(1.5f, 0.3f);
        return life;
    }

    public static RhythmComboMngr Combo(Component screen)
    {
        const float size = 76;
        var combo = screen.Group("Combo").At(Anchor.TopRight, 30, 140, 240, 160).Hidden().Add<RhythmComboMngr>();
        NumberStrip digits = combo.NumberStrip("Digits", 4, Tone.Sky, size);
        combo.m_pop = digits.Root.At(Anchor.Centre, 0, -34).Punching(1.22f, 0.12f);
        (combo.m_number, combo.m_digit) = (digits.Sprites, [.. digits.Digits.Reverse()]);
        combo.m_number2 = [.. Lettering.Digits(Tone.Rose, size).Select(digit => digit.Sprite())];
        combo.m_number3 = [.. Lettering.Digits(Tone.Gold, size).Select(digit => digit.Sprite())];
        combo.Label("COMBO", TypeSize.Button).Heavy().Centred().Outlined().At(Anchor.Centre, 0, 20, 200, 32);
        Badge factor = combo.Badge("", Tone.Violet, 84).At(Anchor.Centre, 0, 54);
        (combo.m_coefficient, combo.m_coefficientBadge) = (factor.Label, factor.Plate.Hidden().Punching(1.4f, 0.25f));
        combo.m_comboVoice = new() { [50] = 551, [100] = 552, [200] = 553, [300] = 552, [400] = 553 };
        return combo;
    }

    private static RhythmFeverMngr Fever(Component screen, Component gauges, RectTransform behind)
    {
        var fever = screen.Group("Fever").Add<RhythmFeverMngr>();
        fever.m_rhythmFeverDefine = LiveRules.FeverSounds();
        Image meter = gauges.Glass("FeverMeter").At(Anchor.TopRight, 92, 60, 300, 36);
        meter.Label("FEVER", TypeSize.Small).Heavy().Tinted(Palette.White).At(Anchor.Left, 14, 0, 80, 30);
        fever.m_icon = [.. Enumerable.Range(0, 6).Select(level => FeverStar(meter, 90 + 33 * level))];
        (float X, float Y, float Size)[] places =
            [(20, 230, 104), (130, 238, 88), (20, 340, 68), (90, 334, 68), (160, 328, 68)];
        fever.m_cutin = [.. places.Select(place => FeverFace(fever, place.X, place.Y, place.Size))];
        fever.m_fever1 = RisingLights(behind, "Glimmer", 5, Palette.White).Entity;
        fever.m_fever2 = RisingLights(behind, "Shimmer", 9, Palette.Gold, Palette.Rose).Entity;

        RectTransform climax = behind.Group("Climax").Hidden();
        climax.Picture(Lights.Burst).At(Anchor.Centre, 0, -200, 1700, 1700).Tinted(Palette.Gold.Alpha(0.3f))
            .Spinning(24);
        RisingLights(climax, "Shower", 22, Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky)
            .Entity.SetActive(true);
        climax.Picture(Lettering.Word("FEVER!", Tone.Rose, 52)).Pinned(Anchor.Top, 0, 36, 260, 76).Fitted()
            .Pulsing(1.12f, 0.45f);
        fever.m_fever3 = climax.Entity;
        return fever;
    }

    private static Entity FeverStar(Component meter, float x)
    {
        meter.Icon(Icons.Star, Palette.White.Alpha(0.25f), 26).At(Anchor.Left, x + 3);
        return meter.Emblem(Icons.Star, Tone.Gold).Pinned(Anchor.Left, x, 0, 32, 32).Hidden().Punching(2.4f, 0.35f)
            .Entity;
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

    private static RhythmSkillMngr Skills(Component screen)
    {
        var skills = screen.Group("Skills").Add<RhythmSkillMngr>();
        skills.m_skillSprites = new SkillIconRows().Rows().Cast<SkillIconInfoMaster.Data>().ToDictionary(
            row => row.filename,
            row => Shared.Reference<Sprite>($"{SkillEffectMaster.kDefaultIconFolderPath}/SkillIcon_{row.filename}"));
        RectTransform tags = skills.Group("Tags").At(Anchor.TopLeft, 20, 100, 260, 36).Row(2, Alignment.MiddleLeft);
        skills.m_skillTag = [.. Enumerable.Range(0, 6).Select(_ => SkillTag(tags).Hidden())];

        Image band = skills.Picture(Surfaces.Streak(Tone.Violet), "CutIn").At(Anchor.TopLeft, 0, 152, 340, 52);
        skills.m_charaFace = band.Slot("Face").At(Anchor.Left, 14, 0, 80, 80);
        skills.m_spIcon = SkillTag(band).At(Anchor.Left, 68, 24);
        skills.m_skillPowerSprites = [.. Lettering.Digits(Tone.Violet, 18)[1..6].Select(digit => digit.Sprite())];
        skills.m_skillType = band.Add<RhythmSkillTypeChange>();
        skills.m_skillType.m_tagIconImage = band.Slot("Owner").Fitted().At(Anchor.TopLeft, 100, -16, 100, 28);
        (string Word, Tone Tone)[] owners = [("BOOST", Tone.Gold), ("GUEST", Tone.Sky), ("FRIEND", Tone.Rose)];
        skills.m_skillType.m_sprites = [.. owners.Select(owner => Lettering.Word(owner.Word, owner.Tone, 20).Sprite())];
        skills.m_spName = band.Label("", TypeSize.Small).Heavy().Outlined(Tone.Violet.Deep).Fill(108, 4, 30, 4);
        skills.m_animator = band.Fadeable().Hidden().Playing(new ClipBuilder("CutIn")
            .AnchoredX("", (0, -340), (0.22f, 0, Ease.OutCubic))
            .Fade("", (1.8f, 1), (2.1f, 0)));
        return skills;
    }

    private static RhythmSkillTag SkillTag(Component parent)
    {
        var tag = parent.Slot("Tag").Size(40).Add<RhythmSkillTag>();
        tag.m_image = tag.Require<Image>();
        tag.m_powerImage = tag.Slot("Power").At(Anchor.BottomRight, -2, -4, 17, 22);
        return tag;
    }

    private static RhythmActivateSkill Signs(Component gauges)
    {
        Animator Sign(string text, Tone tone, Anchor anchor, float x, float y) =>
            gauges.Label(text, TypeSize.Small).Heavy().Centred().Outlined(tone.Deep)
                .Pinned(anchor, x, y, 130, 26).Flashing(0.7f);

        var signs = gauges.Add<RhythmActivateSkill>();
        signs.m_scoreUp = Sign("SCORE UP", Tone.Gold, Anchor.TopLeft, 290, 100);
        signs.m_comboBonus = Sign("COMBO UP", Tone.Gold, Anchor.TopRight, 85, 290);
        signs.m_lifeHeal = Sign("HEAL", Tone.Mint, Anchor.TopRight, 250, 100);
        signs.m_lifeGuard = Sign("GUARD", Tone.Mint, Anchor.TopRight, 110, 100);
        signs.m_skill = Sign("SUPPORT", Tone.Sky, Anchor.Bottom, 0, 280);
        return signs;
    }
}

/*
 * Drives the effects and panels of a Rozororuv live frame by frame and compares positions,
 * sprites, texts and active flags with values worked out beforehand. Builder methods author a
 * component tree with its fields filled in and return a clone, on which the test acts. A call such
 * as Play or SetTension starts a motion, Step advances the engine by a number of frames of a given
 * length, and the asserts read the state reached. Many frame counts fall just short of or just
 * past a duration, so a changed timing needs new counts here.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The leaps of a Rozororuv live, the strip of those who wait and the grade-up, worked out by hand.</summary>
public sealed class RozororuvEffectTests : EngineFixture
{
    /// <summary>
    /// The judgement alone sets the size, and a Miss flies at the same size as a Great. The path
    /// runs from the given lane position to m_endPos, which Leaps puts at (100, 100).
    /// </summary>
    [Theory]
    [InlineData(Judge.Perfect, 1.25f)]
    [InlineData(Judge.Great, 1f)]
    [InlineData(Judge.Nice, 0.7f)]
    [InlineData(Judge.Bad, 0.35f)]
    [InlineData(Judge.Miss, 1f)]
    public void ALanesLeapIsSizedByItsJudgementAndLandsAtTheGaugeOnACurve(Judge judge, float size)
    {
        var leaps = Leaps();
        leaps.Play(-300f, -200f, judge);
        var leap = leaps.leapEffectObjPool[0];
        Assert.Equal((size, true), (leap.Transform.LocalScale.X, leap.isEnabled));

        // Halfway, the cubic ease-in has gone an eighth across and the ease-out seven eighths up.
        Step(18, 1f / 60f);
        // With half the time gone, 0.5 cubed is 1/8, so x is -300 + 50 = -250 and y is -200 +
        // 262.5 = 62.5. The tolerance of half a unit absorbs the rounding of the summed frame
        // times.
        Assert.Equal(-300f + 400f / 8f, leap.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(-200f + 300f * 7f / 8f, leap.Transform.LocalPosition.Y, 0.5f);
        // The flight takes 0.6 s, or 36 frames; 18 + 19 makes 37, so rounding in the summed times
        // can't leave the leap a frame short. On landing it sits exactly on the target and is
        // switched off, which frees it for reuse.
        Step(19, 1f / 60f);
        Assert.Equal(new Vector2(100f, 100f), leap.Transform.LocalPosition.Xy());
        Assert.False(leap.isEnabled);
    }

    [Fact]
    public void TwentyLeapsFlyAtOnceAndTheTwentyFirstIsDropped()
    {
        var leaps = Leaps();
        // One more than the pool holds: the extra call must neither enlarge the pool nor throw.
        for (int i = 0; i < RhythmRozororuvEffectMngr.kPoolSize + 1; i++)
        {
            leaps.Play(0f, 0f, Judge.Great);
        }

        Assert.Equal(20, leaps.leapEffectObjPool.Count(leap => leap.isEnabled));
        // Forty frames are about 0.67 s, longer than a flight, so the whole pool is idle again and
        // the next Play finds a free leap.
        Step(40, 1f / 60f);
        leaps.Play(0f, 0f, Judge.Great);
        Assert.Equal(1, leaps.leapEffectObjPool.Count(leap => leap.isEnabled));
    }

    [Fact]
    public void AResultOfThreeSecondsLaunchesThirtyLeapsATenthApart()
    {
        var leaps = Leaps();
        int launched = 0;
        bool[] flying = new bool[RhythmRozororuvEffectMngr.kPoolSize];
        leaps.PlayResultEffect(3f);
        // 400 frames of 0.025 s cover 10 s, far beyond the 3 s of launches, so a launch too many
        // would be counted as well. A frame is a quarter of the 0.1 s between launches, which
        // keeps them apart.
        for (int frame = 0; frame < 400; frame++)
        {
            for (int i = 0; i < flying.Length; i++)
            {
                bool isEnabled = leaps.leapEffectObjPool[i].isEnabled;
                // Only the change from idle to flying counts, so a leap that stays in the air over
                // many frames is counted once, and a reused one again.
                launched += isEnabled && !flying[i] ? 1 : 0;
                flying[i] = isEnabled;
            }

            Step(1, 0.025f);
        }

        Assert.Equal(30, launched);
    }

    /// <summary>
    /// Init fills the four icons from the list, then ChangeCharacter looks for hikaeId among them
    /// and puts sagareId in that place. In the second row 8 stands third, so the third icon becomes
    /// 2. Id 12 isn't waiting, so nothing changes. With three waiting for four icons, Init fills
    /// none, and the change then finds no 6 to replace.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 7, 8, 9 }, 6, 1, new[] { 1, 7, 8, 9 })]
    [InlineData(new[] { 6, 7, 8, 9 }, 8, 2, new[] { 6, 7, 2, 9 })]
    [InlineData(new[] { 6, 7, 8, 9 }, 12, 3, new[] { 6, 7, 8, 9 })]
    [InlineData(new[] { 6, 7, 8 }, 6, 1, new[] { 0, 0, 0, 0 })]
    public void TheStripShowsTheFirstWhoWaitAndTurnsOnlyTheFaceOfHerWhoWentOn(
        int[] waiting, int hikaeId, int sagareId, int[] shown)
    {
        var strip = Strip();
        strip.Init(waiting);
        strip.ChangeCharacter(hikaeId, sagareId);
        Assert.Equal(shown, strip.m_charaIcon.Select(icon => icon.characterId));
    }

    [Fact]
    public void AStripWithoutEighteenFacesStaysAsItWas()
    {
        var strip = Strip();
        // Init goes by the length of the array and not its contents: the sprites that Strip
        // supplies are all null, yet eighteen of them are enough in the other test.
        strip.m_charaSprite = [.. strip.m_charaSprite.Take(15)];
        strip.Init([6, 7, 8, 9]);
        Assert.All(strip.m_charaIcon, icon => Assert.Equal(0, icon.characterId));
    }

    [Fact]
    public void ATurnStartedDuringAnotherCompletesItFirstAndEndsUpright()
    {
        var icon = Entity.CreateUi("Face").Add<RhythmRozororuvIcon>();
        icon.m_character = icon.Entity.Add<Image>();
        // A turn lasts one second, so the second call at frame 30 comes halfway through the first.
        icon.PlayRotateEffect();
        Step(30, 1f / 60f);
        Assert.NotEqual(Quaternion.Identity, icon.Transform.LocalRotation);
        icon.PlayRotateEffect();
        // At 59 frames after the restart the icon is still turning, so the second turn ran its
        // full length instead of ending with the first, 30 frames after the restart. Two more
        // frames pass the second. Had the new turn begun from the half-turned pose, it might not
        // have ended upright.
        Step(59, 1f / 60f);
        Assert.NotEqual(Quaternion.Identity, icon.Transform.LocalRotation);
        Step(2, 1f / 60f);
        Assert.Equal(Quaternion.Identity, icon.Transform.LocalRotation);
    }

    [Fact]
    public void AFullScreenMomentStaysForItsOwnSecondsAndAnAbsentOneShowsNothing()
    {
        var effects = Templates.Author(() =>
        {
            var made = Entity.CreateUi("FullScreen").Add<RhythmRozororuvFullScreenEffectMngr>();
            made.m_infos = [new(Entity.CreateUi("Clear", made.Transform), 3f)];
            return made;
        }).Clone();
        // Read from the clone's own list, so the asserts watch the object that the clone switches
        // on and off.
        Entity clear = effects.m_infos[0].m_object!;
        Assert.False(clear.ActiveSelf);

        // The list holds no entry for FullCombo, and asking for it must not mark the effects as
        // playing.
        effects.AppearEffect(RhythmRozororuvFullScreenEffectMngr.EffectType.FullCombo);
        Assert.False(effects.isPlay);
        effects.AppearEffect(RhythmRozororuvFullScreenEffectMngr.EffectType.Clear);
        // Clear is set to 3 s, which is 180 frames: at 170 it still shows, at 190 it is gone.
        Step(170, 1f / 60f);
        Assert.True(effects.isPlay && clear.ActiveSelf);
        Step(20, 1f / 60f);
        Assert.False(effects.isPlay || clear.ActiveSelf);
    }

    [Fact]
    public void TheGradeUpShowsTheOldGradeAndTheNew()
    {
        var gradeUp = Entity.CreateUi("GradeUp").Add<RhythmRozororuvPGradeUp>();
        gradeUp.m_beforeRank = Entity.CreateUi("Before", gradeUp.Transform).Add<TextLabel>();
        gradeUp.m_nextRank = Entity.CreateUi("Next", gradeUp.Transform).Add<TextLabel>();
        // Hidden beforehand, so that the final assert proves Play itself makes the panel visible.
        gradeUp.Entity.SetActive(false);
        gradeUp.Play("Rookie", "Rising");
        Assert.Equal(("Rookie", "Rising", true), (gradeUp.m_beforeRank.Text, gradeUp.m_nextRank.Text, gradeUp.Entity.ActiveSelf));
    }

    /// <summary>
    /// The developer's fan readout: the stage's capacity and rate, then a line for each step of fans with its number,
    /// the total, what it added and the tension in percent; without its text nothing shows, and erased it goes.
    /// </summary>
    [Fact]
    public void TheFanReadoutListsEachStepOfFansUnderTheStagesCapacityAndRate()
    {
        var readout = Entity.CreateUi("Fans").Add<RhythmRozororuvDebugFanInfo>();
        readout.Entity.SetActive(false);
        // The second value is the tension as a fraction, the third the fans added and the fourth
        // the running total: 0.505 becomes 50.50, and 10 + 20 makes 30. The first value doesn't
        // appear in the readout.
        RhythmRozororuvLive.FanChangeInfo.IncreaseInfo[] steps = [new(0.5f, 0.25f, 10, 10), new(1f, 0.505f, 20, 30)];
        readout.DrawFanInfo(0.1f, 400, [.. steps]);
        Assert.False(readout.Entity.ActiveSelf);

        readout.m_debugSkillState = Entity.CreateUi("Text", readout.Transform).Add<TextLabel>();
        readout.DrawFanInfo(0.1f, 400, [.. steps]);
        // The heading has no line break after it, so the two-digit number of step 00 follows
        // directly on the rate 0.1; it isn't part of the rate.
        Assert.Equal(
            "ファンチェンジ情報 キャパ:400 判定回数Rate:0.1"
            + "00 総ファン:10 追加ファン:10 テンション:25.00\n01 総ファン:30 追加ファン:20 テンション:50.50\n",
            readout.m_debugSkillState.Text);
        Assert.True(readout.Entity.ActiveSelf);
        readout.Erase();
        Assert.False(readout.Entity.ActiveSelf);
    }

    /// <summary>The earned exp counts up to its number, shown as it stands, beside the total before the live.</summary>
    [Fact]
    public void TheEarnedExpCountsUpToItsNumberBesideTheTotalBeforeTheLive()
    {
        var result = ResultPanel();

        result.Play(42, 1000, 0.5f);
        Assert.Equal("1000", result.m_allPoint.Text);
        // Forty frames are about 0.67 s, past the 0.5 s given for the count, so the final number
        // must stand.
        Step(40, 1f / 60f);
        Assert.Equal("42", result.m_getPoint.Text);

        // The new total is passed in by the caller, here 1000 + 42; the panel replaces the old
        // total with it.
        result.EnabledGrade(1042, "Rising", "Stage", 1);
        Assert.Equal("1042", result.m_allPoint.Text);
    }

    /// <summary>The grade at the end of a live shows the mark of its rank, the last mark for a rank past the marks.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(9, 2)]
    public void TheGradeShowsTheMarkOfItsRankAndTheLastPastTheMarks(int gradeRank, int mark)
    {
        var result = ResultPanel();

        result.EnabledGrade(1200, "Rising", "Stage", gradeRank);

        // Ranks start at 1 and the marks at index 0, so rank 3 takes index 2. Ranks 4 and 9 would
        // point past the three marks and are held at index 2.
        Assert.Same(result.m_gradeRankSprites[mark], result.m_gradeRank.Sprite);
        Assert.Equal(("Rising", "Stage", true), (result.m_ugiText.Text, result.m_groupGradeName.Text, result.m_getPointImage.ActiveSelf));
    }

    private static RhythmRozororuvResultMngr ResultPanel() => Templates.Author(() =>
    {
        var panel = Entity.CreateUi("Result").Add<RhythmRozororuvResultMngr>();
        TextLabel Text(string name) => Entity.CreateUi(name, panel.Transform).Add<TextLabel>();
        (panel.m_getPoint, panel.m_allPoint, panel.m_ugiText, panel.m_groupGradeName) =
            (Text("Get"), Text("All"), Text("Grade"), Text("Title"));
        panel.m_getPointImage = Entity.CreateUi("Shown", panel.Transform);
        panel.m_gradeUp = Entity.CreateUi("Up", panel.Transform).Add<RhythmRozororuvPGradeUp>();
        panel.m_gradeRank = Entity.CreateUi("Rank", panel.Transform).Add<Image>();
        // Separate sprites, each with its own texture, so the check by reference can tell which
        // mark was chosen.
        panel.m_gradeRankSprites =
            [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f)))];
        return panel;
    }).Clone();

    /// <summary>
    /// Places the gauge at (100, 100) and the result target at (0, -100), both relative to the
    /// root; the expected positions in the tests depend on the first. The pool isn't filled here,
    /// since the component makes it from m_leapEffect.
    /// </summary>
    private static RhythmRozororuvEffectMngr Leaps() => Templates.Author(() =>
    {
        var leaps = Entity.CreateUi("Leaps").Add<RhythmRozororuvEffectMngr>();
        var spark = Entity.CreateUi("Leap", leaps.Transform);
        spark.Add<Image>();
        leaps.m_leapEffect = spark.Add<RhythmRozororuvLeapEffect>();
        leaps.m_endPos = Entity.CreateUi("Gauge", leaps.Transform).Require<RectTransform>();
        leaps.m_endPos.LocalPosition = new Vector3(100f, 100f, 0f);
        leaps.m_resultPos = Entity.CreateUi("Exp", leaps.Transform).Require<RectTransform>();
        leaps.m_resultPos.LocalPosition = new Vector3(0f, -100f, 0f);
        return leaps;
    }).Clone();

    private static RhythmRozororuvIconMngr Strip() => Templates.Author(() =>
    {
        var strip = Entity.CreateUi("Strip").Add<RhythmRozororuvIconMngr>();
        strip.m_charaIcon =
        [
            .. Enumerable.Range(0, 4).Select(i =>
            {
                var icon = Entity.CreateUi($"Face{i}", strip.Transform).Add<RhythmRozororuvIcon>();
                icon.m_character = icon.Entity.Add<Image>();
                return icon;
            }),
        ];
        // Null entries are enough because the tests compare character ids and not pictures, but
        // the count must be kSpriteCount or Init does nothing.
        strip.m_charaSprite = [.. Enumerable.Range(0, RhythmRozororuvIconMngr.kSpriteCount).Select(_ => (Sprite?)null)];
        strip.m_effectBase = strip.Transform;
        strip.m_rozororuvEffect = Entity.CreateUi("Burst", strip.Transform);
        return strip;
    }).Clone();

    /// <summary>
    /// The gauge shows the tension as a bare number, fills to at most full, paints one backdrop for each fifth (the
    /// last from 80 % up), glows twice from 100 %, rides its head along the fill, and brings the head in only when
    /// asked; 0.6 s after each rise the gauge swells.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0", 0, false, 0f)]
    [InlineData(6, true, "6", 0, false, 0.06f)]
    [InlineData(19, true, "19", 0, false, 0.19f)]
    [InlineData(20, true, "20", 1, false, 0.2f)]
    [InlineData(40, true, "40", 2, false, 0.4f)]
    [InlineData(60, true, "60", 3, false, 0.6f)]
    [InlineData(79, true, "79", 3, false, 0.79f)]
    [InlineData(80, true, "80", 4, false, 0.8f)]
    [InlineData(99, false, "99", 4, false, 0.99f)]
    [InlineData(100, true, "100", 4, true, 1f)]
    [InlineData(135, true, "135", 4, true, 1f)]
    public void TheTensionGaugeShowsItsBandHeadAndNumber(
        int tension, bool isHead, string text, int backdrop, bool isFull, float headTime)
    {
        RhythmRozororuvTensionMngr gauge = Gauge();
        Step();

        gauge.SetTension(tension, isHead);

        Assert.Equal(text, gauge.m_percentText.Text);
        Assert.Equal(Math.Min(tension / 100f, 1f), gauge.m_tensionGauge.FillAmount, 4);
        // The index is the tension divided by 20 and cut, held at 4: 79 gives 3, 80 gives 4, and
        // 135, which would give 6, also gives 4.
        Assert.Equal(backdrop, Array.IndexOf(gauge.m_backStageSprite, gauge.m_backStage.Sprite));
        Assert.Equal((isFull, isFull), (gauge.m_effect1.ActiveSelf, gauge.m_effect2.ActiveSelf));
        Assert.Equal(isHead, gauge.m_posGauge.Entity.ActiveSelf);
        // The head's place follows the fill even while the head is hidden: the row with 99 and no
        // head still expects 0.99.
        Assert.Equal(headTime, gauge.m_posGauge.GetState(0).NormalizedTime, 3);
        Assert.False(gauge.m_tensionAnimator.GetState(0).IsName(RhythmRozororuvTensionMngr.kIncreaseState));
        // Twenty frames of 1/30 s are about 0.67 s, just past the 0.6 s delay and still inside the
        // 0.3 s swell that begins then, so the state can be caught while it plays.
        Step(20, 1f / 30f);
        Assert.True(gauge.m_tensionAnimator.GetState(0).IsName(RhythmRozororuvTensionMngr.kIncreaseState));
    }

    private static RhythmRozororuvTensionMngr Gauge() => Templates.Author(() =>
    {
        var gauge = Entity.CreateUi("Tension").Add<RhythmRozororuvTensionMngr>();
        TextLabel Text(string name) => Entity.CreateUi(name, gauge.Transform).Add<TextLabel>();
        (gauge.m_percentText, gauge.m_plus, gauge.m_fanChange) = (Text("Percent"), Text("Plus"), Text("Fans"));
        gauge.m_tensionGauge = Entity.CreateUi("Fill", gauge.Transform).Add<Image>();
        gauge.m_tensionGauge.Kind = ImageKind.Filled;
        gauge.m_backStage = Entity.CreateUi("BackStage", gauge.Transform).Add<Image>();
        // Five distinct sprites, one for each band, so that the index found in the test identifies
        // the band.
        gauge.m_backStageSprite = [.. Enumerable.Range(0, 5).Select(_ => new Sprite(new Texture(4, 4)))];
        (gauge.m_effect1, gauge.m_effect2) = (Entity.CreateUi("Full", gauge.Transform), Entity.CreateUi("Sparkle", gauge.Transform));
        gauge.m_tensionAnimator = gauge.m_tensionGauge.Entity.Add<Animator>();
        // Needs both states: the test expects the gauge to be outside kIncreaseState right after
        // SetTension and inside it once the delay has passed.
        gauge.m_tensionAnimator.Controller = AnimatorController.Of("Swell",
            new ClipBuilder(RhythmRozororuvTensionMngr.kHeadState).Scale("", (0, 1f)).Build(),
            new ClipBuilder(RhythmRozororuvTensionMngr.kIncreaseState).Scale("", (0, 1f), (0.3f, 1.1f)).Build());
        gauge.m_posGauge = Entity.CreateUi("Head", gauge.Transform).Add<Animator>();
        // The clip carries the head across the whole width, from -100 to 100, so a normalized time
        // equal to the fill puts the head at the matching place along the gauge.
        gauge.m_posGauge.Controller = AnimatorController.Of("Head",
            new ClipBuilder(RhythmRozororuvTensionMngr.kHeadState).AnchoredX("", (0, -100f), (1, 100f)).Build());
        return gauge;
    }).Clone();
}

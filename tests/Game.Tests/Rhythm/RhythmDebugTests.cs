/*
 * Checks the debugging aids of a rhythm live by feeding them hand-made values and comparing the
 * text, sprites or flags that come out. The displays are bare UI entities whose labels are
 * assigned by hand, while the judge, skill and tap texts come from static methods that need no
 * entity. DebugMngr's switches, RhythmBench's rows and RhythmGameSeq's frame samples are static
 * and outlive a test, so the tests that use them read or clear them before they begin.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The developer's panel over a live, its readouts and the frame-rate benchmark.</summary>
public sealed class RhythmDebugTests : EngineFixture
{
    [Fact]
    public void TheSwitchesHoldForTheRunAndADisplayWithoutItsViewKeepsItsValue()
    {
        // The switch is static and may have been set by an earlier test, so its value is read here
        // and the opposite is asked for; only then does an unchanged value prove that the call was
        // ignored.
        bool wasLife = DebugMngr.isLifeDraw;
        var panel = Entity.CreateUi("Panel").Add<DebugMngr>();
        panel.SetDrawLife(!wasLife);
        Assert.Equal(wasLife, DebugMngr.isLifeDraw);

        panel.m_lifeDebugDraw = Entity.CreateUi("Life").Add<RhythmHaveText>();
        panel.SetDrawLife(false);
        Assert.Equal((false, false), (DebugMngr.isLifeDraw, panel.m_lifeDebugDraw.Entity.ActiveSelf));

        // Called twice to show that it sets the switches to true: a toggle would have turned them
        // off again on the second call.
        DebugMngr.SetFullSuport();
        DebugMngr.SetFullSuport();
        Assert.Equal(
            (true, true, true, true),
            (DebugMngr.s_isInvincible, DebugMngr.isLifeDraw, DebugMngr.isDrawBpm, DebugMngr.autoPlay));
    }

    /// <summary>
    /// The metronome remembers the last whole beat and claps when the new one differs, in either
    /// direction. From 0.9 to 1.0 the whole beat goes from 0 to 1 and claps, 1.6 is still 1, and
    /// 1.4 after 2.3 falls from 2 to 1 and claps again. Neither -0.5 nor the 0.5 after it counts as
    /// a new beat.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.9f, 1.0f, 1.6f, 2.05f }, new[] { 1.0f, 2.05f })]
    [InlineData(new[] { 2.3f, 1.4f }, new[] { 2.3f, 1.4f })]
    [InlineData(new[] { -0.5f, 0.5f }, new float[0])]
    public void TheMetronomeClapsOnEachNewWholeBeatEvenGoingBack(float[] beats, float[] claps)
    {
        var metronome = new DebugBeatSE();
        Assert.Equal(claps, beats.Where(beat => metronome.UpdateSE(beat)));
    }

    /// <summary>
    /// Lateness is the music time less the note's time, so 5.3 against 5.25 gives 0.050 and an
    /// early 123.3 against 123.4 gives -0.100. Times are padded to seven characters and lateness to
    /// six, which keeps the columns straight. Note type 8 and judge -1 add no tag of their own, yet
    /// the closing colour tag is still written.
    /// </summary>
    [Theory]
    [InlineData(5.25f, 1, 0, 2, 0, 5.3f,
        "[2]  5.250" + DebugMngr.kNoteTypeStr_Tap + DebugMngr.kJudgeStr_Perfect + "( 0.050)</color>")]
    [InlineData(123.4f, 8, -1, 0, 2, 123.3f, "[0]123.400(-0.100)</color>  ! GOOD->PER中 !")]
    [InlineData(42f, 6, 4, 4, 3, 42f,
        "[4] 42.000" + DebugMngr.kNoteTypeStr_FlickLeft + DebugMngr.kJudgeStr_Miss + "( 0.000)</color>  ! BAD->PER中 !")]
    public void AJudgeLineLinesUpTimeTagsAndLateness(
        float time, int noteType, int judge, int keyNo, int raised, float musicTime, string line) =>
        Assert.Equal(line, DebugMngr.DebugDrawJudge(time, noteType, judge, keyNo, 0, raised, musicTime));

    [Fact]
    public void TheTempoReadoutKeepsTheLastFiveSoundTimesNewestFirst()
    {
        var readout = Entity.CreateUi("Tempo").Add<DebugDrawBeatCount>();
        readout.m_soundTimeHistory = [.. Enumerable.Range(0, 5).Select(k => Entity.CreateUi($"{k}").Add<TextLabel>())];
        (readout.m_measure, readout.m_count, readout.m_bpm) =
            (Entity.CreateUi("M").Add<TextLabel>(), Entity.CreateUi("C").Add<TextLabel>(), Entity.CreateUi("B").Add<TextLabel>());
        // Six calls for five labels, so the first sound time, 1.5, has to drop off the end.
        for (int i = 1; i <= 6; i++)
        {
            readout.SetDebugInfo(i, i * 1.5f, 128f, 9.99f);
        }

        Assert.Equal(["9.0000", "7.5000", "6.0000", "4.5000", "3.0000"], readout.m_soundTimeHistory.Select(t => t!.Text));
        // Beat 9.99 lies in measure 2, as 9.99 / 4 is 2.4975, and at 48 counts to a beat it is
        // count 479.52; both are cut, not rounded.
        Assert.Equal(("2", "479", "128"), (readout.m_measure.Text, readout.m_count.Text, readout.m_bpm.Text));
    }

    [Fact]
    public void TheSkillLogTalliesEachSkillsDrawsInTheOrderOfItsNumber()
    {
        var log = Entity.CreateUi("Log").Add<RhythmDebugActivateSkill>();
        log.m_debugSkillState = Entity.CreateUi("Text").Add<TextLabel>();
        // Skill 2 is drawn first and again last, with skill 1 between, so the tally passes only if
        // it groups by number and sorts the groups. The text ends in a line break, which is why
        // the last piece of the split is empty.
        log.SetSkillState([], [], [new(2, 1f, 0, 3, true), new(1, 2f, 0, 80, false), new(2, 3f, 0, 90, false)]);

        string[] lines = log.m_debugSkillState.Text.Split('\n');
        Assert.Equal("<color=blue>2 time:1.00 note:0 (3)</color>", lines[0]);
        Assert.Equal(["1番目 成功:0 失敗:1", "2番目 成功:1 失敗:1", ""], lines[^3..]);
    }

    [Fact]
    public void ASkillsBlockNamesItsTriggerAndEffectsAndLeavesOutAppealActions()
    {
        var skill = new Skill
        {
            m_type = Skill.Type.Skill,
            name = "Spark",
            trigger = Trigger.NoteNum,
            triggerValue = 4f,
            probability = 35f,
            actionTime = 5.5f,
            infos = [new(0, Action.Judge, 2.9f), new(0, Action.ComboSafe, 3f), new(0, Action.PowerUp, 1.1f)],
        };

        string text = RhythmDebugActivateSkill.drawInfo(skill);

        Assert.Contains("   (発動)ノート数 4毎(or秒毎)に35％で5.5秒間\n", text);
        // The effect count still includes PowerUp, so it says 3 although only two effect blocks
        // follow.
        Assert.Contains("   (効果)効果数:3\n", text);
        Assert.Contains(" GOOD以上はPERFECT\n", text);
        Assert.Contains(" エラー!!!!!!!!!!!!!!!!!!!\n", text);
        Assert.Equal(2, text.Split("(効果内容)").Length - 1);
    }

    [Fact]
    public void ANotesBreakdownSumsEachMembersPointsAndCutsTheSum()
    {
        var tap = new RhythmScore.OneTapInfo(RhythmGameSetting.Judge.Great, 0.75f, 0.5f, 1.2f)
        {
            baseParam = [new(1.25f, 2f, 3f)],
            addBaseTotal = [6],
            addSkillTotal = [0],
            beforeScore = 100,
            addScore = 6,
        };

        // The three parameters add up to 1.25 + 2 + 3 = 6.25, shown in full and then cut to 6 in
        // brackets.
        string text = RhythmDebugTapInfo.TapText(tap);

        Assert.StartsWith("判定:Great 係数:0.75\n全体コンボ割合:0.500 係数:1.2\n", text);
        Assert.Contains("0: Ap:1.25 Ch:2.00 Vo:3.00 ->:6.25(6)\n", text);
        Assert.EndsWith("加算スキル内訳:6\n0: 6 + 0\n", text);
    }

    [Fact]
    public void TheFrameMeterShowsTheMeanOfThirtyFramesInFourDigits()
    {
        var meter = Entity.CreateUi("Meter").Add<RhythmDebugBenchFps>();
        meter.m_number = [.. Enumerable.Range(0, 10).Select(_ => new Sprite(Texture.White))];
        meter.m_avarageFpsTxt = [.. Enumerable.Range(0, 4).Select(i => Entity.CreateUi($"{i}").Add<Image>())];
        // One frame short of thirty, so the digits must still be blank. A frame of 1/32 s is exact
        // in binary, so the mean is exactly 32.00 and no rounding can disturb the digits 3, 2, 0,
        // 0.
        for (int frame = 0; frame < 29; frame++)
        {
            meter.Sample(1f / 32f);
        }

        Assert.All(meter.m_avarageFpsTxt, image => Assert.Null(image!.Sprite));
        meter.Sample(1f / 32f);
        Assert.Equal([3, 2, 0, 0], meter.m_avarageFpsTxt.Select(image => Array.IndexOf(meter.m_number, image!.Sprite)));
    }

    [Fact]
    public void ASongListGivesTheFirstIdentifierOfAnId()
    {
        var list = Entity.CreateUi("List").Add<RhythmDebugSelectMusicScrollBar>();
        // Both entries share id 3, so the list order decides which identifier is returned; id 4 is
        // in neither and must be looked up without an exception.
        list.m_musicData = [new() { m_id = 3, m_identifier = "a" }, new() { m_id = 3, m_identifier = "b" }];
        Assert.Equal(("a", ""), (list.GetIdentifier(3), list.GetIdentifier(4)));
    }

    [Fact]
    public void ABenchmarkRunBecomesOneRowAndStartsTheSamplesAgain()
    {
        RhythmBench.s_fpsBenchs.Clear();
        FpsSamples samples = RhythmGameSeq.fpsSamples;
        samples.Clear();
        // Adding a row with no samples must give averages of 0, not a division by zero, and leaves
        // the low at its starting 60.
        RhythmBench.addList();
        samples.Add(30f, RhythmGameSetting.NewFeverLevel.Non);
        samples.Add(60f, RhythmGameSetting.NewFeverLevel.Non);
        samples.Add(20f, RhythmGameSetting.NewFeverLevel.Fever);
        RhythmBench.addList();

        var bench = Entity.CreateUi("Bench").Add<RhythmBench>();
        string[] rows = bench.drawBench().Split('\n');
        Assert.Equal(
            (new RhythmBench.FpsBench(0f, 0f, 0f, 60f), "2D  640前:0.00 中:0.00 後:0.00 低60.00"),
            (RhythmBench.s_fpsBenchs[0], rows[3]));
        // The two samples outside the fever average (30 + 60) / 2 = 45, the single fever sample
        // gives 20, and the low is the smallest of the three. No sample belongs to the middle
        // part, so it stays 0.
        Assert.Equal("3D標640前:45.00 中:0.00 後:20.00 低20.00", rows[4]);
        Assert.Equal(FpsSamples.kStartMin, samples.s_minFps);
    }
}

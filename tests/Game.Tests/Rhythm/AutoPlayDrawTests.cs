using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using static Solvaren.Game.Master.RhythmGameSkill;
using Condition = Solvaren.Game.Rhythm.RhythmAutoPlayDefine.Condition;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>Auto play's judgements, drawn before the song and played back at their note times.</summary>
public sealed class AutoPlayDrawTests
{
    /// <summary>At this tempo a tick is a hundredth of a second.</summary>
    private const int Tempo = 125;

    private static readonly float[] JudgeCoefficients = [1f, 0.8f, 0.5f, 0.2f, 0f];

    /// <summary>Moods up to 3 one step better, up to 10 three steps worse, each row with one sure shift.</summary>
    private static readonly Condition[] Table =
    [
        new() { threshold = 3, updownInfo = [new(-1, 0), new(-2, 5)] },
        new() { threshold = 10, updownInfo = [new(3, 1)] },
    ];

    private static readonly Condition[] Unweighted = [new() { threshold = 10, updownInfo = [new(2, 0)] }];

    // A target of 100 keeps every head Perfect; the lottery then shifts by the lane's row, clamped to Perfect..Miss;
    // a hold's tail starts Perfect and moves only by the lottery; a row of weights 0 changes nothing.
    [Theory]
    [InlineData(3, false, Judge.Perfect, Judge.NonTap)]
    [InlineData(4, false, Judge.Bad, Judge.NonTap)]
    [InlineData(10, true, Judge.Bad, Judge.Bad)]
    [InlineData(0, true, Judge.Perfect, Judge.Perfect, true)]
    public void AFullTechniqueKeepsPerfectsAndTheMoodOfTheLaneShiftsThem(
        int mood, bool isLong, Judge head, Judge tail, bool unweighted = false)
    {
        var notes = Chart(Note(0, isLong ? NoteType.LongTap : NoteType.Tap, lane: 1));
        int[] moods = [3, mood, 3, 3, 3];

        var judge = RhythmAutoPlayNoteUtility.JudgeSimulation(
            notes.notes, 100, moods, unweighted ? Unweighted : Table, JudgeCoefficients, [])[0];

        Assert.Equal(
            (Judge.Perfect, head, isLong ? Judge.Perfect : Judge.NonTap, tail),
            (judge.begin, judge.beginEmotion, judge.finish, judge.finishEmotion));
    }

    // A target of 0 changes heads only, to Great, Nice, Bad or Miss, and stops after its hundredth change.
    [Fact]
    public void ALowTechniqueWorsensHeadsOnlyAndAtMostAHundred()
    {
        var notes = Chart([.. Enumerable.Range(0, 300).Select(i => Note(i * 10, NoteType.LongTap))]);

        var judges = RhythmAutoPlayNoteUtility.JudgeSimulation(
            notes.notes, 0, [3, 3, 3, 3, 3], Unweighted, JudgeCoefficients, []);

        int changed = judges.Count(judge => judge.begin != Judge.Perfect);
        Assert.InRange(changed, 1, 100);
        Assert.All(judges, judge => Assert.Equal(Judge.Perfect, judge.finish));
    }

    // The raise level wins over the decrease level: GreatMore with BadLess corrects only Great.
    [Theory]
    [InlineData(Judge.Great, RaiseJudge.GreatMore, DecreaseJudge.BadLess, Judge.Perfect)]
    [InlineData(Judge.Nice, RaiseJudge.GreatMore, DecreaseJudge.BadLess, Judge.Nice)]
    [InlineData(Judge.Bad, RaiseJudge.Non, DecreaseJudge.BadLess, Judge.Perfect)]
    [InlineData(Judge.Miss, RaiseJudge.BadMore, DecreaseJudge.Non, Judge.Miss)]
    public void TheSimulationCorrectsTheMoodsJudgementByTheSkillsOfItsTime(
        Judge drawn, RaiseJudge raise, DecreaseJudge decrease, Judge applied)
    {
        var notes = Chart(Note(0, NoteType.LongTap));
        var judge = new RhythmAutoPlayNoteUtility.AdvanceJudge(isLong: true) { begin = drawn, beginEmotion = drawn };

        RhythmAutoPlayNoteUtility.PlaySimulation(notes.notes[0], judge, raise, decrease);

        Assert.Equal((applied, drawn), (judge.beginJudge, notes.notes[0].head.playerJudge));
        Assert.Equal(Judge.Perfect, judge.finishJudge);
    }

    // Two taps due in one frame take two frames; a flick before a tap goes with it; a missed hold head misses its tail.
    [Theory]
    [InlineData(NoteType.Tap, NoteType.Tap, Judge.Perfect, new[] { 1, 1 })]
    [InlineData(NoteType.FlickLeft, NoteType.Tap, Judge.Perfect, new[] { 2, 0 })]
    [InlineData(NoteType.LongTap, NoteType.Tap, Judge.Miss, new[] { 2, 1 })]
    public void ThePlaybackJudgesOneTapAFrameAndAFlickOnTheWay(
        NoteType first, NoteType second, Judge firstHead, int[] judgedPerFrame)
    {
        var notes = Chart(Note(10, first, lane: 0), Note(10, second, lane: 1));
        foreach (var note in notes.notes)
        {
            notes.reserveJudges[note] = new(isLong: note.tail != null) { beginJudge = Judge.Perfect };
        }

        notes.reserveJudges[notes.notes[0]].beginJudge = firstHead;
        float due = notes.notes[0].head.time + 0.001f;

        int[] judged = [notes.UpdateNotes(due, 2f).Count, notes.UpdateNotes(due + 0.001f, 2f).Count];
        Assert.Equal(judgedPerFrame, judged);
    }

    /// <summary>A resumed live's technique is used once; else an open difficulty's record counts, and a closed one not.</summary>
    [Theory]
    [InlineData(55, "open", 80, 55)]
    [InlineData(0, "open", 80, 80)]
    [InlineData(0, "closed", 80, 0)]
    [InlineData(0, "none", 0, 0)]
    public void TheLivePlaysWithTheResumedTechniqueOrTheRecordOfAnOpenDifficulty(
        int resumed, string record, int recorded, int played)
    {
        MusicData.Data.Setting? setting = null;
        if (record != "none")
        {
            setting = new MusicData.Data.Setting(2);
            setting.Import(CommandResult.FromJson(
                $"{{\"type\":2,\"open_flag\":{(record == "open" ? "true" : "false")},\"technique_point\":{recorded}}}"));
        }

        Work.rhythmGame.resumedTechnique = resumed;
        Assert.Equal((played, 0), (RhythmAutoPlaySeq.TakeTequnique(setting), Work.rhythmGame.resumedTechnique));
    }

    /// <summary>
    /// The chart finishes at 2.5 s; a tap is due every second from 1 s, and a hold from 2 s to 3 s: the simulation
    /// stops at its step that reaches 2.5 s, before the third tap and the hold's tail, which stay unjudged. The server
    /// plays the log that it wrote to the same score and combo, missing the parts that it left.
    /// </summary>
    [Fact]
    public void TheSimulationStopsAtTheChartsFinishTimeAndItsLogPlaysAgainToTheSameScore()
    {
        var chart = new RhythmAutoPlayNotesMngr();
        chart.Load(new RhythmMusicScore
        {
            m_bpm = Tempo,
            m_finishTime = 2.5f,
            m_noteDatas =
            [
                Note(100, NoteType.Tap, lane: 0),
                Note(200, NoteType.LongTap, lane: 1),
                Note(300, NoteType.Tap, lane: 0),
            ],
        });
        RhythmAutoPlayNoteUtility.AdvanceJudge[] judges = RhythmAutoPlayNoteUtility.JudgeSimulation(
            chart.notes, 100, [3, 3, 3, 3, 3], Unweighted, JudgeCoefficients, []);
        PlayerParamater played = Player();

        RhythmAutoPlaySeq.scoreSimulation(played, chart, judges, normalPlayBonus: true);

        PlayerParamater again = Player();
        ChartReplay.Replayed replayed =
            ChartReplay.Replay(played.judgementLog.Encode(), again, chart.ToBattleChart(), 0f);
        Assert.Equal((2, 2), (replayed.judgedParts, played.MaxCombo));
        Assert.Equal(
            (played.GetTotalBoostPlusScore(), played.MaxCombo),
            (again.GetTotalBoostPlusScore(), again.MaxCombo));
        Assert.True(played.GetTotalBoostPlusScore() > 0);
    }

    /// <summary>
    /// A skill that starts each second of its timer: with the server's bonus for playing by hand its timer keeps the
    /// simulation's 0.1 s steps, and without it gains 0.01 s a step, so that it first starts ten times later (within a
    /// step: the hundredths add up in single precision to a little under a second).
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 10f)]
    public void WithoutTheBonusForPlayingByHandTheSkillsTimersGainATenthOfEachStep(bool normalPlayBonus, float first)
    {
        var chart = new RhythmAutoPlayNotesMngr();
        chart.Load(new RhythmMusicScore
        {
            m_bpm = Tempo,
            m_finishTime = 20f,
            m_noteDatas = [.. Enumerable.Range(1, 15).Select(second => Note(second * 100, NoteType.Tap))],
        });
        RhythmAutoPlayNoteUtility.AdvanceJudge[] judges = RhythmAutoPlayNoteUtility.JudgeSimulation(
            chart.notes, 100, [3, 3, 3, 3, 3], Unweighted, JudgeCoefficients, []);
        var timed = new RhythmSkill.DetailData
        {
            trigger = Trigger.Time,
            triggerValue = 1f,
            probability = 100f,
            actionTime = 0.5f,
            infos = [new(0, RhythmGameSkill.Action.ScoreBonus, 1.1f)],
        };

        var skills = RhythmAutoPlaySeq.scoreSimulation(Player(timed), chart, judges, normalPlayBonus);

        Assert.Equal(first, skills.First(step => step.m_invocations.Count > 0).m_time, 0.15f);
    }

    private static PlayerParamater Player(params RhythmSkill.DetailData[] skills)
    {
        var define = new RhythmGameDefine
        {
            m_hpDamage = [new(-1, -5, -2, -30)],
            judgeCoefficient = JudgeCoefficients,
            m_comboCoefficient = [],
        };
        var parameters = new RhythmScore.ParamInfo(100f, 200f, 300f);
        var score = new RhythmScore([new(parameters, 1f)], new(1f, 1f, 1f), [], 4);
        return new PlayerParamater(define, Difficulty.Easy, 4, life: 20, score, new RhythmSkill(skills));
    }

    /// <summary>A long one lasts a second.</summary>
    private static RhythmMusicScore.NoteData Note(int tick, NoteType type, int lane = 2) =>
        new() { m_measureTiming = tick, m_type = type, m_keyPos = lane, m_measureLength = 100 };

    private static RhythmAutoPlayNotesMngr Chart(params List<RhythmMusicScore.NoteData> chart)
    {
        var notes = new RhythmAutoPlayNotesMngr();
        notes.Load(new RhythmMusicScore { m_bpm = Tempo, m_noteDatas = chart });
        return notes;
    }
}

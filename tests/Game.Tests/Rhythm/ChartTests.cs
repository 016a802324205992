using CsCheck;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>A chart read into notes: their times, their narrowed flick windows, their count and their arrival.</summary>
public sealed class ChartTests
{
    private static readonly Gen<int> s_anyTick = Gen.Frequency(
        (8, Gen.Int[0, 20_000]), (1, Gen.Int[-500, -1]), (1, Gen.OneOf(int.MaxValue, int.MinValue, 0)));

    private static readonly Gen<RhythmMusicScore.NoteData> s_note = Gen.Select(
        s_anyTick, Gen.Int[0, 9], Gen.Int[-1, 5], s_anyTick, (tick, type, lane, length) => new RhythmMusicScore.NoteData
        {
            m_measureTiming = tick,
            m_type = (NoteType)type,
            m_keyPos = lane,
            m_measureLength = length,
        });

    private static readonly Gen<RhythmMusicScore> s_chart = Gen.Select(
        Gen.Int[-1, 300],
        Gen.OneOf(0f, -1f, 90f, float.NaN, float.PositiveInfinity),
        Gen.Select(s_anyTick, Gen.Int[-1, 300], (tick, bpm) => new RhythmMusicScore.ChangeBpmEvent
        {
            m_measureTiming = tick,
            m_changeBpm = bpm,
        }).List[0, 3],
        s_note.List[0, 12],
        (bpm, finish, changes, notes) => new RhythmMusicScore
        {
            m_bpm = bpm,
            m_finishTime = finish,
            m_changeBpmEventDatas = changes,
            m_noteDatas = notes,
        });

    [Fact]
    public void InAPlayableChartEachNoteEndsNoEarlierThanItBegins()
    {
        s_chart.Sample(
            chart =>
            {
                if (!BaseNotesMngr.IsPlayable(chart))
                {
                    return;
                }

                var notes = new NotesMngr();
                notes.Load(chart);
                Assert.All(notes.notes, note => Assert.True(
                    float.IsFinite(note.head.time) && (note.tail == null || note.tail.time >= note.head.time),
                    $"A note of {note.chart.m_measureLength} ticks at {note.chart.m_measureTiming} runs from " +
                    $"{note.head.time} s to {note.tail?.time} s."));
            },
            iter: 5000,
            threads: 1);
    }

    // At tempo 120 a tick is 1/96 s; at 60 it is 1/48 s.
    [Theory]
    [InlineData("a note at tick 96", 96, NoteType.Tap, 0, 1f, 1f)]
    [InlineData("a hold from tick 48 for 96", 48, NoteType.LongTap, 96, 0.5f, 1.5f)]
    [InlineData("a note on the change", 192, NoteType.Tap, 0, 2f, 2f)]
    [InlineData("a note past the change", 240, NoteType.Tap, 0, 3f, 3f)]
    public void ANoteHitsAtItsTickInTheTempoOfItsStretch(
        string row, int tick, NoteType type, int length, float head, float end)
    {
        BaseNotesMngr notes = Loaded(
            new RhythmMusicScore
            {
                m_bpm = 120,
                m_changeBpmEventDatas = [new() { m_measureTiming = 192, m_changeBpm = 60 }],
            },
            Note(tick, type, length: length));

        NoteData note = notes.notes[0];
        Assert.True((head, end) == (note.head.time, (note.tail ?? note.head).time), row);
    }

    // Same-direction flicks of one lane closer than 0.4 s each get half the gap as their only window; a flick the
    // other way between them and a pair 0.4 s apart change nothing.
    [Fact]
    public void CloseFlicksOfOneDirectionInALaneShareTheGapBetweenThem()
    {
        BaseNotesMngr notes = Loaded(
            new RhythmMusicScore { m_bpm = 125 },
            Note(300, NoteType.FlickRight, lane: 3),
            Note(340, NoteType.FlickRight, lane: 3),
            Note(1000, NoteType.FlickLeft),
            Note(1010, NoteType.FlickRight),
            Note(1030, NoteType.FlickLeft));

        Assert.Equal([0f, 0f, 0.15f, 0f, 0.15f], notes.notes.Select(note => MathF.Round(note.slideNewJudge, 4)));
    }

    /// <summary>
    /// A chart that lists its flicks out of time order, at 1, 0.25 and 0.75 s: each takes the nearest other in time,
    /// wherever it stands in the list.
    /// </summary>
    [Fact]
    public void AFlickTakesTheNearestOtherInTimeWhateverItsPlaceInTheChart()
    {
        BaseNotesMngr notes = Loaded(
            new RhythmMusicScore { m_bpm = 120 },
            Note(96, NoteType.FlickLeft),
            Note(24, NoteType.FlickLeft),
            Note(72, NoteType.FlickLeft));

        Assert.Equal([0.125f, 0f, 0.125f], notes.notes.Select(note => MathF.Round(note.slideNewJudge, 4)));
    }

    // A hold counts its head and its end; a note comes on screen in the first frame at most its display time ahead.
    [Fact]
    public void AHoldCountsTwiceAndANoteArrivesItsDisplayTimeAhead()
    {
        BaseNotesMngr notes = Loaded(
            new RhythmMusicScore { m_bpm = 125 },
            Note(0, NoteType.LongTap, length: 50),
            Note(100, NoteType.Tap),
            Note(1000, NoteType.Tap));
        Assert.Equal(4, notes.totalNoteCnt);

        notes.UpdatePlayNotes(0f, 1.5f);
        notes.playing.Clear();
        notes.UpdatePlayNotes(8.49f, 1.5f);
        Assert.Empty(notes.playing);
        notes.UpdatePlayNotes(8.5f, 1.5f);
        Assert.Equal((10f, 8.5f), (notes.playing.Single().head.time, notes.playing.Single().appearStartTime));
    }

    /// <summary>
    /// One tap at 0.5 s, hit and taken off in one frame: the chart is finished only from the next frame's update, the
    /// first to find no note to come and none on screen, and not before it is loaded.
    /// </summary>
    [Fact]
    public void A_chart_is_finished_from_the_first_update_that_finds_no_note_to_come_or_on_screen()
    {
        var notes = new NotesMngr();
        Assert.False(notes.isFinish);
        notes.Load(new RhythmMusicScore { m_bpm = 120, m_noteDatas = [Note(48, NoteType.Tap)] });
        notes.UpdatePlayNotes(0f, 1f);
        Assert.NotNull(notes.Tapped(2, 0, TapIcon.TapType.Down, 0.5f));
        notes.UpdateOverNotes(0.5f);
        Assert.Equal((0, false), (notes.playing.Count, notes.isFinish));

        notes.UpdatePlayNotes(0.52f, 1f);
        Assert.True(notes.isFinish);
    }

    // The speed option of each difficulty, on a screen 640 high; a difficulty without an option goes at speed 19.
    [Theory]
    [InlineData(Difficulty.Easy, 1, 2f)]
    [InlineData(Difficulty.Normal, 8, 1.4473684f)]
    [InlineData(Difficulty.Expert, 20, 0.5f)]
    [InlineData(Difficulty.Inferno, 1, 0.5789474f)]
    public void ANoteIsOnScreenForTheTimeOfItsDifficultysSpeed(Difficulty difficulty, int speed, float seconds)
    {
        Assert.Equal(640f, UIScreen.height);
        OptionData option = Work.option;
        var before = new OptionData(option);
        try
        {
            (option.rhythmSpeedOptionEasy, option.rhythmSpeedOptionNormal, option.rhythmSpeedOptionHard,
                option.rhythmSpeedOptionExtreme) = (speed, speed, speed, speed);
            Assert.Equal(seconds, RhythmNoteUtility.GetNoteDisplayTime(difficulty), 5);
        }
        finally
        {
            before.CopyTo(option);
        }
    }

    private static BaseNotesMngr Loaded(RhythmMusicScore chart, params List<RhythmMusicScore.NoteData> notes)
    {
        chart.m_noteDatas = notes;
        var loaded = new BaseNotesMngr();
        loaded.Load(chart);
        return loaded;
    }

    private static RhythmMusicScore.NoteData Note(int tick, NoteType type, int lane = 2, int length = 0) =>
        new() { m_measureTiming = tick, m_type = type, m_keyPos = lane, m_measureLength = length };

    /// <summary>
    /// A tap and a long note at 120 beats a minute, a beat in, judged part by part: whether the note has ended at a
    /// time, what its last judgement is and which judgements it holds, before and after its parts are set again.
    /// </summary>
    [Fact]
    public void A_note_ends_with_its_last_part_and_refuses_a_second_judgement()
    {
        var chart = new RhythmMusicScore { m_bpm = 120 };
        var tempo = new TempoTable(chart);
        var tap = new NoteData(new RhythmMusicScore.NoteData { m_measureTiming = 48, m_type = NoteType.Tap }, tempo);
        var hold = new NoteData(
            new RhythmMusicScore.NoteData { m_measureTiming = 48, m_measureLength = 48, m_type = NoteType.LongTap }, tempo);

        Assert.Equal((0, 1), (hold.checkNoteJudgeEnd(0.5f), hold.checkNoteJudgeEnd(0.51f)));
        Assert.Equal(Judge.NonTap, hold.GetLastJudge());
        Assert.True(hold.SetFirstJudgeData(2, Judge.Perfect, Judge.Great));
        Assert.False(hold.SetFirstJudgeData(3, Judge.Miss, Judge.Miss));
        Assert.Equal((Judge.NonTap, 1), (hold.GetLastJudge(), hold.checkNoteJudgeEnd(2f)));
        Assert.True(hold.SetEndJudgeData(2, Judge.Nice, Judge.Nice));
        Assert.Equal((Judge.Nice, 2), (hold.GetLastJudge(), hold.checkNoteJudgeEnd(2f)));
        Assert.Equal([Judge.Perfect, Judge.Nice], hold.GetGameJudges());
        Assert.Equal([Judge.Great, Judge.Nice], hold.GetPlayerJudges());
        Assert.True(BaseNotesMngr.CheckResult(hold));

        Assert.True(tap.SetFirstJudgeData(0, Judge.Bad, Judge.Bad));
        Assert.Equal((Judge.Bad, 2), (tap.GetLastJudge(), tap.checkNoteJudgeEnd(0.6f)));
        tap.ResetJudge();
        hold.ResetJudge();
        Assert.Equal((Judge.NonTap, -1), (tap.head.judge, tap.head.fingerId));
        Assert.Equal((Judge.NonTap, Judge.NonTap), (hold.tail!.judge, hold.tail.playerJudge));
        Assert.Empty(hold.GetGameJudges());
        Assert.False(BaseNotesMngr.CheckResult(tap));

        // The part itself takes whatever it is given; only the note's own setters judge it once.
        Assert.False(tap.SetEndJudgeData(0, Judge.Great, Judge.Great));
        tap.head.SetJudge(1, Judge.Great, Judge.Nice);
        tap.head.SetJudge(3, Judge.Perfect, Judge.Bad);
        Assert.Equal((3, Judge.Perfect, Judge.Bad), (tap.head.fingerId, tap.head.judge, tap.head.playerJudge));
    }
}

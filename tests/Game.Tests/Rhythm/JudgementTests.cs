/*
 * Plays small charts through the note manager and checks which note a touch reaches, how it is
 * judged, and what is reported as missed. Most tests build their chart with Note and OnScreen,
 * send gestures through Touch at a clock time in seconds, and compare the judgement, where null
 * means that no note took the gesture. Notes keep their state between calls, so the order of
 * touches and updates within a test matters. The tempo and auto-play tests load their charts
 * themselves, since they need more than OnScreen sets up.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using static Solvaren.Game.Master.RhythmGameSkill;
using TapType = Solvaren.Game.Rhythm.TapIcon.TapType;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class JudgementTests
{
    /// <summary>At this tempo a tick is a hundredth of a second.</summary>
    private const int Tempo = 125;
    private const int Lane = 2;
    private const int Finger = 1;

    /// <summary>
    /// The note is due at 0 s, so the time is also the error, early when negative. A tap's windows
    /// exclude their upper bound: 0.0899 s is Perfect and 0.09 s is Great, 0.219 s is Bad and 0.22
    /// s is nothing. Flicks have their own windows, still Perfect at 0.18 s but closed at 0.2 s.
    /// Types 0 and 9 take no touch.
    /// </summary>
    [Theory]
    [InlineData(NoteType.Tap, TapType.Down, -0.0899f, Judge.Perfect)]
    [InlineData(NoteType.Tap, TapType.Down, -0.09f, Judge.Great)]
    [InlineData(NoteType.Tap, TapType.Down, 0.14f, Judge.Nice)]
    [InlineData(NoteType.Tap, TapType.Down, 0.219f, Judge.Bad)]
    [InlineData(NoteType.Tap, TapType.Down, 0.22f, null)]
    [InlineData(NoteType.Tap, TapType.Up, 0f, null)]
    [InlineData(NoteType.LongTap, TapType.Down, 0.1f, Judge.Great)]
    [InlineData(NoteType.LongTapFR, TapType.Up, 0f, null)]
    [InlineData(NoteType.FlickLeft, TapType.LFlick, -0.18f, Judge.Perfect)]
    [InlineData(NoteType.FlickUp, TapType.UFlick, 0.192f, Judge.Nice)]
    [InlineData(NoteType.FlickRight, TapType.RFlick, 0.2f, null)]
    [InlineData(NoteType.FlickLeft, TapType.RFlick, 0f, null)]
    [InlineData(NoteType.FlickLeft, TapType.Down, 0f, null)]
    [InlineData((NoteType)0, TapType.Down, 0f, null)]
    [InlineData((NoteType)9, TapType.Down, 0f, null)]
    public void AHeadTakesItsOwnGestureWithinItsWindows(NoteType type, TapType gesture, float time, Judge? expected) =>
        Assert.Equal(expected, Touch(OnScreen(Note(0, type)), gesture, time));

    /// <summary>
    /// The hold's end is due at 1 s. Letting go at 0.5 s misses it, but a right flick at 0.5 s on a
    /// hold that ends in one is ignored and the hold goes on. Lifting the finger from such a hold
    /// is a Miss even exactly on time, because its end asks for the flick.
    /// </summary>
    [Theory]
    [InlineData(NoteType.LongTap, TapType.Up, Finger, 1.05f, Judge.Perfect)]
    [InlineData(NoteType.LongTap, TapType.Up, Finger, 0.5f, Judge.Miss)]
    [InlineData(NoteType.LongTap, TapType.Up, Finger + 1, 1f, null)]
    [InlineData(NoteType.LongTap, TapType.LFlick, Finger, 1f, null)]
    [InlineData(NoteType.LongTapFR, TapType.RFlick, Finger, 1.18f, Judge.Nice)]
    [InlineData(NoteType.LongTapFR, TapType.RFlick, Finger, 0.5f, null)]
    [InlineData(NoteType.LongTapFR, TapType.LFlick, Finger, 1f, null)]
    [InlineData(NoteType.LongTapFR, TapType.Up, Finger, 1f, Judge.Miss)]
    public void AHoldIsEndedByItsOwnFinger(NoteType type, TapType gesture, int finger, float time, Judge? expected)
    {
        NotesMngr notes = OnScreen(Note(0, type));
        Touch(notes, TapType.Down, 0f);
        Assert.Equal(expected, Touch(notes, gesture, time, finger));
    }

    /// <summary>
    /// A hold of a second from 0 s and a tap due at 0.5 s in the same lane. The second finger touches at 0.5 s; the
    /// first holds from 0 s unless the row says it never touched.
    /// </summary>
    [Theory]
    [InlineData(NoteType.LongTap, true, TapType.Down, null)]
    [InlineData(NoteType.LongTap, true, TapType.Up, null)]
    [InlineData(NoteType.LongTapFL, false, TapType.Up, null)]
    [InlineData(NoteType.LongTapFL, false, TapType.LFlick, null)]
    public void A_hold_stays_the_touch_target_of_its_lane_until_its_end_is_judged(
        NoteType hold, bool held, TapType secondFinger, Judge? judged)
    {
        // The tap is due exactly when the second finger touches, so it would be Perfect if the
        // hold did not keep the lane.
        NotesMngr notes = OnScreen(Note(0, hold), Note(50, NoteType.Tap));
        if (held)
        {
            Touch(notes, TapType.Down, 0f);
        }

        Assert.Equal(judged, Touch(notes, secondFinger, 0.5f, Finger + 1));
        // The hold's head may be judged only by the first finger's touch; in the rows without one,
        // the second finger must leave it open.
        Assert.Equal(held, notes.notes[0].head.isJudged);
        Assert.False(notes.notes[1].head.isJudged);
    }

    /// <summary>
    /// The end is due at 1 s, so it is not yet missed 0.235 s later and is missed 0.245 s later.
    /// </summary>
    [Theory]
    [InlineData(1.235f, 0)]
    [InlineData(1.245f, 1)]
    public void A_hold_never_let_go_misses_its_end_in_the_first_frame_past_the_release_window(float clock, int missed)
    {
        NotesMngr notes = OnScreen(Note(0, NoteType.LongTap));
        Touch(notes, TapType.Down, 0f);
        List<NotesMngr.RetNoteData> reported = notes.UpdateOverNotes(clock);
        Assert.Equal(missed, reported.Count(part => !part.isHead && part.part.judge == Judge.Miss));
    }

    [Fact]
    public void ATouchGoesToTheEarliestUnfinishedNoteOfItsLaneOnly()
    {
        NotesMngr notes = OnScreen(Note(0, NoteType.FlickUp), Note(10, NoteType.Tap));
        // The tap is due at this very moment, but the flick before it is unfinished and does not
        // take a press, so the touch is lost instead of passing on to the tap.
        Assert.Null(Touch(notes, TapType.Down, 0.1f));
        Assert.Equal(Judge.Perfect, Touch(notes, TapType.UFlick, 0.1f));
        Assert.Equal(Judge.Perfect, Touch(notes, TapType.Down, 0.1f));
    }

    [Fact]
    public void CloseFlicksShareTheTimeBetweenThem()
    {
        NotesMngr notes = OnScreen(Note(0, NoteType.FlickLeft), Note(30, NoteType.FlickLeft));
        // The flicks are 0.3 s apart, so each has 0.15 s on either side. A flick 0.16 s early is
        // refused, though a lone one would be Perfect at 0.18 s, while 0.14 s late is accepted.
        Assert.Null(Touch(notes, TapType.LFlick, -0.16f));
        Assert.Equal(Judge.Perfect, Touch(notes, TapType.LFlick, 0.14f));

        // One movement reports several flicks, and the second must not take the next note.
        Assert.Null(Touch(notes, TapType.LFlick, 0.14f));
    }

    [Fact]
    public void MissedTapsAreReportedAFrameApartAndAMissedHoldCountsTwice()
    {
        NotesMngr notes = OnScreen(
            Note(0, NoteType.FlickUp, 0), Note(0, NoteType.Tap, 1), Note(0, NoteType.Tap, 3), Note(
                0, NoteType.LongTap));
        Assert.Empty(notes.UpdateOverNotes(0.2f));
        // The clock stands still over four calls, and the four notes come out as 2, 1, 1 and none,
        // so notes missed at the same moment are spread over several frames.
        Assert.Equal([2, 1, 1, 0], Enumerable.Range(0, 4).Select(_ => notes.UpdateOverNotes(0.23f).Count));

        int[] judges = new int[(int)Judge.Max];
        notes.GetJudgeResult(judges, new int[(int)Judge.Max]);
        // The slots run from Perfect to Miss. The hold is reported once but counts for its head
        // and its end, so four reports make five misses.
        Assert.Equal([0, 0, 0, 0, notes.totalNoteCnt], judges);
        // After ordinary misses the chart is finished only once the notes are updated again.
        notes.UpdatePlayNotes(0.24f, 2f);
        Assert.True(notes.isFinish);
    }

    [Fact]
    public void At_the_songs_end_every_part_not_yet_judged_is_missed_and_reported_once()
    {
        // The last note is due at 20 s, long after the others, and must be missed as well.
        NotesMngr notes = OnScreen(
            Note(0, NoteType.Tap, 1), Note(0, NoteType.Tap, 3), Note(0, NoteType.LongTap), Note(0, NoteType.LongTap, 4),
            Note(2000, NoteType.FlickUp));
        // This takes the head of the hold in lane 2, leaving only its end to miss; the hold in
        // lane 4 is never touched.
        Touch(notes, TapType.Down, 0f);

        List<NotesMngr.RetNoteData> rest = notes.MissTheRest();

        // The long note missed at its head is reported once; the one held has its end missed.
        Assert.Equal(5, rest.Count);
        Assert.Equal(rest.Count, rest.Distinct().Count());
        int[] judges = new int[(int)Judge.Max];
        notes.GetJudgeResult(judges, new int[(int)Judge.Max]);
        Assert.Equal([1, 0, 0, 0, notes.totalNoteCnt - 1], judges);
        Assert.True(notes.isFinish);
    }

    /// <summary>
    /// GreatMore lifts a Great to Perfect but leaves a Nice alone, and BadLess lifts even a Bad to
    /// Perfect. The player's own judgement is kept beside the improved one, and the hit is marked
    /// as saved only when the two differ.
    /// </summary>
    [Theory]
    [InlineData(0.1f, RaiseJudge.GreatMore, DecreaseJudge.Non, Judge.Perfect, Judge.Great)]
    [InlineData(0.15f, RaiseJudge.GreatMore, DecreaseJudge.BadLess, Judge.Nice, Judge.Nice)]
    [InlineData(0.2f, RaiseJudge.Non, DecreaseJudge.BadLess, Judge.Perfect, Judge.Bad)]
    public void ASkillImprovesTheGamesJudgementButNotThePlayers(
        float time, RaiseJudge raise, DecreaseJudge decrease, Judge shown, Judge own)
    {
        NotesMngr notes = OnScreen(Note(0, NoteType.Tap));
        NotesMngr.RetNoteData hit = notes.Tapped(Lane, Finger, TapType.Down, time, raise, decrease)!.Value;
        Assert.Equal((shown, own, shown != own), (hit.part.judge, hit.part.playerJudge, hit.m_isJudgeSafe));
    }

    [Fact]
    public void ATempoChangeMovesLaterNotesButDoesNotBendAHold()
    {
        var notes = new NotesMngr();
        notes.Load(new RhythmMusicScore
        {
            m_bpm = 120,
            m_changeBpmEventDatas = [new() { m_measureTiming = 192, m_changeBpm = 60 }],
            m_noteDatas =
            [
                new() { m_measureTiming = 144, m_type = NoteType.LongTap, m_measureLength = 96 },
                Note(192, NoteType.Tap),
                Note(240, NoteType.Tap),
            ],
        });
        // At 120 beats a minute 96 ticks last a second, so tick 144 is 1.5 s and tick 192 is 2 s.
        // From there the tempo halves, and tick 240 falls at 3 s. The hold also ends on tick 240,
        // but its length is measured at the tempo of its head, which gives 1.5 + 1 = 2.5 s.
        Assert.Equal([1.5f, 2.5f, 2f, 3f], notes.notes.SelectMany(note => note.parts).Select(part => part.time));
    }

    [Fact]
    public void AHealingSkillMarksTheNotesDueWhileItLasts()
    {
        NotesMngr notes = OnScreen(Note(0, NoteType.Tap), Note(60, NoteType.Tap), Note(140, NoteType.Tap), Note(
            160, NoteType.Tap));
        // The skill starts at 0.5 s and lasts 1 s, so it covers the notes due at 0.6 s and 1.4 s
        // but not the one at 1.6 s.
        notes.ChangeHeartNotes(0.5f, 1f);
        Assert.Equal([false, true, true, false], notes.notes.Select(note => note.isHeart));
        // Marking the later notes must leave the first one open to touch.
        Assert.Equal(Judge.Perfect, Touch(notes, TapType.Down, 0f));
    }

    [Fact]
    public void AutoPlayJudgesAHoldsHeadOnlyOnceTheMusicHasPassedIt()
    {
        var notes = new RhythmAutoPlayNotesMngr();
        notes.Load(new RhythmMusicScore { m_bpm = Tempo, m_noteDatas = [Note(48, NoteType.LongTap)] });
        NoteData hold = notes.notes[0];
        // The reserved judgements are keyed by the loaded note objects, so they can be set only
        // after Load.
        notes.reserveJudges = new() { [hold] = new RhythmAutoPlayNoteUtility.AdvanceJudge(isLong: true) };

        // At exactly the head's time nothing is judged yet; 0.01 s later the head is, and the
        // hold's end is not reported with it.
        Assert.Empty(notes.UpdateNotes(hold.head.time, 2f));
        Assert.Equal([hold.head], notes.UpdateNotes(hold.head.time + 0.01f, 2f).Select(judged => judged.part));
    }

    /// <summary>A long one lasts a second.</summary>
    private static RhythmMusicScore.NoteData Note(int tick, NoteType type, int lane = Lane) =>
        new() { m_measureTiming = tick, m_type = type, m_keyPos = lane, m_measureLength = 100 };

    private static NotesMngr OnScreen(params List<RhythmMusicScore.NoteData> chart)
    {
        var notes = new NotesMngr();
        notes.Load(new RhythmMusicScore { m_bpm = Tempo, m_noteDatas = chart });
        // One update at 0 s comes before any touch, so that the tests start from notes already in
        // play.
        notes.UpdatePlayNotes(0f, 2f);
        return notes;
    }

    /// <summary>
    /// The time is the clock and not the error, so a note due at 0.3 s touched at 0.14 s is 0.16 s
    /// early. No skill is passed, which leaves the judgement as the player earned it.
    /// </summary>
    private static Judge? Touch(NotesMngr notes, TapType gesture, float time, int finger = Finger) =>
        notes.Tapped(Lane, finger, gesture, time)?.part.judge;
}

/*
 * Checks the rules of the simulated live, from the draw of one judgement up to whole runs and the
 * lists of the result screen. The judgement tests hand small weight tables to the note utility,
 * some with a single possible outcome so that the expected judgement is certain. The member, fan
 * and tension tests build their live through the Live helper, whose call to Init puts the idols on
 * their lanes. Whole runs are made by RozororuvSetup.Make and then played step by step on a rising
 * clock. The static tables are shared between tests and are read, not changed.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The simulated live: its lottery, its members, its fans and its end.</summary>
public sealed class RozororuvTests
{
    /// <summary>At this tempo a tick is a hundredth of a second.</summary>
    private const int Tempo = 125;
    /// <summary>
    /// The tolerance grows with the square root of this count, so more draws make the check
    /// relatively tighter. At 10,000 a share of 30 percent expects 3000 and may stray by about 184.
    /// </summary>
    private const int Draws = 10_000;

    /// <summary>
    /// Each row starts with the highest mood it serves, and the rows stand in rising order: mood 3
    /// passes the row of 2 and takes the row of 4. The weights follow the numeric order of Judge,
    /// from Perfect to Miss.
    /// </summary>
    private static readonly JudgeWeightRow[] s_tuning =
    [
        new(2, [30, 30, 20, 10, 10]),
        new(4, [50, 30, 10, 5, 5]),
        new(7, [70, 22, 5, 2, 1]),
        new(10, [90, 10, 0, 0, 0]),
    ];

    /// <summary>
    /// With these round figures one percent of tension is 1000 points of score and 3 of group exp.
    /// </summary>
    private static readonly RhythmRozororuvLive.Stage s_stage = new(capacity: 1000, maxScore: 100_000, groupExp: 300);

    /// <summary>
    /// Mood 12 lies above the last row's limit and still draws from that row, so a mood too high
    /// for the table does not fail.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 3)]
    [InlineData(12, 3)]
    public void EachMoodDrawsTheJudgementsInTheSharesOfItsRow(int emotion, int row)
    {
        var draws = new SkillDraws(emotion);
        int[] counts = new int[(int)Judge.Max];
        for (int i = 0; i < Draws; i++)
        {
            // The judgement's numeric value is the index here and in the row's weights, which is
            // what lets the loop below compare the two place by place.
            counts[(int)RhythmRozororuvNoteUtility.LotJudge(emotion, s_tuning, draws)]++;
        }

        int[] weights = s_tuning[row].judgeWeight;
        for (int judge = 0; judge < weights.Length; judge++)
        {
            // Four standard deviations of a binomial count.
            double share = weights[judge] / (double)weights.Sum();
            double spread = 4 * Math.Sqrt(Draws * share * (1 - share));
            // For a weight of 0 the spread is 0 as well, so the extra 1 on each side leaves room
            // for rounding but for no more than one stray draw.
            Assert.InRange(counts[judge], Draws * share - spread - 1, Draws * share + spread + 1);
        }
    }

    /// <summary>
    /// A row whose weights are all zero has nothing to choose from and falls back to Miss. With a
    /// single weight its size does not matter, since it is the whole of the sum.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, Judge.Miss)]
    [InlineData(new[] { 0, 0, 0, 7, 0 }, Judge.Bad)]
    public void ARowWithOneWeightOrNoneAlwaysDrawsTheSame(int[] weights, Judge expected)
    {
        JudgeWeightRow[] rows = [new(10, weights)];
        var draws = new SkillDraws(5);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(expected, RhythmRozororuvNoteUtility.LotJudge(5, rows, draws)));
    }

    /// <summary>
    /// Moods up to 3 can draw nothing but Miss, and higher ones nothing but Perfect. A judgement
    /// therefore tells which idol's mood was used, whatever the random draws are.
    /// </summary>
    private static readonly JudgeWeightRow[] s_missOrPerfect = [new(3, [0, 0, 0, 0, 10]), new(10, [10, 0, 0, 0, 0])];

    /// <summary>
    /// The rest of a live draws one judgement for each note by its lane's mood, a long note a second for its tail.
    /// </summary>
    [Fact]
    public void TheRestOfALiveDrawsEachNotesJudgementByItsLanesMoodAndALongNoteTwice()
    {
        RozororuvNote[] notes = [new(0, 1f, false, false), new(1, 1f, true, false), new(2, 2f, false, false), new(3, 2f, false, false), new(4, 3f, false, false)];

        // The moods are listed by lane, so lanes 0 and 2 with moods 1 and 3 miss and the others
        // are Perfect. Notes without a tail get NonTap as their finish.
        List<DrawnJudge> judges = RhythmRozororuvNoteUtility.setTapResult(notes, [1, 10, 3, 4, 10], s_missOrPerfect, new SkillDraws(3));

        Assert.Equal([Judge.Miss, Judge.Perfect, Judge.Miss, Judge.Perfect, Judge.Perfect], judges.Select(judge => judge.begin));
        Assert.Equal([Judge.NonTap, Judge.Perfect, Judge.NonTap, Judge.NonTap, Judge.NonTap], judges.Select(judge => judge.finish));
        Assert.All(judges, judge => Assert.Equal((judge.begin, judge.finish), (judge.beginEmotion, judge.finishEmotion)));
    }

    /// <summary>
    /// A step judges its tap notes by the advance judge whose place is the count of notes that have left play, the same
    /// for both notes of one step; a note judged in play, or a long one, is not judged again, and a long one never leaves.
    /// </summary>
    [Fact]
    public void AStepJudgesItsTapNotesByTheAdvanceJudgeOfTheNotesThatHaveLeftAndNeverALongNote()
    {
        RozororuvNote[] notes =
            [new(0, 0.05f, false, false), new(1, 0.1f, true, false), new(2, 0.15f, false, true), new(3, 0.15f, false, false), new(4, 0.25f, false, false)];
        // Place k holds the judgement of numeric value k, so a returned judgement shows which
        // place was read.
        List<DrawnJudge> advance = [.. Enumerable.Range(0, 5).Select(k => new DrawnJudge(false) { begin = (Judge)k, beginEmotion = (Judge)k })];
        List<int> pool = [0, 1, 2, 3, 4];
        List<int> playing = [];
        bool[] isJudged = [true, false, false, false, false];

        List<SimulationReturn> Step(float time) =>
            RhythmRozororuvNoteUtility.PlaySimulation(time, advance, notes, pool, playing, isJudged);

        Assert.Empty(Step(0.1f));
        Assert.Equal([1], playing);
        // One note has left play by now, the first, as the long note still counts as playing. Both
        // notes at 0.15 therefore read place 1, Great. They leave together, which makes three
        // gone, and the last note reads place 3, Bad.
        Assert.Equal([new(Judge.Great, true, 2), new(Judge.Great, false, 3)], Step(0.2f));
        Assert.Equal([new(Judge.Bad, false, 4)], Step(0.3f));
        Assert.Empty(pool);
        Assert.Equal([1], playing);
    }

    /// <summary>
    /// A live ended before its notes works the rest out by the advance judges: the long note on the sad lane is left
    /// unjudged and stays, so the happy lane's note takes the sad lane's draw, and the sad lane's last note the next.
    /// A live played to its end works nothing out.
    /// </summary>
    [Fact]
    public void ALiveEndedEarlyJudgesTheRestByItsAdvanceJudgesAndNoLongNote()
    {
        // The side idols 4 and 2 stand on lanes 0 and 1.
        RozororuvChart chart = new([new(0, 0.5f, true, false), new(1, 1f, false, false), new(0, 1.5f, false, false)], 2f);
        RhythmRozororuvPlay Make() => RozororuvSetup.Make(
            chart,
            new RozororuvTuning(15, 10, s_missOrPerfect, [1f, 0.7f, 0.4f, 0.1f, 0f]),
            s_stage,
            new RozororuvUnit(1, [1, 2, 3, 4, 5], [(4, 1), (2, 10)], 60_000),
            seed: 5);

        RhythmRozororuvPlay early = Make();
        early.Play(0.2f, 0.2f, out _);

        // The tap on lane 1 takes the first advance judge, Miss, although that was drawn for the
        // long note on lane 0. The later tap on lane 0 takes the second, Perfect, and the third is
        // left over.
        Assert.Equal([new(Judge.Miss, false, 1), new(Judge.Perfect, false, 0)], early.SimulateRest(0.2f));
        Assert.Equal([Judge.Miss, Judge.Perfect, Judge.Miss], early.advanceJudges.Select(judge => judge.begin));

        RhythmRozororuvPlay whole = Make();
        for (float time = 0f; time < chart.finishTime; time += 0.1f)
        {
            whole.Play(time, 0.1f, out _);
        }

        Assert.Empty(whole.SimulateRest(1.95f));
        Assert.Equal(3, whole.judgedCount);
    }

    [Fact]
    public void AChangeNoteSwapsTheLaneForTheFirstWhoWaitsAndTheCentreStays()
    {
        RhythmRozororuvLive live = Live(15, leader: 1, members: [1, 2, 3, 4, 5]);
        // The centre stands on the middle lane, the second and third members to either side of
        // her, and the fourth and fifth at the ends.
        Assert.Equal([4, 2, 1, 3, 5], live.GetAppearMemberToKey());
        // Read before the change, because the change takes this idol off the front of the queue
        // and puts idol 2 at its back.
        int first = live.actorWaitBack[0];
        Assert.Equal(new RhythmRozororuvLive.ChangeCharacterInfo(first, 2), live.ChangeCharacter(2));
        Assert.Equal([4, first, 1, 3, 5], live.GetAppearMemberToKey());
        Assert.Equal(2, live.actorWaitBack[^1]);
        Assert.Equal([2, 3, 4, 5, first], live.actorAppearHistory);
    }

    [Fact]
    public void WithNobodyWaitingAChangeNoteChangesNothing()
    {
        // Five idols in all and five on stage leave the waiting queue empty, so the change returns
        // null and the lanes stay as they were.
        RhythmRozororuvLive live = Live(5, leader: 1, members: [1, 2, 3, 4, 5]);
        Assert.Null(live.ChangeCharacter(0));
        Assert.Equal([4, 2, 1, 3, 5], live.GetAppearMemberToKey());
    }

    [Fact]
    public void MoodsStartAtThreeAndTakeTheRecordedOnesButNoUnknownId()
    {
        var live = new RhythmRozororuvLive(15, s_stage, 10);
        live.Init(1, [1, 2, 3, 4, 5], [(2, 9), (99, 1), (0, 1)], waiting => waiting);
        Assert.Equal((3, 9, 0), (live.GetEmotionStatus(1), live.GetEmotionStatus(2), live.GetEmotionStatus(99)));
    }

    [Fact]
    public void FansComeEveryHalfSecondByTheTensionUpToTheCapacity()
    {
        // Time left over from a step is carried on: 0.7 pays one half second and keeps 0.2, so 0.3
        // more completes the next. At 50 percent tension each pays 50 fans, and the last payment
        // is cut at the capacity of 1000.
        RhythmRozororuvLive live = Live(15, leader: 1, members: [1, 2, 3, 4, 5]);
        live.UpdateParam(50_000);
        Assert.True(live.IncreaseFanNum(0.7f));
        Assert.Equal(50, live.fanChangeNum);
        Assert.True(live.IncreaseFanNum(0.3f));
        Assert.Equal(100, live.fanChangeNum);
        Assert.False(live.IncreaseFanNum(0.4f));
        live.UpdateParam(1_000_000);
        Assert.True(live.IncreaseFanNum(0.5f));
        Assert.Equal(1000, live.fanChangeNum);
    }

    // The tension is the score against the stage's most, cut to whole percent and not capped; the group exp is that
    // share of the stage's, no more than all of it.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(50_000, 50, 150)]
    [InlineData(55_900, 55, 165)]
    [InlineData(120_000, 120, 300)]
    public void TheTensionIsTheScoreAgainstTheStageAndTheGroupExpStopsAtItsFull(int score, int percent, int groupExp)
    {
        // For 55,900 the exp is worked out from the cut percentage: 55 percent of 300 is 165,
        // where 55.9 percent would give 167.
        RhythmRozororuvLive live = Live(15, leader: 1, members: [1, 2, 3, 4, 5]);
        var play = new RhythmRozororuvPlay(
            live, new RhythmRozororuvPlayerParamater([1f, 0.7f, 0.4f, 0.1f, 0f], s_stage.maxScore), s_tuning, new(1));
        live.UpdateParam(score);
        Assert.Equal((percent, groupExp), (play.tensionPercent, play.groupExp));
    }

    [Fact]
    public void TheCentreTakesSixSharesAndTheRestAndEachAppearanceOneMore()
    {
        // A side member has one share and one more for her appearance, so the shares are 6 + 4 × 2
        // = 14. Two of them come to 142 after rounding down, and the centre gets 428 plus the 4
        // left over. Idol 9 appeared but is no member, so she neither receives nor counts.
        List<(int, int)> shares = RhythmRozororuvPlay.ShareFans(1000, 1, [2, 3, 4, 5, 9], [1, 2, 3, 4, 5], 15);
        Assert.Equal([(1, 432), (2, 142), (3, 142), (4, 142), (5, 142)], shares);
    }

    [Fact]
    public void SlipsCostAShareOfTheStageButTheScoreNeverFallsBelowNothing()
    {
        var player = new RhythmRozororuvPlayerParamater([1f, 0.7f, 0.4f, 0.1f, 0f], 100_000);
        player.Init(productionPowerBonus: 10_000, noteCount: 10);
        // These are running scores. A Perfect is worth 10,000 / 10 = 1000 and a Great 700; the Bad
        // then takes off 500 net and the first Miss 1000. The second Miss finds 200 left and stops
        // at 0.
        Assert.Equal([1000, 1700, 1200, 200, 0], Judges(player, Judge.Perfect, Judge.Great, Judge.Bad, Judge.Miss, Judge.Miss));
        Assert.Equal(0, player.Combo);
    }

    [Fact]
    public void ALongNoteEndsWithItsHeadAndIsJudgedOnce()
    {
        var chart = new RhythmMusicScore { m_bpm = Tempo, m_finishTime = 3f };
        // At this tempo the note begins at 0.5 seconds and its tail would end at 1.5, well inside
        // the run, so a second judgement for the tail would be counted.
        chart.m_noteDatas.Add(new() { m_measureTiming = 50, m_type = NoteType.LongTap, m_keyPos = 1, m_measureLength = 100 });
        var notes = new RhythmRozororuvNotesMngr();
        notes.Load(chart);
        RhythmRozororuvPlay play = Play(notes.ToRozororuvChart(), seed: 1);
        int draws = 0;
        for (float time = 0f; time < 3f; time += 0.1f)
        {
            List<RhythmRozororuvPlay.Judged> judged = play.Play(time, 0.1f, out _);
            draws += judged.Count;
            // The judgements of the step are handed on at the same time value, which lets the note
            // manager take the judged note out of play.
            notes.UpdateNotes(time, 1f, judged);
        }

        Assert.Equal(1, draws);
        Assert.Empty(notes.playing);
    }

    /// <summary>
    /// A leader who is also in the deck is not repeated. One from outside it pushes the last slot
    /// out, so the list stays at five.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 3, 4, 5 }, new[] { 3, 1, 2, 4, 5 })]
    [InlineData(9, new[] { 1, 0, 3, 4, 5 }, new[] { 9, 1, 2, 3, 4 })]
    public void TheCentreComesFirstAndAnEmptySlotStandsForTheIdolOfItsNumber(int leader, int[] deck, int[] members) =>
        Assert.Equal(members, RozororuvSetup.MemberList(leader, deck));

    /// <summary>
    /// Key 0 carries the group exp, and each idol's key carries her third value, the gain. A gain
    /// of 0 is still written.
    /// </summary>
    [Fact]
    public void TheGainsGoOutWithTheGroupExpFirstAndThenEachIdolsFans() => Assert.Equal(
        "{\"0\":120,\"3\":40,\"5\":0}",
        RozororuvLiveOutcome.AddExps(120, [new(3, 140, 40, 2), new(5, 10, 0, 1)]));

    [Fact]
    public void TheResultRanksTheIdolsByTheirFansAndEveryIdolWhenNoLiveWasPlayed()
    {
        List<RozororuvLiveData.IdolInfo> ranked = UIRhythmRozororuvResult.Ranking([new(1, 50, 5, 1), new(2, 90, 9, 1)]);
        Assert.Equal([2, 1], ranked.Select(idol => idol.actorId));
        Assert.Equal(15, UIRhythmRozororuvResult.Ranking(null).Count);
    }

    /// <summary>
    /// The score carries over from one judgement to the next, so the order of the arguments
    /// matters.
    /// </summary>
    private static int[] Judges(RhythmRozororuvPlayerParamater player, params Judge[] judges) =>
        [.. judges.Select(player.UpdateParam)];

    private static RhythmRozororuvLive Live(int actors, int leader, int[] members)
    {
        // The last argument returns the waiting idols in the order given, which keeps the queue
        // free of chance.
        var live = new RhythmRozororuvLive(actors, s_stage, 10);
        live.Init(leader, members, [], waiting => waiting);
        return live;
    }

    private static RhythmRozororuvPlay Play(RozororuvChart chart, int seed) => RozororuvSetup.Make(
        chart,
        new RozororuvTuning(15, 10, s_tuning, [1f, 0.7f, 0.4f, 0.1f, 0f]),
        s_stage,
        new RozororuvUnit(1, [1, 2, 3, 4, 5], [(2, 1), (3, 9), (6, 10), (7, 1)], 60_000),
        seed);

    /// <summary>
    /// On a 4:3 screen the width kept is (4/3) / (16/9) = 0.75, with 0.125 cut from each side. On
    /// 21:9 the height kept is 16/21, about 0.762.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 0f, 0f, 1f, 1f)]
    [InlineData(4f / 3f, 0.125f, 0f, 0.75f, 1f)]
    [InlineData(21f / 9f, 0f, 0.119f, 1f, 0.762f)]
    public void TheStageMovieCoversScreensOfOtherShapesCutFromItsMiddle(
        float screenAspect, float x, float y, float width, float height)
    {
        var cut = RhythmRozororuvMovie.Cover(16f / 9f, screenAspect);
        Assert.Equal((x, y, width, height), (cut.X, cut.Y, cut.Width, cut.Height), (a, b) =>
            Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3)
            + Math.Abs(a.Item4 - b.Item4) < 0.004f);
    }

    /// <summary>The stage movie's download shows its size in whole decimal megabytes, rounded down.</summary>
    [Theory]
    [InlineData(45_999_999L, 45L)]
    [InlineData(1_000_000L, 1L)]
    [InlineData(999_999L, 0L)]
    public void AMoviesSizeShowsInWholeMegabytes(long bytes, long megabytes) =>
        Assert.Equal(megabytes, PopupRozororuvDLMovie.ToMegabytes(bytes));

    [Fact]
    public void TheResultAnnouncesOnlyTheMissionsThatTheLiveAchieved()
    {
        // Achieved before the live, received before it, achieved by it, and not yet achieved.
        (int, int)[] missions = [(1, CSDEF.MISSION.STATUS_CLEAR), (2, CSDEF.MISSION.STATUS_RECEIVE), (3, CSDEF.MISSION.STATUS_CLEAR), (4, 1)];
        // Mission 2 is left out by its status as well as by the earlier list, so it stays out when
        // that list is empty.
        Assert.Equal([3], UIRhythmRozororuvResult.NewlyAchieved(missions, [1, 2]));
        Assert.Equal([1, 3], UIRhythmRozororuvResult.NewlyAchieved(missions, []));
    }
}

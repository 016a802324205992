using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using Decrease = Solvaren.Game.Master.RhythmGameSkill.DecreaseJudge;
using Raise = Solvaren.Game.Master.RhythmGameSkill.RaiseJudge;

namespace Solvaren.Rules.Tests.Scoring;

/// <summary>
/// How far from its time the server takes a part judged as a grade: within that grade's own window, a Perfect that a
/// skill raised within the window of the lowest grade that the skill raises, and a close flick within its narrow one.
/// </summary>
public sealed class JudgeWindowsTests
{
    [Theory]
    [InlineData(Judge.Perfect, Raise.Non, Decrease.Non, 0.09f)]
    [InlineData(Judge.Great, Raise.Non, Decrease.Non, 0.14f)]
    [InlineData(Judge.Nice, Raise.Non, Decrease.Non, 0.18f)]
    [InlineData(Judge.Bad, Raise.Non, Decrease.Non, 0.22f)]
    [InlineData(Judge.Perfect, Raise.GreatMore, Decrease.Non, 0.14f)]
    [InlineData(Judge.Perfect, Raise.BadMore, Decrease.Non, 0.22f)]
    [InlineData(Judge.Perfect, Raise.Non, Decrease.GoodLess, 0.18f)]
    [InlineData(Judge.Great, Raise.BadMore, Decrease.Non, 0.14f)]
    public void A_grade_is_held_to_its_own_window_and_a_raised_perfect_to_the_raised_grades(
        Judge judge, Raise raise, Decrease decrease, float window)
    {
        Assert.Equal(window, JudgeWindows.WindowOf(judge, JudgeWindows.s_tap, raise, decrease));
    }

    /// <summary>
    /// Left flicks in lane 0 at 1 s, 1.3 s and 3 s, listed out of order: the first two, 0.3 s apart, are judged within
    /// 0.15 s. The right flick beside them in lane 0, the left one in lane 1, the upward flick and the hold that ends in
    /// a left flick keep their windows.
    /// </summary>
    [Fact]
    public void Close_flicks_of_one_lane_and_direction_are_judged_within_half_their_gap()
    {
        BattleNote[] notes =
        [
            Flick(0, NoteViewType.FlickL, 1.3f),
            Flick(0, NoteViewType.FlickL, 3f),
            Flick(0, NoteViewType.FlickR, 1.1f),
            Flick(0, NoteViewType.FlickL, 1f),
            Flick(1, NoteViewType.FlickL, 1.2f),
            Flick(0, NoteViewType.FlickU, 1.2f),
            new(0, NoteViewType.Hold, 1.15f, true, NoteViewType.FlickL, 1.4f),
        ];

        float[] windows = JudgeWindows.CloseFlickWindows(notes);

        Assert.Equal([0.15f, 0f, 0f, 0.15f, 0f, 0f, 0f], windows.Select(window => MathF.Round(window, 4)));
    }

    /// <summary>
    /// Two left flicks 0.3 s apart in one lane, played by hand: a Perfect 0.17 s late, which a lone flick's window holds,
    /// is refused for the first; one 0.05 s late is taken, as is a Miss after the flick's own widest window.
    /// </summary>
    [Theory]
    [InlineData(Judge.Perfect, 0.05f, true)]
    [InlineData(Judge.Perfect, 0.17f, false)]
    [InlineData(Judge.Miss, 0.21f, true)]
    public void A_close_flick_is_held_to_its_narrow_window(Judge judge, float late, bool isTaken)
    {
        var chart = new BattleChart([Flick(0, NoteViewType.FlickL, 1f), Flick(0, NoteViewType.FlickL, 1.3f)], 2f);
        var played = Player();
        played.CheckSkillTime(1f + late);
        played.UpdateParam(judge, NoteViewType.FlickL, lane: 0);
        string log = played.judgementLog.Encode();

        Action replay = () => ChartReplay.Replay(log, Player(), chart, 0f);

        if (isTaken)
        {
            replay();
        }
        else
        {
            Assert.Contains("the window of a Perfect", Assert.Throws<FormatException>(replay).Message);
        }
    }

    private static BattleNote Flick(int lane, NoteViewType look, float time) => new(lane, look, time, false, NoteViewType.Tap, 0f);

    private static PlayerParamater Player() => LiveSetup.Make(
        new([new(-1, -5, -2, -30)], [1f, 0.7f, 0.4f, 0.1f, 0f], []),
        Difficulty.Easy,
        2,
        lifePoint: 100,
        [new(new(100f, 0f, 0f), 1f)],
        new(1f, 1f, 1f),
        [],
        new SkillDraws(1));
}

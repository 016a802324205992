using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;
using Decrease = Solvaren.Game.Master.RhythmGameSkill.DecreaseJudge;
using Raise = Solvaren.Game.Master.RhythmGameSkill.RaiseJudge;

namespace Solvaren.Rules.Tests.Scoring;

/// <summary>
/// How far from its time the server takes a tap judged as a grade: within that grade's own window, and a Perfect that
/// a skill raised within the window of the lowest grade that the skill raises.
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
}

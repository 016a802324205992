using Solvaren.Game.Events;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Tests.Event;

/// <summary>Which of a side's skills act from the start, which fire in play, and which a battle leaves out.</summary>
public sealed class BattleSkillTests
{
    [Theory]
    [InlineData(Trigger.NoteNum, "play")]
    [InlineData(Trigger.PerfectNum, "play")]
    [InlineData(Trigger.Combo, "play")]
    [InlineData(Trigger.Time, "play")]
    [InlineData(Trigger.First, "start")]
    [InlineData(Trigger.Result, "neither")]
    [InlineData((Trigger)99, "neither")]
    public void A_skill_goes_by_its_trigger(Trigger trigger, string where)
    {
        List<Skill> appeal = [new() { m_orderNo = 3 }], game = [];
        EventQZBattleSkillUtility.Split([new Skill { trigger = trigger }], appeal, game);

        string found = game.Count == 1 ? "play" : appeal.Count == 2 ? "start" : "neither";
        Assert.Equal(where, found);
        Assert.Equal(3, appeal[0].m_orderNo);
    }
}

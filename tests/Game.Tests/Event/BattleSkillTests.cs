using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Tests.Event;

/// <summary>Which of a side's skills act from the start, which fire in play, and which a battle leaves out.</summary>
public sealed class BattleSkillTests : DataFixture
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

    // Card 1 (idol 1) leads with a skill that acts from the start and plays one on a timer; card 2 (idol 2) has only a
    // skill for the results; card 3 (idol 3) has none. Boosts 7 and 8 are for idols 2 and 3; boost 9 does not exist.
    [Theory]
    [InlineData(5, "LeaderSkill 0 1, Skill 0 1, Boost 2 3")]
    [InlineData(4, "Skill 0 1, Boost 2 3")]
    public void A_unit_brings_its_leaders_skill_its_cards_and_the_boosts_of_idols_whose_cards_play(
        int leaderTrigger, string skills)
    {
        Table("ms_card", """
            [{'card_id':1,'actor_id':1,'skill':2,'leader_skill':1},{'card_id':2,'actor_id':2,'skill':3},
             {'card_id':3,'actor_id':3}]
            """);
        Table("ms_leader_skill", "[{'leader_skill_id':1,'skill_effect_id':10}]");
        Table("ms_skill", "[{'skill_id':2,'skill_effect_id':20},{'skill_id':3,'skill_effect_id':30}]");
        Table("ms_skill_effect", $$"""
            [{'skill_effect_id':10,'trigger_type':{{leaderTrigger}}},{'skill_effect_id':20,'trigger_type':3},
             {'skill_effect_id':30,'trigger_type':4},{'skill_effect_id':40,'trigger_type':5}]
            """);
        Table("ms_appeal_skill", """
            [{'appeal_skill_id':7,'actor_id':2,'skill_effect_id':40},{'appeal_skill_id':8,'actor_id':3,'skill_effect_id':40}]
            """);
        Import("{'card_list':[{'card_id':1},{'card_id':2},{'card_id':3}]}");
        Work.rhythmGame.activateSkillBoosts = [7, 9, 8];
        DeckData[] deck = [.. Enumerable.Range(1, 3).Select(card => new DeckData(1, card))];
        foreach (DeckData member in deck)
        {
            member.cardId[0] = member.entryPos;
        }

        var found = EventQZBattleSkillUtility.getSkillDeta(deck);
        Assert.Equal(skills, string.Join(", ", found.Select(skill => $"{skill.m_type} {skill.m_orderNo} {skill.m_characterId}")));
    }
}

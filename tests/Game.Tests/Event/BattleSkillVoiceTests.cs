/*
 * Fires skills of idol 4 and finds out what she says by asking the audio manager which of her
 * labels is playing. WithSkills registers the clips, switches the option to voice only and loads
 * her lines before it runs a test's body, then undoes the option and the entity. Labels are read
 * right after StartAnimation, before time moves on and the short clips end.
 */
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Mode = Solvaren.Game.Ui.OptionData.RhythmEffectMode;

namespace Solvaren.Game.Tests.Event;

/// <summary>What an idol of a battle side says as her skill fires.</summary>
public sealed class BattleSkillVoiceTests : SoundFixture
{
    private static readonly int[] s_lines = [506, 507, 508, 509, 510, 511, 512, 513, 514, 515, 516, 517, 518, 519, 521];

    [Theory]
    [InlineData(Action.ScoreBonus, true, 1)]
    [InlineData(Action.Life, true, 1)]
    [InlineData(Action.ScoreBonus, false, 0)]
    public void She_always_says_the_same_first_line_or_her_heal_line_and_only_while_her_side_is_heard(
        Action action, bool isPlaySound, int distinctLines) => WithSkills(skills =>
    {
        (skills.m_coolTime, skills.isPlaySound) = (0f, isPlaySound);
        // With the cool time at 0, each round may speak, so silence can only come from
        // isPlaySound.
        var skill = new RhythmSkill.DetailData { m_characterId = 4, infos = [new(0, action, 1.1f)] };
        HashSet<string> heard = [];
        for (int round = 0; round < 20; round++)
        {
            // A new seed each round: if the line were picked at random, 20 rounds would be likely
            // to collect more than one label.
            Rand.Seed(round);
            skills.StartAnimation(skill, isVoice: true);
            heard.UnionWith(s_lines.Select(line => $"RCHR04_{line}").Where(AudioManager.IsPlayingLabel));
            AudioManager.StopAll();
            Step(1);
        }

        Assert.Equal(distinctLines, heard.Count);
        Assert.True(action != Action.Life || heard.SetEquals(["RCHR04_512"]) || !isPlaySound);
    });

    [Fact]
    public void A_skill_that_fires_within_two_and_a_half_seconds_of_the_last_one_says_nothing() => WithSkills(skills =>
    {
        var skill = new RhythmSkill.DetailData { m_characterId = 4, infos = [new(0, Action.ScoreBonus, 1.1f)] };
        bool Says(float afterSeconds)
        {
            Step((int)MathF.Round(afterSeconds * 30f), 1f / 30f);
            skills.StartAnimation(skill, isVoice: true);
            bool said = s_lines.Any(line => AudioManager.IsPlayingLabel($"RCHR04_{line}"));
            AudioManager.StopAll();
            return said;
        }

        // The calls run in order, at 0, 1 and 2.6 seconds. The last one speaks although only 1.6
        // seconds follow the silent one, so a silent skill does not restart the wait.
        Assert.Equal([true, false, true], new[] { Says(0f), Says(1f), Says(1.6f) });
    });

    /// <summary>Idol 4's lines, each a short clip, said with the skill pictures off.</summary>
    private static void WithSkills(System.Action<EventQZBattleSkillMngr> act)
    {
        foreach (int line in s_lines)
        {
            AddLabel($"RCHR04_{line}", 0.01f);
        }

        // The option is shared beyond this test, so it is put back even when the body throws.
        Mode before = Work.option.rhythmSkillEffect;
        Work.option.rhythmSkillEffect = Mode.VoiceOnly;
        var skills = new Entity("Skills").Add<EventQZBattleSkillMngr>();
        try
        {
            skills.LoadResource([4]);
            act(skills);
        }
        finally
        {
            skills.Entity.Destroy();
            Work.option.rhythmSkillEffect = before;
        }
    }
}

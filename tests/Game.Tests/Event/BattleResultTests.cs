using Solvaren.Game.Events;

namespace Solvaren.Game.Tests.Event;

/// <summary>Worked examples of the tip after a lost battle.</summary>
public sealed class BattleResultTests
{
    [Theory]
    // The first part in which the rival did better names the tip, in the order base, skill, idol, combo, perfect.
    [InlineData(100, 200, 10, 10, 5, 5, 20, 30, 0.5f, 0.5f, "Base")]
    [InlineData(200, 200, 10, 20, 5, 9, 20, 30, 0.9f, 0.5f, "Skill")]
    [InlineData(200, 200, 20, 20, 5, 9, 20, 30, 0.5f, 0.6f, "Actor")]
    [InlineData(200, 100, 20, 20, 9, 9, 20, 30, 0.5f, 0.6f, "Combo")]
    [InlineData(200, 100, 20, 20, 9, 9, 30, 30, 0.5f, 0.6f, "Perfect")]
    // A loss in which every part is at least the rival's.
    [InlineData(200, 200, 20, 20, 9, 9, 30, 30, 0.6f, 0.6f, "Other")]
    // Without idol bonuses or perfect rates on either side.
    [InlineData(100, 200, 0, 0, 0, 0, 5, 9, 0f, 0f, "Base")]
    [InlineData(200, 200, 10, 20, 0, 0, 5, 9, 0f, 0f, "Skill")]
    [InlineData(200, 200, 20, 20, 0, 0, 5, 9, 0f, 0f, "Combo")]
    [InlineData(200, 200, 20, 20, 0, 0, 9, 9, 0f, 0f, "Other")]
    public void A_losss_tip_names_the_first_part_that_the_rival_did_better(
        int baseScore, int rivalBase, int skill, int rivalSkill, int idol, int rivalIdol, int combo, int rivalCombo,
        float perfect, float rivalPerfect, string part)
    {
        var result = new EventQZBattleResultData
        {
            resultRank = 5,
            pBaseScore = baseScore,
            eBaseScore = rivalBase,
            pSkillBonus = skill,
            eSkillBonus = rivalSkill,
            pActorBonus = idol,
            eActorBonus = rivalIdol,
            pComboNum = combo,
            eComboNum = rivalCombo,
            pPerfectRate = perfect,
            ePerfectRate = rivalPerfect,
        };
        Assert.Equal(part, UIEventQZBattleResultScore.TipPart(result));
        Assert.Equal("", UIEventQZBattleResultScore.GetTips(new EventQZBattleResultData { resultRank = 2 }, 1));
        result.resultRank = 1;
        Assert.Equal("", UIEventQZBattleResultScore.GetTips(result, 1));
    }
}

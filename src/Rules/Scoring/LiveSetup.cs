using static Solvaren.Game.Master.RhythmGameSetting;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Sets up a live's play state from plain facts about its unit, as the game does before the live and the server does
/// when it works the live out from its judgement log.
/// </summary>
public static class LiveSetup
{
    /// <param name="performers">The members in deck order, then the guest.</param>
    /// <param name="rates">The song's vocal, dance and power rates.</param>
    /// <param name="skills">
    /// Every skill of the live in the order in which they are gathered; those that act from the start raise the
    /// parameters, the others fire in play.
    /// </param>
    public static PlayerParamater Make(
        LiveTuning tuning,
        Difficulty difficulty,
        int totalNote,
        int lifePoint,
        IEnumerable<RhythmScore.CharacterInfo> performers,
        RhythmScore.ParamInfo rates,
        IEnumerable<RhythmSkill.DetailData> skills,
        SkillDraws draws)
    {
        ILookup<bool, RhythmSkill.DetailData> atStart = skills.ToLookup(each => each.trigger == Trigger.First);
        return new PlayerParamater(
            tuning,
            difficulty,
            totalNote,
            lifePoint,
            new RhythmScore(performers, rates, atStart[true], totalNote),
            new RhythmSkill(atStart[false], draws));
    }

    /// <summary>
    /// The score that a live reports: its members' and skills' points times the song level's factor, and times the
    /// bonus of a live played by hand. In single precision, in this order.
    /// </summary>
    public static int GetTotalScore(int boostPlusScore, float levelCoefficient, float normalPlayBonus, bool isNormalPlay)
    {
        float total = boostPlusScore;
        total *= levelCoefficient;
        return (int)(isNormalPlay ? total * normalPlayBonus : total);
    }
}

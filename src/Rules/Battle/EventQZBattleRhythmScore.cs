using Solvaren.Game.Rhythm;
using Skill = Solvaren.Game.Rhythm.RhythmSkill.DetailData;

namespace Solvaren.Game.Events;

/// <summary>
/// The score of one side of a battle. It differs from a live's in what each member brings to a note: the battle song's
/// rates (a song that has none, or a negative or undefined one, counts 1; a rate of 0 counts 0), and the revenge
/// bonus, which every member of either side adds to her weighted parameters before they are spread over the notes.
/// Every scored note is logged.
/// </summary>
public sealed class EventQZBattleRhythmScore : RhythmScore
{
    private EventQZBattleRhythmScore(
        IEnumerable<CharacterInfo> members, ParamInfo rates, IEnumerable<Skill> appealSkills, int totalNote, ParamInfo boost)
        : base(members, rates, appealSkills, totalNote, boost) => playInfo = [];

    // The rates used when no battle song is chosen. Nothing sets them, so they stay 1 and a calculation that has read
    // them has nothing to put back.
    private static readonly float s_appealRate = 1f;
    private static readonly float s_charmRate = 1f;
    private static readonly float s_voltageRate = 1f;

    /// <param name="members">In deck order.</param>
    /// <param name="songRates">The battle song's vocal, dance and power rates; none when no song is chosen.</param>
    /// <param name="revengeBoost">What the revenge bonus adds to each member's vocal, dance and power.</param>
    public static EventQZBattleRhythmScore calcAppeal(
        IEnumerable<Skill> appealSkill,
        int totalNote,
        IEnumerable<CharacterInfo> members,
        ParamInfo? songRates,
        ParamInfo revengeBoost)
    {
        ParamInfo rates = songRates ?? new ParamInfo(s_appealRate, s_charmRate, s_voltageRate);
        rates = new ParamInfo(Usable(rates.appeal), Usable(rates.charm), Usable(rates.voltage));
        return new EventQZBattleRhythmScore(members, rates, appealSkill, totalNote, revengeBoost);
    }

    /// <summary>Empties every member's base and skill slot; the log of scored notes stays.</summary>
    public void ResetScore()
    {
        for (int slot = 0; slot < baseScore.Length; slot++)
        {
            (baseScore[slot], boostScore[slot]) = (0, 0);
        }
    }

    /// <summary>
    /// Adds again to each member's slots what the logged note of this number added: after <see cref="ResetScore"/>,
    /// the whole log in order brings the slots back to where the scoring left them, but for flat additions.
    /// </summary>
    public void CalcScore(int index)
    {
        OneTapInfo tap = playInfo![index];
        for (int slot = 0; slot < tap.baseParam.Length; slot++)
        {
            baseScore[slot] += tap.addBaseTotal[slot];
            boostScore[slot] += tap.addSkillTotal[slot];
        }
    }

    /// <summary>The sum of the members' base slots.</summary>
    public int GetBaseScore() => Sum(baseScore);

    /// <summary>The sum of the members' skill slots.</summary>
    public int GetBoostScore() => Sum(boostScore);

    private static float Usable(float rate) => rate < 0f || float.IsNaN(rate) ? 1f : rate;

    private static int Sum(Core.SecureInt[] slots)
    {
        int sum = 0;
        foreach (var slot in slots)
        {
            sum += slot;
        }

        return sum;
    }
}

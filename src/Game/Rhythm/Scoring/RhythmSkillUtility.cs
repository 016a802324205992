using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Kind = Solvaren.Game.Rhythm.RhythmSkill.DetailData.Type;

namespace Solvaren.Game.Rhythm;

/// <summary>Gathers the skills of a live from the deck, the guest and the boosts.</summary>
public static class RhythmSkillUtility
{
    /// <summary>
    /// The skills of a live split by when they act: the appeal skills, which raise the parameters from the start, and
    /// the skills that fire in play.
    /// </summary>
    public static (IEnumerable<RhythmSkill.DetailData> Appeal, IEnumerable<RhythmSkill.DetailData> Play) GetSkillsByStart(
        DeckData[] deck, FriendData? guest, int[] boosts)
    {
        ILookup<bool, RhythmSkill.DetailData> atStart = GetSkills(deck, guest, boosts)
            .ToLookup(each => each.trigger == RhythmGameSkill.Trigger.First);
        return (atStart[true], atStart[false]);
    }

    /// <summary>Those that only act on the results are left out.</summary>
    public static List<RhythmSkill.DetailData> GetSkills(DeckData[] deck, FriendData? guest, int[] boosts)
    {
        List<RhythmSkill.DetailData> skills = [];
        void Add(SkillEffectRecord? effect, CardSkill? grown, Kind kind, int power, int slot, int idol, string name)
        {
            if (effect != null && !IsForResults(effect))
            {
                skills.Add(RhythmSkill.DetailData.Of(effect, grown, kind, power, slot, idol, name));
            }
        }

        void AddLeaderSkill(CardData? card, int slot)
        {
            if (card?.leaderSkillData is { } skill)
            {
                Add(skill.effectData, null, Kind.LeaderSkill, 0, slot, card.actorId, skill.name);
            }
        }

        void AddCardSkill(CardData card, CardSkill? grown, int slot)
        {
            if (card.skillData is { } skill)
            {
                Add(skill.effectData, grown, Kind.Skill, skill.skillEffectSize, slot, card.actorId, skill.name);
            }
        }

        AddLeaderSkill(deck.FirstOrDefault()?.mainCardData, 0);
        Dictionary<int, int> slots = [];
        foreach ((int slot, DeckData member) in deck.Index())
        {
            if (member.mainCardData is CardData card && !IsForResults(card.cardSkill?.effect))
            {
                AddCardSkill(card, card.cardSkill, slot);
                slots.TryAdd(card.actorId, slot);
            }
        }

        if (guest is { isFollow: true, leaderCard: CardData leader })
        {
            AddLeaderSkill(leader, RhythmScore.kGuestSlot);
            AddCardSkill(leader, null, RhythmScore.kGuestSlot);
        }

        foreach (AppealSkillRecord boost in boosts.Select(AppealSkillMaster.Get).OfType<AppealSkillRecord>())
        {
            if (slots.TryGetValue(boost.actorId, out int slot))
            {
                Add(boost.effectData, null, Kind.Boost, boost.skillEffectSize, slot, boost.actorId, boost.name);
            }
        }

        return skills;
    }

    /// <summary>How often the skills of each of the six performers fired, by the log of the draws.</summary>
    /// <param name="appearSkills">The play skills, in the order in which the log numbers them.</param>
    public static RhythmGameData.SkillResultInfo[] GetSkillInfo(
        List<RhythmSkill.DetailData> appearSkills, List<RhythmSkill.AppearlSkillInfo> skillLog)
    {
        RhythmGameData.SkillResultInfo[] results =
            [.. Enumerable.Range(0, RhythmScore.kSlotCount).Select(_ => new RhythmGameData.SkillResultInfo())];
        foreach (RhythmSkill.AppearlSkillInfo draw in skillLog)
        {
            if (draw.isAppear && draw.no >= 0 && draw.no < appearSkills.Count
                && appearSkills[draw.no] is { m_orderNo: >= 0 and < RhythmScore.kSlotCount } skill)
            {
                RhythmGameData.SkillResultInfo slot = results[skill.m_orderNo];
                if (skill.m_type == Kind.Skill)
                {
                    slot.skillAppearNum++;
                }
                else
                {
                    slot.appealAppearNum++;
                }
            }
        }

        return results;
    }

    private static bool IsForResults(SkillEffectRecord? effect) =>
        effect?.trigger == (int)RhythmGameSkill.Trigger.Result;
}

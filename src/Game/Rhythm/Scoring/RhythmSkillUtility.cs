using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Screens;
using Kind = Solvaren.Game.Rhythm.RhythmSkill.DetailData.Type;

namespace Solvaren.Game.Rhythm;

/// <summary>Gathers the skills of a live from the deck, the guest and the boosts.</summary>
public static class RhythmSkillUtility
{
    private const int kGuestSlot = 5;

    /// <summary>Those that only act on the results are left out.</summary>
    public static List<RhythmSkill.DetailData> GetSkills(DeckData[] deck, FriendData? guest, int[] boosts)
    {
        List<RhythmSkill.DetailData> skills = [];
        void Add(SkillEffectRecord? effect, CardSkill? grown, Kind kind, int slot, int idol, string? name)
        {
            if (effect != null && !IsForResults(effect))
            {
                skills.Add(RhythmSkill.DetailData.Of(effect, grown, kind, slot, idol, name ?? ""));
            }
        }

        void AddLeaderSkill(CardData? card, int slot) =>
            Add(card?.leaderSkillData?.effectData, null, Kind.LeaderSkill, slot, card?.actorId ?? 0, card?.leaderSkillData?.name);

        AddLeaderSkill(deck.FirstOrDefault()?.mainCardData, 0);
        Dictionary<int, int> slots = [];
        foreach ((int slot, DeckData member) in deck.Index())
        {
            if (member.mainCardData is CardData card && !IsForResults(card.cardSkill?.effect))
            {
                Add(card.cardSkill?.effect, card.cardSkill, Kind.Skill, slot, card.actorId, card.skillData?.name);
                slots.TryAdd(card.actorId, slot);
            }
        }

        if (guest is { isFollow: true, leaderCard: CardData leader })
        {
            AddLeaderSkill(leader, kGuestSlot);
            Add(leader.skillData?.effectData, null, Kind.Skill, kGuestSlot, leader.actorId, leader.skillData?.name);
        }

        foreach (AppealSkillRecord boost in boosts.Select(AppealSkillMaster.Get).OfType<AppealSkillRecord>())
        {
            if (slots.TryGetValue(boost.actorId, out int slot))
            {
                Add(boost.effectData, null, Kind.Boost, slot, boost.actorId, boost.name);
            }
        }

        return skills;
    }

    private static bool IsForResults(SkillEffectRecord? effect) =>
        effect?.trigger == (int)RhythmGameSkill.Trigger.Result;
}

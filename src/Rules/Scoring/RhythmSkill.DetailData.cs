using static Solvaren.Game.Master.RhythmGameSkill;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

public sealed partial class RhythmSkill
{
    /// <summary>One skill of a live, with the master's hundredths turned into play values.</summary>
    public sealed class DetailData
    {
        public enum Type
        {
            Skill,
            LeaderSkill,
            Boost,
        }

        /// <summary>Whose it is; Instante is a boost that the server granted for this live.</summary>
        public enum SkillType
        {
            MySkill,
            Friend,
            Instante,
        }

        public Type m_type { get; init; }

        public SkillType m_skillType => m_type == Type.Boost ? SkillType.Instante
            : m_orderNo == RhythmScore.kGuestSlot ? SkillType.Friend
            : SkillType.MySkill;

        /// <summary>What its badge shows; 0 for a leader skill.</summary>
        public int skillPower { get; init; }

        /// <summary>The owner's slot: 0 to 4 in the deck, 5 for the guest.</summary>
        public int m_orderNo { get; init; }

        public int m_characterId { get; init; }

        public string name { get; init; } = "";

        public int skillEffectId { get; init; }

        public Trigger trigger { get; init; }

        /// <summary>Seconds or a count, by the trigger.</summary>
        public float triggerValue { get; init; }

        /// <summary>Per cent.</summary>
        public float probability { get; init; }

        public float actionTime { get; init; }

        public Info[] infos { get; init; } = [];

        /// <summary>A skill from its numbers as the tables and the card hold them.</summary>
        public static DetailData Of(SkillNumbers numbers, Type type, int power, int orderNo, int characterId, string name) =>
            new()
            {
                m_type = type,
                skillEffectId = numbers.skillEffectId,
                skillPower = power,
                m_orderNo = orderNo,
                m_characterId = characterId,
                name = name,
                trigger = (Trigger)numbers.trigger,
                triggerValue = numbers.triggerValue / 100f,
                probability = numbers.probability / 100f,
                actionTime = numbers.actionTime / 100f,
                infos =
                [
                    .. numbers.actions.Where(each => each.action != 0)
                        .Select(each => InfoOf(orderNo, (Action)each.action, each.value)),
                ],
            };

        public Action GetMainAction() => infos.Length > 0 ? infos[0].action : Action.Non;

        private static Info InfoOf(int slot, Action action, float value) => new(slot, action, action switch
        {
            Action.ScoreBonus or Action.ComboBonus or (>= Action.ScoreBonus_A and <= Action.ScoreBonus_AV)
                or (>= Action.VocalUp and <= Action.AllUp) => value / 10000f + 1f,
            Action.InstanceLife or Action.Life or Action.ScorePlus or Action.LifeDecrease => value / 100f,
            _ => value,
        });

        public readonly record struct Info(int appearActorNo, Action action, float value);

        /// <summary>A skill's numbers: the trigger's value, the probability and the time in hundredths.</summary>
        /// <param name="actions">Up to three actions with their values, as the tables hold them; action 0 is none.</param>
        public readonly record struct SkillNumbers(
            int skillEffectId,
            int trigger,
            float triggerValue,
            float probability,
            float actionTime,
            (int action, float value)[] actions);
    }
}

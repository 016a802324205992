using Solvaren.Game.Master;

namespace Solvaren.Game.Data;

/// <summary>A card's skill: its master rows joined with the values that the card has grown to.</summary>
public sealed class CardSkill
{
    private readonly CardData m_card;

    private CardSkill(CardData card, SkillRecord skill, SkillEffectRecord effect)
    {
        m_card = card;
        this.skill = skill;
        this.effect = effect;
        skillDesc = Describe(skill, triggerValue, probability, actionTime, value1, value2, value3);
    }

    public SkillRecord skill { get; }
    public SkillEffectRecord effect { get; }
    public string skillDesc { get; }

    // In hundredths, as the card holds them.
    public float triggerValue => m_card.sp_triggerValue;
    public float probability => m_card.sp_probability;
    public float actionTime => m_card.sp_actionTime;
    public float value1 => m_card.sp_value1;
    public float value2 => m_card.sp_value2;
    public float value3 => m_card.sp_value3;

    public int effectId => effect.skillEffectId;
    public int action1 => effect.skillAction1;
    public int action2 => effect.skillAction2;
    public int action3 => effect.skillAction3;
    public int maxLevel => effect.maxLevel;
    public int trigger => effect.trigger;

    /// <summary>Null for a card without a skill, or whose skill the tables lack.</summary>
    public static CardSkill? Create(CardData card) =>
        card.skillData is { effectData: { } effect } skill ? new CardSkill(card, skill, effect) : null;

    /// <summary>A skill's description with these values, in hundredths, in its placeholders.</summary>
    public static string Describe(
        SkillRecord skill, float triggerValue, float probability, float actionTime, float value1, float value2,
        float value3) =>
        (skill.description ?? "")
            .Replace("%{triggerValue}%", ToText(triggerValue))
            .Replace("%{probability}%", ToText(probability))
            .Replace("%{actionTime}%", ToText(actionTime))
            .Replace("%{value1}%", ToText(value1))
            .Replace("%{value2}%", ToText(value2))
            .Replace("%{value3}%", ToText(value3));

    private static string ToText(float hundredths) => (hundredths / 100f).ToString("G7");
}

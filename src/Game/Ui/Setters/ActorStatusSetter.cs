/*
 * Clears its texts and then writes as much as the member has, stopping early when there is no
 * member or no main card. SetActor only looks the member up; a missing unit or member reaches
 * SetActorData as null and leaves the panel blank.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Fills a panel with the figures and skills of one member of a unit.</summary>
public sealed class ActorStatusSetter : PointsSetter
{
    [Stored] internal TextLabel? m_skillName;
    [Stored] internal TextLabel? m_skillLv;
    [Stored] internal TextLabel? m_skillInfo;

    public void SetActor(int deckNo, int actorId) =>
        SetActorData(Work.userDeck.GetDeck(deckNo)?.GetDataFromActor(actorId));

    public void SetActorData(DeckData? deckData)
    {
        TextLabel?[] texts =
        [
            m_idolPower, m_life, m_vocal, m_dance, m_power,
            m_leaderSkillName, m_leaderSkillInfo, m_skillName, m_skillLv, m_skillInfo,
        ];
        // Clearing comes first so that the early returns below leave nothing of the member shown
        // before.
        Array.ForEach(texts, text => text.SetText(""));
        if (deckData?.actorData == null)
        {
            return;
        }

        ShowPoints(new TypedPoints(deckData.vocalPoint, deckData.dancePoint, deckData.powerPoint), deckData.lifePoint);
        if (deckData.mainCardData is not { } card)
        {
            return;
        }

        // Without a skill, the "none" text goes to the name label, or to the description label in
        // a layout that has no name label.
        if (card.skillData is { } skill)
        {
            m_skillName.SetText(skill.name);
            m_skillLv.SetText($"{card.sp_level}");
            m_skillInfo.SetText(card.cardSkill?.skillDesc);
        }
        else
        {
            (m_skillName != null ? m_skillName : m_skillInfo).SetText(Lang.Get(Lang.Equip.SkillNone));
        }

        ShowLeaderSkill(card.leaderSkillData);
        // ShowLeaderSkill puts its "none" text in the name label and empties the description, so a
        // layout without the name label gets the text here, after that call.
        if (card.leaderSkillData == null && m_leaderSkillName == null)
        {
            m_leaderSkillInfo.SetText(Lang.Get(Lang.Equip.LeaderSkillNone));
        }
    }
}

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
        if (deckData?.actorData == null)
        {
            TextLabel?[] texts =
            [
                m_idolPower, m_life, m_vocal, m_dance, m_power, m_leaderSkillName, m_leaderSkillInfo, m_skillName,
                m_skillLv, m_skillInfo,
            ];
            Array.ForEach(texts, text => text.SetText(""));
            return;
        }

        CardData? card = deckData.mainCardData;
        string none = Lang.Get(Lang.Equip.SkillNone);
        var points = new TypedPoints(deckData.vocalPoint, deckData.dancePoint, deckData.powerPoint);
        Show(points, deckData.lifePoint, card?.leaderSkillData);
        m_skillName.SetText(card?.skillData?.name ?? none);
        m_skillLv.SetText(card?.skillData == null ? "" : $"{card.sp_level}");
        m_skillInfo.SetText(card?.cardSkill?.skillDesc ?? (m_skillName == null ? none : ""));
    }
}

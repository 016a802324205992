/*
 * Writes one card's names, level, points, experience and skills into whichever labels, gauge and
 * icon the layout has bound. SetCardData takes a card with its own growth, while SetMasterData
 * takes a bare table record and picks its figures by rarity and current scene. Both pass through
 * SetNames, SetGrowth, SetPoints and SetSkill, so a label's format is changed in one place. The
 * labels keep their text between calls, so each entry has to write or clear all of them.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.CARD;

namespace Solvaren.Game.Ui;

/// <summary>Fills a panel with a card's details. A layout binds only the parts it has.</summary>
public sealed class CardDataSetter : Component
{
    /// <summary>
    /// The skill level shown beside the maximum effect values when a table record is presented
    /// fully grown.
    /// </summary>
    private const int kMaxSkillLevel = 10;

    /// <summary>By rarity from 1: the level cap as drawn, and once it has been raised.</summary>
    private static readonly (int Drawn, int Raised)[] s_levelCaps =
    [
        (CARD_LV_MAX_N_LIMIT_0, CARD_LV_MAX_N_LIMIT_0),
        (CARD_LV_MAX_R_LIMIT_0, CARD_LV_MAX_R_LIMIT_1),
        (CARD_LV_MAX_SR_LIMIT_0, CARD_LV_MAX_SR_LIMIT_1),
        (CARD_LV_MAX_SSR_LIMIT_0, CARD_LV_MAX_SSR_LIMIT_1),
        (CARD_LV_MAX_UR_LIMIT_0, CARD_LV_MAX_UR_LIMIT_1),
    ];

    [Stored] internal CardIcon? m_cardIcon;
    [Stored] internal TextLabel? m_cardName;
    [Stored] internal TextLabel? m_actorName;
    [Stored] internal TextLabel? m_level;
    [Stored] internal TextLabel? m_levelMax;
    [Stored] internal TextLabel? m_totalPoint;
    [Stored] internal TextLabel? m_lifePoint;
    [Stored] internal TextLabel? m_vocalPoint;
    [Stored] internal TextLabel? m_dancePoint;
    [Stored] internal TextLabel? m_powerPoint;
    [Stored] internal InstantBarGauge? m_expBar;
    [Stored] internal TextLabel? m_expNowNext;
    [Stored] internal TextLabel? m_leaderSkillName;
    [Stored] internal TextLabel? m_leaderSkillDesc;
    [Stored] internal TextLabel? m_skillName;
    [Stored] internal TextLabel? m_skillLevel;
    [Stored] internal TextLabel? m_skillDesc;
    [Stored] internal TextLabel? m_reinforceCnt;

    /// <summary>The gacha shows a card that is not owned fully grown, and other screens show it as drawn.</summary>
    internal static bool showsFullyGrown => SceneManager.currentSceneName == SceneNames.Gacha;

    /// <summary>
    /// The id is looked up among the player's own cards, hence false. A lookup that gives null ends
    /// in the empty panel.
    /// </summary>
    public void SetCardId(int cardId) => SetCardData(Work.cardDataList.GetData(cardId), false);

    public void SetCardData(CardData? cardData, bool isFriendData)
    {
        // A card without its table record counts as no card, since the names and the leader skill
        // are read from that record.
        if (cardData?.master is not { } master)
        {
            SetEmpty();
            return;
        }

        // A friend's card is handed to the icon whole. By id alone the icon would search the
        // player's own cards and could show the figures of the player's copy.
        if (isFriendData)
        {
            m_cardIcon.OrNull()?.SetParamFriendCard(cardData);
        }
        else
        {
            m_cardIcon.OrNull()?.SetMasterId(cardData.cardId);
        }

        SetNames(master);
        SetGrowth(cardData.level, cardData.levelMax, cardData.reinforceCount);
        SetPoints(cardData.lifePoint, cardData.vocalPoint, cardData.dancePoint, cardData.powerPoint);
        m_expBar.OrNull()?.SetRatioFix(cardData.exp, cardData.expNeed);
        m_expNowNext.SetText($"{cardData.exp}/{cardData.expNeed}");
        SetSkill(cardData.skillData, cardData.sp_level, cardData.cardSkill?.skillDesc);
    }

    public void SetMasterData(CardRecord? masterData)
    {
        // Clearing comes first because nothing below writes the experience bar or m_expNowNext,
        // which would otherwise still show the previous card.
        SetEmpty();
        if (masterData is not { } card)
        {
            return;
        }

        m_cardIcon.OrNull()?.SetMasterId(card.cardId);
        SetNames(card);
        // Rarity 1 takes entry 0 and rarity 5 takes entry 4. A rarity outside 1 to 5 gives the
        // default pair (0, 0) instead of throwing, and the cap then reads 0.
        var cap = s_levelCaps.ElementAtOrDefault(card.rarity - 1);
        SkillRecord? skill = SkillMaster.Get(card.skillId);
        if (showsFullyGrown)
        {
            // Fully grown means level equal to the raised cap; the reinforce count still reads 0.
            SetGrowth(cap.Raised, cap.Raised, 0);
            SetPoints(card.lifeMax, card.vocalMax, card.danceMax, card.powerMax);
        }
        else
        {
            SetGrowth(1, cap.Drawn, 0);
            SetPoints(card.life, card.vocal, card.dance, card.power);
        }

        SetSkill(skill, showsFullyGrown ? kMaxSkillLevel : 1, Describe(skill));
    }

    /// <summary>
    /// The null arm must stand first: it catches a missing skill as well as one without effect
    /// data, so the later arms can read e. The scene picks the values here and the level in
    /// SetMasterData, and the two must agree: level 10 goes with the maxima, level 1 with the
    /// starting values.
    /// </summary>
    private static string? Describe(SkillRecord? skill) => skill?.effectData switch
    {
        null => null,
        var e when showsFullyGrown => CardSkill.Describe(
            skill, e.triggerValueMax, e.probabilityMax, e.actionTimeMax, e.valueMax1, e.valueMax2, e.valueMax3),
        var e => CardSkill.Describe(
            skill, e.triggerValue, e.probabilityMin, e.actionTime, e.value1, e.value2, e.value3),
    };

    private void SetEmpty()
    {
        m_cardIcon.OrNull()?.SetMasterId(0);
        m_cardName.SetText(Lang.Get(Lang.Equip.CardNone));
        // 0 of 1 stands for no progress and keeps the denominator from being 0.
        m_expBar.OrNull()?.SetRatioFix(0, 1);
        TextLabel?[] texts =
        [
            m_actorName, m_level, m_levelMax, m_totalPoint, m_lifePoint, m_vocalPoint, m_dancePoint, m_powerPoint,
            m_expNowNext, m_leaderSkillName, m_leaderSkillDesc, m_skillName, m_skillLevel, m_skillDesc, m_reinforceCnt,
        ];
        // Parts the layout has not bound are null entries here and go through SetText like the
        // rest.
        Array.ForEach(texts, text => text.SetText(""));
    }

    private void SetNames(CardRecord card)
    {
        m_cardName.SetText(card.name);
        m_actorName.SetText(ActorMaster.Get(card.actorId)?.name);
        SetLeaderSkill(LeaderSkillMaster.Get(card.leaderSkillId));
    }

    /// <summary>The leader skill's name and description; a card without one says so, with no description.</summary>
    private void SetLeaderSkill(LeaderSkillRecord? leaderSkillData)
    {
        m_leaderSkillName.SetText(leaderSkillData?.name ?? Lang.Get(Lang.Equip.LeaderSkillNone));
        m_leaderSkillDesc.SetText(leaderSkillData?.description ?? "");
    }

    private void SetGrowth(int level, int levelMax, int reinforceCount)
    {
        m_level.SetText($"{level}");
        m_levelMax.SetText($"{levelMax}");
        m_reinforceCnt.SetText($"{reinforceCount}");
    }

    private void SetPoints(int life, int vocal, int dance, int power)
    {
        // Life is not part of the total: life 40, vocal 100, dance 80 and power 60 give 240.
        m_totalPoint.SetText($"{vocal + dance + power}");
        m_lifePoint.SetText($"{life}");
        m_vocalPoint.SetText($"{vocal}");
        m_dancePoint.SetText($"{dance}");
        m_powerPoint.SetText($"{power}");
    }

    private void SetSkill(SkillRecord? skill, int level, string? description)
    {
        m_skillName.SetText(skill?.name ?? Lang.Get(Lang.Equip.SkillNone));
        // Without a skill the level passed in is ignored and a dash is drawn.
        m_skillLevel.SetText(skill == null ? "-" : $"{level}");
        m_skillDesc.SetText(description);
    }
}

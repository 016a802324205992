using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// The set-up, run as the scene is made: the stage of the fes, the six cards and the gauge as the attack found it.
public sealed partial class RaidIngameController
{
    private void SetUp()
    {
        (m_timer, m_isSkip, m_isCalledCardInSe) = (0, false, false);
        (m_currentAnimState, m_isCriticalAnimEnabled) = (AnimState.Start, true);
        SetSortingOrders(14, 50);

        var raid = Work.raidData;
        m_fesData = raid.GetFesData();
        var attack = raid.GetResultAttack();
        if (attack.after_tension > attack.before_tension && attack.user_deck.Count > 0)
        {
            m_attackData = attack;
        }

        SetUpStage();
        SetUpCards();
        m_isWin = attack.isWin;
        SetUpTension(attack);

        m_skipButton.Clicked.RemoveAllListeners();
        m_skipButton.Clicked.AddListener(AllSkip);
        m_skipButton.Entity.SetActive(true);
        m_fontAnim.Entity.SetActive(false);
        m_stageNameText.Text = m_fesData.stageName;
        m_stageLevelText.Text = Lang.Fixed(m_stageLevelTextFormat, m_fesData.fes_level);
        if (m_voiceLabelData == null)
        {
            m_voiceLabelData = ResourceManager.TryLoad<RaidVoiceLabelData>(m_baseResourcePath + m_voiceLabelDataName)
                ?? ResourceManager.TryLoad<RaidVoiceLabelData>(m_baseCommonResourcePath + m_voiceLabelDataName);
        }
    }

    // The back of the fes's stage with its lights, and its front; those of the event come before the common ones.
    private void SetUpStage()
    {
        int number = (m_fesData?.stageId ?? 0) + 1;
        if (m_stageBack == null && StageTemplate(m_stageBackPrefabFormat, number) is { } back)
        {
            m_stageBack = back.InstantiateUnder(m_stageBackRoot);
            m_stageBackAnim = m_stageBack.Get<Animator>();
            m_concertLight = m_stageBack.GetAllInChildren<Animator>(includeInactive: true)
                .FirstOrDefault(animator => animator.Entity.Name == "backChemicalsRoot");
        }

        m_stageBack.SetShown(true);
        if (m_stageFront == null && StageTemplate(m_stageFrontPrefabFormat, number) is { } front)
        {
            m_stageFront = front.InstantiateUnder(m_stageFrontRoot);
        }

        m_stageFront.SetShown(true);

        m_cornLights.Clear();
        m_cornLights.AddRange(Entity.GetAllInChildren<Animator>(includeInactive: true)
            .Where(animator => animator.Entity.Name == "spotlight"));
        m_waveLights.Clear();
        var waveParent = m_stageBack != null ? m_stageBackRoot : inGameRoot;
        m_waveLights.AddRange(waveParent.Entity.GetAllInChildren<Animator>(includeInactive: true)
            .Where(animator => animator.Entity.Name.StartsWith("saiLineRoot", StringComparison.Ordinal)));
    }

    private Entity? StageTemplate(string format, int number)
    {
        string name = Lang.Fixed(format, number);
        return Template(m_baseResourcePath + name) ?? Template(m_baseCommonResourcePath + name);
    }

    private void SetUpCards()
    {
        var template = Template(m_baseCommonResourcePath + m_cardPrefabName);
        var stageCards = m_stageBack.OrNull()?.Transform.Find("cardRoot");
        for (int slot = 0; slot < cardRoot.Length && slot < kSlotCount; slot++)
        {
            if (template != null)
            {
                m_cards[slot] = Spawn(template, cardRoot[slot]);
                m_cardAnims[slot] = m_cards[slot]!.Get<Animator>() ?? cardRoot[slot].Entity.GetInChildren<Animator>();
            }

            if (stageCards != null)
            {
                cardRoot[slot].SetParent(stageCards, keepWorld: false);
            }
        }

        foreach (var card in m_attackData?.user_deck ?? [])
        {
            int slot = SlotOf(card.pos);
            if (slot is < 0 or >= kSlotCount)
            {
                continue;
            }

            m_slotCards[slot] = card;
            if (card.attack_result.Count > 0)
            {
                (m_attackPoints[slot], m_attackLevels[slot]) = (PointsOf(card), LevelOf(card));
            }

            if (m_cards[slot].OrNull() is { } copy)
            {
                ShowCard(copy, slot, card.card_id);
            }
        }

        for (int slot = 0; slot < kSlotCount; slot++)
        {
            // A slot that the attack left without a card stays empty.
            if (m_slotCards[slot] == null)
            {
                m_cards[slot].SetShown(false);
            }
            else if (IsSpecial(m_attackLevels[slot]) && m_cards[slot].OrNull() is { } copy)
            {
                var effect = Template(m_baseCommonResourcePath + m_tokkoEffectPrefabName);
                Spawn(effect, copy.Transform);
            }
        }
    }

    private void ShowCard(Entity copy, int slot, int cardId)
    {
        copy.Transform.Find("label_leader")?.Entity.SetActive(slot == kSlotLeader);
        copy.Transform.Find("label_guest")?.Entity.SetActive(slot == kSlotGuest);
        if (copy.Transform.Find("cardImage")?.Entity.Get<Image>() is { } image)
        {
            CardMaster.GetCardImageSprite(cardId, this, sprite =>
            {
                if (sprite != null && image != null)
                {
                    image.Sprite = sprite;
                }
            });
        }
    }

    private void SetUpTension(RaidData.FesAttack attack)
    {
        if (attack.max_tension > 0)
        {
            m_beforeTension = attack.before_tension;
            m_afterTension = attack.before_tension + m_attackPoints.Sum();
            m_maxTension = attack.max_tension;
        }

        m_currentTension = m_prevTension = m_beforeTension;
        m_beforeTensionRatio = m_currentTensionRatio =
            attack.max_tension >= 1 ? attack.before_tension / (float)attack.max_tension : 0f;
        m_tensionGauge.SetRatioFix(m_beforeTensionRatio);
        m_feverTensionGauge.SetRatioFix(m_beforeTensionRatio);
        m_tensionText.Text = UIRaidPage.TensionText(m_currentTension, m_maxTension);
    }
}

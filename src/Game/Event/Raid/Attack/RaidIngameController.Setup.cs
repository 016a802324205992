/*
 * Prepares the replay whenever the component is enabled, since OnEnable calls SetUp. The stage is
 * built first, because SetUpCards moves the card roots into its back; the cards come next, because
 * the gauge's ceiling is the tension before the attack plus the points they leave in
 * m_attackPoints. SetUpCards sorts the server's deck into arrays indexed by slot, which the
 * entrances and the attacks read later, and ShowCard dresses the copies.
 */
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
        // Otherwise m_attackData stays null on a fresh scene, so no slot gets a card and the turns
        // pass without an attack.
        if (attack.after_tension > attack.before_tension && attack.user_deck.Count > 0)
        {
            m_attackData = attack;
        }

        m_stage.Build(m_fesData.stageId);
        SetUpCards();
        m_isWin = attack.isWin;
        m_gauge.SetUp(attack, m_attackPoints.Sum());

        // SetUp runs again at a later enabling, so the old listener goes first, or one press would
        // call AllSkip twice.
        m_skipButton.Clicked.RemoveAllListeners();
        m_skipButton.Clicked.AddListener(AllSkip);
        m_skipButton.Entity.SetActive(true);
        m_fontAnim.Entity.SetActive(false);
        m_stageNameText.Text = m_fesData.stageName;
        m_stageLevelText.Text = Lang.Fixed(m_stageLevelTextFormat, m_fesData.fes_level);
        m_voices.Load();
    }

    private void SetUpCards()
    {
        var template = m_stage.Common(m_cardPrefabName);
        var stageCards = m_stage.cardsParent;
        for (int slot = 0; slot < cardRoot.Length && slot < kSlotCount; slot++)
        {
            if (template != null)
            {
                m_cards[slot] = m_stage.Spawn(template, cardRoot[slot]);
                m_cardAnims[slot] = m_cards[slot]!.Get<Animator>() ?? cardRoot[slot].Entity.GetInChildren<Animator>();
            }

            if (stageCards != null)
            {
                // The copy hangs under its root and so goes into the stage's back with it.
                cardRoot[slot].SetParent(stageCards, keepWorld: false);
            }
        }

        foreach (var card in m_attackData?.user_deck ?? [])
        {
            // The server's pos 1 becomes slot 0 and pos 0 becomes slot 1; a pos such as 6 would
            // overrun the arrays and is passed over.
            int slot = SlotOf(card.pos);
            if (slot is < 0 or >= kSlotCount)
            {
                continue;
            }

            m_slotCards[slot] = card;
            // A card without hits still holds its slot and takes its turn, with points and level
            // left at 0 on a fresh scene.
            if (card.attack_result.Count > 0)
            {
                (m_attackPoints[slot], m_attackLevels[slot]) = (PointsOf(card), LevelOf(card));
            }

            if (m_cards[slot].OrNull() is { } copy)
            {
                ShowCard(copy, slot, card.card_id);
            }
        }

        // This waits for the whole deck, since only then is it known which slots stayed empty and
        // which levels are special.
        for (int slot = 0; slot < kSlotCount; slot++)
        {
            // A slot that the attack left without a card stays empty.
            if (m_slotCards[slot] == null)
            {
                m_cards[slot].SetShown(false);
            }
            else if (IsSpecial(m_attackLevels[slot]) && m_cards[slot].OrNull() is { } copy)
            {
                m_stage.Spawn(m_stage.Common(m_tokkoEffectPrefabName), copy.Transform);
            }
        }
    }

    private void ShowCard(Entity copy, int slot, int cardId)
    {
        copy.Transform.Find("label_leader")?.Entity.SetActive(slot == kSlotLeader);
        copy.Transform.Find("label_guest")?.Entity.SetActive(slot == kSlotGuest);
        if (copy.Transform.Find("cardImage")?.Entity.Get<Image>() is { } image)
        {
            // The sprite comes through a callback, by which time the image may be gone, so it is
            // tested again before the write.
            CardMaster.GetCardImageSprite(cardId, this, sprite =>
            {
                if (sprite != null && image != null)
                {
                    image.Sprite = sprite;
                }
            });
        }
    }
}

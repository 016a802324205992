/*
 * Fills the details popup for an owned card, a friend's card or one that nobody owns, through its
 * single entry SetParamFromMasterId. The icon and the CardDataSetter do most of the drawing, and
 * the marks for reached limits are decided here. Disabling the popup destroys it, so each opening
 * needs a new instance, which CardIcon creates.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>The popup with one card's details. It is gone once it has closed.</summary>
public sealed class CardInformation : Component
{
    private static readonly Color MAX_COLOR = new(1, 0, 1);

    [Stored] internal CardIcon m_CardIcon = null!;
    [Stored] internal TextLabel m_cardName = null!;
    [Stored] internal CardDataSetter m_cardSetter = null!;
    [Stored] internal Entity m_limitOver = null!;
    [Stored] internal Entity m_levelMax = null!;
    [Stored] internal TextLabel m_levelMaxText = null!;
    [Stored] internal Entity m_reinforceMax = null!;

    /// <param name="cardData">Null for a card that nobody owns.</param>
    public void SetParamFromMasterId(int masterId, CardData? cardData, bool isMyCard)
    {
        if (CardMaster.Get(masterId) is not { } master)
        {
            return;
        }

        // Keeps the popup's own icon from opening another popup.
        m_CardIcon.isInfo = false;
        m_cardName.Text = CardMaster.GetCardNameWithActorName(masterId);
        if (cardData == null)
        {
            m_CardIcon.SetParamSampleCard(masterId);
            m_cardSetter.SetMasterData(master);
        }
        else
        {
            // Used for the player's own card too: the icon then shows exactly this cardData and
            // does no lookup.
            m_CardIcon.SetParamFriendCard(cardData);
            m_cardSetter.SetCardData(cardData, !isMyCard);
        }

        // The lowest rarity never gets this mark, as its level cap cannot be raised. A card nobody
        // owns gets it only in the gacha, where it is shown fully grown.
        m_limitOver.SetActive(master.rarity != CSDEF.CARD.CARD_RARE_N
            && (cardData?.isMaxLimitOverCount ?? CardDataSetter.showsFullyGrown));
        m_reinforceMax.SetActive(cardData is { isMaxReinforceCount: true });
        // Without cardData the mark is shown in every scene.
        m_levelMax.SetActive(cardData?.isLevelMax ?? true);
        if (m_levelMax.ActiveSelf)
        {
            m_levelMaxText.Color = MAX_COLOR;
        }
    }

    protected override void OnDisable() => Entity.Destroy();
}

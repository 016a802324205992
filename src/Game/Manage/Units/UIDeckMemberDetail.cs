/*
 * Shows one member of the unit with her cards and lets the player change them. SetChangeDeckOrder
 * picks the member and turns the 3D view to her, PopupCardList remembers the slot and opens the
 * list, and ChangeCard takes the answer. The panel belongs to a place and not to a member: a main
 * card of another idol brings that idol here, and m_deckData then changes to her. Changes go
 * straight into the unit and raise s_isDeckChange, and Reset redraws the panel.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// One member of the unit close up: her statuses and card slots beside her 3D idol. A slot's card is changed in the
/// card list; the member can also put on her main card's outfit, or go to the dressing room.
/// </summary>
public sealed class UIDeckMemberDetail : Component
{
    [Stored] internal Image m_actorIcon = null!;
    [Stored] internal UIActorStatus m_actorStatus = null!;
    [Stored] internal TextLabel m_scoreBonus = null!;

    /// <summary>One a card slot, in slot order.</summary>
    [Stored] internal TextLabel[] m_cardLv = [];

    /// <summary>Its text is a format for the share of a sub card's points, in percent.</summary>
    [Stored] internal TextLabel m_subPercent = null!;
    [Stored] internal CommonPopupLoader m_cardPopup = null!;
    [Stored] internal ActorStatusSetter m_statusSetter = null!;
    [Stored] internal ActorEquipSetter m_equipSetter = null!;

    /// <summary>The parts of the unit screen that make way for the close-up while it is open.</summary>
    [Stored] internal Entity[] m_coveredParts = [];

    /// <summary>Told when the panel closes, so that the unit screen shows the unit again.</summary>
    [Stored] internal StoredEvent m_onClose = new();

    /// <summary>
    /// Which covered parts were on when the panel opened, so that closing does not turn on one that
    /// was off.
    /// </summary>
    private bool[] m_coveredShown = [];
    private string m_scoreBonusText = "{0}";
    private int m_deckOrder;
    /// <summary>
    /// The slot that the open card list is for: 0 is the main card, higher ones are sub cards.
    /// </summary>
    private int m_changeCardSlotId;
    private DeckSet m_deckSet = null!;
    private DeckData m_deckData = null!;
    private UIDeck3dActor? m_3dActor;

    /// <summary>
    /// Follows the place on display, so it stays the same when two members swap.
    /// </summary>
    private int entryPos => UIDeck.EntryPosOf(m_deckOrder);

    public void SetChangeDeckOrder(int deckOrder, Entity bg3dActor)
    {
        m_deckOrder = deckOrder;
        m_deckSet = Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!;
        m_deckData = m_deckSet.GetData(entryPos)!;
        m_3dActor = bg3dActor.Get<UIDeck3dActor>();
        m_3dActor.OrNull()?.SetActorZoomMode(entryPos);
        Reset();
    }

    public void PopupCardList(int cardSlotId)
    {
        m_changeCardSlotId = cardSlotId;
        m_cardPopup.SetActive(true);
        if (m_cardPopup.addObject.OrNull()?.Get<PopupChangeCardList>() is { } list)
        {
            list.SetCardSlot(entryPos, cardSlotId);
            // Assigned rather than added, so a list opened again still answers once.
            list.decideHandler = ChangeCard;
        }
    }

    public void ChangeDressFromCard()
    {
        // Without an idol or a main card there is no outfit to take.
        if (m_deckData.actorId == 0 || m_deckData.mainCardId == 0)
        {
            return;
        }

        m_deckData.SetCoordinateByCardId(m_deckData.mainCardId, noCheck: true);
        // The model is built from the member's data, so a new outfit needs a new idol.
        m_3dActor.OrNull()?.InstantiateActor(entryPos);
        UIDeck.s_isDeckChange = true;
        Reset();
    }

    public void MoveDressingRoom()
    {
        Work.homeData.backSceneList.Add(HomeData.BackScene.DeckToDress);
        Work.homeData.studioActorId = m_deckData.actorId;
        SceneManager.Load(SceneNames.DressingRoom);
    }

    public void CloseDetail()
    {
        // The block is entered under this entity's name and taken out again in OnDisable.
        ButtonEx.AddBlockList(Entity.Name);
        m_3dActor.OrNull()?.SetActorZoomMode(-1);
        Entity.SetActive(false);
        m_onClose.Invoke();
    }

    /// <summary>Puts a card into the slot being changed; 0 empties it.</summary>
    public void ChangeCard(int cardId)
    {
        // A card may be held only once, so one that serves as a sub card is taken off its holder
        // first. A main card is left alone here; the swap below can bring it along with its idol.
        if (m_deckSet.ContainsCard(cardId) && !m_deckSet.ContainsMainCard(cardId))
        {
            foreach (DeckData holder in m_deckSet)
            {
                holder.TakeOffCard(cardId);
            }
        }

        DeckData member = m_deckData;
        // Card 0 belongs to no idol, so emptying a slot does not change the member.
        int newActorId = CardMaster.Get(cardId)?.actorId ?? 0;
        // Only the main card decides who stands in the place; a sub slot takes cards of any idol.
        if (m_changeCardSlotId == 0 && newActorId != 0 && newActorId != member.actorId)
        {
            if (m_deckSet.GetDataFromActor(newActorId) is { } other)
            {
                // The idol is already in the unit, so the two trade places. With the member at 2
                // and the other at 4, the member goes to 4 and the other to 2, and the 3D idols of
                // slots 3 and 1 swap.
                int otherPos = other.entryPos;
                (member.entryPos, other.entryPos) = (otherPos, member.entryPos);
                m_3dActor.OrNull()?.SwapActor(member.entryPos - 1, other.entryPos - 1);
                // The panel stays with the place, so from here on it shows and changes the idol
                // who has moved in.
                member = m_deckData = other;
            }
            else
            {
                // She is not in the unit yet, so she replaces the member. The data has to be set
                // before the 3D idol is built from it.
                member.SetDataByCardId(cardId);
                m_3dActor.OrNull()?.InstantiateActor(entryPos);
            }
        }

        // Written to whoever stands in the place now, which after a swap is the other member.
        member.cardId[m_changeCardSlotId] = cardId;
        UIDeck.s_isDeckChange = true;
        Reset();
    }

    protected override void OnCreate()
    {
        // Rounds up to whole percents: a rate of 0.125 would show as 13. The label is both format
        // and result, so it can be filled in only once.
        m_subPercent.Text = string.Format(
            CultureInfo.InvariantCulture, m_subPercent.Text, (int)MathF.Ceiling(UserDeck.subCardPointRate * 100));
        // Kept because Reset overwrites the label with the finished text.
        m_scoreBonusText = m_scoreBonus.Text;
    }

    protected override void OnStart() => PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_DECK_CARD);

    protected override void OnEnable()
    {
        // Has to be noted before the next line hides the parts.
        m_coveredShown = Array.ConvertAll(m_coveredParts, part => part.ActiveSelf);
        Array.ForEach(m_coveredParts, part => part.SetActive(false));
    }

    protected override void OnDisable()
    {
        ButtonEx.RemoveBlockList(Entity.Name);
        // Goes by what was noted, so nothing is touched if the panel never opened.
        for (int i = 0; i < m_coveredShown.Length; i++)
        {
            m_coveredParts[i].SetActive(m_coveredShown[i]);
        }
    }

    private void Reset()
    {
        m_statusSetter.SetActorData(m_deckData);
        m_equipSetter.SetActorData(m_deckData);
        int actorId = m_deckData.actorId;
        float bonus = m_deckData.actorData?.levelBonus ?? 0;
        m_scoreBonus.Text = string.Format(CultureInfo.InvariantCulture, m_scoreBonusText, bonus);
        m_actorStatus.SetActor(actorId);
        // Hidden until the new icon has loaded, so that the previous idol's head does not show
        // beside this member.
        m_actorIcon.Enabled = false;
        ActorMaster.GetIconChibiHead(actorId, this, m_actorIcon.ShowLoaded);
        for (int slot = 0; slot < m_cardLv.Length; slot++)
        {
            // The main slot comes on top of the sub slots, hence the <=: with three sub slots
            // open, 0 to 3 can be tapped. Slots without an icon are passed over.
            if (slot <= Work.userDeck.subCardSlotNum && slot < m_equipSetter.cardIcon.Count)
            {
                m_equipSetter.cardIcon[slot].SetClickReturnIntDelegate(PopupCardList, slot);
            }

            int cardId = m_deckData.cardId[slot];
            // An empty slot shows nothing, and a card missing from the player's list shows level
            // 0.
            m_cardLv[slot].Text = cardId < 1 ? "" : $"LV{Work.cardDataList.GetData(cardId)?.level ?? 0}";
        }
    }
}

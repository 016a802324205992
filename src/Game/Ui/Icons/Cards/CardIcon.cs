/*
 * Draws a card's picture with its marks and figures, and opens the details popup. SetMasterId in
 * the base class drives it: id 0 leads to SetEmpty, any other to SetData, which finds the records,
 * and then to SetImage, which starts the load and sets the type and rarity marks from them.
 * cardData holds one individual card's figures and m_masterData the table record; isPlayerCard
 * decides whether SetData looks cardData up or keeps what ShowOther stored. A screen that wants
 * the level or a status must ask after SetMasterId, because SetData puts the reinforce count in
 * their shared place.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>A card with its marks. A long press opens its details.</summary>
public sealed class CardIcon : IconBase, IPointerLongPressHandler
{
    [Stored] internal Entity[] m_paramType = [];
    [Stored] internal Entity[] m_rarity = [];

    /// <summary>Indexed by <see cref="CardStatus"/>.</summary>
    [Stored] internal Sprite[] m_statusIconSprite = [];
    [Stored] internal Entity m_mainEquiped = null!;
    [Stored] internal Entity m_subEquiped = null!;
    [Stored] internal Image m_actorIcon = null!;
    [Stored] internal Entity? m_eventSPIcon;
    [Stored] internal TextLabel m_reinforce = null!;
    [Stored] internal Entity m_lv = null!;
    [Stored] internal TextLabel m_lvNum = null!;
    [Stored] internal Entity m_cardStatus = null!;
    [Stored] internal Image m_statusIcon = null!;
    [Stored] internal TextLabel m_statusText = null!;
    [Stored] internal Sprite m_lockImg = null!;
    /// <summary>
    /// The popup's template. When it is null, neither click nor long press opens anything.
    /// </summary>
    [Stored] internal Entity? m_CardInformation;

    /// <summary>Shows the large picture, which bears no figures and no unit marks.</summary>
    [Stored] internal bool m_isCardBig;

    private Entity? m_CardInformationObject;
    /// <summary>
    /// The last record SetData looked for. SetEmpty does not clear it.
    /// </summary>
    private CardRecord? m_masterData;

    public enum EquipedSlot
    {
        Main,
        Sub,
    }

    /// <summary>
    /// The order is also the index into m_statusIconSprite, so a member added in the middle shifts
    /// the sprites of those after it.
    /// </summary>
    public enum CardStatus
    {
        None,
        Level,
        Total,
        Vocal,
        Dance,
        Power,
        Life,
    }

    /// <summary>
    /// False keeps click and long press from opening the popup, as on the icon inside the popup
    /// itself.
    /// </summary>
    public bool isInfo { get; set; } = true;

    /// <summary>Whether the id is looked up among the player's own cards.</summary>
    public bool isPlayerCard { get; set; } = true;

    /// <summary>Null for a sample.</summary>
    public CardData? cardData { get; private set; }

    /// <summary>
    /// Null data becomes id 0, which empties the icon.
    /// </summary>
    public void SetParamFriendCard(CardData? data) => ShowOther(data, data?.cardId ?? 0);

    /// <summary>Shows a card that nobody owns.</summary>
    public void SetParamSampleCard(int masterId) => ShowOther(null, masterId);

    public void SetLock()
    {
        // Emptying comes first because it puts the "none" picture in m_image, which would cover
        // the lock. With id 0 the popup cannot open either.
        SetMasterId(0);
        m_image.ShowLoaded(m_lockImg);
    }

    /// <summary>Without a record only hiding does anything.</summary>
    public void SetParamTypeVisible(bool flg)
    {
        if (m_masterData != null || !flg)
        {
            ShowOnly(m_paramType, flg ? m_masterData?.paramType : null);
        }
    }

    /// <summary>Rarity 1 is the first mark. Without a record the marks stand as they were.</summary>
    public void SetRarityVisible(bool flg)
    {
        if (m_masterData != null)
        {
            ShowOnly(m_rarity, flg ? m_masterData.rarity - 1 : null);
        }
    }

    /// <summary>
    /// Needs an individual card: a sample has no cardData, so its mark stays hidden.
    /// </summary>
    public void SetEventSPVisible(bool flg) => m_eventSPIcon.SetShown(flg && cardData is { isEventSP: true });

    public void SetReinforceVisible(bool value)
    {
        if (value)
        {
            SetReinforceVisible(cardData?.reinforceCount ?? 0);
        }
        else
        {
            SetFigure(m_reinforce.Entity, false);
        }
    }

    public void SetReinforceVisible(int num)
    {
        m_reinforce.Text = $"+{num}";
        // Two steps on purpose: the first call clears the level and the status out of the shared
        // place, the second decides whether the count itself stays. With num 3 and a card, "+3"
        // remains; with num 0, or without a card, the place ends up empty.
        SetFigure(m_reinforce.Entity, true);
        SetFigure(m_reinforce.Entity, num > 0 && cardData != null);
    }

    public void SetLevelVisible(bool flg)
    {
        m_lvNum.Text = $"{cardData?.level}";
        SetFigure(m_lv, flg && cardData != null);
    }

    /// <summary>Without a card record a badge that is shown has nothing to say and hides nothing.</summary>
    public void SetCardStatusVisible(bool flg, CardStatus type)
    {
        if (flg && cardData == null)
        {
            if (!m_isCardBig)
            {
                m_cardStatus.SetActive(true);
            }

            return;
        }

        SetFigure(m_cardStatus, flg);
        if (cardData is { } card)
        {
            // Runs when hiding too, so with a card set the sprite array needs an entry for
            // whatever type is passed. None and Level leave the text as it was.
            m_statusIcon.Sprite = m_statusIconSprite[(int)type];
            m_statusText.Text = type switch
            {
                CardStatus.Total => $"{card.totalPoint}",
                CardStatus.Vocal => $"{card.vocalPoint}",
                CardStatus.Dance => $"{card.dancePoint}",
                CardStatus.Power => $"{card.powerPoint}",
                CardStatus.Life => $"{card.lifePoint}",
                _ => m_statusText.Text,
            };
        }
    }

    /// <param name="type">An <see cref="EquipedSlot"/>.</param>
    /// <param name="actorId">The idol who carries the card; 0 leaves the small face as it is.</param>
    public void SetEquipedVisible(bool flg, int type, int actorId)
    {
        if (m_isCardBig)
        {
            return;
        }

        // A type that is neither slot, such as the -1 passed by the overload below, hides both
        // marks.
        m_mainEquiped.SetActive(flg && type == (int)EquipedSlot.Main);
        m_subEquiped.SetActive(flg && type == (int)EquipedSlot.Sub);
        if (flg && actorId > 0)
        {
            ActorMaster.GetIconChibiHeadMini(actorId, this, Into(m_actorIcon));
        }
    }

    /// <summary>Showing leaves the unit marks alone: they take the slot and the idol, which only the overload has.</summary>
    public override void SetEquipedVisible(bool value)
    {
        base.SetEquipedVisible(value);
        if (value)
        {
            Log.Info("use overload");
        }
        else
        {
            SetEquipedVisible(false, -1, 0);
        }
    }

    /// <summary>
    /// The lambda drops the bool result, which the delegate type does not accept. The listener is
    /// added to those already there.
    /// </summary>
    public void SetClickCardInfo() => SetClickDelegate(() => TryOpenInformation());

    public void OnPointerLongPress(PointerLongEventData eventData)
    {
        // The sound is played only when a popup really opened.
        if (TryOpenInformation())
        {
            SoundLongPress(eventData);
        }
    }

    protected override void SetData()
    {
        // For a friend's card or a sample the lookup is skipped, and cardData stays as ShowOther
        // set it.
        if (isPlayerCard)
        {
            cardData = Work.cardDataList.GetData(masterId);
        }

        m_masterData = cardData?.master ?? CardMaster.Get(masterId);
        if (m_masterData != null)
        {
            actorId = m_masterData.actorId;
            // Takes the shared place for the reinforce count each time a known card is set, hiding
            // a level or status shown earlier.
            SetReinforceVisible(true);
            SetEventSPVisible(true);
        }
    }

    protected override void SetImage()
    {
        // Either load may finish after the icon has moved on to another card; Into drops such a
        // late picture.
        _ = m_isCardBig
            ? CardMaster.GetCardImageSprite(masterId, this, Into(m_image))
            : CardMaster.GetIconSprite(masterId, this, Into(m_image));
        SetParamTypeVisible(true);
        SetRarityVisible(true);
    }

    protected override void SetEmpty()
    {
        base.SetEmpty();
        cardData = null;
        // m_masterData still holds the previous card here, and SetRarityVisible needs that:
        // without a record it would leave the old rarity marks lit.
        SetParamTypeVisible(false);
        SetRarityVisible(false);
        SetEventSPVisible(false);
        // A count of 0 clears the whole shared place, level and status included.
        SetReinforceVisible(0);
    }

    private static void ShowOnly(Entity[] marks, int? index)
    {
        for (int i = 0; i < marks.Length; i++)
        {
            // A null index equals no i, so it hides all the marks, as does an index beyond the
            // array.
            marks[i].SetActive(i == index);
        }
    }

    private void ShowOther(CardData? data, int id)
    {
        // Both values must be in place before SetMasterId, whose call to SetData reads them. The
        // flag stays false until a caller sets it again.
        isPlayerCard = false;
        cardData = data;
        SetMasterId(id);
    }

    /// <summary>The reinforce count, the level and the status share one place: showing one hides the others.</summary>
    private void SetFigure(Entity figure, bool shown)
    {
        if (m_isCardBig)
        {
            return;
        }

        // Only showing touches the other figures; hiding one does not bring another back.
        if (shown)
        {
            m_reinforce.SetShown(false);
            m_lv.SetActive(false);
            m_cardStatus.SetActive(false);
        }

        figure.SetActive(shown);
    }

    private bool TryOpenInformation()
    {
        // m_CardInformationObject blocks a second popup while one is open. It is not reset when
        // the popup closes, so reopening relies on a destroyed Entity comparing equal to null.
        if (masterId == 0 || !isInfo || m_CardInformation == null || m_CardInformationObject != null)
        {
            return false;
        }

        m_CardInformationObject = m_CardInformation.InstantiateUnder(SceneManager.sceneRoot);
        // Filled before it is activated, so the popup does not appear with the template's
        // contents.
        m_CardInformationObject.Require<CardInformation>().SetParamFromMasterId(masterId, cardData, isPlayerCard);
        m_CardInformationObject.SetActive(true);
        return true;
    }
}

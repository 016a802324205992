using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Shows one member of a unit with her cards and outfit. A layout binds only the parts it has.</summary>
public sealed class ActorEquipSetter : Component
{
    /// <summary>Her picture, which stands in when she has no model.</summary>
    [Stored] internal Image? m_actorImage;
    [Stored] internal ActorName? m_actorName;
    [Stored] internal TextLabel? m_actorNameText;
    [Stored] internal Entity? m_skillIcon;
    [Stored] internal UIEmotionIcon? m_emoteIcon;

    /// <summary>The main card, then the sub cards.</summary>
    [Stored] internal CardIcon[] m_cardIcon = [];

    /// <summary>A small mark for each sub slot.</summary>
    [Stored] internal Image[] m_subCardIcon = [];

    /// <summary>The marks of a filled slot and of a locked one.</summary>
    [Stored] internal Sprite[] m_subCardIconSprite = [];
    [Stored] internal DressIcon? m_dressIcon;
    [Stored] internal AccessoryIcon[] m_acceIcon = [];

    public IReadOnlyList<CardIcon> cardIcon => m_cardIcon;

    public DressIcon? dressIcon => m_dressIcon;

    public void SetActor(int deckNo, int actorId) =>
        SetActorData(Work.userDeck.GetDeck(deckNo)?.GetDataFromActor(actorId));

    public void SetActorData(DeckData? deckData)
    {
        Entity.SetActive(deckData?.actorData != null);
        if (deckData?.actorData is not { } idol)
        {
            SetEmpty();
            return;
        }

        m_actorName.OrNull()?.SetActorName(idol.actorId);
        m_actorNameText.SetText(idol.name);
        m_skillIcon.SetShown(idol.IsAppealSkill());
        m_emoteIcon.OrNull()?.SetActor(idol.actorId);
        if (m_actorImage.OrNull() is { } picture)
        {
            picture.SetShown(!ActorContext.HasModel(idol.actorId));
            picture.ShowLoaded(ActorMaster.GetIllustSpriteSync(idol.actorId));
        }

        foreach ((int slot, CardIcon icon) in m_cardIcon.Index())
        {
            if (slot > Work.userDeck.subCardSlotNum)
            {
                icon.SetLock();
                icon.ResetClickDelegate();
            }
            else
            {
                icon.SetMasterId(deckData.cardId[slot]);
            }
        }

        foreach ((int sub, Image mark) in m_subCardIcon.Index())
        {
            bool isLocked = sub >= Work.userDeck.subCardSlotNum;
            mark.Sprite = m_subCardIconSprite[isLocked ? 1 : 0];
            mark.SetShown(isLocked || deckData.cardId[sub + 1] > 0);
        }

        Wear(m_dressIcon, deckData.coordinate.costumeId);
        foreach ((int slot, AccessoryIcon icon) in m_acceIcon.Index())
        {
            Wear(icon, deckData.coordinate.accessoryId.ElementAtOrDefault(slot));
        }
    }

    /// <summary>Leaves no thing of the member shown before.</summary>
    private void SetEmpty()
    {
        m_actorImage.SetShown(false);
        m_actorName.OrNull()?.SetActorName(0);
        m_actorNameText.SetText("");
        Array.ForEach(m_cardIcon, icon => icon.SetMasterId(0));
        m_dressIcon.OrNull()?.SetMasterId(0);
        Array.ForEach(m_acceIcon, icon => icon.SetMasterId(0));
    }

    private static void Wear(WearIcon? icon, int id)
    {
        icon.OrNull()?.SetMasterId(id);
        icon.OrNull()?.SetActorIconVisible(false);
    }
}

using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Shows one member of a unit: her picture, her name and her main card.</summary>
public sealed class ActorEquipSetter : Component
{
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal TextLabel m_actorNameText = null!;
    [Stored] internal Image m_cardImage = null!;

    public void SetActorData(DeckData? deckData)
    {
        ActorData? idol = deckData?.actorData;
        Entity.SetActive(idol != null);
        if (deckData != null && idol != null)
        {
            m_actorNameText.Text = idol.name;
            m_actorImage.Sprite = ActorMaster.GetIllustSpriteSync(deckData.actorId);
            CardMaster.GetIconSprite(deckData.mainCardId, this, sprite => m_cardImage.Sprite = sprite);
        }
    }
}

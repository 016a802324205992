using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>An idol of the production: her best card, her name and her mood.</summary>
public sealed class PopupRozororuvProductionInfoItem : Component
{
    [Stored] internal CardIcon m_cardBase = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal UIEmotionIcon m_emoteIcon = null!;

    public void SetActor(int actorId, int cardId)
    {
        m_cardBase.SetMasterId(cardId);

        m_name.Text = Work.actorDataList.GetActorData(actorId)?.name ?? "";
        m_emoteIcon.SetActor(actorId);
    }
}

/*
 * Shows the current and the chosen card side by side and marks how life, total, vocal, dance and
 * power would move. SetChangeCard looks both cards up by id, fills the two card views and hands
 * each pair of figures to SetDiffIcon. It changes no slot; it only displays.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The card in a slot beside the one that would take its place, with a mark for each figure that changes.</summary>
public sealed class PopupChangeCardConfirm : Component
{
    [Stored] internal CardDataSetter m_oldCard = null!;
    [Stored] internal CardDataSetter m_newCard = null!;
    [Stored] internal TextLabel m_newActorName = null!;
    [Stored] internal Entity m_newActorNamePlate = null!;
    [Stored] internal Entity m_actorChangeAlert = null!;
    [Stored] internal Image m_diffTotalIcon = null!;
    [Stored] internal Image m_diffLifeIcon = null!;
    [Stored] internal Image m_diffVocalIcon = null!;
    [Stored] internal Image m_diffDanceIcon = null!;
    [Stored] internal Image m_diffPowerIcon = null!;
    [Stored] internal Sprite m_upIcon = null!;
    [Stored] internal Sprite m_downIcon = null!;

    public void SetChangeCard(int nowCardId, int newCardId, bool isMainCard)
    {
        CardData? now = Work.cardDataList.GetData(nowCardId);
        CardData? chosen = Work.cardDataList.GetData(newCardId);
        m_oldCard.SetCardData(now, false);
        m_newCard.SetCardData(chosen, false);
        // A card that is not found counts as 0 in each figure, so against an empty slot any figure
        // above 0 gets the up mark.
        SetDiffIcon(m_diffLifeIcon, now?.lifePoint ?? 0, chosen?.lifePoint ?? 0);
        SetDiffIcon(m_diffTotalIcon, now?.totalPoint ?? 0, chosen?.totalPoint ?? 0);
        SetDiffIcon(m_diffVocalIcon, now?.vocalPoint ?? 0, chosen?.vocalPoint ?? 0);
        SetDiffIcon(m_diffDanceIcon, now?.dancePoint ?? 0, chosen?.dancePoint ?? 0);
        SetDiffIcon(m_diffPowerIcon, now?.powerPoint ?? 0, chosen?.powerPoint ?? 0);
        // The idol alert needs a card already in the slot, a main slot and a different idol;
        // filling an empty slot or changing a sub card raises none.
        bool isNewIdol = now != null && isMainCard && now.actorId != chosen?.actorId;
        m_actorChangeAlert.SetActive(isNewIdol);
        m_newActorNamePlate.SetActive(isNewIdol);
        if (isNewIdol)
        {
            m_newActorName.Text = ActorMaster.Get(chosen?.actorId ?? 0)?.name ?? "";
        }
    }

    /// <summary>Hidden for equal values, else the up or the down mark.</summary>
    public void SetDiffIcon(Image icon, int nowPoint, int newPoint)
    {
        // Going from 1200 to 1150 shows the down mark. For equal values the old sprite stays on
        // the hidden image.
        icon.Enabled = nowPoint != newPoint;
        if (nowPoint != newPoint)
        {
            icon.Sprite = newPoint > nowPoint ? m_upIcon : m_downIcon;
        }
    }
}

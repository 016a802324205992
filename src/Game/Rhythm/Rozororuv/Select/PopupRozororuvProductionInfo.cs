using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>What the production's power is made of: each idol with her best card and her mood.</summary>
public sealed class PopupRozororuvProductionInfo : Component
{
    [Stored] internal PopupRozororuvProductionInfoItem m_item = null!;
    [Stored] internal Transform m_list = null!;

    protected override void OnEnable()
    {
        foreach (Transform row in m_list.Children.ToArray())
        {
            row.Entity.Destroy();
        }

        // The best cards as the production power was last worked out, in the order of the idols.
        int[] cards = Work.userData.productionPowerCardList;
        foreach ((int index, var actor) in Work.actorDataList.Index())
        {
            Entity row = m_item.Entity.Clone(m_list);
            row.SetActive(true);
            row.Require<PopupRozororuvProductionInfoItem>().SetActor(actor.actorId, cards.ElementAtOrDefault(index));
        }
    }
}

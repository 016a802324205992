using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Ui;

/// <summary>Filters the offers of the exchange shop by what they give, and sorts them.</summary>
public sealed class ShopSortController : SortController
{
    /// <summary>The bit of the idol filter for goods of no idol. Those of the idols follow it.</summary>
    private const int kNoActorBit = 1;

    private List<ExchangeShopLineupList.Data> m_rawData = [];

    /// <summary>The bits of the kind filter.</summary>
    public enum KindFilter
    {
        All,
        Item,
        Card,
        Dress,
        Acce,
        Pause,
        Face,
        Back,
    }

    public enum SortOrder
    {
        Normal,
        Unsold,
    }

    /// <summary>The ids of the offers. One is listed once for each chosen kind that it holds.</summary>
    public List<int> sortedData { get; private set; } = [];

    public SortOrder selectedSort { get; private set; }

    public void SetParam(string pageKey, IEnumerable<ExchangeShopLineupList.Data> lineup)
    {
        m_rawData = [.. lineup];
        OpenPage(pageKey);
        execSort();
        UpdateBtnLabel();
    }

    public ExchangeShopLineupList.Data? GetSortedData(int index) =>
        index >= 0 && index < sortedData.Count ? m_rawData.Find(offer => offer.shop_id == sortedData[index]) : null;

    private protected override void execSort()
    {
        BitFlag kinds = FilterToggles.Read(OptionData.KindFilterKey(m_pageKey));
        BitFlag actors = storedActors;
        IEnumerable<ExchangeShopLineupList.Data> offers = m_rawData;
        if (!kinds[FilterToggles.kAllBit])
        {
            offers = Enum.GetValues<KindFilter>()
                .Where(kind => kinds[(int)kind])
                .SelectMany(kind => m_rawData.Where(offer => offer.item_list.Exist(goods => KindOf(goods) == kind)));
        }

        if (!actors[FilterToggles.kAllBit])
        {
            offers = offers.SelectMany(offer => Enumerable.Range(0, ActorMaster.Count + 1)
                .Where(actorId => actors[kNoActorBit + actorId])
                .Where(actorId => offer.item_list.Exist(goods => ActorOf(goods) == actorId))
                .Select(_ => offer));
        }

        selectedSort = (SortOrder)storedSort;
        sortedData = listSort(offers, selectedSort);
    }

    /// <summary>
    /// By shop id; Unsold puts what can still be bought first, and what is sold out after it, each by shop id.
    /// </summary>
    private static List<int> listSort(IEnumerable<ExchangeShopLineupList.Data> offers, SortOrder sortKey) =>
    [
        .. offers.OrderBy(offer => sortKey == SortOrder.Unsold && offer.isSoldOut)
            .ThenBy(offer => offer.shop_id)
            .Select(offer => offer.shop_id),
    ];

    private static KindFilter? KindOf(ExchangeShopLineupItemList.Data goods) => goods.kind switch
    {
        REWARD_KIND_ITEM => KindFilter.Item,
        REWARD_KIND_CARD => KindFilter.Card,
        REWARD_KIND_COSTUME => KindFilter.Dress,
        REWARD_KIND_ACCESSORY => KindFilter.Acce,
        REWARD_KIND_GAME_ACHIEVEMENT => GameAchievementMaster.Get(goods.item_id)?.kind switch
        {
            KIND_ACTOR_MOTION => KindFilter.Pause,
            KIND_ACTOR_FACIAL => KindFilter.Face,
            KIND_BACK_GROUND or KIND_BACK_PANEL_PAPER => KindFilter.Back,
            _ => null,
        },
        _ => null,
    };

    private static int ActorOf(ExchangeShopLineupItemList.Data goods) => goods.kind switch
    {
        REWARD_KIND_CARD => CardMaster.Get(goods.item_id)?.actorId,
        REWARD_KIND_COSTUME => DressMaster.Get(goods.item_id)?.actorId,
        REWARD_KIND_ACCESSORY => AccessoryMaster.Get(goods.item_id)?.actorId,
        REWARD_KIND_GAME_ACHIEVEMENT or REWARD_KIND_TITLE
            when GameAchievementMaster.Get(goods.item_id) is { kind: not KIND_PROFILE } unlock => unlock.GetActorId(),
        _ => null,
    } ?? 0;
}

/*
 * Keeps the shop's offers sorted for display. An import lets the base class fill the list and then
 * reorders it in place. Each offer judges from its own fields whether it is sold out or within its
 * sale period, and carries a nested list of what it gives.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The offers of the exchange shop, the highest <c>sort</c> first.</summary>
public sealed class ExchangeShopLineupList : ReplacedDataList<ExchangeShopLineupList.Data>
{
    public override void Import(CommandResult[] results)
    {
        base.Import(results);
        // The sorted copy must be complete before the list is cleared, because the query reads
        // from that same list. Offers with equal sort keep their order, as the sort is stable.
        Data[] ordered = [.. m_list.OrderByDescending(offer => offer.sort)];
        m_list.Clear();
        m_list.AddRange(ordered);
    }

    public sealed class Data : IBaseDataListItem
    {
        [AnswerKey] public int shop_id;
        [AnswerKey] public int shop_group_id;
        [AnswerKey] public string name = "";
        [AnswerKey] public int price;
        [AnswerKey] public int before_price;
        [AnswerKey] public string description = "";

        /// <summary>How often the offer can be taken; 0 for no limit.</summary>
        [AnswerKey] public int limit_num;
        [AnswerKey] public int limit_pattern;
        [AnswerKey] public DateTime start_time;
        [AnswerKey] public DateTime end_time;
        [AnswerKey] public int sort;
        [AnswerKey] public bool is_open;
        [AnswerKey] public int rest_num;
        [AnswerKey] public int payment_item_id;

        /// <summary>What one exchange gives.</summary>
        [AnswerKey] public ExchangeShopLineupItemList item_list { get; } = new();

        /// <summary>
        /// With limit_num 3 the offer is sold out once rest_num reaches 0; with limit_num 0
        /// rest_num is ignored.
        /// </summary>
        public bool isSoldOut => limit_num >= 1 && rest_num < 1;

        /// <summary>
        /// The start belongs to the period, the end does not.
        /// </summary>
        public bool ValidateTime(DateTime time) => start_time <= time && time < end_time;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);
    }
}

public sealed class ExchangeShopLineupItemList : ReplacedDataList<ExchangeShopLineupItemList.Data>
{
    public sealed class Data : IBaseDataListItem
    {
        /// <summary>A kind of <see cref="CSDEF.REWARD"/>.</summary>
        [AnswerKey] public int kind;
        [AnswerKey("id", "item_id")] public int item_id;
        [AnswerKey] public int num;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);
    }
}

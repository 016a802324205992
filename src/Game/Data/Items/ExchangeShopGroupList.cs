using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The groups of the exchange shop, the highest <c>sort</c> first.</summary>
public sealed class ExchangeShopGroupList : ReplacedDataList<ExchangeShopGroupList.Data>
{
    public override void Import(CommandResult[] results)
    {
        base.Import(results);
        Data[] ordered = [.. m_list.OrderByDescending(group => group.sort)];
        m_list.Clear();
        m_list.AddRange(ordered);
    }

    public sealed class Data : IBaseDataListItem
    {
        [AnswerKey] public int shop_group_id;
        [AnswerKey] public string name = "";

        /// <summary>The banner of an event's group; below 1 for a group that is always there.</summary>
        [AnswerKey] public int image_id;
        [AnswerKey] public int sort;
        [AnswerKey] public DateTime start_time;
        [AnswerKey] public DateTime end_time;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);
    }
}

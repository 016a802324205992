/*
 * Keeps the rankings under their ranking_id, each record filled from a server answer through
 * AnswerKeys, and lets a caller test a moment against the counting period or the display period.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>The rankings that exist, with their periods.</summary>
public class RankingKindList() : KeyedDataList<RankingKindList.Data>(Data.kIndexKey, id => new Data { rankingId = id })
{
    public class Data : IBaseDataListItem, IRecordKey, IRecordLimitedTime
    {
        /// <summary>
        /// Used both as the list's key and in the attribute below, so the two cannot drift apart.
        /// </summary>
        public const string kIndexKey = "ranking_id";

        [AnswerKey(kIndexKey)] public int rankingId;
        [AnswerKey] public string name = "";
        [AnswerKey] public int kind;
        [AnswerKey("ranking_start_time")] public DateTime startTime;
        [AnswerKey("ranking_end_time")] public DateTime endTime;
        /// <summary>
        /// Exclusive, whereas endTime still counts: at exactly endTime IsExpired is false, at
        /// exactly dispEndTime ValidateTime is false.
        /// </summary>
        [AnswerKey("disp_end_time")] public DateTime dispEndTime;

        public int Key => rankingId;

        /// <summary>Points are not being counted.</summary>
        public bool IsExpired(DateTime time) => time < startTime || time > endTime;

        /// <summary>The ranking is shown.</summary>
        public bool ValidateTime(DateTime time) => startTime <= time && time < dispEndTime;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);
    }
}

/*
 * Holds a present under its serial number, with its sender, content and dates, filled from answers
 * and exported by answer keys. The receive time alone decides whether it counts as received.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>One thing in the present box.</summary>
public class PresentData(long serialNo) : IBaseDataListItem, IExportable
{
    public const string kIndexKey = "present_box_serial";

    [AnswerKey("sender_id")] public int senderId;
    [AnswerKey] public int kind;
    [AnswerKey("card_id", "dress_id", "accessory_id", "item_id")] public int itemId;
    [AnswerKey] public int num;
    [AnswerKey] public string? body;
    /// <summary>
    /// Stays at the maximum, in effect no limit, until an answer gives one.
    /// </summary>
    [AnswerKey("limit_date_time")] public DateTime limitTime = DateTime.MaxValue;
    [AnswerKey("open_date_time")] public DateTime receiveTime;
    [AnswerKey] public DateTime created;

    [AnswerKey(kIndexKey)] public long serialNo { get; private set; } = serialNo;

    public bool IsReceived => receiveTime > DateTime.MinValue;

    public void Received(DateTime time)
    {
        // The first receive time is kept; a later call changes nothing.
        if (!IsReceived)
        {
            receiveTime = time;
        }
    }

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export() => AnswerKeys.Export(
        this, kIndexKey, "sender_id", "kind", "item_id", "num", "body", "limit_date_time", "open_date_time");
}

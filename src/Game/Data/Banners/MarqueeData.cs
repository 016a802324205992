/*
 * Holds messages for the scrolling bar, each shown only while the period, weekdays and hours in
 * ScheduledData allow it. MarqueeList finds them by marquee_id and, through ScheduledList, empties
 * itself before an import, so messages missing from the new results disappear.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A message for the home's scrolling bar.</summary>
public class MarqueeData : ScheduledData
{
    public const string kIndexKey = "marquee_id";

    [AnswerKey] public int marquee_id;
    [AnswerKey] public int type;
    [AnswerKey] public int pattern;
    [AnswerKey] public int disp_limit;

    /// <summary>Seconds that the message holds still; 0 means 3.</summary>
    [AnswerKey] public int disp_time;
    [AnswerKey] public string message = "";

    public override int Key => marquee_id;

    public override Dictionary<string, object?> Export() =>
        ExportWithSchedule(kIndexKey, "type", "pattern", "disp_limit", "disp_time", "message");
}

public class MarqueeList()
    : ScheduledList<MarqueeData>(MarqueeData.kIndexKey, id => new MarqueeData { marquee_id = id });

using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>Something that the home shows during a period, on certain weekdays, at certain hours.</summary>
public abstract class ScheduledData : IBaseDataListItem, IRecordKey, IRecordLimitedTime, IExportable
{
    /// <summary>Higher comes first.</summary>
    [AnswerKey] public int sort;
    [AnswerKey] public DateTime start_time;
    [AnswerKey] public DateTime end_time;

    /// <summary>Bit 0 is Sunday; 0 means every day.</summary>
    [AnswerKey] public int day_of_week;

    /// <summary>Equal ends mean all day; a start after the end runs across midnight.</summary>
    [AnswerKey] public TimeSpan start_span;
    [AnswerKey] public TimeSpan end_span;

    public abstract int Key { get; }

    public bool ValidateTime(DateTime time) =>
        start_time <= time && time < end_time
        && (day_of_week == 0 || (day_of_week & (1 << (int)time.DayOfWeek)) != 0)
        && IsWithinSpan(time.TimeOfDay);

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public abstract Dictionary<string, object?> Export();

    protected Dictionary<string, object?> ExportWithSchedule(params string[] ownKeys) =>
        AnswerKeys.Export(
            this, [.. ownKeys, "sort", "start_time", "end_time", "day_of_week", "start_span", "end_span"]);

    private bool IsWithinSpan(TimeSpan time) =>
        start_span < end_span ? time >= start_span && time < end_span : time >= start_span || time < end_span;
}

/// <summary>Every import replaces the whole list.</summary>
public abstract class ScheduledList<T>(string indexKey, Func<int, T> create) : KeyedDataList<T>(indexKey, create)
    where T : ScheduledData
{
    public override void Import(CommandResult[] results)
    {
        Clear();
        base.Import(results);
    }
}

namespace Solvaren.Server.Events;

/// <summary>
/// The week in which every event runs: from Monday 00:00 to the next Monday by the machine's own clock, which is the
/// one that the game shows.
/// </summary>
internal readonly record struct EventWeek(DateTimeOffset Start, DateTimeOffset End)
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(7);

    public static EventWeek Of(DateTimeOffset now)
    {
        DateTime local = now.ToLocalTime().DateTime;
        DateTime monday = local.Date.AddDays(-(((int)local.DayOfWeek + 6) % 7));
        return new(Local(monday), Local(monday.AddDays(7)));
    }

    /// <summary>How much of the week has gone by at <paramref name="time"/>, from 0 to 1.</summary>
    public double Elapsed(DateTimeOffset time) =>
        Math.Clamp((time - Start).TotalSeconds / (End - Start).TotalSeconds, 0, 1);

    private static DateTimeOffset Local(DateTime time) => new(time, TimeZoneInfo.Local.GetUtcOffset(time));
}

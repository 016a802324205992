/*
 * Keeps the latest badge counters from the server and tells listeners after each import; Clear
 * resets the counters and the time without raising the event.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The counters on the home's buttons. One that is -1 was not sent, and its badge counts for itself.</summary>
public class BadgeCount : IBaseDataListItem, IExportable
{
    [AnswerKey] public int present;
    [AnswerKey] public int mission;
    [AnswerKey] public int info;
    [AnswerKey] public int scenario;
    [AnswerKey] public int gacha;
    [AnswerKey] public int raid;
    [AnswerKey] public int battle;

    public BadgeCount()
    {
        Clear();
    }

    public event Action? updateListener;

    public DateTime lastUpdate { get; private set; }

    public void Clear()
    {
        present = mission = info = 0;
        scenario = gacha = raid = battle = -1;
        lastUpdate = DateTime.MinValue;
    }

    public void Import(CommandResult result)
    {
        AnswerKeys.Import(this, result);
        // Set before the event is raised, so that listeners already read the new time. It stays at
        // the minimum date until a first import.
        lastUpdate = Work.currentTime;
        updateListener?.Invoke();
    }

    public Dictionary<string, object?> Export() =>
        AnswerKeys.Export(this, "present", "mission", "info", "gacha", "scenario", "raid", "battle");
}

namespace Solvaren.Server.Storage;

/// <summary>How many accounts one address may make in a minute, so that nobody fills a shared server.</summary>
internal sealed class RegistrationLimit(int perMinute)
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Queue<DateTimeOffset>> m_recent = [];
    private readonly Lock m_lock = new();

    /// <summary>Counts one registration from the address, unless it has had its share of the last minute.</summary>
    public bool TryTake(string address, DateTimeOffset now)
    {
        lock (m_lock)
        {
            if (m_recent.Count > 10_000)
            {
                Forget(now);
            }

            var times = m_recent.TryGetValue(address, out var known) ? known : m_recent[address] = new();
            while (times.TryPeek(out var oldest) && oldest <= now - Window)
            {
                times.Dequeue();
            }

            if (times.Count >= perMinute)
            {
                return false;
            }

            times.Enqueue(now);
            return true;
        }
    }

    private void Forget(DateTimeOffset now)
    {
        var idle = m_recent.Where(entry => entry.Value.All(time => time <= now - Window)).ToList();
        idle.ForEach(entry => m_recent.Remove(entry.Key));
    }
}

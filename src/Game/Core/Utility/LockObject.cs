namespace Solvaren.Game.Core;

/// <summary>
/// What a screen is waiting for: requests and loads until they finish, popups and other holders until they are
/// destroyed. The screen ignores input while <see cref="isLocked"/>; a routine can yield the lock. No thread lock.
/// </summary>
public sealed class LockObject(EngineObject? owner = null) : IWaitable, IDisposable
{
    private readonly List<EngineObject> m_objects = [];
    private readonly List<IWaitable> m_customs = [];

    /// <summary>Raised with true when the lock is taken and with false when it is found free again.</summary>
    public event Action<bool>? changed;

    public string name { get; } = owner == null ? "" : owner.Name;

    /// <summary>The entries as stored, including those that have ended but were not dropped yet.</summary>
    public int Count => m_objects.Count + m_customs.Count;

    public bool isLocked
    {
        get
        {
            if (Count == 0)
            {
                return false;
            }

            m_objects.RemoveAll(IsGone);
            m_customs.RemoveAll(IsFinished);
            ReportIfFree();
            return Count > 0;
        }
    }

    public bool KeepWaiting => isLocked;

    public static LockObject operator +(LockObject self, EngineObject? holder)
    {
        self.Lock(holder);
        return self;
    }

    public static LockObject operator +(LockObject self, IWaitable? wait)
    {
        self.Lock(wait);
        return self;
    }

    public static LockObject operator -(LockObject self, EngineObject? holder)
    {
        self.Unlock(holder);
        return self;
    }

    public static LockObject operator -(LockObject self, IWaitable? wait)
    {
        self.Unlock(wait);
        return self;
    }

    public bool Lock(EngineObject? holder) => holder != null && Add(m_objects, holder);

    public bool Lock(IWaitable? wait) => wait != null && Add(m_customs, wait);

    public bool Unlock(EngineObject? holder) => Remove(m_objects, holder, IsGone);

    public bool Unlock(IWaitable? wait) => Remove(m_customs, wait, IsFinished);

    public void Clear()
    {
        if (Count > 0)
        {
            Dispose();
            changed?.Invoke(false);
        }
    }

    public void Dispose()
    {
        m_objects.Clear();
        m_customs.Clear();
    }

    private static bool IsGone(EngineObject holder) => holder == null;

    private static bool IsFinished(IWaitable wait) => !wait.KeepWaiting;

    private bool Add<T>(List<T> entries, T entry)
    {
        if (entries.Contains(entry))
        {
            return false;
        }

        entries.Add(entry);
        if (Count == 1)
        {
            changed?.Invoke(true);
        }

        return true;
    }

    private bool Remove<T>(List<T> entries, T? entry, Predicate<T> hasEnded)
        where T : class
    {
        if (entries.Count == 0)
        {
            return false;
        }

        bool removed = entry is not null && entries.Remove(entry);
        entries.RemoveAll(hasEnded);
        ReportIfFree();
        return removed;
    }

    private void ReportIfFree()
    {
        if (Count == 0)
        {
            changed?.Invoke(false);
        }
    }
}

namespace Solvaren.Engine.Assets;

/// <summary>
/// A load in two halves: what needs no engine state (reading a file, checking it, decoding pictures) runs in the
/// background, and what builds objects runs on the main thread within the frame's <see cref="LoadBudget"/>.
/// Requests end in the order they were made, and each is done before anything that waits on it hears of it.
/// </summary>
public sealed class AssetRequest<T> : IWaitable, AssetRequests.IPending
    where T : class
{
    private readonly Func<object?, T?> m_finish;
    private object? m_read;
    private volatile bool m_isRead;

    /// <summary>A load that is all main-thread work.</summary>
    public AssetRequest(Func<T?> load)
        : this(null, _ => load())
    {
    }

    /// <param name="read">Run on the thread pool; what it gives is handed to <paramref name="finish"/>.</param>
    /// <param name="finish">Run on the main thread, in request order.</param>
    public AssetRequest(Func<object?>? read, Func<object?, T?> finish)
    {
        m_finish = finish;
        m_isRead = read == null;
        if (read != null)
        {
            MainThread.RunInBackground(() => Task.FromResult(Read(read)), Arrive);
        }

        AssetRequests.Enqueue(this);
    }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    public float Progress => IsDone ? 1f : m_isRead ? 0.5f : 0f;

    /// <summary>Null until it is done, and if the load failed.</summary>
    public T? Result { get; private set; }

    bool AssetRequests.IPending.IsRead => m_isRead;

    void AssetRequests.IPending.Finish()
    {
        try
        {
            Result = m_finish(m_read);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        m_read = null;
        IsDone = true;
    }

    /// <summary>A failed read leaves nothing to finish from; the finishing step decides what that means.</summary>
    private static object? Read(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private void Arrive(object? read)
    {
        m_read = read;
        m_isRead = true;
    }
}

using System.Collections.Concurrent;

namespace Solvaren.Engine.Platform;

/// <summary>Brings results from other threads to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_posted = new();
    private static int s_running;

    /// <summary>Whether background work is still out. A stepped clock holds back while it is.</summary>
    public static bool IsAwaitingWork => Volatile.Read(ref s_running) > 0;

    /// <summary>Runs the action at the start of the next frame; actions keep their order.</summary>
    public static void Post(Action action) => s_posted.Enqueue(action);

    /// <summary>Does the work on the thread pool and hands its result to the main thread.</summary>
    public static void RunInBackground<T>(Func<Task<T>> work, Action<T> done)
    {
        Interlocked.Increment(ref s_running);
        _ = Task.Run(async () =>
        {
            try
            {
                T result = await work();
                Post(() => done(result));
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            finally
            {
                Interlocked.Decrement(ref s_running);
            }
        });
    }

    /// <summary>Counts a task that a component polls for itself as work still out, until it ends.</summary>
    public static Task<T> Track<T>(Task<T> task)
    {
        Interlocked.Increment(ref s_running);
        task.ContinueWith(_ => Interlocked.Decrement(ref s_running), TaskScheduler.Default);
        return task;
    }

    internal static void RunPosted()
    {
        for (int count = s_posted.Count; count > 0 && s_posted.TryDequeue(out Action? action); count--)
        {
            Log.Guard(action);
        }
    }

    internal static void Clear() => s_posted.Clear();
}

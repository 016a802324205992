namespace Solvaren.Engine.Assets;

/// <summary>The loads that are out, finished on the main thread in the order they were asked for.</summary>
public static class AssetRequests
{
    private static readonly Queue<IPending> s_pending = [];

    internal interface IPending
    {
        bool IsRead { get; }

        void Finish();
    }

    /// <summary>
    /// Ends the loads whose background half has arrived, oldest first, while the frame's budget lasts. One that is
    /// still being read holds back the later ones, so that they keep their order.
    /// </summary>
    public static void FinishArrived()
    {
        while (s_pending.TryPeek(out IPending? request) && request.IsRead && LoadBudget.HasTime)
        {
            s_pending.Dequeue();
            using (LoadBudget.Spend())
            {
                Log.Guard(request.Finish);
            }
        }
    }

    internal static void Enqueue(IPending request) => s_pending.Enqueue(request);

    internal static void Clear() => s_pending.Clear();
}

namespace Solvaren.Engine.Assets;

/// <summary>A load that is done at the start of the next frame. Requests end in the order they were made.</summary>
public sealed class AssetRequest<T> : IWaitable
    where T : class
{
    public AssetRequest(Func<T?> load)
    {
        MainThread.Post(() =>
        {
            IsDone = true;
            Result = load();
        });
    }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Null until it is done, and if the load failed.</summary>
    public T? Result { get; private set; }
}

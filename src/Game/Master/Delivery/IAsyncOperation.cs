namespace Solvaren.Game.Master;

public interface IAsyncOperation
{
    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }
}

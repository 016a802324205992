namespace Solvaren.Engine.Tweening;

/// <summary>Reads a start value once, then hands it and the eased progress to a writer at every step.</summary>
internal sealed class ValueTween<T>(float duration, Ease ease, Func<T> readStart, Action<T, float> write)
    : Tween(duration, ease)
    where T : struct
{
    private T m_start;

    private protected override void Begin() => m_start = readStart();

    private protected override void Apply(float progress) => write(m_start, progress);
}

/// <summary>Hands the eased progress to a writer at every step; without one it only waits.</summary>
internal sealed class ProgressTween(float duration, Ease ease, Action<float>? write) : Tween(duration, ease)
{
    private protected override void Apply(float progress) => write?.Invoke(progress);
}

namespace Solvaren.Game.Core;

/// <summary>Counts operations in progress and calls back once, when the last of them ends.</summary>
public sealed class WaitCounter(Action? onEnded = null)
{
    private Action? m_onEnded = onEnded;

    public int Count { get; private set; }

    public void Ref() => Count++;

    public void Unref()
    {
        if (--Count == 0)
        {
            ExtensionMethods.CallOnce(ref m_onEnded);
        }
    }
}

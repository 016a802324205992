/*
 * Holds one value and raises action on assignment when CompareTo finds a difference.
 */
namespace Solvaren.Game.Core;

/// <summary>A value that tells its subscribers when it changes.</summary>
public sealed class NotificationValue<T>(T initial = default!) : IDisposable
    where T : IComparable?
{
    private T m_value = initial;

    public delegate void NotificationAction(T value);

    public event NotificationAction? action;

    public T Value
    {
        get => m_value;
        set
        {
            // A null current value skips the comparison, so even assigning null over null
            // notifies.
            if (m_value == null || m_value.CompareTo(value) != 0)
            {
                m_value = value;
                // Stored first, so subscribers reading Value see the new one.
                action?.Invoke(value);
            }
        }
    }

    public void Dispose() => action = null;
}

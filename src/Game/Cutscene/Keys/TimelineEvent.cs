namespace Solvaren.Game.Cutscenes;

/// <summary>A key on one frame.</summary>
public abstract class TimelineEvent : TimelineKey;

/// <summary>
/// An instant key. Each call gets the value of one target and that target's index, and changes the target by changing
/// the value.
/// </summary>
public abstract class TimelineEvent<T> : TimelineEvent
{
    /// <summary>Fills a new key from its target.</summary>
    public virtual void SetDefaults(T value)
    {
    }

    public virtual void Initialize(T value, int index)
    {
    }

    public virtual void Trigger(ref T value, int index)
    {
    }

    /// <summary>The time ran backwards over the key.</summary>
    public virtual void Reverse(ref T value, int index)
    {
    }
}

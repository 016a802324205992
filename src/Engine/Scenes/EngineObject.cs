using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Engine.Scenes;

/// <summary>
/// Anything with a lifetime of its own: an entity, a component or an asset. Once destroyed it compares equal to
/// null, so <c>x == null</c> is the one test for "absent"; the build refuses the null tests that would miss it.
/// </summary>
public abstract class EngineObject
{
    private static int s_lastId;

    /// <summary>Unique in the process and rising in creation order.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_lastId);

    public abstract string Name { get; set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>True from the moment its last hooks begin to run.</summary>
    internal bool IsDying { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || ((object?)a is null ? b!.IsDestroyed : (object?)b is null && a.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>The null test for a reference held as <see cref="object"/> or through an interface.</summary>
    public static bool IsAlive([NotNullWhen(true)] object? value) =>
        value is not (null or EngineObject { IsDestroyed: true });

    /// <summary>Destroys this at the end of the frame, or of the first frame after a delay in scaled seconds.</summary>
    public void Destroy(float delay = 0f) => Destruction.Schedule(this, delay);

    public void DestroyNow()
    {
        if (!IsDying)
        {
            IsDying = true;
            TearDown();
            IsDestroyed = true;
        }
    }

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => Id;

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();
}

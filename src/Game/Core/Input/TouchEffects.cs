namespace Solvaren.Game.Core;

/// <summary>
/// Whether the ring and the sparkles follow the finger (<see cref="TouchCircle"/>): a screen that takes every touch as
/// play turns them off for as long as it lives.
/// </summary>
public static class TouchEffects
{
    private static readonly LockObject s_disablers = new();

    public static bool isEnabled => !s_disablers.isLocked;

    /// <summary>Turns the effects off until the owner is destroyed.</summary>
    public static void DisableWhileAlive(EngineObject owner) => s_disablers.Lock(owner);
}

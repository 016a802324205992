namespace Solvaren.Game.Ui;

/// <summary>
/// The list of the items that restore one stamina pool. The live's and the events' screens open it by this name; the
/// out-game screens, which know the items and the pools, fill it.
/// </summary>
public abstract class StaminaRecoveryList : Component
{
    public enum RecoverType
    {
        LIVE = 0,
        BATTLE = 1,
        RAID = 2,
        EVENT_BATTLE = 3,
    }

    /// <summary>Lists the items that restore the pool, from the top.</summary>
    public abstract void SetRecoverType(RecoverType type);
}

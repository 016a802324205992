namespace Solvaren.Game.Data;

public enum LockLevel
{
    Open,
    Level1,
    Level2,
    Invisible,
}

/// <summary>Something that the player may not have unlocked yet.</summary>
public interface ILockableState
{
    LockLevel lockLevel { get; }
}

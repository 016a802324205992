namespace Solvaren.Game.Home;

/// <summary>A state marker that does nothing, for following a graph's way through its states while it runs.</summary>
public sealed class StateDebugCheck : BaseStateActor
{
}

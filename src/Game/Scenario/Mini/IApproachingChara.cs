using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

/// <summary>
/// An idol that a talk's "approach" tag can send up to the viewer: one that stands in a room and turns on the spot to
/// face a point before she walks. The home's idols are such.
/// </summary>
public interface IApproachingChara
{
    /// <summary>Her mover, whose agent the walk up switches off: the walk is hers alone, not the floor's.</summary>
    ActorMotionMove actorMove { get; }

    /// <summary>Turns her to face the point, and calls back once she faces it.</summary>
    bool OnTurn(Vector3 target, Action? actionGoal, bool isFixedDuration = false, float duration = -1f);
}

using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol;

/// <summary>
/// A component of an idol that must find her animator's layers and behaviours again when they change.
/// </summary>
public interface IAnimatorRebuildHandler
{
    void OnAnimatorRebuild(Animator animator);
}

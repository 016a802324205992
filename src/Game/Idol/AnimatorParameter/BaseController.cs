using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol.AnimatorParameter;

/// <summary>The base of the typed wrappers around an idol animator's parameters.</summary>
public class BaseController
{
    public Animator animator = null!;
}

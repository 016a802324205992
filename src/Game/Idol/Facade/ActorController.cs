namespace Solvaren.Game.Idol;

/// <summary>The base of components that stand for one whole idol.</summary>
public abstract class ActorController : Component
{
    public Transform myTransform => Transform;
}

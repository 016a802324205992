using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// A node of a graph that drives the animator on the graph's own object, as a gadget's graph its gadget; a node whose
/// object has none drives nothing.
/// </summary>
public abstract class AnimatorNode : GraphNode
{
    protected Animator? animator => Entity.Get<Animator>().OrNull();
}

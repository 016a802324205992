using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// A state of the cat's graph in which the cat (the graph's object or one above it) does one thing; other nodes of the
/// state say how long.
/// </summary>
public sealed class StateCatAction : GraphNode
{
    [Stored] private CatController.TypeAction m_type;

    private StateCatAction()
    {
    }

    public StateCatAction(CatController.TypeAction type) => m_type = type;

    public override void OnStateBegin() => Entity.GetInParent<CatController>().OrNull()?.Action(m_type);
}

namespace Solvaren.Engine.Graphs;

/// <summary>
/// Runs a <see cref="BehaviourGraph"/> on its entity: one state at a time, with copies of the graph's nodes of its
/// own and parameters of its own. It begins the first state at its start, or at the first trigger before that; a
/// graph given later begins at the next update.
/// </summary>
/// <remarks>
/// Entering a state ends the nodes of the old one and begins the new one's nodes in order. The first transition
/// that a node of the current state asks for wins; a request from a node whose state has ended is dropped, so that
/// a late callback cannot move the graph. A request made while nodes are being called (in a begin, an end, an update
/// or a trigger) is taken when that call returns, so a chain of states that pass straight on runs as a loop and
/// never as a recursion. Disabling keeps the state and the parameters; enabling again goes on from there.
/// </remarks>
public sealed class GraphRunner : Component
{
    /// <summary>States entered within one frame before the rest is left for the next.</summary>
    private const int MaxTransitionsAFrame = 64;

    private static readonly UpdateList<GraphRunner> s_running = new();

    [Stored] private BehaviourGraph? m_graph;

    private GraphNode[][] m_nodes = [];
    private GraphParameters m_parameters = new([]);
    private int m_current = -1;
    private int m_pending = -1;
    private int m_depth;
    private int m_frame = -1;
    private int m_takenThisFrame;
    private readonly Dictionary<string, int> m_triggersTaken = [];
    private int m_entries;

    public BehaviourGraph? Graph
    {
        get => m_graph;
        set
        {
            DestroyNodes();
            m_graph = value;
            Prepare();
        }
    }

    public GraphParameters Parameters => m_parameters;

    /// <summary>The current state's name; "" before the first state.</summary>
    public string StateName => m_current < 0 || m_graph == null ? "" : m_graph.States[m_current].Name;

    /// <summary>How often each trigger has moved the graph on, which shows what it has been through.</summary>
    public IReadOnlyDictionary<string, int> TriggersTaken => m_triggersTaken;

    /// <summary>This runner's copies of the current state's nodes.</summary>
    public IReadOnlyList<GraphNode> CurrentNodes => m_current < 0 ? [] : m_nodes[m_current];

    /// <summary>This runner's copies of the nodes of every state, in the graph's order.</summary>
    public IEnumerable<GraphNode> Nodes => m_nodes.SelectMany(nodes => nodes);

    /// <summary>Steps the runners once a frame: a transition left over, then the current states' updates.</summary>
    internal static void StepAll() => s_running.ForEach(static runner => runner.Step());

    /// <summary>
    /// Delivers a text trigger to the nodes of the current state, at once. Ignored while the runner is disabled.
    /// </summary>
    public void SendTrigger(string message)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        BeginIfNew();
        int entries = m_entries;
        CallCurrent(Hook.Trigger, message);
        Pump();
        if (m_entries != entries)
        {
            m_triggersTaken[message] = m_triggersTaken.GetValueOrDefault(message) + 1;
        }
    }

    /// <summary>
    /// Ends the current state and begins the graph again at its first state, its parameters kept as they are: at once,
    /// when the nodes being called return, or, while the runner is disabled, when it is enabled again.
    /// </summary>
    public void Restart()
    {
        if (m_nodes.Length == 0)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            m_depth++;
            try
            {
                EndCurrent();
            }
            finally
            {
                m_depth--;
            }

            (m_current, m_pending) = (-1, -1);
            return;
        }

        m_pending = 0;
        Pump();
    }

    internal void Request(GraphNode node, StateLink link)
    {
        if (node.Runner != this || node.StateIndex != m_current || !node.IsBegun || m_pending >= 0
            || !IsActiveAndEnabled)
        {
            return;
        }

        if (link.Index < 0)
        {
            Log.Missing("graph state", $"{m_graph.OrNull()?.Name}/{link.State}");
            return;
        }

        m_pending = link.Index;
        Pump();
    }

    protected override void OnCreate() => Prepare();

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnStart() => BeginIfNew();

    protected override void OnDisable()
    {
        s_running.Remove(this);
        m_pending = -1;
        m_depth++;
        try
        {
            foreach (GraphNode[] nodes in m_nodes)
            {
                foreach (GraphNode node in nodes)
                {
                    Call(node, Hook.Disable, "");
                }
            }
        }
        finally
        {
            m_depth--;
        }
    }

    protected override void OnDestroy() => DestroyNodes();

    private void Prepare()
    {
        m_current = -1;
        m_pending = -1;
        if (m_graph == null)
        {
            (m_nodes, m_parameters) = ([], new([]));
            return;
        }

        BehaviourGraph graph = m_graph;
        m_parameters = new GraphParameters(graph.Parameters);
        m_nodes = [.. graph.States.Select((state, index) => state.Nodes.Select(node => Copy(node, index)).ToArray())];
        foreach (GraphNode node in m_nodes.SelectMany(nodes => nodes))
        {
            Call(node, Hook.Awake, "");
        }

        GraphNode Copy(GraphNode node, int index)
        {
            GraphNode copy = node.Clone();
            (copy.Runner, copy.StateIndex) = (this, index);
            foreach (StateLink link in BehaviourGraph.LinksOf(copy))
            {
                link.Index = graph.IndexOf(link.State);
            }

            return copy;
        }
    }

    private void BeginIfNew()
    {
        if (m_current < 0 && m_pending < 0 && m_nodes.Length > 0 && IsActiveAndEnabled)
        {
            m_pending = 0;
            Pump();
        }
    }

    private void Step()
    {
        BeginIfNew();
        Pump();
        CallCurrent(Hook.Update, "");
        Pump();
    }

    /// <summary>Takes the transitions asked for, unless nodes are being called further up.</summary>
    private void Pump()
    {
        if (m_depth > 0)
        {
            return;
        }

        if (m_frame != Time.Frame)
        {
            (m_frame, m_takenThisFrame) = (Time.Frame, 0);
        }

        while (m_pending >= 0 && IsActiveAndEnabled)
        {
            if (m_takenThisFrame == MaxTransitionsAFrame)
            {
                Log.Warning($"{this} passed through {m_takenThisFrame} states in one frame; it goes on in the next.");
                return;
            }

            m_takenThisFrame++;
            Enter(m_pending);
        }
    }

    private void Enter(int next)
    {
        m_depth++;
        try
        {
            EndCurrent();
            (m_current, m_pending) = (next, -1);
            m_entries++;
            foreach (GraphNode node in m_nodes[next])
            {
                node.IsBegun = true;
                node.BeginCount++;
                Call(node, Hook.Begin, "");
            }
        }
        finally
        {
            m_depth--;
        }
    }

    private void EndCurrent()
    {
        if (m_current < 0)
        {
            return;
        }

        foreach (GraphNode node in m_nodes[m_current])
        {
            node.IsBegun = false;
            Call(node, Hook.End, "");
        }
    }

    /// <summary>Calls a node's handler; an exception in it is logged and the others go on.</summary>
    private static void Call(GraphNode node, Hook hook, string message)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    node.OnStateAwake();
                    break;
                case Hook.Begin:
                    node.OnStateBegin();
                    break;
                case Hook.Update:
                    node.OnStateUpdate();
                    break;
                case Hook.End:
                    node.OnStateEnd();
                    break;
                case Hook.Trigger:
                    node.OnStateTrigger(message);
                    break;
                case Hook.Disable:
                    node.OnDisable();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, node);
        }
    }

    private void CallCurrent(Hook hook, string message)
    {
        if (m_current < 0)
        {
            return;
        }

        m_depth++;
        try
        {
            foreach (GraphNode node in m_nodes[m_current])
            {
                if (node.IsBegun)
                {
                    Call(node, hook, message);
                }
            }
        }
        finally
        {
            m_depth--;
        }
    }

    private void DestroyNodes()
    {
        foreach (GraphNode node in m_nodes.SelectMany(nodes => nodes))
        {
            node.Destroy();
        }

        m_nodes = [];
    }

    private enum Hook
    {
        Awake,
        Begin,
        Update,
        End,
        Trigger,
        Disable,
    }
}

namespace Solvaren.Engine.Animation;

/// <summary>
/// Plays a controller on its entity and those below it, between the updates and the late updates of a frame.
/// Disabling it holds it where it is; deactivating its entity sends it back to its default states.
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly UpdateList<Animator> s_running = new();

    [Stored] private AnimatorController? m_controller;

    private readonly Pose m_pose = new();
    private AnimatorController? m_definition;
    private LayerPlayer[] m_layers = [];
    private BindingTable? m_bindings;
    private bool m_isPoseStale;
    private bool m_isNotifying;

    internal static void AdvanceAll() => s_running.ForEach(static animator =>
        animator.Update(animator.UnscaledTime ? Time.UnscaledDelta : Time.Delta));

    /// <summary>What a late update shows or plays must not be drawn for a frame in its authored pose.</summary>
    internal static void WriteStalePoses() => s_running.ForEach(static animator =>
    {
        if (animator.m_isPoseStale)
        {
            animator.WritePose();
        }
    });

    /// <summary>Setting it, even to the same controller, restarts the layers as <see cref="Rebind"/> does.</summary>
    public AnimatorController? Controller
    {
        get => m_controller;
        set
        {
            m_controller = value;
            if (m_bindings != null)
            {
                Rebind();
            }
        }
    }

    [field: Stored]
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, so that it goes on while the time scale is 0.</summary>
    [field: Stored]
    public bool UnscaledTime { get; set; }

    /// <summary>Lets clips move the entity as they run. Seeking never moves it.</summary>
    [field: Stored]
    public bool ApplyRootMotion { get; set; }

    internal ParameterValues Values { get; } = new();

    internal List<AnimatorNotice> Notices { get; } = [];

    private LayerPlayer[] Players
    {
        get
        {
            Prepare();
            return m_layers;
        }
    }

    /// <summary>The id of a parameter name, a state name or a full path such as "Base Layer.Idle".</summary>
    public static int Hash(string name) => Crc32Id.Of(name);

    /// <summary>
    /// Cuts to a state; <see cref="GetState"/> reports it at once. Without a time, a state that is still running goes
    /// on.
    /// </summary>
    /// <param name="layer">-1 for the first layer that has the state.</param>
    public void Play(string state, int layer = -1, float? normalizedTime = null)
    {
        if (Find(Hash(state), layer, state) is ({ } player, { } found))
        {
            player.Play(found, normalizedTime);
        }
    }

    public void Play(int stateId, int layer = -1, float? normalizedTime = null)
    {
        if (Find(stateId, layer, null) is ({ } player, { } found))
        {
            player.Play(found, normalizedTime);
        }
    }

    /// <summary>
    /// Fades to a state, which may be the current one, starting <paramref name="offset"/> seconds into it.
    /// </summary>
    public void CrossFade(int stateId, float seconds, int layer = -1, float offset = 0f)
    {
        if (Find(stateId, layer, null) is ({ } player, { } found))
        {
            player.CrossFade(found, seconds, offset);
        }
    }

    public void CrossFade(string state, float seconds, int layer = -1, float offset = 0f) =>
        CrossFade(Hash(state), seconds, layer, offset);

    public bool HasState(int stateId) => Players.Any(player => player.Definition.Find(stateId) != null);

    /// <summary>The current state; during a cross-fade, the one being left.</summary>
    public AnimatorStateInfo GetState(int layer = 0) => PlayerAt(layer)?.Current ?? default;

    public AnimatorStateInfo GetNextState(int layer = 0) => PlayerAt(layer)?.Next ?? default;

    public bool IsInTransition(int layer = 0) => PlayerAt(layer)?.IsFading ?? false;

    /// <summary>-1 when there is no such layer.</summary>
    public int GetLayerIndex(string name) => Array.FindIndex(Players, player => player.Definition.Name == name);

    public float GetLayerWeight(int layer) => PlayerAt(layer)?.Weight ?? 0f;

    /// <summary>A layer of weight 0 shows nothing, but its state machine goes on running.</summary>
    public void SetLayerWeight(int layer, float weight) => PlayerAt(layer)?.Weight = weight;

    /// <summary>This animator's own copy of the first behaviour of a type.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        foreach (LayerPlayer player in Players)
        {
            foreach (StateBehaviour behaviour in player.Behaviours)
            {
                if (behaviour is T found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Finds the animated objects again, resets the parameters and enters the default states anew.</summary>
    public void Rebind()
    {
        m_bindings?.Rebind();
        Restart();
    }

    /// <summary>Advances and poses now. The engine does this every frame.</summary>
    public void Update(float deltaTime)
    {
        foreach (LayerPlayer player in Players)
        {
            player.Advance(deltaTime * Speed);
        }

        WritePose();
        SendNotices();
    }

    internal AnimationClip? ClipOf(AnimatorState state) => m_controller.OrNull()?.ClipOf(state);

    internal void MoveRoot(Vector4 from, Vector4 to, float weight)
    {
        if (ApplyRootMotion)
        {
            Vector4 travel = (to - from) * weight;
            Quaternion clipSpace = Transform.LocalRotation * Rotations.AngleAxis(-from.W, Vector3.UnitY);
            Transform.LocalPosition += clipSpace.Rotate(travel.AsVector3());
            Transform.LocalRotation *= Rotations.AngleAxis(travel.W, Vector3.UnitY);
        }
    }

    protected override void OnEnable()
    {
        m_isPoseStale = true;
        s_running.Add(this);
    }

    protected override void OnDisable()
    {
        s_running.Remove(this);
        if (!Entity.ActiveInHierarchy)
        {
            Restart();
        }
    }

    protected override void OnDestroy() => DestroyBehaviours();

    /// <summary>Builds the layers on first use, and again when the controller has other state machines.</summary>
    private void Prepare()
    {
        m_bindings ??= new BindingTable(Transform);
        AnimatorController? definition = m_controller.OrNull()?.Definition;
        if (ReferenceEquals(definition, m_definition))
        {
            return;
        }

        DestroyBehaviours();
        m_definition = definition;
        IReadOnlyList<AnimatorLayer> layers = definition.OrNull()?.Layers ?? [];
        m_layers = [.. layers.Select((layer, i) => new LayerPlayer(this, layer, i))];
        Restart();
    }

    private void Restart()
    {
        foreach (LayerPlayer player in Players)
        {
            player.Restart();
        }

        Values.Reset(m_definition.OrNull()?.Parameters ?? []);
        m_isPoseStale = true;
    }

    private void DestroyBehaviours()
    {
        foreach (StateBehaviour behaviour in m_layers.SelectMany(player => player.Behaviours))
        {
            behaviour.DestroyNow();
        }
    }

    private LayerPlayer? PlayerAt(int layer) => (uint)layer < Players.Length ? m_layers[layer] : null;

    private (LayerPlayer? Player, AnimatorState? State) Find(int stateId, int layer, string? name)
    {
        foreach (LayerPlayer player in Players)
        {
            if ((layer < 0 || layer == player.Index) && player.Definition.Find(stateId) is { } state)
            {
                m_isPoseStale = true;
                return (player, state);
            }
        }

        ReportMissing("animator state", stateId, name);
        return default;
    }

    private void ReportMissing(string kind, int id, string? name)
    {
        if (m_controller != null)
        {
            Log.Missing(kind, $"{name ?? $"#{id}"} in {m_controller.Name}");
        }
    }

    private void WritePose()
    {
        m_isPoseStale = false;
        if (Players.Length == 0)
        {
            return;
        }

        m_pose.Clear();
        foreach (LayerPlayer player in m_layers)
        {
            if (player.Weight > 0f)
            {
                player.Sample(m_bindings!);
                m_bindings!.Overlay(m_pose, player.Pose, player.Weight);
            }
        }

        m_bindings!.Apply(m_pose);
    }

    private void SendNotices()
    {
        if (m_isNotifying)
        {
            return;
        }

        // Notices that the listeners cause wait for the next update.
        int count = Notices.Count;
        m_isNotifying = true;
        try
        {
            for (int i = 0; i < count && this != null; i++)
            {
                Send(Notices[i]);
            }
        }
        finally
        {
            Notices.RemoveRange(0, count);
            m_isNotifying = false;
        }
    }

    private void Send(AnimatorNotice notice)
    {
        if (notice.Event is { } clipEvent)
        {
            Entity.Send(clipEvent.Method, clipEvent.Argument);
            return;
        }

        foreach (StateBehaviour behaviour in notice.Layer.Behaviours)
        {
            switch (notice.Kind)
            {
                case NoticeKind.Enter:
                    behaviour.OnStateEnter(this, notice.State, notice.Layer.Index);
                    break;
                case NoticeKind.Update:
                    behaviour.OnStateUpdate(this, notice.State, notice.Layer.Index);
                    break;
                default:
                    behaviour.OnStateExit(this, notice.State, notice.Layer.Index);
                    break;
            }
        }
    }
}

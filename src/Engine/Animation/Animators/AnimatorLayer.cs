namespace Solvaren.Engine.Animation;

/// <summary>One state machine. Its first state is the default; later layers are laid over earlier ones.</summary>
public sealed class AnimatorLayer
{
    [Stored] private List<AnimatorState> m_states = [];
    [Stored] private List<AnimatorTransition> m_anyStateTransitions = [];
    [Stored] private List<StateBehaviour> m_behaviours = [];

    private Dictionary<int, AnimatorState>? m_statesById;

    [field: Stored]
    public string Name { get; internal set; } = "";

    [field: Stored]
    public float Weight { get; internal set; } = 1f;

    public IReadOnlyList<AnimatorState> States => m_states;

    internal List<AnimatorTransition> AnyStateTransitions => m_anyStateTransitions;

    internal List<StateBehaviour> Behaviours => m_behaviours;

    public AnimatorState this[string name] =>
        m_states.Find(state => state.Name == name) ?? throw new KeyNotFoundException($"No state \"{name}\" in {Name}.");

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState
        {
            Name = name,
            Clip = clip,
            NameId = Animator.Hash(name),
            PathId = Animator.Hash($"{Name}.{name}"),
        };
        m_states.Add(state);
        m_statesById = null;
        return state;
    }

    /// <summary>Adds a behaviour that hears every state of this layer.</summary>
    public AnimatorLayer AddBehaviour(StateBehaviour behaviour)
    {
        m_behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Goes to a state from any state, itself included, when a trigger is set.</summary>
    public AnimatorLayer OnTrigger(string trigger, string destination, float fade = 0f)
    {
        m_anyStateTransitions.Add(AnimatorTransition.To(destination, fade).When(trigger));
        return this;
    }

    /// <summary>Finds a state by the id of its name or of its full path.</summary>
    internal AnimatorState? Find(int id)
    {
        if (m_statesById == null)
        {
            Dictionary<int, AnimatorState> states = [];
            foreach (AnimatorState state in m_states)
            {
                states[state.NameId] = states[state.PathId] = state;
            }

            m_statesById = states;
        }

        return m_statesById.GetValueOrDefault(id);
    }
}

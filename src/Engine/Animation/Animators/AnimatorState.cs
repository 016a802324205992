namespace Solvaren.Engine.Animation;

/// <summary>A clip, and the ways out of it. What the clip does not animate is at its rest value.</summary>
public sealed class AnimatorState
{
    [Stored] private List<AnimatorTransition> m_transitions = [];

    [field: Stored]
    public string Name { get; internal set; } = "";

    [field: Stored]
    public AnimationClip? Clip { get; internal set; }

    [field: Stored]
    internal int NameId { get; set; }

    [field: Stored]
    internal int PathId { get; set; }

    internal List<AnimatorTransition> Transitions => m_transitions;

    /// <summary>Goes on to another state when the clip has run once.</summary>
    public AnimatorState Then(string destination, float fade = 0f) =>
        Add(AnimatorTransition.To(destination, fade).AtExit());

    public AnimatorState OnTrigger(string trigger, string destination, float fade = 0f) =>
        Add(AnimatorTransition.To(destination, fade).When(trigger));

    public AnimatorState Add(AnimatorTransition transition)
    {
        m_transitions.Add(transition);
        return this;
    }
}

namespace Solvaren.Engine.Animation;

public enum ParameterTest
{
    Equal,
    NotEqual,
    Greater,
    Less,
}

/// <summary>A way to another state, taken as soon as its exit time has passed and all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    [Stored] private List<Condition> m_conditions = [];
    [Stored] private float m_exitTime = float.MinValue;

    [field: Stored]
    public string Destination { get; private set; } = "";

    /// <summary>Seconds of cross-fade.</summary>
    [field: Stored]
    public float Fade { get; private set; }

    public static AnimatorTransition To(string destination, float fade = 0f) =>
        new() { Destination = destination, Fade = fade };

    /// <summary>Waits until the state has reached a normalised time.</summary>
    public AnimatorTransition AtExit(float normalizedTime = 1f)
    {
        m_exitTime = normalizedTime;
        return this;
    }

    /// <summary>Needs a trigger to be set, or a bool to have a value.</summary>
    public AnimatorTransition When(string parameter, bool value = true) =>
        When(parameter, ParameterTest.Equal, value ? 1f : 0f);

    public AnimatorTransition When(string parameter, ParameterTest test, float value)
    {
        m_conditions.Add(new Condition { Parameter = Animator.Hash(parameter), Test = test, Value = value });
        return this;
    }

    /// <summary>Whether the transition is due. If so, the triggers it tested are used up.</summary>
    internal bool TryTake(float normalizedTime, ParameterValues parameters)
    {
        if (normalizedTime < m_exitTime)
        {
            return false;
        }

        foreach (Condition condition in m_conditions)
        {
            if (!condition.Holds(parameters.Get(condition.Parameter)))
            {
                return false;
            }
        }

        foreach (Condition condition in m_conditions)
        {
            parameters.UseTrigger(condition.Parameter);
        }

        return true;
    }

    private struct Condition
    {
        [Stored] public int Parameter;
        [Stored] public ParameterTest Test;
        [Stored] public float Value;

        public readonly bool Holds(float actual) => Test switch
        {
            ParameterTest.Equal => actual == Value,
            ParameterTest.NotEqual => actual != Value,
            ParameterTest.Greater => actual > Value,
            _ => actual < Value,
        };
    }
}

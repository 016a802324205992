namespace Solvaren.Engine.Animation;

public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>Stays set until a transition uses it or it is reset.</summary>
    Trigger,
}

public sealed class ParameterDefinition
{
    private int? m_id;

    [field: Stored]
    public string Name { get; internal set; } = "";

    [field: Stored]
    public ParameterKind Kind { get; internal set; }

    [field: Stored]
    public float Default { get; internal set; }

    public int Id => m_id ??= Animator.Hash(Name);
}

/*
 * Turns function definitions and calls into labels and jumps. A definition generates a jump to its
 * end label, the opening brace generates the start label, and the closing brace a return and the
 * end label. A call stores its arguments as flags, heads for the start label and records a return
 * point under the function's scope name. The labels meet only if the braces' m_scopeName equals
 * GetScopeName of the definition.
 */
namespace Solvaren.Game.Scenario;

/// <summary>Defines a function. A script that runs into the definition jumps over its body.</summary>
public class Func_setComponent : BaseScenarioComponent
{
    public const string kLabelStartPrefix = "*MyFunction_";
    public const string kLabelEndPrefix = "*MyFunctionEnd_";

    public Func_setComponent()
        : this("func_set", TagType.FuncSet)
    {
    }

    protected Func_setComponent(string tagName, TagType tagType)
        : base(tagName, tagType, "name")
    {
    }

    public override bool IsFreeParam() => true;

    public override string GetOmissionParam() => "name";

    public string GetFuncName() => GetText("name") ?? "";

    /// <summary>
    /// For a function "foo" this gives "_Localize_foo", which also ends the names of its argument
    /// variables: "x" becomes "x_Localize_foo".
    /// </summary>
    public string GetScopeName() => "_Localize_" + GetFuncName();

    public string GetLabelNameStart() => kLabelStartPrefix + GetScopeName();

    public string GetLabelNameEnd() => kLabelEndPrefix + GetScopeName();

    public override BaseScenarioComponent[] GetSubComponent() =>
        GetFuncName() == "" ? [] : [MakeSub<JumpComponent>("target", GetLabelNameEnd())];
}

/// <summary>Calls a function.</summary>
public sealed class FuncComponent() : Func_setComponent("func", TagType.Func)
{
    /// <summary>Each argument under the name of the variable in which the body finds it.</summary>
    public IEnumerable<(string Variable, string Value)> arguments =>
        parameters.Where(each => each.Key != "name").Select(each => (each.Key + GetScopeName(), each.Value));

    /// <summary>
    /// A call must not inherit the definition's jump to the end label.
    /// </summary>
    public override BaseScenarioComponent[] GetSubComponent() => [];

    public override void UpdateStatus(ScenarioStatus status)
    {
        // The arguments are set before control moves, so that the body finds them from its first
        // tag.
        foreach (var (variable, value) in arguments)
        {
            status.SetFlag(variable, value);
        }

        status.labelNext = GetLabelNameStart();
        status.SetIndexComponentReturn(GetScopeName());
    }
}

/// <summary>An opening brace.</summary>
public sealed class Scope_inComponent() : BaseScenarioComponent("scope_in", TagType.ScopeIn, null)
{
    public override BaseScenarioComponent[] GetSubComponent() =>
        m_scopeName == "" ? [] : [MakeSub<LabelComponent>("name", Func_setComponent.kLabelStartPrefix + m_scopeName)];
}

/// <summary>A closing brace.</summary>
public sealed class Scope_outComponent() : BaseScenarioComponent("scope_out", TagType.ScopeOut, null)
{
    /// <summary>
    /// The return comes before the end label: a call leaves through it, while the definition's jump
    /// lands behind it.
    /// </summary>
    public override BaseScenarioComponent[] GetSubComponent() => m_scopeName == ""
        ? []
        :
        [
            MakeSub<ReturnComponent>("once", "1"),
            MakeSub<LabelComponent>("name", Func_setComponent.kLabelEndPrefix + m_scopeName),
        ];
}

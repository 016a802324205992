/*
 * Turns the free parameters of flag tags into changes of the ScenarioStatus. VariableComponent
 * walks the parameters and hands each pair to Apply. DrawnVariableComponent sits between for flag
 * and flag_add: it first resolves the value, then calls ApplyDrawn. The bitwise tags take the
 * written text as it is, and DefineComponent only declares that its parameter names are free.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>Constants. They are set when the script is loaded, wherever the tag stands.</summary>
public sealed class DefineComponent() : BaseScenarioComponent("define", TagType.Define, "")
{
    public override bool IsFreeParam() => true;
}

/// <summary>A tag whose parameters each name a variable to work on.</summary>
public abstract class VariableComponent(string tagName) : BaseScenarioComponent(tagName, TagType.System, "")
{
    public override bool IsFreeParam() => true;

    public override void UpdateStatus(ScenarioStatus status)
    {
        foreach (var (variable, value) in parameters)
        {
            Apply(status, variable, value);
        }
    }

    protected abstract void Apply(ScenarioStatus status, string variable, string value);
}

/// <summary>Its values are drawn: one item of a list, or for "random" a number from "min" to "max".</summary>
public abstract class DrawnVariableComponent : VariableComponent
{
    protected DrawnVariableComponent(string tagName)
        : base(tagName)
    {
        AddParam("min", "");
        AddParam("max", "");
    }

    /// <summary>
    /// Sealed so that a drawing tag gets its values only through ApplyDrawn, after the bounds are
    /// filtered out.
    /// </summary>
    protected sealed override void Apply(ScenarioStatus status, string variable, string value)
    {
        // The bounds share the parameter list with the variables; without this test, flag would
        // also set variables called "min" and "max".
        if (variable is not ("min" or "max"))
        {
            // Each variable draws for itself, so two set to "random" in one tag can differ. A null
            // from GetParamSplit becomes an empty string.
            ApplyDrawn(status, variable, value == "random" ? $"{DrawNumber()}" : GetParamSplit(value) ?? "");
        }
    }

    protected abstract void ApplyDrawn(ScenarioStatus status, string variable, string value);

    /// <summary>
    /// With min="1" max="6" this asks GetRandom(1, 6); with neither bound readable, GetRandom(0,
    /// 100).
    /// </summary>
    private int DrawNumber() => Work.playScenario.GetRandom(GetInt("min") ?? 0, GetInt("max") ?? 100);
}

public sealed class FlagComponent() : DrawnVariableComponent("flag")
{
    protected override void ApplyDrawn(ScenarioStatus status, string variable, string value) =>
        status.SetFlag(variable, value);
}

public sealed class Flag_addComponent() : DrawnVariableComponent("flag_add")
{
    protected override void ApplyDrawn(ScenarioStatus status, string variable, string value) =>
        status.CalcFlagAdd(variable, value);
}

/// <summary>
/// Derives from VariableComponent directly, so "random" or a list reaches CalcFlagAND undrawn.
/// </summary>
public sealed class Flag_andComponent() : VariableComponent("flag_and")
{
    protected override void Apply(ScenarioStatus status, string variable, string value) =>
        status.CalcFlagAND(variable, value);
}

public sealed class Flag_orComponent() : VariableComponent("flag_or")
{
    protected override void Apply(ScenarioStatus status, string variable, string value) =>
        status.CalcFlagOR(variable, value);
}

public sealed class Flag_xorComponent() : VariableComponent("flag_xor")
{
    protected override void Apply(ScenarioStatus status, string variable, string value) =>
        status.CalcFlagXOR(variable, value);
}

public sealed class Flag_notComponent() : VariableComponent("flag_not")
{
    protected override void Apply(ScenarioStatus status, string variable, string value) =>
        status.CalcFlagNOT(variable, value);
}

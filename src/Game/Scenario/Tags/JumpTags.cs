namespace Solvaren.Game.Scenario;

public sealed class LabelComponent() : BaseScenarioComponent("label", TagType.Label, "name")
{
    public override string? GetLabelName() => GetText("name");
}

/// <summary>Opens a section that a talk may draw by its weight, and so ends the section before it.</summary>
public sealed class Label_exComponent() : BaseScenarioComponent("label_ex", TagType.LabelEx, "name rate")
{
    public override string? GetLabelName() => GetText("name");

    public override void UpdateStatus(ScenarioStatus status) => status.isEnd = true;
}

public sealed class JumpComponent() : BaseScenarioComponent("jump", TagType.System, "target")
{
    public override string GetOmissionParam() => "target";

    public override void UpdateStatus(ScenarioStatus status)
    {
        if (GetParamSplit(GetText("target")) is { } label)
        {
            status.labelNext = label;
            status.ClearIfStack(m_scopeName);
        }
    }
}

/// <summary>Goes back to the scope's return point, which "once" then forgets.</summary>
public sealed class ReturnComponent() : BaseScenarioComponent("return", TagType.System, "once=1")
{
    public override void UpdateStatus(ScenarioStatus status)
    {
        if (GetBool("once") ?? true)
        {
            status.isReturnOnce = true;
        }
        else
        {
            status.isReturn = true;
        }
    }
}

/// <summary>Ends the script, by way of its closing part if it has one.</summary>
public sealed class EndComponent() : BaseScenarioComponent("end", TagType.System, "stop input=1")
{
    private const string kLabelFinish = "*common_finish";

    public override BaseScenarioComponent[] GetSubComponent() =>
        [MakeSub<PComponent>("input", GetWritten("input") ?? ""), MakeSub<JumpComponent>("target", kLabelFinish)];

    public override void UpdateStatus(ScenarioStatus status) =>
        status.isEnd |= GetParam("stop") || !status.IsLabel(kLabelFinish);
}

/// <summary>Runs another script, the first time only.</summary>
public sealed class IncludeComponent() : BaseScenarioComponent("include", TagType.Include, "target")
{
    public override string GetOmissionParam() => "target";

    public string? GetLoadFileName() => GetText("target");

    public override string GetLabelName() => kIncludePrefixName + GetLoadFileName();

    public override void UpdateStatus(ScenarioStatus status)
    {
        if (status.CheckEncountInclude(GetLabelName()))
        {
            status.labelNext = GetLabelName();
        }
    }

    /// <summary>Wraps the included script's tags so that every way out of them leads back here.</summary>
    public List<BaseScenarioComponent> GetInsertComponent(IReadOnlyCollection<BaseScenarioComponent> tags)
    {
        if (tags.Count == 0)
        {
            return [];
        }

        var label = MakeSub<LabelComponent>("name", GetLabelName());
        var back = new ReturnComponent();
        back.Init("program", [new("once", "0")], scope: GetLabelName());
        return [label, .. tags.Select(tag => tag is EndComponent ? back : tag), back];
    }
}

public sealed class Pragma_onceComponent() : BaseScenarioComponent("pragma_once", TagType.PragmaOnce, null);

namespace Solvaren.Game.Scenario;

/// <summary>Opens a named block of "data" tags.</summary>
public sealed class DatanameComponent() : BaseScenarioComponent("dataname", TagType.DataName, "name")
{
    public override bool IsFreeParam() => true;

    public override string GetOmissionParam() => "name";

    public override string? GetDataName() => GetWritten("name");
}

public sealed class DataComponent() : BaseScenarioComponent("data", TagType.Data, "")
{
    public override bool IsFreeParam() => true;
}

/// <summary>The script's title.</summary>
public sealed class InfoComponent() : BaseScenarioComponent("info", TagType.Info, "name")
{
    public override string GetOmissionParam() => "name";
}

/// <summary>A note of the author's, which is not shown.</summary>
public sealed class DebugComponent() : BaseScenarioComponent("debug", TagType.System, "log")
{
    public override bool IsFreeParam() => true;

    public override string GetOmissionParam() => "log";

    /// <summary>A note of the game's own, as if the script had written it, on no line.</summary>
    public static DebugComponent GetComponent(string log)
    {
        var tag = new DebugComponent();
        tag.Init("", [new("log", log)]);
        return tag;
    }
}

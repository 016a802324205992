using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

/// <summary>Compiles scripts that are written on one line, with ";" for each line break.</summary>
internal static class Scripts
{
    /// <summary>Everyone has motions 20 and 21, and only idol 2 has motion 30. Idol 1 is "Ann".</summary>
    public static ScenarioAnalyzer Analyze(string script, string common = "", string? included = null)
    {
        ActorMotionPersonMaster motions = Motions();
        var files = new Dictionary<string, string?> { ["talk"] = script, ["common"] = common, ["other"] = included };
        var analyzer = new ScenarioAnalyzer(name => files.GetValueOrDefault(name)?.Replace(';', '\n'), motions, Cast());
        analyzer.Analyze(isResources: true, "talk", addEndFiles: ["common"]);
        analyzer.AnalyzeExtra();
        return analyzer;
    }

    public static ActorMotionPersonMaster Motions() => ActorMotionPersonMaster.Create(
        [new() { masterId = 20 }, new() { masterId = 21 }, new() { masterId = 30, actorId = 2 }]);

    public static ScenarioActorMaster Cast() => ScenarioActorMaster.Create([new() { masterId = "Ann", actorId = 1 }]);
}

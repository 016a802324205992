namespace Solvaren.Game.Scenario;

/// <summary>Asks a question of a data block, with a time limit.</summary>
public sealed class QuizComponent() : BaseScenarioComponent("quiz", TagType.Normal, "id dataname time")
{
    public override string GetOmissionParam() => "dataname";
}

/// <summary>Starts the quiz's count and points again.</summary>
public sealed class Quiz_resetComponent() : BaseScenarioComponent("quiz_reset", TagType.System, null)
{
    public override void UpdateStatus(ScenarioStatus status)
    {
        foreach (string name in new[] { "$quiz_no", "$quiz_point", ScenarioStatus.kFlagQuizAnswer })
        {
            status.SetFlag(name, "0");
        }
    }
}

using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Reports the finished story with its rewards, its bits and a changed nickname. With "receive" the page waits for
/// the answer; an answer with an error finishes when its popup closes, and imports nothing.
/// </summary>
public sealed class NetworkObject : BaseScenarioObject
{
    private const float kFilterWaiting = 0.5f;

    private bool m_isReceive;

    public override void Execute()
    {
        m_isReceive = false;
        while (PopComponent() is { } tag)
        {
            m_isReceive |= tag.GetParam("receive");
        }

        if (m_isReceive)
        {
            Controller!.myWindowResult.SetFilter(kFilterWaiting);
        }

        var story = Work.playScenario;
        story.SetSendScenarioId(story.scenarioId);
        ApiCommand.scenario.FinishScenario(
            this, story.scenarioId, story.GetRewardList(), story.GetRewardDirectList(), story.releaseInfo,
            story.changeNickNameActorId, story.changeNickNameId, OnReceive);
        if (!m_isReceive)
        {
            OnFinish();
        }
    }

    private void OnReceive(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, OnFinish) != null)
        {
            return;
        }

        Work.playScenario.ClearCrashBrocker();
        OnFinish();
    }
}

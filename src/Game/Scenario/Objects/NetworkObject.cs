using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Reports the finished story with its rewards, its bits and a changed nickname, once for each run of the story.
/// With "receive" the page waits for the answer. A refused answer imports nothing: the stage is uncovered so that
/// its popup can be read, and the story goes on when the popup closes.
/// </summary>
public sealed class NetworkObject : BaseScenarioObject
{
    private const float kFilterWaiting = 0.5f;

    private bool m_isResult;
    private bool m_isExecute;
    private LockObject m_lock = new();

    public override void Execute()
    {
        bool isReceive = false;
        bool hasTags = false;
        while (PopComponent() is { } tag)
        {
            hasTags = true;
            if (tag.GetBool("receive") is { } receive)
            {
                isReceive = receive;
            }
        }

        if (hasTags && !m_isResult && isReceive)
        {
            Controller!.myWindowResult.SetFilter(kFilterWaiting);
        }

        if (!m_isExecute)
        {
            m_isExecute = true;
            Send(isReceive);
        }

        if (m_isResult || !isReceive)
        {
            OnFinish();
        }
    }

    protected override void OnCreate() => Enabled = false;

    /// <summary>
    /// While the report is out, a popup of the queue (a spoilt or missing answer) must not stay hidden under the
    /// stage's cover; the queue's popup then decides where the player goes.
    /// </summary>
    protected override void OnUpdate()
    {
        if (World.FindFirst<ErrorPopup>() != null || World.FindFirst<MaintenancePopup>() != null)
        {
            Uncover();
        }
    }

    private void Send(bool isReceive)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        var story = Work.playScenario;
        Enabled = true;
        m_lock += ApiCommand.scenario.FinishScenario(
            this, story.scenarioId, story.GetRewardList(), story.GetRewardDirectList(), story.releaseInfo,
            story.changeNickNameActorId, story.changeNickNameId, OnWebApiResult, isHideIndicator: !isReceive);
    }

    private void OnWebApiResult(CommandResult? result, CommandError? error)
    {
        Enabled = false;

        // The queue has imported the answer before it calls back; of a refusal nothing may count.
        if (ErrorCheck.Check(result, error, OnFinish) is { } popup)
        {
            Work.scenario.isLotteryAdd = false;
            Work.rewardData.Clear();
            m_lock += popup;
            Uncover();
            return;
        }

        var story = Work.playScenario;
        story.SetSendScenarioId(story.scenarioId);
        m_isResult = true;
        OnFinish();
        story.ClearCrashBrocker();
    }

    private void Uncover()
    {
        Enabled = false;
        Controller.OrNull()?.GetFadeObject()?.SetFadeIn();
    }
}

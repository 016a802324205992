using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Offered instead of a story that keeps failing to start: try it again, or give it up. Giving up reports the story
/// with the abandoned mark, so that it no longer starts by itself.
/// </summary>
public sealed class UITalkComuAbort : Component
{
    /// <summary>The game's bit of the release info for a story that was given up.</summary>
    public const int kAbandonedBit = 0x10000000;

    [Stored] internal ButtonEx m_buttonCancel = null!;
    [Stored] internal ButtonEx m_buttonAbort = null!;
    [Stored] internal TextLabel? m_title;
    [Stored] internal TextLabel? m_message;

    private LockObject m_lock = new();
    private Action? m_cancelHandler;
    private Action? m_abortHandler;

    public void Set(string? title, string? message, Action? cancelHandler, Action? abortHandler)
    {
        if (title != null && m_title != null)
        {
            m_title.Text = title;
        }

        if (message != null && m_message != null)
        {
            m_message.Text = message;
        }

        (m_cancelHandler, m_abortHandler) = (cancelHandler, abortHandler);
        m_buttonCancel.Interactable = m_buttonAbort.Interactable = true;
        m_buttonCancel.Clicked.RemoveAllListeners();
        m_buttonCancel.Clicked.AddListener(() =>
        {
            Entity.SetActive(false);
            m_cancelHandler?.Invoke();
        });
        m_buttonAbort.Clicked.RemoveAllListeners();
        m_buttonAbort.Clicked.AddListener(() =>
        {
            m_buttonCancel.Interactable = m_buttonAbort.Interactable = false;
            SetAbort();
        });
    }

    public void SetAbort()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        var story = Work.playScenario;
        m_lock += ApiCommand.scenario.FinishScenario(
            this, story.scenarioId, [], [], story.releaseInfo | kAbandonedBit, 0, 0, OnWebApiResult);
    }

    protected override void OnDestroy() => (m_cancelHandler, m_abortHandler) = (null, null);

    /// <summary>A refused report leaves both buttons open again after its popup, to try again or to play.</summary>
    private void OnWebApiResult(CommandResult? result, CommandError? error)
    {
        Work.scenario.isLotteryAdd = false;
        Work.rewardData.Clear();
        if (ErrorCheck.Check(result, error, Unlock) is { } popup)
        {
            m_lock += popup;
            return;
        }

        m_abortHandler?.Invoke();
        Entity.SetActive(false);
    }

    private void Unlock() => m_buttonCancel.Interactable = m_buttonAbort.Interactable = true;
}

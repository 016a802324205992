/*
 * Starts the window's counter from the first tag with a positive time, then waits for it to run
 * out or for another object to cancel the page. Both ends go through OnFinishTimer, whose delay
 * calls OnFinish. Until then OnUpdate pauses and resumes the counter with the story, and ExcuteEnd
 * removes whatever is still running or shown.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The countdown of the main window, for a choice against the clock. When the time is up it cancels the page's other
/// objects, such as the buttons, and the story goes on a second later.
/// </summary>
public sealed class TimerObject : BaseScenarioObject
{
    private const float kFinishDelay = 1f;

    private UITimeCounter? m_timeCounter;
    private Tween? m_tween;
    private bool m_isStop;

    public override void Execute()
    {
        m_timeCounter = Controller!.myWindowMain.timeCounter;
        BaseScenarioComponent? tag;
        // Tags with no time, or zero or less, are used up: of times 0 and 5, the second starts the
        // counter. Tags behind it stay unread until the next start.
        do
        {
            tag = PopComponent();
        }
        while (tag != null && tag.GetFloat("time") is not > 0f);

        if (tag == null)
        {
            OnFinish();
            return;
        }

        var action = tag.GetEnum<ButtonComponent.TypeAction>("action") ?? ButtonComponent.TypeAction.None;
        m_timeCounter.SetShown(true);
        // Removed first, so that a restart does not attach the handler twice.
        m_timeCounter.updateTimeCountHandler -= UpdateTimeCounter;
        m_timeCounter.updateTimeCountHandler += UpdateTimeCounter;
        m_timeCounter.SetTimer(tag.GetFloat("time")!.Value, () => OnTimeOverAction(action), false, tag.GetBool("disp") ?? true);
        m_isStop = false;
    }

    public override void OnCancel()
    {
        m_timeCounter.OrNull()?.Stop();
        OnFinishTimer();
    }

    public override void ExcuteEnd()
    {
        // A delay still running would otherwise call OnFinish after the page has ended.
        m_tween?.Kill();
        if (m_timeCounter.OrNull() is { } counter)
        {
            counter.Stop();
            counter.SetShown(false);
            counter.updateTimeCountHandler -= UpdateTimeCounter;
        }

        Controller.OrNull()?.myWindowMain.SetMarkHide();
    }

    protected override void OnUpdate()
    {
        // Acts only when the stop state changes, not on each frame.
        if (IsStop() == m_isStop || m_timeCounter.OrNull() is not { } counter)
        {
            return;
        }

        m_isStop = IsStop();
        if (m_isStop)
        {
            counter.Pause();
        }
        else
        {
            counter.Play();
        }
    }

    protected override void OnDisable()
    {
        if (m_timeCounter.OrNull() is { } counter)
        {
            counter.updateTimeCountHandler -= UpdateTimeCounter;
        }
    }

    private static void UpdateTimeCounter(int seconds) => Work.playScenario.timeCount = Math.Max(seconds, 0);

    private void OnTimeOverAction(ButtonComponent.TypeAction action)
    {
        m_timeCounter.OrNull()?.Stop();
        Controller!.OnCancel(this);
        Controller.KeepChoice();
        if (action is ButtonComponent.TypeAction.QuizHit or ButtonComponent.TypeAction.QuizMiss)
        {
            Controller.myWindowMain.SetMarkShow(action == ButtonComponent.TypeAction.QuizHit);
        }

        OnFinishTimer();
    }

    private void OnFinishTimer()
    {
        // A later call restarts the delay, so two are never pending.
        m_tween?.Kill();
        m_tween = Tweens.Delay(kFinishDelay, OnFinish);
    }
}

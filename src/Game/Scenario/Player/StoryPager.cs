/*
 * Drives a story as a loop of page requests. UpdateScenario queues one, and whoever drives the
 * queue checks hasRequest, calls RunRequest, then DropRequest. Running a request walks the tags,
 * hands the non-system ones to the stage and starts its objects; an object that finishes is
 * reported to OnNextPhase, which either arms a wait or queues the next page. A touch, real or made
 * by the skip and auto timer, ends that wait through OnTouch, which enters OnNextPhase again.
 * SetTags has to come first, since the status and the page history hold positions in its list.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Turns a story's pages: a page's tags run until the status ends the phase, then the page waits for its objects, a
/// touch, or the skip or auto delay; at the last tag the story is marked read and the scene left.
/// </summary>
/// <param name="update">The pages asked for, each new or not, which the controller holds.</param>
internal sealed class StoryPager(ScenarioController controller, StoryStage stage, List<bool> update)
{
    /// <summary>Seconds by which a page asked for while one runs is put off, more each time it is.</summary>
    private const float kDuplicateDelay = 0.1f;

    private readonly List<BaseScenarioComponent> m_listScenario = [];
    private readonly ScenarioPageHistory m_pageHistory = new();
    private readonly List<bool> m_update = update;
    /// <summary>
    /// The pending automatic touch of skip or auto mode; arming a new one kills the last, so two
    /// never run together.
    /// </summary>
    private Tween? m_tween;

    /// <summary>
    /// Set by the touch that answers a page wait, so that OnNextPhase goes on instead of arming the
    /// same wait again.
    /// </summary>
    private bool m_isInput;
    private bool m_isInputNeed;
    /// <summary>
    /// The text has stopped part way through a page; a touch then clears this and does not turn the
    /// page.
    /// </summary>
    private bool m_isInputLine;
    private bool m_isEnd;
    /// <summary>
    /// 0 while no page runs, 1 while one does, and one higher for each request put off meanwhile.
    /// </summary>
    private int m_duplicateExecute;

    /// <summary>Seconds of the clock when the last page began.</summary>
    private float m_timer;

    /// <summary>The story is over and its scene on its way out.</summary>
    private bool m_isDeath;

    /// <summary>A tag of the page hid the window, which showing the window again leaves hidden.</summary>
    private bool m_isKeepHide;

    /// <summary>The next page is the one before, not the next.</summary>
    private bool m_isBackIndexKeep;

    /// <summary>The auto mode that the window's button last showed.</summary>
    private bool m_isAutoPrev;

    public bool isDeath => m_isDeath;

    public bool isLoading { get; set; }

    public bool isKeepHide => m_isKeepHide;

    public bool isBackIndexKeep
    {
        get => m_isBackIndexKeep;
        set => m_isBackIndexKeep = value;
    }

    public bool isAutoPrev
    {
        get => m_isAutoPrev;
        set => m_isAutoPrev = value;
    }

    /// <summary>A page is asked for and can be run.</summary>
    public bool hasRequest => !m_isDeath && m_update.Count > 0;

    private ScenarioStatus? status => controller.GetStatus();

    private UITalkComuWindowMain window => controller.m_windowMain;

    public void SetTags(BaseScenarioComponent[] list)
    {
        m_listScenario.Clear();
        m_listScenario.AddRange(list);
    }

    /// <summary>
    /// Only queues, so it can be called while a page is running. False runs on without the reset in
    /// BeginPage.
    /// </summary>
    public void UpdateScenario(bool isNewPhase) => m_update.Add(isNewPhase);

    /// <summary>Runs the first page asked for; it stays asked for until <see cref="DropRequest"/>.</summary>
    public void RunRequest() => UpdateScenarioMain(m_update[0]);

    /// <summary>
    /// Requests made during a run are added behind it, so the first entry is still the one just
    /// run.
    /// </summary>
    public void DropRequest() => m_update.RemoveAt(0);

    public void StopTimer() => m_tween?.Kill();

    public void SetInputLineOn()
    {
        if (controller.IsSkip() || status == null)
        {
            return;
        }

        SetEntryWait();
        m_isInputLine = true;
        // A touch made while the text ran sets this flag; clearing it keeps that touch from
        // hurrying what follows the stop.
        status.isSkipPhase = false;
        if (controller.isAuto)
        {
            OnTouchAuto(ScenarioController.kWaitPageAuto);
        }
    }

    public void SetInputLineOff()
    {
        m_isInputLine = false;
        if (controller.isActiveMenuUI)
        {
            window.SetWindowEntryIcon(false);
        }
    }

    public bool IsInputLine() => m_isInputLine;

    public void OnNextPhase(BaseScenarioObject? item)
    {
        if (item != null)
        {
            stage.Finish(item);
        }

        // The item is finished first, so that the last object to end finds the stage free; the
        // ones before it stop here.
        if (stage.isBusy || status == null || status.isExcuteWait || m_isDeath)
        {
            return;
        }

        // The first pass arms the wait and returns. OnTouch then sets m_isInput and calls again
        // with null, and that pass falls through to queue the page.
        if (status.isInputWait && !m_isInput)
        {
            SetEntryWait();
            m_isInputNeed = true;
            if (controller.IsSkip())
            {
                OnTouchAuto(ScenarioController.kWaitPageSkip);
            }
            else if (controller.isAuto)
            {
                OnTouchAuto(ScenarioController.GetAutoPageWait(Time.Now - m_timer));
            }

            return;
        }

        m_tween?.Kill();
        UpdateScenario(true);
    }

    public void KeepChoice()
    {
        if (status != null)
        {
            m_pageHistory.KeepChoice(status.indexComponent);
        }
    }

    /// <summary>
    /// One touch does one thing, tried in this order: end a stop within the text, turn a waiting
    /// page, or hurry the objects still running.
    /// </summary>
    public void OnTouch()
    {
        if (m_isDeath || !controller.IsActiveAndEnabled && m_update.Count == 0 && !controller.Entity.ActiveInHierarchy)
        {
            return;
        }

        // An automatic touch left pending would follow this one and could turn a second page.
        m_tween?.Kill();
        if (controller.isActiveMenuUI && window.isShowInputIcon)
        {
            window.SetWindowEntryIcon(false);
            if (!m_isBackIndexKeep && !controller.isAuto)
            {
                SoundManager.Play(ScenarioController.SE_TAP_NEXT);
            }
        }

        if (m_isInputLine)
        {
            SetInputLineOff();
            Work.playScenario.logData.Add();
            return;
        }

        if (m_isInputNeed)
        {
            m_isInput = true;
            OnNextPhase(null);
            return;
        }

        status?.isSkipPhase = true;
        stage.Touch();
    }

    public void OnScreenTouchDown(InputEventData touch)
    {
        if (m_isDeath || m_isEnd || isLoading || controller.menu.isLogOpen || status == null || status.isInputIgnore
            || controller.isInputIgnore || !controller.IsActiveAndEnabled || touch.touchUI)
        {
            return;
        }

        if (controller.isActiveMenuUI && window.IsMenuHide())
        {
            window.SetMenuOff(false);
        }

        // With the window closed, the touch is spent on the menu and does not reach the story.
        if (controller.menu.isWindowClosed)
        {
            controller.menu.OnCloseButton(false);
            return;
        }

        // Automatic touches call OnTouch directly, so only a real one on the screen ends auto mode
        // here; it still counts as a touch below.
        if (controller.isAuto)
        {
            controller.menu.SetAuto(false);
        }

        OnTouch();
    }

    /// <summary>Marks the story read, unless it was replayed, and leaves.</summary>
    public void SetNextScene()
    {
        var story = Work.playScenario;
        if (!story.isAlbumMode)
        {
            Work.scenario.AddCount(story.scenarioId);
        }

        Work.homeData.playScenarioId = story.scenarioId;
        if (story.nextSceneName == SceneNames.Story)
        {
            // The story library opens again at the story's own category.
            Work.homeData.isScenarioListOpen = true;
            Work.homeData.otherScene = Data.HomeData.OtherScene.Story;
        }

        OnGotoNextScene(null);
    }

    private void UpdateScenarioMain(bool isNewPhase)
    {
        m_timer = Time.Now;
        if (status == null)
        {
            return;
        }

        // The delay grows so that put-off requests do not come back together: the first waits 0.1
        // seconds, the second 0.2. Each then joins the queue again.
        if (m_duplicateExecute >= 1)
        {
            Tweens.Delay(m_duplicateExecute * kDuplicateDelay, () => UpdateScenario(isNewPhase));
            m_duplicateExecute++;
            return;
        }

        m_duplicateExecute = 1;
        Work.playScenario.logData.Add();
        if (isNewPhase)
        {
            BeginPage();
        }

        status.BeforePhase(isNewPhase);
        // Comes after BeforePhase and before RunTags, so that the tags are read from the earlier
        // page's start. With too little history the index stays and the story reads on.
        if (m_isBackIndexKeep && m_pageHistory.TryTurnBack(out int pageStart))
        {
            status.indexComponent = pageStart;
        }

        m_isBackIndexKeep = false;
        stage.ClearStarts();
        bool isHidden = RunTags(status);
        m_isKeepHide = isHidden;
        // The end is kept once the tags have run, so the shown page's own end is in the history.
        // With ends 10, 20 and 30 kept, turning back starts at 10 and leaves only 10; running that
        // page adds 20 again.
        if (status.isInputWait)
        {
            m_pageHistory.Keep(status.indexComponent);
        }

        stage.StartObjects();
        if (controller.isActiveMenuUI)
        {
            if (status.isAuto != m_isAutoPrev)
            {
                window.SetMenuButtonAutoMode(status.isAuto);
            }

            window.SetWindowMask(status.isDispButton);
            window.SetButtonPageBack(false);
        }

        m_isAutoPrev = status.isAuto;
        m_duplicateExecute = 0;
        // With objects on the stage, OnNextPhase decides what follows. Without any, nothing would
        // report back, so the choice is made here.
        if (stage.hasObjects)
        {
            return;
        }

        if (status.IsEndComponent())
        {
            m_isEnd = true;
            SetNextScene();
        }
        else if (!status.isInputWait || status.isSkip || status.isAuto)
        {
            UpdateScenario(true);
        }
        else
        {
            SetEntryWait();
            m_isInputNeed = true;
        }
    }

    private void BeginPage()
    {
        stage.BeginPage();
        m_isInput = m_isInputNeed = m_isInputLine = false;
        if (controller.isActiveMenuUI)
        {
            window.SetWindowEntryIcon(false);
        }
    }

    /// <returns>Whether a tag hid the window.</returns>
    private bool RunTags(ScenarioStatus status)
    {
        bool isHidden = false;
        while (!status.IsEndPhase())
        {
            BaseScenarioComponent tag = m_listScenario[status.indexComponent];
            if (!tag.IsIgnore(status))
            {
                if (!tag.IsSystem())
                {
                    stage.Route(tag);
                }

                // Hiding adds up over the page: a later tag that shows the window does not clear
                // it.
                isHidden |= ApplyWindow(tag);
                tag.UpdateStatus(status);
                tag.UpdateWork();
            }

            // Ignored tags move the index on too, or the loop would stay on them.
            status.SetNextIndexComponent(tag.m_scopeName);
        }

        return isHidden;
    }

    /// <returns>Whether the tag hid the window.</returns>
    private bool ApplyWindow(BaseScenarioComponent tag)
    {
        bool isHidden = false;
        if (tag.IsHideSysWindow())
        {
            if (controller.isActiveMenuUI)
            {
                window.SetMenuOff(true);
                window.SetWindowOff();
            }

            // Counts as hidden even when the menu is inactive and no window was touched.
            isHidden = true;
        }
        else if (tag.IsHideWindow())
        {
            if (controller.isActiveMenuUI)
            {
                window.SetWindowOff();
            }

            isHidden = true;
        }

        if (tag.IsDispWindow())
        {
            var shown = controller.myWindowMain;
            shown.SetWindowOn();
            if (shown.IsMenuHide())
            {
                shown.SetMenuOff(false);
            }

            Work.playScenario.backEventNoticeHandler = controller.OnBackEventNoticeDefault;
        }

        return isHidden;
    }

    private void OnTouchAuto(float wait)
    {
        m_tween?.Kill();
        m_tween = Tweens.Delay(wait, OnTouch);
    }

    private void SetEntryWait()
    {
        // Skip and auto turn the page by timer, so no icon asks for a touch.
        if (controller.IsSkip() || controller.isAuto || !controller.isActiveMenuUI)
        {
            return;
        }

        window.SetWindowEntryIcon(true);
        if (status is { isBackPhase: true } && m_pageHistory.CanTurnBack)
        {
            window.SetButtonPageBack(true);
        }
    }

    private void OnGotoNextScene(string? nextScene)
    {
        var story = Work.playScenario;
        // Set first, so that hasRequest turns false and touches are ignored while the scene
        // changes.
        m_isDeath = true;
        story.Clear();
        story.isAlbumMode = false;
        // The scene is the one passed in, else the story's own next scene, else a home scene. The
        // story's value is cleared after it is read, so it serves one exit only.
        string scene = string.IsNullOrEmpty(nextScene) ? story.nextSceneName ?? "" : nextScene;
        story.nextSceneName = null;
        if (scene == "")
        {
            scene = Work.homeData.refresh ? SceneNames.HomeEntrance : SceneNames.HomeMain;
        }

        story.scenarioId = -1;
        SceneManager.Load(scene);
    }
}

using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

// A page: its tags run until the status ends the phase, then the page waits for its objects, a touch or the delay.
public sealed partial class ScenarioController
{
    private readonly List<BaseScenarioObject> m_listStart = [];

    private bool m_isInput;
    private bool m_isInputNeed;
    private bool m_isInputLine;
    private bool m_isBackIndexKeep;
    private bool m_isLoading;
    private bool m_isAutoPrev;
    private bool m_isEnd;
    private bool m_isDeath;
    private bool m_isKeepHide;
    private int m_duplicateExecute;
    private float m_timer;

    public void UpdateScenario(bool isNewPhase) => m_update.Add(isNewPhase);

    /// <summary>Runs the tags after a page trigger, as part of the same page.</summary>
    public void UpdateScenarioTrigger()
    {
        if (m_status is { isNextTriggerPhase: true })
        {
            UpdateScenario(false);
        }
    }

    public void SetInputLineOn()
    {
        if (IsSkip() || m_status == null)
        {
            return;
        }

        SetEntryWait();
        m_isInputLine = true;
        m_status.isSkipPhase = false;
        if (isAuto)
        {
            OnTouchAuto(kWaitPageAuto);
        }
    }

    public void SetInputLineOff()
    {
        m_isInputLine = false;
        if (isActiveMenuUI)
        {
            m_windowMain.SetWindowEntryIcon(false);
        }
    }

    public bool IsInputLine() => m_isInputLine;

    /// <summary>The finish of a stage object, of the loading, or of a touch that the page waited for.</summary>
    public void OnNextPhase(BaseScenarioObject? item)
    {
        if (item != null)
        {
            m_listObjectActive.Remove(item);
        }

        if (m_listObjectActive.Count > 0 || m_status == null || m_status.isExcuteWait || m_isDeath)
        {
            return;
        }

        if (m_status.isInputWait && !m_isInput)
        {
            SetEntryWait();
            m_isInputNeed = true;
            if (IsSkip())
            {
                OnTouchAuto(kWaitPageSkip);
            }
            else if (isAuto)
            {
                OnTouchAuto(Time.Now - m_timer > kWaitPageAuto ? kWaitPageSkip : kWaitPageAuto);
            }

            return;
        }

        m_tween?.Kill();
        UpdateScenario(true);
    }

    /// <summary>A choice was made: turning back reads the branch it led to, or asks it again.</summary>
    public void KeepChoice()
    {
        if (m_status != null)
        {
            m_pageHistory.KeepChoice(m_status.indexComponent);
        }
    }

    public void RemoveObject(BaseScenarioObject item)
    {
        m_listObjectNow.Remove(item);
        m_dicObject.Remove(item.Entity.Name);
    }

    public void OnTouch()
    {
        if (m_isDeath || !IsActiveAndEnabled && m_update.Count == 0 && !Entity.ActiveInHierarchy)
        {
            return;
        }

        m_tween?.Kill();
        if (isActiveMenuUI && m_windowMain.isShowInputIcon)
        {
            m_windowMain.SetWindowEntryIcon(false);
            if (!m_isBackIndexKeep && !isAuto)
            {
                SoundManager.Play(SE_TAP_NEXT);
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

        if (m_status != null)
        {
            m_status.isSkipPhase = true;
        }

        m_eventTouch?.Invoke();
    }

    private void UpdateScenarioMain(bool isNewPhase)
    {
        m_timer = Time.Now;
        if (m_status == null)
        {
            return;
        }

        if (m_duplicateExecute >= 1)
        {
            Tweens.Delay(m_duplicateExecute * 0.1f, () => UpdateScenario(isNewPhase));
            m_duplicateExecute++;
            return;
        }

        m_duplicateExecute = 1;
        Work.playScenario.logData.Add();
        if (isNewPhase)
        {
            BeginPage();
        }

        m_status.BeforePhase(isNewPhase);
        if (m_isBackIndexKeep && m_pageHistory.TryTurnBack(out int pageStart))
        {
            m_status.indexComponent = pageStart;
        }

        m_isBackIndexKeep = false;
        m_listStart.Clear();
        bool isHidden = RunTags(m_status);
        m_isKeepHide = isHidden;
        if (m_status.isInputWait)
        {
            m_pageHistory.Keep(m_status.indexComponent);
        }

        StartObjects();
        if (isActiveMenuUI)
        {
            if (m_status.isAuto != m_isAutoPrev)
            {
                m_windowMain.SetMenuButtonAutoMode(m_status.isAuto);
            }

            m_windowMain.SetWindowMask(m_status.isDispButton);
            m_windowMain.SetButtonPageBack(false);
        }

        m_isAutoPrev = m_status.isAuto;
        m_duplicateExecute = 0;
        if (m_listObjectNow.Count > 0)
        {
            return;
        }

        if (m_status.IsEndComponent())
        {
            m_isEnd = true;
            SetNextScene();
        }
        else if (!m_status.isInputWait || m_status.isSkip || m_status.isAuto)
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
        foreach (BaseScenarioObject item in m_listObjectNow.ToArray())
        {
            item.OnEnd();
            m_eventTouch -= item.OnTouch;
        }

        m_listObjectNow.Clear();
        m_listObjectActive.Clear();
        m_isInput = m_isInputNeed = m_isInputLine = false;
        if (isActiveMenuUI)
        {
            m_windowMain.SetWindowEntryIcon(false);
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
                    Route(tag);
                }

                isHidden |= ApplyWindow(tag);
                tag.UpdateStatus(status);
                tag.UpdateWork();
            }

            status.SetNextIndexComponent(tag.m_scopeName);
        }

        return isHidden;
    }

    private void Route(BaseScenarioComponent tag)
    {
        string name = tag.GetObjectName();
        if (!m_dicObject.TryGetValue(name, out BaseScenarioObject? item) || item == null)
        {
            if (tag.CreateObject() is not { } created)
            {
                return;
            }

            item = created;
            item.Init(this);
            item.removeCallback = RemoveObject;
            item.finishCallback = OnNextPhase;
            Transform root = tag.GetTagType() == BaseScenarioComponent.TagType.Ctrl
                ? m_rootSystemObjects
                : m_rootNormalObjects;
            item.Transform.SetParent(root, keepWorld: false);
            m_dicObject[name] = item;
        }

        item.PushComponent(tag.IsNoCopyForObject() ? tag : tag.Copy());
        if (!m_listObjectNow.Contains(item))
        {
            m_listObjectNow.Add(item);
        }

        if (!m_listStart.Contains(item) || item.IsOneComponetExecute())
        {
            if (!m_listObjectActive.Contains(item))
            {
                m_listObjectActive.Add(item);
            }

            m_listStart.Add(item);
        }
    }

    /// <returns>Whether the tag hid the window.</returns>
    private bool ApplyWindow(BaseScenarioComponent tag)
    {
        bool isHidden = false;
        if (tag.IsHideSysWindow())
        {
            if (isActiveMenuUI)
            {
                m_windowMain.SetMenuOff(true);
                m_windowMain.SetWindowOff();
            }

            isHidden = true;
        }
        else if (tag.IsHideWindow())
        {
            if (isActiveMenuUI)
            {
                m_windowMain.SetWindowOff();
            }

            isHidden = true;
        }

        if (tag.IsDispWindow())
        {
            var window = myWindowMain;
            window.SetWindowOn();
            if (window.IsMenuHide())
            {
                window.SetMenuOff(false);
            }

            Work.playScenario.backEventNoticeHandler = OnBackEventNoticeDefault;
        }

        return isHidden;
    }

    private void StartObjects()
    {
        foreach (BaseScenarioObject item in m_listStart.ToArray())
        {
            bool isOne = item.IsOneComponetExecute();
            if (!isOne && !item.IsEnd())
            {
                item.OnEnd();
            }

            if (!isOne)
            {
                m_eventTouch -= item.OnTouch;
                m_eventTouch += item.OnTouch;
            }

            item.OnStartPhase();
        }
    }

    private void OnTouchAuto(float wait)
    {
        m_tween?.Kill();
        m_tween = Tweens.Delay(wait, OnTouch);
    }

    private void SetEntryWait()
    {
        if (IsSkip() || isAuto || !isActiveMenuUI)
        {
            return;
        }

        m_windowMain.SetWindowEntryIcon(true);
        if (m_status is { isBackPhase: true } && m_pageHistory.CanTurnBack)
        {
            m_windowMain.SetButtonPageBack(true);
        }
    }

    private void OnScreenTouchDown(InputEventData touch)
    {
        if (m_isDeath || m_isEnd || m_isLoading || m_isLog || m_status == null || m_status.isInputIgnore || isInputIgnore
            || !IsActiveAndEnabled || touch.touchUI)
        {
            return;
        }

        if (isActiveMenuUI && m_windowMain.IsMenuHide())
        {
            m_windowMain.SetMenuOff(false);
        }

        if (m_isCloseButton)
        {
            OnCloseButton(false);
            return;
        }

        if (isAuto)
        {
            SetAuto(false);
        }

        OnTouch();
    }

    /// <summary>Marks the story read, unless it was replayed, and leaves.</summary>
    private void SetNextScene()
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

    private void OnGotoNextScene(string? nextScene)
    {
        var story = Work.playScenario;
        m_isDeath = true;
        story.Clear();
        story.isAlbumMode = false;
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

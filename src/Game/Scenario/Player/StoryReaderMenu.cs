using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The reader's controls of a story: auto, skip, the window hidden to see the picture, the backlog, turning a page
/// back, and the back key.
/// </summary>
internal sealed class StoryReaderMenu(ScenarioController controller, StoryPager pager)
{
    private bool m_isCloseButton;
    private bool m_isLog;

    /// <summary>The window is hidden so that the picture can be seen.</summary>
    public bool isWindowClosed => m_isCloseButton;

    public bool isLogOpen => m_isLog;

    private ScenarioStatus? status => controller.GetStatus();

    private UITalkComuWindowMain window => controller.m_windowMain;

    public void OnAutoButton()
    {
        if (status == null)
        {
            return;
        }

        SetAuto(!status.isAuto);
        if (status.isAuto)
        {
            pager.OnTouch();
        }
    }

    /// <summary>Shows the button that skips a video, which then runs the action; hides it without one.</summary>
    public void SetButtonSkipEx(bool isShow, Action? action)
    {
        if (controller.m_buttonSkipEx.OrNull() is not { } button)
        {
            return;
        }

        button.Clicked.RemoveAllListeners();
        if (isShow && action != null)
        {
            button.Clicked.AddListener(() =>
            {
                SoundManager.Play(ScenarioController.SE_TAP_SKIP);
                action();
            });
        }

        button.SetShown(isShow && action != null);
    }

    public void OnSkipButton(bool isOn)
    {
        if (status == null)
        {
            return;
        }

        status.isSkip = isOn;
        foreach (ModelObject model in controller.GetCharaObjectAll())
        {
            model.charaCtrl.OrNull()?.actorFacial.OrNull()?.isIgnoreEyeBlink = isOn;
        }

        if (isOn)
        {
            pager.OnTouch();
        }
    }

    /// <summary>Hides the window so that the picture can be seen; the next touch brings it back.</summary>
    public void OnCloseButton(bool isClose)
    {
        if (pager.isDeath)
        {
            return;
        }

        m_isCloseButton = isClose;
        if (isClose)
        {
            SetAuto(false);
            window.SetWindowOff();
            window.SetMenuOff(true);
        }
        else
        {
            if (!pager.isKeepHide)
            {
                window.SetWindowOn();
            }

            window.SetMenuOff(false);
        }

        if (controller.GetButtonObject() is { activeObject: { } choices })
        {
            choices.SetShown(!isClose);
        }
    }

    /// <summary>Opens the backlog, which ends auto and skip and the page's sounds, or closes it again.</summary>
    public void OnLogView(bool isLog)
    {
        if (pager.isDeath)
        {
            return;
        }

        m_isLog = isLog;
        window.SetShown(!isLog);
        if (isLog)
        {
            SetAuto(false);
            OnSkipButton(false);
            window.ResetSkip();
            controller.EndScenarioObject("sound");
            controller.m_windowLog.closeCallback = () => OnLogView(false);
        }

        controller.m_windowLog.SetShown(isLog);
    }

    /// <summary>The receiver of the back key, which the scene's notice names.</summary>
    public static void OnBackEventNotice()
    {
        var story = Work.playScenario;
        if (story.backEventNoticeHandler is { } action)
        {
            action();
            SoundManager.Play(ScenarioController.SE_TAP_NEXT);
        }
        else
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }

        if (story.isResult)
        {
            story.backEventNoticeHandler = null;
        }
    }

    public void OnBackEventNoticeDefault()
    {
        if (pager.isDeath || !controller.Entity.ActiveInHierarchy)
        {
            return;
        }

        if (m_isLog)
        {
            OnLogView(false);
        }
        else if (!controller.myWindowMain.SetMenuSwitch())
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }
    }

    public void OnPageBack()
    {
        if (status is { isStart: true })
        {
            pager.isBackIndexKeep = true;
            pager.OnTouch();
        }
    }

    public void SetAuto(bool isOn)
    {
        if (status == null)
        {
            return;
        }

        status.isAuto = isOn;
        if (controller.isActiveMenuUI)
        {
            window.SetMenuButtonAutoMode(isOn);
        }

        pager.isAutoPrev = isOn;
    }
}

using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

// The reader's controls: auto, skip, hide, page back and the back key.
public sealed partial class ScenarioController
{
    private bool m_isCloseButton;
    private bool m_isLog;

    public void OnAutoButton()
    {
        if (m_status == null)
        {
            return;
        }

        SetAuto(!m_status.isAuto);
        if (m_status.isAuto)
        {
            OnTouch();
        }
    }

    /// <summary>Shows the button that skips a video, which then runs the action; hides it without one.</summary>
    public void SetButtonSkipEx(bool isShow, Action? action)
    {
        if (m_buttonSkipEx.OrNull() is not { } button)
        {
            return;
        }

        button.Clicked.RemoveAllListeners();
        if (isShow && action != null)
        {
            button.Clicked.AddListener(() =>
            {
                SoundManager.Play(SE_TAP_SKIP);
                action();
            });
        }

        button.SetShown(isShow && action != null);
    }

    public void OnSkipButton(bool isOn)
    {
        if (m_status == null)
        {
            return;
        }

        m_status.isSkip = isOn;
        foreach (ModelObject model in GetCharaObjectAll())
        {
            model.charaCtrl.OrNull()?.actorFacial.OrNull()?.isIgnoreEyeBlink = isOn;
        }

        if (isOn)
        {
            OnTouch();
        }
    }

    public void ChangeSkipButton() => OnSkipButton(!IsSkip());

    /// <summary>Hides the window so that the picture can be seen; the next touch brings it back.</summary>
    public void OnCloseButton(bool isClose)
    {
        if (m_isDeath)
        {
            return;
        }

        m_isCloseButton = isClose;
        if (isClose)
        {
            SetAuto(false);
            m_windowMain.SetWindowOff();
            m_windowMain.SetMenuOff(true);
        }
        else
        {
            if (!m_isKeepHide)
            {
                m_windowMain.SetWindowOn();
            }

            m_windowMain.SetMenuOff(false);
        }

        if (GetButtonObject() is { activeObject: { } choices })
        {
            choices.SetShown(!isClose);
        }
    }

    /// <summary>Opens the backlog, which ends auto and skip and the page's sounds, or closes it again.</summary>
    public void OnLogView(bool isLog)
    {
        if (m_isDeath)
        {
            return;
        }

        m_isLog = isLog;
        m_windowMain.SetShown(!isLog);
        if (isLog)
        {
            SetAuto(false);
            OnSkipButton(false);
            m_windowMain.ResetSkip();
            EndScenarioObject("sound");
            m_windowLog.closeCallback = () => OnLogView(false);
        }

        m_windowLog.SetShown(isLog);
    }

    /// <summary>The receiver of the back key, which the scene's notice names.</summary>
    public void OnBackEventNotice()
    {
        var story = Work.playScenario;
        if (story.backEventNoticeHandler is { } action)
        {
            action();
            SoundManager.Play(SE_TAP_NEXT);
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
        if (m_isDeath || !Entity.ActiveInHierarchy)
        {
            return;
        }

        if (m_isLog)
        {
            OnLogView(false);
        }
        else if (!myWindowMain.SetMenuSwitch())
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }
    }

    private void OnPageBack()
    {
        if (m_status is { isStart: true })
        {
            m_isBackIndexKeep = true;
            OnTouch();
        }
    }

    private void SetAuto(bool isOn)
    {
        if (m_status == null)
        {
            return;
        }

        m_status.isAuto = isOn;
        if (isActiveMenuUI)
        {
            m_windowMain.SetMenuButtonAutoMode(isOn);
        }

        m_isAutoPrev = isOn;
    }
}

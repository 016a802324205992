namespace Solvaren.Game.Scenario;

// The reader's controls: auto, skip, hide, page back and the back key (`StoryReaderMenu`).
public sealed partial class ScenarioController
{
    public void OnAutoButton() => m_menu.OnAutoButton();

    /// <summary>Shows the button that skips a video, which then runs the action; hides it without one.</summary>
    public void SetButtonSkipEx(bool isShow, Action? action) => m_menu.SetButtonSkipEx(isShow, action);

    public void OnSkipButton(bool isOn) => m_menu.OnSkipButton(isOn);

    public void ChangeSkipButton() => OnSkipButton(!IsSkip());

    /// <summary>Hides the window so that the picture can be seen; the next touch brings it back.</summary>
    public void OnCloseButton(bool isClose) => m_menu.OnCloseButton(isClose);

    /// <summary>Opens the backlog, which ends auto and skip and the page's sounds, or closes it again.</summary>
    public void OnLogView(bool isLog) => m_menu.OnLogView(isLog);

    /// <summary>The receiver of the back key, which the scene's notice names.</summary>
    public void OnBackEventNotice() => StoryReaderMenu.OnBackEventNotice();

    public void OnBackEventNoticeDefault() => m_menu.OnBackEventNoticeDefault();

    private void OnPageBack() => m_menu.OnPageBack();
}

/*
 * Drives the story window's widgets from a few flags: whether the whole menu is hidden, whether it
 * is open, and whether skip and auto mode are on. Callers register an action for each button. The
 * handlers built here run that action and also update the flags and the buttons that depend on
 * them. Message, caption and answer mark calls go straight to the child components. OnStart puts
 * everything into its hidden starting state, so set up what should be visible after it has run.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The story's main window: the message box, the reader's menu, the caption and the place banner. The controller
/// wires its buttons when it first needs it.
/// </summary>
public sealed partial class UITalkComuWindowMain : Component
{
    /// <summary>How far left the place banner hides, and how long it stays, in real seconds.</summary>
    private const float kMarkPopSeconds = 0.35f;
    private const string SE_SUCCESS = "SE_SYS_COM_SUCCESS";
    private const string SE_FAILURE = "SE_SYS_COM_FAILURE";

    [Stored] internal UITalkComuMessage m_msg = null!;
    [Stored] internal Entity m_menuOpen = null!;
    [Stored] internal ButtonEx m_menuOn = null!;
    [Stored] internal ButtonEx m_menuOff = null!;
    [Stored] internal ButtonEx m_menuAuto = null!;
    [Stored] internal ButtonEx m_menuAutoOff = null!;
    [Stored] internal ButtonEx m_menuHide = null!;
    [Stored] internal ButtonEx m_menuLog = null!;
    [Stored] internal ButtonEx m_skipOn = null!;
    [Stored] internal ButtonEx m_skipOff = null!;
    [Stored] internal ButtonEx m_pageBack = null!;
    [Stored] internal UITalkComuTelop m_telop = null!;

    /// <summary>The choice panels of one to six buttons, which the button object copies.</summary>
    [Stored] internal UITalkComuButton[] m_buttonTemplates = [];
    [Stored] internal RectTransform m_buttonRoot = null!;
    [Stored] internal RectTransform m_markOk = null!;
    [Stored] internal UITimeCounter m_timeCounter = null!;
    [Stored] internal RectTransform m_markNg = null!;
    [Stored] internal RectTransform m_bgName = null!;
    [Stored] internal TextLabel m_bgNameText = null!;

    /// <summary>A veil over the whole window, apart from the message box's own.</summary>
    [Stored] internal Entity m_mask = null!;

    /// <summary>
    /// True only after SetMenuOff(true): the button that opens the menu is hidden as well, and
    /// SetMenuSwitch refuses to act. A merely closed menu has both this and m_isMenu false.
    /// </summary>
    private bool m_isHideMenu;
    private bool m_isMenu;
    private bool m_isSkip;
    private bool m_isAuto;

    /// <summary>
    /// Keeps the last value asked for, so that a change of auto mode can pass it on to the message
    /// box again.
    /// </summary>
    public bool isShowInputIcon { get; private set; }

    public UITalkComuTelop telop => m_telop;

    /// <summary>The countdown of a choice against the clock.</summary>
    public UITimeCounter timeCounter => m_timeCounter;

    /// <summary>
    /// With isAll false the menu closes but its open button and a skip button stay; with true those
    /// go too, and only SetMenuOn or SetMenuOff(false) brings the menu back.
    /// </summary>
    public void SetMenuOff(bool isAll)
    {
        m_menuOpen.SetShown(false);
        m_menuOn.SetShown(!isAll);
        SetSkipHide(isAll);
        m_isHideMenu = isAll;
        m_isMenu = false;
    }

    public void SetMenuOn()
    {
        m_menuOpen.SetShown(true);
        m_menuOn.SetShown(false);
        SetSkipHide(false);
        m_isHideMenu = false;
        m_isMenu = true;
    }

    /// <summary>
    /// Shows at most one of the two skip buttons, picked by m_isSkip: while skipping, only
    /// m_skipOff. Hiding both leaves m_isSkip as it was, so the right one returns later.
    /// </summary>
    public void SetSkipHide(bool isHide)
    {
        m_skipOn.SetShown(!isHide && !m_isSkip);
        m_skipOff.SetShown(!isHide && m_isSkip);
    }

    /// <summary>Opens a closed menu or closes an open one; false while the whole menu is hidden.</summary>
    public bool SetMenuSwitch()
    {
        if (m_isHideMenu)
        {
            return false;
        }

        if (m_isMenu)
        {
            SetMenuOff(false);
        }
        else
        {
            SetMenuOn();
        }

        return true;
    }

    public bool IsMenuHide() => m_isHideMenu;

    public void SetMenuButtonHide(Action action) => SetMenuButton(m_menuHide, action, true);

    public void SetMenuButtonLog(Action action) => SetMenuButton(m_menuLog, action, false);

    /// <summary>
    /// Both faces of the auto button get the same action; SetMenuButtonAutoMode decides which one
    /// is visible.
    /// </summary>
    public void SetMenuButtonAuto(Action action)
    {
        SetMenuButton(m_menuAuto, action, false);
        SetMenuButton(m_menuAutoOff, action, false);
    }

    public void SetMenuButtonAutoMode(bool isAuto)
    {
        m_menuAuto.SetShown(!isAuto);
        m_menuAutoOff.SetShown(isAuto);
        m_isAuto = isAuto;
        m_msg.SetIcon(isShowInputIcon, isAuto);
    }

    public void SetButtonSkipOn(Action action) => SetSkipButton(true, action);

    public void SetButtonSkipOff(Action action) => SetSkipButton(false, action);

    /// <summary>
    /// Clears the skip state and shows m_skipOn again without running either registered skip
    /// action.
    /// </summary>
    public void ResetSkip()
    {
        m_isSkip = false;
        SetSkipHide(false);
    }

    public void SetButtonPageBack(bool isOn) => m_pageBack.SetShown(isOn);

    public void SetButtonPageBackSetting(Action action) => m_pageBack.Clicked.AddListener(action);

    public void SetWindowEntryIcon(bool isIcon)
    {
        isShowInputIcon = isIcon;
        m_msg.SetIcon(isIcon, m_isAuto);
    }

    public void SetButtonTouch(Action action) => m_msg.SetButtonTouch(action);

    public void SetWindowOn() => m_msg.SetShown(true);

    public void SetWindowOff() => m_msg.SetShown(false);

    public TextLabel GetWindowText() => m_msg.GetMessage();

    public void SetWindowName(string? name, bool isTextOnly) => m_msg.SetWindow(name, isTextOnly);

    public void SetWindowName(int actorId, bool isTextOnly, bool isEmotionState) =>
        m_msg.SetWindow(actorId, isTextOnly, isEmotionState);

    public void SetWindowMask(bool isMask) => m_msg.SetWindowMask(isMask);

    public void SetMask(bool isMask) => m_mask.SetShown(isMask);

    public void SetTelopOn(string text, Action? callback, Func<bool> isSkip) => m_telop.Set(text, callback, isSkip);

    public void SetTelopOff() => m_telop.Off();

    public RectTransform GetButtonRoot() => m_buttonRoot;

    /// <summary>
    /// Counts outside the range take the nearest panel: with six templates, 0 gives the first and 9
    /// the sixth. The array needs at least one entry, as Math.Clamp throws when its maximum is
    /// below its minimum. The template itself is returned, not a copy.
    /// </summary>
    public UITalkComuButton GetButtonTemplate(int count) =>
        m_buttonTemplates[Math.Clamp(count, 1, m_buttonTemplates.Length) - 1];

    /// <summary>The mark of a right or a wrong answer, with its sound.</summary>
    public void SetMarkShow(bool isOK)
    {
        // Clears the other mark first, so a right answer after a wrong one never shows both.
        SetMarkHide();
        RectTransform mark = isOK ? m_markOk : m_markNg;
        mark.SetShown(true);
        // The punch swings around the current scale, so it has to start from the normal size.
        mark.LocalScale = Vector3.One;
        mark.TweenPunchScale(new Vector3(0.3f), kMarkPopSeconds, vibrato: 4);
        SoundManager.Play(isOK ? SE_SUCCESS : SE_FAILURE);
    }

    public void SetMarkHide()
    {
        m_markOk.SetShown(false);
        m_markNg.SetShown(false);
    }

    protected override void OnStart()
    {
        m_menuOn.Clicked.AddListener(SetMenuOn);
        m_menuOff.Clicked.AddListener(() => SetMenuOff(false));
        // Starts with the whole menu hidden, so SetMenuSwitch returns false until the menu is
        // brought back.
        SetMenuOff(true);
        InitBanners();
        m_pageBack.SetShown(false);
        SetWindowEntryIcon(false);
        SetMarkHide();
        Array.ForEach(m_buttonTemplates, template => template.SetShown(false));
    }

    protected override void OnDestroy() => KillBanners();

    /// <summary>
    /// The action runs first and the menu closes after it, so this close overrides any menu state
    /// the action sets. Listeners add up: registering twice on one button runs both actions.
    /// </summary>
    private void SetMenuButton(ButtonEx button, Action action, bool isAllClose) => button.Clicked.AddListener(() =>
    {
        action();
        SetMenuOff(isAllClose);
    });

    private void SetSkipButton(bool isOn, Action action)
    {
        ButtonEx button = isOn ? m_skipOn : m_skipOff;
        // A new action replaces the earlier one here, unlike on the menu buttons, where they add
        // up.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() =>
        {
            // The flag must change before SetSkipHide, which reads it to pick the button. The
            // action comes last, so it can call ResetSkip and have that stand.
            m_isSkip = isOn;
            SetSkipHide(m_isHideMenu);
            action();
        });
    }
}

using Solvaren.Engine.Physics;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// The VR studio: the viewer stands in the photo studio facing one idol, and changes her clothes, the back panel
/// behind her and how the view moves. It takes the whole foot menu while it is shown and gives it back on closing.
/// Nothing here is sent to the server: the idol changes only in the studio's own copy of her.
/// </summary>
public sealed partial class UIVRStudio : Component, ICardboardHandler, IRecvOnGazeEnterHandler, IRecvOnGazeExitHandler
{
    public const float kFadeSeconds = 0.5f;

    /// <summary>Frame ends that the look may be off the menu, passing from one part to the next, before it counts as gone.</summary>
    public const int kGazeExitFrames = 2;

    public const string kCatColliderName = "cat";

    [Stored] internal StoredEvent m_onGazeEnterEvent = new();
    [Stored] internal StoredEvent m_onGazeExitEvent = new();
    [Stored] internal Entity? m_menuButtonArea;
    [Stored] internal Entity? m_menuButtonRoot;
    [Stored] internal CanvasGroup? m_canvasGroup;
    [Stored] internal Entity? m_backPanelMenu;
    [Stored] internal Entity? m_cameraMoveMenu;
    [Stored] internal Entity? m_changeDressMenu;
    [Stored] internal Entity? m_changeDressCharaMenu;
    [Stored] internal Entity? m_changeCoordinateMenu;
    [Stored] internal Entity? m_changeAccessoryMenu;

    private readonly StudioMenuGaze m_gaze;
    private UIVRFootCanvas? m_footCanvas;
    private Routine? m_sequence;
    private VRModeEntry? m_vrModeEntry;
    private UIVRHome? m_uiVRHome;
    private UIVROverlayCanvas? m_overlayCanvas;

    public UIVRStudio() => m_gaze = new StudioMenuGaze(this, OnGazeEnter, OnGazeExit);

    public int currentActorId { get; set; }

    /// <summary>0 the idol's home outfit; n the outfit she wears in the player's deck n.</summary>
    public int currentCoordinateNo { get; set; }

    public int prevGroundId { get; private set; }

    public bool isCloseState { get; private set; }

    public IReadOnlyList<Component> gazedParts => m_gaze.parts;

    public void Close()
    {
        if (!isCloseState)
        {
            Restart(yClose());
        }
    }

    public void SetRootMenuActive(bool value)
    {
        if (m_menuButtonArea != null && m_menuButtonRoot != null)
        {
            m_menuButtonArea.SetActive(value);
            m_menuButtonRoot.SetActive(value);
        }
    }

    public void OpenBackPanelMenu() => OpenSubMenu(m_backPanelMenu);

    public void OpenCameraMoveMenu() => OpenSubMenu(m_cameraMoveMenu);

    public void OpenChangeDressMenu() => OpenSubMenu(m_changeDressMenu);

    public void OpenChangeAccessoryMenu() => OpenSubMenu(m_changeAccessoryMenu);

    public void OpenChangeDressCharaMenu() => OpenSubMenu(m_changeDressCharaMenu);

    /// <summary>The outfit menu, which has its own buttons in place of the studio's, as have the menus it opens.</summary>
    public void OpenChangeCoordinateMenu()
    {
        SetRootMenuActive(false);
        OpenSubMenu(m_changeCoordinateMenu);
    }

    /// <summary>Where the dress and accessory menus go back to: the outfit menu.</summary>
    public void ShowCoordinateMenu()
    {
        SetRootMenuActive(false);
        if (m_changeCoordinateMenu != null)
        {
            OpenSubMenu(m_changeCoordinateMenu);
        }
        else
        {
            GetInChildren<UIVRChangeCoordinate>(includeInactive: true).OrNull()?.Entity.SetActive(true);
        }
    }

    /// <summary>The studio's own buttons again, with no menu above them.</summary>
    public void CloseSubMenus()
    {
        OpenSubMenu(null);
        SetRootMenuActive(true);
    }

    public void SetRotate() => m_footCanvas.OrNull()?.SetRotate();

    /// <summary>Turns the menu to face the way of <paramref name="rotation"/> turned round, that is towards its owner.</summary>
    public void SetRotate(Quaternion rotation)
    {
        if (m_footCanvas.OrNull() is { } canvas)
        {
            canvas.Transform.LocalEuler = (rotation * Rotations.Euler(0, 180, 0)).ToEuler();
        }
    }

    public void LockMenu() => m_footCanvas.OrNull()?.LockRotate();

    public void UnLockMenu() => m_footCanvas.OrNull()?.UnLockRotate();

    public void OnGazeEnter() => m_onGazeEnterEvent.Invoke();

    public void OnGazeExit() => m_onGazeExitEvent.Invoke();

    public void AddOnGazeEnterListener(Action listener) => m_onGazeEnterEvent.AddListener(listener);

    public void RemoveOnGazeEnterListener(Action listener) => m_onGazeEnterEvent.RemoveListener(listener);

    public void AddOnGazeExitListener(Action listener) => m_onGazeExitEvent.AddListener(listener);

    public void RemoveOnGazeExitListener(Action listener) => m_onGazeExitEvent.RemoveListener(listener);

    public void OnRecvGazeEnter(Component part) => m_gaze.Enter(part);

    /// <inheritdoc cref="StudioMenuGaze"/>
    public void OnRecvGazeExit(Component part) => m_gaze.Exit(part);

    public void OnCardboardEnabled()
    {
    }

    public void OnCardboardDisabled() => StopAllRoutines();

    protected override void OnCreate() => VRManager.AddHandler(this);

    protected override void OnDestroy()
    {
        VRManager.RemoveHandler(this);
        (m_vrModeEntry, m_overlayCanvas) = (null, null);
    }

    protected override void OnEnable()
    {
        prevGroundId = Work.homeData.homeBackGroundId;
        isCloseState = false;
        m_footCanvas = GetInParent<UIVRFootCanvas>();
        m_gaze.Forget();
        m_vrModeEntry = m_vrModeEntry.OrNull() ?? World.FindFirst<VRModeEntry>();
        m_uiVRHome = m_uiVRHome.OrNull() ?? World.FindFirst<UIVRHome>()
            ?? m_footCanvas.OrNull()?.GetInChildren<UIVRHome>(includeInactive: true);
        m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
        Restart(yOpen());
    }

    protected override void OnDisable()
    {
        UnLockMenu();
        CloseSubMenus();
        ClearStudio();
        if (m_vrModeEntry.OrNull() is { isCloseStart: false } entry)
        {
            entry.SetVRCharaActive(true, false);
        }

        SetCatCollidersEnabled(true);
    }

    private void OpenSubMenu(Entity? menu)
    {
        foreach (Entity? other in (Entity?[])[m_backPanelMenu, m_cameraMoveMenu, m_changeDressMenu, m_changeDressCharaMenu,
                     m_changeCoordinateMenu, m_changeAccessoryMenu])
        {
            if (other != null && other != menu && other.ActiveSelf)
            {
                other.SetActive(false);
            }
        }

        menu.OrNull()?.SetActive(true);
    }

    private void Restart(IEnumerator sequence)
    {
        StopRoutine(m_sequence);
        m_sequence = StartRoutine(sequence);
    }

    private IEnumerator yOpen()
    {
        VRHomeMain? rig = VRHomeMain.GetInstance();
        SetMenuShown(false);
        rig.OrNull()?.TalkNextBreak();
        VRManager.CloseUIHomeTalkButton();
        m_overlayCanvas.OrNull()?.SetForegroundImageEnabled(false);
        yield return yFade(0, 1);

        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        if (HomeGroundMaster.instance.OrNull()?.GetStudio() is { } studio)
        {
            if (studio.masterId == prevGroundId)
            {
                rig.OrNull()?.OnChangeBack();
            }
            else
            {
                Work.homeData.homeBackGroundId = studio.masterId;
            }
        }

        currentCoordinateNo = 0;
        currentActorId = Work.homeData.naviActorId;
        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        if (HomeIdols(includeInactive: false).FirstOrDefault(chara => chara.actorData.actorId == currentActorId) is { } shown)
        {
            shown.actorData.CopyTo(Work.dressingData.actorData);
        }

        while (rig != null && rig.homeBackGroundId != Work.homeData.homeBackGroundId)
        {
            yield return null;
        }

        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        yield return WaitFor.Seconds(0.1f);
        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        SetCatCollidersEnabled(false);
        if (m_vrModeEntry.OrNull() is { isCloseStart: false } entry)
        {
            entry.HomeCharaSetup();
            entry.SetVRCharaActive(false, true);
        }

        rig.OrNull()?.SetLoadingViewActive(true);
        yield return yFade(1, 0);

        SetupBackPanel();
        Reset();
        if (m_vrModeEntry != null)
        {
            foreach (HomeChara chara in HomeIdols(includeInactive: false))
            {
                chara.Entity.SetActive(false);
            }
        }

        yield return WaitFor.Seconds(1f);
        if (VRManager.isExitVRStart)
        {
            yield break;
        }

        yield return yFade(0, 1);
        rig.OrNull()?.SetLoadingViewActive(false);
        yield return yFade(1, 0);
        yield return yMenuFadeIn();
    }

    private IEnumerator yClose()
    {
        isCloseState = true;
        VRHomeMain? rig = VRHomeMain.GetInstance();
        SetMenuShown(false);
        SetGazeAreaEnabled(false);
        yield return yFade(0, 1);

        UnLockMenu();
        // The next visit starts from the studio's own buttons, before its idol is there for a menu to ask for.
        CloseSubMenus();
        ClearStudio();
        foreach (HomeChara chara in HomeIdols(includeInactive: true))
        {
            chara.Entity.SetActive(true);
        }

        m_vrModeEntry.OrNull()?.SetVRCharaActive(true, false);
        yield return WaitFor.Seconds(0.1f);

        if (Work.homeData.homeBackGroundId == prevGroundId)
        {
            rig.OrNull()?.OnChangeBack();
        }
        else
        {
            Work.homeData.homeBackGroundId = prevGroundId;
        }

        rig.OrNull()?.SetLoadingViewActive(true);
        if (m_overlayCanvas != null)
        {
            yield return yFade(1, 0);
            while (rig != null && rig.homeBackGroundId != Work.homeData.homeBackGroundId)
            {
                yield return null;
            }

            yield return WaitFor.Seconds(0.1f);
            yield return yFade(0, 1);
        }

        rig.OrNull()?.SetLoadingViewActive(false);
        yield return yFade(1, 0);

        if (m_canvasGroup != null)
        {
            (m_canvasGroup.Alpha, m_canvasGroup.BlocksRaycasts, m_canvasGroup.Interactable) = (1, true, true);
        }

        isCloseState = false;
        if (m_uiVRHome.OrNull() is { } home)
        {
            if (home.Entity.ActiveSelf)
            {
                home.HideAllWithoutMe();
            }
            else
            {
                home.Entity.SetActive(true);
            }

            home.SetMenuButtonAreaActive(true);
            home.SetMenuVisible(true);
        }
        else
        {
            Entity.SetActive(false);
        }
    }

    /// <summary>The curtain of the overlay, from one opacity to another; nothing without an overlay.</summary>
    private IEnumerator yFade(float from, float to)
    {
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, from, to, kFadeSeconds);
        }
    }

    private IEnumerator yMenuFadeIn()
    {
        if (m_canvasGroup == null)
        {
            SetGazeAreaEnabled(true);
            yield break;
        }

        while (m_canvasGroup.Alpha < 1)
        {
            m_canvasGroup.Alpha += 0.1f;
            yield return WaitFor.EndOfFrame;
        }

        SetMenuShown(true);
        SetGazeAreaEnabled(true);
    }

    private void SetMenuShown(bool value)
    {
        if (m_canvasGroup != null)
        {
            (m_canvasGroup.Alpha, m_canvasGroup.Interactable, m_canvasGroup.BlocksRaycasts) = (value ? 1 : 0, value, value);
        }
    }

    /// <summary>The box round the studio's menu, in which the look counts as on it.</summary>
    private void SetGazeAreaEnabled(bool value)
    {
        if (GetInChildren<BoxCollider>(includeInactive: true) is { } area)
        {
            area.Enabled = value;
        }
    }

    /// <summary>The idols in the room, but for the navigator, whose spot is the viewer's own.</summary>
    private static IEnumerable<HomeChara> HomeIdols(bool includeInactive) =>
        (SceneManager.sceneRoot.OrNull()?.GetAllInChildren<HomeChara>(includeInactive) ?? [])
            .Where(chara => !HomeActorLink.IsNavi(chara));

    /// <summary>The cat keeps only the collider that a look at it uses, so that the studio's look is not caught.</summary>
    private static void SetCatCollidersEnabled(bool value)
    {
        foreach (CatController cat in World.FindAll<CatController>())
        {
            foreach (Collider collider in cat.GetAllInChildren<Collider>(includeInactive: value))
            {
                if (collider.Entity.Name != kCatColliderName)
                {
                    collider.Enabled = value;
                }
            }
        }
    }
}

/*
 * Takes the viewer from the VR home to the choice of a music video and back, in two routines that
 * work behind fades and a loading view. OnEnable starts yOpen, which makes fresh copies of the
 * song list and the deck page, moves the rig up and waits until VRManager's lock is free. Close
 * stops that routine and starts yClose, which puts the rig back where yOpen found it and hands
 * over to the home. The two routine fields tell which one is running; OnDisable stops both and
 * brings back the home's background.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Vr;

/// <summary>
/// The VR home's screen that starts a music video: it lifts the viewer into a room of its own behind the curtain,
/// builds the song list and the deck page, waits for the songs from the server and opens again; closing it brings the
/// viewer back to the home the same way.
/// </summary>
public sealed class UIVRPrepareMusicVideo : Component
{
    /// <summary>How high the selection room lies above the home, in metres.</summary>
    public static readonly Vector3 kSelectionRoomPosition = new(0, 10, 0);

    /// <summary>
    /// In seconds. Opening and closing make four fades each, so with their pauses they take at
    /// least 2.2 and 2.5 seconds when there is an overlay.
    /// </summary>
    private const float kFadeTime = 0.5f;

    [Stored] internal Entity? m_musicSelectPrefab;
    [Stored] internal Entity? m_deckSelectPrefab;
    [Stored] internal List<Entity> m_hideWhileLoadingItemList = [];

    private Entity? m_musicSelectObj;
    private Entity? m_deckSelectObj;
    private Entity? m_prevBackGroundObj;
    private Vector3 m_prevPlayerPosition;
    private UIVRHome? m_uiVRHome;
    private UIVROverlayCanvas? m_overlayCanvas;
    private CanvasGroup? m_canvasGroup;
    private Routine? m_openRoutine;
    private Routine? m_closeRoutine;

    /// <summary>Whether the screen is open and usable: its opening has finished and no closing has begun.</summary>
    public bool isReady => m_openRoutine == null && m_closeRoutine == null && m_canvasGroup.OrNull()?.Interactable == true;

    public UIVRSelectMusicVideo? songList => m_musicSelectObj.OrNull()?.Get<UIVRSelectMusicVideo>();

    public UIVRSelectMusicVideoDeck? deckPage => m_deckSelectObj.OrNull()?.Get<UIVRSelectMusicVideoDeck>();

    /// <summary>
    /// An opening under way is cut off first, so that the two routines do not both move the rig; a
    /// second call during a closing starts nothing.
    /// </summary>
    public void Close()
    {
        StopRoutine(m_openRoutine);
        m_openRoutine = null;
        m_closeRoutine ??= StartRoutine(yClose());
    }

    public void SetHideWhileLoadingItemListActive(bool value)
    {
        foreach (Entity item in m_hideWhileLoadingItemList)
        {
            item.OrNull()?.SetActive(value);
        }
    }

    protected override void OnEnable()
    {
        m_uiVRHome = m_uiVRHome.OrNull() ?? World.FindFirst<UIVRHome>();
        m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
        // Only a find overwrites the field: the song list switches this background off, and
        // OnDisable needs it to switch it on again.
        if (World.FindFirst<HomeBackground>() is { } home)
        {
            m_prevBackGroundObj = home.Entity;
        }

        m_canvasGroup = m_canvasGroup.OrNull() ?? Get<CanvasGroup>();
        StopRoutine(m_closeRoutine);
        m_closeRoutine = null;
        m_openRoutine ??= StartRoutine(yOpen());
    }

    protected override void OnDisable()
    {
        // The screen can be switched off halfway through a routine, so what the routine had still
        // to put right is done here.
        StopRoutine(m_openRoutine);
        StopRoutine(m_closeRoutine);
        (m_openRoutine, m_closeRoutine) = (null, null);
        m_musicSelectObj.OrNull()?.SetActive(false);
        m_deckSelectObj.OrNull()?.SetActive(false);
        VRHomeMain.GetInstance()?.SetLoadingViewActive(false);
        if (m_prevBackGroundObj.OrNull() is { ActiveSelf: false } home)
        {
            home.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        m_uiVRHome = null;
        m_overlayCanvas = null;
        SoundManager.OffPauseCategory("BGM");
    }

    private IEnumerator yFade(float from, float to)
    {
        // Without an overlay the routine ends at once, and its callers go on with no fade.
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, from, to, kFadeTime);
        }
    }

    private void SetUsable(bool value)
    {
        // Without a canvas group nothing is set, and isReady stays false.
        if (m_canvasGroup != null)
        {
            (m_canvasGroup.Alpha, m_canvasGroup.Interactable, m_canvasGroup.BlocksRaycasts) = (value ? 1 : 0, value, value);
        }
    }

    private IEnumerator yOpen()
    {
        VRHomeMain? rig = VRHomeMain.GetInstance();
        SetUsable(false);
        m_musicSelectObj.OrNull()?.SetActive(false);
        m_deckSelectObj.OrNull()?.SetActive(false);
        VRModeEntry? entry = World.FindFirst<VRModeEntry>();
        entry.OrNull()?.ResetCharaTalking();
        rig.OrNull()?.TalkNextBreak();
        VRManager.CloseUIHomeTalkButton();
        foreach (VRActorController idol in SceneManager.sceneRoot.OrNull()?.GetAllInChildren<VRActorController>(true) ?? [])
        {
            idol.homeCharaSimple.OrNull()?.ClearLook();
        }

        SoundManager.disablePushRequest = false;
        foreach (UIBGM music in SceneManager.sceneRoot.OrNull()?.GetAllInChildren<UIBGM>(true) ?? [])
        {
            music.Play();
        }

        // The category stays paused from here until yClose or OnDestroy lifts the pause.
        SoundManager.OnPauseCategory("BGM", 0);
        m_overlayCanvas.OrNull()?.SetForegroundImageEnabled(false);
        yield return yFade(0, 1);

        // Built under the full fade. The list is left inactive until the loading view is on, since
        // its OnEnable switches off the home's background.
        m_musicSelectObj = Rebuild(m_musicSelectObj, m_musicSelectPrefab, inactive: true);
        m_deckSelectObj = Rebuild(m_deckSelectObj, m_deckSelectPrefab, inactive: false);
        SetHideWhileLoadingItemListActive(false);
        rig.OrNull()?.SetLoadingViewActive(true);
        yield return yFade(1, 0);

        m_musicSelectObj.OrNull()?.SetActive(true);
        if (rig != null)
        {
            // Saved before the move, because yClose puts the rig back here.
            m_prevPlayerPosition = rig.Transform.Position;
            rig.Transform.Position = kSelectionRoomPosition;
        }

        // The list activated above asks for the songs in its first update; the pause lets that
        // happen before the lock is looked at.
        yield return WaitFor.Seconds(0.2f);
        while (VRManager.instance.OrNull()?.lockObj.isLocked == true)
        {
            yield return null;
        }

        yield return yFade(0, 1);
        rig.OrNull()?.SetLoadingViewActive(false);
        SetHideWhileLoadingItemListActive(true);
        SetUsable(true);
        yield return yFade(1, 0);
        m_openRoutine = null;
    }

    /// <summary>
    /// A fresh copy drops the page, the chosen song and the request flag of the last opening;
    /// without a template the current one is kept.
    /// </summary>
    private Entity? Rebuild(Entity? current, Entity? template, bool inactive)
    {
        if (template == null)
        {
            return current;
        }

        current.OrNull()?.DestroyNow();
        Entity made = template.Instantiate();
        made.Transform.SetParent(Transform, keepWorld: false);
        if (inactive)
        {
            made.SetActive(false);
        }

        return made;
    }

    private IEnumerator yClose()
    {
        VRHomeMain? rig = VRHomeMain.GetInstance();
        SoundManager.OffPauseCategory("BGM");
        yield return yFade(0, 1);

        if (rig != null)
        {
            rig.Transform.Position = m_prevPlayerPosition;
        }

        if (songList.OrNull() is { } list)
        {
            // Called even when the list is inactive behind the deck page, for the list holds both
            // backgrounds and stops the preview.
            list.Back();
            list.Entity.SetActive(false);
        }

        m_deckSelectObj.OrNull()?.SetActive(false);
        SetHideWhileLoadingItemListActive(false);
        rig.OrNull()?.SetLoadingViewActive(true);
        yield return yFade(1, 0);
        yield return WaitFor.Seconds(0.5f);
        yield return yFade(0, 1);
        rig.OrNull()?.SetLoadingViewActive(false);
        yield return yFade(1, 0);

        // Cleared before the screen is switched off, for OnDisable would otherwise stop the
        // routine that is running here.
        m_closeRoutine = null;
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
        }
        else
        {
            // With no home to take over, the screen switches itself off.
            Entity.SetActive(false);
        }
    }
}

/*
 * Drives one VR session as a chain of calls: enabling the entry runs Init, a routine waits for
 * m_initialized, and OnWaitInitializedFinish then opens the popups or, with VR already on, runs
 * the sequencer again. The popups are reached through their loaders or, without those, directly,
 * and time is slowed while they show. There are two ways out: CloseCallback destroys the entry at
 * once, while Close starts yOnClose, which fades, undoes VR and brings the home back first. Time
 * scale, handler list and selected deck are shared with the rest of the game, so OnDestroy hands
 * them back.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The way into VR and out of it. It asks how the player will look (after a word on how, unless they turned that
/// off), lets the mode popup's sequence turn the home into VR, turns it again when the home comes back with VR still
/// on, and in the end fades out, leaves VR, puts the ordinary home back and removes itself. It outlives the scenes
/// until then.
/// </summary>
public sealed partial class VRModeEntry : Component, ICardboardHandler
{
    /// <summary>The time scale while a popup shows: the room nearly stands still.</summary>
    public const float kPausedTimeScale = 0.01f;

    private const float kCloseFadeOutTime = 0.5f;
    private const float kCloseFadeInTime = 1f;

    [Stored] internal bool m_iAmCat;
    /// <summary>
    /// Both loaders may be unset; showing and hiding then work on the popup entities held in the
    /// fields below.
    /// </summary>
    [Stored] internal CommonPopupLoader? m_instructionVRModePopupLoader;
    [Stored] internal CommonPopupLoader? m_changeVRModePopupLoader;
    /// <summary>
    /// Found in the world when unset, and owned from then on: both ways out destroy it, not just
    /// this reference.
    /// </summary>
    [Stored] internal UIVROverlayCanvas? m_overlayCanvas;
    [Stored] internal StoredEvent onCloseEvent = new();

    /// <summary>
    /// Holds back yWaitInitialized and both Show methods; Close raises it too, so that enabling the
    /// entity again cannot start Init.
    /// </summary>
    private bool m_initialized;
    private Entity? m_instructionVRModePopup;
    private Entity? m_changeVRModePopup;
    private ChangeVRModeSequencer? m_changeVRModeSequencer;
    private Routine? m_closeRoutine;
    /// <summary>
    /// Goes up once and never down again: an entry closes a single time, and later calls of Close
    /// return at once.
    /// </summary>
    private bool m_isCloseStart;

    public bool isCloseStart => m_isCloseStart;

    public bool iAmCat => m_iAmCat;

    public ChangeVRModeSequencer? sequencer => m_changeVRModeSequencer.OrNull();

    public void OnCardboardEnabled()
    {
        // The sequence has already turned the home.
    }

    public void OnCardboardDisabled() => Close();

    /// <summary>Makes ready to show the popups, once both are there.</summary>
    public void Init()
    {
        m_initialized = false;
        LoadSettings();
        if (m_overlayCanvas == null)
        {
            m_overlayCanvas = World.FindFirst<UIVROverlayCanvas>();
        }

        // Both fades of yOnClose read this colour.
        VRManager.fadeColor = Color.Black;
        if (m_instructionVRModePopup == null && m_instructionVRModePopupLoader != null)
        {
            m_instructionVRModePopup = m_instructionVRModePopupLoader.instance;
            // The instance may still be null here. The flag goes up all the same, because the Show
            // methods activate the loader and read its instance again.
            m_initialized = true;
        }

        if (m_changeVRModePopup == null && m_changeVRModePopupLoader != null)
        {
            m_changeVRModePopup = m_changeVRModePopupLoader.instance;
            m_initialized = true;
        }

        // This covers the case without loaders: the mode popup must be there, and the instruction
        // popup only if it will be shown.
        if ((GetSettings().dontShowInstruction || m_instructionVRModePopup != null) && m_changeVRModePopup != null)
        {
            m_initialized = true;
        }

        // Init runs again when the home returns with VR on, and a wait left from an earlier run
        // would open things twice. It would stop a running yOnClose as well, so Init must not be
        // reached during a close.
        StopAllRoutines();
        StartRoutine(yWaitInitialized());
    }

    /// <summary>Leaves VR, or drops the entry before it began; refused while anything is still on its way.</summary>
    public void Close()
    {
        // A missing VRManager does not block, nor does a scene without a home view; a view that is
        // present must have settled. A refused call is not remembered, so the caller has to ask
        // again.
        if (SceneManager.isLoading || m_isCloseStart || VRManager.instance is { lockObj.isLocked: true }
            || !IsHomeReady(orAbsent: true))
        {
            return;
        }

        m_isCloseStart = true;
        m_initialized = true;
        Time.Scale = 1;
        // With a loader, the mode popup stays as it is until DestroyPopups, after the fade to
        // dark.
        if (m_changeVRModePopupLoader == null && m_changeVRModePopup != null)
        {
            m_changeVRModePopup.SetActive(false);
        }

        if (m_instructionVRModePopupLoader != null)
        {
            m_instructionVRModePopupLoader.SetActive(false);
            m_instructionVRModePopup = null;
        }
        else
        {
            m_instructionVRModePopup.OrNull()?.SetActive(false);
        }

        // The closing routine needs an active entity. If this enables it, OnEnable finds
        // m_initialized already true and leaves Init alone.
        Entity.SetActive(true);
        if (m_overlayCanvas == null)
        {
            m_overlayCanvas = World.FindFirst<UIVROverlayCanvas>();
        }

        VRManager.CloseUIHomeTalkButton();
        StopRoutine(m_closeRoutine);
        m_closeRoutine = StartRoutine(yOnClose());
    }

    /// <summary>The popups' way out before VR began: nothing was turned on, so only the entry goes.</summary>
    public void CloseCallback()
    {
        // Popups shown through the loaders hang below this entity and go with it; the overlay
        // canvas does not, and is destroyed by hand.
        Time.Scale = 1;
        if (m_overlayCanvas != null)
        {
            m_overlayCanvas.Entity.Destroy();
            m_overlayCanvas = null;
        }

        Entity.Destroy();
    }

    public void SelectInstructionVRModeConfirm()
    {
        // Stores the whole settings record, including a changed dontShowInstruction. Leaving by
        // the other button saves nothing, and the next LoadSettings then reads the old text back.
        SaveSettings();
        ShowChangeVRModePopup();
    }

    public void PauseGameTime() => Time.Scale = kPausedTimeScale;

    public void UnPauseGameTime() => Time.Scale = 1;

    protected override void OnCreate() => VRManager.AddHandler(this);

    protected override void OnEnable()
    {
        // Taken at each enabling, so OnDestroy puts back the deck that was selected when the entry
        // was last enabled.
        VRManager.prevMainDeckId = Work.userDeck.selectDeckId;
        if (!m_initialized)
        {
            Init();
        }
    }

    protected override void OnStart()
    {
        // The loader placed the entry below its own locator; it must be a root first, or it would
        // go with that parent when the home is unloaded.
        Transform.SetParent(null);
        Entity.KeepAcrossScenes();
        SceneManager.sceneChangedCallback += OnSceneChanged;
        // A loading that is already under way when the entry starts takes the home away, so the
        // entry goes before VR begins.
        if (LoadingIcon.isLoading)
        {
            CloseCallback();
        }
    }

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
        {
            Close();
        }
    }

    protected override void OnDestroy()
    {
        // Taken away with the home while a popup of its own slowed time, it gives the game its time back: left at a
        // hundredth, every wait of a later screen, such as a story's loading, would last a hundred times as long.
        if (Time.Scale == kPausedTimeScale)
        {
            UnPauseGameTime();
        }

        VRManager.RemoveHandler(this);
        m_overlayCanvas = null;
        SceneManager.sceneChangedCallback -= OnSceneChanged;
        Work.userDeck.selectDeckId = VRManager.prevMainDeckId;
    }

    private static bool IsHomeReady(bool orAbsent)
    {
        // Inactive views count too, since SetVRCharaActive can hide the home's view while VR
        // lasts.
        HomeCharaView? view = SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeCharaView>(includeInactive: true);
        return view == null ? orAbsent : view.isSettled;
    }

    private static void UnscaleAnimators(Entity popup)
    {
        // At a time scale of 0.01, a one second animation would take a hundred seconds; unscaled,
        // the popup moves at its usual speed.
        foreach (Animator animator in popup.GetAllInChildren<Animator>(includeInactive: true))
        {
            animator.UnscaledTime = true;
        }
    }

    private void OnSceneChanged(string sceneName)
    {
        // With VR on, other scenes are part of the session and are ignored; just the return to the
        // home sets the entry up again.
        if (VRManager.isVR)
        {
            if (sceneName == SceneNames.HomeMain)
            {
                Entity.SetActive(true);
                Init();
            }
        }
        else if (sceneName != SceneNames.HomeMain || LoadingIcon.isLoading)
        {
            Close();
        }
    }

    private IEnumerator yWaitInitialized()
    {
        // Init can run inside OnEnable; the frame's wait keeps the popups from opening within that
        // same call.
        yield return null;
        while (!m_initialized)
        {
            yield return WaitFor.EndOfFrame;
        }

        OnWaitInitializedFinish();
    }

    private void OnWaitInitializedFinish()
    {
        if (VRManager.isVR)
        {
            // The home was loaded anew, so its idols need controllers even when there is no popup
            // to run the sequence.
            HomeCharaSetup();
            if (m_changeVRModePopup == null)
            {
                return;
            }

            // Back in the home with VR still on, as after a music video: the sequence turns it again at once.
            m_changeVRModePopup.SetActive(true);
            var sequencer = m_changeVRModePopup.GetInChildren<ChangeVRModeSequencer>(includeInactive: true);
            if (sequencer != null && VRManager.instance.OrNull() is { } manager)
            {
                // The mode comes from the running manager, so the player is not asked again. Entry
                // and mode must be set before ChangeVRMode, which starts from them.
                sequencer.isMv = true;
                m_changeVRModeSequencer = sequencer;
                sequencer.entry = this;
                sequencer.SetVRModeType(manager.currentVRType);
                sequencer.ChangeVRMode();
                sequencer.Entity.SetActive(true);
            }

            return;
        }

        if (GetSettings().dontShowInstruction)
        {
            ShowChangeVRModePopup();
        }
        else
        {
            ShowInstructionPopup();
        }
    }

    private void ShowInstructionPopup()
    {
        if (!m_initialized)
        {
            return;
        }

        if (m_instructionVRModePopupLoader != null)
        {
            m_instructionVRModePopupLoader.SetMode(CommonPopupLoader.COMMON_POPUP_MODE.YES_NO);
            m_instructionVRModePopupLoader.onButton1.AddListener(CloseCallback);
            m_instructionVRModePopupLoader.onButton2.AddListener(SelectInstructionVRModeConfirm);
            m_instructionVRModePopupLoader.SetActive(true);
            // Read again after the activation, because the instance taken in Init may have been
            // null.
            m_instructionVRModePopup = m_instructionVRModePopupLoader.instance;
            m_instructionVRModePopup.OrNull()?.Transform.SetParent(Transform, keepWorld: false);
        }
        else
        {
            m_instructionVRModePopup.OrNull()?.SetActive(true);
        }

        if (m_instructionVRModePopup != null)
        {
            UnscaleAnimators(m_instructionVRModePopup);
        }

        Time.Scale = kPausedTimeScale;
    }

    private void ShowChangeVRModePopup()
    {
        if (!m_initialized)
        {
            return;
        }

        if (m_changeVRModePopupLoader != null)
        {
            m_changeVRModePopupLoader.SetMode(CommonPopupLoader.COMMON_POPUP_MODE.NORMAL);
            m_changeVRModePopupLoader.onButton1.AddListener(CloseCallback);
            m_changeVRModePopupLoader.SetActive(true);
            m_changeVRModePopup = m_changeVRModePopupLoader.instance;
            m_changeVRModePopup.OrNull()?.SetActive(true);
            m_changeVRModePopup.OrNull()?.Transform.SetParent(Transform, keepWorld: false);
        }
        else
        {
            m_changeVRModePopup.OrNull()?.SetActive(true);
        }

        if (m_changeVRModePopup != null)
        {
            UnscaleAnimators(m_changeVRModePopup);
            m_changeVRModeSequencer = m_changeVRModePopup.GetInChildren<ChangeVRModeSequencer>(includeInactive: true);
            if (m_changeVRModeSequencer != null)
            {
                // Set before the popup's choice can start the sequence, which reaches this entry
                // through that field.
                m_changeVRModeSequencer.entry = this;
                m_changeVRModeSequencer.AddStepChangeEventListener(OnSequencerStep);
            }
        }

        Time.Scale = kPausedTimeScale;
    }

    private void OnSequencerStep(ChangeVRModeSequencer.Step step)
    {
        if (step == ChangeVRModeSequencer.Step.Complete)
        {
            // Hidden, not destroyed: the mode popup is used again when the home returns with VR
            // on, and its sequencer is closed in yOnClose.
            m_instructionVRModePopup.OrNull()?.SetActive(false);
            m_changeVRModePopup.OrNull()?.SetActive(false);
        }
    }

    /// <summary>VR left in the studio: the home goes back to the room that the studio was opened from.</summary>
    private static IEnumerator yLeaveStudio(UIVRStudio studio)
    {
        if (Work.homeData.homeBackGroundId == studio.prevGroundId)
        {
            VRHomeMain.GetInstance().OrNull()?.OnChangeBack();
        }
        else
        {
            // Zero is replaced by room 1: with the home at 5 and prevGroundId 0, the home goes to
            // 1. If both are equal, even both 0, the branch above runs instead.
            Work.homeData.homeBackGroundId = studio.prevGroundId == 0 ? 1 : studio.prevGroundId;
        }

        yield return WaitFor.EndOfFrame;
        if (World.FindFirst<HomeCharaView>() is { } view)
        {
            // The fade back in must not begin over a room that is still changing.
            while (!view.isSettled)
            {
                yield return null;
            }
        }
    }

    private IEnumerator yOnClose()
    {
        if (m_overlayCanvas != null)
        {
            // Starts from the present alpha, so a foreground that is already half dark goes on
            // from there without a jump. What follows happens behind the full foreground.
            yield return m_overlayCanvas.ySetForegroundImageCrossFadeAlpha(
                VRManager.fadeColor, m_overlayCanvas.foregroundAlpha, 1, kCloseFadeOutTime);
            yield return WaitFor.EndOfFrame;
        }

        onCloseEvent.Invoke();
        // Must come before the home is loaded below: if isVR were still true then, OnSceneChanged
        // would call Init, whose StopAllRoutines would end this routine halfway. A Close that
        // comes from OnCardboardDisabled meanwhile is refused by m_isCloseStart.
        VRManager.enabled = false;
        // Comes before the removal, since it may rebuild the list and put new controllers on the
        // idols; in the other order those would stay behind.
        SetVRCharaActive(true, false);
        RemoveCharaControllers();
        VRHomeMain.GetInstance().OrNull()?.TalkNextBreak();
        VRHomeMain.GetInstance().OrNull()?.RemoveCharaFocus();
        if (VRHomeMain.GetInstance()?.GetInChildren<UIVRStudio>() is { } studio)
        {
            yield return yLeaveStudio(studio);
        }

        if (SceneManager.currentSceneName != SceneNames.HomeMain)
        {
            while (SceneManager.isLoading)
            {
                yield return null;
            }

            // A music video's stage was added beside its scene, and would stay in the home's.
            if (World.Find(SceneNames.VRRhythmCutscene) != null)
            {
                yield return SceneManager.UnloadSceneAsync(SceneNames.VRRhythmCutscene);
            }

            // The name is waited for just when Load returns true; after a refusal it might never
            // change, and the loop would not end.
            if (SceneManager.Load(SceneNames.HomeMain))
            {
                while (SceneManager.currentSceneName != SceneNames.HomeMain)
                {
                    yield return null;
                }
            }

            // The scene's name can change before loading is over, so this second wait is needed
            // before the view is shown.
            while (SceneManager.isLoading)
            {
                yield return null;
            }

            // The song wall hid the home's view before the video, and it was out of reach when VR was turned off.
            ShowHomeView(true);
            yield return null;
        }

        // Must precede DestroyPopups, which destroys the sequencer's popup and clears the
        // reference.
        m_changeVRModeSequencer.OrNull()?.Close();
        DestroyPopups();
        yield return WaitFor.EndOfFrame;

        // Checked again because the canvas may have gone during the waits and the scene change.
        // Alpha is set to 1 so that the home appears out of full dark.
        if (m_overlayCanvas != null)
        {
            m_overlayCanvas.SetOverlayUIActive(false);
            m_overlayCanvas.foregroundAlpha = 1;
            yield return WaitFor.EndOfFrame;
            yield return m_overlayCanvas.ySetForegroundImageCrossFadeAlpha(
                VRManager.fadeColor, 1, 0, kCloseFadeInTime);
            yield return WaitFor.EndOfFrame;
        }

        if (m_overlayCanvas != null)
        {
            m_overlayCanvas.Entity.Destroy();
            m_overlayCanvas = null;
        }

        yield return WaitFor.EndOfFrame;
        Entity.Destroy();
    }

    private void DestroyPopups()
    {
        if (m_changeVRModePopupLoader != null)
        {
            m_changeVRModePopupLoader.SetActive(false);
        }

        if (m_instructionVRModePopupLoader != null)
        {
            m_instructionVRModePopupLoader.SetActive(false);
        }

        // Either may be null by now: Close drops the instruction popup when it has a loader.
        m_changeVRModePopup.OrNull()?.Destroy();
        m_instructionVRModePopup.OrNull()?.Destroy();
        (m_changeVRModePopup, m_instructionVRModePopup, m_changeVRModeSequencer) = (null, null, null);
    }
}

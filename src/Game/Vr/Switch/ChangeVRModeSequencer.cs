/*
 * Runs the switch from the flat home into VR as a state machine. A caller picks a kind with
 * SetVRModeType and calls ChangeVRMode, which prepares the rig and sets the step to Init; from
 * then on OnUpdate announces the current step, and Run does its work and names the next. The
 * fades, the viewer picture and the countdown are drawn on the rig's overlay, so CreateParts has
 * to come before the first step. Choosing None, as Close does, takes no steps: SwitchBack restores
 * in one call the camera, resolution and raycasters held by FlatHomeView.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using VRModeType = Solvaren.Game.Vr.VRManager.VRModeType;

namespace Solvaren.Game.Vr;

/// <summary>
/// Turns the ordinary home into VR, one step a frame: hides the ordinary camera and interface, fades out, shows how
/// to put the phone into a viewer and counts down (in viewer mode only), places the viewer in the room and fades in.
/// <see cref="Close"/> turns the home back.
/// </summary>
public sealed partial class ChangeVRModeSequencer : Component
{
    /// <summary>How long the viewer picture stays at least, in seconds of real time.</summary>
    public const float kManualMinimumTime = 2f;

    /// <summary>Gravity's y at most this says the phone stands upright in front of the eyes.</summary>
    public const float kUprightGravityY = -0.9f;

    // Safe mode renders this many lines, at this many frames a second.
    private const int kSafeModeLines = 640;
    private const int kSafeModeFrameRate = 30;

    // Metres: near enough for the menus at the viewer's feet and a hand held up.
    private const float kViewerNearClip = 0.01f;

    [Stored] internal Entity? m_vrHomeMainPrefab;
    [Stored] internal float m_fadeOutTime = 0.5f;
    [Stored] internal float m_fadeInTime = 0.5f;
    [Stored] internal float m_countdownWaitTime = 5f;

    private readonly StoredEvent<VRModeType> m_onChangeVRModeEvents = new();
    private readonly StoredEvent<Step> m_onChangeStepEvents = new();
    /// <summary>
    /// The kind last announced to the mode listeners, so that choosing the same kind again stays
    /// silent.
    /// </summary>
    private VRModeType m_prevVRType;
    private VRModeType m_selectedVRType;
    private bool m_isAlreadyVR;
    /// <summary>
    /// The step last announced; OnUpdate compares it with m_step so that a step which waits for
    /// many frames is announced once.
    /// </summary>
    private Step m_prevStep;
    private Step m_step;
    /// <summary>
    /// Taken from the rig in CreateParts and let go in SwitchBack and OnDestroy without being
    /// destroyed here.
    /// </summary>
    private Entity? m_gazeCameraObj;
    private Canvas? m_faceFrontCanvas;
    private UIVROverlayCanvas? m_uiVROverlayCanvas;
    private HomeWatchModeControler? m_homeWatchModeController;
    private readonly FlatHomeView m_flatView = new();
    private VRHomeMain? m_vrHomeMain;
    private readonly ViewerCountdown m_countdown = new();
    private FadeCamera? m_fadeCamera;

    /// <summary>
    /// The path depends on the kind. A first entry with Cardboard passes 1 to 13 in order; a first
    /// entry with Gyro goes 1, 2, 3, 4, 6, 10, 11, 12, 13; with VR already on, either kind goes 1,
    /// 4, 6, 10, 11, 12, 13.
    /// </summary>
    public enum Step
    {
        None = 0,
        Init = 1,
        FadeOutStart = 2,
        WaitFadeOut = 3,
        FadeOutEnd = 4,
        DisplayManual = 5,
        WaitPlayerReady = 6,
        CountdownStart = 7,
        WaitCountdown = 8,
        CountdownEnd = 9,
        FadeIn = 10,
        WaitFadeIn = 11,
        TimeStartsMoving = 12,
        Complete = 13,
    }

    /// <summary>The switch is a return to the home with VR on, as after a music video.</summary>
    public bool isMv { get; set; }

    public VRModeType selectedVRType => m_selectedVRType;

    public Step currentStep => m_step;

    /// <summary>
    /// To be set before ChangeVRMode, which points the back event at its Close and copies its
    /// iAmCat to a newly taken rig.
    /// </summary>
    public VRModeEntry? entry { get; set; }

    public VRHomeMain? vrHomeMain => m_vrHomeMain.OrNull();

    /// <summary>Chooses the kind again while VR is on, which skips the fade-out, the picture and the countdown.</summary>
    public void SetVRModeType(VRModeType mode)
    {
        // Must be worked out before the next line overwrites the old kind: None to Gyro gives
        // false, Cardboard to Gyro gives true.
        m_isAlreadyVR = mode != VRModeType.None && m_selectedVRType != VRModeType.None;
        m_selectedVRType = mode;
    }

    /// <summary>The mode popup's choices: 1 a viewer, 2 one view.</summary>
    public void SetVRModeType(int mode) => m_selectedVRType = (VRModeType)mode;

    /// <summary>
    /// Applies the chosen kind. None is finished when the call returns; any other kind is only
    /// started here and goes on in OnUpdate.
    /// </summary>
    public void ChangeVRMode()
    {
        if (GetInParent<UICommonPopup>()?.Get<CanvasGroup>() is { } group)
        {
            // The popup takes no second choice while this one is carried out.
            group.Interactable = false;
        }

        if (m_selectedVRType != m_prevVRType)
        {
            m_onChangeVRModeEvents.Invoke(m_selectedVRType);
            m_prevVRType = m_selectedVRType;
        }

        if (m_selectedVRType == VRModeType.None)
        {
            SwitchBack();
            return;
        }

        entry.OrNull()?.CheckCharaControllerList();
        if (GetInParent<BackEventNotice>() is { } notice && entry != null)
        {
            (notice.receiver, notice.methodName) = (entry, nameof(VRModeEntry.Close));
        }

        m_fadeCamera = World.FindFirst<FadeCamera>();
        m_fadeCamera.OrNull()?.Entity.SetActive(false);
        // An interface camera that is also the main camera stays on, and the interface's
        // raycasters with it.
        if (UICamera.mainCamera.OrNull() is { } uiCamera && uiCamera != Camera.Main)
        {
            FlatHomeView.SetInterfaceRaycasters(false);
            uiCamera.Enabled = false;
        }

        CreateParts();
        if (VRModeEntry.GetSettings().isSafeMode)
        {
            // The lower resolution already holds during the fade-out; the height to return to was
            // noted earlier, in OnCreate.
            Application.TargetFrameRate = kSafeModeFrameRate;
            Config.SetResolution(kSafeModeLines);
        }

        m_step = Step.Init;
    }

    /// <summary>
    /// Clears m_isAlreadyVR too, because the int overload of SetVRModeType leaves it alone and a
    /// later entry through it would otherwise skip the fade-out.
    /// </summary>
    public void Close()
    {
        m_isAlreadyVR = false;
        m_selectedVRType = VRModeType.None;
        ChangeVRMode();
    }

    /// <summary>
    /// Listeners hear a step before its work is done, except Complete, which TimeStartsMoving
    /// announces after its own work.
    /// </summary>
    public void AddStepChangeEventListener(Action<Step> listener) => m_onChangeStepEvents.AddListener(listener);

    public void AddVRModeChangeEventListener(Action<VRModeType> listener) =>
        m_onChangeVRModeEvents.AddListener(listener);

    protected override void OnCreate()
    {
        // Inactive entities are searched as well, and the reference is kept, since Init hides this
        // controller and SwitchBack has to show it again.
        m_homeWatchModeController =
            SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeWatchModeControler>(includeInactive: true);
        // Has to happen before ChangeVRMode, which may lower the resolution that is noted here.
        m_flatView.Remember();
    }

    /// <summary>
    /// Runs one step a frame, announcing it first if it is new. None and Complete do nothing.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_step is Step.None or Step.Complete)
        {
            return;
        }

        if (m_step != m_prevStep)
        {
            m_onChangeStepEvents.Invoke(m_step);
            m_prevStep = m_step;
        }

        m_flatView.Refind();
        m_step = Run(m_step);
    }

    protected override void OnDestroy()
    {
        m_gazeCameraObj = null;
        m_uiVROverlayCanvas = null;
        if (m_vrHomeMain != null)
        {
            m_vrHomeMain.DestroyParts();
            m_vrHomeMain = null;
        }

        // Called whatever the step, so that being destroyed in the middle of a countdown is
        // covered too.
        m_countdown.ResumeSounds();
    }

    private void SwitchBack()
    {
        // The calls below do nothing without a camera, so one whose room has gone is looked for
        // first.
        m_flatView.Refind();
        m_flatView.SetCameraActive(true);
        m_flatView.RestoreResolution();
        m_flatView.SetCameraRaycaster(true);
        m_fadeCamera.OrNull()?.Entity.SetActive(true);
        m_gazeCameraObj = null;
        FlatHomeView.SetInterfaceRaycasters(true);
        if (UICamera.mainCamera.OrNull() is { } uiCamera)
        {
            uiCamera.Enabled = true;
        }

        m_homeWatchModeController.OrNull()?.Entity.SetActive(true);
        Work.homeData.homeMode = HomeData.HomeMode.Normal;
        // The rig passes the mode on when there is one; without it the manager is told directly.
        if (m_vrHomeMain != null)
        {
            m_vrHomeMain.SetVRMode(VRModeType.None);
        }
        else
        {
            VRManager.instance.OrNull()?.SetVRMode(VRModeType.None);
        }

        Time.Scale = 1;
    }

    private void CreateParts()
    {
        // Uses the rig it already holds, then an existing instance, and clones the prefab only
        // when both are lacking.
        if (m_vrHomeMain == null)
        {
            m_vrHomeMain = VRHomeMain.GetInstance();
            if (m_vrHomeMain == null && m_vrHomeMainPrefab != null)
            {
                Entity rig = m_vrHomeMainPrefab.Clone();
                (rig.Transform.Position, rig.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
                m_vrHomeMain = rig.GetInChildren<VRHomeMain>();
            }

            if (m_vrHomeMain != null && entry != null)
            {
                m_vrHomeMain.iAmCat = entry.iAmCat;
            }
        }

        if (m_vrHomeMain == null)
        {
            return;
        }

        // The rig's parts are made before its gaze camera and overlay are read. They are read on
        // each entry, since SwitchBack drops the gaze camera.
        m_vrHomeMain.CreateParts();
        m_gazeCameraObj = m_vrHomeMain.gazeCameraObj;
        m_faceFrontCanvas = m_gazeCameraObj.OrNull()?.GetInChildren<Canvas>(includeInactive: true);
        m_uiVROverlayCanvas = m_vrHomeMain.overlayCanvas;
        if (!m_isAlreadyVR && m_selectedVRType == VRModeType.Gyro)
        {
            m_uiVROverlayCanvas.OrNull()?.UpdateScreenOrientation();
        }
    }

    /// <summary>
    /// The curtain's opacity, 1 closed and 0 open. Without an overlay it is -1, which equals
    /// neither, so neither fade wait counts it as finished.
    /// </summary>
    private float FadeAlpha => m_uiVROverlayCanvas.OrNull()?.foregroundAlpha ?? -1;

    private void CrossFade(float from, float to, float seconds) =>
        m_uiVROverlayCanvas.OrNull()?.SetForegroundImageCrossFadeAlpha(VRManager.fadeColor, from, to, seconds);

    /// <summary>
    /// Only a return from a music video has to wait for the room; otherwise this is true at once.
    /// </summary>
    private bool ReadyToShow => !isMv || FlatHomeView.isReady;

    /// <summary>
    /// Does the work of one step and returns the step for the next frame. Returning the same step
    /// means waiting, so whatever stands before such a return is repeated every frame.
    /// </summary>
    private Step Run(Step step)
    {
        switch (step)
        {
            case Step.Init:
                m_countdown.Clear();
                m_flatView.SetCameraRaycaster(false);
                m_homeWatchModeController.OrNull()?.Entity.SetActive(false);
                // The desktop's head keeps the pose it had in a music video, often bent to the menu at the feet,
                // where a headset's wearer looks up again by themselves: back from one it looks straight ahead.
                if (isMv)
                {
                    VRManager.Recenter();
                }

                // With VR on there is no flat picture to fade from; FadeOutEnd closes the curtain
                // at once instead.
                return m_isAlreadyVR ? Step.FadeOutEnd : Step.FadeOutStart;
            case Step.FadeOutStart:
                CrossFade(0, 1, m_fadeOutTime);
                return Step.WaitFadeOut;
            case Step.WaitFadeOut:
                return FadeAlpha == 1 ? Step.FadeOutEnd : step;
            case Step.FadeOutEnd:
                FadeOutEnd();
                if (m_selectedVRType == VRModeType.Cardboard && !m_isAlreadyVR)
                {
                    VRManager.SetVROrientation();
                    return Step.DisplayManual;
                }

                return Step.WaitPlayerReady;
            case Step.DisplayManual:
                if (m_selectedVRType == VRModeType.Cardboard)
                {
                    m_countdown.ShowManual(m_uiVROverlayCanvas);
                }

                return Step.WaitPlayerReady;
            case Step.WaitPlayerReady:
                return WaitPlayerReady();
            case Step.CountdownStart:
                m_countdown.Start(
                    m_countdownWaitTime, m_uiVROverlayCanvas, m_gazeCameraObj != null ? m_faceFrontCanvas : null, m_vrHomeMain);
                return Step.WaitCountdown;
            case Step.WaitCountdown:
                return m_countdown.Run(m_uiVROverlayCanvas) ? Step.CountdownEnd : step;
            case Step.CountdownEnd:
                // Repeated each frame while a music video's return waits for the room.
                m_countdown.Stop();
                return ReadyToShow ? Step.FadeIn : step;
            case Step.FadeIn:
                FadeIn();
                return Step.WaitFadeIn;
            case Step.WaitFadeIn:
                return WaitFadeIn();
            case Step.TimeStartsMoving:
                TimeStartsMoving();
                return Step.Complete;
            default:
                return step;
        }
    }

    private void FadeOutEnd()
    {
        // Set outright because the path with VR already on comes here without a fade. Everything
        // below then changes behind a closed curtain.
        m_uiVROverlayCanvas.OrNull()?.foregroundAlpha = 1;
        m_flatView.SetCameraActive(false);

        // Safe mode has already chosen its own, lighter, resolution.
        if (!VRModeEntry.GetSettings().isSafeMode)
        {
            Config.SetResolution(Config.defaultScreenHeight);
        }

        if (m_vrHomeMain.OrNull() is { } rig)
        {
            // Only the Camera component was turned off above, so its transform can still tell
            // where to place the viewer.
            ViewerPlacement.Place(rig, m_flatView.camera, m_selectedVRType);
        }

        m_faceFrontCanvas.OrNull()?.Entity.SetActive(true);
        if (!m_isAlreadyVR)
        {
            VRManager.UpdateNonVRScreenOrientation();
        }

        m_uiVROverlayCanvas.OrNull()?.SetOverlayUIActive(true);
    }

    /// <summary>
    /// Gyro needs no action from the player, and VR already on waits only for the room; a first
    /// entry with Cardboard waits until the phone is in the viewer.
    /// </summary>
    private Step WaitPlayerReady()
    {
        if (m_selectedVRType == VRModeType.Gyro)
        {
            Stereo.Enabled = false;
            SetVRMode(VRModeType.Gyro);
            return ReadyToShow ? Step.FadeIn : Step.WaitPlayerReady;
        }

        float shown = m_countdown.CountShown();
        if (m_isAlreadyVR)
        {
            if (!ReadyToShow)
            {
                return Step.WaitPlayerReady;
            }

            m_uiVROverlayCanvas.OrNull()?.SetVRGoggleManualImageEnabled(false);
            return Step.FadeIn;
        }

        // Gravity may equal its limit but the time must exceed its own: -0.95 after 2.5 s passes,
        // -0.95 after exactly 2 s does not, and -0.5 never does.
        if (IsViewerOn(VRManager.gravity.Y, shown))
        {
            SetVRMode(VRModeType.Cardboard);
            return Step.CountdownStart;
        }

        return Step.WaitPlayerReady;
    }

    /// <summary>
    /// The phone stands upright in a viewer, and the manual has been up long enough to be read; <paramref name="shown"/>
    /// in real seconds since it appeared.
    /// </summary>
    public static bool IsViewerOn(float gravityY, float shown) => gravityY <= kUprightGravityY && shown > kManualMinimumTime;

    private void SetVRMode(VRModeType type)
    {
        if (m_vrHomeMain != null)
        {
            m_vrHomeMain.SetVRMode(type);
        }
    }

    private void FadeIn()
    {
        // Back from a music video the song wall opens behind the curtain, where the viewer looks, and its own
        // opening lifts the curtain.
        if (isMv && m_vrHomeMain != null)
        {
            if (World.FindFirst<UIVRHome>(includeInactive: true) is { } home)
            {
                home.parentCanvas.OrNull()?.SetRotate();
                home.OpenMusicVideoMenu();
                home.SetChildCanvasGroupInteractive(true);
            }

            // No cross-fade is started on this path, yet WaitFadeIn still waits for the curtain to
            // reach 0.
            return;
        }

        m_uiVROverlayCanvas.OrNull()?.SetCountdownImageEnabled(false);
        CrossFade(1, 0, m_fadeInTime);
        if (m_vrHomeMain.OrNull() is { } rig)
        {
            ViewerPlacement.Face(rig, m_flatView.camera, m_selectedVRType);
        }

        Camera.Main.OrNull()?.NearClip = kViewerNearClip;
    }

    private Step WaitFadeIn()
    {
        if (FadeAlpha != 0)
        {
            return Step.WaitFadeIn;
        }

        m_uiVROverlayCanvas.OrNull()?.SetForegroundImageEnabled(false);
        if (m_vrHomeMain.OrNull() is { } rig)
        {
            // Both menus are on until the next frame, when TimeStartsMoving keeps only the one
            // that matches iAmCat.
            rig.SetHumanMenuActive(true);
            rig.SetCatMenuActive(true);
            rig.Entity.SetActive(true);
        }

        return Step.TimeStartsMoving;
    }

    private void TimeStartsMoving()
    {
        Time.Scale = 1;
        if (m_vrHomeMain.OrNull() is { } rig)
        {
            rig.HeaderBaseSetup();
            rig.SetHumanMenuActive(!rig.iAmCat);
            rig.SetCatMenuActive(rig.iAmCat);
        }

        // Complete is announced here because OnUpdate returns early on it. The step is set before
        // the event, so a listener reading currentStep already sees Complete.
        m_step = Step.Complete;
        if (m_prevStep != Step.Complete)
        {
            m_onChangeStepEvents.Invoke(Step.Complete);
            m_prevStep = Step.Complete;
        }

        // Comes last, so that the listeners are called while this entity is still active.
        Entity.SetActive(false);
    }
}

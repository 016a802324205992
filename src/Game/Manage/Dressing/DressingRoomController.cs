using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Manage;

/// <summary>
/// The 3D side of the dressing room and of the photo studio: the camera rig, the idol being dressed, and the drags and
/// pinches that orbit, pan, spin and zoom around her. Counts of frames assume 30 frames a second.
/// </summary>
public partial class DressingRoomController : Component, IEPinchListener
{
    public enum ModeCtrl
    {
        RotateCamera,
        RotateActor,
        MoveCamera,
    }

    private const int kKeepUpdateFrames = 60;
    private const int kTurnFrames = 30;
    private const int kOutfitCheckFrames = 1801;
    private const float kTurnAngleMin = 3;
    private const float kReactionTimeout = 5;

    [Stored] internal Camera m_camera = null!;
    [Stored] internal Camera? m_cameraSub;

    /// <summary>The screen that this room carries: the dressing room's, or else the photo studio's.</summary>
    [Stored] internal UIDressingRoom? m_dressingRoom;

    [Stored] internal DressingScreenShotRoom? m_screenShotRoom;

    /// <summary>Shown while a drag spins the idol instead of turning the camera, so that the switch shows its state.</summary>
    [Stored] internal Entity[] m_rotateActorMarks = [];

    /// <summary>Shown while a drag turns the camera, in place of the marks of spinning.</summary>
    [Stored] internal Entity[] m_rotateCameraMarks = [];

    /// <summary>Orbit degrees per screen unit of drag: x for yaw, y for pitch.</summary>
    [Stored] internal Vector2 m_speed = new(0.4f, 0.2f);
    [Stored] internal float m_speedActor = 1;
    [Stored] internal float m_smoothY = 0.01f;
    [Stored] internal float m_distanceActorMin = 0.6f;
    [Stored] internal float m_lengthMin = 0.6f;
    [Stored] internal float m_lengthMinSafe = 1;
    [Stored] internal float m_lengthMax = 1.7f;
    [Stored] internal float m_heightMin = -0.5f;
    [Stored] internal float m_heightMax = 0.2f;
    [Stored] internal float m_heightMinSafe = 0.2f;
    [Stored] internal float m_widthMin = -0.5f;
    [Stored] internal float m_widthMax = 0.5f;
    [Stored] internal float m_angleXMin = -60;
    [Stored] internal float m_angleXMaxSafe = -40;
    [Stored] internal float m_angleXMax;
    [Stored] internal float m_slideX = 0.6f;
    [Stored] internal Vector3 m_initRotation;
    [Stored] internal Vector3 m_lookOffset;
    [Stored] internal Transform m_stage = null!;

    private readonly Vector3 m_initCharaPos = new(0, 0, -1.4f);
    private readonly float m_turnTime = 0.7f;

    private ModeCtrl m_modeCtrl;
    private bool m_dressingMode = true;
    private bool m_isRotateActor;

    private bool m_isUpdate;
    private int m_keepUpdateCounter;
    private bool m_isUpdateStop;
    private bool m_isLoading;
    private bool m_isCameraSlide;
    private bool m_isLook;
    private bool m_isCameraTargetSet;

    /// <summary>Raised when a spoken reaction starts.</summary>
    public Action? scenarioDelegate;

    /// <summary>Drags and pinches are ignored.</summary>
    public bool isInvalidDragged { get; set; }

    public bool isInvalidPinch { get; set; }

    /// <summary>The next finished rebuild of her outfit plays a reaction.</summary>
    public bool isUpdateCostume { get; set; }

    public bool isDressingScreenShot { get; set; }

    /// <summary>Frames her from the waist up, as the dressing room does.</summary>
    public bool isZoomUpperBody { get; set; }

    public bool isResetFacial { get; set; }

    public bool isLoading
    {
        get => m_isLoading;
        set => m_isLoading = value;
    }

    public bool dressingMode
    {
        get => m_dressingMode;
        set => m_dressingMode = value;
    }

    public bool isCameraSlide => m_isCameraSlide;

    public bool IsRotateActor => m_isRotateActor;

    public bool keepUpdate
    {
        set
        {
            if (value)
            {
                m_keepUpdateCounter = kKeepUpdateFrames;
            }
        }
    }

    public float distanceCameraMin => m_lengthMin;

    public float distanceCameraMinSafe => m_lengthMinSafe;

    public float distanceCameraMax => m_lengthMax;

    public Camera mainCamera => m_camera;

    public HomeCharaSimple? actor => m_actor;

    public float GetSlideX() => m_slideX;

    public ModeCtrl GetModeCtrl() => m_modeCtrl;

    public void ChangeModeCtrl(ModeCtrl mode)
    {
        m_modeCtrl = mode;
        if (!isDressingScreenShot)
        {
            SetRotateActorMode(mode == ModeCtrl.RotateActor);
        }
    }

    public void ChangeRotateActorMode() =>
        ChangeModeCtrl(m_modeCtrl == ModeCtrl.RotateActor ? ModeCtrl.RotateCamera : ModeCtrl.RotateActor);

    protected override void OnCreate()
    {
        m_initRect = m_camera.Viewport;
        m_initPosition = m_camera.Transform.Position;
        m_initAngle = m_camera.Transform.Euler;
        m_modeCtrl = ModeCtrl.RotateCamera;
    }

    protected override void OnStart()
    {
        if (m_screenShotRoom != null)
        {
            m_screenShotRoom.SetController(this);
            m_screenShotRoom.Reset();
        }
        else if (m_dressingRoom != null)
        {
            m_dressingRoom.SetController(this);
            m_dressingRoom.Reset();
        }

        m_rotationActor = m_initRotation;
        ResetCamera();
    }

    protected override void OnEnable()
    {
        InputEvent.dragged += OnDrag;
        InputEvent.AddPinchListener(this);
        m_isUpdateStop = false;
    }

    protected override void OnDisable()
    {
        InputEvent.dragged -= OnDrag;
        InputEvent.RemovePinchListener(this);
        KillTweens();
        m_actor.OrNull()?.costumeCompleteHandler -= OnCostumeComplete;
    }

    protected override void OnDestroy()
    {
        m_actor.OrNull()?.Entity.Destroy();
        scenarioDelegate = null;
    }

    protected override void OnUpdate()
    {
        UpdateTutorialReaction();
        if (!m_isActorSetup)
        {
            WaitForActor();
        }

        if (m_isUpdateStop || !m_isActorSetup)
        {
            return;
        }

        if (m_isUpdate || --m_keepUpdateCounter >= 1)
        {
            UpdateCamera();
        }

        if (m_dressingMode && m_actor != null)
        {
            UpdateActorState();
        }

        if (!m_showMode && m_checkTimer++ >= kOutfitCheckFrames)
        {
            m_checkTimer = 0;
            PlayOutfitCheck();
        }
    }

    private void UpdateTutorialReaction()
    {
        if (DressingData.isTutorialEnd || !m_isReaction
            || Work.homeData.TutorialSubStep != HomeData.TUTORIAL_SUB_STEP.Dressing_WaitReaction)
        {
            return;
        }

        m_timer += Time.Delta;
        if (m_timer > kReactionTimeout)
        {
            m_timer = 0;
            m_isReaction = false;
            if (DressingData.isEarlyTutorial)
            {
                Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressDecide;
            }
        }
    }

    private void KillTweens()
    {
        m_tween?.Kill();
        m_tweenAutoZoom?.Kill();
        m_tweenTurn?.Kill();
        m_tweenTurnFace?.Kill();
        m_tween = m_tweenAutoZoom = m_tweenTurn = m_tweenTurnFace = null;
    }
}

using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;

namespace Solvaren.Game.Manage;

/// <summary>
/// The 3D side of the dressing room and of the photo studio: the camera rig, the idol being dressed, and the drags and
/// pinches that orbit, pan, spin and zoom around her. Counts of frames assume 30 frames a second.
/// </summary>
public partial class DressingRoomController : Component
{
    public enum ModeCtrl
    {
        RotateCamera,
        RotateActor,
        MoveCamera,
    }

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

    /// <summary>Where she stands on the stage, and how far the camera stands back from the room's place for it.</summary>
    internal readonly Vector3 m_initCharaPos = new(0, 0, -1.4f);

    private readonly DressingIdolReaction m_reaction;
    private readonly DressingIdolPose m_pose = new();

    private bool m_dressingMode = true;

    private bool m_isUpdateStop;

    /// <summary>Her turn back to the front holds the room still: no input and no camera.</summary>
    internal bool isUpdateStop => m_isUpdateStop;
    private bool m_isLoading;
    private bool m_isLook;

    public DressingRoomController() => m_reaction = new DressingIdolReaction(this);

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

    public bool isCameraSlide => m_rig.isCameraSlide;

    public bool IsRotateActor => m_gestures.m_isRotateActor;

    public bool keepUpdate
    {
        set
        {
            if (value)
            {
                m_rig.KeepUpdating();
            }
        }
    }

    public float distanceCameraMin => m_lengthMin;

    public float distanceCameraMinSafe => m_lengthMinSafe;

    public float distanceCameraMax => m_lengthMax;

    public Camera mainCamera => m_camera;

    public HomeCharaSimple? actor => m_actor;

    public float GetSlideX() => m_slideX;

    public ModeCtrl GetModeCtrl() => m_gestures.mode;

    public void ChangeModeCtrl(ModeCtrl mode)
    {
        m_gestures.mode = mode;
        if (!isDressingScreenShot)
        {
            SetRotateActorMode(mode == ModeCtrl.RotateActor);
        }
    }

    public void ChangeRotateActorMode() =>
        ChangeModeCtrl(m_gestures.mode == ModeCtrl.RotateActor ? ModeCtrl.RotateCamera : ModeCtrl.RotateActor);

    protected override void OnCreate()
    {
        m_rig = new DressingCameraRig(this);
        m_turn = new DressingIdolTurn(this, m_rig, m_pose);
        m_gestures = new DressingRoomGestures(this, m_rig);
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
        m_gestures.Listen();
        m_isUpdateStop = false;
    }

    protected override void OnDisable()
    {
        m_gestures.Stop();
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
        m_reaction.Step(Time.Delta);
        if (!m_isActorSetup)
        {
            WaitForActor();
        }

        if (m_isUpdateStop || !m_isActorSetup)
        {
            return;
        }

        UpdateCamera();

        if (m_dressingMode && m_actor != null)
        {
            m_pose.StepSpin(m_actor);
        }

        m_pose.StepOutfitCheck(m_actor);
    }

    private void KillTweens()
    {
        m_rig.KillTweens();
        m_turn.Kill();
    }
}

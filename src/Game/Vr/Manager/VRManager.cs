using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The one place that knows whether the game is in VR, and the kind of VR: the listeners told when that changes, the
/// head that turns the view, the fades' colour and the lock on the VR menus' requests. It sits in the permanent scene
/// with the audio listener that is heard outside VR under it.
/// </summary>
public sealed partial class VRManager : Component, IHomeVrRig
{
    /// <summary>The phone's gravity while it sits in a viewer in front of the eyes, as a desktop always is.</summary>
    public static readonly Vector3 gravity = new(0, -1, 0);

    private static readonly List<ICardboardHandler> s_cardboardHandlerList = [];
    private static VRManager? s_instance;
    private static Color s_fadeColor = new(0.9f, 0.9f, 0.9f, 1f);
    private static ScreenOrientation s_prevOrientation;

    private readonly DesktopHead m_head = new();
    private LockObject m_lock = null!;
    private int m_locationId;

    public enum VRModeType
    {
        None = 0,

        /// <summary>A stereo pair, side by side, for a phone viewer or a stereo display.</summary>
        Cardboard = 1,

        /// <summary>One view, turned by the head.</summary>
        Gyro = 2,
    }

    public enum HeadTrackingMethod
    {
        Gyro = 0,
        Swipe = 1,
    }

    public static bool isVR => VrViewer.isOn;

    public static bool enabled
    {
        get => VrViewer.isOn;
        set
        {
            if (VrViewer.isOn == value)
            {
                return;
            }

            VrViewer.isOn = value;
            for (int index = 0; index < s_cardboardHandlerList.Count; index++)
            {
                ICardboardHandler handler = s_cardboardHandlerList[index];
                if (value)
                {
                    handler.OnCardboardEnabled();
                }
                else
                {
                    handler.OnCardboardDisabled();
                }
            }

            instance.OrNull()?.StartRoutine(value ? instance!.yLoadVRDevice() : yUnLoadVRDevice());
        }
    }

    public static VRManager? instance => s_instance.OrNull();

    public static Color fadeColor { get => s_fadeColor; set => s_fadeColor = value; }

    /// <summary>The last value given to <see cref="DisableAutoXRCameraTracking(bool)"/>.</summary>
    public static bool isDisabledAutoXRCameraTracking { get; set; }

    /// <summary>The main deck when the VR entry appeared, which it puts back when it goes.</summary>
    public static int prevMainDeckId { get; set; }

    public static (Vector3 position, Quaternion rotation) HeadPose => (Vector3.Zero, head.rotation);

    public static Vector3 HeadForward => head.forward;

    /// <summary>The rig's head where there is one, else the head's own turn.</summary>
    public static Quaternion HeadRotation =>
        VRHomeMain.GetInstance()?.headTrans.OrNull()?.Rotation ?? head.rotation;

    public static ScreenOrientation prevOrientation => s_prevOrientation;

    public VRModeType currentVRType { get; private set; }

    /// <summary>The navigator last asked of the server by a VR menu.</summary>
    public int actorId { get; set; }

    /// <summary>The location last asked of the server by a VR menu.</summary>
    /// <remarks>Setting it makes the location's own number the ground the answer opens on.</remarks>
    public int locationId
    {
        get => m_locationId;
        set => (m_locationId, m_groundId) = (value, value);
    }

    public HeadTrackingMethod HeadTracking { get; set; }

    /// <summary>The VR menus' requests still waiting for their answers; VR is not left while it holds any.</summary>
    public LockObject lockObj => m_lock;

    private static DesktopHead head => instance.OrNull()?.m_head ?? s_unplaced;

    private static readonly DesktopHead s_unplaced = new();

    public static void AddHandler(ICardboardHandler? handler)
    {
        if (handler != null && !s_cardboardHandlerList.Contains(handler))
        {
            s_cardboardHandlerList.Add(handler);
        }
    }

    public static void RemoveHandler(ICardboardHandler? handler)
    {
        if (handler != null)
        {
            s_cardboardHandlerList.Remove(handler);
        }
    }

    /// <summary>Leaves VR from wherever the viewer is: through the entry's close when there is one.</summary>
    public static void ExitVR()
    {
        if (World.FindFirst<VRModeEntry>() is { } entry)
        {
            entry.Close();
        }
        else
        {
            enabled = false;
        }
    }

    public static bool isExitVRStart => World.FindFirst<VRModeEntry>() is { isCloseStart: true };

    /// <summary>Takes away the answers of every talk in the room, hidden ones too, before a menu or a move.</summary>
    public static void CloseUIHomeTalkButton()
    {
        if (SceneManager.sceneRoot.OrNull() is not { } root)
        {
            return;
        }

        foreach (Home.UIHomeTalkButton buttons in root.GetAllInChildren<Home.UIHomeTalkButton>(includeInactive: true))
        {
            buttons.CloseButton();
        }
    }

    /// <inheritdoc cref="CloseUIHomeTalkButton"/>
    public void CloseAllTalkButton() => CloseUIHomeTalkButton();

    public static bool isCat => VRHomeMain.GetInstance() is { iAmCat: true };

    public static void Recenter() => head.Recenter();

    /// <summary>Stops or lets the head turn the cameras by itself, as a show that places them does.</summary>
    public static void DisableAutoXRCameraTracking(bool disabled) => isDisabledAutoXRCameraTracking = disabled;

    /// <summary>
    /// Stops or lets the head turn one camera. A camera follows the head above it, which turns every camera under it
    /// at once; a camera under no head is placed by its own scene, and nothing changes.
    /// </summary>
    public static void DisableAutoXRCameraTracking(Camera? camera, bool disabled) =>
        camera.OrNull()?.GetInParent<VRHead>().OrNull()?.autoTracking = !disabled;

    public static void SetVROrientation() => UIScreen.orientation = ScreenOrientation.LandscapeLeft;

    public static void SetNonVROrientation() => UIScreen.orientation = ScreenOrientation.AutoRotation;

    public static void UpdateNonVRScreenOrientation() => s_prevOrientation = UIScreen.orientation;

    public void SetVRMode(VRModeType type)
    {
        currentVRType = type;
        enabled = type != VRModeType.None;
    }

    protected override void OnCreate()
    {
        if (s_instance == null)
        {
            s_instance = this;
            IHomeVrRig.current = this;
        }

        m_lock = new LockObject(Entity);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
            IHomeVrRig.current = null;
        }
    }

    protected override void OnUpdate()
    {
        // Looking ahead again brings the menus at the feet, and the room of videos on them, before the eyes; the
        // studio, whose views go round the idol, keeps its own.
        if (VrViewer.isOn && m_head.Turn(Mouse.Motion, Mouse.SecondaryHeld, Time.UnscaledDelta)
            && VRHomeMain.GetInstance() is { } rig
            && World.FindFirst<UIVRStudio>() is not { Entity.ActiveInHierarchy: true })
        {
            VRViewerSpot.FaceFootMenus(rig, m_head.yaw);
        }
    }

    private IEnumerator yLoadVRDevice()
    {
        SetVROrientation();
        while (UIScreen.orientation is not (ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
        {
            UIScreen.orientation = ScreenOrientation.LandscapeLeft;
            yield return null;
        }

        yield return null;
        Stereo.Enabled = currentVRType == VRModeType.Cardboard;
    }

    // With no device there is nothing to draw a pair for.
    private static IEnumerator yUnLoadVRDevice()
    {
        Stereo.Enabled = false;
        yield return null;
        if (s_prevOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight
            && Work.option.lockOrientation)
        {
            UIScreen.orientation = s_prevOrientation;
        }

        SetNonVROrientation();
    }
}

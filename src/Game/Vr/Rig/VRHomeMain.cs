using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The viewer's body in the VR home: where they stand, how high their eyes are, and the head and eyes that look
/// round. It outlives the scenes while VR lasts, and carries the gaze camera, the menus and the overlay.
/// </summary>
public sealed class VRHomeMain : Component
{
    public const string kGazeCameraName = "VRGazeCamera";
    public const string kMenuName = "UIVRMenu";
    public const string kCatMenuName = "UIVRCatMenu";

    /// <summary>Layers 2 and 11, the VR interface, which alone is drawn while something loads.</summary>
    public const int kVRUILayerMask = 2052;

    /// <summary>What only the viewer's own eyes see in the world: the places to stand, the cat's look.</summary>
    public const int kVRWorldLayer = 13;

    /// <summary>How far from the navigator's spot the viewer stands with a viewer on.</summary>
    private const float kNaviDistance = 1f;

    private static VRHomeMain? s_instance;

    [Stored] internal Entity? m_gazeCameraPrefab;
    [Stored] internal Entity? m_uiVROverlayCanvasPrefab;
    [Stored] internal Entity? m_uiVRMenuPrefab;
    [Stored] internal Entity? m_uiVRCatMenuPrefab;

    /// <summary>The turning icon that stands before the eyes while a room loads.</summary>
    [Stored] internal PrefabLoader? m_loadingIcon;

    /// <summary>The answers to an idol who talks to the viewer, placed before the eyes as she asks.</summary>
    [Stored] internal UIHomeTalkButton? m_talkChoices;

    private Transform? m_playerRoot;
    private Transform? m_cameraRoot;
    private Transform? m_headTrans;
    private VRHead? m_head;
    private Entity? m_gazeCameraObj;
    private UIVROverlayCanvas? m_uiVROverlayCanvas;
    private Entity? m_uiVRMenuObj;
    private Entity? m_uiVRCatMenuObj;
    private Transform? m_vrMenuRoot;
    private Transform? m_vrCatMenuRoot;
    private readonly VRHeadListener m_listener = new();
    private WarpLocator? m_warpLocator;
    private int m_gazeCameraCullingMask = ~0;
    private bool m_iAmCat;
    private HomeCharaView? m_homeCharaView;
    private readonly VRHomeCameraMove m_cameraMove;

    public VRHomeMain() => m_cameraMove = new VRHomeCameraMove(this);

    /// <summary>Metres between the viewer and the centre when the view goes round it.</summary>
    public const float kOrbitalRadiusFar = 2.0f;

    public const float kOrbitalRadiusNear = 0.5f;

    public enum CameraMove
    {
        /// <summary>The head turns the view; nothing else moves.</summary>
        Natural = 0,

        /// <summary>Turning the head carries the viewer round the centre, facing it; a nod brings them nearer.</summary>
        InOrbit = 1,

        /// <summary>The view stays; the centre turns with the head instead.</summary>
        StealRot = 2,
    }

    /// <inheritdoc cref="VRHomeCameraMove"/>
    public CameraMove cameraMoveType => m_cameraMove.cameraMoveType;

    /// <summary>The centre that <see cref="CameraMove.InOrbit"/> and <see cref="CameraMove.StealRot"/> follow.</summary>
    public Transform? trackCenterTrans
    {
        get => m_cameraMove.trackCenterTrans;
        set => m_cameraMove.trackCenterTrans = value;
    }

    /// <summary>Metres from the rig to the viewer in front of it, in the moves round a centre.</summary>
    public float orbitalRadius => m_cameraMove.orbitalRadius;

    public static string GetCameraMoveTypeName(int typeId) => typeId switch
    {
        (int)CameraMove.Natural => Lang.Get(Lang.VR.VRCameraMoveNatural),
        (int)CameraMove.InOrbit => Lang.Get(Lang.VR.VRCameraMoveInOrbit),
        (int)CameraMove.StealRot => Lang.Get(Lang.VR.VRCameraMoveStealRot),
        _ => "",
    };

    /// <summary>A change sets the camera up again on the next frame.</summary>
    public void SetCameraMoveType(int typeId) => m_cameraMove.SetCameraMoveType(typeId);

    /// <inheritdoc cref="VRHeadPitch.OrbitalRadiusAt"/>
    public static float OrbitalRadiusAt(float pitch) => VRHeadPitch.OrbitalRadiusAt(pitch);

    /// <inheritdoc cref="VRHeadPitch.ShownPitch"/>
    public static float ShownPitch(float pitch) => VRHeadPitch.ShownPitch(pitch);

    public enum PointOfView
    {
        Human = 0,
        Cat = 1,
    }

    public bool iAmCat
    {
        get => m_iAmCat;
        set
        {
            m_iAmCat = value;
            m_vrMenuRoot.OrNull()?.Entity.SetActive(!value);
            m_vrCatMenuRoot.OrNull()?.Entity.SetActive(value);
        }
    }

    public Transform? playerRoot => m_playerRoot.OrNull();

    public UIHomeTalkButton? talkChoices => m_talkChoices.OrNull();

    /// <summary>The human menu, under the player root.</summary>
    public Transform? vrMenuRoot => m_vrMenuRoot.OrNull();

    public Transform? cameraRoot
    {
        get => m_cameraRoot.OrNull();
        set => SetCameraRoot(value);
    }

    public Transform? headTrans => m_headTrans.OrNull();

    /// <summary>The head component that turns the eyes.</summary>
    internal VRHead? head => m_head.OrNull();

    /// <summary>The main camera, which is both eyes.</summary>
    public Transform? rightCamera { get; private set; }

    public Transform? leftCamera { get; private set; }

    public Entity? gazeCameraObj => m_gazeCameraObj.OrNull();

    /// <summary>The places to stand of the room the viewer is in.</summary>
    public WarpLocator? warpLocator
    {
        get => m_warpLocator.OrNull();
        set => m_warpLocator = value;
    }

    public UIVROverlayCanvas? overlayCanvas => m_uiVROverlayCanvas.OrNull();

    /// <summary>The room that the rig last placed itself in.</summary>
    public int homeBackGroundId { get; private set; }

    /// <summary>
    /// Whether the rig turns the head itself every frame while no stereo pair is drawn: in the ordinary move, and
    /// after <see cref="HeadTrackSetup"/> in the one-view mode.
    /// </summary>
    public bool isGyroHeadTracking { get; internal set; }

    public static VRHomeMain? GetInstance()
    {
        if (s_instance == null)
        {
            s_instance = SceneManager.sceneRoot.OrNull()?.GetInChildren<VRHomeMain>() ?? World.FindFirst<VRHomeMain>();
        }

        return s_instance.OrNull();
    }

    /// <summary>Puts the eyes at the viewer's height less the eyes' depth below the top of the head.</summary>
    public void SetProducerHeight(float height)
    {
        if (cameraRoot.OrNull() is { } root)
        {
            root.LocalPosition = Vector3.UnitY * (height - VRModeEntry.GetSettings().offsetEyeHeight);
        }

        m_vrMenuRoot.OrNull()?.LocalPosition = Vector3.Zero;
    }

    public void SetHumanMenuActive(bool value) => m_uiVRMenuObj.OrNull()?.SetActive(value);

    public void SetCatMenuActive(bool value) => m_uiVRCatMenuObj.OrNull()?.SetActive(value);

    public void SetVRMode(VRManager.VRModeType type) => VRManager.instance.OrNull()?.SetVRMode(type);

    public void SetCameraBackgroundColor(Color color) => Camera.Main.OrNull()?.BackgroundColor = color;

    /// <summary>The loading view: only the VR interface, over the fades' colour; or the room again, over black.</summary>
    public void SetLoadingViewActive(bool value)
    {
        SetCameraBackgroundColor(value ? VRManager.fadeColor : Color.Black);
        SetLoadingCullingMaskActive(value);
        SetLoadingIconActive(value);
    }

    /// <inheritdoc cref="VRLoadingIcon"/>
    public void SetLoadingIconActive(bool value) =>
        VRLoadingIcon.SetActive(m_loadingIcon, value, m_headTrans.OrNull(), playerRoot, overlayCanvas);

    /// <summary>While something loads, the main camera draws only the VR interface.</summary>
    public void SetLoadingCullingMaskActive(bool value) =>
        Camera.Main.OrNull()?.CullingMask = value ? kVRUILayerMask : m_gazeCameraCullingMask;

    /// <summary>Makes the gaze camera, the overlay and the menus, once.</summary>
    public void CreateParts()
    {
        if (m_gazeCameraObj == null && m_gazeCameraPrefab != null)
        {
            m_gazeCameraObj = World.Find(kGazeCameraName) ?? CopyUnderScene(m_gazeCameraPrefab, kGazeCameraName);
            m_head = m_gazeCameraObj.GetInChildren<VRHead>(includeInactive: true);
            if (m_head != null)
            {
                m_head.trackRotation = false;
            }

            m_gazeCameraObj.GetInChildren<GazePointer>(includeInactive: true).OrNull()?.Entity.SetActive(true);
            m_gazeCameraObj.SetActive(false);
        }

        if (m_uiVROverlayCanvas == null && m_uiVROverlayCanvasPrefab != null)
        {
            m_uiVROverlayCanvas = World.FindFirst<UIVROverlayCanvas>()
                ?? m_uiVROverlayCanvasPrefab.Clone().Require<UIVROverlayCanvas>();
            m_uiVROverlayCanvas.Entity.SetActive(true);
            m_uiVROverlayCanvas.SetOverlayUIActive(false);
        }

        if (m_uiVRMenuObj == null && m_uiVRMenuPrefab != null)
        {
            m_uiVRMenuObj = World.Find(kMenuName) ?? CopyUnderScene(m_uiVRMenuPrefab, kMenuName);
            m_uiVRMenuObj.SetActive(false);
        }

        if (m_uiVRCatMenuObj == null && m_uiVRCatMenuPrefab != null)
        {
            m_uiVRCatMenuObj = World.Find(kCatMenuName) ?? CopyUnderScene(m_uiVRCatMenuPrefab, kCatMenuName);
            m_uiVRCatMenuObj.SetActive(false);
        }
    }

    /// <summary>The human menu's header, where it has one: shown, with its ticker's words drawn without an outline.</summary>
    public void HeaderBaseSetup()
    {
        if (m_uiVRMenuObj.OrNull()?.GetInChildren<HeaderBase>(includeInactive: true) is not { } header)
        {
            return;
        }

        if (header.GetInChildren<UIMarquee>(includeInactive: true)?.m_MarqueeText.OrNull()?.Entity.Get<Outline>() is { } outline)
        {
            outline.Enabled = false;
        }

        header.Entity.SetActive(true);
    }

    /// <summary>An idol was built into the room: the VR entry takes her among the idols that it steps.</summary>
    public void OnChangeNavi() => World.FindFirst<VRModeEntry>().OrNull()?.CheckCharaControllerList();

    /// <summary>Ends the talk of an idol in the room that waits on the player's answer.</summary>
    public void TalkNextBreak() => GetHomeCharaView()?.manager.scenarioTalk.OrNull()?.NextBreak();

    /// <summary>Tells the home that no idol is looked at any more.</summary>
    public void RemoveCharaFocus() => GetHomeCharaView()?.manager.charaFoucsChange?.Invoke(null);

    /// <summary>Removes the gaze camera, the menus and the rig itself; the overlay is the entry's to remove.</summary>
    public void DestroyParts()
    {
        m_gazeCameraObj.OrNull()?.Destroy();
        m_uiVROverlayCanvas = null;
        m_uiVRMenuObj.OrNull()?.Destroy();
        m_uiVRCatMenuObj.OrNull()?.Destroy();
        Entity.Destroy();
    }

    /// <summary>Makes the gaze camera the home's camera, and the menus the rig's own.</summary>
    public void HomeMainSetup()
    {
        if (m_gazeCameraObj != null)
        {
            m_gazeCameraObj.SetActive(true);
            cameraRoot = m_gazeCameraObj.Transform;
        }

        m_vrMenuRoot = ParentUnderPlayer(m_uiVRMenuObj);
        m_vrCatMenuRoot = ParentUnderPlayer(m_uiVRCatMenuObj);
        Work.homeData.vrCameraTrans = cameraRoot;
    }

    public void HeadTrackSetup(VRManager.VRModeType type)
    {
        bool gyro = type == VRManager.VRModeType.Gyro && VRManager.instance.OrNull() != null;
        if (m_head != null)
        {
            m_head.Enabled = true;
            m_head.trackRotation = gyro;
            m_head.isCorrectRot = VRModeEntry.GetSettings().isCorrectHeadRot;
        }

        isGyroHeadTracking = gyro;
        SetEyes(StereoTargetEyes.Both);
    }

    /// <summary>Places the viewer where the room's camera stands, facing as it does, at their own height.</summary>
    public void OnChangeBack()
    {
        homeBackGroundId = Work.homeData.homeBackGroundId;
        if (warpLocator.OrNull() is { } locator)
        {
            locator.Warp(locator.humanDefaultStartMarker);
        }
        else
        {
            if (RoomCamera() is { } row)
            {
                m_playerRoot.OrNull()?.LocalEuler = new Vector3(0, row.cameraAngle.Y, 0);
                Transform.Position = row.cameraPosition with { Y = 0 };
            }

            VRManager.Recenter();
        }

        SetProducerHeight(VRModeEntry.GetSettings().producerHeight);
        if (VRManager.instance.OrNull() is { currentVRType: VRManager.VRModeType.Cardboard })
        {
            AdjustPlayerPos();
        }

        if (!VRViewerSpot.PlaceInStudio(this))
        {
            VRViewerSpot.FaceFootMenusToHead(this);
        }
    }

    /// <summary>
    /// With a viewer on, stands a metre from the navigator's spot, on the line from there towards the room's camera.
    /// </summary>
    public void AdjustPlayerPos()
    {
        if (VRViewerSpot.NearNavigator(kNaviDistance) is { } place)
        {
            Transform.Position = place;
        }
    }

    /// <inheritdoc cref="VRViewerSpot.RoomCamera"/>
    public static HomeLocationCameraMaster.Data? RoomCamera() => VRViewerSpot.RoomCamera();

    protected override void OnCreate()
    {
        homeBackGroundId = Work.homeData.homeBackGroundId;
        if (s_instance == null)
        {
            s_instance = this;
        }
    }

    protected override void OnEnable()
    {
        if (m_playerRoot == null)
        {
            m_playerRoot = Transform.Find("Player");
        }

        Entity.KeepAcrossScenes();
        VRStayLog.Start(this);
    }

    protected override void OnDisable() => VRStayLog.End();

    protected override void OnUpdate()
    {
        m_listener.TakeOver(this);
        if (isGyroHeadTracking && !Stereo.Enabled && m_head.OrNull() is { tracks: true } && headTrans.OrNull() is { } head)
        {
            head.LocalRotation = VRManager.HeadPose.rotation;
        }

        m_cameraMove.Update();
    }

    protected override void OnDestroy()
    {
        VRSettingChanger.onSetProducerHeightEvents.RemoveListener(SetProducerHeight);
        m_listener.GiveBack();
        if (s_instance == this)
        {
            s_instance = null;
        }

        Work.homeData.ForgetVrCamera(m_cameraRoot);
        m_homeCharaView = null;
    }

    /// <summary>The home's view of its idols, found once; the rig outlives scenes, so a view that went is found anew.</summary>
    private HomeCharaView? GetHomeCharaView() => m_homeCharaView = m_homeCharaView.OrNull()
        ?? SceneManager.sceneRoot.OrNull()?.GetInChildren<HomeCharaView>(includeInactive: true);

    private static Entity CopyUnderScene(Entity template, string name)
    {
        Entity copy = template.Clone();
        copy.Name = name;
        copy.Transform.SetParent(SceneManager.sceneRoot, keepWorld: false);
        return copy;
    }

    /// <summary>The head of the gaze camera, where the rig has a camera root and no head yet.</summary>
    internal void FindHeadUnderCameraRoot()
    {
        if (m_headTrans.OrNull() == null && m_cameraRoot.OrNull() is { } root)
        {
            m_head = root.GetInChildren<VRHead>(includeInactive: true);
            m_headTrans = m_head.OrNull()?.Transform;
        }
    }

    private void SetCameraRoot(Transform? root)
    {
        m_cameraRoot = root;
        if (root == null)
        {
            return;
        }

        root.SetParent(m_playerRoot.OrNull() ?? Transform, keepWorld: false);
        VRSettingChanger.onSetProducerHeightEvents.RemoveListener(SetProducerHeight);
        VRSettingChanger.onSetProducerHeightEvents.AddListener(SetProducerHeight);
        if (root.GetInChildren<VRHead>(includeInactive: true) is { } found)
        {
            (m_head, m_headTrans) = (found, found.Transform);
        }

        if (root.GetInChildren<Camera>(includeInactive: true) is { } camera)
        {
            m_gazeCameraCullingMask = camera.CullingMask;
            rightCamera = leftCamera = camera.Transform;
        }
    }

    private Transform? ParentUnderPlayer(Entity? menu)
    {
        menu.OrNull()?.Transform.SetParent(m_playerRoot.OrNull() ?? Transform, keepWorld: false);
        return menu.OrNull()?.Transform;
    }

    /// <summary>The eyes that every camera of the viewer draws for.</summary>
    internal void SetEyes(StereoTargetEyes eyes)
    {
        if (cameraRoot == null)
        {
            return;
        }

        foreach (Camera camera in cameraRoot.GetAllInChildren<Camera>(includeInactive: true))
        {
            camera.StereoTargetEye = eyes;
        }
    }
}

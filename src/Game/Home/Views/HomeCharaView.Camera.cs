using Solvaren.Engine.Input;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// The home camera: turned by drags and zoomed by pinches (or the wheel) while the player watches, and drawn to a
/// point of the room, such as the idol whose menu is open.
/// </summary>
public sealed partial class HomeCharaView : IEPinchListener
{
    /// <summary>UI units of drag, in the menus' mode, after which the player is taken to be watching.</summary>
    private const float kDragToWatch = 30f;

    /// <summary>UI units of movement after which a touch is no longer a touch on the room.</summary>
    private const float kTouchSlop = 5f;

    /// <summary>Seconds of a focus on a point.</summary>
    private const float kFocusPointSeconds = 0.5f;

    /// <summary>Degrees that the field of view narrows by while the idol menu is open, and seconds it takes.</summary>
    private const float kMenuZoomFov = -2f;
    private const float kMenuZoomSeconds = 0.2f;

    private readonly HomeCameraRig m_rig = new();
    private bool m_isUpdateCamera;
    private Vector3 m_camTarget;
    private bool m_isKeepCameraTarget;
    private Vector3 m_keepCameraTarget;
    private Transform? m_calc;
    private float m_draggedX;
    private bool m_isBGTouch;
    private float m_menuZoomFOV;
    private Tween? m_tweenFov;

    // What the idols at the navigator's spot and at the front spots to her left and right look at.
    private Transform? m_lookTargetNavi;
    private Transform? m_lookTargetNaviLeft;
    private Transform? m_lookTargetNaviRight;

    public HomeCameraRig cameraRig => m_rig;

    public void OnPinchBegan()
    {
        // A pinch acts on each change of scale alone.
    }

    public void OnPinch(float scale)
    {
        if (Work.homeData.homeMode != HomeMode.Watch || scale <= 0f || InputEvent.IsTouchUI)
        {
            return;
        }

        m_camera.FieldOfView = m_rig.Pinch(scale);
        m_manager.ClearFocusChara();
    }

    /// <summary>Sets the field of view back to the room's, less the menu's narrowing, and undoes the zoom.</summary>
    public void ResetFov()
    {
        m_camera.FieldOfView = m_rig.defaultFov + m_menuZoomFOV;
        m_rig.zoomPersent = 1f;
    }

    /// <summary>
    /// Makes the look targets of the idols at the three front spots, once, hands them to the manager and puts them
    /// where they look while the camera faces the middle.
    /// </summary>
    public void InitCameraTarget()
    {
        m_lookTargetNavi = m_lookTargetNavi.OrNull() ?? new Entity("lookTargetNavi", Transform).Transform;
        m_lookTargetNaviLeft = m_lookTargetNaviLeft.OrNull() ?? new Entity("lookTargetNaviLeft", Transform).Transform;
        m_lookTargetNaviRight = m_lookTargetNaviRight.OrNull() ?? new Entity("lookTargetNaviRight", Transform).Transform;
        (m_manager.lookTargetNavi, m_manager.lookTargetNaviLeft, m_manager.lookTargetNaviRight) =
            (m_lookTargetNavi, m_lookTargetNaviLeft, m_lookTargetNaviRight);
        UpdateCameraTarget(HomeLocationCameraTargetMaster.Place.Center);
    }

    /// <summary>
    /// Puts the look targets of the three front spots where the camera table has them for a place of the camera (the
    /// camera itself where it has none), and gives the point that the camera looks at for that place.
    /// </summary>
    /// <returns>The camera's point for the place; zero without one, and without a table, which also moves nothing.</returns>
    public Vector3 UpdateCameraTarget(HomeLocationCameraTargetMaster.Place placeCamera)
    {
        if (HomeLocationCameraTargetMaster.instance.OrNull() is not { } master)
        {
            return Vector3.Zero;
        }

        if (placeCamera == HomeLocationCameraTargetMaster.Place.None)
        {
            placeCamera = HomeLocationCameraTargetMaster.Place.Center;
        }

        int ground = Work.homeData.locationId;
        Look(m_lookTargetNavi, HomeLocationCameraTargetMaster.Place.Center);
        Look(m_lookTargetNaviRight, HomeLocationCameraTargetMaster.Place.Right);
        Look(m_lookTargetNaviLeft, HomeLocationCameraTargetMaster.Place.Left);
        return master.GetTarget(ground, placeCamera, HomeLocationCameraTargetMaster.Place.None);

        void Look(Transform? look, HomeLocationCameraTargetMaster.Place placeActor)
        {
            Vector3 target = master.GetTarget(ground, placeCamera, placeActor);
            look.OrNull()?.Position = target == Vector3.Zero ? m_camera.Transform.Position : target;
        }
    }

    /// <summary>Takes the room's camera pose and limits, from the camera table where it has the room.</summary>
    public void InitCamera()
    {
        int ground = Work.homeData.locationId;
        if (HomeLocationCameraMaster.instance.OrNull()?.Get(ground) is { } row)
        {
            m_camera.FieldOfView = row.fov;
            m_camera.Transform.Position = row.cameraPosition;
            m_camera.Transform.Euler = row.cameraAngle;
            (m_rig.rotationYMin, m_rig.rotationYMax) = (row.angleYMin, row.angleYMax);
            (m_rig.rotationXMin, m_rig.rotationXMax) = (row.angleXMin, row.angleXMax);
            m_rig.moveDistanceMax = row.moveDistance;
        }

        Transform camera = m_camera.Transform;
        m_rig.Init(camera.Position, camera.Euler, camera.Right, m_camera.FieldOfView);
        ResetFov();
        m_isUpdateCamera = true;
    }

    /// <summary>Where the camera stands and how it is turned when it looks at a point of the room.</summary>
    public Transform GetTransformCamera(Vector3 target)
    {
        m_calc = m_calc.OrNull() ?? new Entity("calc", Transform).Transform;
        m_calc.Position = m_rig.defaultPosition;
        m_calc.LookAt(target);
        m_calc.Euler = m_rig.defaultEulerAngles with { Y = m_calc.Euler.Y };
        float yaw = m_rig.OffsetOf(m_calc.Euler).Y;
        m_calc.Position = m_rig.defaultPosition + m_rig.GetMovePosition(yaw);
        return m_calc;
    }

    /// <summary>Turns the camera to a point, at once or over <paramref name="duration"/> seconds.</summary>
    public void SetCameraForcusPosition(Vector3 target, float duration)
    {
        if (m_isKeepCameraTarget)
        {
            target = m_keepCameraTarget;
        }

        Transform pose = GetTransformCamera(target);
        if (m_tweenCamera is { IsActive: true })
        {
            if (m_camTarget == target)
            {
                return;
            }

            m_tweenCamera.Kill();
        }

        m_camTarget = target;
        MoveCamera(pose.Position, pose.Rotation, duration, Ease.InOutQuad);
        ResetFov();
    }

    /// <summary>
    /// Turns the camera to one of the three places before it, as the camera table gives them: the navigator's in the
    /// middle (also for none), and the front spots to her left and right.
    /// </summary>
    public void SetCameraForcusPositionPlace(HomeLocationCameraTargetMaster.Place place, float duration) =>
        SetCameraForcusPosition(UpdateCameraTarget(place), duration);

    /// <summary>The idol menu opened: the home frames her, a little closer.</summary>
    public void OnNaviMenuOpen(HomeChara chara)
    {
        Vector3 target = chara.Transform.Position;
        target -= GetTransformCamera(target).Position - m_rig.defaultPosition;
        Work.homeData.homeMode = HomeMode.CharaMenu;
        (m_isKeepCameraTarget, m_keepCameraTarget) = (true, target);
        SetCameraForcusPosition(target, kFocusPointSeconds);
        m_BtnHome.SetActive(true);
        m_menuZoomFOV = kMenuZoomFov;
        TweenFov(m_rig.defaultFov + kMenuZoomFov);
    }

    public void OnNaviMenuClose()
    {
        Work.homeData.homeMode = HomeMode.Watch;
        m_BtnHome.SetActive(false);
        m_menuZoomFOV = 0f;
        TweenFov(m_rig.defaultFov);
        m_isKeepCameraTarget = false;
    }

    /// <summary>The focus moved to another idol, or left them all: the idol menu follows it.</summary>
    public void ChangeTargetMenu(HomeChara? chara)
    {
        if (!m_isCharaUI)
        {
            m_isKeepCameraTarget = false;
            return;
        }

        if (chara != null)
        {
            m_actorMenu.Entity.SetActive(true);
        }

        m_actorMenu.SetTarget(chara, m_camera, Work.homeData.homeMode == HomeMode.CharaMenu);
    }

    /// <summary>Shows or hides the idols' menu and moods, as the drone's camera does.</summary>
    public void OnDisplayCharaUI(bool visible)
    {
        m_manager.ClearFocusChara();
        m_isCharaUI = visible;
    }

    private void OnChangeModeNormal()
    {
        m_BtnHome.SetActive(false);
        m_manager.ClearFocusChara();
        m_menuZoomFOV = 0f;
        m_isKeepCameraTarget = false;
    }

    private void OnTouchDown(InputEventData data)
    {
        HomeMode mode = Work.homeData.homeMode;
        if (mode == HomeMode.Normal && data.touchUI)
        {
            return;
        }

        if (!data.touchUI)
        {
            m_isBGTouch = true;
        }
        else if (!m_isBGTouch)
        {
            return;
        }

        if (mode == HomeMode.Extra && !(m_manager.scenarioTalk.OrNull()?.Next() ?? false)
            && !(Get<HomeNavigator>().OrNull()?.NextTalk() ?? false))
        {
            Work.homeData.homeMode = HomeMode.Normal;
        }

        m_isBGTouch = false;
    }

    private void OnTouchUp(InputEventData data)
    {
        m_draggedX = 0f;
        m_isBGTouch = false;
    }

    private void OnDragged(InputEventData data)
    {
        float distance = data.move.Length();
        if (distance > kTouchSlop)
        {
            m_isBGTouch = false;
        }

        if (data.touchUI || Touches.Count > 1)
        {
            return;
        }

        HomeMode mode = Work.homeData.homeMode;
        if (mode is HomeMode.Normal or HomeMode.Extra)
        {
            m_draggedX += distance;
            if (m_draggedX > kDragToWatch)
            {
                if (mode == HomeMode.Extra)
                {
                    m_manager.scenarioTalk.OrNull()?.Reset(true);
                    Get<HomeNavigator>().OrNull()?.StopTalk();
                }

                Work.homeData.homeMode = HomeMode.Watch;
            }

            return;
        }

        if (mode == HomeMode.Watch)
        {
            m_rig.Drag(data.move);
            m_isUpdateCamera = true;
        }
    }

    /// <summary>Puts the camera where the drags left it, unless a focus is moving it.</summary>
    private void UpdateCamera()
    {
        if (!m_isUpdateCamera || m_tweenCamera is { IsActive: true })
        {
            return;
        }

        m_isUpdateCamera = false;
        m_camera.Transform.Position = m_rig.defaultPosition + m_rig.position;
        m_camera.Transform.Euler = m_rig.defaultEulerAngles + m_rig.rotation;
    }

    /// <summary>Moves the camera to a pose; the drags then go on from there.</summary>
    private void MoveCamera(Vector3 position, Quaternion rotation, float duration, Ease ease)
    {
        Transform camera = m_camera.Transform;
        m_tweenCamera?.Kill();
        if (duration <= 0f)
        {
            camera.SetPositionAndRotation(position, rotation);
            SetCameraKeepAngle();
            return;
        }

        (Vector3 fromPosition, Quaternion fromRotation) = (camera.Position, camera.Rotation);
        m_tweenCamera = Tweens.Float(0f, 1f, duration, t =>
        {
            camera.Position = Vector3.Lerp(fromPosition, position, t);
            camera.Rotation = Quaternion.Slerp(fromRotation, rotation, t);
        }).WithEase(ease).OnComplete(SetCameraKeepAngle).Linked(this);
    }

    /// <summary>The drags go on from where the camera now stands, as after a focus.</summary>
    public void SetCameraKeepAngle()
    {
        m_tweenCamera = null;
        m_rig.KeepPose(m_camera.Transform.Position, m_camera.Transform.Euler);
        m_isUpdateCamera = true;
    }

    private void TweenFov(float fov)
    {
        m_tweenFov?.Kill();
        float from = m_camera.FieldOfView;
        m_tweenFov = Tweens.Float(from, fov, kMenuZoomSeconds, value => m_camera.FieldOfView = value).Linked(this);
    }

    private void SubscribeInput(bool subscribe)
    {
        if (subscribe)
        {
            InputEvent.touchDown += OnTouchDown;
            InputEvent.touchUp += OnTouchUp;
            InputEvent.dragged += OnDragged;
            InputEvent.AddPinchListener(this);
            m_modeController.normalHandler += OnChangeModeNormal;
            return;
        }

        InputEvent.touchDown -= OnTouchDown;
        InputEvent.touchUp -= OnTouchUp;
        InputEvent.dragged -= OnDragged;
        InputEvent.RemovePinchListener(this);
        m_modeController.normalHandler -= OnChangeModeNormal;
    }
}

using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Where the home camera looks: the room's pose and limits, a point of the room that it is drawn to, such as the idol
/// whose menu is open, over a tween, and the pose that the drags left it in.
/// </summary>
internal sealed class HomeCameraFocus(HomeCharaView view)
{
    /// <summary>Seconds of a focus on a point.</summary>
    private const float kFocusPointSeconds = 0.5f;

    /// <summary>A focus slides the camera out quickly and settles it, while its turn eases in and out.</summary>
    private const Ease kFocusPositionEase = Ease.OutQuad;

    /// <summary>Degrees that the field of view narrows by while the idol menu is open, and seconds it takes.</summary>
    private const float kMenuZoomFov = -2f;
    private const float kMenuZoomSeconds = 0.2f;

    private readonly HomeCharaView m_view = view;
    private Vector3 m_camTarget;
    private Transform? m_calc;
    private float m_menuZoomFOV;
    private Tween? m_tweenFov;
    private Tween? m_tweenCamera;

    // What the idols at the navigator's spot and at the front spots to her left and right look at.
    private Transform? m_lookTargetNavi;
    private Transform? m_lookTargetNaviLeft;
    private Transform? m_lookTargetNaviRight;

    public HomeCameraRig rig { get; } = new();

    /// <summary>The pose is to be put back where the drags left it, at the next late update.</summary>
    public bool m_isUpdateCamera;

    /// <summary>The camera stays on a point that the idol menu chose.</summary>
    public bool m_isKeepCameraTarget;

    public Vector3 m_keepCameraTarget { get; private set; }

    /// <summary>A move of the camera is under way.</summary>
    public bool isMoving => m_tweenCamera is { IsActive: true };

    public void ClearTarget() => m_camTarget = Vector3.Zero;

    public void StopMove() => m_tweenCamera?.Kill();

    /// <summary>The menus are back: the idol menu's narrowing and its point go.</summary>
    public void OnChangeModeNormal()
    {
        m_menuZoomFOV = 0f;
        m_isKeepCameraTarget = false;
    }

    /// <summary>Sets the field of view back to the room's, less the menu's narrowing, and undoes the zoom.</summary>
    public void ResetFov()
    {
        m_view.m_camera.FieldOfView = rig.defaultFov + m_menuZoomFOV;
        rig.zoomPersent = 1f;
    }

    /// <summary>
    /// Makes the look targets of the idols at the three front spots, once, hands them to the manager and puts them
    /// where they look while the camera faces the middle.
    /// </summary>
    public void InitCameraTarget()
    {
        m_lookTargetNavi = m_lookTargetNavi.OrNull() ?? new Entity("lookTargetNavi", m_view.Transform).Transform;
        m_lookTargetNaviLeft = m_lookTargetNaviLeft.OrNull() ?? new Entity("lookTargetNaviLeft", m_view.Transform).Transform;
        m_lookTargetNaviRight = m_lookTargetNaviRight.OrNull() ?? new Entity("lookTargetNaviRight", m_view.Transform).Transform;
        (m_view.manager.lookTargetNavi, m_view.manager.lookTargetNaviLeft, m_view.manager.lookTargetNaviRight) =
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
            look.OrNull()?.Position = target == Vector3.Zero ? m_view.m_camera.Transform.Position : target;
        }
    }

    /// <summary>Takes the room's camera pose and limits, from the camera table where it has the room.</summary>
    public void InitCamera()
    {
        int ground = Work.homeData.locationId;
        if (HomeLocationCameraMaster.instance.OrNull()?.Get(ground) is { } row)
        {
            m_view.m_camera.FieldOfView = row.fov;
            m_view.m_camera.Transform.Position = row.cameraPosition;
            m_view.m_camera.Transform.Euler = row.cameraAngle;
            (rig.rotationYMin, rig.rotationYMax) = (row.angleYMin, row.angleYMax);
            (rig.rotationXMin, rig.rotationXMax) = (row.angleXMin, row.angleXMax);
            rig.moveDistanceMax = row.moveDistance;
        }

        Transform camera = m_view.m_camera.Transform;
        rig.Init(camera.Position, camera.Euler, camera.Right, m_view.m_camera.FieldOfView);
        ResetFov();
        m_isUpdateCamera = true;
    }

    /// <summary>Where the camera stands and how it is turned when it looks at a point of the room.</summary>
    public Transform GetTransformCamera(Vector3 target)
    {
        m_calc = m_calc.OrNull() ?? new Entity("calc", m_view.Transform).Transform;
        m_calc.Position = rig.defaultPosition;
        m_calc.LookAt(target);
        m_calc.Euler = rig.defaultEulerAngles with { Y = m_calc.Euler.Y };
        float yaw = rig.OffsetOf(m_calc.Euler).Y;
        m_calc.Position = rig.defaultPosition + rig.GetMovePosition(yaw);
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
        MoveCamera(pose.Position, pose.Rotation, duration, Ease.InOutQuad, kFocusPositionEase);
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
        target -= GetTransformCamera(target).Position - rig.defaultPosition;
        Work.homeData.homeMode = HomeMode.CharaMenu;
        (m_isKeepCameraTarget, m_keepCameraTarget) = (true, target);
        SetCameraForcusPosition(target, kFocusPointSeconds);
        m_view.m_BtnHome.SetActive(true);
        m_menuZoomFOV = kMenuZoomFov;
        TweenFov(rig.defaultFov + kMenuZoomFov);
    }

    public void OnNaviMenuClose()
    {
        Work.homeData.homeMode = HomeMode.Watch;
        m_view.m_BtnHome.SetActive(false);
        m_menuZoomFOV = 0f;
        TweenFov(rig.defaultFov);
        m_isKeepCameraTarget = false;
    }

    /// <summary>Puts the camera where the drags left it, unless a focus is moving it.</summary>
    public void UpdateCamera()
    {
        if (!m_isUpdateCamera || m_tweenCamera is { IsActive: true })
        {
            return;
        }

        m_isUpdateCamera = false;
        m_view.m_camera.Transform.Position = rig.defaultPosition + rig.position;
        m_view.m_camera.Transform.Euler = rig.defaultEulerAngles + rig.rotation;
    }

    /// <summary>
    /// Moves the camera to a pose; the drags then go on from there. The way there may ease differently from the turn.
    /// </summary>
    public void MoveCamera(Vector3 position, Quaternion rotation, float duration, Ease ease, Ease? positionEase = null)
    {
        Transform camera = m_view.m_camera.Transform;
        m_tweenCamera?.Kill();
        if (duration <= 0f)
        {
            camera.SetPositionAndRotation(position, rotation);
            SetCameraKeepAngle();
            return;
        }

        (Vector3 fromPosition, Quaternion fromRotation) = (camera.Position, camera.Rotation);
        Ease moveEase = positionEase ?? ease;
        m_tweenCamera = Tweens.Float(0f, 1f, duration, t =>
        {
            camera.Position = Vector3.Lerp(fromPosition, position, moveEase.Apply(t));
            camera.Rotation = Quaternion.Slerp(fromRotation, rotation, ease.Apply(t));
        }).WithEase(Ease.Linear).OnComplete(SetCameraKeepAngle).Linked(m_view);
    }

    /// <summary>The drags go on from where the camera now stands, as after a focus.</summary>
    public void SetCameraKeepAngle()
    {
        m_tweenCamera = null;
        rig.KeepPose(m_view.m_camera.Transform.Position, m_view.m_camera.Transform.Euler);
        m_isUpdateCamera = true;
    }

    private void TweenFov(float fov)
    {
        m_tweenFov?.Kill();
        float from = m_view.m_camera.FieldOfView;
        m_tweenFov = Tweens.Float(from, fov, kMenuZoomSeconds, value => m_view.m_camera.FieldOfView = value).Linked(m_view);
    }
}

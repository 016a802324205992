using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// The home camera: turned by drags and zoomed by pinches (or the wheel) while the player watches, and drawn to a
/// point of the room, such as the idol whose menu is open (<see cref="HomeCameraFocus"/>).
/// </summary>
public sealed partial class HomeCharaView : IEPinchListener
{
    private HomeCameraFocus? m_focus;

    internal HomeCameraFocus focus => m_focus ??= new HomeCameraFocus(this);

    private HomeCameraRig m_rig => focus.rig;

    public HomeCameraRig cameraRig => m_rig;

    /// <summary>Turns the camera to a point, at once or over <paramref name="duration"/> seconds.</summary>
    public void SetCameraForcusPosition(Vector3 target, float duration) => focus.SetCameraForcusPosition(target, duration);

    /// <summary>Turns the camera to one of the three places before it: the navigator's in the middle, and those beside.</summary>
    public void SetCameraForcusPositionPlace(HomeLocationCameraTargetMaster.Place place, float duration) =>
        focus.SetCameraForcusPositionPlace(place, duration);

    /// <summary>
    /// The idol menu opened: the home frames her, a little closer, and her tap area is as it was before she talked.
    /// </summary>
    public void OnNaviMenuOpen(HomeChara chara)
    {
        focus.OnNaviMenuOpen(chara);
        SetTapSupportWide(chara, false);
    }

    public void OnNaviMenuClose() => focus.OnNaviMenuClose();

    /// <summary>The drags go on from where the camera now stands, as after a focus.</summary>
    public void SetCameraKeepAngle() => focus.SetCameraKeepAngle();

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

    /// <summary>
    /// The focus moved to another idol, or left them all: the idol menu follows it. In VR, where the room is looked
    /// at through the viewer and the flat menus are not used, and while the drone shows the room, it stays away.
    /// </summary>
    public void ChangeTargetMenu(HomeChara? chara)
    {
        if (VrViewer.isOn || !m_isCharaUI)
        {
            focus.m_isKeepCameraTarget = false;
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
        m_manager.SetEmotionalSymbolAll(visible);
        m_isCharaUI = visible;
    }

    private void OnChangeModeNormal()
    {
        m_BtnHome.SetActive(false);
        m_manager.ClearFocusChara();
        focus.OnChangeModeNormal();
    }

    private HomeTouchInput? m_touch;

    private void SubscribeInput(bool subscribe)
    {
        m_touch ??= new HomeTouchInput(this);
        m_touch.Subscribe(subscribe);
        if (subscribe)
        {
            InputEvent.AddPinchListener(this);
            m_modeController.normalHandler += OnChangeModeNormal;
            return;
        }

        InputEvent.RemovePinchListener(this);
        m_modeController.normalHandler -= OnChangeModeNormal;
    }
}

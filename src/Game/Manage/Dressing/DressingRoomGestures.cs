using Solvaren.Game.Core;

namespace Solvaren.Game.Manage;

/// <summary>
/// The player's drags and pinches in the dressing room: by the control mode a drag orbits or pans the camera or spins
/// the idol, and a pinch zooms. Touches on the interface, and any while the room is busy, are ignored.
/// </summary>
internal sealed class DressingRoomGestures(DressingRoomController room, DressingCameraRig rig) : IEPinchListener
{
    public DressingRoomController.ModeCtrl mode { get; set; } = DressingRoomController.ModeCtrl.RotateCamera;

    /// <summary>Whether the dressing room's switch is on spinning her, which keeps a pan and angles of its own.</summary>
    public bool m_isRotateActor { get; private set; }

    public void Listen()
    {
        InputEvent.dragged += OnDrag;
        InputEvent.AddPinchListener(this);
    }

    public void Stop()
    {
        InputEvent.dragged -= OnDrag;
        InputEvent.RemovePinchListener(this);
    }

    /// <summary>Shows the switch's marks and blends the camera; drags wait till the blend is done.</summary>
    public void SetRotateActor(bool isOn)
    {
        bool wasOn = m_isRotateActor;
        m_isRotateActor = isOn;
        Array.ForEach(room.m_rotateActorMarks, mark => mark.SetActive(isOn));
        Array.ForEach(room.m_rotateCameraMarks, mark => mark.SetActive(!isOn));
        room.isInvalidDragged = true;
        rig.BlendToMode(wasOn, isOn, () => room.isInvalidDragged = false);
    }

    public void OnPinchBegan()
    {
    }

    public void OnPinch(float scale)
    {
        if (room.isUpdateStop || room.isInvalidDragged || room.isInvalidPinch || InputEvent.IsTouchUI)
        {
            return;
        }

        rig.Pinch(scale, room.actor);
    }

    private void OnDrag(InputEventData touch)
    {
        if (touch.touchUI || room.isUpdateStop || room.isInvalidDragged)
        {
            return;
        }

        Vector2 move = touch.screenMove;
        switch (mode)
        {
            case DressingRoomController.ModeCtrl.RotateCamera:
                rig.Orbit(move);
                break;
            case DressingRoomController.ModeCtrl.MoveCamera:
                rig.Pan(move);
                break;
            case DressingRoomController.ModeCtrl.RotateActor:
                room.Spin(room.m_speedActor * move.X);
                break;
        }
    }
}

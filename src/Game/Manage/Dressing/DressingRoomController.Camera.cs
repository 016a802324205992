using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;

namespace Solvaren.Game.Manage;

// The camera: an orbit round the idol's look point, a pan, a zoom that keeps clear of her head and hands, and the
// side slide that leaves room for a panel.
public partial class DressingRoomController
{
    private const float kZoomPushStep = 0.05f;
    private const int kZoomPushTries = 10;
    private const float kPinchRate = 0.1f;
    private const float kDefaultPitch = -20;
    private const float kTweenSeconds = 0.5f;

    private Rect m_initRect;
    private Vector3 m_initPosition;
    private Vector3 m_initAngle;

    private Vector3 m_lookPos;
    private Vector3 m_rotation;
    private Vector3 m_offsetAngle;
    private float m_keepOffsetAngleX;

    /// <summary>From the camera as placed in the room to the look point; the camera ends up on the other side.</summary>
    private Vector3 m_distance;
    private float m_zlengthPersent = 1;
    private Vector3 m_offsetPos;
    private Vector3 m_offsetPosDiff;
    private Vector3 m_rotationActor;
    private Vector3 m_offsetBackPos1;
    private Vector3 m_offsetBackAngle1;
    private Vector3 m_offsetBackPos2;
    private Vector3 m_offsetBackAngle2;

    private Tween? m_tween;
    private Tween? m_tweenAutoZoom;

    public float zoom => m_zlengthPersent;

    /// <summary>Zoomed in, the view moves aside by only a quarter as much.</summary>
    public float moveSlideX => m_lengthMin < m_lengthMax
        ? MathEx.Lerp(m_slideX, m_slideX * 0.25f, Math.Clamp(1 - (m_zlengthPersent - m_lengthMin) / (m_lengthMax - m_lengthMin), 0, 1))
        : m_slideX;

    public void ResetCamera()
    {
        m_camera.Transform.Position = m_initPosition + m_initCharaPos;
        m_camera.Transform.Euler = m_initAngle;
        m_rotation = m_initRotation;
        m_distance = m_lookPos - m_camera.Transform.Position;
        m_rotationActor.Y = 0;
        m_offsetPosDiff = new Vector3(0, GetOffsetPosY(m_lengthMax), 0);
        m_offsetAngle = new Vector3(kDefaultPitch, 0, 0);
        m_keepOffsetAngleX = kDefaultPitch;
        (m_offsetPos, m_zlengthPersent) = isZoomUpperBody
            ? (Vector3.Zero, m_lengthMax)
            : (new Vector3(0, 0.2f, 0), m_lengthMinSafe);
        m_cameraSub.OrNull()?.Transform.LocalPosition = new Vector3(moveSlideX, 0, 0);
        m_isUpdate = true;
    }

    public void SetCameraTarget(Transform target)
    {
        m_lookPos = target.Position;
        if (!m_isCameraTargetSet)
        {
            m_isCameraTargetSet = true;
            ResetCamera();
            m_rotationActor = m_initRotation;
        }

        m_isUpdate = true;
    }

    /// <summary>How far the camera drops as it zooms out, so that a far view takes in her feet.</summary>
    public float GetOffsetPosY(float z) => OffsetPosY(z, m_lengthMax);

    public static float OffsetPosY(float z, float lengthMax) => z <= 1 || lengthMax == 1
        ? 0
        : MathEx.Lerp(0, -0.5f, Math.Clamp((z - 1) / (lengthMax - 1), 0, 1));

    /// <summary>Two fingers spread to twice their distance bring the camera a tenth closer.</summary>
    public static float PinchedZoom(float zoom, float scale, float min, float max) =>
        Math.Clamp(zoom / (1 + kPinchRate * (scale - 1)), min, max);

    /// <summary>The highest pitch: a camera panned low may not look up from under her.</summary>
    public static float PitchLimit(float panY, float heightMin, float heightMinSafe, float angleXMax, float angleXMaxSafe)
    {
        if (panY >= heightMinSafe || heightMin >= heightMinSafe || angleXMax <= angleXMaxSafe)
        {
            return angleXMax;
        }

        float lowest = Math.Max(heightMinSafe - 0.2f, heightMin);
        return panY <= lowest || heightMinSafe <= lowest
            ? angleXMaxSafe
            : MathEx.Lerp(angleXMax, angleXMaxSafe, (heightMinSafe - panY) / (heightMinSafe - lowest));
    }

    public void SetAutoZoom(bool isZoom)
    {
        float target = isZoom ? m_lengthMinSafe : m_lengthMax;
        m_tweenAutoZoom?.Kill();
        if (m_zlengthPersent == target)
        {
            return;
        }

        m_tweenAutoZoom = Tweens.Float(m_zlengthPersent, target, kTweenSeconds, value =>
        {
            m_zlengthPersent = value;
            m_cameraSub.OrNull()?.Transform.LocalPosition = new Vector3(moveSlideX, 0, 0);
            m_isUpdate = true;
        }).Linked(this);
    }

    /// <summary>Whether the camera may stand at zoom <paramref name="z"/> without coming too close to her.</summary>
    public bool IsSafeZlengthPersent(float z)
    {
        if (z >= m_lengthMax || m_actor == null || m_actor.transformChrHead.OrNull() is not { } head)
        {
            return true;
        }

        Vector3 place = CameraPlace(z) + m_offsetPos + m_offsetPosDiff;
        float factor = 1;
        if (m_offsetPos.Y < m_heightMinSafe && m_heightMin < m_heightMinSafe)
        {
            factor = MathEx.Lerp(1, 3, (m_heightMinSafe - m_offsetPos.Y) / (m_heightMinSafe - m_heightMin));
        }

        float limit = factor * m_distanceActorMin * m_distanceActorMin;
        Vector3 headAt = head.Position;
        bool TooClose(Vector3 point) => Vector3.DistanceSquared(place, point) < limit;
        return !TooClose(headAt) && !TooClose(headAt with { Y = place.Y })
            && !(m_actor.transformChrLeftHand.OrNull() is { } left && TooClose(left.Position))
            && !(m_actor.transformChrRightHand.OrNull() is { } right && TooClose(right.Position));
    }

    public void SetCameraSlide(bool isSlide, float time)
    {
        m_tween?.Kill();
        if (m_cameraSub != null)
        {
            Camera sub = m_cameraSub;
            if (isSlide)
            {
                m_camera.Enabled = false;
                sub.Enabled = true;
                m_tween = sub.Transform.TweenLocalX(moveSlideX, time).Linked(this);
            }
            else
            {
                m_tween = sub.Transform.TweenLocalX(0, time).OnComplete(() =>
                {
                    m_camera.Enabled = true;
                    sub.Enabled = false;
                }).Linked(this);
            }
        }
        else
        {
            Rect start = m_camera.Viewport;
            float x = isSlide ? -m_slideX : 0;
            m_tween = Tweens.Float(0, 1, time, t => m_camera.Viewport = m_initRect with { X = MathEx.Lerp(start.X, x, t) })
                .Linked(this);
        }

        m_isCameraSlide = isSlide;
        m_keepUpdateCounter = kKeepUpdateFrames;
    }

    public void ChangeCameraSlide() => SetCameraSlide(!m_isCameraSlide, kTweenSeconds);

    /// <summary>Blends pan and angles to those last used in the mode entered.</summary>
    public void SetRotateActorMode(bool isRotateActor)
    {
        if (m_isRotateActor)
        {
            (m_offsetBackPos1, m_offsetBackAngle1) = (m_offsetPos, m_offsetAngle);
        }
        else
        {
            (m_offsetBackPos2, m_offsetBackAngle2) = (m_offsetPos, m_offsetAngle);
        }

        m_isRotateActor = isRotateActor;
        Array.ForEach(m_rotateActorMarks, mark => mark.SetActive(isRotateActor));
        Array.ForEach(m_rotateCameraMarks, mark => mark.SetActive(!isRotateActor));
        isInvalidDragged = true;
        (Vector3 pos, Vector3 angle) = isRotateActor
            ? (m_offsetBackPos1, m_offsetBackAngle1)
            : (m_offsetBackPos2, m_offsetBackAngle2);
        m_tween?.Kill();
        m_tween = Tweens.Float(0, 1, kTweenSeconds, t =>
        {
            m_offsetPos = Vector3.Lerp(m_offsetPos, pos, t);
            m_offsetAngle = Vector3.Lerp(m_offsetAngle, angle, t);
            m_keepOffsetAngleX = m_offsetAngle.X;
            m_isUpdate = true;
        }).OnComplete(() => isInvalidDragged = false).Linked(this);
    }

    public Vector3 GetCameraPos() => m_camera.Transform.Position;

    public Vector3 GetSubCameraPos() => m_cameraSub.OrNull()?.Transform.Position ?? m_camera.Transform.Position;

    public Vector3 GetCameraAngles() => m_camera.Transform.Euler;

    public void GetCameraData(
        out float zoomPersent, out Vector3 offsetPos, out Vector3 offsetAngle, out Vector3 rotation,
        out Vector3 rotationActor)
    {
        (zoomPersent, offsetPos, offsetAngle) = (m_zlengthPersent, m_offsetPos, m_offsetAngle);
        (rotation, rotationActor) = (m_rotation, m_rotationActor);
    }

    public void OnPinchBegan()
    {
    }

    public void OnPinch(float scale)
    {
        if (m_isUpdateStop || isInvalidDragged || isInvalidPinch || InputEvent.IsTouchUI)
        {
            return;
        }

        m_tweenAutoZoom?.Kill();
        if (scale <= 0)
        {
            return;
        }

        float z = PinchedZoom(m_zlengthPersent, scale, m_lengthMin, m_lengthMax);
        if (IsSafeZlengthPersent(z))
        {
            m_zlengthPersent = z;
        }

        if (isZoomUpperBody)
        {
            m_offsetPosDiff.Y = GetOffsetPosY(m_zlengthPersent);
        }

        m_cameraSub.OrNull()?.Transform.LocalPosition = new Vector3(moveSlideX, 0, 0);
        m_isUpdate = true;
    }

    private void OnDrag(InputEventData touch)
    {
        if (touch.touchUI || m_isUpdateStop || isInvalidDragged)
        {
            return;
        }

        Vector2 move = touch.screenMove;
        switch (m_modeCtrl)
        {
            case ModeCtrl.RotateCamera:
                m_rotation.Y += m_speed.X * move.X;
                m_offsetAngle.X += m_speed.Y * move.Y;
                m_keepOffsetAngleX = m_offsetAngle.X;
                break;
            case ModeCtrl.MoveCamera:
                if (Math.Abs(move.Y) > 1)
                {
                    m_offsetPos.Y = Math.Clamp(m_offsetPos.Y - m_smoothY * move.Y, m_heightMin, m_heightMax);
                }

                if (Math.Abs(move.X) > 1)
                {
                    m_offsetPos.X = Math.Clamp(m_offsetPos.X + m_smoothY * move.X, m_widthMin, m_widthMax);
                }

                break;
            case ModeCtrl.RotateActor:
                float turn = m_speedActor * move.X;
                m_rotationActor.Y += isDressingScreenShot ? turn : -turn;
                if (Math.Abs(turn) > kTurnAngleMin)
                {
                    m_rotateTimer = kTurnFrames;
                }

                m_checkTimer = 0;
                break;
        }

        m_isUpdate = true;
    }

    /// <summary>
    /// The camera aims from its orbit place at the target, and only then moves by the pan, in world units: panning
    /// shifts the view without turning it, and the same pan moves it alike from every angle.
    /// </summary>
    internal static void PlaceCamera(Transform camera, Vector3 place, Vector3 target, Vector3 pan)
    {
        camera.Position = place;
        camera.LookAt(target);
        camera.Position += pan;
    }

    private Vector3 CameraPlace(float z) =>
        m_lookPos + Rotations.Euler(m_rotation + m_offsetAngle).Rotate(m_distance) * z;

    private void UpdateCamera()
    {
        for (int tries = 0; tries < kZoomPushTries && !IsSafeZlengthPersent(m_zlengthPersent); tries++)
        {
            m_zlengthPersent += kZoomPushStep;
        }

        float limit = PitchLimit(m_offsetPos.Y, m_heightMin, m_heightMinSafe, m_angleXMax, m_angleXMaxSafe);
        m_offsetAngle.X = Math.Clamp(m_keepOffsetAngleX, m_angleXMin, Math.Max(m_angleXMin, limit));
        m_camera.Entity.SetActive(true);
        Vector3 pan = m_offsetPos + m_offsetPosDiff;
        PlaceCamera(m_camera.Transform, CameraPlace(m_zlengthPersent), m_lookPos + m_lookOffset, pan);
        if (m_actor != null && m_tweenTurn == null)
        {
            m_actor.Transform.Euler = m_rotationActor;
        }

        m_isUpdate = false;
    }
}

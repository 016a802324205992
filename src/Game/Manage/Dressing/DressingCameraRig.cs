using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Home;

namespace Solvaren.Game.Manage;

/// <summary>
/// The dressing room's camera: an orbit round the idol's look point, a pan, a zoom that keeps clear of her head and
/// hands, and the side slide that leaves room for a panel. Its limits are the room's stored settings. Angles in
/// degrees, lengths in metres; the zoom is a share of the distance from the camera as placed in the room.
/// </summary>
internal sealed class DressingCameraRig
{
    private const int kKeepUpdateFrames = 60;
    private const float kZoomPushStep = 0.05f;
    private const int kZoomPushTries = 10;
    private const float kPinchRate = 0.1f;
    private const float kDefaultPitch = -20;
    private const float kTweenSeconds = 0.5f;
    private const float kZoomedInSlideShare = 0.25f;
    private const float kFarDrop = -0.5f;
    private const float kPanRaised = 0.2f;
    private const float kLowestPanMargin = 0.2f;
    private const float kLowPanSafetyFactor = 3;
    private const float kPanDeadZone = 1;

    private readonly DressingRoomController m_room;
    private readonly Rect m_initRect;
    private readonly Vector3 m_initPosition;
    private readonly Vector3 m_initAngle;

    private Vector3 m_lookPos;
    private Vector3 m_rotation;
    private Vector3 m_offsetAngle;
    private float m_keepOffsetAngleX;

    /// <summary>From the camera as placed in the room to the look point; the camera ends up on the other side.</summary>
    private Vector3 m_distance;
    private float m_zlengthPersent = 1;
    private Vector3 m_offsetPos;
    private Vector3 m_offsetPosDiff;
    private Vector3 m_offsetBackPos1;
    private Vector3 m_offsetBackAngle1;
    private Vector3 m_offsetBackPos2;
    private Vector3 m_offsetBackAngle2;

    private Tween? m_tween;
    private Tween? m_tweenAutoZoom;
    private bool m_isCameraSlide;
    private bool m_isCameraTargetSet;
    private bool m_isUpdate;
    private int m_keepUpdateCounter;

    /// <summary>Takes the room's camera as it was placed, to come back to.</summary>
    internal DressingCameraRig(DressingRoomController room)
    {
        m_room = room;
        Camera camera = room.m_camera;
        (m_initRect, m_initPosition, m_initAngle) = (camera.Viewport, camera.Transform.Position, camera.Transform.Euler);
    }

    public float zoom => m_zlengthPersent;

    public bool isCameraSlide => m_isCameraSlide;

    /// <summary>Zoomed in, the view moves aside by only a quarter as much.</summary>
    public float moveSlideX => SlideX(m_room.m_slideX, m_zlengthPersent, m_room.m_lengthMin, m_room.m_lengthMax);

    private Camera camera => m_room.m_camera;

    /// <summary>The side slide at zoom <paramref name="zoom"/>, from full when zoomed out to a quarter when in.</summary>
    public static float SlideX(float slideX, float zoom, float lengthMin, float lengthMax) => lengthMin < lengthMax
        ? MathEx.Lerp(slideX, slideX * kZoomedInSlideShare, Math.Clamp(1 - (zoom - lengthMin) / (lengthMax - lengthMin), 0, 1))
        : slideX;

    /// <summary>How far the camera drops as it zooms out, so that a far view takes in her feet.</summary>
    public static float OffsetPosY(float z, float lengthMax) => z <= 1 || lengthMax == 1
        ? 0
        : MathEx.Lerp(0, kFarDrop, Math.Clamp((z - 1) / (lengthMax - 1), 0, 1));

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

        float lowest = Math.Max(heightMinSafe - kLowestPanMargin, heightMin);
        return panY <= lowest || heightMinSafe <= lowest
            ? angleXMaxSafe
            : MathEx.Lerp(angleXMax, angleXMaxSafe, (heightMinSafe - panY) / (heightMinSafe - lowest));
    }

    /// <summary>
    /// The camera aims from its orbit place at the target, and only then moves by the pan, in world units: panning
    /// shifts the view without turning it, and the same pan moves it alike from every angle.
    /// </summary>
    public static void PlaceCamera(Transform camera, Vector3 place, Vector3 target, Vector3 pan)
    {
        camera.Position = place;
        camera.LookAt(target);
        camera.Position += pan;
    }

    /// <summary>The camera is placed again on the next frame.</summary>
    public void Refresh() => m_isUpdate = true;

    /// <summary>The camera follows her for the next 60 frames, while she moves by herself.</summary>
    public void KeepUpdating() => m_keepUpdateCounter = kKeepUpdateFrames;

    /// <summary>Ends the tween of the slide and the mode blend, and hands its place to <paramref name="next"/>.</summary>
    public void Replace(Tween? next)
    {
        m_tween?.Kill();
        m_tween = next;
    }

    public void KillTweens()
    {
        Replace(null);
        m_tweenAutoZoom?.Kill();
        m_tweenAutoZoom = null;
    }

    public void Reset()
    {
        camera.Transform.Position = m_initPosition + m_room.m_initCharaPos;
        camera.Transform.Euler = m_initAngle;
        m_rotation = m_room.m_initRotation;
        m_distance = m_lookPos - camera.Transform.Position;
        m_offsetPosDiff = new Vector3(0, OffsetPosY(m_room.m_lengthMax, m_room.m_lengthMax), 0);
        m_offsetAngle = new Vector3(kDefaultPitch, 0, 0);
        m_keepOffsetAngleX = kDefaultPitch;
        (m_offsetPos, m_zlengthPersent) = m_room.isZoomUpperBody
            ? (Vector3.Zero, m_room.m_lengthMax)
            : (new Vector3(0, kPanRaised, 0), m_room.m_lengthMinSafe);
        PlaceSubCamera();
        m_isUpdate = true;
    }

    /// <summary>Aims at <paramref name="target"/>.</summary>
    /// <returns>Whether it is the first target, for which the room puts the camera where it begins.</returns>
    public bool SetTarget(Transform target)
    {
        m_lookPos = target.Position;
        bool isFirst = !m_isCameraTargetSet;
        m_isCameraTargetSet = true;
        m_isUpdate = true;
        return isFirst;
    }

    public void SetAutoZoom(bool isZoom)
    {
        float target = isZoom ? m_room.m_lengthMinSafe : m_room.m_lengthMax;
        m_tweenAutoZoom?.Kill();
        if (m_zlengthPersent == target)
        {
            return;
        }

        m_tweenAutoZoom = Tweens.Float(m_zlengthPersent, target, kTweenSeconds, value =>
        {
            m_zlengthPersent = value;
            PlaceSubCamera();
            m_isUpdate = true;
        }).Linked(m_room);
    }

    /// <summary>Whether the camera may stand at zoom <paramref name="z"/> without coming too close to her.</summary>
    public bool IsSafeZoom(float z, HomeCharaSimple? actor)
    {
        if (z >= m_room.m_lengthMax || actor == null || actor.transformChrHead.OrNull() is not { } head)
        {
            return true;
        }

        Vector3 place = CameraPlace(z) + m_offsetPos + m_offsetPosDiff;
        float factor = 1;
        (float heightMin, float heightMinSafe) = (m_room.m_heightMin, m_room.m_heightMinSafe);
        if (m_offsetPos.Y < heightMinSafe && heightMin < heightMinSafe)
        {
            factor = MathEx.Lerp(1, kLowPanSafetyFactor, (heightMinSafe - m_offsetPos.Y) / (heightMinSafe - heightMin));
        }

        float limit = factor * m_room.m_distanceActorMin * m_room.m_distanceActorMin;
        Vector3 headAt = head.Position;
        bool TooClose(Vector3 point) => Vector3.DistanceSquared(place, point) < limit;
        return !TooClose(headAt) && !TooClose(headAt with { Y = place.Y })
            && !(actor.transformChrLeftHand.OrNull() is { } left && TooClose(left.Position))
            && !(actor.transformChrRightHand.OrNull() is { } right && TooClose(right.Position));
    }

    public void SetSlide(bool isSlide, float time)
    {
        m_tween?.Kill();
        if (m_room.m_cameraSub != null)
        {
            Camera sub = m_room.m_cameraSub;
            if (isSlide)
            {
                camera.Enabled = false;
                sub.Enabled = true;
                m_tween = sub.Transform.TweenLocalX(moveSlideX, time).Linked(m_room);
            }
            else
            {
                m_tween = sub.Transform.TweenLocalX(0, time).OnComplete(() =>
                {
                    camera.Enabled = true;
                    sub.Enabled = false;
                }).Linked(m_room);
            }
        }
        else
        {
            Rect start = camera.Viewport;
            float x = isSlide ? -m_room.m_slideX : 0;
            m_tween = Tweens.Float(0, 1, time, t => camera.Viewport = m_initRect with { X = MathEx.Lerp(start.X, x, t) })
                .Linked(m_room);
        }

        m_isCameraSlide = isSlide;
        m_keepUpdateCounter = kKeepUpdateFrames;
    }

    public void ChangeSlide() => SetSlide(!m_isCameraSlide, kTweenSeconds);

    /// <summary>Keeps the pan and angles of the mode left, and blends to those last used in the mode entered.</summary>
    public void BlendToMode(bool wasRotateActor, bool isRotateActor, Action done)
    {
        if (wasRotateActor)
        {
            (m_offsetBackPos1, m_offsetBackAngle1) = (m_offsetPos, m_offsetAngle);
        }
        else
        {
            (m_offsetBackPos2, m_offsetBackAngle2) = (m_offsetPos, m_offsetAngle);
        }

        (Vector3 pos, Vector3 angle) = isRotateActor
            ? (m_offsetBackPos1, m_offsetBackAngle1)
            : (m_offsetBackPos2, m_offsetBackAngle2);
        Replace(Tweens.Float(0, 1, kTweenSeconds, t =>
        {
            m_offsetPos = Vector3.Lerp(m_offsetPos, pos, t);
            m_offsetAngle = Vector3.Lerp(m_offsetAngle, angle, t);
            m_keepOffsetAngleX = m_offsetAngle.X;
            m_isUpdate = true;
        }).OnComplete(done).Linked(m_room));
    }

    public void GetData(out float zoomPersent, out Vector3 offsetPos, out Vector3 offsetAngle, out Vector3 rotation)
    {
        (zoomPersent, offsetPos, offsetAngle) = (m_zlengthPersent, m_offsetPos, m_offsetAngle);
        rotation = m_rotation;
    }

    /// <summary>Puts the camera back as a saved scene had it.</summary>
    public void SetData(float zoomPersent, Vector3 offsetPos, Vector3 offsetAngle, Vector3 rotation)
    {
        (m_zlengthPersent, m_offsetPos, m_offsetAngle) = (zoomPersent, offsetPos, offsetAngle);
        m_keepOffsetAngleX = offsetAngle.X;
        m_rotation = rotation;
        m_isUpdate = true;
    }

    /// <summary>A pinch zooms, if the new place keeps clear of her; it stops a running zoom.</summary>
    public void Pinch(float scale, HomeCharaSimple? actor)
    {
        m_tweenAutoZoom?.Kill();
        if (scale <= 0)
        {
            return;
        }

        float z = PinchedZoom(m_zlengthPersent, scale, m_room.m_lengthMin, m_room.m_lengthMax);
        if (IsSafeZoom(z, actor))
        {
            m_zlengthPersent = z;
        }

        if (m_room.isZoomUpperBody)
        {
            m_offsetPosDiff.Y = OffsetPosY(m_zlengthPersent, m_room.m_lengthMax);
        }

        PlaceSubCamera();
        m_isUpdate = true;
    }

    /// <summary>A drag turns the orbit, <see cref="DressingRoomController.m_speed"/> degrees a screen unit.</summary>
    public void Orbit(Vector2 move)
    {
        m_rotation.Y += m_room.m_speed.X * move.X;
        m_offsetAngle.X += m_room.m_speed.Y * move.Y;
        m_keepOffsetAngleX = m_offsetAngle.X;
        m_isUpdate = true;
    }

    /// <summary>A drag pans within the room's bounds; a move of a unit or less on an axis leaves it.</summary>
    public void Pan(Vector2 move)
    {
        float smooth = m_room.m_smoothY;
        if (Math.Abs(move.Y) > kPanDeadZone)
        {
            m_offsetPos.Y = Math.Clamp(m_offsetPos.Y - smooth * move.Y, m_room.m_heightMin, m_room.m_heightMax);
        }

        if (Math.Abs(move.X) > kPanDeadZone)
        {
            m_offsetPos.X = Math.Clamp(m_offsetPos.X + smooth * move.X, m_room.m_widthMin, m_room.m_widthMax);
        }

        m_isUpdate = true;
    }

    /// <summary>Places the camera when something moved it, or while it keeps following her.</summary>
    /// <returns>Whether it was placed this frame.</returns>
    public bool Step(HomeCharaSimple? actor)
    {
        if (!m_isUpdate && --m_keepUpdateCounter < 1)
        {
            return false;
        }

        for (int tries = 0; tries < kZoomPushTries && !IsSafeZoom(m_zlengthPersent, actor); tries++)
        {
            m_zlengthPersent += kZoomPushStep;
        }

        DressingRoomController room = m_room;
        float limit = PitchLimit(m_offsetPos.Y, room.m_heightMin, room.m_heightMinSafe, room.m_angleXMax, room.m_angleXMaxSafe);
        m_offsetAngle.X = Math.Clamp(m_keepOffsetAngleX, room.m_angleXMin, Math.Max(room.m_angleXMin, limit));
        camera.Entity.SetActive(true);
        Vector3 pan = m_offsetPos + m_offsetPosDiff;
        PlaceCamera(camera.Transform, CameraPlace(m_zlengthPersent), m_lookPos + room.m_lookOffset, pan);
        m_isUpdate = false;
        return true;
    }

    private Vector3 CameraPlace(float z) =>
        m_lookPos + Rotations.Euler(m_rotation + m_offsetAngle).Rotate(m_distance) * z;

    private void PlaceSubCamera() => m_room.m_cameraSub.OrNull()?.Transform.LocalPosition = new Vector3(moveSlideX, 0, 0);
}

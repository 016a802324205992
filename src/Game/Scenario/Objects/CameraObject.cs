using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using CameraType = Solvaren.Game.Scenario.ScenarioController.CameraType;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Moves, turns, orbits, zooms, aims and shakes the story's cameras. It keeps where it last sent each camera, so that
/// an offset adds to that target and not to where a look, an orbit or a shake has left the camera. It applies a
/// page's tags at once and reports its finish; its moves run on into later pages.
/// </summary>
public sealed class CameraObject : BaseScenarioObject
{
    /// <summary>The reference screen, in units, that orthographic sizes are written for.</summary>
    public const float m_baseWidth = 1136f;
    public const float m_baseHeight = 640f;

    private const float kShakeSeconds = 0.5f;
    private const int kShakeVibrato = 20;
    private const float kShakeRandomness = 50f;

    /// <summary>The numbers of a tag that make it a move.</summary>
    private static readonly string[] s_moveKeys =
    [
        "x", "y", "z", "ax", "ay", "az", "size", "dx", "dy", "dz", "dax", "day", "daz",
        "ry", "rd", "rh", "rdax", "rday", "rdaz",
    ];

    private readonly Data?[] m_data = new Data?[(int)CameraType.Max];
    private Tween? m_tween;
    private Routine? m_corotine;
    private Transform? m_lookTarget;

    /// <summary>Degrees of the running orbit still to turn.</summary>
    private float m_around;

    /// <summary>Where the object last sent a camera: local position, local angles in degrees, orthographic size.</summary>
    public sealed class Data(Camera camera, Vector3 pos, Vector3 angle, float size)
    {
        public Camera camera { get; } = camera;

        public Vector3 pos { get; set; } = pos;

        public Vector3 angle { get; set; } = angle;

        public float size { get; set; } = size;
    }

    /// <summary>The orthographic size for a size factor, on a screen of that width and height (only its shape counts).</summary>
    public static float GetOrthographicSize(float size, float screenWidth, float screenHeight) =>
        m_baseWidth / screenWidth * (screenHeight / m_baseHeight) * size;

    /// <summary>The target angle, moved by a full turn where that makes the turn from <paramref name="now"/> shorter.</summary>
    public static float CheckOverAngle(float now, float target)
    {
        if (MathF.Abs(now - target) <= 180f)
        {
            return target;
        }

        return now < target ? target - 360f : target + 360f;
    }

    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            Apply(tag);
        }

        OnFinish();
    }

    /// <summary>Moves, looks, orbits and shakes run on across pages until they end or a later tag cancels them.</summary>
    public override void ExcuteEnd()
    {
    }

    /// <summary>The record of a camera, made from its present placement the first time the object touches it.</summary>
    public Data? GetCamera(CameraType type)
    {
        if (type is <= CameraType.None or >= CameraType.Max)
        {
            return null;
        }

        if (m_data[(int)type] is { } known)
        {
            return known;
        }

        if (Controller!.GetCamera(type) is not { } camera)
        {
            return null;
        }

        Transform view = camera.Transform;
        return m_data[(int)type] = new Data(camera, view.LocalPosition, view.LocalEuler, camera.OrthographicSize);
    }

    public void SetCamera(
        CameraType type, Vector3 pos, Vector3 angle, float size, float time, float ry, float rd, float rh, Vector3 rangle)
    {
        if (GetCamera(type) is not { } record)
        {
            return;
        }

        Data? sub = GetCamera(ScenarioController.GetSubCameraType(type));
        Camera camera = record.camera;
        Transform view = camera.Transform;
        Vector3 fromPos = view.LocalPosition;
        Vector3 now = view.LocalEuler;
        float fromSize = camera.OrthographicSize;
        var turn = new Vector3(
            CheckOverAngle(now.X, angle.X), CheckOverAngle(now.Y, angle.Y), CheckOverAngle(now.Z, angle.Z));
        if (ry != 0f || rd != 0f || rh != 0f || rangle != Vector3.Zero)
        {
            Vector3 ahead = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(turn.X, turn.Y + ry, turn.Z));
            var back = new Vector3(-ahead.X, 0f, -ahead.Z);

            // Looking straight up or down has no way back along the ground: the camera only rises.
            if (back.LengthSquared() > 0f)
            {
                pos += Vector3.Normalize(back) * rd;
            }

            pos.Y += rh;
            turn = new Vector3(
                CheckOverAngle(now.X, rangle.X + turn.X),
                CheckOverAngle(now.Y, rangle.Y + turn.Y + ry),
                CheckOverAngle(now.Z, rangle.Z + turn.Z));
        }

        record.pos = pos;
        record.angle = turn;

        // A size is written for the reference screen; a screen of another shape shows more on its longer side.
        record.size = GetOrthographicSize(size, Screen.PixelSize.X, Screen.PixelSize.Y);
        CancelTween();
        if (time <= 0f)
        {
            view.LocalPosition = record.pos;
            view.LocalEuler = record.angle;
            if (camera.Orthographic)
            {
                SetSize(camera, sub, record.size);
            }

            return;
        }

        m_tween = Tweens.Float(0f, 1f, time, step =>
        {
            view.LocalPosition = Vector3.Lerp(fromPos, record.pos, step);
            view.LocalEuler = Vector3.Lerp(now, record.angle, step);
            if (camera.Orthographic)
            {
                SetSize(camera, sub, fromSize + (record.size - fromSize) * step);
            }
        }).WithEase(Ease.Linear).OnComplete(() =>
        {
            view.LocalPosition = record.pos;
            view.LocalEuler = record.angle;
            if (camera.Orthographic)
            {
                SetSize(camera, sub, record.size);
            }

            m_tween = null;
        });
    }

    public void SetFov(CameraType type, float fov)
    {
        if (m_data[(int)type] is not { camera.Orthographic: false } record)
        {
            return;
        }

        record.camera.FieldOfView = fov;
        if (SubRecord(type) is { } sub)
        {
            sub.camera.FieldOfView = fov;
        }
    }

    /// <summary>Turns the camera toward an idol. A key that names no idol clears the look target.</summary>
    public void SetLookAt(CameraType type, string? target, float time)
    {
        if (GetCamera(type) is not { } record)
        {
            return;
        }

        Transform? look = string.IsNullOrEmpty(target)
            ? null
            : Controller!.GetCharaObject(target).OrNull()?.charaTarget.OrNull();
        if (look != null)
        {
            CancelTween();
            m_tween = record.camera.Transform.TweenLookAt(look.Position, time);
        }

        m_lookTarget = look;
    }

    /// <summary>Turns the stage camera around the look target, over time or at once.</summary>
    public void SetAround(CameraType type, float around, float time)
    {
        if (around == 0f || GetCamera(type) == null || m_lookTarget.OrNull() == null)
        {
            return;
        }

        CancelTween();
        if (time > 0f && Entity.ActiveInHierarchy)
        {
            m_corotine = StartRoutine(Around(around, time));
        }
        else
        {
            OnFinishAround(around);
        }
    }

    /// <summary>Shakes the camera for half a second, then puts it back where its record says.</summary>
    public void SetShake(CameraType type, float shake)
    {
        if (GetCamera(type) is not { } record)
        {
            return;
        }

        record.camera.Transform.TweenShakePosition(kShakeSeconds, shake, kShakeVibrato, kShakeRandomness)
            .OnComplete(() => OnFinishShake(type));
    }

    /// <summary>Completes the running move or look turn, and turns what is left of an orbit at once.</summary>
    public void CancelTween()
    {
        Tween? tween = m_tween;
        m_tween = null;
        tween?.Kill(complete: true);
        if (m_corotine != null)
        {
            StopRoutine(m_corotine);
            m_corotine = null;
            OnFinishAround(m_around);
            m_around = 0f;
        }
    }

    public void OnFinishAround(float around)
    {
        if (around != 0f && m_data[(int)CameraType.Stage] is { } stage && m_lookTarget.OrNull() is { } target)
        {
            Transform view = stage.camera.Transform;
            view.RotateAround(target.Position, view.Up, around);
        }
    }

    public void OnFinishShake(CameraType type) => SetCamera(type);

    /// <summary>Puts a camera back on its recorded position and size. Its angles stay as they are.</summary>
    public void SetCamera(CameraType type)
    {
        if (m_data[(int)type] is not { } record)
        {
            return;
        }

        record.camera.Transform.LocalPosition = record.pos;
        if (record.camera.Orthographic)
        {
            SetSize(record.camera, SubRecord(type), record.size);
        }
    }

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        base.OnDestroy();
    }

    private static void SetSize(Camera camera, Data? sub, float size)
    {
        camera.OrthographicSize = size;
        sub?.camera.OrthographicSize = size;
    }

    private Data? SubRecord(CameraType type) =>
        ScenarioController.GetSubCameraType(type) is var sub and not CameraType.None ? m_data[(int)sub] : null;

    private void Apply(BaseScenarioComponent tag)
    {
        CameraType type = ScenarioController.GetCameraTarget(tag.GetText("target"));
        bool isSkip = IsSkip();
        float shake = tag.GetFloat("shake") ?? 0f;
        float time = isSkip ? 0f : tag.GetFloat("time") ?? 0f;
        float size = 1f;
        Data? record = GetCamera(type);
        Vector3 pos = record?.pos ?? Vector3.Zero;
        Vector3 angle = record?.angle ?? Vector3.Zero;
        var row = tag.GetText("pos") is { } name ? ScenarioPosMaster.instance.Get(name) : null;
        if (row != null)
        {
            (pos, angle, size) = (row.pos, row.angle, row.size);
        }

        pos = new Vector3(tag.GetFloat("x") ?? pos.X, tag.GetFloat("y") ?? pos.Y, tag.GetFloat("z") ?? pos.Z);
        angle = new Vector3(tag.GetFloat("ax") ?? angle.X, tag.GetFloat("ay") ?? angle.Y, tag.GetFloat("az") ?? angle.Z);
        size = tag.GetFloat("size") ?? size;
        var offset = new Vector3(tag.GetFloat("dx") ?? 0f, tag.GetFloat("dy") ?? 0f, tag.GetFloat("dz") ?? 0f);
        var turn = new Vector3(tag.GetFloat("dax") ?? 0f, tag.GetFloat("day") ?? 0f, tag.GetFloat("daz") ?? 0f);
        var orbit = new Vector3(tag.GetFloat("rdax") ?? 0f, tag.GetFloat("rday") ?? 0f, tag.GetFloat("rdaz") ?? 0f);
        if (row != null || Array.Exists(s_moveKeys, key => tag.GetFloat(key) != null))
        {
            SetCamera(type, pos + offset, angle + turn, size, time,
                tag.GetFloat("ry") ?? 0f, tag.GetFloat("rd") ?? 0f, tag.GetFloat("rh") ?? 0f, orbit);
        }

        if (tag.GetFloat("fov") is float fov)
        {
            SetFov(type, fov);
        }

        if (tag.GetText("look") is { } look)
        {
            SetLookAt(type, look, time);
        }

        if (tag.GetFloat("around") is float around)
        {
            SetAround(type, around, time);
        }

        if (shake != 0f && !isSkip)
        {
            SetShake(type, shake);
        }
    }

    /// <summary>
    /// Turns the stage camera about the look target at an even speed, once a frame, until the turn is used up. The
    /// last step is not shortened.
    /// </summary>
    private IEnumerator Around(float around, float time)
    {
        if (m_data[(int)CameraType.Stage] is not { } stage)
        {
            m_corotine = null;
            yield break;
        }

        m_around = around;
        float speed = around / time;
        Transform view = stage.camera.Transform;
        Vector3 axis = view.Up;
        while (true)
        {
            float step = speed * Time.Delta;
            if (m_lookTarget.OrNull() is { } target)
            {
                view.RotateAround(target.Position, axis, step);
            }

            m_around -= step;
            if (around > 0f ? m_around <= 0f : m_around >= 0f)
            {
                m_around = 0f;
                m_corotine = null;
                yield break;
            }

            yield return null;
        }
    }
}

using System.Globalization;
using System.Text;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Screens;

/// <summary>
/// Inspects and steers the scene's cameras by keys: U takes a new list, Up and Down choose, C brings the menu in front
/// of the chosen camera, T switches it, M hides the menu, D the log menu; Ctrl with Up or Down scales the menu. L stops
/// the VR head turning the cameras, and lets it again; R recentres the head; Ctrl, X and Z zoom the stereo viewer in,
/// with Shift back out. It also shows where the VR head is and looks. With Ctrl and M held, the keys adjust the
/// scene's planar mirror: 1 to 4 its field of view, V its VR mode, T its eye, A and S its picture, L its tracking,
/// the arrows its place.
/// </summary>
public sealed class DebugCameraMenu : BaseDebugMenu
{
    private const float FrontDistance = 2f;

    private const float kZoomIn = 2f;

    // How far an arrow moves the mirror, and the picture width that Shift with S gives it.
    private const float kMirrorStep = 0.01f;
    private const int kMirrorTextureSize = 1024;

    private static readonly (Keys Key, float Degrees)[] s_mirrorFieldsOfView =
        [(Keys.Digit1, 30), (Keys.Digit2, 60), (Keys.Digit3, 120), (Keys.Digit4, 240)];

    private static readonly (Keys Key, Vector3 Direction)[] s_mirrorMoves =
        [(Keys.Right, Vectors.Right), (Keys.Left, -Vectors.Right), (Keys.Up, Vectors.Forward), (Keys.Down, -Vectors.Forward)];

    private readonly float m_minScale = 0.0001f;
    private bool m_isDisableAutoXRCameraTracking;
    private Camera[]? m_cameras;
    private int m_cameraControlIndex;
    private DebugLogMenu? m_debugLogMenu;

    public int cameraControlIndex => m_cameraControlIndex;

    public bool isDisableAutoXRCameraTracking => m_isDisableAutoXRCameraTracking;

    /// <summary>A new list of every camera of the scene, switched off ones included.</summary>
    public void GetCameras() => m_cameras = World.FindAll<Camera>(includeInactive: true);

    /// <summary>Places the menu two units in front of the target, its face towards it.</summary>
    public void MoveFront(Transform? target)
    {
        if (target == null)
        {
            return;
        }

        Transform.Position = target.Position + (target.Forward * FrontDistance);
        Transform.LookAt(target.Position);
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        SeenBy(target.Entity.Get<Camera>());
    }

    public void ToggleEnabled(Camera? camera) => camera.OrNull()?.Enabled = !camera!.Enabled;

    /// <summary>Looks straight ahead again.</summary>
    public void Recenter() => VRManager.Recenter();

    public void ChangeMirrorCameraFov(float fov) => MirrorCameraOrNull()?.FieldOfView = fov;

    /// <summary>Flips the VR mode of the first mirror camera of the scene.</summary>
    public void ToggleMirrorVRMode()
    {
        if (World.FindFirst<MirrorCamera>(includeInactive: true) is { } script)
        {
            script.isVRMode = !script.isVRMode;
        }
    }

    /// <summary>The mirror camera's eyes, in turn: none, left, right, both, and none again.</summary>
    public void ToggleMirrorCameraTargetEye()
    {
        if (MirrorCameraOrNull() is { } camera)
        {
            camera.StereoTargetEye = (StereoTargetEyes)(((int)camera.StereoTargetEye + 1) % 4);
        }
    }

    /// <summary>The recentring for a phone viewer: this desktop has the one head for both kinds of VR.</summary>
    public void Recenter2() => VRManager.Recenter();

    protected override void OnEnable()
    {
        base.OnEnable();
        GetCameras();
        AddDebugTextMenu("frame", text => text.OrNull()?.Text = $"Current frame : {Time.Frame}");
        AddDebugTextMenu("XRCameraTracking", text =>
            text.OrNull()?.Text = $"XRCameraTracking : {(m_isDisableAutoXRCameraTracking ? "True" : "False")}");
        AddDebugTextMenu("test", MainCameraLines);
        AddDebugTextMenu("MainCameras", CameraListLines);
        AddDebugTextMenu("index", ChosenCameraLines);
        AddDebugTextMenu("headPose", HeadPoseLines);
    }

    protected override void OnUpdate()
    {
        bool ctrl = Keyboard.IsHeld(Keys.LeftControl) || Keyboard.IsHeld(Keys.RightControl);
        bool shift = Keyboard.IsHeld(Keys.LeftShift) || Keyboard.IsHeld(Keys.RightShift);
        if (Keyboard.WasPressed(Keys.L) && !ctrl)
        {
            foreach (Camera camera in World.FindAll<Camera>(includeInactive: true))
            {
                VRManager.DisableAutoXRCameraTracking(camera, !m_isDisableAutoXRCameraTracking);
            }

            m_isDisableAutoXRCameraTracking = !m_isDisableAutoXRCameraTracking;
        }

        if (Keyboard.WasPressed(Keys.U))
        {
            GetCameras();
        }

        if (Keyboard.WasPressed(Keys.R))
        {
            if (ctrl)
            {
                Recenter2();
            }
            else
            {
                Recenter();
            }
        }

        if (Keyboard.WasPressed(Keys.C))
        {
            MoveFront(Target()?.Transform);
        }

        if (Keyboard.WasPressed(Keys.T))
        {
            ToggleEnabled(Target());
        }

        if (Keyboard.WasPressed(Keys.M))
        {
            ToggleHide();
        }

        if (Keyboard.WasPressed(Keys.D))
        {
            m_debugLogMenu = m_debugLogMenu.OrNull() ?? World.FindFirst<DebugLogMenu>();
            m_debugLogMenu.OrNull()?.ToggleHide();
        }

        bool up = Keyboard.WasPressed(Keys.Up);
        if (up)
        {
            Step(ctrl, scale: 1f, index: -1);
        }
        else if (Keyboard.WasPressed(Keys.Down))
        {
            Step(ctrl, scale: -1f, index: 1);
        }

        if (ctrl && Keyboard.IsHeld(Keys.M))
        {
            AdjustMirror(shift);
        }

        if (ctrl && Keyboard.IsHeld(Keys.X) && Keyboard.WasPressed(Keys.Z))
        {
            Stereo.FieldOfViewZoomFactor = shift ? 1f : kZoomIn;
        }
    }

    private static Camera? MirrorCameraOrNull() => World.FindFirst<PlanarMirror>().OrNull()?.mirrorCamera;

    /// <summary>The mirror's keys, read while Ctrl and M are held; with Shift, A, S and L do their other form only.</summary>
    private void AdjustMirror(bool shift)
    {
        if (World.FindFirst<PlanarMirror>() is not { } mirror)
        {
            return;
        }

        foreach ((Keys key, float degrees) in s_mirrorFieldsOfView)
        {
            if (Keyboard.WasPressed(key))
            {
                ChangeMirrorCameraFov(degrees);
            }
        }

        if (Keyboard.WasPressed(Keys.V))
        {
            ToggleMirrorVRMode();
        }

        if (Keyboard.WasPressed(Keys.T))
        {
            ToggleMirrorCameraTargetEye();
        }

        if (Keyboard.WasPressed(Keys.A))
        {
            mirror.aspectRatio = shift ? 0 : (float)Screen.Width / Screen.Height;
        }

        if (Keyboard.WasPressed(Keys.S))
        {
            mirror.textureSize = shift ? kMirrorTextureSize : Screen.Width;
        }

        if (Keyboard.WasPressed(Keys.L) && mirror.mirrorCamera.OrNull() is { } camera)
        {
            VRManager.DisableAutoXRCameraTracking(camera, !shift);
        }

        foreach ((Keys key, Vector3 direction) in s_mirrorMoves)
        {
            if (Keyboard.WasPressed(key))
            {
                mirror.Transform.Position += direction * kMirrorStep;
            }
        }
    }

    /// <summary>
    /// Moves the menu onto the lowest layer that a camera draws, when it draws not the menu's own: the VR eyes draw
    /// only the room and the VR menus.
    /// </summary>
    private void SeenBy(Camera? camera)
    {
        if (camera == null || camera.CullingMask == 0 || (camera.CullingMask & (1 << Entity.Layer)) != 0)
        {
            return;
        }

        Entity.SetLayerRecursively(System.Numerics.BitOperations.TrailingZeroCount(camera.CullingMask));
    }

    private static string Pose(Transform place) =>
        $"position : {Vector(place.Position)}\nrotation : {Rotation(place.Rotation)}\n"
        + $"localEulerAngles : {Vector(place.LocalEuler)}\n";

    private static string Vector(Vector3 value) => string.Create(
        CultureInfo.InvariantCulture, $"({value.X:F1}, {value.Y:F1}, {value.Z:F1})");

    private static string Rotation(Quaternion value) => string.Create(
        CultureInfo.InvariantCulture, $"({value.X:F1}, {value.Y:F1}, {value.Z:F1}, {value.W:F1})");

    /// <summary>The VR head as the VR manager reports it: where it is, where it looks, and its turn.</summary>
    private static void HeadPoseLines(TextLabel? text)
    {
        if (text == null)
        {
            return;
        }

        (Vector3 position, Quaternion rotation) = VRManager.HeadPose;
        text.Text = $"VRManager.HeadPose\nhead position : {Vector(position)}\n"
            + $"head forward : {Vector(VRManager.HeadForward)}\nhead rotation : {Rotation(rotation)}\n"
            + $"head eulerAngles : {Vector(rotation.ToEuler())}\n";
        Grow(text);
    }

    private static void MainCameraLines(TextLabel? text)
    {
        if (text == null || Camera.Main.OrNull() is not { } main)
        {
            return;
        }

        text.Text = $"Camera.main : {main.Entity.Name}\n{Pose(main.Transform)}";
        Grow(text);
    }

    /// <summary>Ctrl scales the menu; otherwise the choice moves, and stays inside the list.</summary>
    private void Step(bool ctrl, float scale, int index)
    {
        if (ctrl)
        {
            Transform.LocalScale += new Vector3(m_minScale * scale, m_minScale * scale, 0f);
            return;
        }

        m_cameraControlIndex = Math.Max(0, m_cameraControlIndex + index);
        if (index > 0 && m_cameras != null && m_cameraControlIndex >= m_cameras.Length)
        {
            m_cameraControlIndex = Math.Max(0, m_cameras.Length - 1);
        }
    }

    /// <summary>The chosen camera from the second entry on; the first entry stands for the scene's main camera.</summary>
    private Camera? Target()
    {
        bool listed = m_cameras != null && m_cameraControlIndex >= 1 && m_cameraControlIndex < m_cameras.Length;
        return (listed ? m_cameras![m_cameraControlIndex].OrNull() : null).OrNull() ?? Camera.Main.OrNull();
    }

    private void CameraListLines(TextLabel? text)
    {
        if (text == null)
        {
            return;
        }

        var lines = new StringBuilder("Cameras\n");
        for (int i = 0; m_cameras != null && i < m_cameras.Length; i++)
        {
            Camera camera = m_cameras[i];
            if (camera == null)
            {
                lines.Append("null\n");
                continue;
            }

            bool chosen = i == m_cameraControlIndex;
            lines.Append(chosen ? "<color=cyan>" : "")
                .Append(camera.Enabled ? "" : "<color=red>[Disabled]</color>")
                .Append(camera == Camera.Main ? "<color=green>[[Current]</color>" : "")
                .Append(camera.Entity.Tag == Camera.MainTag ? "[Main]" : "")
                .Append(camera.Entity.Name)
                .Append(chosen ? "</color>" : "")
                .Append('\n');
        }

        text.Text = lines.ToString();
    }

    private void ChosenCameraLines(TextLabel? text)
    {
        if (text == null)
        {
            return;
        }

        Camera? camera = m_cameras != null && m_cameraControlIndex >= 0 && m_cameraControlIndex < m_cameras.Length
            ? m_cameras[m_cameraControlIndex].OrNull()
            : null;
        text.Text = camera == null
            ? $"Camera{m_cameraControlIndex} : null\n"
            : $"Camera{m_cameraControlIndex} : {camera.Entity.Name}\n{Pose(camera.Transform)}"
                + string.Create(CultureInfo.InvariantCulture, $"Field Of View : {camera.FieldOfView}\n")
                + $"stereoActiveEye : {camera.StereoActiveEye}\nstereoTargetEye : {camera.StereoTargetEye}\n"
                + string.Create(CultureInfo.InvariantCulture, $"stereoConvergence : {camera.StereoConvergence}\n")
                + string.Create(CultureInfo.InvariantCulture, $"stereoSeparation : {camera.StereoSeparation}\n");
        Grow(text);
    }
}

using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

// How the head moves the view in the studio: as everywhere else, round the idol, or by turning her.
public sealed partial class VRHomeMain
{
    /// <summary>Metres between the viewer and the centre when the view goes round it.</summary>
    public const float kOrbitalRadiusFar = 2.0f;

    public const float kOrbitalRadiusNear = 0.5f;

    private CameraMove m_cameraMoveType = CameraMove.Natural;
    private Transform? m_trackCenterTrans;
    private bool m_cameraInitialized = true;

    public enum CameraMove
    {
        /// <summary>The head turns the view; nothing else moves.</summary>
        Natural = 0,

        /// <summary>Turning the head carries the viewer round the centre, facing it; a nod brings them nearer.</summary>
        InOrbit = 1,

        /// <summary>The view stays; the centre turns with the head instead.</summary>
        StealRot = 2,
    }

    public CameraMove cameraMoveType => m_cameraMoveType;

    /// <summary>The centre that <see cref="CameraMove.InOrbit"/> and <see cref="CameraMove.StealRot"/> follow.</summary>
    public Transform? trackCenterTrans
    {
        get => m_trackCenterTrans.OrNull();
        set => m_trackCenterTrans = value;
    }

    /// <summary>Metres from the rig to the viewer in front of it, in the moves round a centre.</summary>
    public float orbitalRadius { get; private set; } = kOrbitalRadiusFar;

    public static string GetCameraMoveTypeName(int typeId) => typeId switch
    {
        (int)CameraMove.Natural => Lang.Get(Lang.VR.VRCameraMoveNatural),
        (int)CameraMove.InOrbit => Lang.Get(Lang.VR.VRCameraMoveInOrbit),
        (int)CameraMove.StealRot => Lang.Get(Lang.VR.VRCameraMoveStealRot),
        _ => "",
    };

    /// <summary>A change sets the camera up again on the next frame.</summary>
    public void SetCameraMoveType(int typeId)
    {
        var type = (CameraMove)typeId;
        if (type != m_cameraMoveType)
        {
            m_cameraMoveType = type;
            m_cameraInitialized = false;
        }
    }

    /// <inheritdoc cref="VRHeadPitch.OrbitalRadiusAt"/>
    public static float OrbitalRadiusAt(float pitch) => VRHeadPitch.OrbitalRadiusAt(pitch);

    /// <inheritdoc cref="VRHeadPitch.ShownPitch"/>
    public static float ShownPitch(float pitch) => VRHeadPitch.ShownPitch(pitch);

    private void UpdateCameraMove()
    {
        if (m_playerRoot.OrNull() is not { } player || headTrans.OrNull() is not { } head)
        {
            return;
        }

        if (!m_cameraInitialized)
        {
            InitializeCamera(player);
        }

        switch (m_cameraMoveType)
        {
            case CameraMove.Natural:
                m_cameraInitialized &= player.LocalPosition == Vector3.Zero;
                return;
            case CameraMove.StealRot:
                StealRot(head);
                break;
            case CameraMove.InOrbit when cameraRoot.OrNull() is { } root:
                InOrbit(head, root);
                break;
            default:
                return;
        }

        player.Position = Transform.Position + (Transform.Forward * orbitalRadius);
    }

    private void InitializeCamera(Transform player)
    {
        // The studio places the viewer itself, facing the idol, away from the room's markers.
        if (VRViewerSpot.ShownStudio(this) == null && warpLocator.OrNull()?.humanDefaultStartMarker.OrNull() is { } start)
        {
            Transform.Position = start.Transform.Position;
            Transform.LocalRotation = Quaternion.Identity;
            player.LocalEuler = start.Transform.LocalEuler;
        }

        cameraRoot.OrNull()?.LocalRotation = Quaternion.Identity;
        player.LocalPosition = Vector3.Zero;
        bool natural = m_cameraMoveType == CameraMove.Natural;
        VRManager.DisableAutoXRCameraTracking(!natural);
        isGyroHeadTracking = natural && VRManager.instance.OrNull() is { currentVRType: VRManager.VRModeType.Gyro };
        if (VRManager.instance.OrNull() is { currentVRType: VRManager.VRModeType.Gyro })
        {
            m_head.OrNull()?.trackRotation = natural;
            SetEyes(natural ? StereoTargetEyes.Both : StereoTargetEyes.None);
        }
        else
        {
            SetEyes(StereoTargetEyes.Both);
        }

        m_cameraInitialized = true;
    }

    // The head is the desktop's, which the head component no longer follows in these moves, so its turn is read
    // from the head itself rather than from the head object.
    private void StealRot(Transform head)
    {
        Vector3 turn = VRHeadPitch.NormalEuler(VRManager.HeadPose.rotation);
        if (trackCenterTrans.OrNull() is { } centre)
        {
            Transform.Position = centre.Position;
            Vector3 own = centre.LocalEuler;
            centre.LocalEuler = own with { Y = turn.Y };
        }

        float shown = ShownPitch(turn.X);
        if (VRHeadPitch.InBand(turn.X))
        {
            orbitalRadius = OrbitalRadiusAt(turn.X);
            VRHeadPitch.TurnYaw(cameraRoot, -turn.Y);
        }

        head.LocalEuler = new Vector3(shown, turn.Y, turn.Z);
    }

    private void InOrbit(Transform head, Transform root)
    {
        Vector3 turn = VRHeadPitch.NormalEuler(VRManager.HeadPose.rotation);
        if (trackCenterTrans.OrNull() is { } centre)
        {
            Transform.Position = centre.Position;
        }

        // The viewer goes round the centre with the head, inside the band and looking down past it; looking up past
        // it the body stays where it was and only the view tilts. The menu at the feet keeps its own facing meanwhile.
        if (VRHeadPitch.InBand(turn.X) || turn.X <= 180f)
        {
            VRHeadPitch.TurnYaw(Transform, turn.Y);
            VRHeadPitch.TurnYaw(root, -turn.Y);
        }

        if (VRHeadPitch.InBand(turn.X))
        {
            orbitalRadius = OrbitalRadiusAt(turn.X);
        }

        // The eyes sit under the head here, so they turn with it and keep their own rotation.
        head.LocalEuler = new Vector3(ShownPitch(turn.X), turn.Y, turn.Z);
    }
}

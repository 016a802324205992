using Solvaren.Engine.Rendering;
using CameraMove = Solvaren.Game.Vr.VRHomeMain.CameraMove;

namespace Solvaren.Game.Vr;

/// <summary>
/// How the head moves the view in the studio: as everywhere else, round the idol, or by turning her. A move that is
/// chosen is set up on the next frame.
/// </summary>
/// <param name="rig">The viewer's body, whose player, head and eyes it moves.</param>
internal sealed class VRHomeCameraMove(VRHomeMain rig)
{
    private CameraMove m_cameraMoveType = CameraMove.Natural;
    private Transform? m_trackCenterTrans;
    // A new rig sets its move up on its first frame: a move round the idol on the last visit may have left the head
    // unfollowed.
    private bool m_cameraInitialized;

    public CameraMove cameraMoveType => m_cameraMoveType;

    public Transform? trackCenterTrans
    {
        get => m_trackCenterTrans.OrNull();
        set => m_trackCenterTrans = value;
    }

    public float orbitalRadius { get; private set; } = VRHomeMain.kOrbitalRadiusFar;

    public void SetCameraMoveType(int typeId)
    {
        var type = (CameraMove)typeId;
        if (type != m_cameraMoveType)
        {
            m_cameraMoveType = type;
            m_cameraInitialized = false;
        }
    }

    /// <summary>Moves the viewer once a frame as the move asks; a move just chosen is set up first.</summary>
    public void Update()
    {
        rig.FindHeadUnderCameraRoot();
        Transform? player = rig.playerRoot.OrNull();
        if (!m_cameraInitialized)
        {
            InitializeCamera(player);
        }

        if (player == null || rig.headTrans.OrNull() is not { } head)
        {
            return;
        }

        switch (m_cameraMoveType)
        {
            case CameraMove.Natural:
                m_cameraInitialized &= player.LocalPosition == Vector3.Zero;
                return;
            case CameraMove.StealRot:
                StealRot(head);
                break;
            case CameraMove.InOrbit when rig.cameraRoot.OrNull() is { } root:
                InOrbit(head, root);
                break;
            default:
                return;
        }

        player.Position = rig.Transform.Position + (rig.Transform.Forward * orbitalRadius);
    }

    private void InitializeCamera(Transform? player)
    {
        // The studio places the viewer itself, facing the idol, away from the room's markers.
        if (VRViewerSpot.ShownStudio(rig) == null && rig.warpLocator.OrNull()?.humanDefaultStartMarker.OrNull() is { } start)
        {
            rig.Transform.Position = start.Transform.Position;
            rig.Transform.LocalRotation = Quaternion.Identity;
            player.OrNull()?.LocalEuler = start.Transform.LocalEuler;
        }

        rig.cameraRoot.OrNull()?.LocalRotation = Quaternion.Identity;
        player.OrNull()?.LocalPosition = Vector3.Zero;

        // The ordinary move turns the head by the rig itself in every mode, wherever the headset draws no pair; the
        // moves round a centre turn it themselves. One view, with no pair, is drawn by no eye in those moves.
        bool natural = m_cameraMoveType == CameraMove.Natural;
        bool gyro = VRManager.instance.OrNull() is { currentVRType: VRManager.VRModeType.Gyro };
        VRManager.DisableAutoXRCameraTracking(!natural);
        rig.isGyroHeadTracking = natural;
        if (gyro)
        {
            rig.head.OrNull()?.trackRotation = natural;
        }

        if (natural || gyro)
        {
            rig.SetEyes(natural ? StereoTargetEyes.Both : StereoTargetEyes.None);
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
            rig.Transform.Position = centre.Position;
            Vector3 own = centre.LocalEuler;
            centre.LocalEuler = own with { Y = turn.Y };
        }

        float shown = VRHeadPitch.ShownPitch(turn.X);
        if (VRHeadPitch.InBand(turn.X))
        {
            orbitalRadius = VRHeadPitch.OrbitalRadiusAt(turn.X);
            VRHeadPitch.TurnYaw(rig.cameraRoot, -turn.Y);
        }

        head.LocalEuler = new Vector3(shown, turn.Y, turn.Z);
    }

    private void InOrbit(Transform head, Transform root)
    {
        Vector3 turn = VRHeadPitch.NormalEuler(VRManager.HeadPose.rotation);
        if (trackCenterTrans.OrNull() is { } centre)
        {
            rig.Transform.Position = centre.Position;
        }

        // The viewer goes round the centre with the head, inside the band and looking down past it; looking up past
        // it the body stays where it was and only the view tilts. The menu at the feet keeps its own facing meanwhile.
        if (VRHeadPitch.InBand(turn.X) || turn.X <= 180f)
        {
            VRHeadPitch.TurnYaw(rig.Transform, turn.Y);
            VRHeadPitch.TurnYaw(root, -turn.Y);
        }

        if (VRHeadPitch.InBand(turn.X))
        {
            orbitalRadius = VRHeadPitch.OrbitalRadiusAt(turn.X);
        }

        // The eyes sit under the head here, so they turn with it and keep their own rotation.
        head.LocalEuler = new Vector3(VRHeadPitch.ShownPitch(turn.X), turn.Y, turn.Z);
    }
}

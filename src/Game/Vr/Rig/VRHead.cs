namespace Solvaren.Game.Vr;

/// <summary>
/// The viewer's head: turns itself, and the eyes under it, as the head turns. It follows while it tracks, and
/// always while a stereo pair is drawn, unless a show that places the cameras itself has stopped the tracking.
/// </summary>
public sealed class VRHead : Component
{
    /// <summary>Whether the head turns it; set for the one-view mode.</summary>
    public bool trackRotation { get; set; }

    /// <summary>Kept for the setting of the same name; the desktop's head has no drift to correct.</summary>
    public bool isCorrectRot { get; set; }

    protected override void OnLateUpdate()
    {
        if (!VRManager.isDisabledAutoXRCameraTracking && (trackRotation || Engine.Rendering.Stereo.Enabled))
        {
            Transform.LocalRotation = VRManager.HeadPose.rotation;
        }
    }
}

namespace Solvaren.Game.Vr;

/// <summary>
/// The viewer's head: turns itself, and the eyes under it, as the head turns. It follows while it tracks, and
/// always while a stereo pair is drawn, unless a show that places the cameras itself, or one of its cameras, has
/// stopped the tracking.
/// </summary>
public sealed class VRHead : Component
{
    /// <summary>Whether the head turns it; set for the one-view mode.</summary>
    public bool trackRotation { get; set; }

    /// <summary>Kept for the setting of the same name; the desktop's head has no drift to correct.</summary>
    public bool isCorrectRot { get; set; }

    /// <summary>Whether the head may turn its cameras by itself; each camera under it can stop that.</summary>
    public bool autoTracking { get; set; } = true;

    /// <summary>The head turns it now: neither a show nor one of its cameras has stopped that.</summary>
    public bool tracks => autoTracking && !VRManager.isDisabledAutoXRCameraTracking;

    protected override void OnLateUpdate()
    {
        if (tracks && (trackRotation || Engine.Rendering.Stereo.Enabled))
        {
            Transform.LocalRotation = VRManager.HeadPose.rotation;
        }
    }
}

/*
 * Runs camera keys against the one camera of the track's group; the depth track also binds its
 * keys' targets on initialising and turns the effect off in low mode.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Fires camera keys of any kind on the camera of its group.</summary>
public abstract class CameraKeyTrack : ObjectTrack<Camera, CameraEvent, CameraAction>
{
    /// <summary>
    /// Null when the group is not a CameraGroup or has no camera.
    /// </summary>
    public Camera? TrackCamera => (TrackGroup as CameraGroup).OrNull()?.GroupCamera;

    /// <summary>
    /// Takes the camera from TrackGroup, not from the argument.
    /// </summary>
    protected override IEnumerable<TrackTarget<Camera>> FindTargets(Group group) => Whole([TrackCamera]);
}

[TimelineTrack("CameraTrack", "カメラ", TimelineTrackGenre.Camera)]
public sealed class CameraTrack : CameraKeyTrack;

[TimelineTrack("CameraActiveTrack", "カメラ生存時間", TimelineTrackGenre.Camera)]
public sealed class CameraActiveTrack : CameraKeyTrack;

[TimelineTrack("CameraLayer", "カメラ用レイヤー", TimelineTrackGenre.Camera)]
public sealed class CameraLayerTrack : CameraKeyTrack;

/// <summary>Drives the depth of field, which low mode switches off.</summary>
[TimelineTrack("CameraDepthTrack", "被写界深度", TimelineTrackGenre.Camera)]
public sealed class CameraDepthTrack : CameraKeyTrack
{
    protected override bool isLowModeExec => false;

    public override void Initialize()
    {
        base.Initialize();
        CutsceneTarget.BindKeys(this);
    }

    public override void SetLowMode(bool flg)
    {
        base.SetLowMode(flg);
        // Leaving low mode turns nothing back on; a depth key does so when it next triggers or
        // updates.
        if (flg)
        {
            TrackCamera.OrNull()?.Get<CameraDepthOfField>().OrNull()?.Enabled = false;
        }
    }
}

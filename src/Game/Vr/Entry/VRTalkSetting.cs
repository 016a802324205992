using Solvaren.Game.Scenario;

namespace Solvaren.Game.Vr;

/// <summary>The VR state and settings as a talk reads them.</summary>
public sealed class VRTalkSetting : ITalkVrSetting
{
    public bool isVR => VRManager.isVR;

    public bool is3dSound => VRModeEntry.GetSettings().is3dSound;

    public bool isViewer => VRManager.instance.OrNull()?.currentVRType == VRManager.VRModeType.Cardboard;

    public float viewerApproachDistance => VRModeEntry.GetSettings().naviMemberApproachDistance;
}

using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// How long the player stays in VR, logged under a label of this prefix and the name of the VR mode: the one that the
/// switch chose at the start, and the one in use at the end; NoMode where nothing tells one.
/// </summary>
internal static class VRStayLog
{
    private const string TimeLogLabel = "[VR]";
    private const string NoMode = "Null";

    public static void Start(Component rig)
    {
        string chosen = World.FindFirst<ChangeVRModeSequencer>().OrNull() is { } sequencer
            ? sequencer.selectedVRType.ToString()
            : NoMode;
        ApiCommand.log.StartTimeLog(rig, TimeLogLabel + chosen, null).HideIndicator().IgnoreError();
    }

    public static void End()
    {
        string current = VRManager.instance.OrNull() is { } manager ? manager.currentVRType.ToString() : NoMode;
        ApiCommand.log.EndTimeLog(null, TimeLogLabel + current, null).HideIndicator().IgnoreError();
    }
}

using Solvaren.Game.Home;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>What a player does to see the home in VR.</summary>
public static class VrSteps
{
    public const string Viewer = "BtnVRViewer";
    public const string OneView = "BtnVRGyro";

    /// <summary>The switch that the mode popup runs, while the entry is there.</summary>
    public static ChangeVRModeSequencer? Sequencer() => World.FindFirst<VRModeEntry>()?.sequencer;

    /// <summary>From the home, into VR by the mode's button, past the word on how when it shows.</summary>
    public static void EnterVr(this Journey j, string mode, float patience = 15)
    {
        j.WaitUntil("the room is shown", () => HomeCharaView.instance.isSetupComplete);
        j.Tap("BtnVR");
        j.WaitUntil("a VR popup is up", () => j.CanTap("BtnVRNext") || j.CanTap(mode));
        if (j.CanTap("BtnVRNext"))
        {
            j.Tap("BtnVRNext");
        }

        j.Tap(mode);
        j.WaitUntil("the home has turned", () => Sequencer() is { currentStep: ChangeVRModeSequencer.Step.Complete },
            patience);
    }
}

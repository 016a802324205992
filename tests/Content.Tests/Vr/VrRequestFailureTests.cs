using Solvaren.Content.Tests.Widgets;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Tests.Vr;

/// <summary>A VR menu's request answered with an error: which popup shows, what its OK does, and whether VR is left.</summary>
public sealed class VrRequestFailureTests : WidgetFixture
{
    public override void Dispose()
    {
        VRManager.ExitVR();
        base.Dispose();
    }

    /// <summary>
    /// The navigator's change leaves VR on any error, the code of success on the error side included; the room's move
    /// leaves it only after a popup.
    /// </summary>
    [Theory]
    [InlineData(503, true, "maintenance", false)]
    [InlineData(401, true, "error", false)]
    [InlineData(408, true, "error, sent again", false)]
    [InlineData(500, true, "error", false)]
    [InlineData(200, true, "", false)]
    [InlineData(200, false, "", true)]
    [InlineData(408, false, "error, sent again", false)]
    public void A_failure_shows_its_popup_and_leaves_VR(int code, bool isLeftOnOk, string popup, bool isStillVR)
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(VRManager.VRModeType.Gyro);
        bool resent = false;
        var error = new CommandError(new Dictionary<string, object?>
        {
            [HXCommandResult.RKEY_RESULT_CODE] = code,
            [HXCommandResult.RKEY_ERROR_MESSAGE] = "lost",
        });

        Assert.True(VRManager.Failed(null, error, () => resent = true, isLeftOnOk));
        Step(Settle);

        string shown = World.FindFirst<MaintenancePopup>() != null ? "maintenance"
            : World.FindFirst<ErrorPopup>() != null ? "error" : "";
        if (popup.EndsWith("sent again", StringComparison.Ordinal))
        {
            PressBack();
            shown += resent ? ", sent again" : "";
        }

        Assert.Equal(popup, shown);
        Assert.Equal(isStillVR, VRManager.isVR);
    }
}

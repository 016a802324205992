/*
 * Checks the warnings of TextureSheetCamera, which is reached through a static instance. Warnings
 * returns the logged messages in order, so a test fixes both their text and their sequence.
 */
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public class SheetCameraTests : EngineFixture
{
    [Fact]
    public void A_shot_without_an_owner_or_without_a_camera_is_refused_with_a_warning()
    {
        var owner = new Entity("Owner");
        // The owner is valid here and no camera exists yet; below it is the other way round, so
        // each call has one cause for refusal.
        TextureSheetCamera.ShotThumb(null, 0, 0, 4, 4, null, owner);
        var camera = new Entity("SheetCam").Add<TextureSheetCamera>();
        TextureSheetCamera.ShotThumb(null, 0, 0, 4, 4, null, null);

        Assert.Equal(["TextureSheetCamera not exits.", "TextureSheetCamera::ShotFace Argment error"], Warnings());
        Assert.False(camera.Entity.ActiveSelf);
    }

    [Fact]
    public void A_second_camera_names_the_first_in_its_warning_and_goes()
    {
        var first = new Entity("SheetCam").Add<TextureSheetCamera>();
        var second = new Entity("Spare").Add<TextureSheetCamera>();
        // The surplus camera is gone by the end of this frame.
        Step();

        Assert.Equal(["TextureSheetCamera already exists. SheetCam"], Warnings());
        Assert.Equal((true, first), (second == null, TextureSheetCamera.instance));
    }

    private string[] Warnings() =>
        [.. Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)];
}

/*
 * Checks which folder a capture writes to and how it steps the show while recording. The first
 * test only builds the path; the second runs a capture from StartCapture until isCapturing drops,
 * then counts the files on disk.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class ScreenshotCaptureTests : StageFixture
{
    /// <summary>
    /// Without a music name the folder is the show's name less each "ls_cut_", with no stage or
    /// centre part. With one, stage 1 gives "2nd", stage 5 falls back to "1st", and centre 2 counts
    /// from one as "03". Names containing path steps become "Default".
    /// </summary>
    [Theory]
    [InlineData("ls_cut_ls_cut_x", "", 0, 0, "Capture/x/Png_Bitrate_8000")]
    [InlineData("ls_cut_0101", "S1", 1, 0, "Capture/S1/2nd/Png_Bitrate_8000/01")]
    [InlineData("show", "S1", 5, 2, "Capture/S1/1st/Png_Bitrate_8000/03")]
    [InlineData("../../up", "", 0, 0, "Capture/Default/Png_Bitrate_8000")]
    [InlineData("show", "../evil", 0, 0, "Capture/Default/1st/Png_Bitrate_8000/01")]
    public void FoldersArePlainNamesInsideTheCaptureFolder(
        string show, string music, int stage, int centre, string expected)
    {
        Show.Entity.Name = show;
        var capture = new Entity("Capture").Add<ScreenshotCapture>();
        (capture.musicName, capture.stageIndex, capture.centerIndex) = (music, stage, centre);
        capture.CreateFloderPath();

        Assert.Equal(expected, capture.folderPath);
        Assert.True(Directory.Exists(Path.Combine(DataFolder, expected)));
    }

    [Theory]
    [InlineData(30, 4)]
    [InlineData(60, 4)]
    public void ACaptureStepsTheShowByOneFrameOfItsRateAndEndsAtItsLastFrame(int fps, int frames)
    {
        Show.Duration = 10f;
        Start();
        var capture = new Entity("Capture").Add<ScreenshotCapture>();
        (capture.isRozororuv, capture.isSetFrame, capture.FPS) = (false, true, fps);
        (capture.renderStartFrame, capture.renderEndFrame) = (fps / 2, (fps / 2) + frames);
        capture.StartCapture();
        StepUntil(() => capture.isCapturing);
        Assert.Equal(fps, Time.CaptureFrameRate);
        StepUntil(() => !capture.isCapturing);

        string[] pictures = [.. Directory.GetFiles(Path.Combine(DataFolder, capture.folderPath)).Select(Path.GetFileName)!];
        // Both end frames are taken: at 30 a second, frames 15 to 19 give five pictures, numbered
        // from 0.
        Assert.Equal([.. Enumerable.Range(0, frames + 1).Select(i => $"img{i:D5}.png")], pictures.Order());
        // Four steps at 30 a second move the show from 0.5 to about 0.633 seconds; at 60 they
        // reach about 0.567.
        Assert.Equal(0.5f + (frames * 60f / fps / 60f), Show.GetTimer.currentTime, 0.001f);
        Assert.Equal(0, Time.CaptureFrameRate);
        Assert.Contains("no movie encoder is set", capture.report);
    }
}

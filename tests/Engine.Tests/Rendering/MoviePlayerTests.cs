/*
 * Plays movie clips through a MoviePlayer onto the RawImage of the same entity and judges them by
 * the pixels shown and the events reported. Each test builds a clip from plain coloured frames,
 * writes it to the data folder, opens it and advances time by fixed steps, so the frame due at
 * each moment can be worked out from the frame rate.
 */
using CsCheck;
using SkiaSharp;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tests.Storage;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Rendering;

public sealed class MoviePlayerTests : EngineFixture
{
    [Fact]
    public void AFilePlaysOnItsImageKeepsItsPlaceWhenStoppedAndABadOneReportsAnError()
    {
        var clip = new MovieClip { FrameRate = 1f };
        foreach (SKColor color in new[] { SKColors.Red, SKColors.Blue })
        {
            using var frame = new SKBitmap(16, 16);
            frame.Erase(color);
            clip.AddFrame(frame);
        }

        string path = Path.Combine(DataFolder, "movie");
        File.WriteAllBytes(path, BundleFormat.Write([BundleItem.Of("Movie/sample", clip)]));
        var screen = Entity.CreateUi("Screen").Add<RawImage>();
        var player = screen.Entity.Add<MoviePlayer>();
        List<MovieEvent> events = [];
        player.Reported += (_, reported) => events.Add(reported);

        player.Open(path);
        Step(4, 0.25f);
        player.Stop();
        // This stopped second is as long as a whole frame, yet the picture must still be red.
        Step(4, 0.25f);
        Assert.True(screen.Texture!.GetPixel(8, 8).R > 240);
        player.Play();
        // A quarter of a second is enough to reach blue only if Stop kept the place; playing from
        // the start would show red again.
        Step(1, 0.25f);
        Assert.True(screen.Texture.GetPixel(8, 8).B > 240);

        Step(8, 0.25f);
        Assert.False(player.Open(""));
        Step();
        // The whole list is compared, so Stop and Play must add no reports of their own.
        Assert.Equal(
            [MovieEvent.ReadyToPlay, MovieEvent.FirstFrameReady, MovieEvent.Finished, MovieEvent.Error], events);
    }

    [Fact]
    public void AMovieFileAlteredOrCutAnywhereOpensOrIsRefusedAndPlaysOrReportsAnError()
    {
        var clip = new MovieClip { FrameRate = 4f };
        foreach (SKColor color in new[] { SKColors.Red, SKColors.Blue, SKColors.Green })
        {
            using var frame = new SKBitmap(16, 16);
            frame.Erase(color);
            clip.AddFrame(frame);
        }

        string path = Path.Combine(DataFolder, "movie.bundle");
        clip.Save(path);
        byte[] file = File.ReadAllBytes(path);
        var screen = Entity.CreateUi("Screen").Add<RawImage>();
        var player = screen.Entity.Add<MoviePlayer>();
        MovieEvent? last = null;
        player.Reported += (_, reported) => last = reported;
        // The samples share one file, one player and the variable last, so they must run one after
        // another on a single thread.
        Damaged.Of(file).Sample(
            damaged =>
            {
                File.WriteAllBytes(path, damaged);
                // Cleared for each sample, so that a report left from the one before cannot
                // satisfy the check.
                last = null;
                bool opened = player.Open(path);
                // The undamaged clip lasts 0.75 seconds, three frames at four a second, so two
                // seconds leave ample time to reach the end.
                Step(8, 0.25f);
                Assert.True(
                    opened ? last is MovieEvent.Finished or MovieEvent.Error : last is MovieEvent.Error,
                    $"opened {opened}, last report {last}");
                player.Stop();
            },
            iter: 1000,
            threads: 1);
    }

    [Fact]
    public void FramesDrawnIntoTexturesAreSavedAsAMovieFileThatPlaysThemTheRightWayUp()
    {
        var clip = new MovieClip { FrameRate = 2f };
        for (int frame = 0; frame < 2; frame++)
        {
            // Rows run from the bottom: the lower half is blue, the upper red, and the second frame is darker.
            var picture = new Texture(16, 16);
            byte shade = (byte)(frame == 0 ? 255 : 128);
            for (int pixel = 0; pixel < 16 * 16; pixel++)
            {
                // Alpha 0, which an opaque movie frame leaves out.
                byte[] color = pixel / 16 < 8 ? [0, 0, shade, 0] : [shade, 0, 0, 0];
                // Four bytes make a pixel and sixteen pixels a row: pixel 100 lies in row 6, in
                // the blue half, and starts at byte 400.
                color.CopyTo(picture.Pixels[(pixel * 4)..]);
            }

            clip.AddFrame(picture);
        }

        string path = Path.Combine(DataFolder, "stage.bundle");
        long length = clip.Save(path);
        Assert.Equal(new FileInfo(path).Length, length);
        var screen = Entity.CreateUi("Screen").Add<RawImage>();
        var player = screen.Entity.Add<MoviePlayer>();
        player.Loop = true;
        Assert.True(player.Open(path));
        Step(1, 0.1f);
        // Rows 2 and 13 lie well inside the two halves, so a picture turned upside down would swap
        // the colours.
        Color32 lower = screen.Texture!.GetPixel(8, 2);
        Color32 upper = screen.Texture.GetPixel(8, 13);
        Assert.True(lower.B > 240 && lower.R < 16 && upper.R > 240 && upper.B < 16, $"{lower} {upper}");
        Assert.Equal(255, lower.A);
        // A frame lasts half a second. This brings the time to 0.6, inside the second frame, whose
        // shade of 128 may shift a little in encoding; the next five steps reach 1.1, which is 0.1
        // into the second round.
        Step(5, 0.1f);
        Assert.InRange(screen.Texture.GetPixel(8, 2).B, 100, 156);
        Step(5, 0.1f);
        Assert.True(screen.Texture.GetPixel(8, 2).B > 240, "the loop starts again");
    }
}

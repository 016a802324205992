using SkiaSharp;
using Solvaren.Engine.Rendering;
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
        Step(4, 0.25f);
        Assert.True(screen.Texture!.GetPixel(8, 8).R > 240);
        player.Play();
        Step(1, 0.25f);
        Assert.True(screen.Texture.GetPixel(8, 8).B > 240);

        Step(8, 0.25f);
        Assert.False(player.Open(""));
        Step();
        Assert.Equal(
            [MovieEvent.ReadyToPlay, MovieEvent.FirstFrameReady, MovieEvent.Finished, MovieEvent.Error], events);
    }
}

using System.Reflection;
using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The live's show follows the mean of the last five song times, and its captions the show's time.</summary>
public sealed class RhythmCutsceneTests : EngineFixture
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>
    /// Song times fed after the start, a pause before the feed at that position (-1: none), and the show's time after.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, -1, 0.41f)] // four zeroed entries still count
    [InlineData(new[] { 1f, 1.02f, 1.04f, 1.06f, 1.08f }, -1, 1.05f)]
    [InlineData(new[] { 1f, 1.02f, 1.04f, 1.06f, 1.08f, 1.1f }, 3, 0.622f)]
    public void TheShowTakesTheMeanOfTheLastFiveSongTimesPlusAHundredth(float[] songTimes, int pauseAt, float shown)
    {
        var show = new Entity("Show").Add<Cutscene>();
        var driver = new Entity("RhythmCutscene").Add<RhythmCutscene>();
        typeof(RhythmCutscene).GetField("m_cutscene", Private)!.SetValue(driver, show);
        show.Initialize(false, true, false);
        driver.StartCutscene();

        for (int i = 0; i < songTimes.Length; i++)
        {
            if (i == pauseAt)
            {
                driver.PauseCutscene();
            }

            driver.PlayCutscene(songTimes[i]);
        }

        Assert.Equal(shown, driver.cutsceneTime, 0.0001f);
        if (pauseAt >= 0)
        {
            // The history moved on while paused: the next feed averages the five latest times.
            driver.ResumeCutscene();
            driver.PlayCutscene(1.12f);
            Assert.Equal((1.04f + 1.06f + 1.08f + 1.1f + 1.12f + 0.05f) / 5, driver.cutsceneTime, 0.0001f);
        }
    }

    [Theory]
    [InlineData(0.5f, "")]
    [InlineData(1f, "")] // a line at exactly this time is not shown yet
    [InlineData(1.01f, "First")]
    [InlineData(9f, "Second")]
    public void ACaptionShowsTheLastLineThatBeganStrictlyBefore(float time, string shown)
    {
        var label = new Entity("Lyric").Add<TextLabel>();
        var caption = new Entity("Caption").Add<UILyricTelop>(telop => telop.m_lyricTelop = label);
        var lyrics = new LyricData { sentenceList = [new() { time = 1f, word = "First" }, new() { time = 2f, word = "Second" }] };
        typeof(UILyricTelop).GetField("m_lyricData", Private)!.SetValue(caption, lyrics);

        caption.Proceed(time);

        Assert.Equal(shown, label.Text);
    }

    /// <summary>A scene without a loader has no show, yet the live that waits on it goes on.</summary>
    [Fact]
    public void WithoutALoaderTheCallerIsStillCalledBackAndTheShowStandsAtNoTime()
    {
        var driver = new Entity("RhythmCutscene").Add<RhythmCutscene>();
        bool isReady = false;

        driver.LoadCutscene(false, () => isReady = true);
        Step(3);
        driver.StartCutscene();
        driver.PlayCutscene(2f);

        Assert.Equal((true, false, 0f), (isReady, driver.hasCutscene, driver.cutsceneTime));
    }
}

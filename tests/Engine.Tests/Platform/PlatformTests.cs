/*
 * Checks the screen's orientation, the clock under a fixed capture rate, and calls scheduled on
 * components. The tests of time advance the engine by Step, so nothing they expect depends on real
 * time.
 */
namespace Solvaren.Engine.Tests.Platform;

public sealed class PlatformTests : EngineFixture
{
    [Fact]
    public void AWindowStandsLandscapeLeftInThePlatformsNumbering()
    {
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.Equal(3, (int)Screen.Orientation);
    }

    [Fact]
    public void ACaptureFrameRateSetsTheGamesStepWhateverTheFrameTook()
    {
        Time.CaptureFrameRate = 30;
        Time.Scale = 0.5f;
        double before = Time.UnscaledNowExact;
        Step(3, frameTime: 0.1f);
        // Time.Scale halves only Delta. Three steps of 1/30 move the unscaled clock by 0.1, where
        // the given frame times would have moved it by 0.3.
        Assert.Equal((1f / 30, 0.5f / 30), (Time.UnscaledDelta, Time.Delta));
        Assert.Equal(0.1, Time.UnscaledNowExact - before, 5);

        Time.CaptureFrameRate = 0;
        Step(1, frameTime: 0.1f);
        Assert.Equal(0.1f, Time.UnscaledDelta);
    }

    [Fact]
    public void DelayedCallsRunForAnInactiveOwnerButNotForADestroyedOne()
    {
        List<string> heard = [];
        Component switchedOff = new Entity("Off").Add<Marker>();
        Component destroyed = new Entity("Gone").Add<Marker>();
        switchedOff.CallLater(() => heard.Add("off"), 0.1f);
        switchedOff.CallRepeating(() => heard.Add("off again"), 0.05f, 0.05f);
        destroyed.CallLater(() => heard.Add("gone"), 0.1f);
        switchedOff.Entity.SetActive(false);
        destroyed.Entity.Destroy();

        Step(8);
        // The repeating call comes at 0.05 and again at 0.1, where the single call is heard before
        // it.
        Assert.Equal(["off again", "off", "off again"], heard);
        Assert.True(switchedOff.HasPendingCall());
        switchedOff.CancelCalls();
        Step(10);
        Assert.Equal(3, heard.Count);
    }

    private sealed class Marker : Component
    {
    }
}

using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrEntryTimeTests : EngineFixture
{
    public override void Dispose()
    {
        Time.Scale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// The entry slows time while its popups ask how to look; a tap on the home behind them can change the scene and
    /// take the entry with it before either popup is answered.
    /// </summary>
    [Theory]
    [InlineData(VRModeEntry.kPausedTimeScale, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void An_entry_taken_away_gives_back_only_the_time_it_slowed_itself(float before, float after)
    {
        var entry = new Entity("VRModeEntry").Add<VRModeEntry>();
        Step(2);
        Time.Scale = before;

        entry.Entity.Destroy();
        Step(1);

        Assert.Equal(after, Time.Scale);
    }
}

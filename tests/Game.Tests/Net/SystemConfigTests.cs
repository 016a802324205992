/*
 * Checks how GameSystemConfig takes in the server's answers. Each test builds its own config and
 * imports small JSON objects, often one after another, to show which settings change and which
 * stay.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Net;

public sealed class SystemConfigTests : DataFixture
{
    /// <summary>
    /// The keys are read as numbers, so "02" counts as 2, the Android route. Keys 0, 3 and "x" set
    /// none of the three flags, and neither does a value that is not true.
    /// </summary>
    [Theory]
    [InlineData("""{"2":true,"x":true}""", false, true, false)]
    [InlineData("""{"1":true,"3":true,"4":true}""", true, false, true)]
    [InlineData("""{"02":true,"0":true}""", false, true, false)]
    [InlineData("""{"2":"yes"}""", false, false, false)]
    public void A_take_over_route_is_read_by_its_kind_and_other_keys_are_skipped(
        string json, bool ios, bool android, bool makerAccount)
    {
        var config = new GameSystemConfig();
        config.ImportTransitStatus(CommandResult.FromJson(json));
        Assert.Equal((ios, android, makerAccount), (config.transitIOS, config.transitAndroid, config.transitQuorinID));
    }

    [Fact]
    public void A_stop_message_changes_only_what_it_names()
    {
        var config = new GameSystemConfig();
        config.Import(CommandResult.FromJson("""{"transit_status":{"2":true},"music_mission":true}"""));
        config.Import(CommandResult.FromJson("""{"status":1,"message":"Back soon"}"""));
        // The second answer names neither the route nor the mission, so both stay; rhythmConsume
        // was never sent and is true from the start.
        Assert.Equal(
            (1, "Back soon", true, true, true),
            (config.status, config.message, config.transitAndroid, config.musicMission, config.rhythmConsume));
    }

    [Fact]
    public void The_service_ends_only_once_an_end_has_been_sent_and_reached()
    {
        var config = new GameSystemConfig();
        Assert.False(config.IsServiceEnded());

        config.Import(CommandResult.FromJson("""{"service_end_time":"2000-01-01 00:00:00"}"""));
        Assert.True(config.IsServiceEnded());
        // A later end replaces one already passed, so the service counts as running again.
        config.Import(CommandResult.FromJson("""{"service_end_time":"9000-01-01 00:00:00"}"""));
        Assert.False(config.IsServiceEnded());
    }
}

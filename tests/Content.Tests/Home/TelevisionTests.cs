/*
 * Runs the television's behaviour graph on a bare set with three channels under a screen, sends it
 * the remote's triggers one after another, and compares the channel that is active after each with
 * the expected list.
 */
using Solvaren.Content.Home.Controllers;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;

namespace Solvaren.Content.Tests.Home;

public sealed class TelevisionTests : EngineFixture
{
    [Fact]
    public void The_remote_goes_from_channel_to_channel_and_round_to_off_and_off_switches_it_off()
    {
        var set = new Entity("Television");
        var screen = new Entity(StateTelevisionChannel.kScreenName, set.Transform);
        Entity[] channels = [.. Enumerable.Range(1, 3).Select(n => new Entity($"Channel{n}", screen.Transform))];
        var runner = set.Add<GraphRunner>();
        runner.Graph = TelevisionGraph.Make();
        Step();
        string Showing() => channels.FirstOrDefault(channel => channel.ActiveSelf)?.Name ?? "off";

        List<string> seen = [Showing()];
        foreach (string press in (string[])["tv_on1", "tv_on1", "tv_on1", "tv_on1", "tv_on3", "tv_off", "room_in"])
        {
            // No Step follows, so the channel must already have changed when SendTrigger returns.
            // Four presses of tv_on1 give 1, 2, 3 and off; tv_on3 then goes straight to 3.
            runner.SendTrigger(press);
            seen.Add(Showing());
        }

        Assert.Equal(["off", "Channel1", "Channel2", "Channel3", "off", "Channel3", "off", "off"], seen);
    }
}

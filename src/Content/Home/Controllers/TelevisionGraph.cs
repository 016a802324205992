using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Trigger = Solvaren.Game.Home.HomeBackgroundData.Trigger;

namespace Solvaren.Content.Home.Controllers;

/// <summary>
/// The room's television: "tv_on1" switches it on at the first channel and, pressed again, goes to the next one and
/// round to off; "tv_on2" and "tv_on3" go straight to theirs, and "tv_off" switches it off. Left alone, it switches
/// itself off after a minute.
/// </summary>
public static class TelevisionGraph
{
    public static BehaviourGraph Make() => new BehaviourGraph { Name = "Television" }
        .State("Off", new StateTelevisionChannel(0), On(Trigger.tv_on1, 1), On(Trigger.tv_on2, 2), On(Trigger.tv_on3, 3))
        .State("Channel1", new StateTelevisionChannel(1), On(Trigger.tv_on1, 2), On(Trigger.tv_on2, 2),
            On(Trigger.tv_on3, 3), Off, SleepTimer)
        .State("Channel2", new StateTelevisionChannel(2), On(Trigger.tv_on1, 3), On(Trigger.tv_on3, 3),
            On(Trigger.tv_on2, 1), Off, SleepTimer)
        .State("Channel3", new StateTelevisionChannel(3), new GoTo("Off", nameof(Trigger.tv_on1)),
            On(Trigger.tv_on2, 2), Off, SleepTimer);

    private static GoTo Off => new("Off", nameof(Trigger.tv_off));

    private static TimeTransitionPlus SleepTimer => new("Off", 60);

    private static GoTo On(Trigger trigger, int channel) => new($"Channel{channel}", trigger.ToString());
}

using Solvaren.Game.Events;

namespace Solvaren.Game.Tests.Event;

/// <summary>The raid pages find the top under them: the second layout's when the scene has one.</summary>
public sealed class RaidTopTests : EngineFixture
{
    [Fact]
    public void The_pages_reach_the_second_layout_before_the_first_and_do_nothing_without_either()
    {
        Action started = () => { };
        var none = new RaidTopController { onStartupHandler = started };
        Assert.Null(none.onStartupHandler);
        Assert.Equal(0, none.GetDisplayActorId());

        var first = new Entity("First").Add<UIEventQZTopRaid>();
        var second = new Entity("Second").Add<UIEventQZTopRaid2>();
        _ = new RaidTopController { onStartupHandler = started };
        Assert.Same(started, second.raid.onStartupHandler);
        Assert.Null(first.raid.onStartupHandler);

        second.Entity.Destroy();
        Step();
        _ = new RaidTopController { onStartupHandler = started };
        Assert.Same(started, first.raid.onStartupHandler);
    }
}

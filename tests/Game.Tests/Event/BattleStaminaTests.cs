using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

/// <summary>The battle stamina, worked out from what the server stored and when.</summary>
public sealed class BattleStaminaTests : DataFixture
{
    [Theory]
    // Stored 2 of 5 at noon, a point every 300 s: full at 900 s.
    [InlineData(2, 5, 300, 450, 3, 150)]
    // Just as a point comes, the wait for the next reads 0.
    [InlineData(2, 5, 300, 600, 4, 0)]
    [InlineData(2, 5, 300, 750, 4, 150)]
    [InlineData(2, 5, 300, 900, 5, 0)]
    [InlineData(2, 5, 300, 5000, 5, 0)]
    // No cycle: the stored stamina, whatever the time.
    [InlineData(2, 5, 0, 450, 2, 0)]
    // Items took it past the maximum: it stays there.
    [InlineData(7, 5, 300, 450, 7, 0)]
    // A maximum above the limit of 99 never reads above 99.
    [InlineData(2, 120, 300, 300 * 200, 99, 0)]
    public void The_stamina_recovers_a_point_a_cycle_up_to_its_maximum(
        int stored, int max, int cycle, int secondsAfter, int stamina, int toNext)
    {
        Work.eventBattleData.Import(Read("""
            {'event_battle_data':{'user_battle_data':{'battle_stamina':STORED,'max_battle_stamina':MAX,
             'battle_stamina_recover_cycle':CYCLE,'battle_stamina_update_time':'2030-01-05 12:00:00'}}}
            """.Replace("STORED", $"{stored}").Replace("MAX", $"{max}").Replace("CYCLE", $"{cycle}")));
        SetClock(secondsAfter);
        Assert.Equal((stamina, toNext), (Work.eventBattleData.stamina, Work.eventBattleData.staminaRecoverSecond));
    }
}

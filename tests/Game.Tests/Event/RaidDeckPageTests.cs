using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

/// <summary>The tension that the raid unit page expects an attack to add.</summary>
public sealed class RaidDeckPageTests : DataFixture
{
    /// <summary>
    /// A unit of one card: vocal 3000 (or 3099), dance 2000, power 1000. Each attribute is multiplied by one more
    /// than the fes's rate for it, and the sum is divided by 100, truncated.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, 0, 0, 60)]
    [InlineData(3099, 0, 0, 0, 60)]
    [InlineData(3000, 1, 0, 0, 90)]
    [InlineData(3000, 0, 2, 1, 110)]
    public void The_estimate_is_the_units_points_by_the_fes_rates_in_hundreds(
        int vocal, int vocalRate, int danceRate, int powerRate, int estimate)
    {
        Import($$"""
            {'card_list':[{'card_id':1,'vocal':{{vocal}},'dance':2000,'power':1000}],
             'user_deck_list':[{'deck_no':1,'deck_list':[{'pos':1,'actor_id':1,'card_id_list':[1,0,0,0,0]}]}]}
            """);
        var fes = new RaidData.FesData
        {
            raid_id = 1,
            vocal_rate = vocalRate,
            dance_rate = danceRate,
            power_rate = powerRate,
        };

        Assert.Equal(estimate, UIRaidPageDeck.Estimate(Work.userDeck.GetDeck(0)!, null, fes));
    }
}

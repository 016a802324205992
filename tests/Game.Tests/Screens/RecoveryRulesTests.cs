/*
 * Covers the rules for items that restore stamina: how much an item gives, which kinds a pool
 * lists, and where a recovery stops. The first two are tested as plain functions of their
 * arguments. The last goes through an imported user and item table, because RecoveryItem.Of works
 * out its figures from that data.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Tests.Data;
using static Solvaren.Game.Core.CSDEF.ITEM;

namespace Solvaren.Game.Tests.Screens;

public class RecoveryRulesTests : DataFixture
{
    /// <summary>
    /// The share is a percentage of the level's maximum: 33% of 125 is 41.25, which gives 41. The
    /// other kinds ignore the maximum and return the value as it is.
    /// </summary>
    [Theory]
    [InlineData(KIND_STAMINA_RECOVER, 50, 120, 60)]
    [InlineData(KIND_STAMINA_RECOVER, 33, 125, 41)]
    [InlineData(KIND_STAMINA_RECOVER_CONSTANT, 20, 125, 20)]
    [InlineData(KIND_BATTLE_RECOVER, 3, 125, 3)]
    [InlineData(KIND_RAID_RECOVER, 5, 125, 5)]
    public void A_share_of_the_level_maximum_is_rounded_down_and_the_others_restore_their_value(
        int kind, int value, int staminaMax, int amount) =>
        Assert.Equal(amount, RecoveryItem.Amount(kind, value, staminaMax));

    [Fact]
    public void Each_pool_lists_its_own_kinds_and_lives_list_fixed_amounts_first()
    {
        // The order matters here, as the comparison is by sequence: fixed amounts come before
        // percentage ones.
        Assert.Equal([KIND_STAMINA_RECOVER_CONSTANT, KIND_STAMINA_RECOVER], PopupUseRecover.KindsOf(PopupUseRecover.RecoverType.LIVE));
        Assert.Equal([KIND_BATTLE_RECOVER], PopupUseRecover.KindsOf(PopupUseRecover.RecoverType.BATTLE));
        Assert.Equal([KIND_BATTLE_RECOVER], PopupUseRecover.KindsOf(PopupUseRecover.RecoverType.EVENT_BATTLE));
        Assert.Equal([KIND_RAID_RECOVER], PopupUseRecover.KindsOf(PopupUseRecover.RecoverType.RAID));
        // A value outside the enum gives an empty list instead of an exception.
        Assert.Empty(PopupUseRecover.KindsOf((PopupUseRecover.RecoverType)9));
    }

    /// <summary>A recovery fills the live stamina up to its cap of 9999, not to the level's maximum.</summary>
    [Theory]
    [InlineData(50, 110, true)]
    [InlineData(9950, 9999, true)]
    [InlineData(9999, 9999, false)]
    public void A_recovery_stops_at_the_cap_and_the_button_needs_room(int stamina, int after, bool usable)
    {
        // Kind 5 with value 50 acts as a percentage, so a maximum of 120 gives the amount of 60
        // expected below. From 9950 the sum would be 10010, which is held at 9999; from 9999 there
        // is no room left and the item cannot be used.
        Table("ms_item", "[{'item_id':701,'kind':5,'value':50}]");
        Import($"{{'user':{{'stamina':{stamina},'max_stamina':120,'stamina_recover_cycle':0}},"
            + "'user_item_list':[{'item_id':701,'num':1}]}");
        var item = RecoveryItem.Of(701)!;

        Assert.Equal((60, after, usable), (item.amount, item.staminaAfter, item.canUse));
        Assert.Equal(9999, Work.userData.staminaLimit);
    }
}

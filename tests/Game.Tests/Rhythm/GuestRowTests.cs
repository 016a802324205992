/*
 * Gives a guest row a friend whose leader card has 30 vocal, 20 dance and 10 power, and checks
 * that the card's badge shows their sum, 60, in place of the level.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Tests.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>One guest's row on the guest page.</summary>
public sealed class GuestRowTests : DataFixture
{
    [Fact]
    public void A_guests_leader_card_wears_its_total_on_its_badge()
    {
        Table("ms_card", "[{'card_id':7,'actor_id':1,'rarity':2}]");
        var friend = new FriendData(9);
        friend.Import(Read("{'user_id':9,'leader_card':{'card_id':7,'vocal':30,'dance':20,'power':10}}"));
        var entity = new Entity("Guest");
        var row = entity.Add<UISelectGuestItem>();
        CardIcon icon = entity.Add<FriendDataSetter>().m_cardIcon = CardIconTests.NewIcon();
        // The level starts visible, so the row has to hide it for the test to pass.
        icon.m_lv.SetActive(true);

        row.SetFriendData(friend);

        Assert.Equal(
            (true, "60", false),
            (icon.m_cardStatus.ActiveSelf, icon.m_statusText.Text, icon.m_lv.ActiveSelf));
    }
}

using Solvaren.Game.Data;
using Solvaren.Game.Screens;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Screens;

public sealed class ItemExchangeTests : DataFixture
{
    private const int Medal = 90001;

    /// <summary>50 paid jewels (item 1), 60 free (item 4) and 7 medals.</summary>
    private static void Own() => Import("""
        {'user_item_list':[{'item_id':1,'num':50},{'item_id':4,'num':60},{'item_id':90001,'num':7}]}
        """);

    [Fact]
    public void The_free_jewels_are_counted_with_the_paid_ones_and_get_no_icon_of_their_own()
    {
        Own();
        var group = new ExchangeShopGroupList.Data();
        var payments = new ExchangeShopLineupItemList();
        var lineup = new ExchangeShopLineupList();

        UIItemExchangeTop.ReadLineup(group, payments, lineup, Read("""
            {'shop_group':{'shop_group_id':1,'name':'Jewels'},
             'payment_item_list':[{'item_id':4,'num':60},{'item_id':1,'num':50},{'item_id':90001,'num':7}],
             'shop_list':[{'shop_id':5,'payment_item_id':4,'price':100}]}
            """));

        Assert.Equal([(0, 60), (1, 110), (Medal, 7)], payments.Select(item => (item.item_id, item.num)));
        Assert.Equal("Jewels", group.name);
    }

    /// <summary>A price in free jewels is paid from both kinds; in paid jewels or medals, from its own only.</summary>
    [Theory]
    [InlineData(4, 110)]
    [InlineData(1, 50)]
    [InlineData(Medal, 7)]
    public void What_an_offer_can_be_paid_with(int paymentItemId, int owned)
    {
        Own();
        Assert.Equal(owned, ExchangeWallet.Owned(paymentItemId));
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(0, 0, false)]
    public void Only_a_limited_offer_with_none_left_is_sold_out(int limit, int rest, bool isSoldOut) =>
        Assert.Equal(isSoldOut, new ExchangeShopLineupList.Data { limit_num = limit, rest_num = rest }.isSoldOut);

    /// <summary>An end is shown with 364 whole days or fewer to go, and once it has passed.</summary>
    [Theory]
    [InlineData(364 * 24 + 23, true)]
    [InlineData(365 * 24, false)]
    [InlineData(-5, true)]
    [InlineData(1, true)]
    public void An_end_is_shown_within_364_whole_days(int hoursAway, bool shown) =>
        Assert.Equal(shown, BtnItemExchange.ShowsEnd(Noon.AddHours(hoursAway)));

    /// <summary>The result's chibi is the idol of a card, an outfit or an accessory; a cat for anything else.</summary>
    [Theory]
    [InlineData(10, 31, 4)]
    [InlineData(11, 41, 6)]
    [InlineData(12, 51, 8)]
    [InlineData(10, 99, 0)]
    [InlineData(1, 31, 0)]
    [InlineData(4, 61, 0)]
    public void An_exchanged_reward_is_shown_with_its_idol(int kind, int id, int idol)
    {
        Table("ms_card", "[{'card_id':31,'actor_id':4}]");
        Table("ms_dress", "[{'dress_id':41,'actor_id':6}]");
        Table("ms_accessory", "[{'accessory_id':51,'actor_id':8}]");
        Table("ms_game_achievement", "[{'game_achievement_id':61,'kind':1}]");

        Assert.Equal(idol, PopupEndItemExchange.IdolOf(new ExchangeShopLineupItemList.Data { kind = kind, item_id = id }));
    }
}

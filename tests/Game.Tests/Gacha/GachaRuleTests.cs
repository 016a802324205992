using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Gacha;

public sealed class GachaRuleTests : DataFixture
{
    /// <summary>What each rarity shows in the draw: camera and silhouette colour, result background, frames.</summary>
    [Theory]
    [InlineData(1, "camera_bk Silhouette_bk GachaResultBG2 GachaFrame1 0")]
    [InlineData(2, "camera_bk Silhouette_bk GachaResultBG2 GachaFrame2 1")]
    [InlineData(3, "camera_pink Silhouette_pink GachaResultBG3 GachaFrame3 2")]
    [InlineData(4, "camera_gold Silhouette_gold GachaResultBG4 GachaFrame4 3")]
    [InlineData(5, "camera_gold Silhouette_gold GachaResultBG5 GachaFrame5 4")]
    [InlineData(0, "camera_bk Silhouette_bk GachaResultBG2 GachaFrame1 0")]
    [InlineData(6, "camera_bk Silhouette_bk GachaResultBG2 GachaFrame1 0")]
    public void Each_rarity_shows_its_own_colours_and_frames_and_any_other_shows_the_first(int rarity, string shown)
    {
        int colour = GachaTimeline.GetSilhouetteTextureIndex(rarity);
        Assert.Equal(shown, string.Join(' ', GachaTimeline.kBGGachaCamera[colour], GachaTimeline.kGachaCharaResult[colour],
            GachaTimeline.ResultBackground(rarity), GachaTimeline.RarityFrame(rarity), GachaTimeline.GetTextureIndex(rarity)));
    }

    [Theory]
    [InlineData(4, 50, 0, 1, 50)] // a daily discount not yet used
    [InlineData(4, 50, 1, 1, 250)] // used up: the full price again
    [InlineData(3, 0, 0, 2, 0)] // a sale to nothing costs nothing
    [InlineData(4, -1, 0, 1, 250)] // -1 is no discount at all
    [InlineData(0, 50, 0, 1, 250)] // a type without discounts ignores the sale price
    public void The_price_of_a_press_follows_its_discount(int type, int saleCost, int count, int typeValue, int price)
    {
        var button = new GachaLayoutButtonData { type = type, cost = 250, sale_cost = saleCost, count = count, type_value = typeValue };
        Assert.Equal(price, UIGacha.GetCost(button));
    }

    [Theory]
    [InlineData(8, 7, 35)] // draws all that one can pay: the price of each draw
    [InlineData(0, 10, 5)] // any other: the price of one press, however many it draws
    [InlineData(2, 10, 5)]
    public void A_press_costs_one_price_unless_it_draws_all_that_one_can_pay(int type, int count, int amount) =>
        Assert.Equal(amount, UIGacha.AmountToPay(new GachaLayoutButtonData { type = type, cost = 5, sale_cost = -1 }, count));

    /// <summary>
    /// Buttons as type/limit/count/idol; a used-up limited one is 1/1/1/0. The select layout has its own limit of one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "", true)] // no buttons at all
    [InlineData(1, 0, 0, "1/1/1/0 2/3/3/0", true)]
    [InlineData(1, 0, 0, "1/1/1/0 0/0/0/0", false)] // a button without a limit
    [InlineData(1, 0, 0, "7/2/1/0", false)] // a draw left this week
    [InlineData(1, 2, 1, "1/1/1/0 0/0/5/3", true)] // at its own limit, the idols' buttons count for nothing
    [InlineData(1, 2, 0, "1/1/1/0 0/0/5/3", false)]
    [InlineData(0, 0, 0, "", false)] // a layout that never hides
    public void A_layout_that_hides_when_used_up_hides_once_no_button_has_a_draw_left(
        int hideFlag, int layoutType, int layoutCount, string buttons, bool hidden)
    {
        GachaLayoutLocalMaster.Set(GachaLayoutLocalMaster.Create([new() { masterId = 8, isHide = hideFlag }]));
        try
        {
            IEnumerable<string> rows = buttons.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(button =>
                button.Split('/') is [var type, var limit, var count, var idol]
                    ? $$"""{"type":{{type}},"type_value":{{limit}},"count":{{count}},"actor_id":{{idol}}}"""
                    : "");
            var layout = new GachaLayoutData();
            layout.Import(CommandResult.FromJson($$"""
                {"id":8,"layout_type":{{layoutType}},"type_value":1,"count":{{layoutCount}},
                 "button":[{{string.Join(",", rows)}}]}
                """));

            Assert.Equal(hidden, UIGacha.isHideGacha(layout));
        }
        finally
        {
            GachaLayoutLocalMaster.Set(null);
        }
    }

    [Theory]
    [InlineData(new[] { 1203, 1205 }, 3, new[] { 1203, 1205, 0 })] // fewer than three: the third slot stays empty
    [InlineData(new[] { 1203, 1205, 1207 }, 2, new[] { 1203, 1205, 0 })]
    [InlineData(new[] { 1203, 1205, 1207 }, 3, new[] { 1203, 1205, 1207 })]
    [InlineData(new[] { 1203, 1205, 1207, 1209 }, 3, new[] { 1203, 1205, 1207 })]
    [InlineData(new[] { 1203 }, 3, new[] { 1203, 0, 0 })]
    [InlineData(new[] { 1203, 1205 }, 1, new[] { 1203, 0, 0 })]
    public void A_pick_up_fills_its_slots_from_the_first_card_then_the_next_then_the_third(
        int[] ids, int count, int[] slots) =>
        Assert.Equal(slots, UIGachaCard.SlotsOf(ids, index: 0, count));

    /// <summary>A layout that features no card still shows its frame of three, empty, in place of the layout before.</summary>
    [Fact]
    public void A_pick_up_without_cards_shows_an_empty_frame_of_three_in_place_of_the_frame_before()
    {
        var root = new Entity("Preview");
        root.SetActive(false);
        var preview = root.Add<UIGachaCard>();
        Transform Parent(string name) => new Entity(name, root.Transform).Transform;
        preview.m_cardIconTemplate = new Entity("Icon").Add<CardIcon>();
        preview.m_threeFrame = new Entity("Three", root.Transform);
        preview.m_twoFrame = new Entity("Two", root.Transform);
        (preview.m_threeCentre, preview.m_threeRight, preview.m_threeLeft) = (Parent("Centre"), Parent("Right"), Parent("Left"));
        (preview.m_twoRight, preview.m_twoLeft) = (Parent("TwoRight"), Parent("TwoLeft"));
        preview.m_pickUpButton = new Entity("PickUp", root.Transform);
        preview.m_pickUpPopup = new Entity("Popup", root.Transform).Add<CommonPopupLoader>();
        root.SetActive(true);

        preview.SetParam([1203, 1205, 1207], 2);
        Assert.Equal((true, false), (preview.m_twoFrame.ActiveSelf, preview.m_threeFrame.ActiveSelf));

        preview.SetParam([0, 0, 0], -1);
        Assert.Equal((true, true, false, false), (root.ActiveSelf, preview.m_threeFrame.ActiveSelf,
            preview.m_twoFrame.ActiveSelf, preview.m_pickUpButton.ActiveSelf));
        Assert.DoesNotContain(preview.icons, icon => icon.Entity.ActiveSelf);
    }

    [Fact]
    public void The_button_that_stands_for_every_idol_is_limited_by_its_layout_and_has_no_sale()
    {
        var layout = new GachaLayoutData { id = 5, layout_type = GachaLayoutData.kSelectLayout, type_value = 1, count = 0 };
        var idolButton = new GachaLayoutButtonData { gacha_id = 503, num = 10, cost = 1500, item_id = 4, actor_id = 3, sale_cost = -1 };
        var stand = UIGachaButton.SelectRecord(layout, idolButton);
        Assert.Equal((1, 1, 0, 0, -1), (stand.type, stand.type_value, stand.count, stand.actor_id, stand.sale_cost));
        Assert.Equal(1500, UIGacha.GetCost(stand));
    }

    [Theory]
    [InlineData(new[] { 4 }, 1, 3, "")]
    [InlineData(new[] { 90008 }, 1, 150, "99+")]
    [InlineData(new[] { 90008 }, 1, 7, "7")]
    [InlineData(new[] { 90008 }, 2, 3, "!")]
    [InlineData(new[] { 90008 }, 1, 0, "")]
    [InlineData(new int[0], 1, 5, "")]
    public void A_tab_counts_the_plays_of_its_tickets(int[] items, int kind, int plays, string badge) =>
        Assert.Equal(badge, UIGachaTab.GetBadgeNumText([.. items], kind, plays));

    [Theory]
    [InlineData(-1, 12, "12", 20f)] // no count from the home: 2 + 3 + 5 + 2 tickets of the four kinds
    [InlineData(4, 12, "4", 20f)] // the home's own count holds
    [InlineData(999, 0, "999", 20f)]
    [InlineData(1000, 0, "999+", 18f)]
    public void The_gacha_button_counts_every_kind_of_ticket_unless_the_home_counted_them(
        int badge, int owned, string text, float size)
    {
        Dictionary<int, int> tickets = new()
        {
            [CSDEF.ITEM.KIND_GACHA_TICKET] = 2,
            [CSDEF.ITEM.KIND_GACHA_TICKET_10_SHOT] = 3,
            [CSDEF.ITEM.KIND_GACHA_TICKET_DRESS] = 5,
            [CSDEF.ITEM.KIND_GACHA_TICKET_ACCESSORY] = 2,
            [CSDEF.ITEM.KIND_GACHA_TICKET_SUBSIDY] = 100,
        };
        int number = GachaNewIcon.Count(badge, kind => tickets.GetValueOrDefault(kind));
        Assert.Equal(badge >= 0 ? badge : owned, number);
        Assert.Equal((text, size), GachaNewIcon.Label(number, 20f));
    }

    /// <summary>The ticket badge counts once, and again only after it is marked out of date.</summary>
    [Fact]
    public void The_ticket_badge_counts_again_once_it_is_refreshed()
    {
        var icon = new Entity("Gacha").Add<GachaNewIcon>();
        icon.m_badge = new Entity("Badge", icon.Transform);
        icon.m_countText = new Entity("Count", icon.Transform).Add<Solvaren.Engine.Ui.TextLabel>();
        Work.homeData.badgeCount.gacha = 3;
        Step();
        Work.homeData.badgeCount.gacha = 5;
        Step();
        Assert.Equal("3", icon.m_countText.Text);

        icon.Refresh();
        Step();
        Assert.Equal("5", icon.m_countText.Text);
    }

    [Theory]
    [InlineData(30, 0, 2)]
    [InlineData(70, 0, 3)]
    [InlineData(71, 0, 0)]
    [InlineData(30, 3, 0)] // a promised SR is never shown as R
    [InlineData(50, 3, 3)]
    [InlineData(50, 4, 0)]
    public void A_card_first_shows_as_the_rarity_that_its_roll_gives(int roll, int forceRarity, int shown) =>
        Assert.Equal(shown, GachaDrawUnits.FakeRarity(30, 40, forceRarity, roll));

    /// <summary>Kinds: C card, D dress, A accessory by its id list, I item, 0 an entry without any id.</summary>
    [Theory]
    [InlineData("C D A C", "CDA C")]
    [InlineData("D C I", "D CI")] // a dress before any card opens a group of its own
    [InlineData("C 0 D", "CD")] // an entry without an id is dropped
    [InlineData("C C I D", "C CID")]
    public void Each_card_opens_a_group_that_what_follows_it_joins(string entries, string groups)
    {
        var rewards = new RewardData();
        foreach (string entry in entries.Split(' '))
        {
            rewards.Add(entry switch
            {
                "C" => new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_CARD, id = 1 },
                "D" => new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_COSTUME, id = 2 },
                "A" => new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_ACCESSORY, id_list = [0, 3] },
                "I" => new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_ITEM, id = 4 },
                _ => new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_ACCESSORY, id_list = [0] },
            });
        }

        var grouped = new List<RewardData>();
        GachaDrawUnits.Group(rewards, grouped);

        string Letter(RewardData.Data entry) => entry.kind switch
        {
            CSDEF.REWARD.REWARD_KIND_CARD => "C",
            CSDEF.REWARD.REWARD_KIND_COSTUME => "D",
            CSDEF.REWARD.REWARD_KIND_ACCESSORY => "A",
            _ => "I",
        };
        Assert.Equal(groups, string.Join(' ', grouped.Select(group => string.Concat(group.Select(Letter)))));
    }

    /// <summary>Units as rarity, then n for a new card or d for a duplicate, then - when not shown.</summary>
    [Theory]
    [InlineData("3d 2d 4d", 0, 2, 0)]
    [InlineData("3d 2n 4d", 0, 1, 0)]
    [InlineData("3d 5d- 2d", 0, -1, 0)] // an unshown UR is passed over too
    [InlineData("4d 3d 3d", 1, -1, 1)]
    [InlineData("4d 3d", 2, -1, -1)] // past the last unit there is none
    public void Skipping_all_stops_only_at_a_shown_card_above_SR_or_a_new_one(string units, int from, int stop, int next)
    {
        List<GachaTimeline.GachaData> list =
        [
            .. units.Split(' ').Select(unit => new GachaTimeline.GachaData
            {
                rarity = unit[0] - '0',
                lap_num = unit[1] == 'n' ? 0 : 1,
                isView = !unit.EndsWith('-'),
            }),
        ];

        Assert.Equal(stop, GachaDrawUnits.NextWorthStopping(list, from));
        Assert.Equal(next, from < list.Count ? GachaDrawUnits.NextShown(list, from) : -1);
    }

    [Theory]
    [InlineData(3, "(1, 0) (2, 0)")]
    [InlineData(4, "(1, 1) (2, 1) (2, 0)")]
    [InlineData(5, "(1, 2) (2, 1) (2, 0)")]
    public void A_card_plays_the_timelines_of_its_rarity(int rarity, string timelines)
    {
        (int Group, int Node)[] played = GachaPerformanceTable.IsHigh(rarity)
            ? [GachaPerformanceTable.Start(rarity), GachaPerformanceTable.Line(rarity), GachaPerformanceTable.HighEnd(rarity)]
            : [GachaPerformanceTable.Start(rarity), GachaPerformanceTable.normalEnd];
        Assert.Equal(timelines, string.Join(' ', played.Select(timeline => timeline.ToString())));
        Assert.Equal((2, 2), GachaPerformanceTable.itemEnd);
    }

    [Fact]
    public void A_draw_is_merged_with_its_history_card_by_card()
    {
        var draw = GachaDrawResult.Read(CommandResult.FromJson("""
            {"gacha_result": [
                {"force_rarity": 3, "card_list": [{"card_id": 11}], "dress_list": [{"dress_id": 7}],
                 "accessory_list": [{"accessory_id": [31, 32, 33]}]},
                {"force_rarity": 0, "card_list": [{"card_id": 12}]},
                {"force_rarity": 0, "card_list": [{"card_id": 13}]}],
             "gachalog_list": [{"log_list": [
                {"card_id": 11, "lap_num": 0, "dress_id": 7, "accessory_id": [31, 40]},
                {"card_id": 12, "lap_num": 2, "over_item_id": 0}]}],
             "stampsheet": [{"add_gift_num": 1, "cnt": 4, "total": 9}, {"cnt": 5}],
             "omake_list": [{"item_id": 2, "num": 500}],
             "card_max_rarity": 4}
            """));

        Assert.True(draw.hasCard);
        int[] kinds = [.. draw.merged.Select(entry => entry.kind)];
        Assert.Equal([CSDEF.REWARD.REWARD_KIND_CARD, CSDEF.REWARD.REWARD_KIND_COSTUME, CSDEF.REWARD.REWARD_KIND_ACCESSORY,
            CSDEF.REWARD.REWARD_KIND_CARD, CSDEF.REWARD.REWARD_KIND_CARD], kinds);
        Assert.Equal((3, 1), (draw.merged[0]!.force_rarity, draw.merged[1]!.isDress));
        Assert.Equal([1, 0, 0], draw.merged[2]!.isAcce ?? []);
        Assert.Equal(2, draw.merged[3]!.lap_num);

        // The third draw has no line in the history: it keeps what the draw says, and the history cards are two.
        Assert.Equal(13, draw.merged[4]!.id);
        Assert.Equal(2, draw.logCards.Count);
        Assert.Equal((1, 5, 9), (draw.addGiftNum, draw.stampCnt, draw.stampTotal));
        Assert.Equal((4, 500), (draw.maxRarity, draw.bonus[0]!.num));
    }

    /// <summary>Under a drawn card: how far its duplicates have taken it, with a limit of 5 here.</summary>
    [Theory]
    [InlineData(0, 0, true, "")] // a new card
    [InlineData(1, 0, true, "→+1")]
    [InlineData(3, 0, true, "+2→+3")]
    [InlineData(5, 0, true, "+4→MAX")]
    [InlineData(6, 901, true, "MAX")] // past the limit it was turned into an item
    [InlineData(2, 0, false, "")] // not in the player's cards
    public void A_duplicate_shows_its_count_before_and_after_the_draw(int lap, int overItem, bool isOwned, string text)
    {
        var card = new RewardData.Data
        {
            kind = CSDEF.REWARD.REWARD_KIND_CARD,
            id = 11,
            lap_num = lap,
            over_item_id = overItem,
        };
        CardData? owned = null;
        if (isOwned)
        {
            owned = new CardData(11);
            owned.Import(CommandResult.FromJson("""{"lap_max_num": 5}"""));
        }

        Assert.Equal(text, PopupGachaAnime.ProgressText(card, owned));
    }

    [Fact]
    public void A_draw_of_items_only_has_no_card_to_perform()
    {
        var draw = GachaDrawResult.Read(CommandResult.FromJson("""
            {"gacha_result": [{"item_list": [{"item_id": 2, "item_num": 10}]}],
             "gachalog_list": [{"log_list": [{"item_id": 2, "item_num": 10}]}]}
            """));
        Assert.False(draw.hasCard);
        Assert.Single(draw.logRewards);
        Assert.Equal((1, 2, 10), (draw.merged[0]!.kind, draw.merged[0]!.id, draw.merged[0]!.num));
    }

    /// <summary>
    /// A card past its limit came as an item when the item is known and the card owned: so it is, whether or not the
    /// performance has the text and the icon that say so.
    /// </summary>
    [Theory]
    [InlineData(901, true, true)]
    [InlineData(902, true, false)] // an item the master does not know
    [InlineData(0, true, false)]
    [InlineData(901, false, false)] // no card of the player's
    public void A_card_came_as_an_item_even_where_the_performance_has_nothing_to_say_it_with(
        int overItem, bool isOwned, bool isItem)
    {
        Table("ms_item", "[{'item_id':901,'name':'Star key','icon_id':1}]");
        var timeline = new Entity("Draw").Add<GachaTimeline>();
        var unit = new GachaTimeline.GachaData { over_item_id = overItem, over_item_num = 2, cardData = isOwned ? new CardData(11) : null };

        Assert.Equal(isItem, new GachaCardView(timeline).ShowItem(unit));
    }
}

using Solvaren.Content.Gacha;
using Solvaren.Content.Kit;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Content.Tests.Gacha;

/// <summary>What a draw button shows and asks for, from its price and what the player owns.</summary>
public sealed class GachaButtonTests : EngineFixture
{
    private const int Ticket = 201;

    public GachaButtonTests() => Work.Clear();

    public override void Dispose()
    {
        Work.Clear();
        base.Dispose();
    }

    /// <param name="shown">Draws the press asks for, whether it draws, whether it can be pressed, then the amount.</param>
    /// <param name="marks">Which of the not-payable amount, the red amount and the ended marker are shown.</param>
    [Theory]
    [InlineData(Ticket, 0, 10, 10, 3, 0, 0, "10 no off 10", "unpaid")] // too few tickets: switched off, still 10 draws
    [InlineData(Ticket, 0, 10, 10, 12, 0, 0, "10 yes on 10", "")]
    [InlineData(ItemData.kStone, 0, 1, 50, 0, 0, 0, "1 no on 50", "unpaid")] // jewels stay pressable, to buy more
    [InlineData(Ticket, 8, 10, 100, 550, 0, 0, "5 yes on 500", "")] // draws all it can pay: 5 of 10
    [InlineData(Ticket, 8, 1, 100, 50, 0, 0, "1 no off 100", "unpaid red")]
    [InlineData(Ticket, 2, 1, 1, 5, 3, 3, "1 yes off 1", "unpaid ended")] // today's 3 draws are used up
    [InlineData(Ticket, 2, 1, 1, 5, 3, 2, "1 yes on 1", "")]
    public void A_button_draws_what_its_price_allows_and_shows_what_cannot_be_paid(
        int item, int type, int num, int cost, int owned, int typeValue, int count, string shown, string marks)
    {
        Work.itemData.SetNum(item, owned);
        var button = Build(item, type, num, cost, typeValue, count);

        string state = $"{button.gachaCount} {(button.isGacha ? "yes" : "no")} {(button.isInteractable ? "on" : "off")}";
        Assert.Equal(shown, $"{state} {(button.m_redAmountText.Entity.ActiveSelf ? button.m_redAmountText : button.m_amountText).Text}");
        string[] seen =
        [
            .. new[] { ("unpaid", button.m_notPayable), ("red", button.m_redAmountText.Entity), ("ended", button.m_endedMark) }
                .Where(mark => mark.Item2.ActiveSelf).Select(mark => mark.Item1),
        ];
        Assert.Equal(marks, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(1, 0, false)] // one draw a day: no count to tell
    public void A_limited_button_tells_the_draws_left_unless_it_allows_only_one(int typeValue, int count, bool told)
    {
        Work.itemData.SetNum(Ticket, 5);
        var button = Build(Ticket, type: 2, num: 1, cost: 1, typeValue, count);
        Assert.Equal(told, button.m_remainText.Entity.ActiveSelf);
    }

    /// <summary>
    /// A list entry's box is the first count of draws and the first box size among its buttons, each apart; and it
    /// tells what the player holds of the very item of its price, free jewels without the paid ones.
    /// </summary>
    [Fact]
    public void A_list_entry_tells_its_box_from_its_buttons_and_the_jewels_held_of_its_price()
    {
        Work.masterData.Initialize();
        Work.masterData.ImportMasterRevision([CommandResult.FromJson("""{"table_name":"ms_item","revision":1}""")]);
        Work.masterData.ImportMasterData(CommandResult.FromJson("""{"ms_item":[{"item_id":4,"name":"Jewels"}]}"""));
        Work.masterData.Clear();
        Work.itemData.SetNum(ItemData.kFreeStone, 30);
        Work.itemData.SetNum(ItemData.kStone, 100);
        var layout = new GachaLayoutData();
        layout.Import(CommandResult.FromJson("""
            {"id":7,"button":[{"gacha_id":1,"num":1,"cost":1,"item_id":4,"gacha_kind":2,"total_cards":100},
                              {"gacha_id":2,"num":10,"cost":10,"item_id":4,"gacha_kind":2,"count":5}]}
            """));

        var entry = GachaListEntry.Build(Canvases.Screen("Gacha"), null!);
        entry.SetParam(new GachaLayoutLocalMaster.Data { name = "Box" }, layout, (_, _, _, _) => { }, (_, _, _, _) => { });

        Assert.Equal(95, entry.boxCount);
        Assert.Equal(Lang.Format(Lang.Gacha.HaveCount, "30"), entry.m_haveText.Text);
        Work.masterData.Dispose();
        MasterCollector.ClearLookups();
    }

    private static UIGachaButton Build(int item, int type, int num, int cost, int typeValue, int count)
    {
        var data = new GachaLayoutButtonData
        {
            gacha_id = 1,
            item_id = item,
            type = type,
            num = num,
            cost = cost,
            sale_cost = -1,
            type_value = typeValue,
            count = count,
        };
        var screen = Canvases.Screen("Gacha");
        var button = GachaButtons.Build(screen, "Draw");
        button.SetParam(1, data, (_, _, _, _) => { }, isOnly: false, isSimple: false, buttonNum: 2);
        return button;
    }
}

using Solvaren.Game.Gacha;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Gacha;

/// <summary>The gacha's tab row, from layouts in priority order and the items that the player holds.</summary>
public sealed class GachaTabTests : DataFixture
{
    [Fact]
    public void Layouts_of_a_shared_kind_join_its_first_tab_and_count_the_presses_that_the_players_items_pay_for()
    {
        // Kind 2 is shared by layouts 1 and 2; layout 3 has a page of its own and layout 4 a priority below 0.
        GachaLayoutLocalMaster.Set(GachaLayoutLocalMaster.Create(
        [
            new() { masterId = 1, kind = 2 }, new() { masterId = 2, kind = 2 },
            new() { masterId = 3, kind = 1 }, new() { masterId = 4, kind = 1 },
        ]));
        try
        {
            Import("{'user_item_list':[{'item_id':20,'num':10},{'item_id':21,'num':4},{'item_id':4,'num':3000}]}");
            GachaLayoutData[] layouts =
            [
                Layout(1, 50, "{'item_id':20,'cost':3},{'item_id':4,'cost':1500}"),
                Layout(3, 45, "{'item_id':4,'cost':150}"),
                Layout(2, 40, "{'item_id':21,'cost':2},{'item_id':4,'cost':1500}"),
                Layout(4, -5, "{'item_id':20,'cost':3}"),
            ];
            List<UIGacha.TabData> tabs = [];
            GachaTabRow.Build(layouts, selectedId: 3, tabs);

            // 10 tickets pay for three presses of 3 and 4 for two of 2; jewels count only where a layout joins.
            Assert.Equal(
                "1 p50 plays 7, 3 p45 plays 0 on, 4 p0 plays 3",
                string.Join(", ", tabs.Select(tab =>
                    $"{tab.gachaLayoutId} p{tab.priority} plays {tab.playNum}{(tab.isOn ? " on" : "")}")));
        }
        finally
        {
            GachaLayoutLocalMaster.Set(null);
        }
    }

    private static GachaLayoutData Layout(int id, int priority, string buttons)
    {
        var layout = new GachaLayoutData();
        layout.Import(Read($"{{'id':{id},'layout_type':1,'priority':{priority},'button':[{buttons}]}}"));
        return layout;
    }
}

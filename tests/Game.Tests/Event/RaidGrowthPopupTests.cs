using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

/// <summary>The lesson points that an attack gave, as the popup after it tells them.</summary>
public sealed class RaidGrowthPopupTests : DataFixture
{
    /// <summary>The answer has already brought the new count; the count before is worked back from it, never below 0.</summary>
    [Theory]
    [InlineData(130, 30, "Growth Points 100 → 130")]
    [InlineData(20, 30, "Growth Points 0 → 20")]
    [InlineData(50, -5, "Growth Points 50 → 50")]
    public void The_popup_tells_the_points_before_and_after_the_attack(int owned, int gained, string told)
    {
        Table("ms_item", "[{'item_id':2,'name':'Growth Points','kind':1}]");
        Import($"{{'user_item_list':[{{'item_id':2,'num':{owned}}}]}}");
        var popup = Popup();

        popup.SetParam(new RaidData.FesAttack { add_growth_point = gained });

        Assert.Equal(told, $"{popup.m_textName!.Text} {popup.m_textNumBefore!.Text} → {popup.m_textNumAfter!.Text}");
    }

    [Fact]
    public void An_item_the_tables_do_not_know_is_named_with_question_marks()
    {
        var popup = Popup();
        popup.SetParam(new RaidData.FesAttack { add_growth_point = 3 });
        Assert.Equal("???? 0 → 0", $"{popup.m_textName!.Text} {popup.m_textNumBefore!.Text} → {popup.m_textNumAfter!.Text}");
    }

    private static PopupRaidRewardEntry Popup()
    {
        var root = new Entity("Growth");
        root.SetActive(false);
        var popup = root.Add<PopupRaidRewardEntry>();
        TextLabel Text(string name) => new Entity(name, root.Transform).Add<TextLabel>();
        (popup.m_textName, popup.m_textNumBefore, popup.m_textNumAfter) = (Text("Name"), Text("Before"), Text("After"));
        return popup;
    }
}

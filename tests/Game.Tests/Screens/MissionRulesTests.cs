using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Screens;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Screens;

public sealed class MissionRulesTests : DataFixture
{
    /// <summary>
    /// New missions first; with a received one in the pair the lower status first, else the higher; then the sheet's
    /// order, a mission without a record counting as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true, 2, 3, false, -1)]
    [InlineData(1, 2, false, 2, 4, false, -1)]
    [InlineData(1, 4, false, 2, 3, false, 1)]
    [InlineData(1, 3, false, 2, 2, false, -1)]
    [InlineData(1, 1, false, 2, 2, false, 1)]
    [InlineData(2, 2, false, 1, 2, false, -1)]
    [InlineData(99, 2, false, 1, 2, false, -1)]
    public void The_rows_sort_new_then_by_status_then_by_order(
        int firstId, int firstStatus, bool firstNew, int secondId, int secondStatus, bool secondNew, int sign)
    {
        Table("ms_mission", "[{'mission_id':1,'order_no':5},{'mission_id':2,'order_no':3}]");
        var first = new MissionData.Data(firstId) { status = firstStatus };
        var second = new MissionData.Data(secondId) { status = secondStatus };
        bool IsNew(int id) => id == firstId ? firstNew : id == secondId && secondNew;

        Assert.Equal(sign, Math.Sign(UIMission.MissionSort(first, second, IsNew)));
    }

    /// <summary>A sheet's end is shown when it lasts more than no time and less than 360 days.</summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(359.99, true)]
    [InlineData(360.0, false)]
    [InlineData(0.0, false)]
    [InlineData(-1.0, false)]
    public void Only_a_sheet_of_less_than_360_days_shows_its_end(double days, bool shown) =>
        Assert.Equal(shown, UIMission.ShowsPeriod(Noon, Noon.AddDays(days)));

    /// <summary>Each run of missions of one sheet stands under a heading; a sheet met again gets one again.</summary>
    [Fact]
    public void The_new_missions_stand_under_a_heading_for_each_run_of_one_sheet()
    {
        Table("ms_mission_sheet", "[{'mission_sheet_id':1,'description':'A'},{'mission_sheet_id':2,'description':'B'}]");
        Table("ms_mission", """
            [{'mission_id':11,'mission_sheet_id':1,'name':'a1'},{'mission_id':12,'mission_sheet_id':1,'name':'a2'},
             {'mission_id':21,'mission_sheet_id':2,'name':'b1'},{'mission_id':13,'mission_sheet_id':1,'name':'a3'},
             {'mission_id':31,'mission_sheet_id':3,'name':'no sheet'}]
            """);
        var root = Entity.CreateUi("Popup");
        var popup = root.Add<PopupMissionNew>();
        popup.m_parent = Entity.CreateUi("Rows", root.Transform).Transform;
        popup.m_MissionType = Pattern("Heading", root).Add<TextLabel>();
        popup.m_MissionImage = Pattern("Row", root).Transform;
        popup.m_MissionNameText = Entity.CreateUi("Name", popup.m_MissionImage).Add<TextLabel>();

        popup.SetParam([11, 12, 21, 31, 13, 99]);

        string[] shown = [.. popup.m_parent.Children.Select(child => child.Entity.Get<TextLabel>() is { } heading
            ? "# " + heading.Text
            : child.Entity.Transform.Children.Single().Entity.Require<TextLabel>().Text)];
        Assert.Equal(["# A", "a1", "a2", "# B", "b1", "# A", "a3"], shown);
    }

    private static Entity Pattern(string name, Entity root)
    {
        var pattern = Entity.CreateUi(name, root.Transform);
        pattern.SetActive(false);
        return pattern;
    }
}

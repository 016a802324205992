using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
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

    /// <summary>A mission whose reward the tables lack shows no reward, and says so in the log.</summary>
    [Fact]
    public void A_mission_without_its_reward_record_shows_none_and_tells_the_log()
    {
        Table("ms_mission", "[{'mission_id':5,'mission_sheet_id':1,'name':'m','reward_id':999,'clear_point':1}]");
        var root = Entity.CreateUi("Popup");
        var popup = root.Add<PopupMissionInfo>();
        TextLabel Text(string name) => Entity.CreateUi(name, root.Transform).Add<TextLabel>();
        (popup.m_nameText, popup.m_progressText, popup.m_infoText) = (Text("Name"), Text("Progress"), Text("Info"));
        popup.m_gauge = Entity.CreateUi("Gauge", root.Transform).Add<InstantBarGauge>();
        popup.m_rewardParent = Entity.CreateUi("Rewards", root.Transform).Transform;
        popup.m_rewardItem = Pattern("Reward", root).Add<MissionReceiveIcon>();

        popup.SetParam(5);

        Assert.Empty(popup.m_rewardParent.Children);
        Assert.Contains(Logged, entry => entry.Message == "RewardMaster エラー rewardId:999");
    }

    /// <summary>
    /// A row counts its progress only for a mission of two or more points, never past them; a received mission shows
    /// its mark in place of its details. "-" is no progress text.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, "-", 0f, false)]
    [InlineData(10, 12, 3, "10/10", 1f, false)]
    [InlineData(10, 4, 2, "4/10", 0.4f, false)]
    [InlineData(5, 5, 4, "5/5", 1f, true)]
    public void A_row_counts_up_to_its_clear_point(
        int clearPoint, int achieved, int status, string progress, float filled, bool received)
    {
        Table("ms_mission", $"[{{'mission_id':7,'mission_sheet_id':1,'name':'Sing','clear_point':{clearPoint}}}]");
        Import($"{{'mission_list':[{{'mission_id':7,'mission_sheet_id':1,'achieve_point':{achieved},'status':{status}}}]}}");
        var root = Entity.CreateUi("Row");
        var row = root.Add<UIMissionIcon>();
        TextLabel Label(string name) => Entity.CreateUi(name, root.Transform).Add<TextLabel>();
        (row.m_nameText, row.m_nameText2, row.m_progressText, row.m_progressText2) =
            (Label("Name"), Label("Name2"), Label("Progress"), Label("Progress2"));
        row.m_gaugeBar = Entity.CreateUi("Gauge", root.Transform).Add<InstantBarGauge>();
        (row.m_rewardIcon, row.m_rewardIcon2) = (root.Add<RewardIconBase>(), root.Add<RewardIconBase>());
        (row.m_GetedObj, row.m_InfoObj) = (Entity.CreateUi("Got", root.Transform), Entity.CreateUi("Info", root.Transform));
        row.m_MoveObj = Entity.CreateUi("Move", root.Transform).Add<ButtonEx>();

        row.SetParam(7);

        string shown = row.m_progressText.Entity.ActiveSelf ? row.m_progressText.Text : "-";
        Assert.Equal((progress, filled), (shown, row.m_gaugeBar.RectTransform.AnchorMax.X));
        Assert.Equal((received, !received), (row.m_GetedObj.ActiveSelf, row.m_InfoObj.ActiveSelf));
    }

    /// <summary>A mission keeps the records it found, for sorting; one it did not find is looked for again.</summary>
    [Fact]
    public void A_mission_keeps_its_found_records_and_looks_again_for_missing_ones()
    {
        Table("ms_mission", "[{'mission_id':7,'clear_point':4}]");
        Table("ms_mission_sheet", "[{'mission_sheet_id':2}]");
        var mission = new MissionData.Data(7) { mission_sheet_id = 2, achieve_point = 3, status = 2 };
        var unknown = new MissionData.Data(8) { mission_sheet_id = 3 };
        Assert.Equal((0.75f, true, false, false), (mission.progress, mission.sheet != null, unknown.master != null,
            unknown.sheet != null));

        Table("ms_mission", "[{'mission_id':7,'clear_point':6},{'mission_id':8}]");
        Table("ms_mission_sheet", "[{'mission_sheet_id':3}]");
        MissionMaster.Clear();
        MissionSheetMaster.Clear();
        Assert.Equal((0.75f, true, true, true), (mission.progress, mission.sheet != null, unknown.master != null,
            unknown.sheet != null));
    }

    /// <summary>
    /// A reward picture keeps its mission and reward, shows and hides its lock and its received mark, and makes its
    /// animation once, the first time it is shown; hiding it before then makes none.
    /// </summary>
    [Fact]
    public void A_reward_picture_makes_its_animation_once_and_shows_its_marks_as_told()
    {
        var root = Entity.CreateUi("Picture");
        var picture = root.Add<MissonItemImage>();
        picture.m_RewardIconBase = root.Add<RewardIconBase>();
        (picture.m_lock, picture.m_geted) = (Entity.CreateUi("Lock", root.Transform), Entity.CreateUi("Got", root.Transform));
        picture.m_animationPrefab = Pattern("Shine", root);
        picture.m_animationParent = Entity.CreateUi("Shines", root.Transform).Transform;

        picture.SetParam(7, 3);
        picture.SetLock(false);
        picture.SetGeted(true);
        picture.SetAnimation(false);
        Assert.Equal((7, 3), (picture.missionId, picture.rewardId));
        Assert.Equal((false, true, false), (picture.m_lock.ActiveSelf, picture.m_geted.ActiveSelf, picture.GetAnimation()));
        Assert.Empty(picture.m_animationParent.Children);

        picture.SetAnimation(true);
        picture.SetAnimation(false);
        Assert.False(picture.GetAnimation());
        picture.SetAnimation(true);
        Assert.True(picture.GetAnimation());
        Assert.Single(picture.m_animationParent.Children);
        picture.SetLock(true);
        Assert.True(picture.m_lock.ActiveSelf);
    }

    private static Entity Pattern(string name, Entity root)
    {
        var pattern = Entity.CreateUi(name, root.Transform);
        pattern.SetActive(false);
        return pattern;
    }
}

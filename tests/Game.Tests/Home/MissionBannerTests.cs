/*
 * Checks which mission the home's banner names, and that the same description reaches both
 * Work.homeData and the label. Each case fills the mission tables, imports the player's records
 * and only then wakes a banner, because the component reads that data when it is activated.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Home;

/// <summary>Which mission of the beginners' sheet the home's banner names, by what the player has done.</summary>
public sealed class MissionBannerTests : DataFixture
{
    /// <summary>
    /// Statuses 3, 4 and 5 count as done here, while 2 or a missing record leaves a mission to do.
    /// With 6:4,5:3 both 6 and 5 are passed over and 7 is named; with all three done the id is 0
    /// and the text empty.
    /// </summary>
    [Theory]
    [InlineData("", 6)]
    [InlineData("6:3", 5)]
    [InlineData("6:3,5:2", 5)]
    [InlineData("6:4,5:3", 7)]
    [InlineData("6:3,5:3,7:5", 0)]
    public void The_banner_names_the_first_mission_in_order_still_to_do(string statuses, int named)
    {
        // In order: a row without a mission, 6, 5 and 7; mission 8 is on another sheet, ahead of them all.
        Table("ms_mission_sheet", "[{'mission_sheet_id':1,'mission_type':3},{'mission_sheet_id':2,'mission_type':9}]");
        Table("ms_mission", """
            [{'mission_id':5,'mission_sheet_id':1,'order_no':3,'description':'Five'},
             {'mission_id':6,'mission_sheet_id':1,'order_no':2,'description':'Six'},
             {'mission_id':7,'mission_sheet_id':1,'order_no':4,'description':'Seven'},
             {'mission_id':0,'mission_sheet_id':1,'order_no':1,'description':'None'},
             {'mission_id':8,'mission_sheet_id':2,'order_no':0,'description':'Eight'}]
            """);
        string records = string.Join(',', statuses.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(':'))
            .Select(pair => $"{{'mission_id':{pair[0]},'mission_sheet_id':1,'status':{pair[1]}}}"));
        Import($"{{'mission_list':[{records}]}}");

        var banner = new Entity("Banner");
        // Kept inactive until the button and label are assigned, since activation fills the text.
        banner.SetActive(false);
        var text = banner.Add<HomeBtnBannerText>();
        text.m_BtnBanner = new Entity("Button", banner.Transform);
        text.m_BtnText = new Entity("Text", banner.Transform).Add<TextLabel>();
        banner.SetActive(true);

        string description = named switch { 5 => "Five", 6 => "Six", 7 => "Seven", _ => "" };
        Assert.Equal((named, description), (text.missionId, Work.homeData.homeBtnBannerText));
        Assert.Equal(description, text.m_BtnText.Text);
    }
}

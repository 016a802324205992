using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class SongMissionTests : DataFixture
{
    [Theory]
    [InlineData(5, 10, "5回 / 10回", 0.5f)]
    [InlineData(12, 10, "All Clear", 1f)]
    [InlineData(0, 0, "All Clear", 0f)]
    public void TheClearCounterReadsTheBestCountAgainstTheLargestTarget(
        int count, int target, string text, float ratio)
    {
        Table("ms_mission", $$"""
            [{'mission_id':1,'mission_sheet_id':1,'category':9003,'clear_point':{{target / 2}}},
             {'mission_id':2,'mission_sheet_id':1,'category':9003,'clear_point':{{target}}},
             {'mission_id':3,'mission_sheet_id':1,'category':9001,'clear_point':99}]
            """);
        Import($$"""
            {'mission_list':[{'mission_id':1,'achieve_point':{{count / 2}}},{'mission_id':2,'achieve_point':{{count}}},
                             {'mission_id':3,'achieve_point':50}]}
            """);

        Assert.Equal((text, ratio), UIMusicMission.ClearCount(MissionMaster.GetAllFromMissionSeatId(1), false));
    }

    [Fact]
    public void MissionsAreOrderedForDisplayThenById()
    {
        Table("ms_mission", "[{'mission_id':7,'order_no':2},{'mission_id':4,'order_no':2},{'mission_id':9,'order_no':1}]");
        List<MissionData.Data> entries = [new(7), new(4), new(12), new(9)];

        entries.Sort(UIMusicMission.MissionSort);

        Assert.Equal([12, 9, 4, 7], entries.Select(entry => entry.mission_id));
    }
}

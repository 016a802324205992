/*
 * Checks how song missions are counted, sorted and drawn. The first two tests load master rows
 * with Table, and the counter test adds the player's progress with Import, before calling the
 * static helpers of UIMusicMission. The other two build a UIMusicMissionIcon by hand, drive it
 * through SetType and read which child parts are left active. What SetType leaves behind also
 * decides whether PlayAchievementAnimation does anything.
 */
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
        // With count 5 and target 10, the two missions of category 9003 ask for 5 and 10 and have
        // reached 2 and 5, so the counter reads 5 of 10 and the ratio is 0.5. The third mission,
        // of category 9001, must stay out: its 99 and 50 would otherwise be the largest of both.
        // At 12 of 10 the ratio stops at 1, and a target of 0 gives a ratio of 0 with the cleared
        // text.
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
        // Mission 12 has no row in the table and sorts first. Then comes 9 with order 1, then 4
        // and 7, which share order 2 and fall back to their ids. List.Sort is not stable, so the
        // comparison itself has to settle such ties.
        List<MissionData.Data> entries = [new(7), new(4), new(12), new(9)];

        entries.Sort(UIMusicMission.MissionSort);

        Assert.Equal([12, 9, 4, 7], entries.Select(entry => entry.mission_id));
    }

    /// <summary>
    /// A song mission's row shows its state in every part: cleared colour and mark for one just achieved, the received
    /// colour, filter and mark for one whose reward is taken, none of them for one still to do; a state it does not
    /// know is only kept.
    /// </summary>
    [Theory]
    [InlineData(UIMusicMissionIcon.Type.NoCleard, "")]
    [InlineData(UIMusicMissionIcon.Type.Cleard, "ClearedColour AchievementMark")]
    [InlineData(UIMusicMissionIcon.Type.Received, "ReceivedColour ReceivedFilter ReceivedMark")]
    [InlineData((UIMusicMissionIcon.Type)7, "ClearedColour AchievementMark RewardLabel ReceivedColour ReceivedFilter ReceivedMark")]
    public void A_song_missions_row_shows_its_state_in_every_part(UIMusicMissionIcon.Type type, string shown)
    {
        var row = new Entity("Mission").Add<UIMusicMissionIcon>();
        // Parts become children of the row in the order they are made below, and the expected
        // strings list their names in that same order.
        Entity Part(string name, bool active)
        {
            var part = new Entity(name, row.Transform);
            part.SetActive(active);
            return part;
        }

        // Every part starts active, so a part missing from the expected string was switched off by
        // SetType. The unknown state 7 leaves all six listed parts on, which shows that it touches
        // none of them.
        row.m_clearedColor = Part("ClearedColour", true);
        row.m_achievementMark = Part("AchievementMark", true);
        row.m_rewardLabel = Part("RewardLabel", true);
        row.m_receivedColor = Part("ReceivedColour", true);
        row.m_receivedFilter = Part("ReceivedFilter", true);
        row.m_receivedMark = Part("ReceivedMark", true);
        row.m_achievementAnimation = Part("AchievementAnimation", true);
        // The state still to do is entered from the received one, whose colour, filter and mark
        // are on at that point and must all go off again.
        if (type == UIMusicMissionIcon.Type.NoCleard)
        {
            row.SetType(UIMusicMissionIcon.Type.Received);
        }

        row.SetType(type);

        Assert.Equal(type, row.type);
        Assert.Equal(shown, string.Join(' ', row.Transform.Children
            .Where(part => part.Entity.ActiveSelf && part.Entity.Name != "AchievementAnimation")
            .Select(part => part.Entity.Name)));
        // Only the cleared state switches the animation off; the other states leave it active as
        // it was set up. It is therefore left out of the list of names above and checked here.
        Assert.Equal(type != UIMusicMissionIcon.Type.Cleard, row.m_achievementAnimation.ActiveSelf);
        // No text part is assigned to this row, so reading the number gives an empty string, and
        // the write that follows only has to pass without throwing.
        Assert.Equal("", row.requireNumText);
        row.requireNumText = "Clear it twice";
    }

    /// <summary>
    /// The achievement animation plays only once the row has been achieved, once while it shows, and still when the
    /// row has since changed state.
    /// </summary>
    [Theory]
    [InlineData(new UIMusicMissionIcon.Type[0], false)]
    [InlineData(new[] { UIMusicMissionIcon.Type.Received }, false)]
    [InlineData(new[] { UIMusicMissionIcon.Type.Cleard }, true)]
    [InlineData(new[] { UIMusicMissionIcon.Type.Cleard, UIMusicMissionIcon.Type.Received }, true)]
    [InlineData(new[] { UIMusicMissionIcon.Type.Cleard, UIMusicMissionIcon.Type.NoCleard }, true)]
    public void The_achievement_animation_plays_once_the_row_has_been_achieved(
        UIMusicMissionIcon.Type[] states, bool plays)
    {
        var row = new Entity("Mission").Add<UIMusicMissionIcon>();
        // Only these two parts are assigned, so SetType has to cope with the others being absent.
        row.m_receivedMark = new Entity("ReceivedMark", row.Transform);
        row.m_achievementAnimation = new Entity("AchievementAnimation", row.Transform);
        row.m_achievementAnimation.SetActive(false);
        foreach (UIMusicMissionIcon.Type state in states)
        {
            row.SetType(state);
        }

        // The current state is not enough to decide this: Received alone does not play, while
        // Cleard followed by Received does. The row has to remember that it was once cleared.
        row.PlayAchievementAnimation();

        Assert.Equal(plays, row.m_achievementAnimation.ActiveSelf);
    }
}

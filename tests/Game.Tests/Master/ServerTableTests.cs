/*
 * Checks how master tables travel from the server's lists to the stored copies and on to the typed
 * lookups. The first two tests drive a MasterData of their own, where the revision list has to be
 * imported before the request list or the table rows mean anything. The others hand rows to Serve
 * and read them back through the static lookups, such as GiftGroupMaster, which share
 * Work.masterData. Together they fix what happens to unknown tables, repeated ids, a damaged file
 * and missing rows.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Master;

public sealed class ServerTableTests : MasterFixture
{
    [Fact]
    public void OnlyTablesWhoseRevisionDiffersAreRequested()
    {
        Serve("ms_card", "[]", revision: 7);
        Serve("ms_item", "[]", revision: 7);
        // A new instance must learn the revisions from what Serve stored; otherwise ms_item, held
        // at 7, would be requested too.
        using var restarted = new MasterData();
        restarted.Initialize();

        // ms_card is requested although 3 is lower than the stored 7, since the revisions only
        // have to differ. ms_music has no stored copy and differs at 1, while ms_dress at 0 counts
        // as up to date. The unknown table and ms_actor, which has no revision, are left out.
        restarted.ImportMasterRevision(Answer("""
            {"list":[
                {"table_name":"ms_card","revision":3}, {"table_name":"ms_item","revision":7},
                {"table_name":"ms_music","revision":1}, {"table_name":"ms_dress","revision":0},
                {"table_name":"ms_unknown","revision":1}, {"table_name":"ms_actor"}]}
            """).GetChildren("list"));

        Assert.Equal(["ms_card", "ms_music"], restarted.GetRequestList());
    }

    [Fact]
    public void ATableListWritesOnlyTheKnownTablesThatTheRevisionListNamed()
    {
        using var master = new MasterData();
        master.ImportMasterRevision(Answer("""
            {"list":[{"table_name":"ms_unknown","revision":1}, {"table_name":"ms_item","revision":2}]}
            """).GetChildren("list"));
        master.ImportMasterData(Answer("""
            {"ms_unknown":[], "ms_card":[{"card_id":1}], "ms_item":[{"item_id":9,"name":"a"},{"item_id":9,"name":"b"}]}
            """));

        Assert.Equal([(LogLevel.Warning, "Unknown master:ms_unknown")], Logged);
        // ms_card stays at 0 because the revision list did not name it, although its rows arrived;
        // ms_item takes revision 2 from that list. Of two rows with item_id 9, the later one
        // stays.
        Assert.Equal((0, 2), (master.GetClientRevision("ms_card"), master.GetClientRevision("ms_item")));
        Assert.Equal("b", Assert.Single(master.item.Values).name);
    }

    [Fact]
    public void ADamagedRecordEmptiesTheLookupUntilTheTableIsFetchedAgain()
    {
        const string rows = """[{"gift_group_id":1},{"gift_group_id":5,"items":[30]}]""";
        Serve("ms_gift_group", rows);
        // The lookup below has to come from the damaged file, not from rows already in memory, so
        // the instance is disposed of first.
        Work.masterData.Dispose();
        string path = MasterData.GetStoragePath("ms_gift_group");
        // The offset counts back from the end of the file, so a change to the rows or to the
        // stored layout can move the byte that it hits.
        FlipByte(path, (int)new FileInfo(path).Length - 29);

        // One bad record costs the whole table, not just its own row, and puts the table back on
        // the request list.
        Assert.Equal(0, GiftGroupMaster.Count);
        Assert.Contains("ms_gift_group", Work.masterData.GetRequestList());

        Serve("ms_gift_group", rows);
        Assert.True(GiftGroupMaster.IsSpecialGift(30));
    }

    [Fact]
    public void TheCollectorBringsInUpdatedRows()
    {
        Serve("ms_gift_group", """[{"gift_group_id":1,"name":"old"}]""");
        // Reading the old name first means the lookup already holds rows, so the later change has
        // to replace them.
        Assert.Equal("old", GiftGroupMaster.Get(1)?.name);

        Serve("ms_gift_group", """[{"gift_group_id":1},{"gift_group_id":2},{"gift_group_id":1,"name":"new"}]""", 2);
        MasterCollector.instance.Load();

        // Id 1 is sent twice: the later row gives the name and still comes out ahead of id 2,
        // whose missing name reads as an empty text.
        Assert.Equal(["new", ""], GiftGroupMaster.rows.Select(row => row.name));
    }

    /// <summary>
    /// Reaching the total_exp of one level gives the next: 99 is still level 1 and 100 is level 2.
    /// Experience past the last total stays at level 4, and a negative amount has no level.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 2)]
    [InlineData(99999, 4)]
    public void APlayerLevelNeedsBothOfItsRows(int exp, int? level)
    {
        Serve("ms_levelup_exp", """
            [{"level":1,"next_exp":100,"total_exp":100},{"level":2,"next_exp":150,"total_exp":250},
             {"level":3,"next_exp":50,"total_exp":300},{"level":4,"next_exp":50,"total_exp":350}]
            """);
        // Level 3 has no status row here, so 250, which reaches it by experience, falls back to
        // level 2.
        Serve("ms_user_levelup_status", """[{"level":1},{"level":2},{"level":4}]""");

        Assert.Equal(level, UserLevelMaster.GetFromExp(exp)?.level);
    }

    [Fact]
    public void RecordsReadBackWithTheirDerivedValues()
    {
        Serve("ms_accessory", """[{"accessory_id":1,"cheek":1,"hand":2},{"accessory_id":2,"neck":1}]""");
        Serve("ms_item", """[{"item_id":1,"appear_date_time":"2020-01-01 00:00:00"}]""");
        Serve("ms_scenario", """
            [{"scenario_id":2,"title":"No. 1\\nHello","file_name":"a","appear_date":"2020-01-01 00:00:00"}]
            """);
        Serve("ms_skill_effect", """[{"skill_effect_id":3,"value_min1":1550,"value_min2":-150}]""");
        Serve("ms_appeal_skill", """
            [{"appeal_skill_id":1,"skill_effect_id":3,"description":"%{value1}% %{value2}%"}]
            """);
        Serve("ms_music", """[{"music_id":1,"setting_list":[{"type":1},{"type":4,"music_level":22}]}]""");

        // Two filled positions set two bits. The second accessory fills only the neck, which the
        // first leaves empty, so the two do not conflict.
        Assert.Equal(0x201, AccessoryMaster.Get(1)!.positionInfo.bitField);
        Assert.False(AccessoryMaster.Get(1)!.Conflict(AccessoryMaster.Get(2)!));
        Assert.False(ItemMaster.Get(1)!.ValidateTime(new DateTime(2019, 12, 31)));
        Assert.True(ItemMaster.Get(1)!.ValidateTime(new DateTime(9000, 1, 1)));
        // Repeated extensions are dropped before the search, so this finds the file_name "a".
        ScenarioRecord story = ScenarioListMaster.FindFileName("a.txt.txt")!;
        // The title holds a backslash and an n, not a real line break; it is split there, and the
        // full title joins the halves without it.
        Assert.Equal(
            ("No. 1", "Hello", "No. 1Hello"), (story.titleNo, story.titleMsg, story.titleFull));
        Assert.Equal((false, true), (story.LimitedTime(new DateTime(2019, 12, 31)), story.LimitedTime(DateTime.MaxValue)));
        Assert.IsNotAssignableFrom<IRecordLimitedTime>(story);
        // The values are in hundredths and are cut towards zero: 1550 gives 15 and -150 gives -1.
        // The percent signs around each placeholder go with it.
        Assert.Equal("15 -1", AppealSkillMaster.Get(1)!.skillDesc);
        Assert.Equal((null, 22), (MusicMaster.Get(1)!.hard, MusicMaster.Get(1)!.expert?.musicLevel));
        MusicRecord song = MusicMaster.Get(1)!;
        // None, a difficulty without a row and the undefined number 99 must each give null instead
        // of throwing.
        Difficulty[] asked = [Difficulty.None, .. Enum.GetValues<Difficulty>().Skip(1), (Difficulty)99];
        Assert.Equal([null, 1, null, null, 4, null, null], asked.Select(song.GetDifficultyInfo).Select(row => row?.type));
    }
}

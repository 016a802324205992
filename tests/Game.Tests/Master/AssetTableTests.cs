/*
 * Checks lookups in the master tables against small tables built in memory, where the right answer
 * can be worked out by hand from the rows. Each test creates its own table and queries it
 * directly. Two tests also touch shared state: one installs and unloads the current
 * ActorMoveMaster, the other sets what the player owns in Work and serves a card row that ties
 * card 503 to idol 3, so that state has to be in place before the queries.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Master;

public sealed class AssetTableTests : MasterFixture
{
    [Fact]
    public void ATableSurvivesItsStoredFormAndTheFirstRowOfAKeyWins()
    {
        // The assertions run on the clone, so the rows, their order and the lookup by key must all
        // come through the copy. Key 5 is given twice to show that a repeated key hides the later
        // row from Get but does not remove it: GetAt(2) still finds "b".
        PlayerNicknameMaster table = PlayerNicknameMaster.Create(
            [new() { masterId = 5, name = "a" }, new() { masterId = 7 }, new() { masterId = 5, name = "b" }]).Clone();

        Assert.Equal((3, "a", "b"), (table.Count, table.Get(5)?.name, table.GetAt(2)?.name));
        Assert.Null(table.GetAt(3));
    }

    [Fact]
    public void DestroyingAReplacedTableLeavesItsSuccessorInstalled()
    {
        ActorMoveMaster replaced = ActorMoveMaster.Create([]);
        ActorMoveMaster.Set(replaced);
        ActorMoveMaster.Set(ActorMoveMaster.Create([]));

        // The old table goes only after its successor was installed. If destroying it emptied the
        // shared slot without checking who holds it, Exists would be false here.
        replaced.DestroyNow();
        Assert.True(ActorMoveMaster.Exists());

        ActorMoveMaster.Unload();
        Assert.False(ActorMoveMaster.Exists());
    }

    [Theory]
    [InlineData(3, 6, new[] { 40, 40, 40, 41 })]
    [InlineData(3, 3, new[] { 10 })]
    [InlineData(3, 0, new[] { 99 })]
    [InlineData(7, 5, new[] { 99 })]
    public void GesturesFallBackToLowerStatesAndThenToEveryIdol(int idol, int state, int[] groups)
    {
        // The highest state not above the asked one wins: 6 falls to 4 and 3 falls to 1. State 0
        // has nothing at or below it and idol 7 has no rows, so both end at the row without an
        // actorId. A row is repeated by its rate, hence 40 three times and 41 once.
        ActorMotionPersonMaster table = ActorMotionPersonMaster.Create(
        [
            new() { masterId = 100, actorId = 3, emotionalState = 1, motionId = 10 },
            new() { masterId = 100, actorId = 3, emotionalState = 4, motionId = 40, rate = 3 },
            new() { masterId = 100, actorId = 3, emotionalState = 4, motionId = 41 },
            new() { masterId = 100, motionId = 99 },
        ]);

        Assert.Equal(groups, table.GetDataList(100, idol, state, useDictionary: false)!.Select(row => row.motionId));
    }

    [Fact]
    public void OutfitsAreRelativeToTheIdolAndMayNeedOwning()
    {
        Serve("ms_card", """[{"card_id":503,"actor_id":3}]""");
        ActorCoordinateMaster table = ActorCoordinateMaster.Create(
        [
            new() { defaultAccessoryId = [900] },
            new() { cardId = 500, dressId = 100, priority = 1, defaultAccessoryId = [10, 0], accessoryId = [20, 30] },
        ]);
        // Accessory 33 is now the one thing owned, which decides what the ownership checks below
        // let through.
        Work.accessoryData.Clear();
        Work.accessoryData.Add(33);
        Work.dressData.Clear();

        // Idol 3 in dress 103 matches the row for dress 100, as 103 - 3 = 100. Default 10 becomes
        // 13 and stays although it is not owned; of 20 and 30, which become 23 and 33, only the
        // owned 33 is left.
        Assert.Equal([13, 33, 0, 0], table.GetDefaultAccessoryId(3, 103, isCheckHave: true));
        // No row has dress 200, so the row without a dress answers: 900 + 3.
        Assert.Equal([903, 0, 0, 0], table.GetDefaultAccessoryId(3, 203));

        (int dress, int[] accessories) = (-1, []);
        // Card 503 leads to the row for card 500. Its dress 103 is not owned and comes back as 0,
        // replacing the -1 passed in.
        table.GetCoodinateFromCardId(503, ref dress, ref accessories, isCheckHave: true);
        Assert.Equal(0, dress);
        Assert.Equal([33, 0, 0, 0], accessories);
    }

    /// <summary>
    /// Both ends belong to the range, so 17 is inside 9 to 17. A start after the end runs past
    /// midnight, and 0 to 0 covers 13 o'clock too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 13, true)]
    [InlineData(9, 17, 9, true)]
    [InlineData(9, 17, 17, true)]
    [InlineData(9, 17, 18, false)]
    [InlineData(22, 3, 23, true)]
    [InlineData(22, 3, 2, true)]
    [InlineData(22, 3, 12, false)]
    public void HomeTalksKeepToTheirHoursWrappingPastMidnight(int start, int end, int hour, bool isIn) =>
        Assert.Equal(isIn, new HomeActorActionNormalMaster.Data { hourStart = start, hourEnd = end }.IsInHours(hour));

    [Fact]
    public void HomeRowsFollowTheirTimesRangesAndFlags()
    {
        HomeBackIdolMaster rooms = HomeBackIdolMaster.Create(
            [new() { actorId = 1, rate = 5 }, new() { actorId = 1, rate = 2, timeZone = HomeTimeZone.Evening }]);
        Assert.Equal(2, rooms.GetSelect(0, HomeTimeZone.Evening, 1)?.rate);
        Assert.Equal(5, rooms.GetAppearRate(0, 1, HomeTimeZone.Evening));

        HomeActorActionFreeMaster actions = HomeActorActionFreeMaster.Create(
        [
            new() { masterId = 1, trustEnd = 5 },
            new() { masterId = 2, actorId = 1, trustEnd = 5 },
            new() { masterId = 3, liveMeterStart = 3, liveMeterEnd = 3 },
            new() { masterId = 4, groundId = 2 },
        ]);
        // With trust 6, a trustEnd of 5 shuts out row 2, which names an idol, but not row 1, which
        // names none. Row 3 shows that a range of 3 to 3 includes 3.
        Assert.Equal([1, 3], actions.GetCategoryList(1, 1, trust: 6, 0, 0, liveMeter: 3).Select(row => row.masterId));

        Assert.Equal(HomeLocationMaster.FLAG_EVENT_SIT9, HomeLocationMaster.GetFlagCategory(19));
        Assert.Equal(
            [HomeLocationMaster.TypeEvent.OnlyNavi, HomeLocationMaster.TypeEvent.Chair],
            new HomeLocationMaster.Info { flag = 0x8000001 }.GetListEvent());
    }

    [Fact]
    public void ALoadingLineNeverFollowsItself()
    {
        LoadingSerifMaster lines =
            LoadingSerifMaster.Create([new() { masterId = 1, prob = 1 }, new() { masterId = 2, prob = 50 }]);

        Assert.All(Enumerable.Range(0, 200), i => Assert.NotEqual(i % 2 + 1, lines.GetRandom(i % 2 + 1)!.masterId));
        Assert.Null(LoadingSerifMaster.Create([]).GetRandom(-1));
    }
}

namespace Solvaren.Server.Tests;

public class StoryTests : ServerFixture
{
    private const int Jewel = 4;

    [Fact]
    public void A_story_read_for_the_first_time_pays_once_and_opens_the_next()
    {
        var player = NewPlayer();
        var before = player.State();
        Assert.Equal([3, 0], before.Ints("scenario_list", "status"));
        Assert.True(before.Bool("scenario_list.0.auto_flag"));

        var first = player.Call("scenario.FinishScenario", Report(1, positions: [0], bits: 0x10000005));
        Assert.Equal([4, 3], first.Ints("scenario_list", "status"));
        Assert.Equal((5, 1), (first.Int("scenario_list.0.release_info"), first.Int("scenario_list.0.read_count")));
        Assert.Equal([1, 1], first.Ints("reward_list", "kind"));
        Assert.Equal((before.Item(Jewel) + 10, before.Item(SmallContent.Soda) + 2),
            (first.Item(Jewel), first.Item(SmallContent.Soda)));

        var again = player.Call("scenario.FinishScenario", Report(1, positions: [0]));
        Assert.Empty(again["reward_list"]!.AsArray());
        Assert.Equal((first.Item(Jewel), 2), (again.Item(Jewel), again.Int("scenario_list.0.read_count")));
        Assert.Equal([4, 3], player.State().Ints("scenario_list", "status"));
    }

    [Theory]
    [InlineData(2, new int[0], new int[0], 0)]
    [InlineData(9, new int[0], new int[0], 0)]
    [InlineData(1, new[] { 1 }, new int[0], 0)]
    [InlineData(1, new int[0], new[] { 1 }, 0)]
    [InlineData(1, new int[0], new int[0], 3)]
    public void A_story_that_is_locked_or_a_reward_it_does_not_hold_is_refused(
        int scenarioId, int[] positions, int[] rewardIds, int nickname)
    {
        var player = NewPlayer();
        var report = Report(scenarioId, positions, rewardIds: rewardIds, nickname: nickname);
        Assert.True(player.Send("scenario.FinishScenario", report).IsRefusal());
        Assert.Equal([3, 0], player.State().Ints("scenario_list", "status"));
    }

    private static object Report(
        int scenarioId, int[] positions, int bits = 0, int[]? rewardIds = null, int nickname = 0) => new
        {
            scenario_id = scenarioId,
            reward_no_array = positions,
            reward_id_array = rewardIds ?? [],
            release_info = bits,
            actor_id = nickname == 0 ? 0 : 1,
            actor_nickname_id = nickname,
        };
}

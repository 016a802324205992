/*
 * Checks the weighted draw of a robot's start: how often a start comes up must follow its weight,
 * and a table that is empty, all zeros or without a list must give null.
 */
using Solvaren.Game.Home;
using Start = Solvaren.Game.Home.RobotCleanerSpawnPosData.SpawnPosData;

namespace Solvaren.Game.Tests.Home;

public sealed class RobotStartTests
{
    private static RobotCleanerSpawnPosData Table(params int[] weights) =>
        new() { m_dataList = [.. weights.Select(weight => new Start { weight = weight, rotY = weight })] };

    [Fact]
    public void A_start_is_drawn_as_often_as_its_share_of_the_weights()
    {
        RobotCleanerSpawnPosData table = Table(1, 3);
        // The first start holds 1 of 4 parts, so about 2000 of 8000 draws. Chance moves the share
        // by roughly 0.005, which makes the 0.03 margin wide enough for an unseeded draw.
        int first = Enumerable.Range(0, 8000).Count(_ => table.GetRandomPosData() == table.m_dataList![0]);
        Assert.InRange(first / 8000f, 0.22f, 0.28f);
        // The argument is a weight, not an index: 1 / (1 + 3) is 0.25.
        Assert.Equal(0.25f, table.GetProb(1));
    }

    [Fact]
    public void No_start_is_drawn_from_an_empty_table_or_one_of_zero_weights()
    {
        Assert.Null(Table().GetRandomPosData());
        Assert.Null(Table(0, 0).GetRandomPosData());
        RobotCleanerSpawnPosData skewed = Table(0, 5);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(skewed.m_dataList![1], skewed.GetRandomPosData()));
    }

    [Fact]
    public void A_table_stored_without_its_list_counts_no_start_and_draws_none()
    {
        var table = new RobotCleanerSpawnPosData { m_dataList = null };
        Assert.Equal((0, 0f), (table.Count, table.GetProb(1)));
        Assert.Null(table.GetRandomPosData());
        Assert.Equal(2, Table(1, 3).Count);
    }
}

/*
 * Reads small tables from strings through TableFile.Read, to fix how its groups and formulas
 * expand and how it reports a mistake.
 */
using Solvaren.Content.Tables;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Tables;

public sealed class TableFileTests
{
    [Fact]
    public void GroupsShareCellsAndRepeatRowsAndElements()
    {
        const string text = """
            - each: idol 1 3..4
              name: "{first} %{kept}%"
              rows:
                - reward_id: min(idol, 3) * (1_0 - -1)
                  reward: [{each: n 1..2, id: n + idol / 2}]
            """;

        RewardRecord[] rows = [.. TableFile.Read("t.yaml", text, typeof(RewardRecord)).Cast<RewardRecord>()];

        // The group runs for idols 1, 3 and 4, and the bracket is 10 - -1 = 11, so the ids are 1 *
        // 11, 3 * 11 and, held down by min, 3 * 11 again. For idol 4 the inner group gives 1 + 2
        // and 2 + 2.
        Assert.Equal([11, 33, 33], rows.Select(row => row.rewardId));
        Assert.Equal("Mirei %{kept}%", rows[0].name);
        Assert.Equal([3, 4], rows[2].reward.Select(entry => entry.id));
    }

    [Theory]
    [InlineData("- colour: red", "colour")]
    [InlineData("- reward_id: 1 +", "formula")]
    [InlineData("- reward_id: 1 / 0", "zero")]
    [InlineData("- reward_id: level", "level")]
    [InlineData("- name: \"{nobody}\"", "nobody")]
    [InlineData("- reward: 3", "list")]
    [InlineData("- each: idol 99", "99")]
    [InlineData("- {name: a, name: b}", "name")]
    public void AMistakeNamesItsFileAndLine(string row, string hint)
    {
        var error = Assert.Throws<InvalidDataException>(
            () => TableFile.Read("t.yaml", $"- reward_id: 1\n{row}", typeof(RewardRecord)));

        Assert.StartsWith("t.yaml(2): ", error.Message);
        Assert.Contains(hint, error.Message);
    }
}

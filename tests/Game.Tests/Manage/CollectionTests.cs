using Solvaren.Game.Manage;

namespace Solvaren.Game.Tests.Manage;

public sealed class CollectionTests
{
    /// <summary>
    /// Series 100 has pieces for idols 1, 2 and 3, series 200 for idol 4 only; the player owns 204, 102 and 103.
    /// Each series is one row, in series order, marking the idols it has a piece for and those whose piece is owned,
    /// with the icon and name of its piece for the lowest idol even when that one is not owned.
    /// </summary>
    [Fact]
    public void Each_series_is_one_row_marking_its_idols_and_those_owned()
    {
        var pieces = new Dictionary<int, (int IconId, string Name)>
        {
            [101] = (11, "Ribbon of idol 1"),
            [102] = (12, "Ribbon of idol 2"),
            [103] = (13, "Ribbon of idol 3"),
            [204] = (24, "Cape of idol 4"),
        };

        var rows = UICostumeList.Collect(1, [(204, 4), (102, 2), (103, 3)], 5,
            id => pieces.TryGetValue(id, out var piece) ? piece : null);

        Assert.Equal(
            ["100 11 Ribbon of idol 1 exists 11100 owned 01100", "200 24 Cape of idol 4 exists 00010 owned 00010"],
            rows.Select(row => $"{row.masterId} {row.iconId} {row.name} exists {string.Concat(row.existActor)} " +
                $"owned {string.Concat(row.havingActor)}"));
    }
}

using Solvaren.Game.Data;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

/// <summary>
/// What a "reward_show" line shows over the message window, which has one place for a trust gain and one for a boost
/// or an item: the first of each, the rest counted and reported.
/// </summary>
public sealed class RewardShowTests
{
    /// <remarks>
    /// The pack: idol 3 gains 12 trust and boosts 51 and 52, idol 5 gains 25 trust; items 71 (expired), 72 and 73.
    /// </remarks>
    [Theory]
    [InlineData("", "", "", "")] // no flag: nothing
    [InlineData("trust=1", "3:Middle", "", "報酬数[Trust=2,Item=0]")] // two gains: the first shows, two are counted
    [InlineData("skill=1", "", "51", "報酬数[Trust=0,Item=2]")]
    [InlineData("item=1", "", "72", "報酬数[Trust=0,Item=2]")] // the expired first item shows nothing; the second does
    [InlineData("all=1", "3:Middle", "51", "報酬数[Trust=2,Item=5]")] // the boost takes the place; both boosts and the items count
    public void The_first_trust_gain_and_the_first_boost_or_item_show_and_the_rest_are_counted(
        string flags, string trust, string icon, string overflow)
    {
        var pack = new RewardData.RewardPack
        {
            listActor = [new() { actorId = 3, trustExp = 12, listAppealSkilId = [51, 52] }, new() { actorId = 5, trustExp = 25 }],
            listItem = [new() { kind = 2, id = 71, num = 1 }, new() { kind = 2, id = 72, num = 2 }, new() { kind = 2, id = 73, num = 3 }],
        };
        List<string> trusts = [];
        List<string> icons = [];
        List<string> overflows = [];
        var popups = new RewardObject.Popups(
            (actorId, level) => trusts.Add($"{actorId}:{level}"),
            skill => icons.Add($"{skill}"),
            (id, _) =>
            {
                if (id == 71)
                {
                    return false;
                }

                icons.Add($"{id}");
                return true;
            },
            overflows.Add);

        RewardObject.Show(pack, Tags(flags), popups);

        Assert.Equal(trust, string.Join(" ", trusts));
        Assert.Equal(icon, string.Join(" ", icons));
        Assert.Equal(overflow, overflows.Count == 0 ? "" : overflows[^1][..overflow.Length]);
    }

    [Fact]
    public void Without_a_pack_nothing_shows()
    {
        int shown = 0;
        RewardObject.Show(null, Tags("all=1"), new RewardObject.Popups(
            (_, _) => shown++, _ => shown++, (_, _) => ++shown > 0, _ => shown++));
        Assert.Equal(0, shown);
    }

    private static List<BaseScenarioComponent> Tags(string flags) =>
        [.. new ScenarioParser().parseScript("test", $"@reward_show {flags}").Where(tag => tag.m_tagName == "reward_show")];
}

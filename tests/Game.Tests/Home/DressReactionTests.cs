using Solvaren.Game.Home;
using Solvaren.Game.Tests.Master;

namespace Solvaren.Game.Tests.Home;

public sealed class DressReactionTests : MasterFixture
{
    public DressReactionTests()
    {
        Serve("ms_dress", """[{"dress_id":101,"wear_action_id":1},{"dress_id":201,"wear_action_id":2}]""");
        Serve("ms_accessory", """[{"accessory_id":301,"wear_action_id":3},{"accessory_id":401,"wear_action_id":4}]""");
    }

    [Theory]
    [InlineData(201, "301 0", 101, "301 0", 10002)] // a new dress, whatever the accessories
    [InlineData(999, "301 0", 101, "301 0", -1)] // a dress that the table does not know
    [InlineData(101, "301 401", 101, "301 0", 20004)] // the first accessory she did not wear
    [InlineData(101, "401 301", 101, "301", 20004)]
    [InlineData(101, "401 301", 101, "301 401", -1)] // the same, in another order
    [InlineData(101, "301 0", 101, "301 401", -1)] // one taken off
    [InlineData(101, "301 0", 101, "301 0", -1)] // nothing changed
    [InlineData(101, "501 0", 101, "301 0", -1)] // an accessory that the table does not know
    public void A_new_dress_comes_before_a_new_accessory_and_only_the_first_new_accessory_counts(
        int dress, string accessories, int recordedDress, string recordedAccessories, int reaction) =>
        Assert.Equal(reaction, HomeActorManager.GetReaction(dress, Ids(accessories), recordedDress, Ids(recordedAccessories)));

    [Fact]
    public void A_first_record_compares_with_nothing_worn()
    {
        Assert.Equal(20003, HomeActorManager.GetReaction(0, [301, 0], 0, null));
        Assert.Equal(10001, HomeActorManager.GetReaction(101, [], 0, null));
        Assert.Equal(-1, HomeActorManager.GetReaction(0, [], 0, null));
    }

    private static int[] Ids(string list) => [.. list.Split(' ').Select(int.Parse)];
}

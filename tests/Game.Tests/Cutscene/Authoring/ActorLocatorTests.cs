using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class ActorLocatorTests
{
    /// <summary>A marker's place and angles as the stage sees them after its half turn.</summary>
    [Theory]
    [InlineData(1, 2, 3, -1, 2, -3, 10, 30, 0, 10, -150, 0)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 180, 5, 0, 0, 5)]
    [InlineData(-4, 1, -2, 4, 1, 2, -5, 0, 0, -5, -180, 0)]
    public void A_marker_is_seen_after_a_half_turn(
        float x, float y, float z, float px, float py, float pz,
        float rx, float ry, float rz, float ex, float ey, float ez)
    {
        Assert.Equal(new Vector3(px, py, pz), RozororuvLiveActorLocatorPrefab.GetPosition(x, y, z));
        Assert.Equal(new Vector3(ex, ey, ez), RozororuvLiveActorLocatorPrefab.GetRotation(rx, ry, rz));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(7, 1)]
    [InlineData(5, -1)]
    public void A_placement_is_found_by_its_index_the_first_of_two_alike(int index, int found)
    {
        RozororuvLiveActorLocator.Data[] container = [new() { index = 4 }, new() { index = 7 }, new() { index = 4 }];
        var locator = new RozororuvLiveActorLocator { container = container };
        Assert.Equal(found < 0 ? null : container[found], locator.Get(index));
    }
}

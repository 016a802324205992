using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Keys of a bare category, which is no concrete kind: the track still calls them, and they change nothing.</summary>
public sealed class KeyCategoryTests : StageFixture
{
    [Theory]
    [InlineData(nameof(ColorAction))]
    [InlineData(nameof(ColorEvent))]
    [InlineData(nameof(TransformAction))]
    [InlineData(nameof(TransformEvent))]
    [InlineData(nameof(IntensityAction))]
    public void ABareCategoryKeyLeavesItsTargetAsItWas(string category)
    {
        StageConeLightController.Group cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        (cone.color, cone.rotation, cone.intensity) = (Color.Red, new(0, 45, 0), 2f);
        TimelineKey key = category switch
        {
            nameof(ColorAction) => Key<ColorAction>(Track<ConeLightGroup, ColorTrack>(), 10, 60),
            nameof(ColorEvent) => Key<ColorEvent>(Track<ConeLightGroup, ColorTrack>(), 10),
            nameof(TransformAction) => Key<TransformAction>(Track<ConeLightGroup, TransformTrack>(), 10, 60),
            nameof(TransformEvent) => Key<TransformEvent>(Track<ConeLightGroup, TransformTrack>(), 10),
            _ => Key<IntensityAction>(Track<ConeLightGroup, IntensityTrack>(), 10, 60),
        };
        Assert.Equal((0, false), (key.multiList.Count, key.isMulti));
        Start();

        PlayTo(40);
        PlayTo(90);
        JumpTo(5);

        Assert.Equal((Color.Red, new Vector3(0, 45, 0), 2f), (cone.color, cone.rotation, cone.intensity));
    }
}

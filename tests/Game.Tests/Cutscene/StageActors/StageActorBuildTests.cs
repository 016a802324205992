using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The stage's idols, built from the fixture's stick figure under several ids.</summary>
public sealed class StageActorBuildTests : IdolFixture
{
    [Fact]
    public void AtMostFiveIdolsTakeTheStageAndASlotWhoseIdolHasNoModelStaysEmpty()
    {
        ActorComposeMaster.Set(ActorComposeMaster.Create([.. new[] { 1, 2, 4, 5, 6, 7 }.Select(id =>
            new ActorComposeMaster.Data { actorId = id, bodyType = "base_bone_m", head = [new() { assetId = 1 }] })]));
        var controller = new Entity("Idols").Add<StageActorController>();
        controller.SetData(new StageActorInitializeInfo { loadStageActorNum = 7 });

        controller.Build(new StageActorSettings { container = new StageActorSettings.Data[7] });
        Step(5);

        Assert.Equal(4, controller.Count);
        Assert.Equal(
            [true, true, false, true, true, false],
            Enumerable.Range(1, 6).Select(slot => World.Find(StageActorController.GetActorName(slot)) != null));
    }
}

using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Three cone groups turned to 10, 20 and 30 degrees about y, under a light set-rotation key at frame 30.</summary>
public sealed class LightTransformTests : StageFixture
{
    [Theory]
    [InlineData("fired", false, 40, 40, "90 90 90")]
    [InlineData("fired and played back over", false, 40, 10, "30 30 30")]
    [InlineData("in low mode", true, 40, 40, "10 20 30")]
    public void ASetRotationTurnsEveryGroupAndBackGivesThemAllTheLastOnesAngles(
        string row, bool isLow, int frame, int back, string yaws)
    {
        _ = row;
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(3);
        foreach ((int index, var cone) in cones.Index())
        {
            cone.rotation = new(0, 10 * (index + 1), 0);
        }

        Key<SetLightRotationEvent>(Track<MultiConeLightGroup, LightTransformTrack>(), 30, 0, key =>
            key.rotation = new(0, 90, 0));
        Start();
        Show.SetLowMode(isLow);

        PlayTo(frame);
        JumpTo(back);

        Assert.Equal(yaws, string.Join(' ', cones.Select(cone => cone.rotation.Y)));
    }
}

/*
 * Checks that one step of `LiveStage` shows the character, puts one on each child of
 * "LocatorChara" and moves the camera to "LocatorCamera", all found by name.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class LiveStageTests : EngineFixture
{
    [Fact]
    public void ACharacterStandsOnEveryLocatorAndTheCameraOnItsOwn()
    {
        var places = new Entity("LocatorChara");
        Vector3[] spots = [new(-1, 0, 2), new(0, 0, 1), new(1, 0, 2)];
        foreach (Vector3 spot in spots)
        {
            new Entity("Spot", places.Transform).Transform.Position = spot;
        }

        new Entity("LocatorCamera").Transform.Position = new Vector3(0, 1.5f, 6);
        var chara = new Entity("Chara");
        chara.SetActive(false);
        var camera = new Entity("Camera");

        new Entity("Stage").Add<LiveStage>(stage => (stage.m_chara, stage.m_camera) = (chara, camera.Transform));
        Step();

        Assert.Equal(new Vector3(0, 1.5f, 6), camera.Transform.Position);
        // The prefix takes in the character and its copies but not "LocatorChara"; `spots` already
        // ascends in X, so sorting makes the order of creation irrelevant.
        Vector3[] placed = [.. World.Entities.Where(e => e.Name.StartsWith("Chara")).Select(e => e.Transform.Position)];
        Assert.Equal(spots, placed.OrderBy(place => place.X));
        Assert.True(chara.ActiveSelf);
    }
}

/*
 * Checks how a `MaterialColorTrack` paints the materials of the renderer on its named actor. Each
 * test builds a tagged "Banner", hangs a track with one key on it, calls `Start`, plays to a frame
 * and reads the colours back. Track and key must be set up before `Start`, since the materials to
 * paint are settled by then.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class MaterialColorTrackTests : StageFixture
{
    /// <summary>Three slots, the middle one empty: each material of its own gets the key's colour, the shared one none.</summary>
    [Theory]
    [InlineData("a quarter through the ramp", 25, 0.75f, 0f, 0.25f)]
    [InlineData("halfway through the ramp", 40, 0.5f, 0f, 0.5f)]
    [InlineData("after the ramp's end", 80, 0f, 0f, 1f)]
    public void EachMaterialSlotTakesTheKeysColourByItsIndex(string row, int frame, float red, float green, float blue)
    {
        _ = row;
        var shared = new Material(Shaders.Unlit);
        var renderer = new Entity("Banner") { Tag = KitCutHelper.kTag }.Add<MeshRenderer>();
        renderer.SharedMaterials = [shared, null!, shared];
        // The key begins at frame 10 and lasts 60, so the ramp ends at frame 70: frame 25 is 15/60
        // = 0.25 of the way from red to blue, and frame 80 holds pure blue.
        Key<ColorGradationAction>(Track<ObjectGroup, MaterialColorTrack>(group => group.ActorName = "Banner"), 10, 60,
            key => (key.color, key.endColor) = (Color.Red, Color.Blue));
        Start();

        PlayTo(frame);

        int id = ShaderId.Of("_Color");
        Material[] own = renderer.SharedMaterials;
        Assert.Null(own[1]);
        Assert.NotSame(shared, own[0]);
        AssertNear(new Color(red, green, blue), own[0].GetColor(id));
        AssertNear(own[0].GetColor(id), own[2].GetColor(id));
    }

    [Fact]
    public void TheMaterialsAreTakenOnceSoALaterOneIsLeftAlone()
    {
        var renderer = new Entity("Banner") { Tag = KitCutHelper.kTag }.Add<MeshRenderer>();
        renderer.SharedMaterials = [new Material(Shaders.Unlit)];
        Key<SetColorEvent>(Track<ObjectGroup, MaterialColorTrack>(group => group.ActorName = "Banner"), 30, 0, key =>
            key.color = Color.Blue);
        Start();
        var later = new Material(Shaders.Unlit) { Color = Color.Red };
        // Swapped in after `Start` but before the key at frame 30, so a track that looked its
        // materials up again when firing would turn this one blue.
        renderer.Materials = [later];

        PlayTo(40);

        Assert.Equal(Color.Red, later.Color);
    }

    [Fact]
    public void ATrackAimedAtEquipmentLeavesTheMaterialsAlone()
    {
        var renderer = new Entity("Banner") { Tag = KitCutHelper.kTag }.Add<MeshRenderer>();
        renderer.SharedMaterials = [new Material(Shaders.Unlit) { Color = Color.Red }];
        var track = Track<ObjectGroup, MaterialColorTrack>(group => group.ActorName = "Banner");
        track.ActorType = KitCutHelper.ActorType.StageEquipGroup;
        Key<SetColorEvent>(track, 30, 0, key => key.color = Color.Blue);
        Start();

        PlayTo(40);

        Assert.Equal(Color.Red, renderer.SharedMaterials[0].Color);
    }
}

/*
 * Pins the values that newly constructed cutscene equipment records hold before anything edits
 * them, comparing their fields as tuples in one test that needs no engine fixture.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class EquipmentDataTests
{
    /// <summary>New records: cameras and stage actors tilt 5 degrees, floor lights none, and no two share a list.</summary>
    [Fact]
    public void New_records_start_at_their_own_defaults_and_lists()
    {
        var cones = new ConeLightGroupListData();
        Assert.Equal((null, "", 0, 0), (cones.Controler, cones.GroupName, cones.List.Count, cones.Index));
        // Both lists are empty, so comparing them by value could not tell them apart; the
        // reference check catches two records adding to one list.
        Assert.NotSame(new ColorLightGroupData().List, new ColorLightGroupData().List);
        var camera = new CameraGroupData();
        Assert.Equal((Vector3.Zero, new Vector3(5, 0, 0), 60f), (camera.Pos, camera.Rotate, camera.Fov));
        var actor = new StageActorGroupData();
        Assert.Equal((Vector3.Zero, new Vector3(5, 0, 0)), (actor.Pos, actor.Rotate));
        var floor = new FloorLightGroupData();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (floor.Pos, floor.Rotate));
    }
}

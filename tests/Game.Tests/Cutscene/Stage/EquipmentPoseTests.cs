/*
 * Checks how stage equipment controllers turn the numbers on a controller, its groups and their
 * nodes into local transforms, and what low mode does to set pieces and cones. A test takes groups
 * from Rig, reaches the controller through the parent of the group's root, and writes plain fields
 * on group and node. Those fields move nothing by themselves: Proceed, or an engine step, has to
 * run before the node's transform is read. Low mode is switched by SetLowMode and cleared by
 * ActorInitialize.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Where a controller puts the first node of its first group, from the controller's angles, the group's place, angles
/// and spread, and the node's own place and angles.
/// </summary>
public sealed class EquipmentPoseTests : StageFixture
{
    /// <summary>
    /// In the glow stick row the node's x of 1 times the spread of 2 gives 2, the group's height of
    /// 1 is added unscaled, and the yaw is 90 from the controller plus 30 from the node, 120. The
    /// set piece has spread 0 and still keeps x at 1, so its spread does not scale the node's
    /// place.
    /// </summary>
    public static TheoryData<string, Func<StageEquipGroup>, float[], Vector3, Vector3> Rows => new()
    {
        // controller angles, group place, group angles, spread, node place, node angles
        { "set piece: every angle adds up", () => Rig<StageEquipController, StageEquipController.Group>(1)[0],
            [0, 0, 5, 0, 0, 0, 0, 90, 0, 1, 1, 0, 0, 10, 0, 0], new(1, 0, 0), new(10, 90, 5) },
        { "glow sticks: spread and lift", () => Rig<StageChemicalLightController, StageChemicalLightController.Group>(1)[0],
            [0, 90, 0, 0, 1, 0, 10, 0, 0, 2, 1, 0, 0, 0, 30, 0], new(2, 1, 0), new(10, 120, 0) },
        { "spotlight: the controller turns every light", () => Rig<StageSpotlightController, StageSpotlightController.Group>(1)[0],
            [0, 30, 0, 0, 0, 0, 0, 0, 0, 2, 1, 0, 0, 0, 10, 0], new(2, 0, 0), new(0, 40, 0) },
        { "spotlight: no spread puts the light on its base", () => Rig<StageSpotlightController, StageSpotlightController.Group>(1)[0],
            [0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0], new(0, 2, 0), new(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachControllerPosesItsNodes(
        string row, Func<StageEquipGroup> rig, float[] values, Vector3 position, Vector3 euler)
    {
        _ = row;
        StageEquipGroup group = rig();
        var controller = group.root.Parent!.Get<StageEquipComponent>()!;
        // The first three values go into the controller's position field but act as angles: 90 in
        // its y turns the glow stick and moves nothing.
        controller.position = new(values[0], values[1], values[2]);
        (group.position, group.rotation, group.distance) =
            (new(values[3], values[4], values[5]), new(values[6], values[7], values[8]), values[9]);
        (group.nodes[0].position, group.nodes[0].rotation) =
            (new(values[10], values[11], values[12]), new(values[13], values[14], values[15]));

        controller.Proceed();

        Transform node = group.nodes[0].node;
        // Adding the root's place lets the check hold whichever of the two transforms carries the
        // group's offset. The angles are read from the node alone.
        AssertNear(position, node.LocalPosition + group.root.LocalPosition);
        AssertNear(euler, node.LocalEuler);
    }

    /// <summary>Only the floor lights spread their groups by the controller's distance, which starts at 1 there.</summary>
    [Fact]
    public void AControllersDistanceStartsAtNoughtButOnTheFloorLights()
    {
        var rig = new Entity("Rig");

        Assert.Equal((0f, 0f, 1f), (rig.Add<StageEquipController>().distance, rig.Add<StageLaserController>().distance,
            rig.Add<StageFloorLightController>().distance));
    }

    [Fact]
    public void ASetPieceStandsStillUnderALowModeShowButStepsItselfWithoutOne()
    {
        StageEquipController.Group group = Rig<StageEquipController, StageEquipController.Group>(1)[0];
        var controller = group.root.Parent!.Get<StageEquipController>()!;
        controller.SetLowMode(true);
        group.nodes[0].position = new(4, 0, 0);

        controller.ActorProceed(0f, 0f);
        Assert.Equal(Vector3.Zero, group.nodes[0].node.LocalPosition);
        Step();
        Assert.Equal(new Vector3(4, 0, 0), group.nodes[0].node.LocalPosition);

        // Initialising clears low mode, so a caller that wants it must call SetLowMode afterwards.
        controller.ActorInitialize();
        Assert.False(controller.isLowMode);
    }

    /// <summary>A cone group of two nodes in low mode: what is hidden, as root, first node and second node.</summary>
    [Theory]
    [InlineData("a root named as a group", "cone_group", "beam", "off on on")]
    [InlineData("a root named otherwise", "cones", "beam", "on off off")]
    [InlineData("nodes that are joints", "cones", "joint", "off on on")]
    public void ACutsceneInLowModeHidesConesByTheirNames(string row, string root, string node, string shown)
    {
        _ = row;
        StageConeLightController.Group cones = Rig<StageConeLightController, StageConeLightController.Group>(1, 2)[0];
        // The names must be set before SetLowMode, because hiding happens inside that call and no
        // step follows it.
        cones.root.Name = root;
        Array.ForEach(cones.nodes, each => each.node.Name = $"{node}_01");

        cones.root.Parent!.Get<StageConeLightController>()!.SetLowMode(true);

        // ActiveSelf is an object's own switch, so nodes below a hidden root still read "on".
        // Either the root is hidden or the nodes are, never both.
        Entity[] parts = [cones.root.Entity, cones.nodes[0].node.Entity, cones.nodes[1].node.Entity];
        Assert.Equal(shown, string.Join(' ', parts.Select(part => part.ActiveSelf ? "on" : "off")));
    }
}

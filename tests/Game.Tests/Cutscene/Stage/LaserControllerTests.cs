/*
 * Builds small laser rigs and checks where Proceed puts their beams and what Destroy leaves
 * behind. A rig is authored inside Templates.Author and then cloned, and the checks read the
 * clone, so what becomes of the stored values on the way is tested too. Values are written to the
 * clone's controller, group and beam fields, Proceed carries them to the transforms, and local
 * places and turns are read back from there.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the laser fixtures' step: where each beam stands and how it turns.</summary>
public sealed class LaserControllerTests : EngineFixture
{
    /// <summary>
    /// The expected place is the controller's position times the group's distance, plus the group's
    /// position: (1, 0, 0) × 3 + (0, 2, 0) gives 3 2 0. In the second case the controller stands at
    /// zero, so the distance of 2 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 2, 0, 3, 0, "3 2 0", "(0 30 0)", "0 30 0")]
    [InlineData(0, 0, 0, 1, 1, 1, 2, 10, "1 1 1", "(0 0 10)", "0 30 10")]
    public void EveryBeamOfAGroupSitsAtOnePointAndTurnsByItsOwnAnglesAndTheControllers(
        float offsetX, float offsetY, float offsetZ, float groupX, float groupY, float groupZ, float distance,
        float rootZ, string beamPlace, string beamTurn, string rootTurn)
    {
        var holder = Templates.Author(() =>
        {
            var lasers = new Entity("Lasers").Add<StageLaserController>();
            var root = new Entity("Root", new Entity("Pivot", lasers.Transform).Transform);
            var beam = new Entity("Beam", root.Transform);
            beam.Add<MeshRenderer>();
            var group = new StageLaserController.Group
            {
                root = root.Transform,
                parent = root.Transform.Parent,
                distance = distance,
                position = new Vector3(groupX, groupY, groupZ),
                rotation = new Vector3(0f, -30f, -rootZ),
                parentRotation = new Vector3(0f, 0f, 45f),
            };
            group.SetGroupNode([new StageLaserController.LaserNode { node = beam.Transform, color = Color.Red }]);
            lasers.m_groupList = [group];
            return lasers;
        }).Clone();
        holder.position = new Vector3(offsetX, offsetY, offsetZ);
        StageEquipNode node = holder.m_groupList[0].nodes[0];

        // Whatever the stage stored, a beam is black until a key colours it.
        Assert.Equal(Color.Black, node.color);
        node.rotation = ParseTurn(beamTurn);
        holder.Proceed();

        Assert.Equal(Parse(beamPlace), node.node.LocalPosition);
        // The controller's position counts as angles here, added to the beam's own: (0, 30, 0) and
        // (1, 0, 0) make (1, 30, 0).
        AssertTurn(node.rotation + holder.position, node.node.LocalRotation);
        // Root and parent take the group's angles with the sign turned: a stored -30 is read back
        // as 30, and the parent's stored 45 as -45.
        AssertTurn(Parse(rootTurn), holder.m_groupList[0].root.LocalRotation);
        AssertTurn(new Vector3(0f, 0f, -45f), holder.m_groupList[0].parent!.LocalRotation);
    }

    [Fact]
    public void ADestroyedControllerStepsNothingAndLetsGoOfItsBeamsRenderers()
    {
        var lasers = Templates.Author(() =>
        {
            var controller = new Entity("Lasers").Add<StageLaserController>();
            var root = new Entity("Root", controller.Transform);
            var beam = new Entity("Beam", root.Transform);
            beam.Add<MeshRenderer>();
            var group = new StageLaserController.Group { root = root.Transform, distance = 1f };
            group.SetGroupNode([new StageLaserController.LaserNode { node = beam.Transform }]);
            controller.m_groupList = [group];
            return controller;
        }).Clone();
        StageEquipNode node = lasers.m_groupList[0].nodes[0];
        Assert.Single(node.renderers);

        lasers.Destroy();
        Step(1);
        // Beam and group are both moved after the destruction, so a step that still ran would
        // shift the beam away from zero.
        node.position = new Vector3(0f, 5f, 0f);
        lasers.m_groupList[0].position = new Vector3(0f, 5f, 0f);
        lasers.Proceed();

        Assert.Equal((Vector3.Zero, 1, null), (node.node.LocalPosition, node.renderers.Length, node.renderers[0]));
    }

    [Fact]
    public void AnEmptyEntryInTheGroupListOrInTheBeamsIsPassedOverWhenTheLasersAreMadeAndDestroyed()
    {
        var lasers = Templates.Author(() =>
        {
            var controller = new Entity("Lasers").Add<StageLaserController>();
            var beam = new Entity("Beam", new Entity("Root", controller.Transform).Transform);
            beam.Add<MeshRenderer>();
            var group = new StageLaserController.Group { root = beam.Transform.Parent! };
            group.SetGroupNode(
                [null!, new StageLaserController.LaserNode { node = beam.Transform, color = Color.Red }]);
            controller.m_groupList = [null!, group];
            return controller;
        }).Clone();
        // Index 1 in both lists, because the empty entries keep their places in the clone.
        StageEquipNode node = lasers.m_groupList[1].nodes[1];
        Assert.Equal((Color.Black, 1), (node.color, node.renderers.Length));

        // A show steps it from here on, and never with such a list.
        lasers.ActorInitialize();
        lasers.Destroy();
        Step(1);

        Assert.Null(node.renderers[0]);
    }

    private static Vector3 ParseTurn(string text) => Parse(text.Trim('(', ')'));

    private static Vector3 Parse(string text)
    {
        float[] parts = [.. text.Split(' ').Select(each => float.Parse(each, System.Globalization.CultureInfo.InvariantCulture))];
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute value. The dot product
    /// is the cosine of half the angle between the turns, so 0.999999 lets through about 0.16
    /// degrees, well under the one degree the controller adds above.
    /// </summary>
    private static void AssertTurn(Vector3 euler, Quaternion turn) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(euler), turn)) > 0.999999f, $"{euler} differs from {turn}");
}

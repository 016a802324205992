/*
 * Exercises stage equipment beyond plain posing: light sums, renderer lists, pictures, working
 * materials and empty list entries. Rigs come from the fixture's Rig, or are authored as a
 * template and cloned when the list needs a null entry or a special hierarchy. A group starts from
 * a shared material and shows its colour on a working material of its own; panels, screens and
 * glow sticks make that copy themselves, while cones and spotlights are handed one by the test.
 * Colours and places set on a group reach the scene only once the controller is stepped or its
 * SetColor is called, and destroying the rig must take the working material along but leave the
 * shared one.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class EquipmentTests : StageFixture
{
    /// <summary>
    /// With node x 1, spread 3, pitches 10 and 5 and yaws 30 and 40, a set piece keeps x at 1 and
    /// adds the angles to 15 and 70. Cones and glow sticks also scale x to 3. Floor lights take the
    /// group's yaw away, 40 - 30 = 10. Lasers ignore the node's x and keep only the node's own
    /// angles, 5 and 40.
    /// </summary>
    [Theory]
    [InlineData(nameof(StageEquipController), 1f, 15f, 70f)]
    [InlineData(nameof(StageConeLightController), 3f, 15f, 70f)]
    [InlineData(nameof(StageChemicalLightController), 3f, 15f, 70f)]
    [InlineData(nameof(StageFloorLightController), 3f, 15f, 10f)]
    [InlineData(nameof(StageLaserController), 0f, 5f, 40f)]
    public void EachKindPosesItsNodesInItsOwnWay(string kind, float x, float pitch, float yaw)
    {
        // Glow sticks are the fallback arm, so a new kind needs its own arm here or it will be
        // tested as glow sticks.
        StageEquipGroup group = kind switch
        {
            nameof(StageEquipController) => Rig<StageEquipController, StageEquipController.Group>(1)[0],
            nameof(StageConeLightController) => Rig<StageConeLightController, StageConeLightController.Group>(1)[0],
            nameof(StageFloorLightController) => Rig<StageFloorLightController, StageFloorLightController.Group>(1)[0],
            nameof(StageLaserController) => Rig<StageLaserController, StageLaserController.Group>(1)[0],
            _ => Rig<StageChemicalLightController, StageChemicalLightController.Group>(1)[0],
        };
        (group.position, group.rotation, group.distance) = (new(0, 2, 0), new(10, 30, 0), 3f);
        (group.nodes[0].position, group.nodes[0].rotation) = (new(1, 0, 0), new(5, 40, 0));

        Step(2);

        Transform node = group.nodes[0].node;
        AssertNear(new Vector3(x, 2, 0), node.LocalPosition + group.root.LocalPosition);
        AssertNear(new Vector3(pitch, yaw, 0), node.LocalEuler);
    }

    /// <summary>
    /// Intensity is 1.5 - 0.5 = 1 and the masks 0b101 and 0b010 join to 0b111. They share no bit,
    /// so adding and or-ing would give the same result here. The group's alpha is 0 so that a sum
    /// over four channels still leaves the light's own alpha.
    /// </summary>
    [Fact]
    public void AColourLightIsTheSumOfItsNodeAndItsGroup()
    {
        var rig = new Entity("Rig");
        var light = Child<Light>(rig.Transform);
        // The test never sets the node's colour, so the 0.2 of red in the result comes from the
        // light itself, which must be coloured before Create is called.
        light.Color = new Color(0.2f, 0, 0);
        var controller = StageColorLightController.Create(rig, [[light.Transform]]);
        StageColorLightController.Group group = controller.m_groupList[0];
        (group.color, group.intensity, group.cullingMask) = (new Color(0, 0.5f, 0, 0), -0.5f, 0b010);
        (group.nodes[0].intensity, group.nodes[0].cullingMask) = (1.5f, 0b101);

        controller.Proceed();

        Assert.Equal((new Color(0.2f, 0.5f, 0), 1f, 0b111), (light.Color, light.Intensity, light.CullingMask));
    }

    /// <summary>An object without a light still makes its node, which keeps no colour and is passed over.</summary>
    [Fact]
    public void AColourLightNodeOverAnObjectWithoutALightIsPassedOver()
    {
        var rig = new Entity("Rig");
        var light = Child<Light>(rig.Transform);
        var bare = new Entity("Bare", rig.Transform).Transform;
        var controller = StageColorLightController.Create(rig, [[light.Transform, bare]]);
        StageEquipNode[] nodes = controller.m_groupList[0].nodes;
        nodes[0].intensity = 2f;

        controller.Proceed();

        // The bare object keeps its slot, so node indexes still match the list given to Create.
        // The group's intensity is left alone and adds nothing to the node's 2.
        Assert.Equal((2, default(Color), 2f), (nodes.Length, nodes[1].color, light.Intensity));
    }

    /// <summary>
    /// A cone's renderers are gathered below each object under its node, so one two levels down is tinted twice.
    /// </summary>
    [Fact]
    public void AConeListsEachRendererOnceForEveryLevelBelowItsNode()
    {
        // The nodes are set while the template is authored, but the group under test is the
        // clone's, so the renderers compared below must also be the clone's.
        StageConeLightController.Group group = Templates.Author(() =>
        {
            var made = new Entity("Rig").Add<StageConeLightController>();
            var cones = new StageConeLightController.Group
            {
                root = new Entity("cones", made.Transform).Transform,
                sharedMaterial = new Material(Shaders.Unlit),
            };
            var node = Child<MeshRenderer>(cones.root);
            Child<MeshRenderer>(Child<MeshRenderer>(node));
            cones.SetGroupNode([new StageEquipNode { node = node.Transform }]);
            made.m_groupList = [cones];
            return made;
        }).Clone().m_groupList[0];

        // The walk below the node meets the upper object, which yields itself and the lower one,
        // then the lower object, which yields itself again: upper, lower, lower. The node's own
        // renderer is not in the list.
        Transform node = group.nodes[0].node;
        Renderer upper = node.Children[0].Entity.Require<Renderer>();
        Renderer lower = node.Children[0].Children[0].Entity.Require<Renderer>();
        Assert.Equal([upper, lower, lower], group.nodes[0].renderers);
    }

    /// <summary>
    /// Two groups of panels or of glow sticks, each with its working material: a picture goes to a group that exists,
    /// and no low mode stops them.
    /// </summary>
    [Theory]
    [InlineData(nameof(StageIlluminationController))]
    [InlineData(nameof(StageChemicalLightController))]
    public void TexturedEquipmentTakesPicturesByGroupAndIgnoresLowMode(string kind)
    {
        var shared = new Material(Shaders.Unlit);
        StageEquipGroup[] groups = kind == nameof(StageIlluminationController)
            ? Rig<StageIlluminationController, StageIlluminationController.Group>(2, 1, shared)
            : Rig<StageChemicalLightController, StageChemicalLightController.Group>(2, 1, shared);
        var controller = groups[0].root.Parent!.Get<StageEquipComponent>()!;
        var pictures = (ICutsceneTextureList)controller;
        var picture = new Texture(2, 2);

        pictures.SetTexture(1, picture);
        // With two groups the valid indexes are 0 and 1. Index 2 is one past the end and -1 lies
        // before the start; both are ignored without an exception, and reading index 2 gives null.
        pictures.SetTexture(2, new Texture(1, 1));
        pictures.SetTexture(-1, new Texture(1, 1));
        controller.SetLowMode(true);

        // The null for group 0 shows that a picture reaches only its own group's material and not
        // the shared one.
        Assert.Equal((null, picture, null), (pictures.GetTexture(0), pictures.GetTexture(1), pictures.GetTexture(2)));
        Assert.False(controller.isLowMode);
    }

    [Fact]
    public void EachGroupTintsACopyOfItsMaterialWhichGoesWithTheController()
    {
        // The first group is given no colour, so the red expected from it below must have been
        // taken over from this material.
        var shared = new Material(Shaders.Unlit) { Color = Color.Red };
        var groups = Rig<StageIlluminationController, StageIlluminationController.Group>(2, 1, shared);
        groups[1].color = Color.Blue;

        Step(2);

        // The colours are read through the nodes' renderers, which proves that the copies were put
        // on them and not merely tinted.
        Assert.Equal(
            [Color.Red, Color.Blue],
            groups.Select(group => group.nodes[0].node.Require<Renderer>().SharedMaterial!.Color));
        Assert.Equal(Color.Red, shared.Color);
        groups[0].root.Root.Entity.DestroyNow();
        Assert.True(groups[0].material == null && shared != null);
    }

    /// <summary>Screens, panels and glow sticks pass over an empty entry of their list as they make and destroy their copies.</summary>
    [Theory]
    [InlineData(nameof(StageMonitorController))]
    [InlineData(nameof(StageIlluminationController))]
    [InlineData(nameof(StageChemicalLightController))]
    public void AnEmptyEntryInTheGroupListIsPassedOverWhenTheCopiesAreMadeAndDestroyed(string kind)
    {
        var shared = new Material(Shaders.Unlit) { Color = Color.Red };
        MaterialGroup group = kind switch
        {
            nameof(StageMonitorController) => AfterAnEmptyEntry<StageMonitorController, StageMonitorController.Group>(shared),
            nameof(StageIlluminationController) =>
                AfterAnEmptyEntry<StageIlluminationController, StageIlluminationController.Group>(shared),
            _ => AfterAnEmptyEntry<StageChemicalLightController, StageChemicalLightController.Group>(shared),
        };
        // The reference is kept in a local so that the last check can tell a destroyed material
        // from a cleared field: the local is never reassigned, and it equals null only because the
        // engine's comparison counts a destroyed object as null.
        Material? working = group.material;
        Assert.True(working != null && working != shared && group.color == Color.Red);

        group.root.Root.Entity.DestroyNow();

        Assert.True(working == null && group.material == null);
    }

    /// <summary>An empty entry of the group list is passed over by the colouring of all groups and the step.</summary>
    [Theory]
    [InlineData(nameof(StageMonitorController))]
    [InlineData(nameof(StageIlluminationController))]
    [InlineData(nameof(StageChemicalLightController))]
    [InlineData(nameof(StageConeLightController))]
    public void AnEmptyEntryInTheGroupListIsPassedOverWhenColouredAndStepped(string kind)
    {
        var shared = new Material(Shaders.Unlit) { Color = Color.Red };
        (MaterialGroup group, Action<Color> setColor) = kind switch
        {
            nameof(StageMonitorController) => Colourable<StageMonitorController, StageMonitorController.Group>(shared),
            nameof(StageIlluminationController) =>
                Colourable<StageIlluminationController, StageIlluminationController.Group>(shared),
            nameof(StageChemicalLightController) =>
                Colourable<StageChemicalLightController, StageChemicalLightController.Group>(shared),
            _ => Colourable<StageConeLightController, StageConeLightController.Group>(shared),
        };
        // Cones do not make a working material, so one is supplied here; SetColor needs it for its
        // colour to be seen.
        if (group.material == null)
        {
            group.material = new Material(shared);
        }

        setColor(Color.Blue);
        Assert.Equal(Color.Blue, group.material.Color);
        group.color = Color.Green;
        // The step is called on the controller directly, as a show would do it, so a null entry
        // that is not passed over throws here.
        group.root.Parent!.Entity.Require<StageEquipComponent>().ActorProceed(0f, 0f);

        // For cones the group's colour is read instead of the material's, so that case checks that
        // the step gets past the empty entry and leaves the colour as set.
        Assert.Equal(Color.Green, kind == nameof(StageConeLightController) ? group.color : group.material.Color);
    }

    /// <summary>
    /// The null stick stays at index 0, so the real one is still index 1. Its x of 1 times the
    /// spread of 2, plus the group's height of 1, gives (2, 1, 0), and it must also have received
    /// the group's working material.
    /// </summary>
    [Fact]
    public void GlowSticksPassOverAnEmptyEntryAmongTheirSticks()
    {
        var shared = new Material(Shaders.Unlit);
        var group = Templates.Author(() =>
        {
            var made = new Entity("Rig").Add<StageChemicalLightController>();
            var block = new StageChemicalLightController.Group
            {
                root = new Entity("block", made.Transform).Transform,
                sharedMaterial = shared,
                distance = 2f,
            };
            block.SetGroupNode([null!, new StageEquipNode { node = Child<MeshRenderer>(block.root).Transform }]);
            made.m_groupList = [block];
            return made;
        }).Clone().m_groupList[0];
        (group.position, group.nodes[1].position) = (new Vector3(0, 1, 0), new Vector3(1, 0, 0));

        Step(1);

        Transform stick = group.nodes[1].node;
        Assert.Equal((new Vector3(2, 1, 0), group.material), (stick.LocalPosition, stick.Require<Renderer>().SharedMaterial));
    }

    /// <summary>
    /// A working material, which neither rig makes itself, is coloured with the groups and goes with the rig; a
    /// destroyed rig poses nothing and keeps no renderers.
    /// </summary>
    [Theory]
    [InlineData(nameof(StageConeLightController))]
    [InlineData(nameof(StageSpotlightController))]
    public void ABeamRigColoursItsWorkingMaterialAndLetsGoOfAllWhenDestroyed(string kind)
    {
        var shared = new Material(Shaders.Unlit);
        MaterialGroup group = kind == nameof(StageConeLightController)
            ? Rig<StageConeLightController, StageConeLightController.Group>(1, 1, shared)[0]
            : Rig<StageSpotlightController, StageSpotlightController.Group>(1, 1, shared)[0];
        var controller = group.root.Parent!.Get<StageEquipComponent>()!;
        var working = new Material(shared);
        group.material = working;
        // The list is filled by hand so that there is a known entry to check after the
        // destruction; the array itself survives and only its element reads as null.
        group.nodes[0].renderers = [group.nodes[0].node.Require<Renderer>()];

        (controller as StageConeLightController).OrNull()?.SetColor(Color.Red);
        (controller as StageSpotlightController).OrNull()?.SetColor(Color.Red);
        Assert.Equal((Color.Red, Color.Red), (group.color, working.Color));

        // The step comes before the checks so that the destruction has been carried out.
        controller.Destroy();
        Step(1);
        // The group is moved only now, so a pose made by the destroyed controller would show as a
        // height of 5 on the node.
        group.position = new Vector3(0f, 5f, 0f);
        controller.Proceed();

        Assert.Equal(Vector3.Zero, group.nodes[0].node.LocalPosition);
        Assert.True(group.material == null && working == null && group.nodes[0].renderers[0] == null);
    }

    /// <summary>
    /// Without a working material a picture has nowhere to go: it is dropped, not remembered, which
    /// is why the test sets it again once the material is there. With one group, indexes 1 and -1
    /// are out of range and read as null.
    /// </summary>
    [Fact]
    public void ASpotlightGroupsPictureIsThatOfItsWorkingMaterial()
    {
        var shared = new Material(Shaders.Unlit);
        StageSpotlightController.Group group = Rig<StageSpotlightController, StageSpotlightController.Group>(1, 1, shared)[0];
        var spotlights = group.root.Parent!.Get<StageSpotlightController>()!;
        var picture = new Texture(2, 2);

        spotlights.SetTexture(0, picture);
        Assert.Null(spotlights.GetTexture(0));
        group.material = new Material(shared);
        spotlights.SetTexture(0, picture);
        spotlights.SetTexture(1, new Texture(1, 1));

        Assert.Equal((picture, null, null), (spotlights.GetTexture(0), spotlights.GetTexture(1), spotlights.GetTexture(-1)));
    }

    /// <summary>The second group of a rig whose first entry is empty; the rig is left to a show, which steps it.</summary>
    private static (MaterialGroup Group, Action<Color> SetColor) Colourable<T, TGroup>(Material shared)
        where T : StageEquipComponent<TGroup>, new()
        where TGroup : MaterialGroup, new()
    {
        TGroup group = AfterAnEmptyEntry<T, TGroup>(shared);
        object controller = group.root.Parent!.Entity.Require<T>();
        // The two controller families each have their own SetColor, so the method is picked by
        // generic base class and returned as a delegate. A controller of neither family throws,
        // which fails the test at once.
        return (group, controller switch
        {
            StageMaterialController<TGroup> material => material.SetColor,
            StageBeamController<TGroup> beams => beams.SetColor,
            _ => throw new ArgumentException(typeof(T).Name),
        });
    }

    /// <summary>
    /// The real group sits at index 1 behind a null, so a loop that stops or throws at the empty
    /// entry never reaches it. ActorInitialize is called on the clone, not on the template, and
    /// before the group is returned, so kinds that make their own copy already have it when the
    /// caller looks.
    /// </summary>
    private static TGroup AfterAnEmptyEntry<T, TGroup>(Material shared)
        where T : StageEquipComponent<TGroup>, new()
        where TGroup : MaterialGroup, new()
    {
        T controller = Templates.Author(() =>
        {
            var made = new Entity("Rig").Add<T>();
            var group = new TGroup { root = new Entity("group", made.Transform).Transform, sharedMaterial = shared };
            group.SetGroupNode([new StageEquipNode { node = Child<MeshRenderer>(group.root).Transform }]);
            made.m_groupList = [null!, group];
            return made;
        }).Clone();
        controller.ActorInitialize();
        return controller.m_groupList[1];
    }
}

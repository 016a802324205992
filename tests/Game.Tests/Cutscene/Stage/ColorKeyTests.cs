using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class ColorKeyTests : StageFixture
{
    [Fact]
    public void SetKeysSkipTargetsWithoutARecordAndRestoreTheLastOnesColour()
    {
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(3);
        (cones[0].color, cones[1].color, cones[2].color) = (Color.Red, Color.Green, Color.Blue);
        Key<SetColorEvent>(Track<MultiConeLightGroup, ColorTrack>(), 30, 0, key => key.multiList[1].exec = false);
        Start();

        PlayTo(40);
        Assert.Equal([Color.White, Color.Green, Color.White], cones.Select(cone => cone.color));
        JumpTo(10);
        Assert.Equal([Color.Blue, Color.Green, Color.Blue], cones.Select(cone => cone.color));
    }

    [Theory]
    [InlineData(15, 0.5f, 0.5f, 0f)]
    [InlineData(45, 0f, 0.5f, 0.5f)]
    [InlineData(90, 0f, 0f, 1f)]
    public void GradientsPassThroughTheirPointsOnEquipmentAndOnLights(int frame, float red, float green, float blue)
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        var light = new Entity("Lamp").Add<Light>();
        List<ColorDivisionData> points = [new() { Frame = 30, color = Color.Green }];
        Key<ColorGradationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 60, key =>
            (key.color, key.divisionList, key.endColor) = (Color.Red, points, Color.Blue));
        Key<ChangeLightColorAction>(Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp"), 0, 60, key =>
            (key.color, key.divisionList, key.endColor) = (Color.Red, points, Color.Blue));
        Start();

        PlayTo(frame);

        AssertNear(new Color(red, green, blue), cone.color);
        AssertNear(new Color(red, green, blue), light.Color);
    }

    [Fact]
    public void SetKeysOnASceneLightChangeItAndGoingBackRestoresOnlyItsIntensity()
    {
        var light = new Entity("Lamp").Add<Light>();
        (light.Color, light.Intensity) = (Color.Red, 0.5f);
        LightTrack track = Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp");
        Key<SetLightColorEvent>(track, 20, 0, key => key.color = Color.Blue);
        Key<SetLightIntensityEvent>(track, 30, 0, key => key.intensity = 2f);
        Start();

        PlayTo(40);
        Assert.Equal((Color.Blue, 2f), (light.Color, light.Intensity));
        JumpTo(10);
        Assert.Equal((Color.Blue, 0.5f), (light.Color, light.Intensity));
    }

    [Theory]
    [InlineData(5, 0.5f, 0f)]
    [InlineData(25, 0.5f, 0.5f)]
    [InlineData(46, 0.2f, 0.8f)]
    [InlineData(130, 0f, 0f)]
    public void ALoopFadesInCyclesAndEndsBlackOrOnALaserOff(int frame, float red, float green)
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 2)[0].nodes;
        Key<ColorLoopAnimationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 120, Configure);
        Key<LaserColorLoopAnimationAction>(Track<LaserGroup, LaserColorTrack>(), 0, 120, Configure).multiList[1].exec =
            false;
        Start();

        PlayTo(frame);

        AssertNear(new Color(red, green, 0), cone.color);
        AssertNear(new Color(red, green, 0, frame > 120 ? 0 : 1), beams[0].color);
        Assert.Equal(Color.Clear, beams[1].color);

        static void Configure(ColorLoopAction key)
        {
            key.divisionList = [new() { Frame = 30, color = Color.Red }, new() { Frame = 30, color = Color.Green }];
            (key.isFadeIn, key.isStartActorColor, key.isFadeOut) = (true, false, true);
        }
    }

    [Fact]
    public void ALoopShapedByACurveOfNoKnownKindLeavesTheColourAsItIs()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        Key<ColorLoopAnimationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 120, key =>
        {
            key.divisionList = [new() { Frame = 30, color = Color.Red }, new() { Frame = 30, color = Color.Green }];
            key.animationCurve = (KitCutHelper.AnimationCurveType)7;
        });
        Start();

        PlayTo(45);

        Assert.Equal(Color.Red, cone.color);
    }

    [Fact]
    public void LengthsOfZeroCountAsComplete()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        Key<ColorLoopAnimationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 60, key =>
        {
            key.divisionList.ForEach(point => point.Frame = 0);
            (key.isFadeIn, key.fadeInFrame, key.isFadeOut, key.fadeOutFrame) = (true, 0, true, 0);
        });
        Start();

        PlayTo(30);

        Assert.Equal(Color.White, cone.color);
    }

    [Fact]
    public void ATrackGoesOnAfterALongFrameHasJumpedOverSeveralKeys()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        var track = Track<ConeLightGroup, IntensityTrack>();
        for (int i = 0; i < 5; i++)
        {
            Key<ChangeIntensityAction>(track, i * 10, 5, key => (key.intensity, key.endIntensity) = (i, i + 1));
        }

        Start();

        JumpTo(37);
        PlayTo(42);

        Assert.Equal(4.4f, cone.intensity, 0.01f);
    }

    [Theory]
    [InlineData(false, 0x1F00002)]
    [InlineData(true, 0x102)]
    public void ALayerKeyChoosesTheIdolsOrFlipsOnlyTheDefaultLayer(bool isDefault, int expected)
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        cone.cullingMask = 0x103;
        Key<SetLayerEvent>(Track<ConeLightGroup, LayerTrack>(), 30, 0, key => key.IsDefault = isDefault);
        Start();

        JumpTo(40);

        Assert.Equal(expected, cone.cullingMask);
    }
}

/*
 * Runs keys of the general classes that concrete keys build on, to show that they can sit on a
 * track or be called directly without effect. The first test plays them on a real cone light rig,
 * the second reads the starting values of newly made keys, and the third calls the texture change
 * keys by hand. Only the first needs the stage; the others work on plain instances.
 */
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
        // The cone gets values that differ from a new key's zeros, so a key that wrote its own
        // colour, rotation or intensity would show up in the final comparison.
        StageConeLightController.Group cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        (cone.color, cone.rotation, cone.intensity) = (Color.Red, new(0, 45, 0), 2f);
        // Each category is put on the track that handles its value, actions with a length and
        // events without. The last arm takes whatever is not named above it, so a category added
        // to the rows needs an arm of its own.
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

        // With the key starting at 10, 40 lies within an action, 90 is past its end, and the jump
        // to 5 goes back before its start, so entering, finishing and undoing are all covered.
        PlayTo(40);
        PlayTo(90);
        JumpTo(5);

        Assert.Equal((Color.Red, new Vector3(0, 45, 0), 2f), (cone.color, cone.rotation, cone.intensity));
    }

    /// <summary>Every value a genre carries starts at zero; the kinds that want another start say so.</summary>
    [Fact]
    public void ANewCategoryKeyStartsWithItsGenresValuesAtZero()
    {
        // The keys are made with new, without track or setup, so what is read is what the
        // constructors and field initializers leave. A concrete kind may start elsewhere, but a
        // changed default here reaches the kinds that do not set their own.
        Assert.Equal((Color.Clear, Color.Clear), (new ColorAction().color, new ColorAction().endColor));
        var colorEvent = new ColorEvent();
        Assert.Equal((Color.Clear, Color.Clear, 0, 0), (colorEvent.color, colorEvent.endColor,
            colorEvent.endColorPaletteNo, colorEvent.gradationPaletteNo));
        Assert.False(new MonitorAction().isPlayAnimation);
        var camera = new CameraEvent();
        Assert.Equal((0f, 0f, 0f, 0f), (camera.fov, camera.endFov, camera.near, camera.far));
        var light = new LightAction();
        Assert.Equal((0f, Color.Clear, 0), (light.endIntensity, light.endColor, light.cullingMask));
        var glow = new ChemicalLightAction();
        Assert.Equal((0f, 0f, Color.Clear, ChemicalLightPattern.BeforeAfter), (glow.fps, glow.timeScale,
            glow.animeScale, glow.chemicalPattern));
        var layer = new LayerEvent();
        // One assertion covers four flags: it fails as soon as any of them starts true, without
        // telling which.
        Assert.False(layer.IsBackGround || layer.IsStageActor1 || layer.IsStageActor5 || layer.IsDefault);
        var spot = new SpotlightAction();
        Assert.Equal(
            (null, false, 0f, Vector3.Zero), (spot.lookAtTagert, spot.isRange, spot.rangeFixTime, spot.endScale));
        var move = new TransformAction();
        Assert.Equal((Vector3.Zero, false, 0), (move.scale, move.isMoveYtoChara, move.endSAIndex));
        Assert.Equal(Vector3.Zero, new EntityAction().endPosition);
        Assert.Equal(Vector3.Zero, new StageActorEvent().endPositon);
        Assert.Equal(Color.Clear, new EffectEvent().endColor);
        Assert.Empty(new EffectAction().particleName);
    }

    [Fact]
    public void TheTextureChangeGenreHasKeysThatChangeNothing()
    {
        var group = new MaterialGroup();
        var (action, instant) = (new TextureChangeAction(), new TextureChangeEvent());
        // The group has been given no target, so the four calls also have to return without
        // throwing when there is nothing to change.
        action.Trigger(ref group, 0);
        action.UpdateTime(ref group, 0, 0.5f);
        instant.Trigger(ref group, 0);
        instant.Reverse(ref group, 0);
        // The base types matter because they are what lets a track of material groups hold these
        // keys.
        Assert.IsAssignableFrom<TimelineAction<MaterialGroup>>(action);
        Assert.IsAssignableFrom<TimelineEvent<MaterialGroup>>(instant);
    }
}

/*
 * Checks the keys that change a scene light's colour, intensity and culling mask. A playing test
 * creates a Light on a named entity, adds a track whose ActorName is that same name, puts keys on
 * it, calls Start and plays to a frame. Ramps are read partway to test each curve kind, layer keys
 * by the exact mask they leave. The last test has no track or playback and calls the key's own
 * methods while it is marked as edited.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class LightKeyTests : StageFixture
{
    /// <summary>A one-second ramp from red to blue, with a green point halfway when asked.</summary>
    [Theory]
    [InlineData("none, halfway", false, AnimationCurveType.None, 30, 0.5f, 0f, 0.5f, 1f)]
    [InlineData("none, after the end", false, AnimationCurveType.None, 80, 0f, 0f, 1f, 1f)]
    [InlineData("point, a quarter", true, AnimationCurveType.None, 15, 0.5f, 0.5f, 0f, 1f)]
    [InlineData("point, exactly on it", true, AnimationCurveType.None, 30, 0f, 1f, 0f, 1f)]
    [InlineData("point, three quarters", true, AnimationCurveType.None, 45, 0f, 0.5f, 0.5f, 1f)]
    [InlineData("multi, red flat and blue linear", false, AnimationCurveType.Multi, 30, 1f, 0f, 0.5f, 1f)]
    [InlineData("a kind none of the three", false, (AnimationCurveType)5, 30, 1f, 0f, 0f, 1f)]
    [InlineData("a kind none of the three, past a point", true, (AnimationCurveType)5, 45, 0f, 1f, 0f, 1f)]
    public void AColourRampOnASceneLight(
        string row, bool withPoint, AnimationCurveType curve, int frame, float red, float green, float blue, float alpha)
    {
        _ = row;
        var light = new Entity("Lamp").Add<Light>();
        // The track finds its light by name, so ActorName has to match the entity created above.
        Key<ChangeLightColorAction>(Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp"), 0, 60, key =>
        {
            (key.color, key.endColor) = (Color.Red, Color.Blue);
            // The point splits the ramp into two halves of 30 frames. Frame 15 is halfway from red
            // to green, (0.5, 0.5, 0), and frame 45 halfway from green to blue, (0, 0.5, 0.5).
            key.divisionList = withPoint ? [new() { Frame = 30, color = Color.Green }] : [];
            // An unknown kind holds the colour that begins the current stretch: red without a
            // point, green once the point at 30 is passed.
            key.easing.animationCurve = curve;
            // The curves are set for every row but count only under Multi. There x drives red and
            // z drives blue, so at frame 30 red is still 1 and blue is 0.5. Green is 0 at both
            // ends, so no y curve is needed.
            key.easing.multiCurveX = Curve.Linear(0f, 0f, 1f, 0f);
            key.easing.multiCurveZ = Curve.Linear(0f, 0f, 1f, 1f);
        });
        Start();

        PlayTo(frame);

        AssertNear(new Color(red, green, blue, alpha), light.Color);
    }

    /// <summary>
    /// Each mask is written as the bits removed from ~0, the mask a light starts with. With idol 3
    /// alone, 0b11011 &lt;&lt; 20 removes bits 20, 21, 23 and 24 for the four that are off and
    /// leaves bit 22. Bit 0 goes as well, except that a second default key brings the whole mask
    /// back.
    /// </summary>
    [Theory]
    [InlineData("idol 3 only", false, new[] { false, false, true, false, false }, 1, ~(1 | (0b11011 << 20)))]
    [InlineData("default, once", true, new[] { true, true, true, true, true }, 1, ~1)]
    [InlineData("default, twice", true, new[] { true, true, true, true, true }, 2, ~0)]
    [InlineData("all idols", false, new[] { true, true, true, true, true }, 1, ~1)]
    public void ALayerKeyOnASceneLight(string row, bool isDefault, bool[] actors, int firings, int mask)
    {
        _ = row;
        var light = new Entity("Lamp").Add<Light>();
        LightTrack track = Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp");
        // Repeated firings are separate keys on frames 10 and 11, both passed before frame 20, so
        // the second one works on the mask left by the first.
        for (int firing = 0; firing < firings; firing++)
        {
            Key<LightLayerEvent>(track, 10 + firing, 0, key =>
                (key.IsDefault, key.IsStageActor1, key.IsStageActor2, key.IsStageActor3, key.IsStageActor4,
                    key.IsStageActor5) = (isDefault, actors[0], actors[1], actors[2], actors[3], actors[4]));
        }

        Start();

        PlayTo(20);

        Assert.Equal(mask, light.CullingMask);
    }

    /// <summary>A ramp from 2 to 3 over a second, halfway; by an unknown curve kind it holds its start.</summary>
    [Theory]
    [InlineData(AnimationCurveType.None, 2.5f)]
    [InlineData((AnimationCurveType)5, 2f)]
    public void AnIntensityRampByItsCurveKind(AnimationCurveType curve, float intensity)
    {
        var lamp = new Entity("Lamp").Add<Light>();
        Key<ChangeLightIntensityAction>(Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp"), 0, 60, key =>
            (key.intensity, key.endIntensity, key.easing.animationCurve) = (2f, 3f, curve));
        Start();

        // Frame 30 of 60 is halfway: 2 + 0.5 * (3 - 2) = 2.5.
        PlayTo(30);

        Assert.Equal(intensity, lamp.Intensity, 0.01f);
    }

    [Fact]
    public void IntensityRampsAndKeysUnderColourOrLayerTracksNeverFire()
    {
        var lamp = new Entity("Lamp").Add<Light>();
        var other = new Entity("Other").Add<Light>();
        (lamp.Intensity, other.Intensity) = (1f, 1f);
        Key<ChangeLightIntensityAction>(Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp"), 0, 60, key =>
            (key.intensity, key.endIntensity) = (1f, 3f));
        // This key and the layer key below sit on tracks of another kind at frame 5, well before
        // the frame checked, so they have had their chance to fire.
        Key<SetLightIntensityEvent>(Track<LightGroup, LightColorTrack>(group => group.ActorName = "Other"), 5, 0, key =>
            key.intensity = 4f);
        Key<LightLayerEvent>(Track<LightGroup, LightLayerTrack>(group => group.ActorName = "Other"), 5, 0);
        Start();

        PlayTo(30);

        // The lamp at 1 + 0.5 * (3 - 1) = 2 shows that playback did run, which gives the unchanged
        // second light its meaning.
        Assert.Equal((2f, 1f, ~0), (lamp.Intensity, other.Intensity, other.CullingMask));
    }

    /// <summary>
    /// Each light key called by itself, not through its track, while it is edited: the light keeps its values.
    /// </summary>
    [Theory]
    [InlineData(typeof(ChangeLightColorAction))]
    [InlineData(typeof(ChangeLightIntensityAction))]
    [InlineData(typeof(SetLightColorEvent))]
    [InlineData(typeof(SetLightIntensityEvent))]
    [InlineData(typeof(LightLayerEvent))]
    public void AnEditedLightKeyCalledByItselfLeavesTheLightAlone(Type kind)
    {
        var lamp = new Entity("Lamp").Add<Light>();
        (lamp.Color, lamp.Intensity, lamp.CullingMask) = (Color.Red, 1f, ~0);
        // The kind is known only at run time, so each cast below yields null for the other kinds
        // and its line is skipped.
        var key = (TimelineKey)new Entity(kind.Name).Add(kind);
        (key as ChangeLightColorAction).OrNull()?.endColor = Color.Blue;
        (key as ChangeLightIntensityAction).OrNull()?.endIntensity = 3f;
        (key as SetLightIntensityEvent).OrNull()?.intensity = 4f;
        // Set before any call, since the flag is what must stop the key.
        key.isEdit = true;

        // The calls take the light by ref and could replace the variable, so they get a second one
        // and the check still reads the first lamp.
        Light target = lamp;
        (key as LightEvent).OrNull()?.Trigger(ref target, 0);
        (key as LightAction).OrNull()?.Trigger(ref target, 0);
        (key as LightAction).OrNull()?.UpdateTime(ref target, 0, 0.5f);
        (key as LightAction).OrNull()?.End(ref target, 0);

        Assert.Equal((Color.Red, 1f, ~0), (lamp.Color, lamp.Intensity, lamp.CullingMask));
    }
}

/*
 * Plays colour, intensity, light and layer keys on stage equipment and scene lights and checks the
 * values they leave on their targets. A test of playback builds its targets first, then adds
 * tracks and keys with Track and Key, calls Start and moves the time with PlayTo or JumpTo. JumpTo
 * serves where a key has to be passed over in one step or left backwards. Other tests need no
 * playback and call the keys' own methods for sorting, defaults, reversal and edit mode directly.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class ColorKeyTests : StageFixture
{
    /// <summary>
    /// The key writes white, its unchanged colour, to the cones whose record has exec set, and
    /// keeps one former colour. That one is overwritten from cone to cone and ends as the blue of
    /// cone 2, so going back gives blue to cone 0 as well. Cone 1 is passed by in both directions
    /// and stays green.
    /// </summary>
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

    /// <summary>
    /// Red at frame 0, green at 30 and blue at 60: frame 15 is half red and half green, frame 45
    /// half green and half blue, and frame 90, past the end, keeps the end colour.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f, 0.5f, 0f)]
    [InlineData(45, 0f, 0.5f, 0.5f)]
    [InlineData(90, 0f, 0f, 1f)]
    public void GradientsPassThroughTheirPointsOnEquipmentAndOnLights(int frame, float red, float green, float blue)
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        var light = new Entity("Lamp").Add<Light>();
        List<ColorDivisionData> points = [new() { Frame = 30, color = Color.Green }];
        // The equipment's key and the light's key are different types given the same colours and
        // points, so both targets must show the same colour at a frame.
        Key<ColorGradationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 60, key =>
            (key.color, key.divisionList, key.endColor) = (Color.Red, points, Color.Blue));
        Key<ChangeLightColorAction>(Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp"), 0, 60, key =>
            (key.color, key.divisionList, key.endColor) = (Color.Red, points, Color.Blue));
        Start();

        PlayTo(frame);

        AssertNear(new Color(red, green, blue), cone.color);
        AssertNear(new Color(red, green, blue), light.Color);
    }

    /// <summary>
    /// A gradient from red to blue over frames 30 to 90, on a cone coloured grey: a jump over it before it ever ran
    /// leaves the grey; a step back over its start from inside it leaves white.
    /// </summary>
    [Theory]
    [InlineData(new[] { 95 }, 0.5f)]
    [InlineData(new[] { 60, 20 }, 1f)]
    public void AGradientJumpedOverLeavesTheColourAndOneLeftBackwardsLeavesWhite(int[] frames, float grey)
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        Key<ColorGradationAction>(Track<ConeLightGroup, ColorTrack>(), 30, 60, key =>
            (key.color, key.endColor) = (Color.Red, Color.Blue));
        Start();
        // Set after Start, so this is the colour the cone has when the first step comes.
        cone.color = new Color(0.5f, 0.5f, 0.5f);

        // A first step to 95 passes the whole key without sampling it, so no gradient has been
        // made when the key ends. A first step to 60 makes it, and the step to 20 then leaves it
        // over its start.
        Array.ForEach(frames, frame => JumpTo(frame));

        AssertNear(new Color(grey, grey, grey), cone.color);
    }

    /// <summary>A gradient that the authoring tools have already made has an end, even jumped over before it ran.</summary>
    [Fact]
    public void AGradientMadeBeforePlayEndsOnItsEndColourWhenJumpedOver()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        var key = Key<ColorGradationAction>(Track<ConeLightGroup, ColorTrack>(), 30, 60, key =>
            (key.color, key.endColor) = (Color.Red, Color.Blue));
        // This call is what differs from the jump that leaves the grey: the gradient exists before
        // the show starts, so the key's end can read the end colour from it.
        key.UpdateGradation();
        Start();
        cone.color = new Color(0.5f, 0.5f, 0.5f);

        JumpTo(95);

        AssertNear(Color.Blue, cone.color);
    }

    /// <summary>The gradient is made from the colours at its first use, so one changed before then shows.</summary>
    [Fact]
    public void AGradientTakesTheColoursItHasWhenItFirstRuns()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        var key = Key<ColorGradationAction>(Track<ConeLightGroup, ColorTrack>(), 30, 60, key =>
            (key.color, key.endColor) = (Color.Red, Color.Blue));
        Start();
        // Changed after Start: a gradient already made by then would show red at its first frame.
        key.color = Color.Green;

        PlayTo(30);

        AssertNear(Color.Green, cone.color);
    }

    /// <summary>
    /// The intensity key remembers the value it replaced and gives back 0.5. The colour key gives
    /// nothing back, so the light is still blue after the time has gone back over both keys.
    /// </summary>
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

    [Fact]
    public void ALightTrackAimedAtEquipmentLeavesTheSceneLightAlone()
    {
        var light = new Entity("Lamp").Add<Light>();
        LightTrack track = Track<LightGroup, LightTrack>(group => group.ActorName = "Lamp");
        // The aim alone keeps the key at frame 20 from reaching the lamp; the actor's name and the
        // key are the same as on a track that does change it.
        track.ActorType = KitCutHelper.ActorType.StageEquipGroup;
        Key<SetLightIntensityEvent>(track, 20, 0, key => key.intensity = 2f);
        light.Intensity = 0.5f;
        Start();

        PlayTo(40);

        Assert.Equal(0.5f, light.Intensity);
    }

    /// <summary>
    /// The fade in takes ten frames, so frame 5 is half way from black to red. The cycle starts
    /// after it: frame 25 is 15 frames into the 30 from red to green, and frame 46 is 6 frames into
    /// the way back to red, a fifth of it. At 130 the key has ended and left black.
    /// </summary>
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
        // The record of the second beam has exec off, so that beam stays clear while the first
        // goes through the colours.
        Key<LaserColorLoopAnimationAction>(Track<LaserGroup, LaserColorTrack>(), 0, 120, Configure).multiList[1].exec =
            false;
        Start();

        PlayTo(frame);

        AssertNear(new Color(red, green, 0), cone.color);
        // A beam has alpha 1 while the key runs and 0 once it has ended at frame 120, which turns
        // the laser off; the cone only goes black.
        AssertNear(new Color(red, green, 0, frame > 120 ? 0 : 1), beams[0].color);
        Assert.Equal(Color.Clear, beams[1].color);

        // Takes the base type, so the cone's key and the laser's key get the same settings.
        static void Configure(ColorLoopAction key)
        {
            key.divisionList = [new() { Frame = 30, color = Color.Red }, new() { Frame = 30, color = Color.Green }];
            (key.isFadeIn, key.isStartActorColor, key.isFadeOut) = (true, false, true);
        }
    }

    /// <summary>Without a fade in, the loop keeps its own start colour, which only a fade in starts from.</summary>
    [Fact]
    public void ALoopShapedByACurveOfNoKnownKindLeavesTheColourAsItIsAndKeepsItsStartColour()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        var loop = Key<ColorLoopAnimationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 120, key =>
        {
            key.divisionList = [new() { Frame = 30, color = Color.Red }, new() { Frame = 30, color = Color.Green }];
            (key.animationCurve, key.color) = ((KitCutHelper.AnimationCurveType)7, Color.Blue);
        });
        Start();

        // With a straight course, frame 45 would be half way from green back to red. Here the cone
        // still has the red of the first point, which the key's start gave it.
        PlayTo(45);

        Assert.Equal((Color.Red, Color.Blue), (cone.color, loop.color));
    }

    [Fact]
    public void LengthsOfZeroCountAsComplete()
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        Key<ColorLoopAnimationAction>(Track<ConeLightGroup, ColorTrack>(), 0, 60, key =>
        {
            // The cycle and both fades have no length. A float division by them would give NaN or
            // infinity, and the cone would not come out white, so a zero length has to count as
            // already over.
            key.divisionList.ForEach(point => point.Frame = 0);
            (key.isFadeIn, key.fadeInFrame, key.isFadeOut, key.fadeOutFrame) = (true, 0, true, 0);
        });
        Start();

        PlayTo(30);

        Assert.Equal(Color.White, cone.color);
    }

    /// <summary>
    /// A ramp from 0 to 2 over 60 frames from frame 0: straight without a curve, eased by the single curve also when
    /// multi curves are chosen (their own curves are ignored), held at its ends by a curve that overshoots; by a curve
    /// type none of the three it holds where its start put it.
    /// </summary>
    [Theory]
    [InlineData(KitCutHelper.AnimationCurveType.None, 30, 1f, 1f)]
    [InlineData(KitCutHelper.AnimationCurveType.None, 70, 2f, 2f)]
    [InlineData(KitCutHelper.AnimationCurveType.Single, 15, 0f, 0.5f)]
    [InlineData(KitCutHelper.AnimationCurveType.Multi, 15, 0f, 0.5f)]
    [InlineData(KitCutHelper.AnimationCurveType.Single, 30, 2f, 2f, 3f)]
    [InlineData((KitCutHelper.AnimationCurveType)5, 30, 0f, 0f)]
    public void AnIntensityRampFollowsItsSingleCurveClampedToItsEnds(
        KitCutHelper.AnimationCurveType curve, int frame, float least, float most, float overshoot = 0f)
    {
        var cone = Rig<StageConeLightController, StageConeLightController.Group>(1)[0];
        Key<ChangeIntensityAction>(Track<ConeLightGroup, IntensityTrack>(), 0, 60, key =>
        {
            (key.intensity, key.endIntensity, key.easing.animationCurve) = (0f, 2f, curve);
            // This curve would put the ramp at its end at once if it were used, so the Multi row
            // shows that the single curve is the one that counts.
            key.easing.multiCurveX = Curve.Constant(1f);
            // A constant 3 would give 0 + 3 * 2 = 6 without the clamp; held at the ramp's end it
            // gives 2. Without an overshoot the key keeps the curve it was created with.
            key.easing.singleCurve = overshoot > 0f ? Curve.Constant(overshoot) : key.easing.singleCurve;
        });
        Start();

        PlayTo(frame);

        Assert.InRange(cone.intensity, least - 0.001f, most + 0.001f);
        // A straight ramp would stand at 15 / 60 * 2 = 0.5 here, which the range above still lets
        // through. The strict comparison is what proves the easing.
        Assert.True(frame != 15 || cone.intensity < 0.5f);
    }

    /// <summary>
    /// Set on three groups, played back over, every group takes what the last one had before it; a track aimed at the
    /// whole controller drives no group.
    /// </summary>
    [Theory]
    [InlineData(KitCutHelper.ActorType.StageEquipGroup, new[] { 1f, 1f, 1f }, new[] { 0.9f, 0.9f, 0.9f })]
    [InlineData(KitCutHelper.ActorType.StageEquipComponent, new[] { 0.2f, 0.5f, 0.9f }, new[] { 0.2f, 0.5f, 0.9f })]
    public void ASetIntensityKeyPlayedBackOverGivesEveryGroupTheLastOnesIntensity(
        KitCutHelper.ActorType aim, float[] fired, float[] reversed)
    {
        // Three different values, to show whose intensity comes back: the key keeps a single one,
        // last taken from the third group, which is 0.9.
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(3);
        (cones[0].intensity, cones[1].intensity, cones[2].intensity) = (0.2f, 0.5f, 0.9f);
        var track = Track<MultiConeLightGroup, IntensityTrack>();
        track.ActorType = aim;
        Key<SetIntensityEvent>(track, 30, 0, key => key.intensity = 1f);
        Start();

        PlayTo(40);
        Assert.Equal(fired, cones.Select(cone => cone.intensity));
        JumpTo(10);
        Assert.Equal(reversed, cones.Select(cone => cone.intensity));
    }

    /// <summary>An intensity key called by itself, not through its track, while it is edited: the intensity stays.</summary>
    [Theory]
    [InlineData(typeof(SetIntensityEvent))]
    [InlineData(typeof(ChangeIntensityAction))]
    public void AnEditedIntensityKeyCalledByItselfLeavesTheIntensityAlone(Type kind)
    {
        // Each cast gives null for the other kind, so only the calls that fit the key at hand take
        // place.
        var key = (TimelineKey)new Entity(kind.Name).Add(kind);
        (key as SetIntensityEvent).OrNull()?.intensity = 1f;
        (key as ChangeIntensityAction).OrNull()?.intensity = 1f;
        // Both kinds carry an intensity of 1, so a write in edit mode would move the value away
        // from 0.5.
        key.isEdit = true;
        float value = 0.5f;

        (key as IntensityEvent).OrNull()?.Reverse(ref value, 0);
        (key as IntensityEvent).OrNull()?.Trigger(ref value, 0);
        (key as IntensityAction).OrNull()?.Trigger(ref value, 0);
        (key as IntensityAction).OrNull()?.ReverseEnd(ref value, 0);

        Assert.Equal(0.5f, value);
    }

    /// <summary>
    /// Set keys at frames 10, 50 and 100 (red, green, blue) and gradients at 20 and 70 (ending yellow and cyan): the
    /// colour before a key is the last earlier key of its own kind, unless a key of the other kind begins between that
    /// one and the key itself; before the first key, the last key of the other kind that begins no later; else white.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 100, "0 1 1")]
    [InlineData(false, 1, 50, "1 1 0")]
    [InlineData(false, 2, 40, "0 1 1")]
    [InlineData(false, 0, 10, "1 1 1")]
    [InlineData(false, 3, 10, "1 1 1")]
    [InlineData(true, 1, 70, "0 1 0")]
    [InlineData(true, 0, 20, "1 0 0")]
    public void TheColourBeforeAKeyIsTheLastOneInForceByTheKeysOwnValues(
        bool isAction, int index, int frame, string colour)
    {
        var track = Track<ConeLightGroup, ColorTrack>();
        (int Frame, Color Colour)[] sets = [(10, Color.Red), (50, Color.Green), (100, Color.Blue)];
        (int Frame, Color Colour)[] ramps = [(20, new Color(1, 1, 0)), (70, new Color(0, 1, 1))];
        foreach (var (at, value) in sets)
        {
            Key<SetColorEvent>(track, at, 0, key => key.color = value);
        }

        foreach (var (at, value) in ramps)
        {
            // A gradient counts with its end colour, the one it leaves behind, so only that is set
            // here.
            Key<ColorGradationAction>(track, at, 10, key => key.endColor = value);
        }

        Start();

        // Set key 2 at frame 100 follows set key 1 at 50, but the gradient at 70 begins between
        // them, so its cyan counts. The time passed in does not change that: 40 gives the same as
        // 100. Set key 0 has no earlier one, and no gradient begins by frame 10, so it gets white,
        // as does index 3, past the last key. Gradient 0 at frame 20 takes the red set at 10.
        Color found = isAction ? track.GetPrevActionColor(index, frame / 60f) : track.GetPrevEventColor(index, frame / 60f);

        Assert.Equal(colour, $"{found.R:0} {found.G:0} {found.B:0}");
    }

    /// <summary>
    /// The jump to 37 goes beyond the ends of four keys in one step and lands in the gap before the
    /// fifth. That one runs from 40 to 45 and must still be found: at 42 it is two fifths of the
    /// way from 4 to 5, which is 4.4.
    /// </summary>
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

    /// <summary>
    /// The mask 0x103 has bits 0, 1 and 8 on. Choosing the idols gives 0x1F00002, with bits 20 to
    /// 24 and bit 1 on, and bits 0 and 8 off. With IsDefault only bit 0 changes, so 0x102 keeps
    /// bits 1 and 8.
    /// </summary>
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

    /// <summary>
    /// Points at these frames of a key from frame 0.5 are sorted by the whole frame of the show they fall on, so two in
    /// one frame keep their order; the list handed out is a new one.
    /// </summary>
    [Theory]
    [InlineData(nameof(ColorGradationAction), new[] { 2.6f, 1.2f, 2.4f }, new[] { 1.2f, 2.4f, 2.6f })]
    [InlineData(nameof(LaserColorGradationAction), new[] { 1.9f, 1.6f }, new[] { 1.9f, 1.6f })]
    [InlineData(nameof(ChangeLightColorAction), new[] { 2.6f, 1.2f }, new[] { 1.2f, 2.6f })]
    [InlineData(nameof(StageActorFacialAction), new[] { 17f, 1f }, new[] { 1f, 17f })]
    [InlineData(nameof(StageActorCheekAction), new[] { 1.9f, 1.6f, 0.2f }, new[] { 0.2f, 1.9f, 1.6f })]
    [InlineData(nameof(StageActorLipSyncAction), new[] { 10f, 2f }, new[] { 2f, 10f })]
    [InlineData(nameof(StageActorSpecialLipSyncAction), new[] { 10f, 2f }, new[] { 2f, 10f })]
    public void AKeyWithPointsSortsThemByTheirWholeFrameAndHandsThemOut(string kind, float[] frames, float[] sorted)
    {
        var entity = new Entity(kind);
        // The kinds do not share one list member or one point type, so each arm fills its own, and
        // the rest of the test works through IDivisionData alone.
        IDivisionData key = kind switch
        {
            nameof(ColorGradationAction) => Points(entity.Add<ColorGradationAction>(), frames, (key, points) =>
                key.divisionList = [.. points.Select(frame => new ColorDivisionData { Frame = frame })]),
            nameof(LaserColorGradationAction) => Points(
                entity.Add<LaserColorGradationAction>(), frames, (key, points) => key.divisionList = [.. points.Select(frame => new ColorDivisionData { Frame = frame })]),
            nameof(ChangeLightColorAction) => Points(entity.Add<ChangeLightColorAction>(), frames, (key, points) =>
                key.divisionList = [.. points.Select(frame => new ColorDivisionData { Frame = frame })]),
            nameof(StageActorFacialAction) => Points(entity.Add<StageActorFacialAction>(), frames, (key, points) =>
                key.DivisionList = [.. points.Select(frame => new FacialDivisionData { Frame = frame })]),
            nameof(StageActorCheekAction) => Points(entity.Add<StageActorCheekAction>(), frames, (key, points) =>
                key.DivisionList = [.. points.Select(frame => new SimpleDivisionData { Frame = frame })]),
            nameof(StageActorLipSyncAction) => Points(entity.Add<StageActorLipSyncAction>(), frames, (key, points) =>
                key.divisionList = [.. points.Select(frame => new LipSyncDivisionData { Frame = frame })]),
            _ => Points(entity.Add<StageActorSpecialLipSyncAction>(), frames, (key, points) =>
                key.divisionList = [.. points.Select(frame => new FacialDivisionData { Frame = frame })]),
        };

        // Taken before the sort and read after it: it must keep the old order, so sorting may not
        // reach into a list handed out earlier.
        List<TimelineItemDivisionData> before = key.GetDivisonList();
        key.Sort();
        // Emptying a list that was handed out must leave the key's own points in place, or the
        // last check would find none.
        key.GetDivisonList().Clear();

        Assert.Equal(frames, before.Select(point => point.Frame));
        Assert.Equal(sorted, key.GetDivisonList().Select(point => point.Frame));
    }

    /// <summary>Keys given their defaults again start over, whatever colour the target has.</summary>
    [Fact]
    public void ColourKeysGivenTheirDefaultsAgainStartOver()
    {
        // The keys first get values that differ from their defaults, so one that SetDefaults does
        // not put back shows up.
        var entity = new Entity("Keys");
        var set = entity.Add<SetColorEvent>();
        (set.color, set.colorPaletteNo, set.iconColor) = (Color.Red, 3, Color.Blue);
        var ramp = entity.Add<ColorGradationAction>();
        (ramp.color, ramp.endColor, ramp.divisionList) = (Color.Red, Color.Blue, [new()]);
        (ramp.colorPaletteNo, ramp.endColorPaletteNo, ramp.gradationPaletteNo) = (1, 2, 3);
        var loop = entity.Add<ColorLoopAnimationAction>();
        (loop.divisionList, loop.animationCurve) = ([new() { Frame = 30f, color = Color.Red }], KitCutHelper.AnimationCurveType.Single);
        (loop.isFadeIn, loop.isStartActorColor, loop.fadeInFrame, loop.isFadeOut, loop.fadeOutFrame) = (true, false, 5f, true, 5f);

        // Green stands for the target's colour and must not turn up in any of the three keys;
        // their colours go back to white.
        set.SetDefaults(Color.Green);
        ramp.SetDefaults(Color.Green);
        loop.SetDefaults(Color.Green);

        Assert.Equal((Color.White, 0, Color.White), (set.color, set.colorPaletteNo, set.iconColor));
        // The 3 is the gradation palette number given above. The defaults leave it as it was,
        // while the palette numbers of the two end colours return to 0.
        Assert.Equal((Color.White, Color.White, 0, 0, 3, 0), (ramp.color, ramp.endColor, ramp.colorPaletteNo,
            ramp.endColorPaletteNo, ramp.gradationPaletteNo, ramp.divisionList.Count));
        Assert.Equal([(10f, Color.White), (10f, Color.White)], loop.divisionList.Select(point => (point.Frame, point.color)));
        Assert.Equal((KitCutHelper.AnimationCurveType.None, false, true, 10f, false, 10f), (loop.animationCurve,
            loop.isFadeIn, loop.isStartActorColor, loop.fadeInFrame, loop.isFadeOut, loop.fadeOutFrame));
        // The curve passes through its middle, 0.5 at half time, as a straight one does.
        Assert.Equal(0.5f, ((IAnimationColorCurve)loop).multiCurveA!.Evaluate(0.5f), 0.001f);

        // The scene light's keys: white to white, straight, and the light's own intensity.
        var light = new Entity("Lamp").Add<Light>();
        light.Intensity = 0.5f;
        var lamp = entity.Add<ChangeLightColorAction>();
        (lamp.color, lamp.endColor, lamp.easing.animationCurve) = (Color.Red, Color.Blue, KitCutHelper.AnimationCurveType.Multi);
        var dim = entity.Add<ChangeLightIntensityAction>();
        dim.easing.animationCurve = KitCutHelper.AnimationCurveType.Single;
        lamp.SetDefaults(light);
        dim.SetDefaults(light);
        Assert.Equal((Color.White, Color.White, KitCutHelper.AnimationCurveType.None), (lamp.color, lamp.endColor,
            lamp.easing.animationCurve));
        Assert.Equal((0.5f, 0.5f, KitCutHelper.AnimationCurveType.None), (dim.intensity, dim.endIntensity,
            dim.easing.animationCurve));

        // The equipment's ramp: straight from the target's intensity, keeping its multi curves.
        var ramp2 = entity.Add<ChangeIntensityAction>();
        // Kept in a variable so that the last check can tell this very curve from a new one of the
        // same shape.
        Curve kept = Curve.Constant(1f);
        (ramp2.easing.animationCurve, ramp2.easing.multiCurveX) = (KitCutHelper.AnimationCurveType.Multi, kept);
        ramp2.SetDefaults(0.75f);
        Assert.Equal((0.75f, 0.75f, KitCutHelper.AnimationCurveType.None), (ramp2.intensity, ramp2.endIntensity,
            ramp2.easing.animationCurve));
        Assert.Same(kept, ramp2.easing.multiCurveX);
    }

    /// <summary>
    /// Reversed, a gradient swaps its ends and turns its points' colours round on their frames, then sorts them by
    /// frame; a point's copy has all its values and shares its curves.
    /// </summary>
    [Fact]
    public void AReversedGradientSortsItsPointsAndAPointCopiesWhole()
    {
        var ramp = new Entity("Ramp").Add<ColorGradationAction>();
        (ramp.color, ramp.endColor, ramp.colorPaletteNo) = (Color.Red, Color.Blue, 4);
        // Reversing moves the colours and not the frames: frame 40 gets the white and frame 20 the
        // green, with no mirroring on the key's length. The sort then puts frame 20 first.
        ramp.divisionList = [new() { Frame = 40, color = Color.Green }, new() { Frame = 20, color = Color.White }];
        var point = new ColorDivisionData { Frame = 7, colorPaletteNo = 2, color = Color.Red, IconColor = Color.Blue };
        point.easing.singleCurve = Curve.Constant(1f);

        ramp.Rivers();
        var copy = new ColorDivisionData(point);

        // Each end colour takes its palette number along, so the 4 moves from the start to the
        // end.
        Assert.Equal((Color.Blue, Color.Red, 0, 4), (ramp.color, ramp.endColor, ramp.colorPaletteNo, ramp.endColorPaletteNo));
        Assert.Equal([(20f, Color.Green), (40f, Color.White)], ramp.divisionList.Select(point => (point.Frame, point.color)));
        Assert.Equal((7f, 2, Color.Red, Color.Blue), (copy.Frame, copy.colorPaletteNo, copy.color, copy.IconColor));
        // The copy holds the same curve object, so a change made inside that curve shows in both
        // points.
        Assert.Same(point.easing.singleCurve, copy.easing.singleCurve);
    }

    /// <summary>Called by themselves, not through the track, colour keys leave alone what it would not.</summary>
    [Theory]
    [InlineData(nameof(SetColorEvent), true, 0)]
    [InlineData(nameof(SetColorEvent), false, 1)]
    [InlineData(nameof(ColorGradationAction), true, 0)]
    [InlineData(nameof(ColorGradationAction), false, 1)]
    [InlineData(nameof(ColorLoopAnimationAction), true, 0)]
    [InlineData(nameof(ColorLoopAnimationAction), false, 1)]
    public void AColourKeyCalledByItselfLeavesAloneWhatItsTrackWouldNotHandIt(string kind, bool isEdit, int target)
    {
        // The keys have something to write that is not green: red for the set key and the
        // gradient, and a fade out for the loop.
        TimelineKey key = kind switch
        {
            nameof(SetColorEvent) => new SetColorEvent { color = Color.Red },
            nameof(ColorGradationAction) => new ColorGradationAction { duration = 60, color = Color.Red },
            _ => new ColorLoopAnimationAction { duration = 60, isFadeOut = true },
        };
        (key.isMulti, key.isEdit, key.multiList) = (true, isEdit, [new() { index = 0, exec = true }]);
        (key as ColorGradationAction)?.UpdateGradation();
        // The gradient has been made by now, so the green is not kept merely for want of one.
        Color colour = Color.Green;

        // Only target 0 has a record. Its rows have edit mode on; the other rows have it off but
        // ask for target 1, which is not listed. Either reason alone must be enough to leave the
        // colour as it is.
        KeyCalls.Run(key, ref colour, target);

        Assert.Equal(Color.Green, colour);
    }

    /// <summary>
    /// Returns the key in its concrete type, so the lambda can fill the list that belongs to that
    /// type.
    /// </summary>
    private static T Points<T>(T key, float[] frames, Action<T, float[]> give)
        where T : TimelineKey
    {
        // The half frame makes the key's own start count: 2.6 falls on frame 3 of the show, 2.4 on
        // frame 2 and 1.2 on frame 1. Points at 1.9 and 1.6 both fall on frame 2 and must stay in
        // the order given, which takes a stable sort.
        key.frame = 0.5f;
        give(key, frames);
        return key;
    }
}

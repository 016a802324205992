/*
 * Plays laser colour keys (set, gradation and loop) against a rig of beams and checks the colour
 * each beam ends with. The tests that play follow one order: Rig makes the beams, Track and Key
 * add the key with its records, the records are edited, and only then come Start and PlayTo. The
 * main theory takes its key factories from Rows and trims the records itself. Two tests never
 * play: one hands a key straight to KeyCalls, the other checks what SetDefaults restores.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Seven green beams under keys made for five, the middle one switched off: beams without a record keep their colour.
/// </summary>
public sealed class LaserColorKeyTests : StageFixture
{
    /// <summary>
    /// Halfway from red (1, 0, 0) to blue (0, 0, 1), each channel being the mean of its two ends.
    /// </summary>
    private static readonly Color s_half = new(0.5f, 0f, 0.5f);

    /// <summary>
    /// A row holds a label, a key factory, the frame played to, the frame played to next (the same
    /// number for no second move) and the colour expected where a record is enabled. A gradation
    /// from frame 10 lasting 60 frames is at (40 - 10) / 60 = 0.5 on frame 40; frame 80 is past its
    /// end at 70, where the beams go clear instead of keeping blue. The factories are delegates
    /// because the track exists only once the theory has rigged a stage.
    /// </summary>
    public static TheoryData<string, Func<TimelineTrack, TimelineKey>, int, int, Color> Rows => new()
    {
        { "set, fired", track => Key<LaserSetColorEvent>(track, 10, 0, Red), 20, 20, Color.Red },
        { "set, reversed over green", track => Key<LaserSetColorEvent>(track, 10, 0, Red), 20, 5, Color.Red },
        { "gradation, at its start", track => Key<LaserColorGradationAction>(track, 10, 60, Ramp), 10, 10, Color.Red },
        { "gradation, halfway", track => Key<LaserColorGradationAction>(track, 10, 60, Ramp), 40, 40, s_half },
        { "gradation, ended", track => Key<LaserColorGradationAction>(track, 10, 60, Ramp), 80, 80, Color.Clear },
        { "loop of one colour", track => Key<LaserColorLoopAnimationAction>(track, 10, 60, One), 40, 40, Color.Green },
        { "loop, faded out", track => Key<LaserColorLoopAnimationAction>(track, 10, 60, Out), 80, 80, Color.Clear },
    };

    /// <summary>
    /// Off and missing are different states: beam 2 has a record with exec false and must turn
    /// Color.Clear, while beams 5 and 6 have no record and must keep the green painted beforehand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void BeamsWithAnEnabledRecordTakeTheKeyAndTheSwitchedOffOneGoesDark(
        string row, Func<TimelineTrack, TimelineKey> make, int frame, int back, Color enabled)
    {
        // The label is there to tell the rows apart in the test report; the discard counts as a
        // use of the parameter.
        _ = row;
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 7)[0].nodes;
        Array.ForEach(beams, beam => beam.color = Color.Green);
        var key = make(Track<LaserGroup, LaserColorTrack>());
        List<MultiData> records = key.multiList;
        // RemoveRange throws unless the key already has seven records, so the rig must be built
        // with seven beams before the key is made.
        records.RemoveRange(5, 2);
        records[2].exec = false;
        Start();

        PlayTo(frame);
        if (back != frame)
        {
            // Painted green again so that the red expected at frame 5 has to come from passing the
            // event backwards, not from the first pass.
            Array.ForEach(beams, beam => beam.color = Color.Green);
            PlayTo(back);
        }

        Color[] colours = [.. beams.Select(beam => beam.color)];
        // Blended colours are compared with a tolerance; the cleared and untouched ones below must
        // match exactly.
        Assert.All(new[] { 0, 1, 3, 4 }, beam => AssertNear(enabled, colours[beam]));
        Assert.Equal([Color.Clear, Color.Green, Color.Green], new[] { colours[2], colours[5], colours[6] });
    }

    /// <summary>A key stored without its list of records has an empty one, and leaves every beam as it was.</summary>
    [Theory]
    [InlineData(nameof(LaserSetColorEvent))]
    [InlineData(nameof(LaserColorGradationAction))]
    [InlineData(nameof(LaserColorLoopAnimationAction))]
    public void AKeyWithoutItsListOfRecordsLeavesEveryBeamAsItWas(string kind)
    {
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 2)[0].nodes;
        Array.ForEach(beams, beam => beam.color = Color.Green);
        var track = Track<LaserGroup, LaserColorTrack>();
        TimelineKey key = kind switch
        {
            nameof(LaserSetColorEvent) => Key<LaserSetColorEvent>(track, 10, 0, Red),
            nameof(LaserColorGradationAction) => Key<LaserColorGradationAction>(track, 10, 60, Ramp),
            _ => Key<LaserColorLoopAnimationAction>(track, 10, 60, One),
        };
        // The property must later read back as an empty list, since Assert.Empty fails on null.
        key.multiList = null!;
        Start();

        // Frame 40 is inside the 60-frame keys, which run from 10 to 70, and 80 is beyond them, so
        // the start, the middle and the end are all passed without a record.
        PlayTo(40);
        PlayTo(80);

        Assert.Empty(key.multiList);
        Assert.All(beams, beam => Assert.Equal(Color.Green, beam.color));
    }

    /// <summary>Called by themselves, not through their track, the keys leave alone what the track would not.</summary>
    [Theory]
    [InlineData(nameof(LaserSetColorEvent), false)]
    [InlineData(nameof(LaserSetColorEvent), true)]
    [InlineData(nameof(LaserColorGradationAction), false)]
    [InlineData(nameof(LaserColorGradationAction), true)]
    [InlineData(nameof(LaserColorLoopAnimationAction), false)]
    [InlineData(nameof(LaserColorLoopAnimationAction), true)]
    public void AKeyCalledByItselfLeavesABeamWithoutARecordOrEveryBeamWhileEdited(string kind, bool isEdit)
    {
        TimelineKey key = kind switch
        {
            nameof(LaserSetColorEvent) => new LaserSetColorEvent { color = Color.Red },
            nameof(LaserColorGradationAction) => new LaserColorGradationAction { duration = 60 },
            _ => new LaserColorLoopAnimationAction { duration = 60, isFadeOut = true },
        };
        (key.multiList, key.isEdit) = ([new() { index = 0, exec = true }], isEdit);
        (key as LaserColorGradationAction)?.UpdateGradation();
        // Beam 0 has an enabled record, so when edited only the isEdit flag can hold the key back;
        // otherwise beam 1 is used, which has no record.
        int beam = isEdit ? 0 : 1;
        Color colour = Color.Green;

        KeyCalls.Run(key, ref colour, beam);

        Assert.Equal(Color.Green, colour);
    }

    [Fact]
    public void NoLaserColourChangesInLowMode()
    {
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 2)[0].nodes;
        Key<LaserSetColorEvent>(Track<LaserGroupList, LaserGroup, LaserColorTrack>(), 10, 0, Red);
        Start();
        Show.SetLowMode(true);

        // The key at frame 10 is passed on the way, so a red beam would mean that it fired in
        // spite of low mode.
        PlayTo(20);

        Assert.All(beams, beam => Assert.NotEqual(Color.Red, beam.color));
    }

    /// <summary>A loop of one colour cannot cycle: its start leaves even a switched-off beam as it was.</summary>
    [Fact]
    public void ALoopOfOneColourStartsWithoutTouchingABeam()
    {
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 2)[0].nodes;
        Array.ForEach(beams, beam => beam.color = Color.Green);
        var key = Key<LaserColorLoopAnimationAction>(Track<LaserGroup, LaserColorTrack>(), 10, 60, One);
        key.multiList[1].exec = false;
        Start();

        // Frame 10 is the first frame of the key. By frame 40 the one-colour row above expects the
        // switched-off beam to be clear, so the start and the later updates treat it differently.
        PlayTo(10);

        Assert.Equal([Color.Green, Color.Green], beams.Select(beam => beam.color));
    }

    /// <summary>Of a red beam that is on and a green one that is off, the fade in starts from the red one's colour.</summary>
    [Fact]
    public void ALoopFadesInFromTheColourOfABeamThatIsOn()
    {
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 2)[0].nodes;
        (beams[0].color, beams[1].color) = (Color.Red, Color.Green);
        var key = Key(Track<LaserGroup, LaserColorTrack>(), 0, 60, (LaserColorLoopAnimationAction loop) =>
        {
            // Two points let the loop cycle, and giving both the same blue leaves the fade in as
            // the only thing that changes the colour.
            loop.divisionList = [new() { Frame = 30, color = Color.Blue }, new() { Frame = 30, color = Color.Blue }];
            (loop.isFadeIn, loop.isStartActorColor) = (true, true);
        });
        key.multiList[1].exec = false;
        Start();

        // The fade in lasts 10 frames by default, so frame 5 is 5 / 10 = 0.5 between red and blue.
        // Starting from the green beam would give (0, 0.5, 0.5) instead.
        PlayTo(5);

        AssertNear(s_half, beams[0].color);
        Assert.Equal(Color.Clear, beams[1].color);
    }

    /// <summary>Laser colour keys given their defaults again start over white, with a record for each of three beams.</summary>
    [Fact]
    public void LaserColourKeysGivenTheirDefaultsAgainStartOverWithARecordForEachBeam()
    {
        Rig<StageLaserController, StageLaserController.Group>(1, 3);
        var track = Track<LaserGroup, LaserColorTrack>();
        // The three keys are first moved away from their defaults, lists included, so that each
        // value checked below has to be put back by SetDefaults.
        var set = Key(track, 10, 0, (LaserSetColorEvent key) => (key.color, key.colorPaletteNo, key.multiList) = (Color.Red, 2, []));
        var ramp = Key(track, 10, 60, (LaserColorGradationAction key) =>
            (key.color, key.endColorPaletteNo, key.divisionList) = (Color.Red, 2, [new()]));
        var loop = Key(track, 10, 60, (LaserColorLoopAnimationAction key) =>
            (key.divisionList, key.isFadeOut, key.fadeInFrame) = ([new()], true, 3));

        // Green is passed in as the current colour, yet white is expected: the argument must not
        // become the key's colour.
        set.SetDefaults(Color.Green);
        ramp.SetDefaults(Color.Green);
        loop.SetDefaults(Color.Green);

        Assert.Equal((Color.White, 0, 3), (set.color, set.colorPaletteNo, set.multiList.Count));
        Assert.Equal((Color.White, 0, 0, 3), (ramp.color, ramp.endColorPaletteNo, ramp.divisionList.Count, ramp.multiList.Count));
        Assert.Equal((2, false, 10f, 3), (loop.divisionList.Count, loop.isFadeOut, loop.fadeInFrame, loop.multiList.Count));
    }

    /// <summary>
    /// These four methods are passed to Key as its configure step and change only what their rows
    /// depend on.
    /// </summary>
    private static void Red(LaserSetColorEvent key) => key.color = Color.Red;

    private static void Ramp(LaserColorGradationAction key) => (key.color, key.endColor) = (Color.Red, Color.Blue);

    /// <summary>
    /// A single point, which gives the loop no second colour to move to.
    /// </summary>
    private static void One(LaserColorLoopAnimationAction key) => key.divisionList = [new() { Frame = 10, color = Color.Red }];

    private static void Out(LaserColorLoopAnimationAction key) => key.isFadeOut = true;
}

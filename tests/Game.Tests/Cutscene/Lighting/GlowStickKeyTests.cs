/*
 * Fires glow stick keys on a material and reads its uniforms back. Sticks builds the shader from
 * source text, with or without _TileX, and gives the material to a rig of groups. Each test then
 * adds keys to tracks, starts the show and moves it with JumpTo or PlayTo. The expected arrays all
 * follow the order in which the pattern test reads the uniforms.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>One group of glow sticks, whose material starts at the values below, under one key at frame 30.</summary>
public sealed class GlowStickKeyTests : StageFixture
{
    /// <summary>
    /// _TileX is absent because Sticks adds it on request. _AnimeScale has no starting value, so it
    /// reads as four zeros.
    /// </summary>
    private const string Uniforms = """
        uniform float _FPS = 7.0;
        uniform float _StepX = 0.5;
        uniform float _StepY = 0.5;
        uniform float _Pattern = 1.0;
        uniform vec4 _AnimeScale;
        uniform float _TimeScale = 3.0;
        uniform float _PlayTime;
        """;

    /// <summary>
    /// In order: frames a second, step X, step Y, tile X, pattern, the four channels of the swing,
    /// and time scale.
    /// </summary>
    private static readonly float[] s_start = [7f, 0.5f, 0.5f, 3f, 1f, 0f, 0f, 0f, 0f, 3f];
    private static readonly float[] s_upDown = [14f, 0.2f, 1f, 2f, 2f, 0f, 45 / 255f, 0f, 0f, 20f];

    /// <summary>
    /// Each row gives a name, the key's setup, whether the material has _TileX, the frame to end on
    /// and the values expected there. The key is at 30, so frame 40 shows it fired and frame 10
    /// shows it reversed.
    /// </summary>
    public static TheoryData<string, Action<SetChemicalLightPatternEvent>, bool, int, float[]> Rows => new()
    {
        { "up and down on a key", key => key.SetChemicalPattern(ChemicalLightPattern.UpDown), true, 40, s_upDown },
        { "up and down on a record", key =>
        {
            // The preset on a record differs from the one on the key only in its frames a second,
            // 4 instead of 14.
            key.CreateMultiData(1);
            ((MultiChemicalLightPatternData)key.multiList[0]).SetChemicalPattern(ChemicalLightPattern.UpDown);
        }, true, 40, [4f, .. s_upDown[1..]] },
        { "no preset writes what it stores", key =>
        {
            key.chemicalPattern = ChemicalLightPattern.None;
            key.values = new(1f, 2f, 3f, 4f, 5f, new Color(0.1f, 0.2f, 0.3f, 0.4f), 6f);
        }, true, 40, [1f, 2f, 3f, 4f, 5f, 0.1f, 0.2f, 0.3f, 0.4f, 6f] },
        { "applause whatever it stores", key =>
        {
            // These stored values must not reach the material: with a pattern chosen, the preset's
            // own numbers are written.
            key.values = new(1f, 2f, 3f, 4f, 5f, Color.White, 6f);
            key.chemicalPattern = ChemicalLightPattern.Applause;
        }, true, 40, [20f, 0f, 0.25f, 1f, 4f, 0f, 16 / 255f, 0f, 0f, 10f] },
        { "reversed over", key => key.SetChemicalPattern(ChemicalLightPattern.UpDown), true, 10, s_start },
        { "a material without one of the seven", key => key.SetChemicalPattern(ChemicalLightPattern.UpDown), false, 40,
            s_start },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void APatternKeyWritesAllSevenValuesOrNone(
        string row, Action<SetChemicalLightPatternEvent> configure, bool hasTileX, int frame, float[] values)
    {
        // The name only labels the case in the test results.
        _ = row;
        Material sticks = Sticks(hasTileX)[0].material!;
        Key(Track<ChemicalLightGroup, ChemicalLightTrack>(), 30, 0, configure);
        Start();

        // The key has to fire first; a following jump to 10 then goes back over it, while a jump
        // to 40 stays put.
        JumpTo(40);
        JumpTo(frame);

        Color swing = sticks.GetColor("_AnimeScale");
        // Without _TileX the starting value 3 stands in for it, so the same ten numbers can show
        // that the other six properties were left untouched.
        float[] found =
        [
            sticks.GetFloat("_FPS"), sticks.GetFloat("_StepX"), sticks.GetFloat("_StepY"),
            hasTileX ? sticks.GetFloat("_TileX") : 3f, sticks.GetFloat("_Pattern"), swing.R, swing.G, swing.B, swing.A,
            sticks.GetFloat("_TimeScale"),
        ];
        Assert.Equal(values, found, (expected, actual) => Math.Abs(expected - actual) < 0.001f);
    }

    [Fact]
    public void ANewTimeScaleKeyStopsThePatternAndAResumeWithoutAPauseDoesToo()
    {
        StageChemicalLightController.Group[] groups = Sticks(true, 2);
        Key<SetTimeScaleChemicalLightEvent>(Track<ChemicalLightGroup, ChemicalLightTrack>(), 30);
        // The clock goes on the second group, so that each key's effect shows on a material of its
        // own.
        var clock = Key<PlayTimeChemicalLightAction>(Track<ChemicalLightGroup, ChemicalLightTrack>(group =>
            group.Index = 1), 0, 600);
        Start();

        JumpTo(40);
        // A ref argument must match its parameter's type exactly, so the group is first put in a
        // MaterialGroup variable.
        MaterialGroup resumed = groups[1];
        clock.Resume(ref resumed, 0);

        // Both time scales started at 3, so each 0 was written by a key.
        Assert.Equal([0f, 0f], groups.Select(group => group.material!.GetFloat("_TimeScale")));
        Assert.Equal("_TimeScale", clock.TimeScaleName);
    }

    /// <summary>The clock runs only on a material that has both its clock and its time scale.</summary>
    [Fact]
    public void TheClockLeavesAMaterialWithoutATimeScaleAlone()
    {
        // This shader has the clock but no time scale, so playing 40 frames under the key must
        // leave _PlayTime at 0.
        var shared = new Material(Shader.FromSource(
            "Sticks", "uniform float _PlayTime;\n#pragma fragment\nvoid main() { }\n"));
        Material material = Rig<StageChemicalLightController, StageChemicalLightController.Group>(1, 1, shared)[0]
            .material!;
        Key<PlayTimeChemicalLightAction>(Track<ChemicalLightGroup, ChemicalLightTrack>(), 0, 600);
        Start();

        PlayTo(40);

        Assert.Equal(0f, material.GetFloat("_PlayTime"));
    }

    private static StageChemicalLightController.Group[] Sticks(bool hasTileX, int groups = 1) =>
        Rig<StageChemicalLightController, StageChemicalLightController.Group>(groups, 1, new Material(
            Shader.FromSource("Sticks", Uniforms + (hasTileX ? "\nuniform float _TileX = 3.0;\n" : "\n")
                + "#pragma fragment\nvoid main() { }\n")));
}

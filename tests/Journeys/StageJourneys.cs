/*
 * Measures what the stage costs to draw, through whole music videos and through lives played by a
 * pilot. Watch and PlayedLive set the background quality once the home is reached and before the
 * live starts, then sample at steady intervals of the song's clock. At each sample Count puts a
 * CountingDevice in the render pipeline for a single step and holds its totals against the limits
 * of that quality. The full-quality video also checks spotlights and singing faces after each
 * count.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The set, its lights and the idols together, through a whole music video.</summary>
public sealed class StageJourneys : JourneyTests
{
    [Fact]
    public void FullQualityKeepsToItsBudgetWhileSpotlightsFollowSingingIdols() => Play(Full);

    [Fact]
    public void Light3DKeepsToItsBudget() => Play(Light3D);

    [Theory]
    [InlineData(OptionData.RhythmBGMode.ThreeD, 1)]
    [InlineData(OptionData.RhythmBGMode.ThreeD, 9)]
    [InlineData(OptionData.RhythmBGMode.ThreeDLight, 9)]
    public void APlayedLiveWithItsNotesAndGaugesKeepsToTheBudget(OptionData.RhythmBGMode mode, int song) =>
        Play(PlayedLive, new JourneyOptions { Argument = $"{mode} {song}" });

    private static void Full(Journey j)
    {
        HashSet<string> shapes = [];
        float[] vowels = [];
        Watch(j, OptionData.RhythmBGMode.ThreeD, () =>
        {
            // The first sample keeps the vowel weights and each later one must find them the same,
            // so playing the video may not alter the master's values.
            vowels = vowels.Length == 0 ? VowelWeights() : vowels;
            IStageEquipGroup[] lights = World.FindFirst<StageSpotlightController>()!.groupList;
            foreach ((int slot, IStageEquipGroup light) in lights.Index())
            {
                Entity idol = World.Find(StageActorController.GetActorName(slot + 1))!;
                // Height is dropped before measuring, so only the distance across the floor
                // counts: an offset of (0.3, 5, 0.4) measures 0.5 and passes.
                Vector3 offset =
                    light.nodeList![0].node.Position - KitCutHelper.GetBone(idol, ActorBones.kHips)!.Position;
                Assert.InRange(offset.WithY(0f).Length(), 0f, 0.6f);
                SkinnedMeshRenderer face = idol.Require<ActorConstructor>().GetMeshRenderer(ActorBones.kHeadMesh)!;
                shapes.UnionWith(face.Mesh!.BlendShapes.Where((_, i) => face.GetBlendShapeWeight(i) > 50f)
                    .Select(shape => shape.Name));
            }

            Assert.Equal(vowels, VowelWeights());
        });

        // The shapes gathered over the whole video are judged together: each of the ids 101 to 105
        // needs one that passed a weight of 50 at some sample. Only the end of the name is
        // compared, so a mesh may put a prefix before it.
        Assert.All(Enumerable.Range(101, 5), id => Assert.Contains(shapes, shape => shape.EndsWith(Vowel(id).name)));

        static ActorFacialMaster.BlendShape Vowel(int id) => ActorFacialMaster.instance.Get(id)!.blendShape[0];

        static float[] VowelWeights() => [.. Enumerable.Range(101, 5).Select(id => Vowel(id).weight)];
    }

    private static void Light3D(Journey j) =>
        Watch(j, OptionData.RhythmBGMode.ThreeDLight, () => { });

    private static void PlayedLive(Journey j)
    {
        var mode = Enum.Parse<OptionData.RhythmBGMode>(j.Options.Argument.Split(' ')[0]);
        j.ReachHome();
        Work.option.rhythmBgMode = mode;
        j.StartLive(int.Parse(j.Options.Argument.Split(' ')[1]), "EASY");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using var pilot = new Pilot(j, live);
        for (int sample = 1; live.IsPlaying(); sample++)
        {
            // The end of the song also ends the wait; otherwise a sample due after it would run
            // out its patience of 10.
            j.WaitUntil("the live goes on", () => !live.IsPlaying() || live.musicTime > sample * 1.3f, 10f);
            Count(j, mode);
            if (sample % 20 == 10)
            {
                j.Screenshot($"played-{j.Options.Argument.Replace(' ', '-')}-{sample:D2}");
            }
        }
    }

    /// <summary>Draws one frame, which must keep to the budget of its quality.</summary>
    private static void Count(Journey j, OptionData.RhythmBGMode mode)
    {
        var counter = new CountingDevice();
        RenderPipeline.Device = counter;
        j.Step(1);
        RenderPipeline.Device = null;
        // The lower bound of 1 fails a frame that drew nothing, which would otherwise keep to any
        // budget.
        Assert.InRange(counter.Triangles, 1, mode == OptionData.RhythmBGMode.ThreeD ? 50_000 : 25_000);
        // The combo counter stands beside the lane faces, whose batch it splits: a call or two more than above them.
        Assert.InRange(counter.Calls, 1, 160);
    }

    private static void Watch(Journey j, OptionData.RhythmBGMode mode, Action check)
    {
        j.ReachHome();
        Work.option.rhythmBgModeMV = mode;
        j.StartLive(1, "VIDEO");
        var video = j.WaitFor<RhythmMVSeq>();
        j.WaitUntil("the video starts", () => video.musicTime > 0.5f);
        float length = Cutscene.instance!.Duration;
        // Stops 3 s short of the end: a show of 9 s is sampled eight times, the last at 5.6 s.
        for (int sample = 1; sample * 0.7f < length - 3f; sample++)
        {
            j.WaitUntil("the show goes on", () => video.musicTime > sample * 0.7f);
            Count(j, mode);
            check();
            if (sample % 12 == 4)
            {
                j.Screenshot($"stage-{mode}-{sample:D3}");
            }
        }
    }

    /// <summary>Draws nothing, and counts what it is asked to draw.</summary>
    private sealed class CountingDevice : IGraphicsDevice
    {
        public int Triangles { get; private set; }

        public int Calls { get; private set; }

        public string Name => "Counter";

        public PixelRect Window => new(0, 0, Screen.Width, Screen.Height);

        /// <summary>
        /// Three indices make a triangle, so a draw of 36 adds 12 triangles and one call.
        /// </summary>
        public void Draw(in DrawCall call, ShaderPass pass, RenderState state, PixelRect scissor) =>
            (Triangles, Calls) = (Triangles + call.IndexCount / 3, Calls + 1);

        /// <summary>
        /// Each frame starts from zero, so the totals are those of the last frame begun, not a
        /// running sum.
        /// </summary>
        public void BeginFrame() => (Triangles, Calls) = (0, 0);

        public void SetTarget(Surface surface)
        {
        }

        public void SetViewpoint(in Viewpoint viewpoint, RenderTexture? depthSource)
        {
        }

        public void ClearColor(Color color)
        {
        }

        public void ClearDepthAndStencil()
        {
        }

        public void Copy(Surface from, Surface to)
        {
        }

        public void ReadPixels(Surface from, Span<byte> pixels) => pixels.Clear();
    }
}

using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>What one step from one frame to another fires on a key, forwards, backwards and in jumps.</summary>
public sealed class KeyFiringTests : EngineFixture
{
    private readonly Cutscene m_show;
    private readonly TransformTrack m_track;

    public KeyFiringTests()
    {
        m_show = new Entity("Show").Add<Cutscene>();
        new Entity("Main", new Entity("Cameras") { Tag = kTag }.Transform).Add<Camera>();
        CameraGroup group = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show));
        group.ActorName = "Main";
        m_track = CreateTrack<TransformTrack>(group, ActorType.Entity);
    }

    /// <summary>A timed key over frames <paramref name="frame"/> to its end, stepped from one frame to another.</summary>
    [Theory]
    [InlineData(60f, 60f, 30f, 90f, "Trigger")]
    [InlineData(60f, 60f, 90f, 100f, "UpdateTime")]
    [InlineData(60f, 60f, 100f, 130f, "End")]
    [InlineData(60f, 60f, 30f, 130f, "End")] // entered and left in one go
    [InlineData(60f, 60f, 100f, 120f, "End")] // the end frame itself
    [InlineData(60f, 60f, 90f, 30f, "ReverseTrigger")]
    [InlineData(60f, 60f, 130f, 100f, "ReverseEnd")]
    [InlineData(60f, 60f, 130f, 30f, "")] // jumped back over whole
    [InlineData(60f, 0f, 30f, 60f, "Trigger")] // no length, on the current frame
    [InlineData(0f, 60f, 0f, 0f, "Trigger")]
    public void ATimedKeyGetsTheFirstRuleThatMatchesTheStep(float frame, float length, float from, float to, string fired)
    {
        var key = CreateAction<TimedProbe>(m_track, "Probe", frame, isInitialize: true, length);

        Assert.Equal(fired, string.Join(' ', Step(key.Fired, from, to)));
    }

    [Theory]
    [InlineData(60f, 30f, 60f, "Trigger")]
    [InlineData(60f, 60f, 60f, "Trigger")] // again while the time stands on it
    [InlineData(60f, 30f, 90f, "Trigger")]
    [InlineData(60f, 90f, 60f, "Trigger")] // back onto it
    [InlineData(60f, 90f, 30f, "Reverse")]
    [InlineData(60f, 90f, 100f, "")]
    [InlineData(0f, 0f, 0f, "Trigger")]
    public void AnInstantKeyFiresWhenPassedOverOrStoodOn(float frame, float from, float to, string fired)
    {
        var key = CreateEvent<InstantProbe>(m_track, "Probe", frame);

        Assert.Equal(fired, string.Join(' ', Step(key.Fired, from, to)));
    }

    /// <summary>
    /// Key A over frames 60 to 120 and key B over 90 to 150, stepped through the given frames; what the last step fired.
    /// </summary>
    [Theory]
    [InlineData(new[] { 70f, 100f }, "UpdateTime", "")] // the scan stops at the running key
    [InlineData(new[] { 100f, 130f }, "End", "UpdateTime")] // B goes on mid-way, without its trigger
    [InlineData(new[] { 100f, 130f, 100f }, "", "UpdateTime")] // B remembered: A is not visited
    [InlineData(new[] { 100f, 130f, 80f }, "ReverseEnd", "ReverseTrigger")] // back before B: forgotten
    [InlineData(new[] { 100f, 130f, 90f }, "ReverseEnd", "Trigger")] // back onto B's start from inside: forgotten
    public void TheRememberedKeyStartsTheScanUntilTimeLeavesItBackwards(float[] frames, string firedA, string firedB)
    {
        var a = CreateAction<TimedProbe>(m_track, "A", 60, isInitialize: true, 60);
        var b = CreateAction<TimedProbe>(m_track, "B", 90, isInitialize: true, 60);
        m_show.Sort();
        m_show.Initialize(true, true, true);

        foreach (float frame in frames)
        {
            Clear(a, b);
            m_show.PlayForTime(frame / Fps);
        }

        Assert.Equal((firedA, firedB), (string.Join(' ', a.Fired), string.Join(' ', b.Fired)));
    }

    /// <summary>
    /// Two short keys inside a long one, and a last key far later: a long frame from inside the long key to inside the
    /// last one still starts the last key, though the silent keys in between would have ended the scan.
    /// </summary>
    [Fact]
    public void ALongFrameOverSilentOverlappingKeysStillStartsTheKeyItLandsIn()
    {
        var keys = new[] { (0f, 60f), (10f, 10f), (30f, 10f), (200f, 60f) }
            .Select((key, index) => CreateAction<TimedProbe>(m_track, $"K{index}", key.Item1, isInitialize: true, key.Item2))
            .ToArray();
        m_show.Sort();
        m_show.Initialize(true, true, true);
        m_show.PlayForTime(50f / Fps);
        Array.ForEach(keys, key => key.Fired.Clear());

        m_show.PlayForTime(230f / Fps);

        Assert.Equal(["End", "", "", "Trigger"], keys.Select(key => string.Join(' ', key.Fired)));
    }

    [Fact]
    public void SortingPutsInstantKeysFirstThenTimedKeysEachByWholeFrame()
    {
        CreateAction<TimedProbe>(m_track, "Late", 90, isInitialize: true, 10);
        CreateEvent<InstantProbe>(m_track, "Second", 50);
        CreateAction<TimedProbe>(m_track, "Early", 30, isInitialize: true, 10);
        CreateEvent<InstantProbe>(m_track, "First", 10);

        m_show.Sort();

        Assert.Equal(["First", "Second", "Early", "Late"], m_track.Entity.Transform.Children.Select(key => key.Entity.Name));
    }

    private static void Clear(TimedProbe a, TimedProbe b)
    {
        a.Fired.Clear();
        b.Fired.Clear();
    }

    private List<string> Step(List<string> fired, float from, float to)
    {
        m_show.Sort();
        m_show.Initialize(true, true, true);
        m_show.PlayForTime(from / Fps);
        fired.Clear();
        m_show.PlayForTime(to / Fps);
        return fired;
    }

    private sealed class TimedProbe : TransformAction
    {
        public List<string> Fired { get; } = [];

        public override void Trigger(ref TransformValue value, int index) => Fired.Add(nameof(Trigger));

        public override void UpdateTime(ref TransformValue value, int index, float currentTime) =>
            Fired.Add(nameof(UpdateTime));

        public override void End(ref TransformValue value, int index) => Fired.Add(nameof(End));

        public override void ReverseTrigger(ref TransformValue value, int index) => Fired.Add(nameof(ReverseTrigger));

        public override void ReverseEnd(ref TransformValue value, int index) => Fired.Add(nameof(ReverseEnd));
    }

    private sealed class InstantProbe : TransformEvent
    {
        public List<string> Fired { get; } = [];

        public override void Trigger(ref TransformValue value, int index) => Fired.Add(nameof(Trigger));

        public override void Reverse(ref TransformValue value, int index) => Fired.Add(nameof(Reverse));
    }
}

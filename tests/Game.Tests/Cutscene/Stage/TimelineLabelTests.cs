using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Game.Cutscenes;
using TimelineTrack = Solvaren.Engine.Animation.TimelineTrack;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Worked examples of the label layer. A step is a time the player is put at before the controller's frame step,
/// "skip" to let the loop go, or "ahead" to jump into a loop not yet entered. After each step the row reads the
/// player's time, with "*" when the game was called back and "S" once the controller stopped.
/// </summary>
public sealed class TimelineLabelTests : EngineFixture
{
    public static TheoryData<string, int, string, int, bool, string, string> Rows => new()
    {
        // Without labels the run ends one frame before the timeline's end.
        { "none", 60, "", 0, false, "5.98 5.984", "5.9800 5.9840S" },

        // A loop jumps back two frames before its end, only once entered; a skip beforehand does nothing.
        { nameof(LoopLabel), 60, "1+1", 0, false, "0.5 skip 1.96 1.97 1.5 skip 1.97", "0.5000 0.5000 1.9600 1.0000 1.5000 2.0167 1.9700" },
        { nameof(LoopLabel), 30, "1+1", 0, false, "1.5 1.93 1.934", "1.5000 1.9300 1.0000" },
        { nameof(LoopLabel), 60, "1+1", 0, false, "0.5 ahead 1.5 ahead", "0.5000 1.0000* 1.5000 1.5000" },

        // Of the second loop, the first one is left alone.
        { nameof(LoopLabel), 60, "1+1 3+1", 1, false, "1.97 3.97", "1.9700 3.0000" },

        // The chosen alternative plays, from one frame before the first one's start to the last one's end.
        { nameof(FlagLabel), 60, "1+1 2+1 3+1", 1, true, "0.98 0.984 2.5 2.984 4.5", "0.9800 2.0000 2.5000 4.0000 4.5000" },
        { nameof(FlagLabel), 60, "1+1 2+1 3+1", 1, false, "0.98 0.984 1.5", "0.9800 4.0000 1.5000" },
        { nameof(FlagLabel), 30, "1+1 2+1 3+1", 0, true, "0.96 0.967 1.967", "0.9600 1.0000 4.0000" },

        // The callback comes once, one frame before the label; a label of no length counts as well.
        { nameof(AppearActorLabel), 60, "2+0 4+1", 0, false, "1.98 1.984 1.984 3.99", "1.9800 1.9840* 1.9840 3.9900" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheControllerFollowsEachKindOfLabel(
        string kind, int frameRate, string spans, int labelIndex, bool isCheckFlagLabel, string steps, string seen)
    {
        CalledBack controller = Create(frameRate, kind, Spans(spans));
        bool called = false;
        Action callBack = () => called = true;
        controller.callBack = callBack;
        controller.StartTimeline(0, 0, labelIndex, labelIndex, isCheckFlagLabel);
        TimelinePlayer player = controller.currentDirector!;

        List<string> results = [];
        foreach (string step in steps.Split(' '))
        {
            called = false;
            if (step == "skip")
            {
                controller.LoopSkip();
            }
            else if (step == "ahead")
            {
                controller.PlayForLoopLabelEnd(callBack);
            }
            else
            {
                player.Time = double.Parse(step, CultureInfo.InvariantCulture);
                controller.Proceed(0f);
            }

            results.Add(player.Time.ToString("F4", CultureInfo.InvariantCulture) + (called ? "*" : "")
                + (controller.timelineStatus == TimelineController.Status.Stop ? "S" : ""));
        }

        Assert.Equal(seen, string.Join(' ', results));
    }

    [Theory]
    [InlineData(typeof(FlagLabelTrack), typeof(FlagLabel), typeof(FlagLabelBehaviour), "Flag Label Track")]
    [InlineData(typeof(LoopLabelTrack), typeof(LoopLabel), typeof(LoopLabelBehaviour), "Loop Label Track")]
    [InlineData(
        typeof(AppearActorLabelTrack), typeof(AppearActorLabel), typeof(AppearActorLabelBehaviour), "Appear Actor Label Track")]
    [InlineData(
        typeof(NotControlOtherObjectTrack),
        typeof(NotControlOtherObject),
        typeof(NotControlOtherObjectBehaviour),
        "Not Control Other Object Track")]
    public void EachLabelKindHasItsTrackNameAndABehaviourOfItsOwn(Type track, Type clip, Type behaviour, string name)
    {
        var labels = (TimelineTrack)Activator.CreateInstance(track)!;
        var span = (TimelineClip)Activator.CreateInstance(clip)!;
        TimelinePlayer player = new Entity("Timeline").Add<TimelinePlayer>();

        Assert.Equal(name, labels.Name);
        Assert.IsType(behaviour, span.CreateBehaviour(player));
        Assert.IsType(behaviour, labels.CreateTrackBehaviour(player));
    }

    [Fact]
    public void TheAppearLabelIsMarkedFiredWithoutACallbackAndATimelineWithoutLabelsHasNone()
    {
        TimelineController controller = Create(60, nameof(AppearActorLabel), [(2, 0)]);
        Assert.True(controller.isExistAppearanceActorLabel);
        controller.StartTimeline(0, 0, 0, 0, false);
        controller.currentDirector!.Time = 1.99;
        controller.Proceed(0f);
        Assert.False(controller.isExistAppearanceActorLabel);

        controller.StartTimeline(0, 1, 0, 0, false);
        Assert.Equal(
            (false, false, false),
            (controller.isExistLoopLabel, controller.isExistFlagLabel, controller.isExistAppearanceActorLabel));
    }

    [Fact]
    public void StartingAnotherTimelineStopsTheOldPlayerAndReadsTheNewLabels()
    {
        TimelineController controller = Create(60, nameof(LoopLabel), [(1, 1)]);
        controller.StartTimeline(0, 0, 0, 0, false);
        TimelinePlayer first = controller.currentDirector!;
        first.Time = 1.5;
        controller.Proceed(0f);

        controller.StartTimeline(0, 1, 0, 0, false);

        Assert.False(first.IsPlaying);
        Assert.False(controller.isLoopIn);
    }

    private static (double Start, double Length)[] Spans(string spans) => spans == ""
        ? []
        : [.. spans.Split(' ').Select(span => span.Split('+')).Select(parts => (Number(parts[0]), Number(parts[1])))];

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static CalledBack Create(int frameRate, string kind, (double Start, double Length)[] spans)
    {
        TimelineTrack labels = kind switch
        {
            nameof(FlagLabel) => new FlagLabelTrack(),
            nameof(LoopLabel) => new LoopLabelTrack(),
            nameof(AppearActorLabel) => new AppearActorLabelTrack(),
            _ => new TimelineTrack { Name = "Nothing" },
        };
        foreach ((double start, double length) in spans)
        {
            labels.Clips.Add(kind switch
            {
                nameof(FlagLabel) => new FlagLabel { Start = start, Duration = length },
                nameof(LoopLabel) => new LoopLabel { Start = start, Duration = length },
                _ => new AppearActorLabel { Start = start, Duration = length },
            });
        }

        var controller = new Entity("Controller").Add<CalledBack>();
        controller.m_groupArray =
        [
            new() { nodeArray = [new() { director = Player(frameRate, labels) }, new() { director = Player(frameRate, null) }] },
        ];
        return controller;
    }

    private static TimelinePlayer Player(int frameRate, TimelineTrack? labels)
    {
        var player = new Entity("Timeline").Add<TimelinePlayer>();
        player.Timeline = new Timeline { FrameRate = frameRate };
        player.Timeline.Tracks.Add(new() { Name = "Length", Clips = [new() { Duration = 6 }] });
        if (labels != null)
        {
            player.Timeline.Tracks.Add(labels);
        }

        return player;
    }

    /// <summary>A controller whose owner hands it a callback, as the draw performance does.</summary>
    private sealed class CalledBack : TimelineController
    {
        public Action callBack { set => m_delegate = value; }
    }
}

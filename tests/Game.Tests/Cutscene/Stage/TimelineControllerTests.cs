/*
 * Runs a TimelineController frame by frame over a six-second timeline to see which parts of it
 * play. Create builds one player with a track that sets the length and a track of labels, and
 * hands it to the controller as its single node. The tests start that node, step the engine and
 * read the director's time.
 */
using Solvaren.Engine.Animation;
using Solvaren.Game.Cutscenes;


namespace Solvaren.Game.Tests.Cutscenes;

public sealed class TimelineControllerTests : EngineFixture
{
    /// <summary>
    /// The labels cover seconds 1 and 2. The chosen one plays and the other is skipped; without the
    /// check, or with an index such as 7 that fits no label, both are skipped.
    /// </summary>
    [Theory]
    [InlineData(1, true, "02345")]
    [InlineData(0, true, "01345")]
    [InlineData(0, false, "0345")]
    [InlineData(7, true, "0345")]
    public void OnlyTheChosenFlagSectionPlays(int flag, bool isChecked, string seconds)
    {
        TimelineController controller = Create(("Flag Label Track", [(1, 1), (2, 1)]));
        controller.StartTimeline(0, 0, 0, flag, isChecked);

        List<int> seen = [];
        // Six seconds take at most about 360 frames, so the limit of 600 just keeps a controller
        // that does not stop from hanging the test.
        for (int frame = 0; frame < 600 && controller.timelineStatus == TimelineController.Status.Update; frame++)
        {
            Step(1);
            seen.Add((int)controller.currentDirector!.Time);
        }

        // A second counts as played when a good part of it was.
        Assert.Equal(
            seconds,
            string.Concat(seen.CountBy(second => second).Where(count => count.Value > 10).Select(count => count.Key)));
        Assert.Equal(TimelineController.Status.Stop, controller.timelineStatus);
    }

    [Fact]
    public void ALoopRepeatsUntilItIsSkippedAndCannotBeSkippedBeforehand()
    {
        TimelineController controller = Create(("Loop Label Track", [(1, 1)]));
        controller.StartTimeline(0, 0, 0, 0, false);

        // The loop has not been entered yet, so this must have no effect.
        controller.LoopSkip();
        // 400 frames are more than the whole timeline lasts, so a time still between 1 and 2
        // proves the loop.
        Step(400);
        Assert.InRange(controller.currentDirector!.Time, 1, 2);
        controller.LoopSkip();
        Step(30);
        // The skip leaves the loop just past 2 s, and 30 frames add half a second.
        Assert.InRange(controller.currentDirector.Time, 2.4, 2.6);
    }

    private static TimelineController Create((string Name, (double Start, double Length)[] Spans) labels)
    {
        var player = new Entity("Timeline").Add<TimelinePlayer>();
        player.Timeline = new Timeline();
        player.Timeline.Tracks.Add(new() { Name = "Length", Clips = [new() { Duration = 6 }] });
        // The label track is a plain track, so the controller has to know it by its name.
        player.Timeline.Tracks.Add(new()
        {
            Name = labels.Name,
            Clips = [.. labels.Spans.Select(span => new TimelineClip { Start = span.Start, Duration = span.Length })],
        });
        var controller = player.Entity.Add<TimelineController>();
        controller.m_groupArray = [new() { nodeArray = [new() { director = player }] }];
        return controller;
    }
}

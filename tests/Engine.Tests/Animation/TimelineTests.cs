/*
 * Runs timelines of control, animation, activation and signal clips against bound entities, and
 * checks what those entities were told and how they were left. Tracks and control clips name their
 * entity by a string, which Bind ties to a real one before Play. Time then moves by Step, or by
 * setting Time and calling Evaluate for a jump. The first step after Play already advances, so n
 * steps of 0.25 reach n * 0.25 seconds. The Ear and Control components record the calls they
 * receive.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tests.Storage;

namespace Solvaren.Engine.Tests.Animation;

public sealed class TimelineTests : EngineFixture
{
    [Fact]
    public void ClipsAreEnteredAgainAfterAJumpBackAndEndOnTheirLastPose()
    {
        var effect = new Entity("Effect");
        var control = effect.Add<Control>();
        effect.SetActive(false);
        AnimationClip slide = new ClipBuilder("Slide").Position("", (0f, Vector3.Zero), (0.9f, Vector3.UnitX)).Build();
        var player = new Entity("Player").Add<TimelinePlayer>().Bind("Effect", effect);
        // The slide ends at 0.9, between the steps at 0.75 and 1, so a position of exactly 1 needs
        // the end pose to be applied after the clip is passed. The Labels clip drives nothing, but
        // its end at 3 sets the timeline's length.
        player.Timeline = new Timeline
        {
            Tracks =
            [
                new() { Clips = [new ControlClip { Target = "Effect", Start = 1, Duration = 1 }] },
                new AnimationTrack
                {
                    Name = "Effect",
                    Clips = [new TimelineAnimation { Clip = slide, Duration = 0.9 }],
                },
                new() { Name = "Labels", Clips = [new() { Start = 2, Duration = 1 }] },
            ],
        };

        player.Play();
        Step(6, 0.25f);
        Assert.Equal((true, 1f), (effect.ActiveSelf, effect.Transform.LocalPosition.X));

        // The time stands at 1.5, inside the control clip, so jumping to its start must leave it
        // and enter it again: hence a second pair of calls. Twenty steps would reach 6, but the
        // time stops at 3.
        player.Time = 1;
        player.Evaluate();
        Step(20, 0.25f);
        Assert.Equal(("+-+-", false, 3d), (control.Calls, effect.ActiveSelf, player.Time));
    }

    [Fact]
    public void AnUnscaledTimelineShowsAndSignalsThroughAPause()
    {
        var prop = new Entity("Prop");
        var ear = prop.Add<Ear>();
        var player = new Entity("Player").Add<TimelinePlayer>().Bind("Prop", prop);
        player.Unscaled = true;
        player.Timeline = new Timeline
        {
            Tracks =
            [
                new ActivationTrack
                {
                    Name = "Prop",
                    Clips = [new() { Start = 0.5, Duration = 0.5 }, new() { Start = 1.5, Duration = 1 }],
                },
                new SignalTrack
                {
                    Name = "Prop",
                    Clips = [new SignalEmitter { Signal = "open" }, new SignalEmitter { Signal = "bow", Start = 1.25 }],
                },
            ],
        };

        // With the scale at zero, only unscaled time can carry the player on.
        Time.Scale = 0;
        player.Play();
        List<bool> shown = [];
        for (int step = 0; step < 6; step++)
        {
            Step(1, 0.25f);
            shown.Add(prop.ActiveSelf);
        }

        // The steps end at 0.25, 0.5 and so on up to 1.5. A clip holds its start but not its end:
        // shown at 0.5, hidden at 1.
        Assert.Equal([false, true, true, false, false, true], shown);
        Assert.Equal(["open", "bow"], ear.Heard);

        // Going back from 1.5 to 1 sends nothing by itself; passing 1.25 again sends "bow" a
        // second time, while "open" at 0 is not passed.
        player.Time = 1;
        player.Evaluate();
        Step(2, 0.25f);
        Assert.Equal(["open", "bow", "bow"], ear.Heard);

        player.Stop();
        Assert.True(prop.ActiveSelf);
    }

    [Fact]
    public void AStoredTimelineAlteredOrCutAnywhereIsRefusedOrPlaysWithoutAFault()
    {
        AnimationClip slide = new ClipBuilder("Slide").Position("", (0f, Vector3.Zero), (0.9f, Vector3.UnitX)).Build();
        var timeline = new Timeline
        {
            Tracks =
            [
                new() { Clips = [new ControlClip { Target = "Prop", Start = 0.5, Duration = 1 }] },
                new AnimationTrack { Name = "Prop", Clips = [new TimelineAnimation { Clip = slide, Duration = 0.9 }] },
                new ActivationTrack { Name = "Prop", Clips = [new() { Start = 0.25, Duration = 0.5 }] },
                new SignalTrack { Name = "Prop", Clips = [new SignalEmitter { Signal = "bow", Start = 0.75 }] },
            ],
        };
        // The callback plays what was read from altered or cut bytes, through the clip starts, a
        // jump back and a stop, so bad values meet each of those paths.
        Damaged.Read<Timeline>(
            Serializer.Write(timeline),
            read =>
            {
                var prop = new Entity("Prop");
                prop.Add<Ear>();
                prop.Add<Control>();
                var player = new Entity("Player").Add<TimelinePlayer>().Bind("Prop", prop);
                player.Timeline = read;
                player.Play();
                Step(4, 0.25f);
                player.Time = 0.5;
                player.Evaluate();
                player.Stop();
                // Both entities go before the callback ends, so that a later reading does not step
                // the players of earlier ones.
                player.Entity.DestroyNow();
                prop.DestroyNow();
                Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
            },
            iter: 2000);
    }

    private sealed class Ear : Component, ISignalReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnSignal(string signal) => Heard.Add(signal);
    }

    private sealed class Control : Component, ITimeControl
    {
        /// <summary>
        /// One string for both calls keeps their order and pairing visible in a single comparison.
        /// </summary>
        public string Calls { get; private set; } = "";

        public void OnControlTimeStart() => Calls += "+";

        public void OnControlTimeStop() => Calls += "-";
    }
}

using Solvaren.Engine.Input;

namespace Solvaren.Engine.Tests.Input;

public sealed class InputFeedTests : EngineFixture
{
    [Fact]
    public void AFlickWithinOneFrameShowsEachPhaseInTurn()
    {
        InputFeed.TouchDown(3, new Vector2(9, 9));
        InputFeed.TouchDown(0, new Vector2(10, 10));
        InputFeed.TouchMove(0, new Vector2(20, 10));
        InputFeed.TouchMove(0, new Vector2(40, 10));
        InputFeed.TouchUp(0, new Vector2(40, 10));

        Step();
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 10), Vector2.Zero), Touches.Get(0));
        Step();
        Assert.Equal(
            new Touch(0, TouchPhase.Moved, new Vector2(40, 10), new Vector2(30, 0)) { Lateness = FrameTime },
            Touches.Get(0));
        Step();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Stationary], Touches.All.ToArray().Select(touch => touch.Phase));
        InputFeed.CancelAll();
        Step();
        Assert.Equal([new Touch(3, TouchPhase.Canceled, new Vector2(9, 9), Vector2.Zero)], Touches.All.ToArray());
        Step();
        Assert.Equal(0, Touches.Count);
    }

    /// <summary>
    /// A key struck twice within one frame: each phase comes in a frame of its own, and says how long after the frame
    /// that would have shown it, so that it can be taken at the time it happened. A press fed alone comes at once.
    /// </summary>
    [Fact]
    public void A_phase_that_waits_behind_others_of_its_finger_says_how_long_it_waited()
    {
        float[] frames = [1 / 60f, 1 / 30f, 1 / 45f, 1 / 60f];
        for (int strike = 0; strike < 2; strike++)
        {
            InputFeed.TouchDown(2, new Vector2(5, 5));
            InputFeed.TouchUp(2, new Vector2(5, 5));
        }

        List<(TouchPhase, float)> seen = [];
        foreach (float frame in frames)
        {
            Step(frameTime: frame);
            seen.Add((Touches.Get(0).Phase, Touches.Get(0).Lateness));
        }

        (TouchPhase, float)[] expected =
        [
            (TouchPhase.Began, 0f), (TouchPhase.Ended, frames[1]), (TouchPhase.Began, frames[1] + frames[2]),
            (TouchPhase.Ended, frames[1] + frames[2] + frames[3]),
        ];
        static (TouchPhase, float) Rounded((TouchPhase Phase, float Lateness) phase) =>
            (phase.Phase, MathF.Round(phase.Lateness, 4));
        Assert.Equal(expected.Select(Rounded), seen.Select(Rounded));

        Step(3);
        InputFeed.TouchDown(2, new Vector2(5, 5));
        Step();
        Assert.Equal((TouchPhase.Began, 0f), (Touches.Get(0).Phase, Touches.Get(0).Lateness));
    }

    /// <summary>
    /// A frame that stalls for a quarter of a second, with a key struck and let go of within it: the press says how
    /// long before its frame the window got it, and the release adds the frame it waited. A press that comes as its
    /// frame begins is not late, and one stamped ahead of the frame's clock is taken as coming with it.
    /// </summary>
    [Fact]
    public void A_phase_the_window_stamped_is_as_late_as_its_own_time_whatever_the_frames_do()
    {
        const float Stall = 0.25f;
        double real = 1000;
        Time.RealClock = () => real;
        try
        {
            Step();
            InputFeed.EventTime = real + 0.05;
            InputFeed.TouchDown(1, new Vector2(5, 5));
            InputFeed.EventTime = real + 0.11;
            InputFeed.TouchUp(1, new Vector2(5, 5));
            InputFeed.EventTime = null;
            List<(TouchPhase, float)> seen = [];
            foreach (float frame in (float[])[Stall, FrameTime])
            {
                real += frame;
                Step(frameTime: frame);
                seen.Add((Touches.Get(0).Phase, MathF.Round(Touches.Get(0).Lateness, 4)));
            }

            foreach (double stamp in (double[])[real + FrameTime, real + 1])
            {
                InputFeed.EventTime = stamp;
                InputFeed.TouchDown(1, new Vector2(5, 5));
                InputFeed.TouchUp(1, new Vector2(5, 5));
                real += FrameTime;
                Step(frameTime: FrameTime);
                seen.Add((Touches.Get(0).Phase, MathF.Round(Touches.Get(0).Lateness, 4)));
                Step(frameTime: FrameTime);
            }

            (TouchPhase, float)[] expected =
            [
                (TouchPhase.Began, 0.2f), (TouchPhase.Ended, MathF.Round(0.14f + FrameTime, 4)),
                (TouchPhase.Began, 0f), (TouchPhase.Began, 0f),
            ];
            Assert.Equal(expected, seen);
        }
        finally
        {
            Time.RealClock = null;
            InputFeed.EventTime = null;
        }
    }

    [Fact]
    public void OnlyAFocusedFieldSeesTypingAndKeyRepeat()
    {
        InputFeed.Text("lost");
        InputFeed.KeyDown(Keys.Backspace);
        Step();
        Assert.True(Keyboard.WasPressed(Keys.Backspace));
        Assert.Equal(0, TextInput.Events.Length);

        TextInput.Begin(default);
        InputFeed.Compose("あ");
        InputFeed.KeyDown(Keys.Escape);
        InputFeed.Text("亜");
        InputFeed.KeyDown(Keys.Backspace);
        Step();
        Assert.False(Keyboard.AnyPressed);
        Assert.Equal(
            [("亜", Keys.None), ("", Keys.Backspace)], TextInput.Events.ToArray().Select(e => (e.Text, e.Key)));
    }
}

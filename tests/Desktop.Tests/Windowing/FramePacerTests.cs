using Solvaren.Desktop.Windowing;

namespace Solvaren.Desktop.Tests.Windowing;

public sealed class FramePacerTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>
    /// Frames at 60 a second, each given as the milliseconds of work it takes and the millisecond of its wait at which
    /// a press comes (none for -1): what each wait is asked to cover, and the seconds that the frame after it is given.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2 }, new[] { -1, -1 }, new[] { 14.667, 14.667 }, new[] { 16.667, 16.667 })]
    [InlineData(new[] { 2, 2, 2 }, new[] { -1, 5, -1 }, new[] { 14.667, 14.667, 14.667 }, new[] { 16.667, 7, 16.667 })]
    [InlineData(new[] { 2, 40, 2 }, new[] { -1, -1, -1 }, new[] { 14.667, 0, 14.667 }, new[] { 16.667, 40, 16.667 })]
    public void A_press_starts_its_frame_at_once_and_the_next_frame_keeps_a_whole_period(
        int[] work, int[] pressAt, double[] waited, double[] frameSeconds)
    {
        ulong now = 0;
        var pacer = new FramePacer(() => now);
        for (int frame = 0; frame < work.Length; frame++)
        {
            now += (ulong)work[frame] * Millisecond;
            double asked = 0;
            float seconds = pacer.WaitForNextFrame(60, nanoseconds =>
            {
                asked = nanoseconds / 1e6;
                bool pressed = pressAt[frame] >= 0;
                now += pressed ? (ulong)pressAt[frame] * Millisecond : nanoseconds;
                return pressed;
            });

            Assert.Equal(waited[frame], asked, 0.001);
            Assert.Equal(frameSeconds[frame], seconds * 1000, 0.01);
        }
    }
}

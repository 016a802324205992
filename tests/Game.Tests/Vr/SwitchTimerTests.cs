using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

/// <summary>The switch into VR's countdown, counted in real seconds from one count to the next.</summary>
public sealed class SwitchTimerTests
{
    /// <summary>A tap drops the part of a second above the whole ones; the count never goes below nothing.</summary>
    [Theory]
    [InlineData(5f, 1.25f, false, 3.75f, false)]
    [InlineData(5f, 1.25f, true, 3f, false)]
    [InlineData(5f, 4.5f, true, 0f, true)]
    [InlineData(5f, 7f, false, 0f, true)]
    [InlineData(5f, 5f, false, 0f, true)]
    public void The_countdown_takes_off_the_real_time_since_its_last_count_and_a_tap_the_part_second(
        float from, float elapsed, bool isTapped, float left, bool isOut)
    {
        var timer = new SwitchTimer();
        timer.Start(from, now: 10f);

        Assert.Equal((isOut, left), (timer.CountDown(10f + elapsed, isTapped), timer.seconds));
    }

    [Fact]
    public void Each_count_takes_only_the_time_since_the_last_one()
    {
        var timer = new SwitchTimer();
        timer.Start(0f, now: 2f);
        timer.CountUp(2.5f);

        Assert.Equal(1.5f, timer.CountUp(3.5f));
        timer.Start(5f, now: 3.5f);
        timer.CountDown(4f, isTapped: false);
        timer.CountDown(5f, isTapped: false);
        Assert.Equal(3.5f, timer.seconds);
    }

    /// <summary>Gravity's y and the seconds since the manual appeared: upright, and more than two seconds.</summary>
    [Theory]
    [InlineData(-1f, 2f, false)]
    [InlineData(-1f, 2.01f, true)]
    [InlineData(-0.9f, 3f, true)]
    [InlineData(-0.89f, 30f, false)]
    public void The_viewer_counts_as_on_once_upright_after_two_seconds_of_the_manual(float gravityY, float shown, bool isOn) =>
        Assert.Equal(isOn, ChangeVRModeSequencer.IsViewerOn(gravityY, shown));
}

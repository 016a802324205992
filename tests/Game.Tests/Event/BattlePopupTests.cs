using Solvaren.Game.Events;

namespace Solvaren.Game.Tests.Event;

/// <summary>Worked examples of the stamina gauge's countdown and the battle popups.</summary>
public sealed class BattlePopupTests
{
    [Theory]
    [InlineData(0, 4, 5, "04:05")]
    [InlineData(0, 0, 0, "00:00")]
    // Only the minute and second components: an hour and more reads as its minutes.
    [InlineData(1, 4, 5, "04:05")]
    [InlineData(0, 59, 59, "59:59")]
    public void The_countdown_reads_the_minutes_and_seconds_to_the_next_point(
        int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, EventQZBattleStaminaGauge.Countdown(new TimeSpan(hours, minutes, seconds)));

    [Theory]
    [InlineData(1.2f, true, false)]
    [InlineData(1f, false, false)]
    [InlineData(0.8f, false, true)]
    // A rate of 0 shows the down arrow; one never imported (-1) shows neither.
    [InlineData(0f, false, true)]
    [InlineData(-1f, false, false)]
    public void An_attributes_arrow_follows_the_songs_rate(float rate, bool up, bool down) =>
        Assert.Equal((up, down), PopupEventQZBattleResultDeckDetail.ArrowsOf(rate));

    [Theory]
    // Owning only one idol of fifteen, she is the one shown.
    [InlineData(15, 1, 1)]
    [InlineData(15, 9, 9)]
    // Owning none, the draws give up and idol 1 shows.
    [InlineData(15, 0, 1)]
    public void The_training_popup_shows_an_idol_that_the_player_owns(int count, int owned, int shown)
    {
        Rand.Seed(3);
        Assert.Equal(shown, PopupEventQZBattleGetTrainingPoint.GetActorId(count, actorId => actorId == owned));
    }
}

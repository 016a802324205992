/*
 * Checks the title that a player shows: one already earned by a new player is set, survives a
 * restart and is cleared with zero, while an id that cannot be shown is refused.
 */
namespace Solvaren.Server.Tests;

public class ProfileTests : ServerFixture
{
    private const int FirstTitle = 70000001;
    private const int StoryTitle = 70000002;
    private const int StudioBackground = 10100000;

    [Fact]
    public void An_earned_title_is_shown_kept_after_a_restart_and_taken_off_with_zero()
    {
        var player = NewPlayer();
        Assert.Equal(0, player.State().Int("user.setting_title_id"));

        Assert.Equal(FirstTitle, player.Call("user.SetTitle", new { title_id = FirstTitle }).Int("user.setting_title_id"));
        Restart();
        Assert.Equal(FirstTitle, player.State().Int("user.setting_title_id"));

        player.Call("user.SetTitle", new { title_id = 0 });
        Assert.Equal(0, player.State().Int("user.setting_title_id"));
    }

    [Theory]
    [InlineData(StoryTitle)] // a title not earned yet
    [InlineData(StudioBackground)] // earned, but no title
    [InlineData(12345)]
    public void A_title_not_earned_is_refused_and_the_shown_one_stays(int titleId)
    {
        var player = NewPlayer();
        // A title is set first, so that the last check tells a refusal that keeps the shown title
        // from one that clears it to zero.
        player.Call("user.SetTitle", new { title_id = FirstTitle });

        Assert.True(player.Send("user.SetTitle", new { title_id = titleId }).IsRefusal());
        Assert.Equal(FirstTitle, player.State().Int("user.setting_title_id"));
    }
}

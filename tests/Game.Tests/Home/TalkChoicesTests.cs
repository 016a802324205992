/*
 * Checks the panel of answers in a talk: where SetSide puts it, and how it holds back
 * Work.homeData.isTimeLimitNormalMode while answers are shown. Answers are added with SetButton,
 * put up with SetButtonFinish and taken with Choose, and the flag is read after each stage.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Home;

public sealed class TalkChoicesTests : EngineFixture
{
    [Fact]
    public void The_answers_move_to_the_other_side_of_the_screen_and_back_to_where_they_were_laid_out()
    {
        var rect = new Entity("TalkChoices").Add<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) =
            (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-140f, 60f));
        var choices = rect.Entity.Add<UIHomeTalkButton>();

        choices.SetSide(isMirrored: true);
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(140f, 60f)),
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition));

        // Asking for the same side twice must not flip the panel again, so the mirrored place has
        // to come from the laid-out values, not the current ones.
        choices.SetSide(isMirrored: true);
        Assert.Equal(new Vector2(140f, 60f), rect.AnchoredPosition);

        choices.SetSide(isMirrored: false);
        Assert.Equal((new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-140f, 60f)),
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition));
    }

    [Fact]
    public void The_home_stops_counting_toward_watching_only_while_answers_are_on_screen()
    {
        var home = new Entity("Home");
        var panel = new Entity("TalkChoices", home.Transform);
        var choices = panel.Add<UIHomeTalkButton>();
        choices.m_buttons = [.. Enumerable.Range(0, 2).Select(index => new Entity($"Answer{index}", panel.Transform).Add<ButtonEx>())];
        panel.SetActive(false);
        Work.homeData.isTimeLimitNormalMode = true;
        bool IsCounting() => Work.homeData.isTimeLimitNormalMode;

        // Answered: the count goes on.
        int chosen = -1;
        choices.SetButton("Yes", () => chosen = 0);
        choices.SetButton("No", () => chosen = 1);
        choices.SetButtonFinish();
        Assert.False(IsCounting());
        // The index counts from zero, so this runs the second action; chosen starts at -1 to show
        // that one ran at all.
        choices.Choose(1);
        Assert.Equal((1, true), (chosen, IsCounting()));

        // A talk of no answers leaves the count alone.
        choices.SetButtonFinish();
        // This also shows that Choose cleared the earlier answers, which would otherwise stop the
        // count again.
        Assert.True(IsCounting());

        // Answers that the home takes off the screen with itself, or that go with it, no longer hold the count.
        choices.SetButton("Yes", () => { });
        choices.SetButtonFinish();
        // The parent is switched, not the panel, so the count has to follow whether the panel is
        // really on screen.
        home.SetActive(false);
        Assert.True(IsCounting());
        home.SetActive(true);
        Assert.False(IsCounting());
        // The flag lives in static data that outlasts the panel, so it would stay false if
        // destruction did not release it.
        home.DestroyNow();
        Assert.True(IsCounting());
    }
}

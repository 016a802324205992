using Solvaren.Engine.Ui;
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
        choices.Choose(1);
        Assert.Equal((1, true), (chosen, IsCounting()));

        // A talk of no answers leaves the count alone.
        choices.SetButtonFinish();
        Assert.True(IsCounting());

        // Answers that the home takes off the screen with itself, or that go with it, no longer hold the count.
        choices.SetButton("Yes", () => { });
        choices.SetButtonFinish();
        home.SetActive(false);
        Assert.True(IsCounting());
        home.SetActive(true);
        Assert.False(IsCounting());
        home.DestroyNow();
        Assert.True(IsCounting());
    }

    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(2, 1, "")]
    [InlineData(3, 2, "")]
    [InlineData(4, 2, "")]
    [InlineData(3, 0, "1")]
    public void Up_to_three_answers_show_in_order_and_the_one_chosen_runs_once(int count, int choice, string blank)
    {
        var panel = new Entity("TalkChoices");
        var choices = panel.Add<UIHomeTalkButton>();
        choices.m_buttons = [.. Enumerable.Range(0, 3).Select(index => new Entity($"Answer{index}", panel.Transform).Add<ButtonEx>())];
        foreach (ButtonEx button in choices.m_buttons)
        {
            button.m_buttonText = new Entity("Text", button.Transform).Add<TextLabel>();
        }

        // An answer without words keeps its place but shows no button.
        string[] texts = [.. Enumerable.Range(0, count).Select(i => blank == $"{i}" ? "" : $"Answer {i}")];
        var chosen = new List<int>();
        for (int i = 0; i < count; i++)
        {
            int answer = i;
            choices.SetButton(texts[answer], () => chosen.Add(answer));
        }

        choices.SetButtonFinish();
        Assert.Equal(
            [.. texts.Take(3).Select(text => text.Length > 0)],
            choices.m_buttons.Take(count).Select(button => button.Entity.ActiveSelf));
        Assert.Equal(texts.Take(3), choices.m_buttons.Take(count).Select(button => button.m_buttonText!.Text));

        choices.Choose(choice);
        choices.Choose(choice);
        Assert.Equal([choice], chosen);
        Assert.False(panel.ActiveSelf);
    }
}

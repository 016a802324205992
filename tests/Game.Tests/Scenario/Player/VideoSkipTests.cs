using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class VideoSkipTests : StoryStageFixture
{
    /// <summary>Each video of a story gives the button its own finish: one before it must not run again.</summary>
    [Fact]
    public void The_video_skip_button_runs_only_the_action_it_was_given_last()
    {
        var button = Entity.CreateUi("SkipEx").Add<ButtonEx>();
        m_controller.m_buttonSkipEx = button;
        int first = 0;
        int second = 0;

        m_controller.SetButtonSkipEx(true, () => first++);
        m_controller.SetButtonSkipEx(true, () => second++);
        button.Clicked.Invoke();
        Assert.Equal((0, 1), (first, second));

        m_controller.SetButtonSkipEx(false, null);
        Assert.False(button.Entity.ActiveSelf);
    }
}

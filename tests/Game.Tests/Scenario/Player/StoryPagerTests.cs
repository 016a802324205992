using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class StoryPagerTests
{
    /// <summary>Seconds a page has shown when its objects finish, and the seconds it then waits in auto mode.</summary>
    [Theory]
    [InlineData(0.2f, 1.5f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1.6f, 0.1f)]
    [InlineData(9f, 0.1f)]
    public void InAutoModeAPageTurnsOnceItHasShownForTheAutoWait(float shown, float wait) =>
        Assert.Equal(wait, ScenarioController.GetAutoPageWait(shown));
}

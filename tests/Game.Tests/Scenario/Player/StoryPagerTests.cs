using System.Reflection;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class StoryPagerTests : StoryStageFixture
{
    /// <summary>Seconds a page has shown when its objects finish, and the seconds it then waits in auto mode.</summary>
    [Theory]
    [InlineData(0.2f, 1.5f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1.6f, 0.1f)]
    [InlineData(9f, 0.1f)]
    public void InAutoModeAPageTurnsOnceItHasShownForTheAutoWait(float shown, float wait) =>
        Assert.Equal(wait, ScenarioController.GetAutoPageWait(shown));

    /// <summary>
    /// An idol's object is started once for each of her tags in a page, and the page waits for every one of those
    /// starts: a page that goes on by itself asks for the next page once, not once a start.
    /// </summary>
    [Fact]
    public void APageWaitsForEachStartOfAnObjectStartedOnceATag()
    {
        BaseScenarioComponent[] tags =
            [.. new ScenarioParser().parseScript("test", "@model chara=k x=1\n@model chara=k x=2\n@p input=0\n@p")];
        var status = new ScenarioStatus();
        status.Reset();
        status.isAuto = false;
        status.Add(tags);
        Field("m_status").SetValue(m_controller, status);
        var pager = Field("m_pager").GetValue(m_controller)!;
        var pages = (List<bool>)Field("m_update").GetValue(m_controller)!;
        pager.GetType().GetMethod("SetTags")!.Invoke(pager, [tags]);

        pages.Add(true);
        pager.GetType().GetMethod("RunRequest")!.Invoke(pager, null);
        pages.RemoveAt(0);

        Assert.Equal([true], pages);
    }

    /// <summary>Hiding the main window for the result hides an open backlog with it.</summary>
    [Fact]
    public void HidingTheMainWindowHidesAnOpenBacklogToo()
    {
        var main = new Entity("Main").Add<UITalkComuWindowMain>();
        var log = new Entity("Log").Add<UITalkComuWindowLog>();
        Field("m_windowMain").SetValue(m_controller, main);
        Field("m_windowLog").SetValue(m_controller, log);
        typeof(ScenarioController).GetProperty(nameof(ScenarioController.isActiveMenuUI))!
            .SetValue(m_controller, true);
        var menu = typeof(ScenarioController).GetProperty("menu", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(m_controller)!;
        menu.GetType().GetField("m_isLog", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(menu, true);

        m_controller.SetActiveMain(false);

        Assert.Equal((false, false), (main.Entity.ActiveSelf, log.Entity.ActiveSelf));
    }
}

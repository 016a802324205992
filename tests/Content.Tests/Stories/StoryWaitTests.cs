/*
 * Puts story components through a refused server request or a popup that cannot open, then checks
 * that the flow goes on: a finish callback runs once, or the buttons can be pressed again. The
 * refusals share one path: Answer hands an error result straight to the component, a settle lets
 * the error popup open, a tap at Vector2.One closes it, and a second settle lets the component
 * react. The tests change static state, which Dispose resets so that it does not reach the next
 * test.
 */
using System.Reflection;
using Solvaren.Content.Stories;
using Solvaren.Content.Tests.Widgets;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Tests.Stories;

/// <summary>
/// A story and the choice of one go on past a refusal of the server or a popup that cannot open: nothing waits for
/// ever, and no button stays locked.
/// </summary>
public sealed class StoryWaitTests : WidgetFixture
{
    public override void Dispose()
    {
        PlayerNicknameMaster.Set(null);
        SceneManager.SetBundleLoader(_ => false, () => []);
        Work.playScenario.nextSceneName = null;
        base.Dispose();
    }

    [Fact]
    public void AReportThatTheServerRefusesGoesOnWhenItsPopupClosesAndCountsNothing()
    {
        var network = new Entity("network").Add<NetworkObject>();
        network.Init(null!);
        int finished = 0;
        network.finishCallback = _ => finished++;
        // Set beforehand so that the refusal has something to clear; otherwise the check for false
        // below would prove nothing.
        Work.scenario.isLotteryAdd = true;

        Answer(network, """{"error": 1203}""");
        Step(Settle);
        // The popup is still open here, so the phase must not have finished yet; closing it is
        // what finishes it.
        Assert.Equal(0, finished);
        Assert.False(Work.scenario.isLotteryAdd);

        Tap(Vector2.One);
        Step(Settle);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// With the window shown the popup can open, so the count stays at 0 until the name is
    /// registered. With it hidden nobody could answer, so the phase finishes at once.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ANameIsWaitedForOnlyWhereAPopupCanAskForIt(bool isWindowShown, int finishedAtOnce)
    {
        PlayerNicknameMaster.Set(PlayerNicknameMaster.Create([]));
        UITalkComuWindowMain window = Show(StoryWindows.Main);
        window.Entity.SetActive(isWindowShown);
        var scene = new Entity("story");
        // The entity sleeps before the controller is added, so the controller does not wake and
        // start a story of its own; only its window is needed.
        scene.SetActive(false);
        var controller = scene.Add<ScenarioController>();
        controller.m_windowMain = window;
        var register = new Entity("register").Add<Register_playerObject>();
        register.Init(controller);
        int finished = 0;
        register.finishCallback = _ => finished++;

        register.OnStartPhase();
        Step(Settle);
        Assert.Equal(finishedAtOnce, finished);

        // Called in both cases: it takes the count from 0 to 1 where the phase waited, and must
        // not count a second time where the phase had already finished.
        register.OnFinishRegister();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AChoiceOfStoryThatTheServerRefusesLeavesTheCardsToChooseAgainAfterItsPopup()
    {
        var select = Select();
        select.CreateItem(7, -1, false, Color.White);
        UITalkComuWindowSelectItem card = select.selectWindow.items.Single();
        Tap(Middle(card.m_button.Entity));
        Assert.False(card.m_button.Interactable);

        Answer(select, """{"error": 1203}""");
        Step(Settle);
        // The card stays locked while the popup is open, so a second request cannot be sent from
        // under it.
        Assert.False(card.m_button.Interactable);
        Tap(Vector2.One);
        Step(Settle);
        Assert.True(card.m_button.Interactable);

        // A second press that locks the card again shows that it really takes taps, not just that
        // its flag was set back.
        Tap(Middle(card.m_button.Entity));
        Assert.False(card.m_button.Interactable);
    }

    [Fact]
    public void TheCardOfNoStoryLeadsOnToWhereThePlayerWasGoing()
    {
        // A scene that is found nowhere, so that the test stays where it is.
        const string Going = "WhereThePlayerWasGoing";
        var asked = new List<string>();
        SceneManager.SetBundleLoader(scene => { asked.Add(scene); return false; }, () => []);
        Work.playScenario.nextSceneName = Going;
        var select = Select();
        // An id of 0 makes the card of no story, where the test above uses 7 for a real one.
        select.CreateItem(0, -1, false, Color.White);
        Tap(Middle(select.selectWindow.items.Single().m_button.Entity));
        Step(120);
        Assert.Equal([Going], asked);
    }

    [Fact]
    public void AGivingUpThatTheServerRefusesLeavesBothButtonsToPressAfterItsPopup()
    {
        var notice = Templates.Author(StoryWindows.Abort).Clone().Get<UITalkComuAbort>()!;
        bool isGivenUp = false;
        notice.Set(null, null, null, () => isGivenUp = true);
        Step(Settle);
        Tap("BtnAbort");
        Assert.False(notice.m_buttonCancel.Interactable || notice.m_buttonAbort.Interactable);

        Answer(notice, """{"error": 1203}""");
        Step(Settle);
        Assert.False(notice.m_buttonAbort.Interactable);
        Tap(Vector2.One);
        Step(Settle);
        Assert.True(notice.m_buttonCancel.Interactable && notice.m_buttonAbort.Interactable);
        Assert.False(isGivenUp);
    }

    private static ScenarioSelectController Select()
    {
        UITalkComuWindowSelect window = Show(StorySelectScene.Window);
        var scene = new Entity("select");
        scene.SetActive(false);
        var select = scene.Add<ScenarioSelectController>();
        select.m_root = window;
        return select;
    }

    /// <summary>
    /// The handler is not public, so it is found by reflection on the receiver's runtime type. A
    /// private handler declared only in a base class would not be found, and the call would then
    /// fail on null.
    /// </summary>
    private static void Answer(Component receiver, string answer) =>
        receiver.GetType().GetMethod("OnWebApiResult", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(receiver, [CommandResult.FromJson(answer), null]);
}

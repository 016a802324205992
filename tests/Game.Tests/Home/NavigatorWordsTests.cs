/*
 * Checks that the navigator's words appear in the speech balloon for as long as she talks, and
 * what happens when an idol the player lacks is chosen. The constructor loads the masters, the
 * player's one idol and a short built-in script before it builds the balloon and then the
 * navigator that speaks through it. The tests step frames until the text changes, or set
 * Work.homeData.naviActorId and look at who stands there.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Tests.Scenario;

namespace Solvaren.Game.Tests.Home;

/// <summary>The navigator's words in the home's balloon: up while she talks, gone when her talk is over.</summary>
public sealed class NavigatorWordsTests : DataFixture
{
    private readonly SpeechBalloon m_balloon;
    private readonly HomeNavigator m_navigator;

    public NavigatorWordsTests()
    {
        // She has no model here, so she speaks as a picture.
        ActorComposeMaster.Set(ActorComposeMaster.Create([]));
        ScenarioActorMaster.Set(Scripts.Cast());
        Import("{'actor_list':[{'actor_id':1}]}");
        Work.homeData.naviActorId = 1;
        // The script has one part for the greeting and one for a tap, each a line of text followed
        // by a wait, so the balloon's text tells which part is playing.
        BuiltIn.Provide(ScenarioLoader.kPathAssetMini + HomeNavigator.kTalk,
            Scripts.Analyze("**greet;Hello;@wait 2;**tap;Again;@wait 2").ToAsset());

        var screen = Entity.CreateUi("Home");
        m_balloon = screen.Add<SpeechBalloon>();
        var window = Entity.CreateUi("Window", screen.Transform);
        m_balloon.m_window = window.Transform;
        m_balloon.m_name = Entity.CreateUi("Name", window.Transform).Add<TextLabel>();
        m_balloon.m_text = Entity.CreateUi("Text", window.Transform).Add<TextLabel>();

        m_navigator = screen.Add<HomeNavigator>();
        m_navigator.m_balloon = m_balloon;
        m_navigator.m_actorRoot = new Entity("Actors").Transform;
        m_navigator.m_tapArea = (RectTransform)Entity.CreateUi("Tap", screen.Transform).Transform;
        m_navigator.m_picture = Entity.CreateUi("Picture", screen.Transform).Add<Image>();
    }

    public override void Dispose()
    {
        // The script, the masters and the built-in assets are shared, so they are released before
        // the base fixture is disposed.
        BuiltIn.Unmount();
        ActorComposeMaster.Set(null);
        ScenarioActorMaster.Set(null);
        base.Dispose();
    }

    [Fact]
    public void HerGreetingAndHerAnswerToATapGoWithTheEndOfTheirTalks()
    {
        StepUntil(() => m_balloon.text == "Hello");
        Assert.True(m_balloon.m_window.Entity.ActiveSelf);
        // 5 s of frames is more than the script's wait of 2, so the text must clear by itself
        // within the limit.
        StepUntil(() => m_balloon.text == "", 60 * 5);
        Assert.False(m_balloon.m_window.Entity.ActiveSelf);

        m_navigator.OnTap();
        StepUntil(() => m_balloon.text == "Again");
        StepUntil(() => m_balloon.text == "", 60 * 5);
        Assert.False(m_balloon.m_window.Entity.ActiveSelf);
    }

    [Fact]
    public void An_idol_the_player_does_not_have_chosen_as_navigator_leaves_the_one_who_stands_there_and_her_words()
    {
        StepUntil(() => m_balloon.text == "Hello");
        HomeCharaSimple? before = m_navigator.actor;

        // The imported data holds only idol 1, so 99 is one the player does not have. The greeting
        // is still up, which lets the test see that her words survive too.
        Work.homeData.naviActorId = 99;
        Step(2);

        Assert.NotNull(before);
        Assert.Same(before, m_navigator.actor);
        Assert.Equal(("Hello", 1), (m_balloon.text, before.actorData.actorId));
    }

    [Fact]
    public void An_idol_the_player_does_not_have_chosen_as_navigator_lets_the_camera_go_of_the_point_the_idol_menu_kept()
    {
        var modes = new Entity("Modes");
        // Both entities are inactive while their components are added, so the view becomes active
        // only once its controller and camera are set.
        modes.SetActive(false);
        var view = new Entity("View");
        view.SetActive(false);
        HomeCharaView home = view.Add<HomeCharaView>();
        (home.m_modeController, home.m_camera) = (modes.Add<HomeWatchModeControler>(), modes.Add<Camera>());
        view.SetActive(true);
        home.focus.m_isKeepCameraTarget = true;

        Work.homeData.naviActorId = 99;

        // No step comes before this check, so setting naviActorId must itself release the camera,
        // even for an idol who cannot take the spot.
        Assert.False(home.focus.m_isKeepCameraTarget);
    }
}

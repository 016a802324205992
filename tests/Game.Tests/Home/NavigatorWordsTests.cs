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
        StepUntil(() => m_balloon.text == "", 60 * 5);
        Assert.False(m_balloon.m_window.Entity.ActiveSelf);

        m_navigator.OnTap();
        StepUntil(() => m_balloon.text == "Again");
        StepUntil(() => m_balloon.text == "", 60 * 5);
        Assert.False(m_balloon.m_window.Entity.ActiveSelf);
    }
}

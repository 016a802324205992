using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

/// <summary>An idol on a story's stage: which one a tag binds, and when her mouth follows a voice.</summary>
public sealed class StoryIdolTests : StoryStageFixture
{
    private const string Voice = "hello";

    private readonly ScenarioChara m_idol;

    public StoryIdolTests()
    {
        // The story's loader keeps each idol under her own name.
        m_idol = Load<ScenarioChara>();
        Work.playScenario.SetResource("model_k", m_idol.Entity);
    }

    public override void Dispose()
    {
        Work.playScenario.ClearVoiceChara();
        base.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("k")]
    [InlineData("second")]
    public void AModelTagBindsTheIdolLoadedUnderHerNameWhateverItsId(string? id)
    {
        ModelObject model = Model(id is null ? [("chara", "k")] : [("id", id), ("chara", "k")]);
        Assert.Same(m_idol, model.charaCtrl);
        Assert.Equal("k", model.charaId);
    }

    [Fact]
    public void AVoiceThatPlaysMovesHerMouthAndOneThatIsStoppedLeavesItStill()
    {
        ModelObject model = Model(("chara", "k"));
        var objects = (Dictionary<string, BaseScenarioObject>)Field("m_dicObject").GetValue(m_controller)!;
        objects["model_k"] = model;
        Work.playScenario.SetVoiceChara(Voice, "k");
        var sound = new Entity("sound").Add<SoundObject>();
        sound.Init(m_controller);
        int finished = 0;
        sound.finishCallback = _ => finished++;

        sound.PushComponent(Tag<SoundComponent>(("label", Voice), ("type", "Voice"), ("stop", "1")));
        sound.OnStartPhase();
        Step(2);
        Assert.False(m_idol.actorLipSync!.isRunningLipSync);
        Assert.Equal(1, finished);

        sound.PushComponent(Tag<SoundComponent>(("label", Voice), ("type", "Voice")));
        sound.OnStartPhase();
        Step(2);
        Assert.True(m_idol.actorLipSync.isRunningLipSync);
    }

    private ModelObject Model(params (string Key, string Value)[] terms)
    {
        var tag = Tag<ModelComponent>(terms);
        var model = new Entity(tag.GetObjectName()).Add<ModelObject>();
        model.Init(m_controller);
        model.PushComponent(tag);
        model.OnStartPhase();
        return model;
    }
}

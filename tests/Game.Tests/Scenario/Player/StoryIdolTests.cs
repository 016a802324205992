using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

/// <summary>An idol on a story's stage: which one a tag binds, and when her mouth follows a voice.</summary>
public sealed class StoryIdolTests : StoryStageFixture
{
    private const string Voice = "hello";

    private readonly ScenarioChara m_idol;
    private readonly ScenarioStatus m_status = new();

    public StoryIdolTests()
    {
        // The story's loader keeps each idol under her own name.
        m_idol = Load<ScenarioChara>();
        Work.playScenario.SetResource("model_k", m_idol.Entity);
        Field("m_status").SetValue(m_controller, m_status);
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

    /// <summary>The accessories a model tag lists are worn in order, leaving out what is not an id above 0.</summary>
    [Fact]
    public void AModelTagPutsOnTheAccessoriesItLists()
    {
        Model(("chara", "k"), ("acc", "300,x,-1,500"));
        int[] worn = m_idol.actorData.homeCoordinate.accessoryId;
        int actorId = m_idol.actorData.actorId;
        Assert.Equal([actorId + 300, actorId + 500], worn[..2]);
        Assert.All(worn[2..], slot => Assert.Equal(0, slot));
    }

    /// <summary>
    /// Numbers that place her replace only what they give: a bound idol starts at (0, 0, -1), a dummy point at the
    /// model object's own place.
    /// </summary>
    [Theory]
    [InlineData("k", 2f, 0f, -1f)]
    [InlineData(ModelObject.kDummy, 2f, 0f, 0f)]
    public void AModelPlacedByOneNumberKeepsItsStartForTheOthers(string chara, float x, float y, float z)
    {
        ModelObject model = Model(("chara", chara), ("x", "2"));
        Assert.Equal(new Vector3(x, y, z), model.charaPos);
    }

    /// <summary>A screen edge is taken from the camera that the tag's "camera" last named, a dummy point's too.</summary>
    [Fact]
    public void AScreenEdgeIsTakenFromTheCameraLastNamed()
    {
        ModelObject model = Model(("chara", ModelObject.kDummy), ("camera", "background"));
        model.PushComponent(Tag<ModelComponent>(("pos", "sys_left_top")));
        model.OnStartPhase();
        Vector3 corner = m_cameras[ScenarioController.CameraType.Background].ScreenToWorldPoint(Vector3.Zero);
        Assert.Equal(new Vector3(corner.X, -corner.Y, corner.Z), model.charaPos);
    }

    [Fact]
    public void AVoiceThatPlaysMovesHerMouthAndOneThatIsStoppedLeavesItStill()
    {
        SoundObject sound = Sound();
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

    /// <summary>
    /// Whether her mouth still follows the voice after a page's tags and then, when asked, the page's end: a kept voice
    /// outlives its page and stops with "all" and "stop", "keep" or not; a voice skipped over never moves it.
    /// </summary>
    [Theory]
    [InlineData("", false, false, true)]
    [InlineData("", false, true, false)]
    [InlineData("keep=1", false, true, true)]
    [InlineData("keep=1;label=all stop=1 keep=1", false, true, false)]
    [InlineData("keep=1;label=all stop=1", false, false, false)]
    [InlineData(";label=all stop=1 keep=1", false, false, true)]
    [InlineData("", true, false, false)]
    public void AVoiceMovesHerMouthUntilItsPageEndsUnlessKept(string tags, bool isSkip, bool isPageEnd, bool isMoving)
    {
        m_status.isSkip = isSkip;
        SoundObject sound = Sound();
        foreach (string tag in tags.Split(';'))
        {
            var terms = tag.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(term => term.Split('='))
                .Select(pair => (pair[0], pair[1])).ToList();
            if (!terms.Any(term => term.Item1 == "label"))
            {
                terms.Add(("label", Voice));
            }

            terms.Add(("type", "Voice"));
            sound.PushComponent(Tag<SoundComponent>([.. terms]));
        }

        sound.OnStartPhase();
        Step(2);
        if (isPageEnd)
        {
            sound.ExcuteEnd();
        }

        Assert.Equal(isMoving, m_idol.actorLipSync!.isRunningLipSync);
    }

    /// <summary>The text stops her moving mouth when asked, but not while the page is hurried.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheTextStopsHerMouthUnlessThePageIsHurried(bool isSkip, bool isMoving)
    {
        SoundObject sound = Sound();
        sound.PushComponent(Tag<SoundComponent>(("label", Voice), ("type", "Voice")));
        sound.OnStartPhase();
        Step(2);
        var text = new Entity("text").Add<TextObject>();
        text.Init(m_controller);

        m_status.isSkip = isSkip;
        text.ClearLipSyncWord(m_idol);
        text.ClearLipSyncWord(null);

        Assert.Equal(isMoving, m_idol.actorLipSync!.isRunningLipSync);
    }

    /// <summary>
    /// The tag for every idol names its own object, which hides and then shows each idol of the stage by its tags in
    /// turn and finishes at once; the script reader knows no such tag.
    /// </summary>
    [Fact]
    public void TheTagForEveryIdolHidesAndShowsEachOneAndNoScriptReachesIt()
    {
        ModelObject model = Model(("chara", "k"));
        var objects = (Dictionary<string, BaseScenarioObject>)Field("m_dicObject").GetValue(m_controller)!;
        objects["model_k"] = model;
        var hide = Tag<Model_allComponent>(("hide", "1"));
        Assert.Equal(("model_all", true), (hide.GetObjectName(), hide.IsNormal()));
        Assert.IsType<Model_allComponent>(hide.Copy());
        var all = Assert.IsType<Model_allObject>(hide.CreateObject());
        Assert.Equal("model_all", all.Entity.Name);
        all.Init(m_controller);

        all.PushComponent(hide);
        all.OnStartPhase();
        Assert.True(all.IsEnd());
        Assert.True(m_idol.isHideChara);

        all.PushComponent(Tag<Model_allComponent>(("hide", "1")));
        all.PushComponent(Tag<Model_allComponent>());
        all.OnStartPhase();
        Assert.False(m_idol.isHideChara);

        Assert.Null(ScenarioParser.CreateComponent("model_all", out string? error));
        Assert.Equal("不明なタグ @model_all が使用された", error);
    }

    private SoundObject Sound()
    {
        ModelObject model = Model(("chara", "k"));
        var objects = (Dictionary<string, BaseScenarioObject>)Field("m_dicObject").GetValue(m_controller)!;
        objects["model_k"] = model;
        Work.playScenario.SetVoiceChara(Voice, "k");
        var sound = new Entity("sound").Add<SoundObject>();
        sound.Init(m_controller);
        return sound;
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

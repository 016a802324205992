/*
 * Checks `CutsceneAssetLoader` from manifest to stage: what it creates under its own transform,
 * what it records for actors and monitors, and that its callback comes once per load, even for a
 * broken manifest. Each test provides a manifest and templates as built-in assets, calls `Load`,
 * then steps the engine until the callback has raised `m_calls`. The last test covers a
 * `RhythmCutscene` that has no loader to wait for.
 */
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using static Solvaren.Game.Cutscenes.CutsceneAssetManager;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class CutsceneLoaderTests : EngineFixture
{
    /// <summary>
    /// Holds the awkward cases together: an unknown type to pass over, two actor entries of which
    /// the last gives the dance name, an effect wanted twice, a monitor texture that is never
    /// provided, and one named twice.
    /// </summary>
    private const string Manifest = """
        {"masterId": 12, "loadStageActorNum": 3, "container": [
            {"typeName": "cutscene", "fileName": "cut"}, {"typeName": "unheard of"},
            {"typeName": "stActor", "fileName": "first"}, {"typeName": "stActor", "fileName": "last"},
            {"typeName": "effect", "fileName": "snow", "num": 2},
            {"typeName": "monitor", "fileName": "lost"}, {"typeName": "monitor", "fileName": "logo"},
            {"typeName": "monitor", "fileName": "logo"}]}
        """;

    private readonly CutsceneAssetLoader m_loader;
    private int m_calls;

    public CutsceneLoaderTests()
    {
        new Entity("Resources").Add<ResourceManager>();
        m_loader = new Entity("Loader").Add<CutsceneAssetLoader>();
    }

    public override void Dispose()
    {
        BuiltIn.Unmount();
        base.Dispose();
    }

    [Fact]
    public void AManifestLoadsWithOneCallbackAlsoWhenEverythingIsCached()
    {
        Texture logo = BuiltIn.Provide(MonitorPath + "logo", new Texture(2, 2));
        BuiltIn.Provide(GetCutsceneFilePath(12, "ls_ja_song"), new TextAsset(Manifest));
        Provide(GetCutsceneFilePath(12, "cut"), root => root.Add<Cutscene>());
        Provide(EffectPath + "snow", root => new Entity("Flakes", root.Transform).Add<ParticleEmitter>());
        var capture = new Entity(CutsceneAssetLoader.kMainCamera).Add<Camera>().Entity.Add<CameraCapture>();

        for (int load = 1; load <= 2; load++)
        {
            m_loader.Load(12, "ls_la_song", () => m_calls++);
            StepUntil(() => m_calls >= load);
            // Ten more steps after the callback give a second, unwanted one time to show up in the
            // count.
            Step(10);

            Assert.Equal(load, m_calls);
            // A missing texture leaves a null in its place, so the later monitors keep their index
            // in the manifest.
            Assert.Equal([null, logo, logo], m_loader.monitorTextureList);
            // The second load must leave the same three children, not add another three.
            Assert.Equal(["cut", "snow_01", "snow_02"], m_loader.Transform.Children.Select(c => c.Name).Order());
        }

        Assert.NotNull(m_loader.GetCutscene());
        // The first copy keeps its template's object names and the second has `_02` added, so the
        // two can be told apart by path. Neither plays until told to.
        Assert.False(World.Find("snow_02/Flakes_02")!.Require<ParticleEmitter>().IsPlaying);
        Assert.False(World.Find("snow_01/Flakes")!.Require<ParticleEmitter>().IsPlaying);
        Assert.Equal("last", m_loader.stageActorInitializeInfo.danceName);
        Assert.Equal(3, m_loader.stageActorInitializeInfo.loadStageActorNum);

        // Monitors show the live picture, and keys find the effects on the stage rather than their templates.
        Assert.Same(capture.renderTexture, m_loader.rendertex);
        ParticleEmitter[] found = KitCutHelper.FindAllInSceneParticleSystem();
        Assert.Equal(2, found.Length);
        Assert.All(found, emitter => Assert.Equal(m_loader.Transform, emitter.Transform.Parent!.Parent));
    }

    [Fact]
    public void AnEffectFreesItsMaterialCopiesWhenItGoes()
    {
        BuiltIn.Provide(GetCutsceneFilePath(12, "ls_ja_song"), new TextAsset(Manifest));
        Provide(GetCutsceneFilePath(12, "cut"), root => root.Add<Cutscene>());
        var shared = new Material(Shaders.Unlit);
        Provide(EffectPath + "snow", root =>
            new Entity("Flakes", root.Transform).Add<ParticleEmitter>().SharedMaterial = shared);
        m_loader.Load(12, "song", () => m_calls++);
        StepUntil(() => m_calls > 0);
        Step();

        var flakes = World.Find("snow_02/Flakes_02")!.Require<ParticleEmitter>();
        // The copy has to be picked up before its effect is destroyed, as it cannot be reached
        // through the emitter afterwards.
        Material copy = flakes.Material!;
        World.Find("snow_02")!.DestroyNow();
        Step();

        // The variable still holds its reference; comparing equal to null is how a destroyed
        // engine object shows itself, so `==` is used here.
        Assert.True(copy == null);
        Assert.False(shared == null);
        Assert.NotNull(World.Find("snow_01/Flakes")!.Require<ParticleEmitter>().SharedMaterial);
    }

    /// <summary>Hidden objects of an effect are numbered in its copies, and its hidden emitters wait to be played too.</summary>
    [Fact]
    public void EveryObjectOfALaterCopyIsNumberedHiddenOnesToo()
    {
        BuiltIn.Provide(GetCutsceneFilePath(12, "ls_ja_song"), new TextAsset(Manifest));
        Provide(GetCutsceneFilePath(12, "cut"), root => root.Add<Cutscene>());
        Provide(EffectPath + "snow", root =>
        {
            new Entity("Flakes", root.Transform).Add<ParticleEmitter>();
            var held = new Entity("Held", root.Transform);
            new Entity("Spare", held.Transform).Add<ParticleEmitter>();
            // Hidden only after "Spare" is attached, so both lie in an inactive branch that a
            // search of active objects alone would miss.
            held.SetActive(false);
        });
        m_loader.Load(12, "song", () => m_calls++);
        StepUntil(() => m_calls > 0);

        Transform copy = m_loader.Transform.Children.Single(child => child.Name == "snow_02");
        Assert.Equal(["Flakes_02", "Held_02", "Spare_02"], copy.GetAllInChildren<Transform>(includeInactive: true)
            .Where(each => each != copy).Select(each => each.Name).Order());
        // `PlayOnCreate` is checked rather than `IsPlaying`, which would say little about an
        // emitter that is still hidden.
        Assert.All(m_loader.GetAllInChildren<ParticleEmitter>(includeInactive: true),
            emitter => Assert.False(emitter.PlayOnCreate));
    }

    [Fact]
    public void AnUnreadableManifestStillCallsBack()
    {
        BuiltIn.Provide(GetCutsceneFilePath(12, "ls_ja_song"), new TextAsset("{\"container\": ["));

        m_loader.Load(12, "song", () => m_calls++);
        // A fixed number of steps, not a wait for the callback, catches a repeated call as well as
        // a missing one.
        Step(10);

        Assert.Equal(1, m_calls);
        Assert.Null(m_loader.GetCutscene());
    }

    [Fact]
    public void ADriverWithoutALoaderLetsTheLiveGoOn()
    {
        var driver = new Entity(SceneNames.RhythmCutscene).Add<RhythmCutscene>();

        // The fixture's loader exists but is not handed to this driver, which must still call back
        // once and stay at time 0 when played to 1.
        driver.LoadCutscene(isLow: false, () => m_calls++);
        Step(10);
        driver.StartCutscene();
        driver.PlayCutscene(1f);

        Assert.Equal((1, false, 0f), (m_calls, driver.hasCutscene, driver.cutsceneTime));
    }

    /// <summary>
    /// Builds the template inside `Templates.Author`, where `fill` adds the parts. The root's name
    /// does not matter: the loader's children are named after the manifest's file names.
    /// </summary>
    private static void Provide(string path, Action<Entity> fill) => BuiltIn.Provide(path, Templates.Author(() =>
    {
        var template = new Entity("Template");
        fill(template);
        return template;
    }));
}

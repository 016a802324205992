/*
 * Checks where a story's pictures, backgrounds and idols' symbols end up: their layer, place,
 * scale, fade and the camera they switch on. Each test puts an object on the fixture's controller,
 * pushes a tag and starts its phase, then reads the renderers and transforms, after some time
 * where a fade or a symbol needs it. The constructor moves the Background camera and stores the
 * picture "wide" that tests name as their resource. Tests that change the screen's shape put the
 * reference size back, since Screen is static and would carry it into other tests.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using CameraType = Solvaren.Game.Scenario.ScenarioController.CameraType;

namespace Solvaren.Game.Tests.Scenario.Player;

/// <summary>Each thing on a story's stage lies on the layer of the camera that its tag names.</summary>
public sealed class StoryLayerTests : StoryStageFixture
{
    /// <summary>
    /// Off the origin on both axes, so a place counted from the camera differs from one counted
    /// from the origin: a move of dx=1 ends at x 1.5, not 1.
    /// </summary>
    private static readonly Vector3 s_backgroundPlace = new(0.5f, 0.25f, -10f);

    /// <summary>
    /// The base constructor has already filled m_cameras when this runs. The 400 x 100 pixel
    /// texture makes a sprite of 4 x 1 units, on which the expected scales rest; the base Dispose
    /// clears it.
    /// </summary>
    public StoryLayerTests()
    {
        m_cameras[CameraType.Background].Transform.Position = s_backgroundPlace;
        Work.playScenario.SetResource("wide", new Sprite(new Texture(400, 100)));
    }

    [Theory]
    [InlineData(null, CameraType.Main)]
    [InlineData("background", CameraType.Background)]
    [InlineData("4", CameraType.Background)]
    [InlineData("front", CameraType.Front)]
    [InlineData("s", CameraType.Stage)]
    [InlineData("unknown", CameraType.Main)]
    public void APictureLiesOnItsCamerasLayerAndSwitchesThatCameraOn(string? camera, CameraType drawnBy)
    {
        ImageObject image = Image(camera is null ? [("resource", "wide")] : [("resource", "wide"), ("camera", camera)]);

        int layer = ScenarioController.GetCameraLayerIdx(drawnBy);
        Assert.Equal(layer, image.Entity.Layer);
        Assert.All(
            image.GetAllInChildren<SpriteRenderer>(true), renderer => Assert.Equal(layer, renderer.Entity.Layer));
        Assert.Equal(drawnBy, image.cameraType);
        // The fixture leaves its cameras off, so an active one was switched on by the tag.
        Assert.True(m_cameras[drawnBy].Entity.ActiveSelf);
        Assert.Equal(1f, image.fore.Color.A);
    }

    /// <summary>A background names its place in the window's banner; one without a place name takes it away.</summary>
    [Fact]
    public void ABackgroundWithoutAPlaceNameTakesTheBannerAway()
    {
        var window = new Entity("Main").Add<UITalkComuWindowMain>();
        window.Entity.SetActive(false);
        window.m_bgName = new Entity("BgName", window.Transform).Add<RectTransform>();
        window.m_bgNameText = new Entity("BgNameText", window.Transform).Add<Engine.Ui.TextLabel>();
        Field("m_windowMain").SetValue(m_controller, window);
        typeof(ScenarioController).GetProperty(nameof(ScenarioController.isActiveMenuUI))!
            .SetValue(m_controller, true);
        var bg = new Entity("bg").Add<BgObject>();
        bg.Init(m_controller);

        bg.PushComponent(Tag<BgComponent>(("name", "Park")));
        bg.OnStartPhase();
        Assert.Equal(("Park", UITalkComuBanner.MoveState.In), (window.m_bgNameText.Text, window.bgNameState));

        // This tag has a picture but no name. The banner has to be shown before it, or hiding
        // would prove nothing.
        bg.PushComponent(Tag<BgComponent>(("resource", "wide")));
        bg.OnStartPhase();
        Assert.Equal(UITalkComuBanner.MoveState.Hide, window.bgNameState);
        Assert.False(window.m_bgName.Entity.ActiveSelf);
        Assert.True(bg.IsEnd());
    }

    [Fact]
    public void TheBackgroundFillsTheFlatCamerasViewAtItsCentreAndCrossFadesThenGoes()
    {
        var tag = new BgComponent();
        tag.Init("line", [new("resource", "wide"), new("time", "0.5")]);
        // The background tag yields one sub-tag, whose terms are replayed on an image object;
        // blank ones are dropped so that they count as not given.
        ImageObject image = Image([.. tag.GetSubComponent().Single().parameters.Where(term => term.Value != "")]);

        // The wide picture is fitted to the view's height, 2 units, and fades in over the old one.
        Assert.Equal(new Vector3(2f, 2f, 1f), image.Transform.Find("back")!.LocalScale);
        Assert.Equal(-1, image.fore.SortingOrder);
        Wait(0.6f);
        Assert.Equal((1f, new Vector3(2f, 2f, 1f)), (image.fore.Color.A, image.fore.Transform.LocalScale));

        // Moves count from where the camera looks.
        Push(image, ("dx", "1"));
        Assert.Equal(new Vector3(1.5f, 0.25f, 0f), image.Transform.LocalPosition);

        Push(image, ("hide", "1"), ("time", "0.5"));
        // Half of the 0.5 s fade leaves the picture partly clear; after 0.65 s in all it has gone.
        Wait(0.25f);
        Assert.InRange(image.fore.Color.A, 0.1f, 0.9f);
        Wait(0.4f);
        // The variable still holds its reference, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would look at the reference and fail.
        Assert.True(image == null);
    }

    /// <summary>Of a 4 x 1 unit picture, w pixels of a screen as high as the window's shape makes it.</summary>
    [Theory]
    [InlineData(1136, 640, 200, 0.5f)]
    [InlineData(1280, 800, 200, 0.450704f)]
    [InlineData(1024, 768, 400, 0.751174f)]
    public void AWidthInPixelsCoversThatMuchOfTheScreen(int windowWidth, int windowHeight, int width, float scaleX)
    {
        // Size 3.2 makes the view 6.4 units high. A 1280 x 800 window keeps 1136 pixels of screen
        // width and gets 710 of height, so 200 pixels are 200 / 710 x 6.4 = 1.803 units, and 1.803
        // / 4 gives 0.4507.
        m_cameras[CameraType.Background].OrthographicSize = 3.2f;
        try
        {
            Screen.FitTo(windowWidth, windowHeight);
            ImageObject image = Image(("resource", "wide"), ("camera", "background"), ("w", $"{width}"));
            Assert.Equal(scaleX, image.fore.Transform.LocalScale.X, 4);
            Assert.Equal(1f, image.fore.Transform.LocalScale.Y);
        }
        finally
        {
            Screen.FitTo(Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
    }

    /// <summary>A square picture told to fill the view (sx and sy -1) is as wide as the screen's shape makes it.</summary>
    [Theory]
    [InlineData(1136, 640, 3.55f)]
    [InlineData(1024, 768, 2.666667f)]
    [InlineData(2400, 1080, 4.44375f)]
    public void APictureFillsTheViewOfTheScreensShape(int windowWidth, int windowHeight, float scale)
    {
        // The square is 1 x 1 unit, so its scale equals the view's width: 2 units of height times
        // the screen's shape, 1136 / 640 x 2 = 3.55. A 2400 x 1080 window keeps 640 pixels of
        // height and gets a whole 1422 of width, hence 4.44375. Both axes take this scale, so the
        // picture overflows the view's height.
        Work.playScenario.SetResource("square", new Sprite(new Texture(100, 100)));
        try
        {
            Screen.FitTo(windowWidth, windowHeight);
            ImageObject image = Image(("resource", "square"), ("camera", "background"), ("sx", "-1"), ("sy", "-1"));
            Assert.Equal(scale, image.fore.Transform.LocalScale.X, 3);
            Assert.Equal(scale, image.fore.Transform.LocalScale.Y, 3);
        }
        finally
        {
            Screen.FitTo(Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
    }

    /// <summary>
    /// A screen edge is the camera's bottom left corner, mirrored by the edge's factors: the flat camera at
    /// (0.5, 0.25) with a size of 1 on the reference screen has its corner at (-1.275, -0.75); a 16:10 window's
    /// screen is as wide as 1.6 of its half heights, so the corner is at (-1.1, -0.75).
    /// </summary>
    [Theory]
    [InlineData(1136, 640, "sys_left_top", -1.275f, 0.75f)]
    [InlineData(1136, 640, "sys_left_bottom", -1.275f, -0.75f)]
    [InlineData(1136, 640, "sys_center_top", 0f, 0.75f)]
    [InlineData(1136, 640, "sys_right_center", 1.275f, 0f)]
    [InlineData(1136, 640, "sys_right_bottom", 1.275f, -0.75f)]
    [InlineData(1280, 800, "sys_left_top", -1.1f, 0.75f)]
    public void APictureAtAScreenEdgeStandsAtTheCamerasCornerMirrored(
        int windowWidth, int windowHeight, string edge, float x, float y)
    {
        try
        {
            Screen.FitTo(windowWidth, windowHeight);
            ImageObject image = Image(("resource", "wide"), ("camera", "background"), ("pos", edge));
            // The mirroring is about the origin, not the camera: "right" is 1.275, the corner's x
            // negated, and not 2.275, the camera's own right side. "center" gives 0 on its axis.
            Assert.Equal(x, image.Transform.LocalPosition.X, 3);
            Assert.Equal(y, image.Transform.LocalPosition.Y, 3);
        }
        finally
        {
            Screen.FitTo(Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
    }

    [Theory]
    [InlineData("front", CameraType.Front, CameraType.Front2)]
    [InlineData("middle", CameraType.Middle, CameraType.Middle2)]
    [InlineData("back", CameraType.Back, CameraType.Back2)]
    [InlineData("stage", CameraType.Stage, CameraType.Stage)]
    [InlineData("main", CameraType.Main, CameraType.Main)]
    public void AnIdolsSymbolsLieOnHerRowsSecondCamera(string camera, CameraType idolOn, CameraType symbolOn)
    {
        var idol = Load<ScenarioChara>();
        Work.playScenario.SetResource("model_k", idol.Entity);
        var model = new Entity("model_k").Add<ModelObject>();
        model.Init(m_controller);
        model.PushComponent(Tag<ModelComponent>(("chara", "k"), ("camera", camera)));
        model.OnStartPhase();
        // This tag names no camera, so the symbol's layer has to follow from the one that the
        // first tag gave her.
        model.PushComponent(Tag<ModelComponent>(("chara", "k"), ("manp", "1")));
        model.OnStartPhase();
        Step(3);

        int idolLayer = ScenarioController.GetCameraLayerIdx(idolOn);
        Assert.Equal(idolLayer, idol.GetInChildren<SkinnedMeshRenderer>()!.Entity.Layer);
        // Single also demands that no other sprite renderer exists in the world, so a picture
        // added to this test would break it.
        SpriteRenderer symbol = World.FindAll<SpriteRenderer>().Single();
        Assert.Equal(ScenarioController.GetCameraLayerIdx(symbolOn), symbol.Entity.Layer);
        // The main camera is exempt from being switched on; its row checks the layer alone.
        Assert.True(m_cameras[symbolOn].Entity.ActiveSelf || symbolOn == CameraType.Main);
    }

    private ImageObject Image(params (string Key, string Value)[] terms)
    {
        var image = new Entity("image").Add<ImageObject>();
        image.Init(m_controller);
        Push(image, terms);
        return image;
    }

    /// <summary>
    /// May be called again on the same object: a later tag acts on what earlier ones left, as the
    /// move and the hide of the background test do.
    /// </summary>
    private static void Push(BaseScenarioObject item, params (string Key, string Value)[] terms)
    {
        item.PushComponent(Tag<ImageComponent>(terms));
        item.OnStartPhase();
    }
}

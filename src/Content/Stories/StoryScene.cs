using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;
using CameraType = Solvaren.Game.Scenario.ScenarioController.CameraType;

namespace Solvaren.Content.Stories;

/// <summary>
/// The story scene: a painted background that the camera sees behind the idols, the idols on their stage, and over
/// them the pictures, the letterbox, the main window and the title card.
/// </summary>
internal sealed class StoryScene : Recipe
{
    /// <summary>The camera stands before the idols, who face it from one unit behind the origin.</summary>
    private static readonly Vector3 s_cameraPlace = new(0, 1.5f, -5.6f);

    /// <summary>Far from the stage, although it sees only the letterbox's layer.</summary>
    private static readonly Vector3 s_backUiCameraPlace = new(0, -1000, 0);

    /// <summary>After the stage's camera, before the camera of the windows.</summary>
    private const float BackUiCameraDepth = 10;

    /// <summary>Before the main camera, which draws the idols over the background.</summary>
    private const float BackgroundCameraDepth = -1;

    /// <summary>The background panel lies under every picture of the background.</summary>
    private const int BackdropOrder = -1000;

    /// <summary>The flat camera stands square before the pictures, which stand on the plane z = 0.</summary>
    private static readonly Vector3 s_backgroundCameraPlace = new(0, 0, -10);

    /// <summary>
    /// The order in which the story's layered cameras draw, after the main one: the stage, the back, middle and front
    /// rows each with the symbols of their idols, and particles over everything. The background camera draws first.
    /// </summary>
    private static readonly CameraType[] s_drawOrder =
    [
        CameraType.Stage, CameraType.Back, CameraType.Back2, CameraType.Middle,
        CameraType.Middle2, CameraType.Front, CameraType.Front2, CameraType.Particle,
    ];

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.ScenarioMain);
        root.Add<SceneRoot>();
        var controller = root.Add<ScenarioController>();
        controller.m_rootNormalObjects = new Entity("NormalObjects", root.Transform).Transform;
        controller.m_rootSystemObjects = new Entity("SystemObjects", root.Transform).Transform;
        Stage(controller, root.Transform);

        var screen = Canvases.Screen("Screen", parent: root.Transform);
        screen.OnBackKey(controller.OnBackEventNotice, sceneRoot: true);
        controller.m_windowBelt = StoryBelt.Make(BackUi(controller, root.Transform));
        controller.m_windowMain = StoryWindows.Main(screen);
        controller.m_windowNotice = StoryWindows.Notice(screen);
        controller.m_windowLog = StoryWindows.Log(screen);
        controller.m_windowLesson = LessonWindow.Make(screen);
        Video(controller, screen);
        controller.m_windowResult = StoryWindows.Result(screen);
        controller.m_windowStart = StoryWindows.Start(screen);

        // Shown only in a developer start.
        controller.m_debugButton = screen.Button("BtnStoryLog", "Story log", Tone.Plain).Size(176, 48)
            .At(Anchor.Top, 0, 8).OnClick(controller.OpenWindowDebug).Entity;
        root.Add<ScenarioLoader>().m_prefabAbort =
            screen.Group("AbortLoader").Fill().Add<PrefabLoader>().With(loader => loader.m_prefab = StoryWindows.Abort());
        output.Scene(SceneNames.ScenarioMain, root);
    }

    /// <summary>
    /// The canvas of the letterbox, on a layer of its own with a camera of its own, which draws it over the idols and
    /// under the screen's windows. Both stay off until a story first shows the bars, so that a story without them
    /// draws with one camera fewer.
    /// </summary>
    private static RectTransform BackUi(ScenarioController controller, Transform root)
    {
        var backUi = new Entity("BackUI", root);
        backUi.SetActive(false);
        controller.m_canvasBackUI = backUi;
        var camera = new Entity("UI3DCamera", backUi.Transform).Add<Camera>();
        camera.Transform.LocalPosition = s_backUiCameraPlace;
        (camera.Orthographic, camera.OrthographicSize) = (true, Metrics.ScreenHeight / 2f);
        (camera.Depth, camera.Clear, camera.CullingMask) =
            (BackUiCameraDepth, ClearMode.Depth, Layers.Mask(UITalkComuFrameContrlller.kLayer));

        return Canvases.Seen("BackCanvas", backUi.Transform, UITalkComuFrameContrlller.kLayer, camera, 10);
    }

    /// <summary>A full-screen video over a black screen, and the button that skips it.</summary>
    private static void Video(ScenarioController controller, RectTransform screen)
    {
        var video = screen.Group("Video").Fill();
        video.Add<RawImage>();
        controller.m_mediaPlayer = video.Add<MoviePlayer>();
        controller.m_mediaPlayer.AudioOutput = video.Add<AudioSource>();
        video.Entity.SetActive(false);
        controller.m_buttonSkipEx = screen.Button("BtnVideoSkip", "Skip", Tone.Plain, Icons.Skip)
            .At(Anchor.TopRight, Metrics.Margin, Metrics.Margin, 136, 56).Hidden();
    }

    /// <summary>
    /// A camera that draws one story layer, standing where the main camera stands, over what came before. It stays
    /// off until a script names it.
    /// </summary>
    private static Camera Layered(Camera main, Transform parent, CameraType type)
    {
        var entity = new Entity($"{type}Camera", parent);
        entity.SetActive(false);
        var camera = entity.Add<Camera>();
        if (parent == main.Transform.Parent)
        {
            camera.Transform.LocalPosition = main.Transform.LocalPosition;
            camera.Transform.LocalEuler = main.Transform.LocalEuler;
        }

        camera.FieldOfView = main.FieldOfView;
        camera.Depth = Array.IndexOf(s_drawOrder, type) + 1;
        camera.Clear = ClearMode.Depth;
        camera.CullingMask = Layers.Mask(ScenarioController.GetCameraLayerIdx(type));
        return camera;
    }

    /// <summary>
    /// The flat camera of the backgrounds, which draws first: the background panel far behind, and the pictures that
    /// fill its view. It stays off until the first background, and moving it pans and zooms them.
    /// </summary>
    private static Camera Background(ScenarioController controller, Transform parent)
    {
        var entity = new Entity($"{CameraType.Background}Camera", parent);
        entity.SetActive(false);
        var camera = entity.Add<Camera>();
        camera.Transform.LocalPosition = s_backgroundCameraPlace;
        (camera.Orthographic, camera.OrthographicSize) = (true, 1f);
        (camera.Depth, camera.Clear) = (BackgroundCameraDepth, ClearMode.Color);
        camera.BackgroundColor = Palette.Night.ToColor();
        int layer = ScenarioController.GetCameraLayerIdx(CameraType.Background);
        camera.CullingMask = Layers.Mask(layer);

        var backdrop = Canvases.Seen("Backdrop", parent, layer, camera, 30);
        backdrop.Get<Canvas>()!.SortingOrder = BackdropOrder;
        controller.m_bgPanel = backdrop.Block("BgPanel", Palette.Night).Fill();
        return camera;
    }

    private static void Stage(ScenarioController controller, Transform root)
    {
        var stage = new Entity("Stage", root);
        var camera = controller.m_mainCamera = new Entity("MainCamera", stage.Transform).Add<Camera>();
        camera.Transform.LocalPosition = s_cameraPlace;
        camera.Transform.LocalEuler = new Vector3(8, 0, 0);
        camera.FieldOfView = 30;
        camera.Clear = ClearMode.Depth;
        camera.CullingMask = ~Layers.Mask(Layers.Ui, UITalkComuFrameContrlller.kLayer);
        foreach (CameraType type in s_drawOrder.Append(CameraType.Background))
        {
            camera.CullingMask &= ~Layers.Mask(ScenarioController.GetCameraLayerIdx(type));
        }

        controller.m_backgroundCamera = Background(controller, stage.Transform);
        controller.m_stageCamera = Layered(camera, stage.Transform, CameraType.Stage);
        controller.m_backCamera = Layered(camera, stage.Transform, CameraType.Back);
        controller.m_backCamera2 = Layered(camera, controller.m_backCamera.Transform, CameraType.Back2);
        controller.m_middleCamera = Layered(camera, stage.Transform, CameraType.Middle);
        controller.m_middleCamera2 = Layered(camera, controller.m_middleCamera.Transform, CameraType.Middle2);
        controller.m_frontCamera = Layered(camera, stage.Transform, CameraType.Front);
        controller.m_frontCamera2 = Layered(camera, controller.m_frontCamera.Transform, CameraType.Front2);
        controller.m_particleCamera = Layered(camera, stage.Transform, CameraType.Particle);
        var sun = new Entity("Sun", stage.Transform).Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.LocalEuler = new Vector3(28, 20, 0);
    }
}

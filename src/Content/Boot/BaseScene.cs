/*
 * Assembles the entity tree of the common scene in code and hands it to the build's output,
 * together with three built-in settings assets. Make is the entry point and takes the tree from
 * Managers, which hangs the managers on children of one root. AddUiCamera then sets up the camera
 * that draws the interface on top of the game's own cameras.
 */
using Solvaren.Content.Audio;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Screens;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Boot;

/// <summary>The permanent scene with the managers, and the settings that they read at start.</summary>
public sealed class BaseScene : Recipe
{
    /// <summary>Above every camera of a game scene.</summary>
    public const float UiCameraDepth = 50;

    public override void Make(Output output)
    {
        output.Scene(SceneNames.Common, Managers());
        output.BuiltIn("Settings/PropValue", new PropValue());
        output.BuiltIn(SceneListSetting.kPath, new SceneListSetting
        {
            sceneListOfCached = [SceneNames.HomeMain],
            sceneListOfClearCache = [SceneNames.StartUp, SceneNames.AppTitle, SceneNames.DataDownload],
            sceneListOfDontCancel = [SceneNames.StartUp, SceneNames.AppTitle, SceneNames.DataDownload],
            sceneListOfDontSnatch = [SceneNames.StartUp, SceneNames.AppTitle, SceneNames.DataDownload],
        });
        // The empty first entry shifts the cast by one: index 0 gives an empty name and the first
        // member of CastMember.All is at index 1.
        output.BuiltIn(ConstantSettings.kPath, new ConstantSettings
        {
            actorShortName = ["", .. CastMember.All.Select(idol => idol.ShortName)],
        });
    }

    private static Entity Managers()
    {
        var root = new Entity(SceneNames.Common);
        // Make passes only the root on to the scene, so whatever belongs to it has to be created
        // beneath that root, as this helper does.
        Entity Child(string name) => new(name, root.Transform);

        Child("ResourceManager").Add<ResourceManager>();
        Child("SceneManager").Add<SceneManager>();
        Child("PushNotification").Add<PushNotification>();
        Child("InputEvent").Add<InputEvent>();
        AddUiCamera(Child("UICamera"));

        Entity sound = Child("SoundManager");
        SoundSettings.AddManager(sound);

        // Sounds are heard here outside VR; in VR, from the viewer's head.
        Entity vr = Child("VRManager");
        vr.Add<VRManager>();
        new Entity("Listener", vr.Transform).Add<AudioListener>();

        Child("DeveloperMode").Add<DeveloperMode>();

        Entity application = Child("ApplicationManager");
        application.Add<EventSystem>();
        var input = application.Add<GazeInputModuleEx>();
        // The application manager refers to the very input module on its own entity, so the module
        // has to be added before it.
        application.Add<ApplicationManager>().m_gazeInputModule = input;
        return root;
    }

    // One world unit is one unit of the interface, and the middle of the screen is the origin.
    private static void AddUiCamera(Entity entity)
    {
        entity.Transform.LocalPosition = new Vector3(0, 0, -100);
        var camera = entity.Add<Camera>();
        camera.Orthographic = true;
        // The size counts from the middle of the view to its upper edge, so half the height shows
        // exactly ScreenHeight units from bottom to top.
        camera.OrthographicSize = Metrics.ScreenHeight / 2;
        camera.Depth = UiCameraDepth;
        // Only depth is cleared, so the picture that cameras of lower depth have drawn stays
        // visible behind the interface.
        camera.Clear = ClearMode.Depth;
        camera.CullingMask = Layers.Mask(Layers.Ui);
        entity.Add<UICamera>().m_uiCamera = camera;
        entity.Add<CameraClip>();
    }
}

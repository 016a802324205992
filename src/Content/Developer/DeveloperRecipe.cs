using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Developer;

/// <summary>
/// The developer tools, which only a developer start loads: a debug switch, a log, a camera menu that stands in the
/// scene, and the hierarchy viewer. They share the game's kit, smaller and denser.
/// </summary>
public sealed class DeveloperRecipe : Recipe
{
    /// <summary>
    /// Where the Debug switch stands: above the row of touch targets that screens keep along their bottom edge, such
    /// as the title's "Clear Cache". What the tools open at the left starts just above it.
    /// </summary>
    internal const float SwitchFoot = Metrics.Margin + Metrics.Touch + 8;

    internal const float AboveSwitch = SwitchFoot + 44;

    private const float Line = 26;
    private const int Above = SortOrder.Error + 50;

    public override void Make(Output output)
    {
        output.BuiltIn(UIDebugSwitch.TemplatePath, Switch());
        output.BuiltIn(DeveloperMode.TemplatePath, Tools());
    }

    private static Entity Switch()
    {
        var root = Placement.Piece("UIDebugSwitch", 104, 36);
        var button = Small(root, "Button", "Debug").Fill();
        var debugSwitch = root.Add<UIDebugSwitch>();
        debugSwitch.m_button = button;
        debugSwitch.m_text = button.Caption();
        return root.Entity;
    }

    private static Entity Tools()
    {
        var root = new Entity("DeveloperTools");
        var tools = root.Add<DeveloperTools>();
        RectTransform overlay = Canvases.Screen("Overlay", parent: root.Transform, order: Above);

        // Over every camera rather than in the interface's, which VR switches off.
        overlay.Require<Canvas>().Mode = CanvasMode.Overlay;
        tools.m_switchRoot = overlay.Group("SwitchRoot").At(Anchor.BottomLeft, 8, SwitchFoot, 104, 36);

        var panel = overlay.Group("Panel").At(Anchor.BottomLeft, 8, AboveSwitch, 120, 10 * 44)
            .Column(8, Alignment.LowerLeft);
        tools.m_panel = panel.Entity;
        tools.m_camerasButton = Small(panel, "BtnCameras", "Cameras");
        tools.m_logButton = Small(panel, "BtnLog", "Log");
        tools.m_hierarchyButton = Small(panel, "BtnHierarchy", "Hierarchy");
        tools.m_homeGraphsButton = Small(panel, "BtnHomeGraphs", "Graphs");
        tools.m_mirrorButton = Small(panel, "BtnMirror", "Mirror");
        tools.m_soundXmlButton = Small(panel, "BtnSoundXml", "Sound XML");
        Small(panel, "BtnShows", "Shows").GoesTo(SceneNames.CutsceneViewer);
        Small(panel, "BtnBench", "Bench").GoesTo(SceneNames.RhythmBench);
        Small(panel, "BtnVrSound", "VR sound").GoesTo(SceneNames.DebugVrSound);
        tools.m_vrOption = root.Add<DebugVrOption>();
        tools.m_vrFadeClearButton = Small(panel, "BtnVrFadeClear", "Fade 0");
        tools.m_vrFadeOpaqueButton = Small(panel, "BtnVrFadeOpaque", "Fade 1");
        tools.m_vrRecenterButton = Small(panel, "BtnVrRecenter", "Recenter");
        tools.m_vrLogButton = Small(panel, "BtnVrLog", "VR log");
        tools.m_battleSliderButton = Small(panel, "BtnBattleSlider", "Slider");

        tools.m_logMenu = LogMenu(overlay);
        tools.m_hierarchy = Hierarchy(overlay);
        tools.m_homeGraphs = HomeGraphs(overlay);
        tools.m_battleSlider = BattleSlider(overlay);
        tools.m_cameraMenu = CameraMenu(root.Transform);
        tools.m_mirror = Mirror(root.Transform);
        return root;
    }

    /// <summary>A framed glass in the scene, 1.6 by 0.9 m, whose camera behind it sees the viewer as a mirror would.</summary>
    private static PlanarMirror Mirror(Transform parent)
    {
        var glass = Placement.Piece("PlanarMirror", 1600, 900);
        glass.SetParent(parent, keepWorld: false);
        glass.Add<Canvas>().Mode = CanvasMode.World;
        glass.LocalScale = new System.Numerics.Vector3(0.001f);
        var mirror = glass.Add<PlanarMirror>();
        glass.Block("Frame", Palette.Gold, Metrics.SmallRadius).Fill(-24, -24, -24, -24).RaycastTarget = false;
        mirror.m_surface = glass.Group("Glass").Fill().Add<RawImage>();
        mirror.m_surface.RaycastTarget = false;
        var camera = new Entity("MirrorCamera", glass.Transform).Add<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.Depth) = (60, 0.05f, -10);
        camera.Entity.Add<MirrorCamera>();
        return mirror;
    }

    private static ButtonEx Small(Component parent, string name, string text)
    {
        var button = parent.Button(name, text, Tone.Night).Size(120, 36);
        button.Caption().FontSize = TypeSize.Small;
        return button;
    }

    private static DebugLogMenu LogMenu(RectTransform overlay)
    {
        var place = overlay.Group("LogMenu").At(Anchor.TopLeft, 8, 8, 620, 300);
        var menu = place.Add<DebugLogMenu>();
        Lines(menu, place);
        return menu;
    }

    /// <summary>A world-space panel: C puts it in front of the chosen camera.</summary>
    private static DebugCameraMenu CameraMenu(Transform parent)
    {
        var canvasRoot = Placement.Piece("CameraMenu", 640, 480);
        canvasRoot.Entity.Layer = 0;
        canvasRoot.SetParent(parent, keepWorld: false);
        canvasRoot.Add<Canvas>().Mode = CanvasMode.World;
        canvasRoot.LocalScale = new System.Numerics.Vector3(0.002f);
        var menu = canvasRoot.Add<DebugCameraMenu>();
        Lines(menu, canvasRoot);
        return menu;
    }

    /// <summary>
    /// The dark box the lines go in, which hiding the menu switches off, and the line it copies, kept off. The menu
    /// itself stays on above it, so that it goes on listening while hidden.
    /// </summary>
    private static void Lines(BaseDebugMenu menu, Component place)
    {
        var box = place.Block("Lines", Palette.Night.WithAlpha(210), Metrics.SmallRadius).Fill()
            .Column(2, Alignment.UpperLeft);
        var column = box.Get<ColumnLayout>()!;
        (column.ControlWidth, column.ControlHeight, column.Padding) = (true, true, new Insets(12));
        menu.m_debugTextParent = box.RectTransform;
        var line = box.Label("", TypeSize.Small).Verbatim().Tinted(Palette.White).Named("Line").Size(0, Line);
        line.RichText = true;
        line.Alignment = Alignment.UpperLeft;
        menu.m_debugTextBase = line;
    }

    /// <summary>What the home's graphs drive, each where its graph stands, and the buttons that try the chosen idol.</summary>
    private static DebugHomeGraphs HomeGraphs(RectTransform overlay)
    {
        var panel = overlay.Panel("HomeGraphs").At(Anchor.TopRight, 8, 8, 680, 320);
        var view = panel.Add<DebugHomeGraphs>();
        panel.Heading("Home graphs", TypeSize.Small).At(Anchor.TopLeft, 12, 8, 300, 28);
        var list = panel.Well("Targets").Fill(12, 44, 12, 64).Clipping();
        view.m_text = list.Label("", TypeSize.Small).Verbatim().Fill(8).Aligned(Alignment.UpperLeft);
        var buttons = panel.Group("Buttons").AcrossBottom(12, 40, 12).Row(8, Alignment.MiddleLeft);
        view.m_nextButton = Small(buttons, "BtnNext", "Next");
        view.m_actButton = Small(buttons, "BtnAct", "Act");
        view.m_sitButton = Small(buttons, "BtnSit", "Sit");
        view.m_turnButton = Small(buttons, "BtnTurn", "Turn");
        view.m_boostButton = Small(buttons, "BtnBoost", "Boost");
        return view;
    }

    /// <summary>
    /// The pin of a battle's slider, under the board: whether it holds, where in percent, and what the battle works out.
    /// </summary>
    private static DebugBattleSlider BattleSlider(RectTransform overlay)
    {
        var panel = overlay.Panel("BattleSlider").At(Anchor.TopRight, 8, 168, 440, 200);
        var view = panel.Add<DebugBattleSlider>();
        panel.Heading("Battle slider", TypeSize.Small).At(Anchor.TopLeft, 12, 8, 300, 28);
        var fix = panel.Group("Fix").At(Anchor.TopLeft, 12, 48, 300, 28).Row(8, Alignment.MiddleLeft);
        view.m_fixToggle = SmallToggle(fix, "FixToggle", Palette.Rose, on: false);
        fix.Label("Pin the share", TypeSize.Small).Size(260, 28).Aligned(Alignment.MiddleLeft);
        view.m_valueSlider = panel.Slider("FixValue", 0, 100).At(Anchor.TopLeft, 12, 84, 416, Metrics.Touch);
        view.m_text = panel.Label("", TypeSize.Small).Verbatim().At(Anchor.TopLeft, 12, 148, 416, 28)
            .Aligned(Alignment.MiddleLeft);
        return view;
    }

    private static DebugHierarchyView Hierarchy(RectTransform overlay)
    {
        var panel = overlay.Panel("Hierarchy").At(Anchor.TopRight, 8, 8, 560, 560);
        var view = panel.Add<DebugHierarchyView>();
        view.m_maxDepth = 12;
        panel.Heading("Hierarchy", TypeSize.Small).At(Anchor.TopLeft, 12, 8, 200, 28);
        panel.Caption("Space rebuilds").At(Anchor.TopRight, 12, 10, 160, 24).Aligned(Alignment.MiddleRight);
        view.m_findField = panel.Field("Find", "Find by name").At(Anchor.TopLeft, 12, 40, 536, 40);

        var list = panel.ScrollArea("Tree").With(area => area.RectTransform.Fill(12, 88, 12, 200));
        var content = list.Content!.Column(0, Alignment.UpperLeft);
        content.Get<ColumnLayout>()!.ControlWidth = true;
        view.m_contentRootTrans = content;
        view.m_itemPrefab = Row(content);

        var details = panel.Well("Details").AcrossBottom(12, 180, 12).Clipping();
        view.m_detailText = details.Label("", TypeSize.Small).Fill(8).Aligned(Alignment.UpperLeft);
        return view;
    }

    /// <summary>A row: its own line, then the rows of its object's children under it.</summary>
    private static DebugHierarchyViewItem Row(Component content)
    {
        var row = content.Group("Row").Size(520, Line).Column(0, Alignment.UpperLeft).Hugging(width: false);
        row.Get<ColumnLayout>()!.ControlWidth = true;
        row.Add<LayoutElement>();
        var item = row.Add<DebugHierarchyViewItem>();
        var line = row.Group("Line").Size(520, Line).Row(4, Alignment.MiddleLeft);
        item.m_foldOutToggle = SmallToggle(line, "Fold", Palette.Sky, on: true);
        item.m_gameObjectActiveToggle = SmallToggle(line, "Active", Palette.Mint, on: true);
        var select = line.Group("Select").Size(470, Line).AsButton();
        item.m_selectButton = select;
        item.m_gameObjectNameText = select.Label("", TypeSize.Small).Fill().Aligned(Alignment.MiddleLeft);
        item.m_gameObjectNameText.RichText = true;
        row.Entity.SetActive(false);
        return item;
    }

    private static ToggleEx SmallToggle(Component parent, string name, SkiaSharp.SKColor lit, bool on)
    {
        var face = parent.Block(name, Palette.Line, 4).Size(18, 18);
        var toggle = Choices.Toggle(face).Showing(face.Block("On", lit, 3).At(Anchor.Centre, 0, 0, 12, 12));
        toggle.IsOn = on;
        return toggle;
    }
}

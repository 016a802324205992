/*
 * Runs the developer screens and the planar mirror in a small world built by each test, and reads
 * their results mostly from the text they display. Menu, Viewer and Mirror build a component under
 * an inactive root, fill in its fields and only then activate it, so that it starts with its parts
 * in place. Step lets the world advance, and Press feeds keys to it one after another. Lines, Rows
 * and Label then pick the produced texts out from the templates they were copied from.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Screens;

public sealed class DeveloperToolsTests : EngineFixture
{
    /// <summary>
    /// The label colour expected of a switch that is off; the tests compare it exactly, with no
    /// tolerance.
    /// </summary>
    private static readonly Color s_grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// SetButton is called twice with the same list, so a first callback left attached would report
    /// each click twice. Exactly true, then false shows that the second call replaces the first,
    /// that the switch starts off, and that SetButton itself reports nothing.
    /// </summary>
    [Fact]
    public void ASwitchReportsEachChangeAndShowsTheStateItsCallbackLeft()
    {
        var root = Entity.CreateUi("Switch");
        var debugSwitch = root.Add<UIDebugSwitch>();
        debugSwitch.m_button = root.Add<Button>();
        debugSwitch.m_text = Entity.CreateUi("Label", root.Transform).Add<TextLabel>();
        List<bool> told = [];
        debugSwitch.SetButton("First", 0, 0, 0, told.Add);
        debugSwitch.SetButton("Debug", 1, 2, 0, told.Add);

        debugSwitch.m_button.Clicked.Invoke();
        debugSwitch.m_button.Clicked.Invoke();
        Assert.Equal([true, false], told);
        Assert.Equal(("Debug", s_grey, new Vector3(1, 2, 0)),
            (debugSwitch.m_text.Text, debugSwitch.m_text.Color, root.Transform.LocalPosition));

        // The callback switches the button off again while Set(true) is still running. The inner
        // Set(false) has to win: if the outer call painted the label or stored its own value after
        // the callback returned, the switch would end up on.
        debugSwitch.SetButton("Debug", 0, 0, 0, on =>
        {
            if (on)
            {
                debugSwitch.Set(false);
            }
        });
        debugSwitch.Set(true);
        Assert.Equal((false, s_grey), (debugSwitch.IsButton(), debugSwitch.m_text.Color));
    }

    /// <summary>
    /// Twelve messages reach the menu: 0 to 10, then "broken"; "unheard" is logged while the menu
    /// is disabled and is not taken in. The last ten are therefore 2 to 10 and "broken", which puts
    /// "message 2" first. Ten labels, not twenty, show that enabling the menu again reuses the
    /// lines it has.
    /// </summary>
    [Fact]
    public void TheLogMenuShowsTheLastTenMessagesAndKeepsOneTextALineWhenSwitchedAgain()
    {
        var menu = Menu<DebugLogMenu>();
        Step();
        for (int i = 0; i < 11; i++)
        {
            Log.Info($"message {i}");
        }

        menu.Enabled = false;
        Log.Info("unheard");
        menu.Enabled = true;
        Log.Error("broken");
        Step();

        TextLabel[] lines = Lines(menu);
        Assert.Equal(10, lines.Length);
        Assert.Equal("message 2\n", lines[0].Text);
        Assert.Equal("<color=red>broken</color>\n", lines[9].Text);
    }

    /// <summary>An exception's line keeps its message; the stack trace that came with it is not kept.</summary>
    [Fact]
    public void TheLogMenuKeepsAnExceptionsMessageWithoutItsStackTrace()
    {
        var menu = Menu<DebugLogMenu>();
        Step();
        // The exception is really thrown, because one that is merely constructed carries no stack
        // trace and the test would then prove nothing about leaving it out.
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException error)
        {
            Log.Exception(error);
        }

        Step();
        Logged.Clear();
        Assert.Equal("<color=red>System.InvalidOperationException: boom</color>\n", Lines(menu)[0].Text);
    }

    /// <summary>
    /// The choice stops at either end of the list. With two cameras, a choice that wrapped round
    /// would also stand at 1 after three Downs, but two Ups from there would bring it back to 1, so
    /// the 0 expected after them is what rules wrapping out.
    /// </summary>
    [Fact]
    public void TheCameraMenuKeepsItsChoiceInsideTheListAndItsFirstEntryActsOnTheMainCamera()
    {
        var main = new Entity("Main") { Tag = Camera.MainTag }.Add<Camera>();
        var other = new Entity("Other").Add<Camera>();
        var menu = Menu<DebugCameraMenu>();
        Step();

        Press(Keys.Down, Keys.Down, Keys.Down);
        Assert.Equal(1, menu.cameraControlIndex);
        Press(Keys.Up, Keys.Up);
        Assert.Equal(0, menu.cameraControlIndex);
        // T switches the chosen camera on or off. The choice is at 0, so the main camera goes off
        // and the other one is left as it was.
        Press(Keys.T);
        Assert.Equal((false, true), (main.Enabled, other.Enabled));
        Assert.Contains("<color=cyan>", Lines(menu)[3].Text);

        Press(Keys.M);
        Assert.False(menu.GetHide());
    }

    /// <summary>With no camera listed the choice stays at 0, and its line, like every line of it, ends its line.</summary>
    [Fact]
    public void WithNoCameraListedTheChoiceStaysAtNoughtAndItsLineSaysNull()
    {
        var menu = Menu<DebugCameraMenu>();
        Step();
        Press(Keys.Down);
        Assert.Equal((0, "Cameras\n", "Camera0 : null\n"), (menu.cameraControlIndex, Lines(menu)[3].Text, Lines(menu)[4].Text));
    }

    /// <summary>
    /// L works on the heads' autoTracking and not on the cameras: the camera that stands under no
    /// head stays enabled throughout.
    /// </summary>
    [Fact]
    public void LStopsTheVrHeadTurningItsCamerasAndAgainLetsEveryHeadThenInTheSceneTurnThem()
    {
        VRHead head = Head("Rig");
        var plain = new Entity("Plain").Add<Camera>();
        var menu = Menu<DebugCameraMenu>();
        Step();
        Assert.Equal("XRCameraTracking : False", Lines(menu)[1].Text);

        Press(Keys.L);
        Assert.Equal((false, "XRCameraTracking : True"), (head.autoTracking, Lines(menu)[1].Text));
        // A rotation set by hand outlives a frame only while the head is not tracking. The same
        // head is back at 0 at the end of the test, once tracking has resumed and written the head
        // pose over the 40 degrees.
        head.Transform.LocalRotation = Rotations.Euler(0, 40, 0);
        Step();
        Assert.Equal(40f, head.Transform.LocalEuler.Y, 3);
        Assert.True(plain.Enabled);

        // This head joins after tracking was stopped, with its own tracking already off. It is
        // turned on by the second plain L, so the menu must look up the heads in the scene at that
        // moment instead of remembering those it stopped.
        VRHead later = Head("Later");
        later.autoTracking = false;
        // With Ctrl held, L must not count as the tracking key, so the flag stays true.
        InputFeed.KeyDown(Keys.LeftControl);
        Press(Keys.L);
        InputFeed.KeyUp(Keys.LeftControl);
        Assert.True(menu.isDisableAutoXRCameraTracking);

        Press(Keys.L);
        Assert.Equal((true, true, false), (head.autoTracking, later.autoTracking, menu.isDisableAutoXRCameraTracking));
        Assert.Equal(0f, head.Transform.LocalRotation.Y, 3);
    }

    /// <summary>
    /// No pose is fed in, so the line shows the resting one: the origin, looking along positive Z,
    /// with the identity rotation. Positions and angles are written with one decimal.
    /// </summary>
    [Fact]
    public void TheHeadPoseLineShowsWhereTheVrHeadIsAndLooks()
    {
        var menu = Menu<DebugCameraMenu>();
        Step();
        Assert.Equal(
            "VRManager.HeadPose\nhead position : (0.0, 0.0, 0.0)\nhead forward : (0.0, 0.0, 1.0)\n"
            + "head rotation : (0.0, 0.0, 0.0, 1.0)\nhead eulerAngles : (0.0, 0.0, 0.0)\n",
            Lines(menu)[5].Text);
    }

    /// <summary>
    /// The zoom needs Ctrl, X and Z together: Ctrl and Z alone leave the factor at 1. X is held
    /// down from its first use, so each later Press of Z completes the combination, and Shift makes
    /// the same keys step back from 2 to 1.
    /// </summary>
    [Fact]
    public void CtrlXAndZZoomTheStereoViewerInAndWithShiftBackOut()
    {
        var camera = new Entity("Eyes").Add<Camera>();
        float wide = camera.HalfSizeAt(1).Y;
        _ = Menu<DebugCameraMenu>();
        Step();

        InputFeed.KeyDown(Keys.LeftControl);
        Press(Keys.Z);
        Assert.Equal(1f, Stereo.FieldOfViewZoomFactor);
        InputFeed.KeyDown(Keys.X);
        Press(Keys.Z);
        Assert.Equal(2f, Stereo.FieldOfViewZoomFactor);
        Assert.Equal(wide, camera.HalfSizeAt(1).Y, 5);
        // The factor changes what a camera sees only while stereo is enabled. At factor 2 the half
        // height is still the full one before this line, and half of it after.
        Stereo.Enabled = true;
        Assert.Equal(wide / 2, camera.HalfSizeAt(1).Y, 5);

        InputFeed.KeyDown(Keys.RightShift);
        Press(Keys.Z);
        Assert.Equal(1f, Stereo.FieldOfViewZoomFactor);
        Assert.Equal(wide, camera.HalfSizeAt(1).Y, 5);
    }

    /// <summary>
    /// The mirror's camera, found among its children when switched off too: its field of view, its target eye (None,
    /// Left, Right, Both and round again) and its VR mode. Without a mirror the operations do nothing.
    /// </summary>
    [Fact]
    public void TheMirrorOperationsSetItsCamerasViewItsEyeAndItsVrMode()
    {
        var menu = Menu<DebugCameraMenu>();
        Step();
        menu.ChangeMirrorCameraFov(30);
        menu.ToggleMirrorCameraTargetEye();
        menu.ToggleMirrorVRMode();

        (PlanarMirror mirror, Camera camera) = Mirror();
        camera.Entity.SetActive(false);
        menu.ChangeMirrorCameraFov(120);
        Assert.Equal(120f, camera.FieldOfView);

        // Five presses are one more than there are eyes, so the last None shows the round starting
        // again. That the first press gives None means the camera started at Both.
        List<StereoTargetEyes> eyes = [];
        for (int i = 0; i < 5; i++)
        {
            menu.ToggleMirrorCameraTargetEye();
            eyes.Add(camera.StereoTargetEye);
        }

        Assert.Equal([StereoTargetEyes.None, StereoTargetEyes.Left, StereoTargetEyes.Right, StereoTargetEyes.Both,
            StereoTargetEyes.None], eyes);

        var script = camera.Entity.Get<MirrorCamera>()!;
        menu.ToggleMirrorVRMode();
        Assert.True(script.isVRMode);
        menu.ToggleMirrorVRMode();
        Assert.False(script.isVRMode);
        Assert.Same(mirror, World.FindFirst<PlanarMirror>());
    }

    /// <summary>Ctrl and M held: 1 to 4 set the field of view, A and S the picture's shape and width, arrows move it.</summary>
    [Fact]
    public void CtrlAndMWithTheMirrorsKeysAdjustTheMirror()
    {
        _ = new Entity("Main") { Tag = Camera.MainTag }.Add<Camera>();
        (PlanarMirror mirror, Camera camera) = Mirror();
        _ = Menu<DebugCameraMenu>();
        Step();

        InputFeed.KeyDown(Keys.LeftControl);
        InputFeed.KeyDown(Keys.M);
        Press(Keys.Digit3);
        Assert.Equal(120f, camera.FieldOfView);
        Press(Keys.V);
        Assert.True(camera.Entity.Get<MirrorCamera>()!.isVRMode);
        Press(Keys.A);
        Assert.Equal((float)Screen.Width / Screen.Height, mirror.aspectRatio);
        Press(Keys.S);
        Assert.Equal(Screen.Width, mirror.textureSize);
        // Shift turns A and S into their own undo: the shape goes back to 0 and the width to 1024.
        InputFeed.KeyDown(Keys.LeftShift);
        Press(Keys.A, Keys.S);
        Assert.Equal((0f, 1024), (mirror.aspectRatio, mirror.textureSize));
        InputFeed.KeyUp(Keys.LeftShift);
        // Press holds the key for one step and releases it for the next, so the mirror moves by a
        // single 0.01 and not by two.
        Press(Keys.Right);
        Assert.Equal(0.01f, mirror.Transform.Position.X, 5);
        InputFeed.KeyUp(Keys.M);
        InputFeed.KeyUp(Keys.LeftControl);
    }

    /// <summary>Its camera stands where the viewer would be seen in its plane, looking back at it.</summary>
    [Fact]
    public void TheMirrorsCameraSeesTheViewerReflectedInItsPlane()
    {
        // The mirror stands at the origin and is turned by 180 degrees to face the viewer on the
        // negative Z side. Reflection in the plane Z = 0 changes only the sign of Z, so a viewer
        // at (0.5, 1, -2) gives a camera at (0.5, 1, 2), looking back along negative Z.
        var viewer = new Entity("Main") { Tag = Camera.MainTag }.Add<Camera>();
        viewer.Transform.Position = new Vector3(0.5f, 1, -2);
        (PlanarMirror mirror, Camera camera) = Mirror();
        mirror.Transform.Rotation = Rotations.Euler(0, 180, 0);
        Step();

        Assert.Equal(0.5f, camera.Transform.Position.X, 4);
        Assert.Equal(1f, camera.Transform.Position.Y, 4);
        Assert.Equal(2f, camera.Transform.Position.Z, 4);
        Assert.Equal(-1f, camera.Transform.Forward.Z, 4);
        Assert.NotNull(camera.TargetTexture);
    }

    /// <summary>
    /// The root is inactive until the surface and the child camera exist, so nothing that runs on
    /// activation can find the mirror half built.
    /// </summary>
    private static (PlanarMirror Mirror, Camera Camera) Mirror()
    {
        var root = Entity.CreateUi("Mirror");
        root.SetActive(false);
        var mirror = root.Add<PlanarMirror>();
        mirror.m_surface = Entity.CreateUi("Surface", root.Transform).Add<RawImage>();
        var camera = new Entity("MirrorCamera", root.Transform).Add<Camera>();
        camera.Entity.Add<MirrorCamera>();
        root.SetActive(true);
        return (mirror, camera);
    }

    /// <summary>
    /// Being switched off drops a root (E) but not a child: B is listed in grey, and its own child
    /// C with it. A depth of 2.9 still reaches C at depth 2. The viewer is itself an active root
    /// made later, so only the first four rows are compared.
    /// </summary>
    [Fact]
    public void TheHierarchyListsSwitchedOnRootsWithAllTheirChildrenDownToItsDepth()
    {
        var a = new Entity("A");
        var b = new Entity("B", a.Transform);
        _ = new Entity("C", b.Transform);
        b.SetActive(false);
        _ = new Entity("D", a.Transform);
        new Entity("E").SetActive(false);
        DebugHierarchyView view = Viewer();
        view.maxDepth = 2.9f;
        view.UpdateHierarchyView();

        string[] names = [.. view.items.Select(item => item.name)];
        Assert.Equal(["A", "B", "C", "D"], names[..4]);
        Assert.DoesNotContain("E", names);
        Assert.Equal([0, 1, 2, 1], view.items.Take(4).Select(item => item.depth));
        DebugHierarchyViewItem[] rows = Rows(view);
        Assert.Equal("<indent=24><color=#808080>▼B</color>", Label(rows, "B"));
        Assert.Equal("<indent=72>C", Label(rows, "C"));

        // At depth 0 only the roots remain, yet A keeps its arrow because it still has children.
        // Rows also returns inactive rows, so a row of B that was merely hidden would fail the
        // last check.
        view.maxDepth = 0;
        view.UpdateHierarchyView();
        Assert.Equal("<color=#000000>▼A</color>", Label(Rows(view), "A"));
        Assert.DoesNotContain(Rows(view), row => row.m_gameObjectNameText!.Text.Contains('B'));
    }

    [Fact]
    public void FoldingARowHidesItsChildrenAndTurnsItsArrowAndFindingShowsAnObjectsStoredFields()
    {
        var a = new Entity("A");
        _ = new Entity("Lamp", a.Transform).Add<Camera>();
        DebugHierarchyView view = Viewer();
        view.maxDepth = 4;
        view.UpdateHierarchyView();
        Step();

        DebugHierarchyViewItem[] rows = Rows(view);
        DebugHierarchyViewItem first = Array.Find(rows, row => Label(row) == "<color=#000000>▼A</color>")!;
        // The helper connects no listener to the toggle, so the row's handler is called by hand
        // with the value the toggle was given.
        first.m_foldOutToggle!.IsOn = false;
        first.FoldOut(false);
        Assert.Equal("<color=#000000>⇒A</color>", Label(first));
        Assert.False(Array.Find(rows, row => Label(row).EndsWith("Lamp", StringComparison.Ordinal))!.Entity.ActiveSelf);

        // Find accepts a part of the name in any case, and also fills the detail text as it goes:
        // the camera's stored field of view appears there without a further call.
        Assert.Equal("Lamp", view.Find("lam")?.Name);
        Assert.Contains("FieldOfView = 60", view.m_detailText!.Text);
    }

    /// <summary>
    /// Several steps give the component time to create the tools, and the search includes inactive
    /// objects, so tools that were created but hidden would fail the test too.
    /// </summary>
    [Fact]
    public void AnOrdinaryStartBringsNoDeveloperTools()
    {
        new Entity("DeveloperMode").Add<DeveloperMode>();
        Step(3);
        Assert.Null(World.FindFirst<DeveloperTools>(includeInactive: true));
    }

    /// <summary>
    /// The template line is a child of the same parent as the lines copied from it, which is why
    /// Lines has to leave it out.
    /// </summary>
    private static T Menu<T>()
        where T : BaseDebugMenu, new()
    {
        var root = Entity.CreateUi("Menu");
        root.SetActive(false);
        var menu = root.Add<T>();
        menu.m_debugTextParent = Entity.CreateUi("Lines", root.Transform).Transform;
        menu.m_debugTextBase = Entity.CreateUi("Line", menu.m_debugTextParent).Add<TextLabel>();
        root.SetActive(true);
        return menu;
    }

    private static TextLabel[] Lines(BaseDebugMenu menu) =>
        [.. menu.m_debugTextParent!.Entity.GetAllInChildren<TextLabel>().Where(line => line != menu.m_debugTextBase)];

    /// <summary>
    /// The row template is inactive so that it does not show as a row itself, and its toggle is on
    /// so that copied rows start unfolded.
    /// </summary>
    private static DebugHierarchyView Viewer()
    {
        var root = Entity.CreateUi("Viewer");
        root.SetActive(false);
        var view = root.Add<DebugHierarchyView>();
        view.m_contentRootTrans = Entity.CreateUi("Content", root.Transform).Transform;
        var template = Entity.CreateUi("Row", view.m_contentRootTrans);
        view.m_itemPrefab = template.Add<DebugHierarchyViewItem>();
        view.m_itemPrefab.m_gameObjectNameText = Entity.CreateUi("Name", template.Transform).Add<TextLabel>();
        view.m_itemPrefab.m_foldOutToggle = Entity.CreateUi("Fold", template.Transform).Add<Toggle>();
        view.m_itemPrefab.m_foldOutToggle.IsOn = true;
        template.SetActive(false);
        view.m_detailText = Entity.CreateUi("Details", root.Transform).Add<TextLabel>();
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// Folded rows are inactive but still exist, so they are included; the template lies under the
    /// same content root and is filtered out.
    /// </summary>
    private static DebugHierarchyViewItem[] Rows(DebugHierarchyView view) =>
        [.. view.m_contentRootTrans!.Entity.GetAllInChildren<DebugHierarchyViewItem>(includeInactive: true)
            .Where(row => row != view.m_itemPrefab)];

    private static string Label(DebugHierarchyViewItem row) => row.m_gameObjectNameText!.Text;

    /// <summary>
    /// Finds a row by the end of its text, because tags and an arrow may stand before the name: "B"
    /// matches "▼B&lt;/color&gt;" and "C" matches "&lt;indent=72&gt;C". A name that no row has
    /// gives null, and reading its label then throws.
    /// </summary>
    private static string Label(DebugHierarchyViewItem[] rows, string name) =>
        Label(Array.Find(rows, row => Label(row).EndsWith(name + "</color>", StringComparison.Ordinal)
            || Label(row).EndsWith(">" + name, StringComparison.Ordinal) || Label(row) == name)!);

    /// <summary>A VR head that turns the eyes under it.</summary>
    private static VRHead Head(string name)
    {
        var head = new Entity(name).Add<VRHead>();
        head.trackRotation = true;
        _ = new Entity("Eyes", head.Transform).Add<Camera>();
        return head;
    }

    /// <summary>
    /// Presses the keys one after another, not together. The step after each release lets the same
    /// key count as a new press the next time; keys that must be held meanwhile are put down
    /// through InputFeed around the call.
    /// </summary>
    private static void Press(params Keys[] keys)
    {
        foreach (Keys key in keys)
        {
            InputFeed.KeyDown(key);
            Step();
            InputFeed.KeyUp(key);
            Step();
        }
    }

    /// <summary>
    /// At a side of the stage the fields of the fixed values in use show them each frame, unless the developer is
    /// typing into one; the other side's fields keep what they hold.
    /// </summary>
    [Fact]
    public void AtASideTheVrSoundBenchShowsTheFixedValuesInUseInTheirFields()
    {
        var bench = new Entity("Bench").Add<DebugVrSound>();
        bench.m_drySoundLabelInput = Entity.CreateUi("Song").Add<InputField>();
        bench.m_drySoundLabelInput.Text = "SONG";
        bench.SetSoundLabel();
        InputField Field(string name, string text)
        {
            var field = Entity.CreateUi(name).Add<InputField>();
            field.Text = text;
            return field;
        }

        // A field's name decides which value it shows. The two right-hand fields start with text
        // other than the expected numbers, so a match proves they were written, while "left" must
        // survive because the player stands at the right.
        InputField[] fields =
            [Field("drySoundVolRightPosText", "loud"), Field("wetSoundPanRightPosText", ""), Field("drySoundVolLeftPosText", "left")];
        bench.m_parameterTexts = [.. fields];
        bench.SetPlayerPos((int)PlayerPos.StageRight);
        Step();

        Assert.Equal(["0.50", "0.15", "left"], fields.Select(field => field.Text));
    }
}

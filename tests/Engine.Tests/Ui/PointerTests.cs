/*
 * Drives a simulated finger over buttons, triggers and a collider and checks which of them hears
 * it. Handlers write into m_heard, a list that xUnit makes anew for each test case, and the
 * asserts read it after the fixture's Press, Slide, Release and Tap have stepped the engine.
 * Controls must be in their final state before a tap, because the screen point is worked out from
 * the target's rectangle at the moment of the press.
 */
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class PointerTests : UiFixture
{
    private readonly List<string> m_heard = [];

    [Fact]
    public void ATapOnAChildBubblesUpInOrder()
    {
        var trigger = AddControl<PointerTrigger>();
        // One handler for each kind, so a kind beyond the expected five would show up as an extra
        // entry.
        foreach (var kind in Enum.GetValues<PointerEventKind>())
        {
            trigger.Add(kind, () => m_heard.Add(kind.ToString()));
        }

        // The image has no handler of its own, so whatever the trigger hears has climbed up from
        // the child.
        Tap(Add<Image>(20, 20, trigger));

        Assert.Equal(["Enter", "Down", "Up", "Click", "Exit"], m_heard);
    }

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("transparent", "front")]
    [InlineData("flattened and mirrored", "front")]
    [InlineData("scaled to nothing", "back")]
    [InlineData("not a target", "back")]
    [InlineData("first sibling", "back")]
    [InlineData("back sorted higher", "back")]
    [InlineData("group lets through", "back")]
    [InlineData("masked off", "back")]
    [InlineData("canvas disabled", "back")]
    [InlineData("group not interactable", null)]
    [InlineData("button disabled", null)]
    [InlineData("no event system", null)]
    public void TheRightButtonWinsATap(string change, string? winner)
    {
        var back = AddButton("back");
        // The holder is the later sibling, so front starts out covering back; it is only 10 wide,
        // which matters once a mask is put on it.
        var holder = Add<CanvasGroup>(10, 10);
        var front = AddButton("front", holder);
        Action apply = change switch
        {
            "transparent" => () => holder.Alpha = 0,
            "flattened and mirrored" => () => holder.Transform.LocalScale = new Vector3(-1, 1, 0),
            "scaled to nothing" => () => holder.Transform.LocalScale = Vector3.Zero,
            "not a target" => () => front.TargetGraphic!.RaycastTarget = false,
            "first sibling" => () => holder.Transform.SiblingIndex = 0,
            "back sorted higher" => () => Sort(back.Entity.Add<Canvas>(), 1),
            "group lets through" => () => holder.BlocksRaycasts = false,
            "masked off" => () => holder.Entity.Add<RectMask>(),
            "canvas disabled" => () => holder.Entity.Add<Canvas>().Enabled = false,
            "group not interactable" => () => holder.Interactable = false,
            "button disabled" => () => front.Enabled = false,
            "no event system" => () => Events.Enabled = false,
            _ => m_heard.Clear,
        };
        apply();

        // 30 units from the middle is inside both 100-wide buttons, mirrored or not, but outside
        // the holder's half width of 5, so a mask there cuts front away.
        Tap(back, x: 30);

        // SingleOrDefault throws if both buttons heard the tap and gives null if neither did, so a
        // null winner also proves that a dead front button still shields back.
        Assert.Equal(winner, m_heard.SingleOrDefault());

        static void Sort(Canvas canvas, int order) => (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
    }

    [Fact]
    public void APressThatLeavesTheButtonOrLosesTheEventSystemIsNoClick()
    {
        var button = AddButton("click");
        Press(button);
        Assert.Equal(SelectableState.Pressed, button.State);
        // 200 units carry the finger well past the button's half width of 50, so the release lands
        // outside.
        Slide(200, 0);
        Release();

        Press(button);
        // Switching the event system off under a held finger must drop the press; it is on again
        // before the release, which then finds nothing to complete.
        Events.Enabled = false;
        Events.Enabled = true;
        Release();

        Assert.Empty(m_heard);
        Assert.Equal(SelectableState.Normal, button.State);
    }

    [Theory]
    [InlineData(CanvasMode.Camera, true)]
    [InlineData(CanvasMode.Camera, false)]
    [InlineData(CanvasMode.World, false)]
    public void CanvasesAndCollidersAreHitByTheirDistance(CanvasMode mode, bool orthographic)
    {
        var camera = new Entity("Camera").Add<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(0, 0, -100);
        camera.Entity.Add<PhysicsRaycaster>();
        Canvas.Camera = camera;
        // Camera mode comes first so that the World case starts from the place and size the camera
        // gave the canvas; the height of 640 is expected in both modes.
        Canvas.Mode = CanvasMode.Camera;
        Canvas.Mode = mode;
        var button = AddButton("button");
        var box = new Entity("Box").Add<BoxCollider>();
        box.Entity.Add<PointerTrigger>().Add(PointerEventKind.Click, () => m_heard.Add("box"));

        // Seen from the camera at -100 the box is first 105 away, behind the canvas, and then 95
        // away, in front of it, so the same tap goes to the button and then to the box.
        box.Transform.Position = new Vector3(0, 0, 5);
        Tap(button);
        box.Transform.Position = new Vector3(0, 0, -5);
        Tap(button);

        Assert.Equal(["button", "box"], m_heard);
        Assert.Equal(640, Canvas.RectTransform.Rect.Height, tolerance: 0.5f);
    }

    private Button AddButton(string name, Component? parent = null)
    {
        var button = AddControl<Button>(parent: parent);
        button.Clicked.AddListener(() => m_heard.Add(name));
        return button;
    }
}

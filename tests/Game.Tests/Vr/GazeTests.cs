using Solvaren.Engine.Input;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class GazeTests : EngineFixture
{
    private readonly GazeInputModuleEx m_module;
    private readonly GazePointer m_reticle;
    private readonly List<float> m_clicks = [];
    private readonly Entity m_box;
    private readonly Transform m_eyes;

    public GazeTests()
    {
        var events = new Entity("Events");
        events.Add<EventSystem>();
        m_module = events.Add<GazeInputModuleEx>();
        m_module.OnCardboardEnabled();

        var camera = new Entity("Eyes") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Entity.Add<PhysicsRaycaster>();
        m_eyes = camera.Transform;
        m_reticle = Reticle(camera.Transform);

        m_box = new Entity("Box");
        m_box.Add<BoxCollider>();
        m_box.Add<PointerTrigger>().Add(PointerEventKind.Click, () => m_clicks.Add(Time.UnscaledNow));
        m_box.Transform.Position = new Vector3(0, 0, 1.5f);

        // The look comes onto what lies ahead from aside, as a head that turns to it.
        Look(90);
        Step();
        Look(0);
    }

    [Fact]
    public void A_look_that_rests_presses_after_its_time_clicks_a_moment_later_and_again_while_it_stays()
    {
        float start = Time.UnscaledNow;
        Step(60);
        Assert.Empty(m_clicks);
        Assert.InRange(m_reticle.progress, 0.7f, 0.8f);
        Assert.InRange(m_reticle.Transform.LocalPosition.Z, 0.9f, 1.5f);

        Step(150);
        Assert.Equal(2, m_clicks.Count);
        Assert.InRange(m_clicks[0] - start, 1.35f, 1.5f);
        Assert.InRange(m_clicks[1] - m_clicks[0], 1.25f, 1.4f);
    }

    [Fact]
    public void Looking_away_starts_the_count_again_and_a_tagged_thing_is_never_chosen()
    {
        Step(60);
        Look(90);
        Step(2);
        Assert.Equal(0, m_module.gazeCountTime);
        Assert.Equal(2f, m_reticle.Transform.LocalPosition.Z);

        Look(0);
        m_box.Tag = GazeInputModuleEx.kNotGazeTargetTag;
        Step(120);
        Assert.Empty(m_clicks);
        Assert.Equal(0, m_reticle.progress);
    }

    /// <summary>
    /// A thing that comes under a look that stands still, as a menu that opens under it, waits: the look chooses it
    /// only once it has moved, and then after the whole rest time.
    /// </summary>
    [Fact]
    public void A_thing_that_comes_under_a_still_look_is_chosen_only_after_the_look_moves()
    {
        m_box.Transform.Position = new Vector3(5, 0, 1.5f);
        Step(10);
        m_box.Transform.Position = new Vector3(0, 0, 1.5f);
        Step(90);
        Assert.Empty(m_clicks);
        Assert.Equal(0, m_reticle.progress);

        Look(1);
        float moved = Time.UnscaledNow;
        Step(100);
        Assert.Single(m_clicks);
        Assert.InRange(m_clicks[0] - moved, 1.35f, 1.5f);
    }

    /// <summary>
    /// An entry drawn in two parts is one thing to the look: going from one part to the other keeps the rest it has
    /// had; going on to the next entry starts it again, so that a look that sweeps past an entry never chooses it.
    /// </summary>
    [Fact]
    public void A_rest_goes_on_across_the_parts_of_one_entry_and_starts_again_on_the_next()
    {
        var entry = new Entity("Entry");
        var others = new List<float>();
        entry.Add<PointerTrigger>().Add(PointerEventKind.Click, () => m_clicks.Add(Time.UnscaledNow));
        foreach ((string name, float x) in (ReadOnlySpan<(string, float)>)[("Left", -0.3f), ("Right", 0.3f)])
        {
            var part = new Entity(name, entry.Transform);
            part.Add<BoxCollider>().Size = new Vector3(0.6f, 0.2f, 0.2f);
            part.Transform.LocalPosition = new Vector3(x, 0, 0);
        }

        entry.Transform.Position = new Vector3(0, 1, 1.2f);
        var next = new Entity("Next");
        next.Add<BoxCollider>().Size = new Vector3(0.6f, 0.2f, 0.2f);
        next.Add<PointerTrigger>().Add(PointerEventKind.Click, () => others.Add(Time.UnscaledNow));
        next.Transform.Position = new Vector3(0.9f, 1, 1.2f);

        // From the left part onto the right one, just short of the rest time, and on until it is spent.
        LookAt(new Vector3(-0.3f, 1, 1.2f));
        float arrived = Time.UnscaledNow;
        Step(30);
        LookAt(new Vector3(0.3f, 1, 1.2f));
        Step(60);
        Assert.Single(m_clicks);
        Assert.InRange(m_clicks[0] - arrived, 1.35f, 1.5f);

        // On to the next entry most of the way through a rest: it takes its own whole rest.
        Step(60);
        LookAt(new Vector3(0.9f, 1, 1.2f));
        float moved = Time.UnscaledNow;
        Step(60);
        Assert.Empty(others);
        Assert.Single(m_clicks);
        Step(40);
        Assert.Single(others);
        Assert.InRange(others[0] - moved, 1.35f, 1.5f);
    }

    [Fact]
    public void A_look_clicks_a_gaze_handler_in_place_of_the_ordinary_click()
    {
        var handler = m_box.Add<GazeHandler>();
        Step(90);
        Assert.Equal(1, handler.gazeClicks);
        Assert.Equal(0, handler.clicks);
        Assert.Empty(m_clicks);
    }

    [Fact]
    public void A_thing_with_nothing_to_click_is_told_of_each_frame_of_the_look_but_never_fills_or_presses()
    {
        var plain = new Entity("Plain");
        plain.Add<BoxCollider>();
        var stays = plain.Add<StayCounter>();
        plain.Transform.Position = new Vector3(0, 0, 1.2f);
        Step(120);
        Assert.True(stays.stays > 100);
        Assert.Equal(0, m_reticle.progress);
        Assert.Equal(0, m_module.gazeCountTime);
    }

    [Fact]
    public void A_finger_held_on_the_screen_keeps_the_looks_click_waiting_until_it_lifts()
    {
        InputFeed.TouchDown(0, new Vector2(5, 5));
        Step(100);
        Assert.Empty(m_clicks);
        InputFeed.TouchUp(0, new Vector2(5, 5));
        Step(2);
        Assert.Single(m_clicks);
    }

    private void Look(float yaw) => m_eyes.Euler = new Vector3(0, yaw, 0);

    private void LookAt(Vector3 point) => m_eyes.LookAt(point, Vector3.UnitY);

    private static GazePointer Reticle(Transform eyes)
    {
        Entity root = Entity.CreateUi("GazePointer", eyes);
        root.SetActive(false);
        root.Add<Canvas>().Mode = CanvasMode.World;
        var pointer = root.Add<GazePointer>();
        foreach (string name in (string[])["m_pointerImage", "m_circleImage", "m_pointerAmount"])
        {
            StoredType.Of(typeof(GazePointer)).Fields.First(field => field.Name == name)
                .Set(pointer, Entity.CreateUi(name, root.Transform).Add<Image>());
        }

        root.SetActive(true);
        return pointer;
    }

    private sealed class StayCounter : Component, IPointerStayHandler
    {
        public int stays { get; private set; }

        public void OnPointerStay(PointerEventDataEx eventData) => stays++;
    }

    private sealed class GazeHandler : Component, IGazePointerClickHandler, IPointerClickHandler
    {
        public int gazeClicks { get; private set; }

        public int clicks { get; private set; }

        public void OnGazePointerClick(PointerEventDataEx eventData) => gazeClicks++;

        public void OnPointerClick(PointerData eventData) => clicks++;
    }
}

/*
 * Tests the gaze reticle and the targets that set their own rest time, mostly by calling the
 * handlers directly with made-up looks and clicks. The constructor builds a main camera with a
 * world-space reticle under it, which the tests then share. One test runs the whole path instead:
 * a raycaster on the camera, the input module and the event system turn a real look into timed
 * clicks. Private settings are written by field name through Set.
 */
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class GazePointerTests : EngineFixture
{
    private readonly Camera m_eyes;
    private readonly GazePointer m_reticle;

    public GazePointerTests()
    {
        m_eyes = new Entity("Eyes") { Tag = Camera.MainTag }.Add<Camera>();
        Entity root = Entity.CreateUi("GazePointer", m_eyes.Transform);
        // The root stays inactive while it is put together, so the pointer becomes active only
        // once its three images are set.
        root.SetActive(false);
        root.Add<Canvas>().Mode = CanvasMode.World;
        m_reticle = root.Add<GazePointer>();
        foreach (string name in (string[])["m_pointerImage", "m_circleImage", "m_pointerAmount"])
        {
            Set(m_reticle, name, Entity.CreateUi(name, root.Transform).Add<Image>());
        }

        root.SetActive(true);
    }

    [Theory]
    [InlineData(1.5f, 1.49f)]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 2f)]
    [InlineData(1.995f, 1.985f)]
    public void While_the_look_stays_the_reticle_stands_just_before_the_hit_between_one_and_two_metres(
        float distance, float depth)
    {
        // The depth is the distance less 0.01, then held between 1 and 2: 1.5 gives 1.49, 0.5
        // gives 0.49 and is raised to 1, 3 gives 2.99 and is cut to 2. The progress is the time
        // looked over the time needed, 0.65 / 1.3 = 0.5.
        var box = new Entity("Box");
        m_reticle.OnGazeStay(m_eyes, box, new Vector3(0, 0, distance), isInteractive: true, 0.65f, 1.3f);
        Assert.Equal(depth, m_reticle.Transform.LocalPosition.Z, 4);
        Assert.Equal(0.5f, m_reticle.progress, 4);

        m_reticle.OnGazeExit(m_eyes, box);
        Assert.Equal((2f, 0f), (m_reticle.Transform.LocalPosition.Z, m_reticle.progress));
    }

    /// <summary>Layer 0 is the default one, 11 the VR interface's, 20 a stage idol's.</summary>
    [Theory]
    [InlineData(11, true, false, true)]
    [InlineData(11, false, false, true)]
    [InlineData(20, true, false, false)]
    [InlineData(20, false, false, false)]
    [InlineData(0, true, false, false)]
    [InlineData(0, false, false, true)]
    [InlineData(0, false, true, false)]
    [InlineData(11, false, true, true)]
    public void The_reticle_shows_over_what_can_take_it_and_hides_over_the_stage_idols(
        int layer, bool interactive, bool onlyOverTargets, bool shown)
    {
        // Layer 11 shows the reticle in all its rows, even with nothing to choose and the flag
        // set, and layer 20 in none. On layer 0 an interactive thing hides it, and a plain one
        // shows it only while the flag is off.
        m_reticle.isShowPointerOnlyInteractiveTarget = onlyOverTargets;
        var thing = new Entity("Thing") { Layer = layer };
        m_reticle.OnGazeStart(m_eyes, thing, Vector3.UnitZ, interactive);
        Assert.Equal(shown, m_reticle.isShown);
        m_reticle.OnGazeStay(m_eyes, thing, Vector3.UnitZ, interactive, 0.5f, 1f);
        Assert.Equal(shown, m_reticle.isShown);
        // The progress does not depend on the reticle being shown: over an interactive thing on
        // layer 20 it is hidden and still reaches 0.5.
        Assert.Equal(interactive ? 0.5f : 0f, m_reticle.progress);

        // A look that leaves shows the reticle again, unless it shows only over things to choose.
        m_reticle.OnGazeExit(m_eyes, thing);
        Assert.Equal(!onlyOverTargets, m_reticle.isShown);
        // Leaving does not clear the target: the last interactive thing stays in it, while a plain
        // one never got there.
        Assert.Equal(interactive ? thing : null, m_reticle.target);
    }

    [Fact]
    public void The_reticle_spans_a_degree_and_a_half_each_way()
    {
        m_reticle.GetPointerRadius(out float inner, out float outer);
        Assert.Equal(0, inner);
        Assert.Equal(2 * MathF.Tan(1.5f * MathF.PI / 180), outer, 6);
    }

    /// <summary>The hits counted in a row, and the rest time that follows, with no curve.</summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.39f)]
    [InlineData(4, 0.52f)]
    [InlineData(10, 1.3f)]
    [InlineData(20, 2.6f)]
    public void A_gaze_target_rests_longer_with_every_click_in_a_row_and_starts_again_once_left(int hits, float time)
    {
        var target = new Entity("Target").Add<GazeTarget>();
        var data = new PointerData(null);
        // Each hit adds a tenth of 1.3 s, with 0.3 s as the least: 2 hits give 0.26 and so 0.3, 3
        // give 0.39. There is no upper limit at ten hits, as 20 give 2.6.
        for (int hit = 0; hit < hits; hit++)
        {
            target.OnPointerClick(data);
        }

        Assert.Equal(time, target.gazeTholdTime, 4);
        target.OnPointerExit(data);
        Assert.Equal(0.3f, target.gazeTholdTime, 4);
    }

    [Fact]
    public void A_curve_shapes_the_rest_time_and_no_most_hits_means_the_whole_base_time()
    {
        var target = new Entity("Target").Add<GazeTarget>();
        Set(target, "m_gazeTholdTimeCurve", Curve.Linear(0, 1, 1, 0));
        // The curve falls from 1 to 0 and its value is multiplied by the base time of 1.3 s. With
        // no hits it is read at 0 and gives the whole 1.3; one hit of ten reads it at 0.1 and
        // gives 0.9 × 1.3 = 1.17.
        Assert.Equal(1.3f, target.gazeTholdTime, 4);
        target.OnPointerClick(new PointerData(null));
        Assert.Equal(0.9f * 1.3f, target.gazeTholdTime, 2);

        Set(target, "m_continuousHitMaxCnt", 0);
        Set(target, "m_gazeTholdTimeCurve", null!);
        // One hit is still counted here, so a share of zero hits would be a division by zero; the
        // base time is used whole instead.
        Assert.Equal(1.3f, target.gazeTholdTime, 4);
    }

    [Fact]
    public void The_gaze_input_clicks_a_gaze_target_after_its_own_time_then_waits_longer_each_time()
    {
        var events = new Entity("Events");
        events.Add<EventSystem>();
        var module = events.Add<GazeInputModuleEx>();
        module.OnCardboardEnabled();
        module.cardboardPointer = m_reticle;
        m_eyes.Entity.Add<PhysicsRaycaster>();
        var clicks = new List<float>();
        var box = new Entity("Box") { Layer = 11 };
        box.Add<BoxCollider>();
        box.Add<PointerTrigger>().Add(PointerEventKind.Click, () => clicks.Add(Time.UnscaledNow));
        box.Add<GazeTarget>();
        box.Transform.Position = new Vector3(0, 0, 1.5f);

        // The head turns onto it.
        m_eyes.Transform.Euler = new Vector3(0, 90, 0);
        // The frame spent looking aside is needed: a thing that appears under a still look is not
        // chosen until the look moves.
        Step();
        m_eyes.Transform.Euler = Vector3.Zero;
        float start = Time.UnscaledNow;
        StepUntil(() => clicks.Count == 5, 600);

        // 0.3 s thrice, then 0.39 and 0.52, each click a tenth of a second after its press.
        float[] gaps = [.. clicks.Select((at, index) => at - (index == 0 ? start : clicks[index - 1]))];
        // The first gap holds both the rest and the press, 0.3 + 0.1 = 0.4. Later gaps run from
        // click to click, so the tenth cancels out and the rest time alone is left: 0.39 after
        // three hits, 0.52 after four. The ranges leave room for whole frames.
        Assert.InRange(gaps[0], 0.38f, 0.48f);
        Assert.InRange(gaps[1], 0.28f, 0.36f);
        Assert.InRange(gaps[3], 0.37f, 0.45f);
        Assert.InRange(gaps[4], 0.5f, 0.58f);
    }

    [Fact]
    public void A_scroll_button_scrolls_its_view_against_its_speed_while_the_look_stays_and_runs_its_list()
    {
        Entity view = Entity.CreateUi("View");
        ((RectTransform)view.Transform).SizeDelta = new Vector2(200, 200);
        var scroll = view.Add<ScrollView>();
        Entity content = Entity.CreateUi("Content", view.Transform);
        ((RectTransform)content.Transform).SizeDelta = new Vector2(200, 2200);
        scroll.Content = (RectTransform)content.Transform;
        scroll.Horizontal = false;
        Step();
        scroll.VerticalPosition = 0.5f;

        var button = Entity.CreateUi("Down").Add<GazeScrollButton>();
        int stays = 0;
        button.onStay.AddListener(() => stays++);
        button.OnPointerStay(new PointerEventDataEx(null));
        // The stay event is raised even while no scroll view is set.
        Assert.Equal(1, stays);

        Set(button, "m_scrollRect", scroll);
        Set(button, "m_velocity", new Vector2(3, 0.6f));
        Step();
        button.OnPointerStay(new PointerEventDataEx(null));
        // The speed is in shares of the whole scroll range per second, not in pixels, and is taken
        // off the position.
        Assert.Equal(0.5f - (0.6f * Time.Delta), scroll.VerticalPosition, 3);
        Assert.Equal(2f, button.gazeTholdTime);
        Set(button, "m_velocity", new Vector2(0, -600));
        button.OnPointerStay(new PointerEventDataEx(null));
        // A negative speed scrolls the other way. At 1/60 s a frame this step would be 10, so the
        // position stops at its end, 1.
        Assert.Equal(1f, scroll.VerticalPosition, 3);
        Assert.Equal(3, stays);
    }

    /// <summary>
    /// First throws if no stored field has the name, so renaming a field in a component breaks
    /// these tests at once.
    /// </summary>
    private static void Set(object component, string field, object value) =>
        StoredType.Of(component.GetType()).Fields.First(stored => stored.Name == field).Set(component, value);
}

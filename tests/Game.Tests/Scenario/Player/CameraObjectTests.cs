/*
 * Runs camera tags of a story script against four real cameras and checks where they stand, how
 * they turn and what they show. The constructor binds the cameras to a controller that never
 * starts and then hands it to one CameraObject. Run turns a short text into tags, pushes them and
 * starts one phase; tests of timed moves then step frames. Tests of looks and orbits first call
 * Idol, which registers the model that the tag names.
 */
using System.Globalization;
using System.Reflection;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class CameraObjectTests : EngineFixture
{
    private static readonly Vector3 s_start = new(0f, 1f, -5f);

    private readonly ScenarioController m_controller;
    private readonly Camera m_main;
    private readonly Camera m_stage;
    private readonly Camera m_front;
    private readonly Camera m_front2;
    private readonly CameraObject m_object;

    public CameraObjectTests()
    {
        // A story scene that never starts: only its cameras and its stage objects are used.
        var scene = new Entity("story");
        // The entity is switched off before the controller is added, so that the controller does
        // not start up.
        scene.SetActive(false);
        m_controller = scene.Add<ScenarioController>();
        m_main = Bind("m_mainCamera", orthographic: false);
        m_stage = Bind("m_stageCamera", orthographic: false);
        m_front = Bind("m_frontCamera", orthographic: true);
        m_front2 = Bind("m_frontCamera2", orthographic: true);
        m_object = new Entity("camera").Add<CameraObject>();
        m_object.Init(m_controller);
    }

    /// <summary>
    /// No frame is stepped, so each row shows where the tags stand once the phase has started. In
    /// "dx=1 time=1|dy=1" the second tag adds to the first one's target and not to the place
    /// reached so far, which gives (1, 2, -5). With ry, the camera backs away from its place by rd
    /// along that heading: ry=90 rd=2 moves x from 0 to -2. rday turns the camera only: -90 + 10
    /// reads as 280, and the place still follows from -90.
    /// </summary>
    [Theory]
    [InlineData("x=1 y=2 z=3", 1f, 2f, 3f, 10f, 0f)]
    [InlineData("dx=1", 1f, 1f, -5f, 10f, 0f)]
    [InlineData("dx=1|dx=1", 2f, 1f, -5f, 10f, 0f)]
    [InlineData("x=1|dx=0.5 dy=-1", 1.5f, 0f, -5f, 10f, 0f)]
    [InlineData("dx=1 time=1|dy=1", 1f, 2f, -5f, 10f, 0f)]
    [InlineData("ay=20|day=5", 0f, 1f, -5f, 10f, 25f)]
    [InlineData("ax=0 ry=90 rd=2 rh=1", -2f, 2f, -5f, 0f, 90f)]
    [InlineData("ax=0 ry=-90 rd=1 rday=10", 1f, 1f, -5f, 0f, 280f)]
    [InlineData("size=3", 0f, 1f, -5f, 10f, 0f)]
    public void OffsetsAddToTheLastTarget(string tags, float x, float y, float z, float pitch, float yaw)
    {
        Run(tags);
        AssertNear(new Vector3(x, y, z), m_main.Transform.LocalPosition);
        AssertNear(new Vector3(pitch, yaw, 0f), m_main.Transform.LocalEuler);
    }

    /// <summary>
    /// The target is shifted by a full turn when that brings it within 180 degrees of the present
    /// angle: from 350 to 10 becomes 370, a turn of 20 and not of -340.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(10f, 180f, 180f)]
    [InlineData(0f, 190f, -170f)]
    public void ATurnTakesTheShorterWay(float now, float target, float turned) =>
        Assert.Equal(turned, CameraObject.CheckOverAngle(now, target));

    [Fact]
    public void AMoveFrom350To10TurnsThroughAFullTurn()
    {
        m_main.Transform.LocalEuler = new Vector3(0f, 350f, 0f);
        Run("ax=0 ay=10 time=1");
        Step(30);
        // Halfway from 350 to 370 is 360, which may read as just under 360 or just over 0, so the
        // angle is folded around 0 first. The long way round would stand at 180 here.
        Assert.InRange(MathF.Abs(((Yaw(m_main) + 180f) % 360f) - 180f), 0f, 1f);
        Step(31);
        Assert.Equal(10f, m_main.Transform.LocalEuler.Y, 2);
    }

    /// <summary>
    /// A size is written for 1136 x 640 and scaled by (1136 / width) x (height / 640) of the window itself, so that a
    /// window within a hair of the reference shape (1280 x 720, 1920 x 1080) is scaled too.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1f, 1f)]
    [InlineData(1280, 720, 1f, 0.9984375f)]
    [InlineData(1920, 1080, 1f, 0.9984375f)]
    [InlineData(2400, 1080, 1f, 0.79875f)]
    [InlineData(1280, 800, 1f, 1.109375f)]
    [InlineData(1024, 768, 2f, 2.6625f)]
    public void AnOrthographicSizeReadsTheScreensShape(int width, int height, float size, float orthographic)
    {
        try
        {
            Screen.FitTo(width, height);
            Run($"target=front size={size.ToString(CultureInfo.InvariantCulture)}");
            Assert.Equal(orthographic, m_front.OrthographicSize, 5);
            Assert.Equal(orthographic, m_front2.OrthographicSize, 5);
        }
        finally
        {
            // The screen's size is static, so it is put back even when an assertion fails;
            // otherwise later tests would measure with this row's window.
            Screen.FitTo(Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
    }

    [Fact]
    public void AFrontMoveSizesItsSubCameraAndAFieldOfViewLeavesItAlone()
    {
        Run("target=front size=2.5");
        // The size comes out as written only in a window whose scale is 1, such as 1136 x 640.
        Assert.Equal((2.5f, 2.5f), (m_front.OrthographicSize, m_front2.OrthographicSize));
        Assert.True(m_front.Entity.ActiveSelf && m_front2.Entity.ActiveSelf);

        Run("target=front fov=20");
        Assert.Equal(60f, m_front.FieldOfView);

        Run("fov=40");
        Assert.Equal(40f, m_main.FieldOfView);
        AssertNear(s_start, m_main.Transform.LocalPosition);
        // Bind leaves the cameras switched off, and no tag here has named the stage camera.
        Assert.False(m_stage.Entity.ActiveSelf);
    }

    [Fact]
    public void AMoveAfterALookTurnsBackToTheRecordedAngles()
    {
        Idol(new Vector3(3f, 1f, 2f));
        Run("look=dummy");
        Step();
        // The idol is 3 to the right and 7 ahead, so the look turns the camera by about 23
        // degrees.
        Assert.NotEqual(0f, Yaw(m_main), 1);

        // The look must not overwrite the recorded angles, or this move would keep its yaw instead
        // of returning to (10, 0, 0).
        Run("dx=1");
        AssertNear(s_start + Vector3.UnitX, m_main.Transform.LocalPosition);
        AssertNear(new Vector3(10f, 0f, 0f), m_main.Transform.LocalEuler);
    }

    [Fact]
    public void AnOrbitTurnsTheStageCameraEvenlyAndALookTurnsTheRestAtOnce()
    {
        // The pivot lies 4 in front of the camera at the same height, so the orbit starts at
        // bearing 0 with radius 4. Half of the two seconds brings it to 45 degrees.
        Vector3 pivot = new(0f, 1f, -1f);
        Idol(pivot);
        Run("target=stage ax=0 look=dummy around=90 time=2");
        Step(60);
        Assert.InRange(Bearing(m_stage.Transform.Position - pivot), 44f, 46.5f);
        Assert.Equal(4f, Vector3.Distance(m_stage.Transform.Position, pivot), 3);

        // A new look cancels the orbit, which turns what is left of it at once.
        Run("target=stage look=dummy");
        Assert.Equal(90f, Bearing(m_stage.Transform.Position - pivot), 1);
        Step(120);
        Assert.Equal(90f, Bearing(m_stage.Transform.Position - pivot), 1);
    }

    [Fact]
    public void AShakeEndsOnTheRecordedPosition()
    {
        Run("dx=1 shake=0.3");
        Step(10);
        Assert.NotEqual(s_start + Vector3.UnitX, m_main.Transform.LocalPosition);
        Step(25);
        AssertNear(s_start + Vector3.UnitX, m_main.Transform.LocalPosition);
    }

    private static float Yaw(Camera camera) => camera.Transform.LocalEuler.Y;

    /// <summary>Degrees clockwise from -z, seen from above: where a camera stands around a point.</summary>
    private static float Bearing(Vector3 offset) =>
        (float.RadiansToDegrees(MathF.Atan2(-offset.X, -offset.Z)) + 360f) % 360f;

    /// <summary>
    /// Also used for angles, which are compared as plain numbers: -80 does not match 280.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private Camera Bind(string field, bool orthographic)
    {
        var camera = new Entity(field).Add<Camera>();
        camera.Entity.SetActive(false);
        camera.Orthographic = orthographic;
        camera.Transform.LocalPosition = s_start;
        camera.Transform.LocalEuler = new Vector3(10f, 0f, 0f);
        Field(field).SetValue(m_controller, camera);
        return camera;
    }

    /// <summary>A stand-in idol whose look point is the model object itself, registered as the story would.</summary>
    private void Idol(Vector3 at)
    {
        var model = new Entity("model_dummy").Add<ModelObject>();
        model.Init(m_controller);
        model.PushComponent(Tag<ModelComponent>(("chara", ModelObject.kDummy)));
        model.OnStartPhase();
        // Placed after the phase has started, so that the start cannot move the model away from
        // the point the test asks for.
        model.Transform.Position = at;
        var objects = (Dictionary<string, BaseScenarioObject>)Field("m_dicObject").GetValue(m_controller)!;
        objects["model_dummy"] = model;
    }

    /// <summary>
    /// A field renamed in ScenarioController still compiles here, but the lookup gives null and the
    /// tests fail when they run.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(ScenarioController).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// "|" parts tags, a space parts terms and "=" parts key from value; a term without "=" throws.
    /// All tags are pushed before the phase starts, so those in one call share a phase, while a
    /// second call begins another.
    /// </summary>
    private void Run(string tags)
    {
        foreach (string line in tags.Split('|'))
        {
            var terms = line.Split(' ').Select(term => term.Split('=')).Select(pair => (pair[0], pair[1]));
            m_object.PushComponent(Tag<CameraComponent>([.. terms]));
        }

        m_object.OnStartPhase();
    }

    private static T Tag<T>(params (string Key, string Value)[] terms)
        where T : BaseScenarioComponent, new()
    {
        var tag = new T();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }
}

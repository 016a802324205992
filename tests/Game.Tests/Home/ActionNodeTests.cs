/*
 * Runs each node on the Act state of a small graph and reads the result from the runner's state
 * name, the IsLock parameter, the idol's pose and the shared home data. A node that finishes sends
 * the graph on to Next, so a runner still in Act means the node is at work or has nowhere to go.
 * Run gives the graph its first update, Step and StepUntil carry it further. The camera and the
 * home mode live in static data shared with other tests, so the constructor sets them and Dispose
 * puts them back.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;
using Mode = Solvaren.Game.Home.StateActorChangeMode.Mode;
using Turn = Solvaren.Game.Home.StateActorActionTurn.Type;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// The nodes that make an idol do something, run by her own graph. She stands at place 3, facing the way it faces
/// (+X), with a spine to turn about when she sits.
/// </summary>
public sealed class ActionNodeTests : IdolGraphFixture
{
    private readonly Transform m_camera;
    /// <summary>
    /// Field initializers run before the base constructor and this constructor's body, so this
    /// holds the camera from before the test set its own.
    /// </summary>
    private readonly Transform? m_cameraBefore = Work.homeData.cameraTrans;
    private readonly Func<bool> m_isEnableChangeModeBefore = Work.homeData.isEnableChangeMode;

    public ActionNodeTests()
    {
        m_camera = new Entity("Camera").Transform;
        Idol.chara.Transform.Euler = new Vector3(0, 90, 0);
        new Entity(ActorBones.kSpine).Transform.SetParent(Idol.chara.Transform, false);
        Idol.chara.CreateSpineStand();
        Work.homeData.cameraTrans = m_camera;
    }

    public override void Dispose()
    {
        Work.homeData.cameraTrans = m_cameraBefore;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeBefore;
        Work.homeData.homeMode = HomeMode.Normal;
        base.Dispose();
    }

    /// <summary>
    /// A seated turn is made by the parent she hangs under, so its angle shows in this transform's
    /// local yaw.
    /// </summary>
    private Transform Stand => Idol.chara.Transform.Parent!;

    /// <summary>Puts the camera 5 m off, this many degrees to her right of her facing (negative: to her left).</summary>
    private void PlaceCamera(float degrees)
    {
        // Her facing is yaw 90, so 0 degrees gives (sin 90, cos 90), straight ahead on +X, and 90
        // degrees gives yaw 180, which is -Z, her right.
        float yaw = (90f + degrees) * MathF.PI / 180f;
        m_camera.Position = Idol.chara.Transform.Position + (new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * 5f);
    }

    /// <summary>
    /// IsLock starts false here, so a test that finds it true knows that the node took it.
    /// </summary>
    private static BehaviourGraph Graph(params GraphNode[] nodes) =>
        new BehaviourGraph { Name = "Act" }.Bool(BaseStateActor.kParamIsLock).State("Act", nodes).State("Next");

    /// <summary>
    /// With 20 for the centre and 25 for each side, a camera at 10 degrees is reached in full, one
    /// at 45 stops at 20 and one at 60 at 25. The left mirrors this with negative angles: -30 gives
    /// -20 and -100 gives -25.
    /// </summary>
    [Theory]
    [InlineData(60f, 20f, 25f)]
    [InlineData(45f, 20f, 20f)]
    [InlineData(10f, 20f, 10f)]
    [InlineData(-100f, 20f, -25f)]
    [InlineData(-30f, 20f, -20f)]
    public void A_seated_idol_turns_about_her_spine_toward_the_camera_as_far_as_the_limit_of_its_side_and_then_moves_on(
        float cameraAngle, float angleCenter, float turned)
    {
        Idol.isSitting = true;
        PlaceCamera(cameraAngle);

        GraphRunner runner = Run(Idol, Graph(new StateActorActionNotice("Next", 25f, angleCenter, 25f)));

        // The lock and the kept action hold from the first update until the turn ends, which falls
        // between the 12th and the 22nd step after it.
        Assert.Equal(("Act", true, true), (runner.StateName, runner.Parameters.GetBool("IsLock"), Idol.isKeepAction));
        Step(12);
        Assert.Equal("Act", runner.StateName);
        Step(10);
        Assert.Equal(("Next", false), (runner.StateName, runner.Parameters.GetBool("IsLock")));
        Assert.True(Idol.chara.isSpineSync);
        // The signed difference from 0 lets a turn to the left compare as -25 even where the yaw
        // reads 335.
        Assert.Equal(turned, ActorMotionMove.GetDiffAngleY(0f, Stand.LocalEuler.Y), 1);
    }

    /// <summary>
    /// A centre limit of 0 leaves a seated idol no turn to make toward a camera 10 degrees off, so
    /// no lock is left behind and her spine is not synced. A standing idol turns her whole body
    /// instead, from 90 to 150 for a camera at 60.
    /// </summary>
    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 60f)]
    public void A_notice_without_a_turn_about_the_spine_moves_on_at_once_and_a_standing_idol_turns_to_the_camera(
        bool isSitting, float cameraAngle)
    {
        Idol.isSitting = isSitting;
        PlaceCamera(cameraAngle);

        GraphRunner runner = Run(Idol, Graph(new StateActorActionNotice("Next", 25f, 0f, 25f)));

        Assert.Equal(("Next", false, false), (runner.StateName, runner.Parameters.GetBool("IsLock"), Idol.chara.isSpineSync));
        // The graph has already moved on, but the standing turn still runs and needs these steps
        // to arrive.
        Step(60);
        float facing = isSitting ? 90f : 90f + cameraAngle;
        Assert.Equal(0f, ActorMotionMove.GetDiffAngleY(facing, Idol.chara.Transform.Euler.Y), 1);
    }

    [Fact]
    public void The_end_of_a_seated_notice_turns_her_back_and_puts_her_on_her_seat_as_she_was()
    {
        Idol.isSitting = true;
        PlaceCamera(90f);
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Notice" }.Bool(BaseStateActor.kParamIsLock)
            .State("Notice", new StateActorActionNotice("Back"))
            .State("Back", new StateActorActionNoticeEnd("Next", duration: 0.2f))
            .State("Next"));
        // The notice leaves her turned and the lock taken when it hands over to Back; the end node
        // has to undo both.
        StepUntil(() => runner.StateName == "Back");
        Assert.True(runner.Parameters.GetBool("IsLock"));

        StepUntil(() => runner.StateName == "Next", 30);

        Assert.False(Idol.chara.isSpineSync || runner.Parameters.GetBool("IsLock"));
        Assert.Equal(new Vector3(6, 0, 1), Idol.chara.Transform.Position);
        Assert.Equal(90f, Idol.chara.Transform.Euler.Y, 1);
        Assert.Equal(0f, Stand.LocalEuler.Y, 1);
    }

    /// <summary>
    /// The graph starts with IsLock true, so the notice must put back the value it found rather
    /// than clear it.
    /// </summary>
    [Fact]
    public void A_lock_found_taken_stays_taken_when_the_node_lets_it_go()
    {
        Idol.isSitting = true;
        PlaceCamera(90f);
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Locked" }.Bool(BaseStateActor.kParamIsLock, true)
            .State("Notice", new StateActorActionNotice("Next"))
            .State("Next"));

        StepUntil(() => runner.StateName == "Next", 30);

        Assert.True(runner.Parameters.GetBool("IsLock"));
    }

    /// <summary>
    /// A real change also records the mode left behind in homeOldMode. Asking for the current mode,
    /// or for the undefined value 7, leaves both mode and old mode as they were.
    /// </summary>
    [Theory]
    [InlineData(HomeMode.Normal, Mode.Watch, HomeMode.Watch)]
    [InlineData(HomeMode.Watch, Mode.Normal, HomeMode.Normal)]
    [InlineData(HomeMode.Watch, Mode.Watch, HomeMode.Watch)]
    [InlineData(HomeMode.Watch, (Mode)7, HomeMode.Watch)]
    public void A_change_of_mode_puts_the_home_in_its_mode_and_asks_for_no_transition(
        HomeMode before, Mode mode, HomeMode after)
    {
        Work.homeData.isEnableChangeMode = () => true;
        Work.homeData.homeMode = before;
        // Read after homeMode is set, since that assignment may itself move the old mode.
        HomeMode old = Work.homeData.homeOldMode;

        GraphRunner runner = Run(Idol, Graph(new StateActorChangeMode(mode)));

        Assert.Equal(("Act", after), (runner.StateName, Work.homeData.homeMode));
        Assert.Equal(before == after ? old : before, Work.homeData.homeOldMode);
    }

    [Fact]
    public void A_fixed_talk_that_cannot_be_played_moves_on_and_without_a_talk_player_it_moves_on_at_once()
    {
        GraphRunner runner = Run(Idol, Graph(new StateActorActionScenario("Next", "no_such_talk", "**main")));
        Assert.Equal("Next", runner.StateName);

        // With a player present the node has to try the talk first, so the move to Next may take
        // some steps rather than come with the first update.
        Manager.scenarioTalk = new Entity("Talk").Add<ScenarioControllerMini>();
        runner = Run(Idol, Graph(new StateActorActionScenario("Next", "no_such_talk", "**main")));
        StepUntil(() => runner.StateName == "Next", 120);
        Logged.Clear();
    }

    /// <remarks>
    /// She stands at (6, 0, 1) facing +X; the camera, where the home stands the player, is 5 m to her north (+Z), the
    /// other idol at (-4, 0, 1), and her place faces as given.
    /// </remarks>
    [Theory]
    [InlineData(Turn.Default, 90f, false, 90f)]
    [InlineData(Turn.Reverse, 90f, false, 270f)]
    [InlineData(Turn.Reverse, 270f, false, 90f)]
    [InlineData(Turn.Camera, 90f, false, 0f)]
    [InlineData(Turn.Player, 90f, false, 0f)]
    [InlineData(Turn.Side, 90f, true, 270f)]
    [InlineData(Turn.Side, 90f, false, 90f)] // nobody talks: nothing to turn to
    public void A_skipped_turn_faces_its_target_at_once_and_moves_on(Turn target, float placeFacing, bool isTalking, float facing)
    {
        // Reverse adds 180 to the facing of her place, not to her own: 90 gives 270, and 270 gives
        // 450, which is 90. The camera due north gives 0, and the talking idol on her -X side
        // gives 270.
        Manager.location!.GetPoint(3)!.Transform.Euler = new Vector3(0, placeFacing, 0);
        m_camera.Position = Idol.chara.Transform.Position + new Vector3(0, 0, 5);
        Other.isTalk = isTalking;

        GraphRunner runner = Run(Idol, Graph(new StateActorActionTurn("Next", target, isSkip: true)));

        Assert.Equal("Next", runner.StateName);
        Assert.Equal(0f, ActorMotionMove.GetDiffAngleY(facing, Idol.chara.Transform.Euler.Y), 1);
    }

    [Fact]
    public void A_turn_of_a_kind_it_does_not_know_does_nothing_and_stays()
    {
        // She starts at 45, a yaw that none of the known targets would give here, so any turn
        // would show.
        Idol.chara.Transform.Euler = new Vector3(0, 45, 0);

        GraphRunner runner = Run(Idol, Graph(new StateActorActionTurn("Next", (Turn)9, isSkip: true)));

        Assert.Equal("Act", runner.StateName);
        Assert.Equal(45f, Idol.chara.Transform.Euler.Y, 1);
    }

    [Fact]
    public void An_unskipped_turn_moves_on_when_it_ends()
    {
        // She starts a quarter turn away from her place's facing of 90, so the turn takes time and
        // the graph can be seen waiting in Act.
        Idol.chara.Transform.Euler = Vector3.Zero;

        GraphRunner runner = Run(Idol, Graph(new StateActorActionTurn("Next", Turn.Default)));

        Assert.Equal("Act", runner.StateName);
        StepUntil(() => runner.StateName == "Next", 120);
        Assert.Equal(90f, Idol.chara.Transform.Euler.Y, 1);
    }
}

/*
 * Plays small clips, built in code, on a root entity with one child arm, and reads back pose,
 * state, events and root motion after a known number of frames. The constructor makes the
 * entities, which clips find by path: an empty path is the root, "Arm" its child. A test builds a
 * controller, often from one-key Hold clips, hands it to Attach and then drives time, mostly with
 * Step. The first step after a state is entered shows it at time zero, so n steps of 0.25 reach (n
 * - 1) * 0.25 seconds.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineFixture
{
    private readonly Entity m_root;
    private readonly Transform m_arm;
    private readonly Probe m_probe;

    public AnimatorTests()
    {
        m_root = new Entity("Root");
        m_arm = new Entity("Arm", m_root.Transform).Transform;
        m_probe = m_root.Add<Probe>();
    }

    [Fact]
    public void AStoredControllerAnimatesFieldsFiresEventsAndRestoresWhatItLetsGo()
    {
        AnimationClip open = new ClipBuilder("Open")
            .Scale("Arm", (0f, 0f), (1f, 2f))
            .Float<Probe>("", "m_amount", (0f, 0f), (1f, 100f))
            .Alpha<Probe>("", (0f, 0f), (1f, 1f))
            .Active("Arm", (0f, true), (0.75f, false))
            .Event(0f, nameof(Probe.Note), "first")
            .Event(1f, nameof(Probe.Note), "last")
            .Build();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Open", open).Then("Stay");
        controller.BaseLayer.AddState("Stay");
        Animator animator = Attach((AnimatorController)Serializer.Read(Serializer.Write(controller)));

        Assert.True(animator.GetState().IsName("Base Layer.Open"));
        // The steps show times 0, 0.25 and 0.5, half way along the curves: scale 1, amount 50 and
        // alpha 0.5, with the red left as it was.
        Step(3, 0.25f);
        Assert.Equal((1f, 50f, new Color(1f, 0f, 0f, 0.5f)), (m_arm.LocalScale.X, m_probe.Amount, m_probe.Color));
        Step(1, 0.25f);
        Assert.False(m_arm.Entity.ActiveSelf);

        // Reaching the end at 1 second fires the last event and leads on to Stay, which has no
        // clip. What Open drove then returns to its earlier value, the amount to 7 and the arm to
        // active, instead of keeping the last pose.
        Step(3, 0.25f);
        Assert.True(animator.GetState().IsName("Stay") && m_arm.Entity.ActiveSelf);
        Assert.Equal(7f, m_probe.Amount);
        Assert.Equal(["first", "last"], m_probe.Notes);
    }

    [Fact]
    public void ATriggerIsUsedUpTimeGrowsPastTheEndAndShowingAgainRestarts()
    {
        var controller = AnimatorController.Of("Popup", Hold("Appear", 1f), Hold("Close", 2f)).AddTrigger("Close");
        controller.BaseLayer.OnTrigger("Close", "Close");
        Animator animator = Attach(controller);
        animator.UnscaledTime = true;
        Time.Scale = 0f;

        animator.SetTrigger("Close");
        // Seven steps reach 1.5 seconds in a clip of one second. A trigger left set could enter
        // Close again and start its time over.
        Step(7, 0.25f);
        Assert.Equal((true, 1.5f), (animator.GetState().IsName("Close"), animator.GetState().NormalizedTime));

        // Switching the root off and on drops Close and begins again at the first state, whose
        // pose puts the arm at 1, not 2.
        m_root.SetActive(false);
        m_root.SetActive(true);
        Step();
        Assert.Equal(1f, m_arm.LocalPosition.X);
    }

    [Fact]
    public void ACrossFadeEntersAtItsStartAndIsNotMadeToJumpByAnother()
    {
        var controller = AnimatorController.Of("Body", Hold("A", 0f), Hold("B", 0f), Hold("C", -8f));
        controller.BaseLayer.AddBehaviour(new Recorder());
        var overridden = AnimatorOverride.Over(controller);
        // The replacement lasts three seconds, so the recorded calls tell B (3) from A and C (1),
        // and show that the override's length is used.
        overridden["B"] = new ClipBuilder("Real").Position("Arm", (3f, new Vector3(8f, 0f, 0f))).Build();
        Animator animator = Attach(overridden);
        Step();

        animator.CrossFade("B", 1f);
        // At 0.5 of the one-second fade the arm is half way from 0 to 8, and the layer still
        // reports the state it is leaving.
        Step(3, 0.25f);
        Assert.Equal((4f, true), (m_arm.LocalPosition.X, animator.GetState().IsName("A")));

        animator.CrossFade("C", 1f);
        // The second fade begins from the blended pose already reached, so its first step stays at
        // 4; starting from B's own pose would jump to 8.
        Step(1, 0.25f);
        Assert.Equal(4f, m_arm.LocalPosition.X);
        Step(4, 0.25f);
        Assert.Equal(-8f, m_arm.LocalPosition.X);
        // Cutting the first fade short lets go of A before C is entered, and B, now the one being
        // left, exits last.
        Assert.Equal(["+1", "+3", "-1", "+1", "-3"], animator.GetBehaviour<Recorder>()!.Calls);
    }

    [Fact]
    public void ALayerWithoutWeightRunsUnseen()
    {
        var controller = AnimatorController.Of("Body", Hold("Idle", 1f));
        controller.AddLayer("Upper", 0f).AddState("Wave", Hold("Wave", 5f));
        Animator animator = Attach(controller);

        Step(3, 0.25f);
        Assert.Equal((1f, 0.5f), (m_arm.LocalPosition.X, animator.GetState(1).NormalizedTime));
        // Half the weight moves the arm half way from Idle to Wave: 1 + 0.5 * (5 - 1) = 3.
        animator.SetLayerWeight(1, 0.5f);
        Step();
        Assert.Equal(3f, m_arm.LocalPosition.X);
    }

    [Fact]
    public void RunningMovesTheRootAndSeekingDoesNot()
    {
        AnimationClip walk = new ClipBuilder("Walk").Loop()
            .RootMotion((0f, (Vector3.Zero, 0f)), (1f, (Vector3.UnitZ, 0f)))
            .Build();
        Animator animator = Attach(AnimatorController.Of("Body", walk));
        animator.ApplyRootMotion = true;

        // The six advances after the first step cover 1.5 seconds, so the motion has to carry on
        // over the loop's wrap at 1.
        Step(7, 0.25f);
        for (int i = 0; i < 5; i++)
        {
            // The step after a seek shows the sought time without advancing, so any motion counted
            // for the jumps would move the root off 1.5.
            animator.Play("Walk", 0, i * 0.2f);
            Step();
        }

        Assert.Equal(1.5f, m_root.Transform.Position.Z, 3);
    }

    [Fact]
    public void ASampledDanceIsReducedStaysAccurateAndPlaysWithoutAllocating()
    {
        static Quaternion Swing(float time) => Rotations.Euler(0f, time < 50f ? 170f * MathF.Sin(time) : 20f, 0f);
        AnimationClip dance = new ClipBuilder("Dance")
            .SampledRotation("Arm", 30f, Enumerable.Range(0, 3001).Select(frame => Swing(frame / 30f)))
            .Float<Probe>("", "m_amount", (0f, 0f), (100f, 1f))
            .Build();
        Animator animator = Attach(AnimatorController.Of("Stage", dance));
        // At least half of the 3001 samples must be dropped; the accuracy check below keeps the
        // reduction from going too far.
        Assert.InRange(dance.Tracks[0].KeyCount, 100, 1500);

        long allocated = 0;
        for (int i = 0; i < 100; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Play takes a share of the 100-second clip, so pass i lands on i + 0.31 seconds. At
            // 30 samples a second that is 9.3 samples past the whole second, between two samples.
            animator.Play("Dance", 0, (i + 0.31f) / 100f);
            animator.Update(FrameTime);
            // Overwritten on each pass, so only the last one is judged and first-use allocations
            // do not count.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(Rotations.Angle(Swing(i + 0.31f), m_arm.LocalRotation), 0f, 0.3f);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A single key at 1 second gives a constant pose and a clip length of one second.
    /// </summary>
    private static AnimationClip Hold(string name, float x) =>
        new ClipBuilder(name).Position("Arm", (1f, new Vector3(x, 0f, 0f))).Build();

    private Animator Attach(AnimatorController controller)
    {
        var animator = m_root.Add<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Clips address this field by its name as a string, and 7 is the value expected back once
        /// no clip drives it.
        /// </summary>
        [Stored] private float m_amount = 7f;

        public float Amount => m_amount;

        public Color Color { get; set; } = new(1f, 0f, 0f, 1f);

        public List<string> Notes { get; } = [];

        public void Note(string text) => Notes.Add(text);
    }

    private sealed class Recorder : StateBehaviour
    {
        public List<string> Calls { get; } = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"+{stateInfo.Length}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"-{stateInfo.Length}");
    }
}

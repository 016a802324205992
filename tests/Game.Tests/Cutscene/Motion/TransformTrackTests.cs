/*
 * Builds a one-track cutscene in the constructor and checks what its keys leave on the target
 * entity's transform. A test adds keys to the track, sorts and initializes the show, then plays it
 * to chosen frames, which are divided by Fps because PlayForTime takes seconds. The order of
 * frames matters: a later frame moves over keys forwards, an earlier one takes them back. Two
 * tests skip playback and call a key directly with a hand-made TransformValue.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>How the keys of one transform track combine on one target, frame by frame.</summary>
public sealed class TransformTrackTests : EngineFixture
{
    private readonly Cutscene m_show;
    private readonly Entity m_target;
    private readonly TransformTrack m_track;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so keys added to the track by one case
    /// never reach another. ActorName repeats the name of the target entity, and the two must stay
    /// the same.
    /// </summary>
    public TransformTrackTests()
    {
        m_show = new Entity("Show").Add<Cutscene>();
        m_target = new Entity("Main", new Entity("Cameras") { Tag = kTag }.Transform);
        m_target.Add<Camera>();
        CameraGroup group = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show));
        group.ActorName = "Main";
        m_track = CreateTrack<TransformTrack>(group, ActorType.Entity);
    }

    /// <summary>
    /// A move from x 0 to 10 over frames 60 to 120, and a later one from x 100 to 200 over frames 90 to 150.
    /// With the check on, the earlier drives alone until its end; with it off, the later one wins.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, 6.6667f)]
    [InlineData(true, 130f, 166.6667f)]
    [InlineData(false, 100f, 116.6667f)]
    [InlineData(false, 130f, 166.6667f)]
    public void OfTwoOverlappingMovesTheEarlierDrivesAloneWhileActionsAreChecked(bool check, float frame, float x)
    {
        // At frame 100 the first move is 40/60 through, giving x 6.6667, and the second 10/60
        // through, giving 116.6667. At frame 130 only the second still runs, 40/60 through, giving
        // 166.6667.
        Move(60, 60, 0f, 10f);
        Move(90, 60, 100f, 200f);

        // Frame 100 is played first in every row, so the rows for 130 also cover the handover from
        // an overlap in which both moves were running.
        Play(check, 100f, frame);

        Assert.Equal(x, m_target.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void AMoveOverridesAnEventOnItsFrameAndKeepsTheScaleAnEventSet()
    {
        Move(60, 60, 0f, 10f);
        CreateEvent<SetPositionEvent>(m_track, "Jump", 90).vector = new Vector3(50, 50, 50);
        CreateEvent<SetScaleEvent>(m_track, "Grow", 80).vector = new Vector3(2, 2, 2);

        // Frame 70 starts the move before either event; the step to 90 then passes both. The move
        // is halfway there, so x is 5 and nothing of the jump's 50 remains.
        Play(true, 70f, 90f);

        Assert.Equal(new Vector3(5, 0, 0), m_target.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), m_target.Transform.LocalScale);
    }

    [Fact]
    public void AKeyReadsAPlainObjectsAnglesInTheRangeOfAFullTurn()
    {
        m_target.Transform.Euler = new Vector3(-30, -90, 0);
        var probe = CreateAction<AngleProbe>(m_track, "Probe", 0, isInitialize: false, 60);

        // Frame 30 lies inside the probe's 60 frames. Negative angles reach the key a full turn
        // higher: -30 as 330 and -90 as 270.
        Play(true, 30f);

        Assert.Equal(330f, probe.Seen.X, 0.05f);
        Assert.Equal(270f, probe.Seen.Y, 0.05f);
    }

    /// <summary>A set-position key at frame 30 with (5, 0, 0), on a target at (1, 2, 3); where each step leaves it.</summary>
    [Theory]
    [InlineData(false, new[] { 20f, 30f }, 5f, 0f, 0f)]
    [InlineData(false, new[] { 20f, 30f, 10f }, 1f, 2f, 3f)] // back over it: the old value
    [InlineData(false, new[] { 20f, 30f, 30f, 10f }, 5f, 0f, 0f)] // set twice: the old value is its own
    [InlineData(true, new[] { 20f, 30f }, 1f, 2f, 3f)] // being edited
    public void ASetKeyPutsItsValueAndPutsBackWhatItFound(bool edit, float[] frames, float x, float y, float z)
    {
        m_target.Transform.Position = new Vector3(1, 2, 3);
        CreateEvent<SetPositionEvent>(m_track, "Set", 30).vector = new Vector3(5, 0, 0);
        m_show.Sort();
        m_show.Initialize(true, true, true);
        // Edit mode is switched on before the first frame is played, so the key never gets to set
        // its value.
        m_show.SetIsEdit(edit);

        Array.ForEach(frames, frame => m_show.PlayForTime(frame / Fps));

        Assert.Equal(new Vector3(x, y, z), m_target.Transform.Position);
    }

    /// <summary>Each set key, with (5, 6, 7) at frame 30, changes only its own vector and puts it back backwards.</summary>
    [Theory]
    [InlineData(typeof(SetPositionEvent), 0)]
    [InlineData(typeof(SetRotationEvent), 1)]
    [InlineData(typeof(SetScaleEvent), 2)]
    public void EachSetKeyChangesOnlyItsOwnVector(Type kind, int changed)
    {
        Transform target = m_target.Transform;
        (target.Position, target.Euler, target.LocalScale) = (new(1, 2, 3), new(10, 20, 30), new(2, 2, 2));
        // The starting vectors are read back from the transform, so later comparisons use the
        // angles as it reports them.
        Vector3[] before = [target.Position, target.Euler, target.LocalScale];
        ((SetVectorEvent)CreateEvent(m_track, kind, "Set", 30)).vector = new Vector3(5, 6, 7);
        m_show.Sort();
        m_show.Initialize(true, true, true);

        m_show.PlayForTime(40f / Fps);
        Vector3[] set = [target.Position, target.Euler, target.LocalScale];
        m_show.PlayForTime(10f / Fps);
        Vector3[] back = [target.Position, target.Euler, target.LocalScale];

        // The index follows the order of the arrays: 0 position, 1 angles, 2 scale, which is also
        // what the changed argument means.
        for (int vector = 0; vector < 3; vector++)
        {
            Vector3 expected = vector == changed ? new Vector3(5, 6, 7) : before[vector];
            Assert.True(Vector3.Distance(expected, set[vector]) < 0.01f);
            Assert.True(Vector3.Distance(before[vector], back[vector]) < 0.01f);
        }
    }

    /// <summary>A new set key takes its target's value; only the scale key whitens its icon.</summary>
    [Theory]
    [InlineData(typeof(SetPositionEvent), false)]
    [InlineData(typeof(SetRotationEvent), false)]
    [InlineData(typeof(SetScaleEvent), true)]
    public void ANewSetKeyTakesItsTargetsValueAndOnlyTheScaleKeyWhitensItsIcon(Type kind, bool isWhite)
    {
        var key = (SetVectorEvent)new Entity("Set").Add(kind);
        // Red differs from white, so both a whitened icon and an untouched one show up.
        key.iconColor = Color.Red;

        key.SetDefaults(new TransformValue(new Vector3(1, 1, 1), new Vector3(2, 2, 2), new Vector3(3, 3, 3)));

        Assert.Equal(isWhite ? Color.White : Color.Red, key.iconColor);
        // The three vectors passed in hold 1, 2 and 3, so X alone tells which one the key copied.
        Assert.Equal(kind == typeof(SetPositionEvent) ? 1f : kind == typeof(SetRotationEvent) ? 2f : 3f, key.vector.X);
    }

    [Fact]
    public void ASetKeyPlayedBackBeforeItEverSetPutsBackZero()
    {
        var grow = CreateEvent<SetScaleEvent>(m_track, "Grow", 30);
        grow.vector = new Vector3(3, 3, 3);
        var value = new TransformValue(Vector3.One, Vector3.One, new Vector3(2, 2, 2));

        // With no trigger before it, the key's remembered value is still zero, so the scale drops
        // from 2 to 0 while the position is untouched.
        grow.Reverse(ref value, 0);

        Assert.Equal((Vector3.Zero, Vector3.One), (value.scale, value.position));
    }

    /// <summary>
    /// Frame and length are in frames. The end points are assigned after creation, replacing
    /// whatever initialization put there.
    /// </summary>
    private void Move(float frame, float length, float fromX, float toX)
    {
        var move = CreateAction<MovePositionAction>(m_track, "Move", frame, isInitialize: true, length);
        (move.position, move.endPosition) = (new Vector3(fromX, 0, 0), new Vector3(toX, 0, 0));
    }

    /// <summary>
    /// Call this once, after all keys are added, since it sorts and initializes the show before
    /// playing the frames in the order given.
    /// </summary>
    private void Play(bool check, params float[] frames)
    {
        m_show.Sort();
        m_show.Initialize(true, check, true);
        Array.ForEach(frames, frame => m_show.PlayForTime(frame / Fps));
    }

    /// <summary>
    /// Records the angles handed to it by whichever call came last and leaves the value unchanged.
    /// </summary>
    private sealed class AngleProbe : TransformAction
    {
        public Vector3 Seen { get; private set; }

        public override void Trigger(ref TransformValue value, int index) => Seen = value.rotation;

        public override void UpdateTime(ref TransformValue value, int index, float currentTime) => Seen = value.rotation;
    }
}

/*
 * Builds a small show around one camera and checks the keys of its tracks: moves, curves, spins,
 * following, aiming, camera settings, effects and entity switches. Tests make keys with Key and
 * Track or the factory's own methods, fill in their fields, and then hand PlayAt a list of frames
 * to visit in order. The first PlayAt sorts and initializes the show, so names and bindings have
 * to be ready by then. The order of frames matters, because keys remember what they changed and
 * undo it when play goes back. The last tests call keys directly, without the show.
 */
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Move, camera and effect keys, made by the factory and played forwards, backwards and in jumps.</summary>
public sealed class MotionKeyTests : EngineFixture
{
    private readonly Cutscene m_show;
    private readonly Camera m_camera;
    private readonly CameraGroup m_group;

    /// <summary>
    /// The test framework constructs the class anew for each test case, so every case has its own
    /// show. The camera sits under a tagged parent and is bound by its name "Main", not by a stored
    /// reference.
    /// </summary>
    public MotionKeyTests()
    {
        m_show = new Entity("Show").Add<Cutscene>();
        m_camera = new Entity("Main", new Entity("Cameras") { Tag = kTag }.Transform).Add<Camera>();
        m_group = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show));
        m_group.ActorName = "Main";
    }

    private Vector3 Position => m_camera.Transform.Position;

    [Fact]
    public void ALinearMovePassesItsPointsInEitherDirectionAndEndsWhenJumpedOver()
    {
        // The key covers frames 60 to 180, and its point at local frame 60 falls on show frame
        // 120. Frame 90 is half of the way to (2, 4), giving (1, 2); 150 is half of the way from
        // there to (10, 0), giving (6, 2). Going back to 105 is three quarters of the first part:
        // (1.5, 3).
        var move = Key<MovePositionAction>(Track<TransformTrack>(), 60, 120);
        move.endPosition = new Vector3(10, 0, 0);
        // The points are listed with the later one first, and the expected places hold only if
        // they are taken by frame. The one at frame 0 has no place given, so the move starts from
        // the origin.
        move.divisionList = [new() { Frame = 60, VecValue = new(2, 4, 0) }, new() { Frame = 0 }];

        foreach ((float frame, float x, float y) in new[] { (60f, 0f, 0f), (90, 1, 2), (150, 6, 2), (105, 1.5f, 3) })
        {
            PlayAt(frame);
            AssertNear(new Vector3(x, y, 0), Position);
        }

        // From before the key straight to far past it: no update falls inside, and the end place
        // must still be set.
        PlayAt(10);
        PlayAt(600);
        AssertNear(move.endPosition, Position);
    }

    [Fact]
    public void ComingBackOntoTheEndOfTheRememberedKeyForgetsIt()
    {
        var track = Track<TransformTrack>();
        // The turn runs from 30 to 120 and the move from 60 to 150, overlapping on one track.
        // Frames 150 and 120 below are therefore exactly the ends of the move and of the turn.
        var turn = Key<RotationAction>(track, 30, 90);
        turn.ramp.endRotation = new Vector3(0, 90, 0);
        Key<MovePositionAction>(track, 60, 90).endPosition = new Vector3(10, 0, 0);
        Key<MovePositionAction>(track, 400, 10);

        // The move is remembered at 130 and ended at 300; play then comes back onto its end, and into the turn's.
        PlayAt(130, 300, 150);
        // Clearing the angles means the 90 degrees can come only from the play to 120, where the
        // turn is entered again from its end. A move still remembered from before would keep the
        // turn from being applied.
        m_camera.Transform.LocalEuler = Vector3.Zero;
        PlayAt(120);

        Assert.Equal(90f, m_camera.Transform.Euler.Y, 0.01f);
    }

    [Fact]
    public void AMoveWhosePointSitsOnItsStartReachesThatPointThere()
    {
        var move = Key<MovePositionAction>(Track<TransformTrack>(), 60, 120);
        (move.isMoveYtoChara, move.divisionList) = (false, [new() { Frame = 0, VecValue = new(2, 0, 0) }]);
        var pose = new TransformValue();

        // At time 0 the part up to the point has no length, so there is no fraction to blend by.
        // The point's own place is expected, not a division of zero by zero.
        move.UpdateTime(ref pose, 0, 0f);

        AssertNear(new Vector3(2, 0, 0), pose.position);
    }

    [Fact]
    public void ASpinEasesItsLastTurnFromWhereThatTurnBegins()
    {
        // One turn takes 60 frames, so the 120-frame key holds two, and the second begins at frame
        // 60. Frame 90 is halfway through it, which is 180 degrees when the easing is measured
        // from that turn's start.
        var spin = Key<RollingRotationAction>(Track<TransformTrack>(), 0, 120);
        (spin.rollingFrame, spin.startEasing, spin.rotateDir) = (60, new Easing(), RotateDir.Y);
        // The turn length and easing were set after the key was made, so the key's settings are
        // worked out again before play.
        spin.UpdateSetting();

        // Visits frames 0 to 90 one at a time, 91 updates, instead of jumping to 90.
        PlayAt([.. Enumerable.Range(0, 91).Select(frame => (float)frame)]);

        Assert.Equal(180f, m_camera.Transform.Euler.Y, 3f);
    }

    [Fact]
    public void AMoveThatFollowsTheIdolsPassesAnAutomaticPointWithoutLookingUpASlot()
    {
        var move = Key<MovePositionAction>(Track<TransformTrack>(), 0, 120);
        (move.endPosition, move.isMoveYtoChara, move.startSAIndex, move.endSAIndex) = (new(10, 0, 0), true, 2, 4);
        // Frame 45 is midway between the points at 30 and 60, so x is midway between 2 and 6. The
        // second point names no slot, and passing it must neither fail nor change the height.
        move.divisionList =
            [new() { Frame = 30, VecValue = new(2, 0, 0), SAIndex = 2 }, new() { Frame = 60, VecValue = new(6, 0, 0) }];

        PlayAt(1, 45);

        AssertNear(new Vector3(4, 0, 0), Position);
    }

    [Theory]
    [InlineData(KitCutHelper.AutoMoveIndex, 25f, 34f)]
    [InlineData(0, 50f, 78f)]
    public void ASecondVersionMoveRestartsItsClockOnlyAtPointsThatNameASlot(int slot, float early, float late)
    {
        // With an automatic point, progress is the local frame over the whole 120. Frame 30 gives
        // a quarter of 100, which is 25, and frame 90 gives three quarters of the way from 100 to
        // 12, which is 34. With slot 0 the first part lasts 60 frames, so frame 30 gives 50. The
        // clock restarts at the point, so frame 90 is 30 / 120 of the way to 12, which is 78.
        var move = Key<MovePositionVer2Action>(Track<TransformTrack>(), 0, 120);
        (move.position, move.endPosition, move.isMoveYtoChara) = (Vector3.Zero, new Vector3(12, 0, 0), false);
        move.divisionList = [new() { Frame = 60, VecValue = new(100, 0, 0), SAIndex = slot }];

        PlayAt(1, 30);
        AssertNear(new Vector3(early, 0, 0), Position);
        PlayAt(90);
        AssertNear(new Vector3(late, 0, 0), Position);
        PlayAt(200);
        AssertNear(move.endPosition, Position);

        move.divisionList.AddRange([new(), new()]);
        // Three points cut the 120 frames into four equal parts of 30, replacing the frame of 60
        // that the first point had.
        move.AdjustmentFrame();
        Assert.Equal([30f, 60f, 90f], move.divisionList.Select(point => point.Frame));
    }

    [Fact]
    public void AnEntityTrackShowsAndHidesItsTargetAndUndoesItBackwards()
    {
        Entity lamp = new("Lamp") { Tag = kTag };
        var group = CreateGroup<ObjectGroup>(CreateGroupList<ObjectGroupList>(m_show));
        group.ActorName = "Lamp";
        var track = CreateTrack<EntityTrack>(group, ActorType.Entity);
        Key<EnableEntityAction>(track, 60, 60);
        // The switching-off key sits on a second track of the same group, so both tracks act on
        // one lamp.
        CreateEvent<DisableEntityEvent>(CreateTrack<EntityTrack>(group, ActorType.Entity), "Off", 200);

        // Only what is switched on can be bound.
        PlayAt(1);
        lamp.SetActive(false);

        // Play crosses the stretch from 60 to 120 forwards and then backwards, so the lamp has to
        // be shown on entering from either side and hidden on leaving by either.
        foreach ((float frame, bool isShown) in new[] { (30f, false), (90, true), (150, false), (90, true), (30, false) })
        {
            PlayAt(frame);
            Assert.Equal(isShown, lamp.ActiveSelf);
        }

        // The lamp is switched on by hand, so being off at 250 is the work of the key at 200.
        // Going back to 190 undoes that key.
        lamp.SetActive(true);
        PlayAt(250);
        Assert.False(lamp.ActiveSelf);
        PlayAt(190);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void CurvesPlayInTurnAndStayFiniteWhenManyAreJoined()
    {
        var track = Track<TransformTrack>();
        // Frame 30 is the middle of the first curve: a quarter of each end plus half of the middle
        // point gives (0, 1, -1).
        var curve = Key<SecondBezierAction>(track, 0, 120);
        (curve.position1, curve.position2, curve.position3) = (new(-2, 1, 0), new(0, 1, -2), new(2, 1, 0));
        // The added curve uses its own points and does not continue from (2, 1, 0). Its first two
        // stay at the origin, so its middle, at frame 90, is a quarter of (0, 8, 0), which is (0,
        // 2, 0).
        curve.divisionList = [new() { Frame = 60, Position3 = new(0, 8, 0) }];
        var joined = Key<ThirdBezierVer2Action>(track, 120, 60);
        joined.position1 = joined.position2 = joined.position3 = joined.position4 = Vector3.One;
        // Twelve more curves begin on frames 0 to 11, the first of them on the key's own start,
        // where a part has no length. With every point at (1, 1, 1) a finite blend stays there; a
        // result that is not a number fails the distance check.
        joined.divisionList.AddRange(Enumerable.Range(0, 12).Select(i => new ThirdBezierDivisionData
        {
            Frame = i,
            Position1 = Vector3.One,
            Position2 = Vector3.One,
            Position3 = Vector3.One,
            Position4 = Vector3.One,
        }));

        PlayAt(1, 30);
        AssertNear(new Vector3(0, 1, -1), Position);
        PlayAt(90);
        AssertNear(new Vector3(0, 2, 0), Position);
        PlayAt(121, 150);
        AssertNear(Vector3.One, Position);
    }

    [Fact]
    public void TheCameraFollowsAndThenTurnsToItsTargetInTheSameStep()
    {
        Transform star = new Entity("Star") { Tag = kTag }.Transform;
        var track = Track<TransformTrack>();
        // The aim is added before the follow, on the same track, yet the follow has to act first
        // within one update.
        Key<TransformLookAtAction>(track, 0, 300).LookAtTargetName = "Star";
        var follow = Key<FollowTargetAction>(track, 0, 300);
        (follow.targetName, follow.isMoveYtoChara) = ("Star", false);

        PlayAt(1);
        // The follower goes to (3, 1, 2): the star's x and z plus the offset (0, 1, -2), with the
        // star's height left out. From there the star is straight ahead. Aiming from the earlier
        // place, (0, 1, -2), would leave the camera turned to one side.
        star.Position = new Vector3(3, 1, 4);
        PlayAt(2);

        AssertNear(new Vector3(3, 1, 2), Position);
        AssertNear(Vectors.Forward, m_camera.Transform.Forward);
    }

    [Fact]
    public void OfTwoOverlappingLookAtKeysTheFirstHoldsTheCameraUntilItEnds()
    {
        new Entity("Left") { Tag = kTag }.Transform.Position = new Vector3(-5, 0, 0);
        Transform right = new Entity("Right") { Tag = kTag }.Transform;
        right.Position = new Vector3(5, 0, 0);
        var look = m_camera.Entity.Add<CameraLookAtObject>();
        var track = Track<TransformTrack>();
        // The keys cover 0 to 120 and 60 to 180. At 90 both apply and the camera stays on the left
        // target; at 150 only the second is left and takes over.
        Key<TransformLookAtAction>(track, 0, 120).LookAtTargetName = "Left";
        Key<TransformLookAtAction>(track, 60, 120).LookAtTargetName = "Right";

        PlayAt(1, 30, 90);
        AssertNear(-Vectors.Right, m_camera.Transform.Forward);
        PlayAt(150);
        AssertNear(Vectors.Right, m_camera.Transform.Forward);
        Assert.Equal(right, look.lookObj);
    }

    /// <summary>
    /// The frames are visited in order, so the rows cover entering from the front, leaving by the
    /// end, leaving back over the start, and entering again from behind.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 70 }, true)]
    [InlineData(new float[] { 70, 130 }, false)]
    [InlineData(new float[] { 70, 30 }, false)]
    [InlineData(new float[] { 200, 90 }, true)]
    public void SpanKeysHoldOnlyInsideTheirSpan(float[] frames, bool isInside)
    {
        Key<CameraActiveAction>(Track<CameraActiveTrack>(), 60, 60);
        var layers = Key<CameraLayerAction>(Track<CameraLayerTrack>(), 60, 60);
        layers.isDefault = layers.isStageActor1 = layers.isStageActor3 = layers.isStageActor4 = layers.isStageActor5 = false;
        // All bits are set before the key plays, so outside the span -1 shows that the mask was
        // put back whole.
        m_camera.CullingMask = -1;

        PlayAt(frames);

        Assert.Equal(isInside, m_camera.Entity.ActiveSelf);
        // 0x200000 is one of the bits of 0x1F00001, so the exclusive or removes it and leaves
        // 0x1D00001. Inside the span those remaining bits are cleared from the mask.
        Assert.Equal(isInside ? ~(0x1F00001 ^ 0x200000) : -1, m_camera.CullingMask);
    }

    [Fact]
    public void EffectsPauseWithTheShowAndALoopWithoutPointsOnlyPlays()
    {
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        sparks.Stop();
        var group = CreateGroup<EffectGroup>(CreateGroupList<EffectGroupList>(m_show));
        // This track's key runs from 60 to 120. The emitter is stopped beforehand, so playing at
        // 70 is the key's doing.
        var key = Key<EffectLoopPlayActionAction>(CreateTrack<EffectTrack>(group, ActorType.Entity), 60, 60);
        (key.particles.particleName, key.divisionList) = (["Absent", "Sparks"], []);

        // The first name has no emitter, and its empty slot must not keep "Sparks" from playing.
        // The empty list of points means the key is updated with no interval to replay by.
        PlayAt(61, 70);
        Assert.True(sparks.IsPlaying);
        m_show.Pause(true);
        Assert.True(sparks.IsPaused);
        m_show.Resume();
        Assert.True(sparks.IsPlaying);
        PlayAt(130);
        Assert.True(sparks.IsStopped);
    }

    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 130f)]
    public void AnEffectKeyEndsAndReplaysWithItsOwnLoopingWhateverAnotherKeySet(bool isLoopKey, float checkFrame)
    {
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        var group = CreateGroup<EffectGroup>(CreateGroupList<EffectGroupList>(m_show));
        var track = CreateTrack<EffectTrack>(group, ActorType.Entity);
        // The loop key runs from 60 to 360 and the plain one from 60 to 180. The plain one is
        // therefore checked at 200, after its end, and the loop key at 130, after the replay due
        // at frame 120.
        EffectPlayAction key = isLoopKey
            ? Key<EffectLoopPlayActionAction>(track, 60, 300)
            : Key<EffectPlayAction>(track, 60, 120);
        key.loop = false;
        key.particles.particleName = ["Sparks"];
        // This event fires at 90, while the main key is running, and leaves the shared emitter
        // looping. The main key has loop set to false and has to put that back when it ends or
        // replays.
        var burst = CreateEvent<EffectPlayEvent>(track, "Burst", 90);
        burst.particles.particleName = ["Sparks"];
        if (key is EffectLoopPlayActionAction loopKey)
        {
            loopKey.divisionList = [new() { Frame = 60 }];
        }

        PlayAt(61, 100);
        Assert.True(sparks.Looping);
        PlayAt(checkFrame);
        Assert.False(sparks.Looping);
    }

    /// <summary>Each name keeps its slot, empty where no emitter has it; of two with one name, the first is taken.</summary>
    [Fact]
    public void AnEffectKeyFindsAnEmitterForEachOfItsNamesInItsOwnSlot()
    {
        var first = new Entity("Sparks").Add<ParticleEmitter>();
        // A second emitter of the same name, made later, must not take the slot.
        _ = new Entity("Sparks").Add<ParticleEmitter>();
        var smoke = new Entity("Smoke").Add<ParticleEmitter>();
        var group = CreateGroup<EffectGroup>(CreateGroupList<EffectGroupList>(m_show));
        var key = Key<EffectPlayAction>(CreateTrack<EffectTrack>(group, ActorType.Entity), 60, 60);
        key.particles.particleName = ["Absent", "Sparks", "Smoke"];

        // Frame 10 is before the key, so the slots are filled when the show is initialized, not
        // when the key fires.
        PlayAt(10);

        Assert.Equal([null, first, smoke], key.particles.particle);
    }

    /// <summary>A new effect key is white and names nothing; a loop key replays every three seconds from its start.</summary>
    [Theory]
    [InlineData(nameof(EffectPlayAction))]
    [InlineData(nameof(EffectLoopPlayActionAction))]
    [InlineData(nameof(EffectPlayEvent))]
    [InlineData(nameof(EnableEffectEvent))]
    [InlineData(nameof(DisableEffectEvent))]
    public void ANewEffectKeyIsWhiteAndNamesNoEmitter(string kind)
    {
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        TimelineKey key = kind switch
        {
            nameof(EffectPlayAction) => new EffectPlayAction(),
            nameof(EffectLoopPlayActionAction) => new EffectLoopPlayActionAction { divisionList = [new() { Frame = 30 }] },
            nameof(EffectPlayEvent) => new EffectPlayEvent(),
            nameof(EnableEffectEvent) => new EnableEffectEvent(),
            _ => new DisableEffectEvent(),
        };
        // The two bases of effect keys each hold their own particles, so the right one is picked
        // here and checked in one way below.
        NamedParticles particles = key is EffectAction action ? action.particles : ((EffectEvent)key).particles;
        particles.particleName = ["Sparks"];
        // Binding fills the list of emitters as well as the names, so the two counts of 0 show
        // that SetDefaults empties both.
        particles.Bind([sparks]);
        key.iconColor = Color.Red;
        (key as TimelineAction).OrNull()?.endIconColor = Color.Red;

        (key as EffectAction).OrNull()?.SetDefaults([sparks]);
        (key as EffectEvent).OrNull()?.SetDefaults([sparks]);

        Assert.Equal((Color.White, 0, 0), (key.iconColor, particles.particleName.Count, particles.particle.Count));
        if (key is TimelineAction timed)
        {
            Assert.Equal(Color.White, timed.endIconColor);
        }

        if (key is EffectLoopPlayActionAction loop)
        {
            // The point at frame 30 given above is gone, replaced by the single default one.
            Assert.Equal([180f], loop.divisionList.Select(point => point.Frame));
        }
    }

    /// <summary>
    /// A loop key from frame 60 replays its sparks each time its local time passes the current point's interval (frames
    /// over 60), one interval an update; going back below the last replay steps its clock back one interval.
    /// </summary>
    [Theory]
    [InlineData(new[] { 180f }, new[] { 200f, 241, 300, 421 }, "- replay - replay")]
    [InlineData(new[] { 180f }, new[] { 241f, 200, 241 }, "replay - replay")]
    [InlineData(new[] { 60f, 120 }, new[] { 121f, 200, 241, 290 }, "replay - replay -")]
    [InlineData(new[] { 60f }, new[] { 361f, 362, 363 }, "replay replay replay")]
    public void ALoopKeyReplaysItsSparksByItsPointsOneIntervalAnUpdate(float[] points, float[] frames, string replays)
    {
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        var group = CreateGroup<EffectGroup>(CreateGroupList<EffectGroupList>(m_show));
        var key = Key<EffectLoopPlayActionAction>(CreateTrack<EffectTrack>(group, ActorType.Entity), 60, 600);
        key.particles.particleName = ["Sparks"];
        // With one point of 180 the interval is 3 seconds. Frame 200 is 140 / 60 = 2.33 seconds
        // into the key and gives no replay; 241 is just past 3 and 421 just past 6, so both do.
        // With points 60 and 120, replays fall due after 1 second and then 2 more, so 121 and 241
        // replay and 200 does not. At 361 five intervals of one second have passed, but each
        // update takes only one, so three updates in a row replay.
        key.divisionList = [.. points.Select(frame => new EffectDivisonData { Frame = frame })];
        // The key's own start plays the emitter too, so it is passed here, before anything is
        // recorded.
        PlayAt(61);

        List<string> seen = [];
        foreach (float frame in frames)
        {
            // Stopped before each update, the emitter is playing afterwards only if that update
            // replayed it.
            sparks.Stop();
            PlayAt(frame);
            seen.Add(sparks.IsPlaying ? "replay" : "-");
        }

        Assert.Equal(replays, string.Join(' ', seen));
    }

    /// <summary>Played back over, a switch key gives every sparks the state that the last of them had before it.</summary>
    [Theory]
    [InlineData(true, false, true, "on on", "on on")]
    [InlineData(true, true, false, "on on", "off off")]
    [InlineData(false, false, true, "off off", "on on")]
    public void ASwitchKeyPutsBackThePriorStateOfItsLastSparks(
        bool isEnable, bool firstOn, bool lastOn, string triggered, string reversed)
    {
        (var first, var last) = (new Entity("A").Add<ParticleEmitter>(), new Entity("B").Add<ParticleEmitter>());
        // The emitters may be off before the show is initialized. The key still finds them by
        // name, as the rows that start with one off and expect both on show.
        first.Entity.SetActive(firstOn);
        last.Entity.SetActive(lastOn);
        var group = CreateGroup<EffectGroup>(CreateGroupList<EffectGroupList>(m_show));
        var track = CreateTrack<EffectTrack>(group, ActorType.Entity);
        EffectEvent key = isEnable
            ? CreateEvent<EnableEffectEvent>(track, "Switch", 60)
            : CreateEvent<DisableEffectEvent>(track, "Switch", 60);
        // The order of names decides whose state is put back: B is last, so its state before the
        // key goes to both.
        key.particles.particleName = ["A", "B"];
        string States() => $"{(first.Entity.ActiveSelf ? "on" : "off")} {(last.Entity.ActiveSelf ? "on" : "off")}";

        PlayAt(10, 61);
        string afterTrigger = States();
        PlayAt(10);

        Assert.Equal((triggered, reversed), (afterTrigger, States()));
    }

    [Fact]
    public void PlacingKeysSetOnlyTheirOwnValueAndPutBackWhatTheLastOfTheirEmittersHad()
    {
        (var first, var second) = (new Entity("A").Add<ParticleEmitter>(), new Entity("B").Add<ParticleEmitter>());
        (first.Transform.Position, second.Transform.Position) = (new(1, 0, 0), new(2, 0, 0));
        var group = CreateGroup<EffectGroup>(CreateGroupList<EffectGroupList>(m_show));
        var track = CreateTrack<EffectTransformTrack>(group, ActorType.Entity);
        // The scale of 3 must have no effect, since this kind sets the position only. "Absent"
        // stands between the two names, so an empty slot must not stop the one after it.
        var move = CreateEvent<EffectSetPositionEvent>(track, "Move", 60);
        (move.particles.particleName, move.position, move.scale) = (["A", "Absent", "B"], new(0, 5, 0), new(3, 3, 3));
        // No position is given, so B goes to the origin as well as to scale 2, although the mode
        // says Rotation.
        var all = CreateEvent<SetEffectTransformEvent>(track, "All", 90);
        (all.particles.particleName, all.scale, all.operateMode) =
            (["B"], new(2, 2, 2), SetEffectTransformEvent.OperateMode.Rotation);
        var shrink = CreateEvent<EffectSetScaleEvent>(track, "Shrink", 500);
        shrink.particles.particleName = ["A"];

        PlayAt(61, 70);
        Assert.Equal((new Vector3(0, 5, 0), Vector3.One), (first.Transform.Position, first.Transform.LocalScale));
        PlayAt(100);
        Assert.Equal((Vector3.Zero, new Vector3(2, 2, 2)), (second.Transform.Position, second.Transform.LocalScale));
        // Going to 80 undoes the whole transform key, and going to 30 undoes the move. Both
        // emitters then get (2, 0, 0), which B, the last named, had before the move.
        PlayAt(80, 30);
        Assert.Equal([new Vector3(2, 0, 0), new Vector3(2, 0, 0)], [first.Transform.Position, second.Transform.Position]);

        ParticleEmitter[] unused = [];
        // The array passed in is empty, yet A is shrunk: the key acts on the emitters it bound by
        // name. It has not fired, so its remembered scale is still zero.
        shrink.Reverse(ref unused, 0);
        Assert.Equal(Vector3.Zero, first.Transform.LocalScale);
    }

    [Fact]
    public void ANewKeyGoesBehindThoseThatCoverItsFrameAndEndsBeforeTheNext()
    {
        var track = Track<CameraTrack>();
        // The keys are added out of time order, and together they cover 0 to 200 without a gap,
        // then 450 to 460.
        Array.ForEach([(450, 10), (0, 150), (150, 50)], span => Key<CameraFovAction>(track, span.Item1, span.Item2));

        // Frame 100 is inside the first key, whose end at 150 is inside the second, so the new key
        // goes to 200. The next key starts at 450, which leaves a length of 250.
        var squeezed = CreateAction<CameraFovAction>(track, "Fov", 100);
        // The first new key has now filled 200 to 450, so this one is pushed on to 460. Nothing
        // follows there, and it keeps a length of 300.
        var free = CreateAction<CameraFovAction>(track, "Fov", 100);

        Assert.Equal((200f, 250f), (squeezed.frame, squeezed.duration));
        Assert.Equal((460f, 300f), (free.frame, free.duration));
        Assert.True(float.IsFinite(createDuration));
    }

    [Fact]
    public void ABookmarkPlaysItsKeysFromItsFirstUse()
    {
        var bookmark = new Entity("Bookmark").Add<Bookmark>();
        BookmarkGroupList list = CreateBookmarkGroupList(bookmark, "Zoom");
        list.duration = 120;
        // Moves the camera's group out of the show and under the bookmark's list, so the track
        // made below is played by the bookmark.
        m_group.Transform.SetParent(list.Transform);
        var zoom = Key<CameraFovAction>(Track<CameraTrack>(), 0, 120);
        (zoom.fov, zoom.endFov) = (20, 40);

        bookmark.Initialize(0);
        bookmark.StartCutscene();
        // Each call moves the bookmark on by half a second. Together they reach frame 60 of 120,
        // halfway from 20 to 40.
        bookmark.Play(0.5f);
        bookmark.Play(0.5f);

        Assert.Equal(30f, m_camera.FieldOfView, 0.01f);
        Assert.False(bookmark.IsEnd());
    }

    /// <summary>
    /// Makes a key at exactly the frame and length given. Tests depend on this for overlapping
    /// keys; without these arguments CreateAction would move the key behind those that cover its
    /// frame.
    /// </summary>
    private static T Key<T>(TimelineTrack track, float frame, float length)
        where T : TimelineAction => CreateAction<T>(track, "Key", frame, isInitialize: true, length);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected} but found {actual}.");

    private T Track<T>()
        where T : TimelineTrack => CreateTrack<T>(m_group, ActorType.Entity);

    /// <summary>
    /// Visits the given frames in order, one update each, turning frames into seconds. The show is
    /// sorted and initialized only while it has no cache, so keys and names have to be complete
    /// before a test's first call.
    /// </summary>
    private void PlayAt(params float[] frames)
    {
        if (!m_show.isCache)
        {
            m_show.Sort();
            m_show.Initialize(true, true, true);
        }

        Array.ForEach(frames, frame => m_show.PlayForTime(frame / Fps));
    }

    /// <summary>
    /// Called by itself, not through its track, a key that moves, places, follows or rolls leaves its target alone
    /// while it is edited, or for a target its records leave out.
    /// </summary>
    [Theory]
    [InlineData(nameof(SetPositionEvent), true, 0)]
    [InlineData(nameof(SetPositionEvent), false, 2)]
    [InlineData(nameof(MovePositionAction), true, 0)]
    [InlineData(nameof(MovePositionAction), false, 2)]
    [InlineData(nameof(SecondBezierAction), true, 0)]
    [InlineData(nameof(PositonRotationAction), true, 0)]
    [InlineData(nameof(FollowTargetAction), true, 0)]
    [InlineData(nameof(RollingRotationAction), true, 0)]
    [InlineData(nameof(RollingRotationAction), false, 2)]
    public void AMoveCalledByItselfLeavesAloneWhatItsTrackWouldNotHandIt(string kind, bool isEdit, int target)
    {
        TimelineKey key = kind switch
        {
            nameof(SetPositionEvent) => new SetPositionEvent { vector = Vector3.One },
            nameof(MovePositionAction) => new MovePositionAction { duration = 60, endPosition = Vector3.One },
            nameof(SecondBezierAction) => new SecondBezierAction { duration = 60, endPosition = Vector3.One },
            nameof(PositonRotationAction) => new PositonRotationAction { duration = 60, endPosition = Vector3.One },
            nameof(FollowTargetAction) => new FollowTargetAction { target = new Entity("Idol").Transform },
            _ => new RollingRotationAction { duration = 60, isSetRotate = true, rotation = Vector3.One },
        };
        // The record at index 2 is switched off, so target 2 is left out. The edited rows use
        // target 0, where the edit flag has to stop the key.
        key.CreateMultiData(3);
        (key.multiList[2].exec, key.isEdit) = (false, isEdit);
        (key as FollowTargetAction)?.isMoveYtoChara = false;
        var nine = new Vector3(9, 9, 9);
        // Place and angles both start at 9, which none of the keys would write, so a change to
        // either one shows.
        var value = new TransformValue(nine, nine, Vector3.One);

        KeyCalls.Run(key, ref value, target, reversesOutOfTheStart: true);

        Assert.Equal((nine, nine), (value.position, value.rotation));
    }

    /// <summary>Edited, effect keys called by themselves neither play, stop nor switch their emitters.</summary>
    [Theory]
    [InlineData(nameof(EffectPlayAction))]
    [InlineData(nameof(EffectLoopPlayActionAction))]
    [InlineData(nameof(EffectPlayEvent))]
    [InlineData(nameof(DisableEffectEvent))]
    public void AnEditedEffectKeyLeavesItsEmittersAlone(string kind)
    {
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        sparks.Stop();
        TimelineKey key = kind switch
        {
            nameof(EffectPlayAction) => new EffectPlayAction { duration = 60 },
            nameof(EffectLoopPlayActionAction) => new EffectLoopPlayActionAction { duration = 60 },
            nameof(EffectPlayEvent) => new EffectPlayEvent(),
            _ => new DisableEffectEvent(),
        };
        // Set before Initialize, so the key is edited through the whole run of calls.
        key.isEdit = true;
        ParticleEmitter[] emitters = [sparks];
        if (key is EffectAction timed)
        {
            timed.particles.particleName = ["Sparks"];
            // Initialize comes first, because that is where names are matched to emitters; without
            // it the later calls would have nothing to act on and the test would prove nothing.
            timed.Initialize(emitters, 0);
            timed.Trigger(ref emitters, 0);
            timed.UpdateTime(ref emitters, 0, 3f);
            timed.ReverseEnd(ref emitters, 0);
        }
        else
        {
            var once = (EffectEvent)key;
            once.particles.particleName = ["Sparks"];
            once.Initialize(emitters, 0);
            once.Trigger(ref emitters, 0);
            once.Reverse(ref emitters, 0);
        }

        // The first value shows that no key started the emitter, and the second that
        // DisableEffectEvent did not switch its entity off.
        Assert.Equal((false, true), (sparks.IsPlaying, sparks.Entity.ActiveSelf));
    }

    [Fact]
    public void AnEffectKeyStoredWithoutItsNamesPlaysNothing()
    {
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        sparks.Stop();
        var key = new EffectPlayAction { duration = 60 };
        // A missing list of names has to count as an empty one, so that both calls below run
        // without throwing and bind nothing.
        key.particles.particleName = null!;
        ParticleEmitter[] emitters = [sparks];

        key.Initialize(emitters, 0);
        key.Trigger(ref emitters, 0);

        Assert.False(sparks.IsPlaying);
    }
}

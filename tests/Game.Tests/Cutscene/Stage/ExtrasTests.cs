/*
 * Covers beam particles, camera scaling and clipping, timeline tracks and clips, and a television
 * set. Components are built directly on new entities and driven by engine steps, or by calling
 * their camera hooks and the timeline's Evaluate by hand, which keeps the moment of each reading
 * exact. Timeline tests set Time, evaluate and record, then go back to an earlier time to prove
 * that the result does not depend on playing forwards. The television is the one object cloned
 * from a template.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Input;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The components that scenes put on cameras and effects, and the clips of the draw's timelines.</summary>
public sealed class ExtrasTests : EngineFixture
{
    /// <summary>
    /// Speed 0 means that only the beam can move a particle.
    /// </summary>
    [Fact]
    public void BeamsDealTheirParticlesOutOverTheirPointsAndLetThemGoLate()
    {
        var emitter = new Entity("Beam").Add<ParticleEmitter>();
        (emitter.PlayOnCreate, emitter.Speed, emitter.Lifetime) = (false, 0f, 10f);
        var beam = emitter.Entity.Add<BeamEffect>();
        beam.SetTarget(new Entity("Target").Transform);
        emitter.Emit(8);
        Step();
        Span<Particle> particles = emitter.Particles;
        // Ages are fractions of the lifetime of 10, so 0.5 leaves 5 and 0.8 leaves 2. The last
        // particle is old enough to be let go and must stay at the origin.
        float[] ages = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.8f];
        for (int i = 0; i < particles.Length; i++)
        {
            (particles[i].Position, particles[i].RemainingLifetime) = (Vector3.Zero, 10f * (1f - ages[i]));
        }

        Step();

        // The span is fetched again so that the checks read what the emitter holds after the step.
        particles = emitter.Particles;
        // Six points lie 200 apart from -500 to 500; the seventh particle wraps round to the first
        // point. Heights are rounded to the nearest 5 before they are compared, so 38 still counts
        // as 40.
        float[] across = [-500f, -300f, -100f, 100f, 300f, 500f, -500f, 0f];
        for (int i = 0; i < particles.Length; i++)
        {
            Assert.InRange(particles[i].Position.X, across[i] - 5f, across[i] + 5f);
            Assert.Contains(
                MathF.Round(particles[i].Position.Y / 5f) * 5f, i < 7 ? [-80f, -40f, 0f, 40f] : new[] { 0f });
        }
    }

    /// <summary>
    /// The first step runs with no emitter present, so the beam must neither fail nor give up
    /// looking. The particle is at half its life, still held, and goes to the first point, -500.
    /// </summary>
    [Fact]
    public void ABeamTakesAnEmitterThatCameAfterIt()
    {
        var beam = new Entity("Beam").Add<BeamEffect>();
        beam.SetTarget(new Entity("Target").Transform);
        Step();
        var emitter = beam.Entity.Add<ParticleEmitter>();
        (emitter.PlayOnCreate, emitter.Speed, emitter.Lifetime) = (false, 0f, 10f);
        emitter.Emit(1);
        Step();
        (emitter.Particles[0].Position, emitter.Particles[0].RemainingLifetime) = (Vector3.Zero, 5f);

        Step();

        Assert.InRange(emitter.Particles[0].Position.X, -505f, -495f);
    }

    /// <summary>
    /// OnBeforeCull keeps the camera's value and OnAfterRender restores it, so the two must be
    /// called as a pair. Writing 1 in between shows that the kept value returns whatever the camera
    /// held, once for each projection.
    /// </summary>
    [Fact]
    public void TheScalerPutsTheCameraBackAfterItHasDrawn()
    {
        var camera = new Entity("Camera").Add<Camera>();
        (camera.FieldOfView, camera.OrthographicSize) = (60f, 5f);
        var scaler = camera.Entity.Add<CameraScaler>();

        scaler.OnBeforeCull(camera);
        camera.FieldOfView = 1f;
        scaler.OnAfterRender(camera);
        camera.Orthographic = true;
        scaler.OnBeforeCull(camera);
        camera.OrthographicSize = 1f;
        scaler.OnAfterRender(camera);

        Assert.Equal((60f, 5f), (camera.FieldOfView, camera.OrthographicSize));
    }

    /// <summary>On a 4:3 screen an orthographic camera grows its size and a perspective one its field of view, and only that.</summary>
    [Theory]
    [InlineData(true, 60f, 6.656f)]
    [InlineData(false, 75.09f, 5f)]
    public void TheScalerWidensOnlyTheValueOfTheCamerasProjection(bool orthographic, float drawnView, float drawnSize)
    {
        var camera = new Entity("Camera").Add<Camera>();
        (camera.FieldOfView, camera.OrthographicSize, camera.Orthographic) = (60f, 5f, orthographic);
        var scaler = camera.Entity.Add<CameraScaler>();

        scaler.Widen(camera, new(1024, 768));

        Assert.Equal((drawnView, drawnSize), (MathF.Round(camera.FieldOfView, 2), MathF.Round(camera.OrthographicSize, 3)));
    }

    /// <summary>
    /// The figures fit a reference shape of 1.775 to 1. Half the view's tangent grows by reference
    /// over screen shape: 1024 by 768 is 1.333, the factor 1.331, and tan 30° times that is 0.769,
    /// or 37.545°, doubled 75.09. At 1920 by 1080 the shape is 1.778, already wider, so 60 stays.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 60, 60)]
    [InlineData(2560, 1080, 60, 60)]
    [InlineData(1024, 768, 60, 75.09)]
    [InlineData(1280, 1024, 40, 54.663)]
    public void TheScalerWidensTheViewOnlyOnScreensTallerThanTheReference(
        float wide, float high, float fieldOfView, float drawn) =>
        Assert.Equal(drawn, CameraScaler.WidenFieldOfView(fieldOfView, new(wide, high)), 0.01f);

    /// <summary>
    /// The size grows by the plain ratio, with no tangent: 1920 by 1200 is 1.6, and 5 × 1.775 / 1.6
    /// = 5.547.
    /// </summary>
    [Fact]
    public void TheScalerGrowsAnOrthographicViewByTheShape() =>
        Assert.Equal(5.547f, CameraScaler.WidenOrthographicSize(5f, new(1920, 1200)), 0.001f);

    /// <summary>
    /// Orthographic size is half the height of the view, hence the division by 2. No step is taken,
    /// so the clip must set the camera as it is added.
    /// </summary>
    [Fact]
    public void TheClipShowsTheWholeInterfaceInUnitsOfIt()
    {
        var camera = new Entity("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Entity.Add<CameraClip>();

        Assert.Equal((UIScreen.height / 2f, UIScreen.viewport), (camera.OrthographicSize, camera.Viewport));
    }

    [Fact]
    public void AFlagTrackShowsItsObjectOnlyInsideItsClipsAndOnlyIfItWasSetBeforeTheStart()
    {
        var shown = new Entity("Shown");
        var hidden = new Entity("Hidden");
        var player = new Entity("Timeline").Add<TimelinePlayer>().Bind("Shown", shown).Bind("Hidden", hidden);
        var flagged = new ActiveFlagObjectTrack { Name = "Shown", isExecute = true, Clips = [Clip(1, 1)] };
        var unflagged = new ActiveFlagObjectTrack { Name = "Hidden", Clips = [Clip(1, 1)] };
        // The last track reaches to 3, so the reading at 2.5, past both flag clips, still falls
        // within the timeline.
        player.Timeline = new Timeline { Tracks = [flagged, unflagged, new() { Clips = [Clip(0, 3)] }] };

        List<(bool, bool)> states = [];
        foreach (double time in new[] { 1.5, 2.5, 1.5 })
        {
            player.Time = time;
            player.Evaluate();
            // Raising the flag after the first evaluation must change nothing: the hidden object
            // stays off when time returns to 1.5, inside its clip.
            unflagged.isExecute = true;
            states.Add((shown.ActiveSelf, hidden.ActiveSelf));
        }

        Assert.Equal([(true, false), (false, false), (true, false)], states);
    }

    /// <summary>
    /// The move runs from 0 to 2 towards x = 4, so it gives 2 at 1.0, 3 at 1.5, and holds 4 after
    /// its end. The effect's clip covers 1 to 2 with its start included, so it emits at 1.0, stops
    /// by 2.5 and starts again on the way back.
    /// </summary>
    [Fact]
    public void AMoveIsHalfwayInTheMiddleOfItsClipAndAnEffectStartsAgainAtEachEntry()
    {
        var mover = new Entity("Mover");
        var sparks = new Entity("Sparks").Add<ParticleEmitter>();
        sparks.PlayOnCreate = false;
        var player = new Entity("Timeline").Add<TimelinePlayer>().Bind("Mover", mover).Bind("Sparks", sparks.Entity);
        var move = new MovePosition { gameObj = "Mover", Duration = 2, endPosition = new Vector3(4f, 0f, 0f) };
        var effect = new ParticlePlay { particle = "Sparks", Start = 1, Duration = 1 };
        player.Timeline = new Timeline { Tracks = [new() { Clips = [move, effect, Clip(0, 3)] }] };

        List<(float, bool)> seen = [];
        foreach (double time in new[] { 1.0, 1.5, 2.5, 1.5 })
        {
            player.Time = time;
            player.Evaluate();
            seen.Add((mover.Transform.Position.X, sparks.IsEmitting));
        }

        Assert.Equal([(2f, true), (3f, true), (4f, false), (3f, true)], seen);
    }

    [Fact]
    public void ATelevisionWhoseVideoCannotBeFoundStaysDarkAndTheSpaceKeyMovesOn()
    {
        var tv = Television("mv_first", "mv_second");

        (bool, bool, bool) Shown() =>
            (tv.m_monitorMeshRenderer.Enabled, tv.m_timeTextRenderer.Enabled, tv.m_collider.Enabled);

        // With no picture to show, the screen and the time text are off while the collider stays
        // on; only the key press turns the collider off.
        Step(2);
        Assert.Equal((false, false, true), Shown());
        InputFeed.KeyDown(Keys.Space);
        Step(2);
        Assert.Equal((false, false, false), Shown());
    }

    [Fact]
    public void ATelevisionGivesItsPlayerItsLoopingAsItIsMadeEvenWithoutVideos()
    {
        Assert.True(Television().m_mediaPlayer!.Loop);
    }

    /// <summary>A television set as a scene stores it, made from its template.</summary>
    private static TVMonitorController Television(params string[] videos) => Templates.Author(() =>
    {
        // The parts are wired up before cloning, so the clone has its player from the moment it is
        // made. The looping test relies on that, as it takes no step.
        var set = new Entity("TV").Add<TVMonitorController>();
        set.m_mediaPlayer = set.Entity.Add<MoviePlayer>();
        set.m_monitorMeshRenderer = new Entity("Screen", set.Transform).Add<MeshRenderer>();
        set.m_timeTextRenderer = new Entity("Time", set.Transform).Add<MeshRenderer>();
        set.m_collider = set.Entity.Add<BoxCollider>();
        set.m_videoPathList = [.. videos];
        return set;
    }).Clone();

    private static TimelineClip Clip(double start, double duration) => new() { Start = start, Duration = duration };
}

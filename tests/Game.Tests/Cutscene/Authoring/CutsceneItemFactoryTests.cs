using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Where the factory puts new keys, and what each kind of key adds to that.</summary>
public sealed class CutsceneItemFactoryTests : EngineFixture
{
    private readonly Cutscene m_show = new Entity("Show").Add<Cutscene>();

    public static TheoryData<float, (float Start, float Length)[], float, float> Places => new()
    {
        // A chain of keys over the frame pushes the new key to its end; the next key ends it.
        { 100, [(0, 150), (150, 50), (450, 10)], 200, 250 },
        { 100, [(0, 150), (150, 50)], 200, 300 },
        { 100, [(400, 10)], 100, 300 },
        { 100, [(401, 10)], 100, 300 },

        // A key that ends on the frame leaves it alone.
        { 100, [(50, 50)], 100, 300 },

        // Of two keys on one frame the later counts.
        { 100, [(100, 80), (100, 0)], 100, 300 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ANewTimedKeyGoesBehindTheKeysOverItsFrameAndStopsAtTheNext(
        float asked, (float Start, float Length)[] keys, float frame, float length)
    {
        var track = CreateTrack<CameraTrack>(CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show)), ActorType.Entity);
        TimelineAction[] existing =
            [.. keys.Select(key => CreateCameraAction(track, typeof(CameraFovAction), "Key", key.Start, true, key.Length))];

        Assert.Equal((frame, length), KeyPlacement.Place(existing, asked, kDefaultLength));
    }

    [Fact]
    public void AKeyOnTheFrameOfAnotherSharesItUnlessTheTrackHasCachedItsKeys()
    {
        var track = CreateTrack<CameraTrack>(CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show)), ActorType.Entity);
        CreateCameraAction(track, typeof(CameraFovAction), "First", 100, isInitialize: true, 50);

        var beside = CreateCameraAction(track, typeof(CameraFovAction), "Beside", 100);
        Assert.Equal((100f, 300f), (beside.frame, beside.duration));

        track.Cache();
        var behind = CreateCameraAction(track, typeof(CameraFovAction), "Behind", 100);
        Assert.Equal(400f, behind.frame);
    }

    [Fact]
    public void EachKindAddsItsOwnStepsToTheCommonWay()
    {
        var idol = CreateGroup<StageActorGroup>(CreateGroupList<StageActorGroupList>(m_show));

        // An eye look-at key never starts on frame 0, and ends where it would have.
        var gaze = CreateIKAction(CreateTrack<IKTrack>(idol, ActorType.Entity), typeof(StageActorLookAtTargetEyeAction), "Eyes", 0);
        Assert.Equal((1f, 299f), (gaze.frame, gaze.duration));

        // A vowel is placed even when its frame is given, for 60 frames unless it is told otherwise.
        var lips = CreateTrack<LipSyncTrack>(idol, ActorType.Entity);
        CreateLipSyncAction(lips, typeof(StageActorLipSyncAction), "A", 0, true, 100, 0, 90);
        CreateLipSyncAction(lips, typeof(StageActorLipSyncAction), "I", 130, true, 20, 1, 90);
        var vowel = (StageActorLipSyncAction)CreateLipSyncAction(lips, typeof(StageActorLipSyncAction), "E", 80, true, 0, 3, 40);
        Assert.Equal((100f, 30f, 40f), (vowel.frame, vowel.duration, vowel.startWeight));

        // Keys that take the object make room only for each other.
        var moves = CreateTrack<TransformTrack>(CreateGroup<ObjectGroup>(CreateGroupList<ObjectGroupList>(m_show)), ActorType.Entity);
        CreateTransformAction(moves, typeof(MovePositionAction), "Move", 0, isInitialize: true, 300);
        var aim = CreateGoAction(moves, typeof(TransformLookAtAction), "Aim", 100);
        Assert.Equal((100f, 300f), (aim.frame, aim.duration));
        var move = CreateTransformAction(moves, typeof(MovePositionAction), "Move", 100);
        Assert.Equal(300f, move.frame);
        var mark = CreateGoEvent(moves, typeof(Mark), "Mark", 100);
        Assert.Equal((100f, 1), (mark.frame, moves.GetAllInChildren<GoEvent>().Length));

        // A sound key lasts a bar.
        (float bar, createDuration) = (createDuration, 120f);
        var sounds = CreateTrack<SoundTrack>(CreateGroup<SoundGroup>(CreateGroupList<SoundGroupList>(m_show)), ActorType.Entity);
        CreatSoundAction(sounds, typeof(SoundAction), "Next", 220, isInitialize: true, 10);
        var sound = CreatSoundAction(sounds, typeof(SoundAction), "Song", 100);
        createDuration = bar;
        Assert.Equal((100f, 120f), (sound.frame, sound.duration));
    }

    /// <summary>
    /// A sound key asked for at frame 100 while a bar is 120 frames, beside the given sound keys: it starts behind the
    /// chain over its frame and lasts a bar, or until the next key within a bar; a key made as given keeps its own.
    /// </summary>
    [Theory]
    [InlineData(false, new float[0], 100f, 120f)]
    [InlineData(false, new[] { 150f, 10f }, 100f, 50f)]
    [InlineData(false, new[] { 220f, 10f }, 100f, 120f)]
    [InlineData(false, new[] { 221f, 10f }, 100f, 120f)]
    [InlineData(false, new[] { 50f, 80f, 200f, 10f }, 130f, 70f)]
    [InlineData(true, new[] { 150f, 10f }, 100f, 7f)]
    public void ASoundKeyLastsABarOrUntilTheNextSoundKey(bool isInitialize, float[] keys, float frame, float length)
    {
        var sounds = CreateTrack<SoundTrack>(CreateGroup<SoundGroup>(CreateGroupList<SoundGroupList>(m_show)), ActorType.Entity);
        for (int i = 0; i < keys.Length; i += 2)
        {
            CreatSoundAction(sounds, typeof(SoundAction), "Beside", keys[i], isInitialize: true, keys[i + 1]);
        }

        (float bar, createDuration) = (createDuration, 120f);
        var sound = CreatSoundAction(sounds, typeof(SoundAction), "Song", 100, isInitialize, 7);
        createDuration = bar;

        Assert.Equal((frame, length), (sound.frame, sound.duration));
    }

    /// <summary>
    /// A song key takes the length of the loader's song, here one the library does not know, which has none; on a
    /// track outside any group as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASongKeyTakesItsSongsLengthWithOrWithoutAGroup(bool inGroup)
    {
        new Entity("Loader").Add<CutsceneAssetLoader>().musicLabel = "unknown_song";
        SoundTrack sounds = inGroup
            ? CreateTrack<SoundTrack>(CreateGroup<SoundGroup>(CreateGroupList<SoundGroupList>(m_show)), ActorType.Entity)
            : new Entity("Sound").Add<SoundTrack>();

        var song = CreatSoundAction(sounds, typeof(PlaySoundAction), "Song", 100);

        Assert.Equal((100f, 0f), (song.frame, song.duration));
    }

    [Fact]
    public void NamesComeFromTheClassOrTheColourAndAWrongClassMakesNothing()
    {
        var cameras = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show));
        Assert.Equal(
            ["Active", "", "Intensity", "StageActorGroup"],
            [
                CreateTrack<CameraActiveTrack>(cameras, ActorType.Entity).Entity.Name,
                CreateTrack<CameraTrack>(cameras, ActorType.Entity).Entity.Name,
                CreateTrack<IntensityTrack>(cameras, ActorType.Entity).Entity.Name,
                CreateGroup<StageActorGroup>(CreateGroupList<StageActorGroupList>(m_show)).Entity.Name,
            ]);

        SoundLabelGroup labels = CreateSoundLabelGroup(m_show);
        Game.Cutscenes.SoundLabel verse = CreateSoundLabel(labels, 120, 60, Game.Cutscenes.SoundLabel.Label.Red, "Verse");
        Assert.Equal(("Red", 180f), (verse.Entity.Name, verse.EndFrame));
        Assert.Equal("7", CreateSoundLabel(labels, 0, 1, (Game.Cutscenes.SoundLabel.Label)7, "").Entity.Name);

        var track = CreateTrack<TransformTrack>(cameras, ActorType.Entity);
        Assert.Throws<ArgumentException>(() => CreateTransformAction(track, typeof(CameraFovAction), "Wrong", 0));
        Assert.Empty(track.Entity.Transform.Children);
        Assert.Contains(typeof(TransformTrack), GetAllTypes(typeof(TimelineTrack)));
        Assert.DoesNotContain(typeof(TimelineTrack), GetAllTypes(typeof(TimelineTrack)));
    }

    /// <summary>No instant key takes the object in the game; an author's own would.</summary>
    private sealed class Mark : GoEvent;

    [Fact]
    public void ATransformKeyStartsFromTheGroupsOwnObjectBeforeItsEquipment()
    {
        var group = CreateGroup<ObjectGroup>(CreateGroupList<ObjectGroupList>(m_show));
        var actor = new Entity("Actor");
        actor.Transform.Position = new Vector3(1, 2, 3);
        (group.Actor, group.ActorNodes) = (actor.Transform, [new StageEquipNode { position = new Vector3(7, 8, 9) }]);

        var move = (MovePositionAction)CreateTransformAction(
            CreateTrack<TransformTrack>(group, ActorType.StageEquipGroupNode), typeof(MovePositionAction), "Move", 0);

        Assert.Equal(new Vector3(1, 2, 3), move.position);
    }

    [Fact]
    public void ALightKeyOnAGroupOfLightsWithoutOneOfItsOwnStartsFromEachInTurnSoTheLastCounts()
    {
        var group = CreateGroup<LightGroup>(CreateGroupList<LightGroupList>(m_show));
        group.Actors = [.. ((float[])[0.2f, 0.5f, 0.8f]).Select(intensity =>
        {
            var light = new Entity("Light").Add<Light>();
            light.Intensity = intensity;
            return light.Transform;
        })];

        var track = CreateTrack<LightTrack>(group, ActorType.Entity);

        var dim = (ChangeLightIntensityAction)CreateLightAction(track, typeof(ChangeLightIntensityAction), "Dim", 0);
        Assert.Equal((0.8f, 0.8f), (dim.intensity, dim.endIntensity));

        // The editor's own way of adding a key of a class it was handed goes the same way.
        var same = (ChangeLightIntensityAction)CreateAction(track, typeof(ChangeLightIntensityAction), "Dim", 0);
        Assert.Equal(0.8f, same.intensity);
    }

    [Fact]
    public void ACameraKeyStartsFromItsGroupsOwnCameraOrElseFromEachOfItsObjectsSoTheLastCounts()
    {
        var group = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show));
        Transform[] lenses = [.. ((float[])[30f, 45f, 70f]).Select(fov =>
        {
            var camera = new Entity("Lens").Add<Camera>();
            camera.FieldOfView = fov;
            return camera.Transform;
        })];
        group.Actors = lenses;
        var track = CreateTrack<CameraTrack>(group, ActorType.Entity);

        var zoom = (CameraFovAction)CreateCameraAction(track, typeof(CameraFovAction), "Zoom", 0);
        Assert.Equal((70f, 70f), (zoom.fov, zoom.endFov));

        // A camera of its own, even one among the objects, comes before the list; a destroyed one counts as none.
        group.Actor = lenses[0];
        Assert.Equal(30f, ((CameraFovAction)CreateCameraAction(track, typeof(CameraFovAction), "Zoom", 400)).fov);
        lenses[0].Entity.DestroyNow();
        Assert.Equal(70f, ((CameraFovAction)CreateCameraAction(track, typeof(CameraFovAction), "Zoom", 800)).fov);
    }

    [Fact]
    public void AnIntensityKeyStartsFromEachOfItsGroupsEquipmentWhateverTheTrackIsAimedAt()
    {
        var group = CreateGroup<ObjectGroup>(CreateGroupList<ObjectGroupList>(m_show));
        group.ActorGroups = [new StageEquipGroup { intensity = 0.3f }, new StageEquipGroup { intensity = 0.6f }];

        var dim = (ChangeIntensityAction)CreateIntensityAction(
            CreateTrack<IntensityTrack>(group, ActorType.StageEquipComponent), typeof(ChangeIntensityAction), "Dim", 0);

        Assert.Equal((0.6f, 0.6f), (dim.intensity, dim.endIntensity));
    }

    /// <summary>
    /// A key that turns a light fixture starts from its group's nodes, its equipment groups or its controller, in
    /// that order, whatever the track is aimed at; plain objects give it nothing.
    /// </summary>
    [Fact]
    public void ALightTurnKeyStartsFromItsGroupsEquipmentAndNeverFromItsObjects()
    {
        var group = CreateGroup<ObjectGroup>(CreateGroupList<ObjectGroupList>(m_show));
        var turned = new Entity("Turned");
        turned.Transform.Euler = new Vector3(0, 30, 0);
        group.Actor = turned.Transform;
        group.ActorGroups = [new StageEquipGroup { rotation = new Vector3(0, 90, 0) }];
        group.ActorNodes = [new StageEquipNode { rotation = new Vector3(0, 45, 0) }];
        LightTransformTrack track = CreateTrack<LightTransformTrack>(group, ActorType.StageEquipGroup);

        var turn = (LightRotationAction)CreateLightTransformAction(track, typeof(LightRotationAction), "Turn", 0);
        var same = (LightRotationAction)CreateAction(track, typeof(LightRotationAction), "Turn", 0);
        Assert.Equal((45f, 45f), (turn.ramp.rotation.Y, same.ramp.rotation.Y), Close);

        group.ActorNodes = null;
        group.ActorGroups = null;
        var still = (LightRotationAction)CreateLightTransformAction(
            CreateTrack<LightTransformTrack>(group, ActorType.Entity), typeof(LightRotationAction), "Still", 0);
        Assert.Equal(Vector3.Zero, still.ramp.rotation);
    }

    private static bool Close((float, float) expected, (float, float) actual) =>
        MathF.Abs(expected.Item1 - actual.Item1) < 1e-3f && MathF.Abs(expected.Item2 - actual.Item2) < 1e-3f;
}

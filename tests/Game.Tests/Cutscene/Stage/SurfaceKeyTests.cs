/*
 * Checks how timeline keys write textures and shader values to screens, panels and glow sticks,
 * and how they put them back when the show runs backwards. The constructor gives the loader three
 * pictures and makes the second one the material's main texture, so an untouched screen shows
 * picture 1. Most tests then build a rig from that material, add a track with keys, start the
 * show, move it past the key and back, and compare the groups' materials. Others call a key or a
 * track directly, to see what it does without the show driving it. MonitorFilms is tested on the
 * same screens for which pictures and which camera image it keeps.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class SurfaceKeyTests : StageFixture
{
    /// <summary>
    /// The defaults of _FPS and _TimeScale differ from the values the keys here write, so 7 and 3
    /// mean that a property was left alone or put back. The tests count on the other floats
    /// starting at 0.
    /// </summary>
    private const string Source = """
        uniform vec4 _Color;
        uniform vec4 _AnimeScale;
        uniform sampler2D _MainTex;
        uniform sampler2D _LiveCaptcha;
        uniform float _LiveSwitch;
        uniform float _FPS = 7.0;
        uniform float _Offset;
        uniform float _PlayTime;
        uniform float _StepX;
        uniform float _StepY;
        uniform float _TileX;
        uniform float _Pattern;
        uniform float _TimeScale = 3.0;
        #pragma fragment
        void main() { }
        """;

    private readonly Material m_material = new(Shader.FromSource("Surface", Source));
    /// <summary>
    /// The place in this array is also the textureIndex that the keys use, because the constructor
    /// adds the pictures to the loader in this order.
    /// </summary>
    private readonly Texture[] m_pictures = [new(1, 1), new(1, 1), new(1, 1)];
    private readonly CutsceneAssetLoader m_loader;

    public SurfaceKeyTests()
    {
        m_loader = new Entity("Loader").Add<CutsceneAssetLoader>();
        m_loader.monitorTextureList.AddRange(m_pictures);
        m_loader.rendertex = new RenderTexture(1, 1);
        m_material.MainTexture = m_pictures[1];
    }

    /// <summary>
    /// With three pictures, index 2 is the last valid one and 3 is one past the end. In that second
    /// case the live image must stay off although the key asks for it.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheLiveImageNeedsAValidIndexAndIsUndoneBackwards(int textureIndex, bool isShown)
    {
        var screens = Monitors();
        // Index 1 aims the track at the second screen, so the first one shows that its neighbour
        // is left alone.
        Key<ChangeMonitorTextureEvent>(Track<MonitorGroup, MonitorChangeTrack>(group => group.Index = 1), 30, 0, key =>
            (key.textureIndex, key.isLiveCapture) = (textureIndex, true));
        Start();

        PlayTo(40);
        Assert.Equal([false, isShown], screens.Select(screen => screen.isLiveCapture));
        Assert.Equal(isShown, screens[1].material!.GetTexture("_LiveCaptcha") == m_loader.rendertex);
        // Frame 10 lies before the key at 30, so this jump undoes it and the screen is back on the
        // material's own picture.
        JumpTo(10);
        Assert.Equal((false, m_pictures[1]), (screens[1].isLiveCapture, screens[1].texture));
    }

    /// <summary>
    /// A film is needed from the look-ahead before its key until no screen shows it: the one shown, the next change,
    /// every sheet of a loop from before it starts to its end, but not a film behind the live image, nor the film that
    /// a screen showing the live image keeps in its other slot. The rest are let go until the show ends.
    /// </summary>
    [Fact]
    public void AFilmIsKeptFromBeforeItsKeyUntilNoScreenShowsIt()
    {
        // Both screens start on picture 1, which is why it is needed in the first rows although no
        // key has shown it yet.
        Monitors();
        MonitorChangeTrack changes = Track<MonitorGroup, MonitorChangeTrack>(group => group.Index = 0);
        Key<ChangeMonitorTextureEvent>(changes, 0, 0, key => key.textureIndex = 0);
        Key<ChangeMonitorTextureEvent>(changes, 300, 0, key => key.textureIndex = 1);
        // The loop runs on both screens from frame 600 to 900. At the default 5 frames a second
        // its first sheet lasts 12.8 s, longer than the key's 5 s, so picture 2 is still on the
        // screens at frame 1000.
        Key<MonitorTextureLoopAnimationAction>(Track<MultiMonitorGroup, MonitorTrack>(), 600, 300, key =>
            key.divisionList = [new() { textureIndex = 2 }, new() { textureIndex = 0 }]);
        // This key names picture 1 but shows the live image, so picture 1 is not needed at frame
        // 1000, though the key is then within the look-ahead of 120 frames.
        Key<ChangeMonitorTextureEvent>(changes, 1100, 0, key => (key.textureIndex, key.isLiveCapture) = (1, true));
        // Until this key the second screen still shows picture 2, which keeps it needed at 1200.
        // By 1400 both screens are live and no film is needed.
        Key<ChangeMonitorTextureEvent>(Track<MonitorGroup, MonitorChangeTrack>(group => group.Index = 1), 1300, 0, key =>
            (key.textureIndex, key.isLiveCapture) = (1, true));
        Start();
        MonitorFilms films = MonitorFilms.Of(Show, m_loader);

        (int Frame, bool[] Needed)[] rows =
        [
            (10, [true, true, false]),
            (200, [true, true, false]),
            (400, [false, true, false]),
            (500, [true, true, true]),
            (700, [true, false, true]),
            (1000, [false, false, true]),
            (1200, [false, false, true]),
            (1400, [false, false, false]),
        ];
        foreach ((int frame, bool[] needed) in rows)
        {
            // The show has to stand at the frame before Keep is asked, since Keep goes by what the
            // screens show now as well as by the keys to come. Keep takes seconds, not frames.
            PlayTo(frame);
            films.Keep(frame / 60f);
            Assert.True(needed.SequenceEqual(m_pictures.Select(film => !film.IsLetGo)), $"At frame {frame}.");
        }

        // Releasing brings back the pictures that the last row had let go, all three of them.
        films.Release();
        Assert.DoesNotContain(m_pictures, film => film.IsLetGo);
    }

    /// <summary>
    /// At frame 20, with the look-ahead at 120 frames: the main camera keeps its picture while a screen shows the live
    /// image, in view or not, or a key shows it within the look-ahead, and not otherwise; as the show ends it keeps it
    /// again, as a camera that no show tells does.
    /// </summary>
    [Theory]
    [InlineData("nothing live", null, false)]
    [InlineData("a live key beyond the look-ahead", 141, false)]
    [InlineData("a live key within it", 140, true)]
    [InlineData("a screen showing it", 10, true)]
    public void TheMainCameraKeepsItsPictureOnlyWhileAScreenShowsTheLiveImageOrWillSoon(
        string row, int? liveFrame, bool kept)
    {
        Monitors();
        // A null frame stands for a show without a live key. The others are measured from frame
        // 20: 140 is exactly 120 frames ahead and counts, 141 does not, and 10 has already fired.
        if (liveFrame is int frame)
        {
            Key<ChangeMonitorTextureEvent>(Track<MonitorGroup, MonitorChangeTrack>(), frame, 0, key =>
                (key.textureIndex, key.isLiveCapture) = (1, true));
        }

        // The capture carries the main camera's name and its texture becomes the loader's live
        // image, which ties this camera to what the screens show.
        var capture = new Entity(CutsceneAssetLoader.kMainCamera).Add<CameraCapture>();
        m_loader.rendertex = capture.renderTexture;
        Start();
        MonitorFilms films = MonitorFilms.Of(Show, m_loader);
        PlayTo(20);
        films.Keep(20 / 60f);

        Assert.True(capture.IsShown == kept, row);
        // Even in the rows where the picture was dropped, it must be back after the release.
        films.Release();
        Assert.True(capture.IsShown);
        capture.Entity.DestroyNow();
    }

    [Fact]
    public void AChangeAppliedAtATimeTakesOnlyTheKeysPlacedExactlyThere()
    {
        // The second screen has no track and must keep picture 1 throughout.
        var screens = Monitors();
        var track = Track<MonitorGroup, MonitorChangeTrack>(group => group.Index = 0);
        Key<ChangeMonitorTextureEvent>(track, 60, 0, key => key.textureIndex = 2);
        Key<ChangeMonitorTextureEvent>(track, 61, 0, key => key.textureIndex = 0);
        Start();

        // One second is frame 60. The key at 61 is 1/60 s later and must not be taken, or the
        // first screen would show picture 0 instead of 2.
        track.UpdateChange(1f);
        Assert.Equal([m_pictures[2], m_pictures[1]], screens.Select(screen => screen.texture));
    }

    /// <summary>
    /// A pass is 64 sheet frames, so it lasts 1 s at 64 frames a second. Frame 90 is 1.5 s: the
    /// second sheet, 0.5 s into its pass. At frame 150, or 2.5 s, a loop of two sheets is back on
    /// the first, while one that does not loop has stopped on its last sheet with the clock at 2 -
    /// 1/64. At a speed of 0 the first sheet stands at time 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 64f, 90, 2, 0.5f)]
    [InlineData(2, true, 64f, 150, 0, 0.5f)]
    [InlineData(2, false, 64f, 150, 2, 2 - 1 / 64f)]
    [InlineData(1, false, 64f, 30, 0, 0.5f)]
    [InlineData(1, false, 64f, 150, 0, 63 / 64f)]
    [InlineData(2, true, 0f, 90, 0, 0f)]

    // At 5 frames a second a pass lasts 12.8 s; stopped on its last sheet, the clock stands one frame short of its end.
    [InlineData(3, false, 5f, 780, 2, 0.2f)]
    [InlineData(3, false, 5f, 1560, 1, 0.4f)]
    [InlineData(3, false, 5f, 2400, 1, 38.2f)]
    public void ATextureLoopPlaysEachSheetForOnePass(
        int steps, bool isLoop, float fps, int frame, int picture, float time)
    {
        var screens = Monitors();
        Key<MonitorTextureLoopAnimationAction>(Track<MultiMonitorGroup, MonitorTrack>(), 0, 3000, key =>
        {
            // Three steps give the pictures 0, 2 and 1, so a step number mistaken for a picture
            // index would show. Switching off exec in the second record leaves the second screen
            // on its own picture.
            key.divisionList = [.. Enumerable.Range(0, steps)
                .Select(step => new TextureDivisionData { textureIndex = step * 2 % m_pictures.Length })];
            (key.isLoop, key.fps, key.multiList[1].exec) = (isLoop, fps, false);
        });
        Start();

        PlayTo(frame);

        Assert.Equal([m_pictures[picture], m_pictures[1]], screens.Select(screen => screen.texture));
        // While the loop runs this is the time within the current pass. Once it has stopped it is
        // the length of all passes less one sheet frame: 3 * 12.8 - 0.2 = 38.2 in the last row.
        Assert.Equal(time, screens[0].material!.GetFloat("_PlayTime"), 0.001f);
    }

    [Fact]
    public void AMadePictureSheetKeyTakesItsScreensOnlyWhenTheShowHasLoadedThemAndTheyStand()
    {
        // Goes through the factory rather than through Key, because the factory is what fills in
        // the controller being tested.
        MonitorTextureLoopAnimationAction Made(MonitorTrack track) => (MonitorTextureLoopAnimationAction)
            CutsceneItemFactory.CreateMonitorAction(track, typeof(MonitorTextureLoopAnimationAction), "Sheets", 0);

        // The loader is there but no screens stand yet, so the key is left without a controller.
        Assert.Null(Made(Track<MultiMonitorGroup, MonitorTrack>()).controller);
        Monitors();
        MonitorTrack track = Track<MultiMonitorGroup, MonitorTrack>();
        // With both the loader and the screens there, the key takes its own track's group.
        Assert.Same(track.TrackGroup, Made(track).controller);
        // The screens still stand, so losing the loader alone is enough to leave the next key
        // without a controller.
        m_loader.Entity.DestroyNow();
        Assert.Null(Made(Track<MultiMonitorGroup, MonitorTrack>()).controller);
    }

    /// <summary>
    /// A speed or start key at frame 30 on screen 0, whose material starts at 7 frames a second and offset 0: what
    /// each writes, and what it puts back. A record of 5 on a key that is not a multi key counts only for the speed.
    /// </summary>
    [Theory]
    [InlineData("speed, new", true, false, 20f, 7f)]
    [InlineData("speed by its record", true, true, 5f, 7f)]
    [InlineData("start position by its own value", false, true, 0.75f, 0f)]
    public void ASpeedOrStartKeySetsItsPropertyAndPutsItBack(
        string row, bool isSpeed, bool hasRecord, float fired, float reversed)
    {
        // The row text is there to name the case in the test results.
        _ = row;
        var screens = Monitors();
        MonitorTrack track = Track<MonitorGroup, MonitorTrack>(group => group.Index = 0);
        // The speed key keeps its default of 20, which is what the first row expects to be
        // written.
        TimelineKey key = isSpeed
            ? Key<SetMonitorFpsEvent>(track, 30)
            : Key<SetMonitorOffsetEvent>(track, 30, 0, offset => offset.startPosition = 0.75f);
        // Drops any records that came with the defaults, so the key has either none or just the
        // one added below.
        key.multiList.Clear();
        if (hasRecord)
        {
            // The speed key writes this 5 instead of its own 20. The start key passes over it and
            // writes its 0.75.
            key.multiList.Add(new MultiData { index = 0, exec = true, floatValue = 5f });
        }

        Start();
        string property = isSpeed ? "_FPS" : "_Offset";

        JumpTo(40);
        float afterFiring = screens[0].material!.GetFloat(property);
        // Going back past frame 30 makes the key restore what it found, the shader's 7 or 0.
        JumpTo(10);

        Assert.Equal((fired, reversed), (afterFiring, screens[0].material!.GetFloat(property)));
    }

    /// <summary>
    /// A speed key that is no multi key on two screens at 7 and 9 frames a second, with a record only for the second:
    /// backwards, the first gets back its own 7, not what the second had.
    /// </summary>
    [Fact]
    public void ASpeedKeyKeepsItsOwnOldValueOnlyFromTheScreensWithoutARecord()
    {
        var screens = Monitors();
        // Two different old values are needed to tell whose value is put back; with 7 on both
        // screens a mix-up would go unnoticed.
        screens[1].material!.SetFloat("_FPS", 9f);
        var key = Key<SetMonitorFpsEvent>(Track<MultiMonitorGroup, MonitorTrack>(), 30);
        (key.isMulti, key.multiList) = (false, [new() { index = 0 }, new() { index = 1, exec = true, floatValue = 5f }]);
        Start();

        JumpTo(40);
        // The first record is not switched on, so its screen takes the key's default of 20; the
        // second screen takes the 5 of its record.
        Assert.Equal([20f, 5f], screens.Select(screen => screen.material!.GetFloat("_FPS")));
        JumpTo(10);
        Assert.Equal([7f, 9f], screens.Select(screen => screen.material!.GetFloat("_FPS")));
    }

    /// <summary>Screen keys given their defaults again start over.</summary>
    [Fact]
    public void ScreenKeysGivenTheirDefaultsAgainStartOver()
    {
        var group = Monitors()[0];
        // The keys sit together on one entity outside any track, so SetDefaults has just the group
        // it is handed to go by.
        var entity = new Entity("Keys");
        var speed = entity.Add<SetMonitorFpsEvent>();
        (speed.animationFrame, speed.iconColor) = (3f, Color.Red);
        var loop = entity.Add<MonitorTextureLoopAnimationAction>();
        (loop.fps, loop.offset, loop.isLoop, loop.divisionList) = (9f, 2f, false, [new(), new() { textureIndex = 2 }]);
        // The two prev fields hold what the key would put back, so they have to be cleared along
        // with the values it shows.
        var change = entity.Add<ChangeMonitorTextureEvent>();
        (change.textureIndex, change.isLiveCapture, change.prevTextureIndex, change.isPrevLiveCapture) = (2, true, 1, true);
        var picture = entity.Add<ChangeTextureEvent>();
        (picture.textureIndex, picture.prevTextureIndex) = (2, 1);

        speed.SetDefaults(group);
        loop.SetDefaults(group);
        change.SetDefaults(group);
        picture.SetDefaults(group);

        Assert.Equal((20f, Color.White), (speed.animationFrame, speed.iconColor));
        // The list of two sheets is replaced by a single sheet of picture 0, not merely reset
        // entry by entry.
        Assert.Equal((5f, 16f, true, 1, 0), (loop.fps, loop.offset, loop.isLoop, loop.divisionList.Count,
            loop.divisionList[0].textureIndex));
        Assert.Equal((0, false, 0, false), (change.textureIndex, change.isLiveCapture, change.prevTextureIndex,
            change.isPrevLiveCapture));
        Assert.Equal((0, 0), (picture.textureIndex, picture.prevTextureIndex));
    }

    /// <summary>Panel keys given their defaults again on two panels: 20 frames a second, offset 0, time scale 10, tiling one.</summary>
    [Fact]
    public void PanelKeysGivenTheirDefaultsAgainStartOverForTheKeyAndEachRecord()
    {
        // Two panels, so that each key has two records to reset.
        var panels = Rig<StageIlluminationController, StageIlluminationController.Group>(2, 1, m_material);
        var track = Track<MultiIlluminationGroup, IlluminationTrack>();
        // Key has already given the defaults once; the 3 set afterwards is what the second call
        // has to overwrite.
        var speed = Key(track, 30, 0, (SetIlluminationFpsEvent key) => key.animationFrame = 3f);
        var start = Key(track, 30, 0, (SetIlluminationOffsetEvent key) => key.startPosition = 3f);
        var scale = Key(track, 30, 0, (SetIlluminationTimeScale key) => key.timeScale = 3f);
        var tiling = Key(track, 30, 0, (SetIlluminationTextureTillingEvent key) => key.tilling = new(2, 3));

        // Only the first panel is passed in, yet the records of both must come back to the
        // defaults.
        speed.SetDefaults(panels[0]);
        start.SetDefaults(panels[0]);
        scale.SetDefaults(panels[0]);
        tiling.SetDefaults(panels[0]);

        Assert.Equal((20f, 0f, 10f, Vector2.One), (speed.animationFrame, start.startPosition, scale.timeScale, tiling.tilling));
        // The records come in key order, two for each key: speed, start position, time scale.
        Assert.Equal([20f, 20f, 0f, 0f, 10f, 10f],
            new TimelineKey[] { speed, start, scale }.SelectMany(key => key.multiList.Select(record => record.floatValue)));
        Assert.All(tiling.multiList, record => Assert.Equal(Vector2.One, ((MultiVector2Data)record).vecValue));
    }

    /// <summary>A screen's speed, a panel's speed or the glow sticks' time scale, with the track aimed at nodes.</summary>
    [Theory]
    [InlineData(nameof(MonitorTrack), "_FPS", 7f)]
    [InlineData(nameof(IlluminationTrack), "_FPS", 7f)]
    [InlineData(nameof(ChemicalLightTrack), "_TimeScale", 3f)]
    public void ASurfaceTrackDrivesNothingUnlessAimedAtItsGroups(string kind, string property, float authored)
    {
        MaterialGroup group;
        TimelineTrack track;
        // Each branch sets up a key whose value differs from the authored one, 20 against 7 or 9
        // against 3, so a key that fired would be seen.
        if (kind == nameof(MonitorTrack))
        {
            group = Monitors()[0];
            track = Track<MonitorGroup, MonitorTrack>(monitors => monitors.Index = 0);
            Key<SetMonitorFpsEvent>(track, 30);
        }
        else if (kind == nameof(IlluminationTrack))
        {
            group = Rig<StageIlluminationController, StageIlluminationController.Group>(1, 1, m_material)[0];
            track = Track<IlluminationGroup, IlluminationTrack>();
            Key<SetIlluminationFpsEvent>(track, 30);
        }
        else
        {
            group = Rig<StageChemicalLightController, StageChemicalLightController.Group>(1, 1, m_material)[0];
            track = Track<ChemicalLightGroup, ChemicalLightTrack>();
            Key<SetTimeScaleChemicalLightEvent>(track, 30, 0, key => key.timeScale = 9f);
        }

        // Replaces the group target that Track chose, and does so before Start, so the show is set
        // up with it.
        track.ActorType = KitCutHelper.ActorType.StageEquipGroupNode;
        Start();

        JumpTo(40);

        Assert.Equal(authored, group.material!.GetFloat(property));
    }

    [Fact]
    public void PanelKeysGiveEachGroupItsOwnValueAndPutBackWhatItHad()
    {
        var panels = Rig<StageIlluminationController, StageIlluminationController.Group>(2, 1, m_material);
        // This changes the second panel alone, as each group has a material of its own. It makes
        // the old values differ, 7 and 9.
        panels[1].material!.SetFloat("_FPS", 9f);
        var track = Track<MultiIlluminationGroup, IlluminationTrack>();
        // The first record keeps the default of 20, so the two panels receive different speeds
        // from one key.
        Key<SetIlluminationFpsEvent>(track, 30, 0, key => key.multiList[1].floatValue = 5f);
        // Here it is the first record that differs, and the second panel stays at a tiling of one.
        Key<SetIlluminationTextureTillingEvent>(
            track, 30, 0, key => ((MultiVector2Data)key.multiList[0]).vecValue = new(2, 3));
        Start();

        JumpTo(40);
        Assert.Equal([(20f, new(2, 3)), (5f, Vector2.One)], Values());
        // Each panel gets back its own old speed, not one value shared between them.
        JumpTo(10);
        Assert.Equal([(7f, Vector2.One), (9f, Vector2.One)], Values());

        IEnumerable<(float, Vector2)> Values() =>
            panels.Select(panel => (panel.material!.GetFloat("_FPS"), panel.material.MainTextureScale));
    }

    [Fact]
    public void PanelRecordsStartFromTheirOwnValuesAndAClockRecordStaysStillUntilItsKeyStarts()
    {
        var panels = Rig<StageIlluminationController, StageIlluminationController.Group>(2, 1, m_material);
        var track = Track<MultiIlluminationGroup, IlluminationTrack>();
        var tiling = Key<SetIlluminationTextureTillingEvent>(track, 30);
        var offset = Key<SetIlluminationTextureOffsetEvent>(track, 30);
        var clock = Key<PlayTimeIlluminationAction>(track, 60, 600);
        // Read before anything is configured, so these are the values a new record starts with: a
        // tiling of one and no offset.
        Assert.Equal([Vector2.One, Vector2.One], tiling.multiList.Cast<MultiVector2Data>().Select(r => r.vecValue));
        Assert.Equal([Vector2.Zero, Vector2.Zero], offset.multiList.Cast<MultiOffsetData>().Select(r => r.offset));
        // The record's value is a head start in frames, so 60 puts the second panel's clock one
        // second ahead.
        clock.multiList[1].floatValue = 60f;
        Start();

        MaterialGroup first = panels[0];
        // Called directly while the show has not reached the key at frame 60; the time of 2 s must
        // not get through to the material.
        clock.UpdateTime(ref first, 0, 2f);
        Assert.Equal(0f, panels[0].material!.GetFloat("_PlayTime"));
        PlayTo(180);
        // At frame 180 the key has run 120 frames, or 2 s. The second panel adds its 60 frames and
        // reads 3 s.
        Assert.Equal([2f, 3f], panels.Select(panel => panel.material!.GetFloat("_PlayTime")));
    }

    /// <summary>
    /// Without a record the key's UpDown preset gives 14 frames a second. With one record the group
    /// gets 4 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 14f)]
    [InlineData(1, 4f)]
    public void GlowSticksTakeAPresetAndStandStillThroughAPause(int records, float fps)
    {
        Material sticks =
            Rig<StageChemicalLightController, StageChemicalLightController.Group>(1, 1, m_material)[0].material!;
        var track = Track<ChemicalLightGroup, ChemicalLightTrack>();
        Key<SetChemicalLightPatternEvent>(track, 30, 0, key => key.chemicalPattern = ChemicalLightPattern.UpDown)
            .CreateMultiData(records);
        // The trigger frame is added to the clock: at frame 60 it reads (60 + 30) / 60 = 1.5 s,
        // and at frame 15 it reads 0.75 s.
        Key<PlayTimeChemicalLightAction>(track, 0, 600, key => key.triggerFrame = 30);
        Start();

        JumpTo(1);
        JumpTo(60);
        Show.Pause(true);
        // A second pause must not take the 0 written by the first for the scale to return to, or
        // Resume would leave the sticks standing still instead of at 20.
        Show.Pause(true);
        Assert.Equal((fps, 0f, 1.5f), Values());
        Show.Resume();
        Assert.Equal((fps, 20f, 1.5f), Values());
        // Back before the pattern key at frame 30, the speed and time scale are the shader's own
        // again, while the clock key, which starts at 0, still runs.
        JumpTo(15);
        Assert.Equal((7f, 3f, 0.75f), Values());

        (float, float, float) Values() =>
            (sticks.GetFloat("_FPS"), sticks.GetFloat("_TimeScale"), sticks.GetFloat("_PlayTime"));
    }

    /// <summary>A pattern key given its defaults again, alone, on two groups: the key's and each record's BeforeAfter.</summary>
    [Fact]
    public void APatternKeyGivenItsDefaultsAgainTakesBeforeAfterForItselfAndARecordForEachGroup()
    {
        var sticks = Rig<StageChemicalLightController, StageChemicalLightController.Group>(2, 1, m_material);
        // Sets another pattern and empties the records, so that neither can pass for the result of
        // the defaults given below.
        var key = Key(Track<MultiChemicalLightGroup, ChemicalLightTrack>(), 30, 0, (SetChemicalLightPatternEvent key) =>
        {
            key.SetChemicalPattern(ChemicalLightPattern.Horizontal);
            key.multiList = [];
        });

        key.SetDefaults(sticks[0]);

        Assert.Equal((ChemicalLightPattern.BeforeAfter, 10f, 120 / 255f), (key.chemicalPattern, key.values.fps, key.values.animeScale.B));
        // The list was empty, so both records were made anew from one group being passed in. Their
        // blue of 128/255 is not the key's 120/255, although the pattern is the same.
        Assert.Equal([128 / 255f, 128 / 255f], key.multiList.Select(record => ((MultiChemicalLightPatternData)record).values.animeScale.B));
    }

    /// <summary>
    /// Each screen, panel and glow-stick key called by itself, not through its track, while it is edited, as a multi
    /// key without a record for the group, or as a clock that is not playing: the material keeps every value and its
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(typeof(SetIlluminationFpsEvent), Edited)]
    [InlineData(typeof(SetIlluminationFpsEvent), WithoutRecord)]
    [InlineData(typeof(SetIlluminationTimeScale), WithoutRecord)]
    [InlineData(typeof(SetIlluminationStepEvent), Edited)]
    [InlineData(typeof(SetIlluminationTextureTillingEvent), Edited)]
    [InlineData(typeof(PlayTimeIlluminationAction), Edited)]
    [InlineData(typeof(PlayTimeIlluminationAction), WithoutRecord)]
    [InlineData(typeof(ChangeTextureEvent), Edited)]
    [InlineData(typeof(SetChemicalLightPatternEvent), Edited)]
    [InlineData(typeof(SetChemicalLightPatternEvent), WithoutRecord)]
    [InlineData(typeof(SetTimeScaleChemicalLightEvent), WithoutRecord)]
    [InlineData(typeof(PlayTimeChemicalLightAction), Edited)]
    [InlineData(typeof(SetMonitorFpsEvent), Edited)]
    [InlineData(typeof(SetMonitorOffsetEvent), WithoutRecord)]
    [InlineData(typeof(PlayMonitorAnimationAction), Edited)]
    [InlineData(typeof(PlayMonitorAnimationAction), NotPlaying)]
    [InlineData(typeof(MonitorTextureLoopAnimationAction), Edited)]
    [InlineData(typeof(ChangeMonitorTextureEvent), Edited)]
    public void AKeyCalledByItselfLeavesAGroupAloneWhileEditedOrWithoutItsRecord(Type kind, string how)
    {
        // Decides which rig and track the key gets. The glow-stick keys run on a panel here, which
        // works because they take any MaterialGroup.
        bool isScreen = kind.IsAssignableTo(typeof(MonitorEvent)) || kind.IsAssignableTo(typeof(MonitorAction))
            || kind == typeof(ChangeMonitorTextureEvent);
        // ChangeTextureEvent looks its picture up in this list, not in the screens' list; index 2
        // has to exist for the test to mean anything.
        m_loader.illuminationTextureList.AddRange(m_pictures);
        MaterialGroup group = isScreen
            ? Monitors()[0]
            : Rig<StageIlluminationController, StageIlluminationController.Group>(1, 1, m_material)[0];
        TimelineTrack track = isScreen
            ? Track<MonitorGroup, MonitorChangeTrack>()
            : Track<IlluminationGroup, IlluminationChangeTrack>();
        // Added by type and without Key, so no defaults are given and no records are made, which
        // the case of a missing record relies on. The casts that follow each act on one kind of
        // key and set a value the material does not have, so that a write would be seen.
        var key = (TimelineKey)new Entity(kind.Name, track.Transform).Add(kind);
        (key as SetIlluminationFpsEvent).OrNull()?.animationFrame = 9f;
        (key as SetMonitorFpsEvent).OrNull()?.animationFrame = 9f;
        (key as SetMonitorOffsetEvent).OrNull()?.startPosition = 9f;
        (key as PlayTimeIlluminationAction).OrNull()?.triggerFrame = 30f;
        (key as PlayTimeChemicalLightAction).OrNull()?.triggerFrame = 30f;
        (key as PlayMonitorAnimationAction).OrNull()?.triggerFrame = 30f;
        (key as SetIlluminationStepEvent).OrNull()?.step = new(4f, 2f);
        (key as SetIlluminationTextureTillingEvent).OrNull()?.tilling = new(2f, 3f);
        (key as ChangeTextureEvent).OrNull()?.textureIndex = 2;
        (key as ChangeMonitorTextureEvent).OrNull()?.textureIndex = 2;
        (key as SetChemicalLightPatternEvent).OrNull()?.SetChemicalPattern(ChemicalLightPattern.UpDown);
        (key as SetTimeScaleChemicalLightEvent).OrNull()?.timeScale = 9f;
        (key.isEdit, key.isMulti) = (how == Edited, how == WithoutRecord);
        // Taken after the key is set up but before any call on it, so the comparison covers
        // Initialize, Trigger and UpdateTime together.
        string before = Picture(group);

        // The calls take the group by reference, so they get a variable of their own and the
        // comparison below still reads the group that was recorded.
        MaterialGroup target = group;
        (key as TimelineEvent<MaterialGroup>).OrNull()?.Initialize(target, 0);
        (key as TimelineAction<MaterialGroup>).OrNull()?.Initialize(target, 0);
        (key as MonitorAction).OrNull()?.isPlayAnimation = how != NotPlaying;
        (key as TimelineEvent<MaterialGroup>).OrNull()?.Trigger(ref target, 0);
        (key as TimelineAction<MaterialGroup>).OrNull()?.Trigger(ref target, 0);
        (key as TimelineAction<MaterialGroup>).OrNull()?.UpdateTime(ref target, 0, 1f);

        Assert.Equal(before, Picture(group));
    }

    /// <summary>
    /// These name the cases in the test data and are compared to set the key's flags; NotPlaying
    /// sets neither isEdit nor isMulti.
    /// </summary>
    private const string Edited = "edited";
    private const string WithoutRecord = "without its record";
    private const string NotPlaying = "not playing";

    /// <summary>
    /// Puts the values the keys can write into one string, so that a single comparison covers them
    /// and a failure shows which one moved. A picture that is not among the three reads as -1.
    /// </summary>
    private string Picture(MaterialGroup group)
    {
        Material material = group.material!;
        string[] floats =
            ["_FPS", "_Offset", "_PlayTime", "_StepX", "_StepY", "_TileX", "_Pattern", "_TimeScale", "_LiveSwitch"];
        return string.Join(' ', floats.Select(name => material.GetFloat(name)))
            + $" {material.GetColor("_AnimeScale")} {material.GetTextureScale(ShaderId.MainTexture)}"
            + $" {Array.IndexOf(m_pictures, group.texture)}";
    }

    /// <summary>
    /// Two screens of one node each, both starting from the shared material and so from picture 1.
    /// </summary>
    private StageMonitorController.Group[] Monitors() =>
        Rig<StageMonitorController, StageMonitorController.Group>(2, 1, m_material);
}

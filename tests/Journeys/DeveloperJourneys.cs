using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>The developer's show viewer, opened as its button in the developer tools opens it.</summary>
public sealed class DeveloperJourneys : JourneyTests
{
    /// <summary>The encoder that the system's packages install, as the tools' script does.</summary>
    internal const string Encoder = "/usr/bin/ffmpeg";

    [Fact]
    public void TheShowViewerPlaysScrubsStepsAndUndoesADeletedKey() =>
        Play(ViewAShow, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void TheShowViewerAddsMovesAndColoursKeysAndDeletesATrackAllUndoable() =>
        Play(EditAShow, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void TheStageButtonsDressTheStageForEachLegOfTheTour() =>
        Play(DressTheStage, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void ALiveShowsTheDevelopersReadoutsAndTheBenchmarkKeepsItsRun() =>
        Play(ReadALive, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void AnOrdinaryStartHasNoReadoutsAndTheSwitchesChangeNoLive() => Play(OrdinaryLive);

    [Fact]
    public void TheHierarchyFoldsAndFindsTheScenesObjectsAndTheLogMenuKeepsTheLastTenLines() =>
        Play(ReadTheSceneAndTheLog, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void EightFlicksOpenTheDeveloperTools() => Play(FlickTheToolsOpen, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void ADeveloperSeesEachTimingTrialsOffsetAndTheTracksClock() =>
        Play(ReadTheTimingTrials, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void TheCameraMenuInTheVrHomeShowsTheHeadAndLStopsItTurningTheEyes() =>
        Play(SteerTheVrCameras, new JourneyOptions { IsDeveloper = true });

    private static void SteerTheVrCameras(Journey j)
    {
        j.ReachHome();
        j.EnterVr(VrSteps.OneView);
        Canvas tools = World.FindFirst<DeveloperTools>()!.GetInChildren<Canvas>()!.RootCanvas;
        Assert.True(tools.Mode == CanvasMode.Overlay || tools.Camera is { Enabled: true }, "the tools are drawn by no camera");
        j.Tap("Debug");
        j.Tap("BtnCameras");
        var menu = j.WaitFor<DebugCameraMenu>();
        j.WaitUntil("the camera menu shows", () => !menu.GetHide());
        j.Step(2);
        TextLabel[] lines = Lines(menu);
        Assert.Equal("XRCameraTracking : False", lines[1].Text);
        Assert.StartsWith("VRManager.HeadPose\nhead position : ", lines[5].Text);
        j.Screenshot("developer-vr-cameras");

        // Stopped, the head no longer turns the eyes; started again, it turns them back to where it looks.
        Camera eyes = Camera.Main!;
        j.Press(Keys.L);
        j.Step();
        Assert.Equal("XRCameraTracking : True", lines[1].Text);
        float yaw = eyes.Transform.Euler.Y;
        j.TurnHead(new Vector2(20, 0));
        Assert.InRange(MathEx.DeltaAngle(yaw, eyes.Transform.Euler.Y), -1, 1);
        Assert.Contains("head eulerAngles : (0.0, 36.0, 0.0)", lines[5].Text);
        j.Screenshot("developer-vr-untracked");

        j.Press(Keys.L);
        j.Step(2);
        Assert.Equal("XRCameraTracking : False", lines[1].Text);
        Assert.InRange(MathEx.DeltaAngle(yaw, eyes.Transform.Euler.Y), 35, 37);

        // The VR options darken the overlay's fade, clear it, and bring the head back to straight ahead.
        var overlay = World.FindFirst<UIVROverlayCanvas>()!;
        j.Tap("BtnVrFadeOpaque");
        Assert.Equal(1f, overlay.foregroundAlpha);
        j.Tap("BtnVrFadeClear");
        Assert.Equal(0f, overlay.foregroundAlpha);
        j.Tap("BtnVrRecenter");
        j.Step(2);
        Assert.InRange(MathEx.DeltaAngle(yaw, eyes.Transform.Euler.Y), -1, 1);

        // The overlay's log window collects the log's lines while it is asked for, and none after.
        j.Tap("BtnVrLog");
        Engine.Platform.Log.Info("A line for the VR log window");
        for (int line = 1; line <= 40; line++)
        {
            // More lines than the window holds: the newest show at its foot, and the oldest stay in its text.
            Engine.Platform.Log.Info($"Line {line} of many");
        }

        j.Step(2);
        Assert.Contains("A line for the VR log window\n", overlay.logText);
        Assert.EndsWith("Line 40 of many\n", overlay.logText);
        j.Screenshot("developer-vr-log");
        j.Tap("BtnVrLog");
        Engine.Platform.Log.Info("A line after the window closed");
        j.Step(2);
        Assert.DoesNotContain("after the window closed", overlay.logText);
    }

    private static TextLabel[] Lines(BaseDebugMenu menu) =>
        [.. menu.m_debugTextParent!.Entity.GetAllInChildren<TextLabel>().Where(line => line != menu.m_debugTextBase)];

    private static void ReadALive(Journey j)
    {
        j.ReachHome();
        j.StartLive(1);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        var panel = j.WaitFor<DebugMngr>();
        foreach (string readout in (string[])["Tempo", "Taps", "Log", "Skills", "Cards"])
        {
            j.Tap("Switch" + readout);
        }

        using (new Pilot(j, live, byTouch: false))
        {
            j.Watch(12f);
        }

        Assert.NotEmpty(live.playerParameter.rhythmScore.playInfo!);
        Assert.StartsWith("判定:Perfect", panel.m_debugTapInfo!.m_content!.GetAllInChildren<TextLabel>()[^1].Text);
        Assert.NotEqual("", panel.m_debugDrawBeatCount!.m_beat!.Text);
        Assert.NotEmpty(panel.m_rhythmDebugPlaySkill!.m_parentRt!.Entity.GetAllInChildren<RhythmHaveText>());
        j.Screenshot("developer-live");

        live.StartRetire();
        j.WaitUntil("the live is left", () => World.FindFirst<RhythmGameSeq>() == null);
        j.Tap("Debug");
        j.Tap("BtnBench");
        var bench = j.WaitFor<RhythmBench>();
        j.Tap("BtnCloseRun");
        j.Step(2);
        Assert.Contains("2D  640前:", bench.m_text!.Text);
        j.Screenshot("developer-bench");
    }

    private static void OrdinaryLive(Journey j)
    {
        DebugMngr.SetFullSuport();
        j.ReachHome();
        j.StartLive(1);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        j.Watch(10f);
        Assert.Null(World.FindFirst<DebugMngr>());
        Assert.Null(live.playerParameter.rhythmScore.playInfo);
        Assert.True(live.playerParameter.Life < live.playerParameter.LifeMax, "an unplayed live loses life");
    }

    /// <summary>The viewer, as its button among the developer tools opens it.</summary>
    private static CutsceneStageViewer OpenTheViewer(Journey j)
    {
        j.ReachHome();
        j.Tap("Debug");
        j.Tap("BtnShows");
        var viewer = j.WaitFor<CutsceneStageViewer>();
        j.WaitUntil("the show stands ready", () => viewer.isReady);
        j.Step(10);
        return viewer;
    }

    /// <summary>The middle of a button of the viewer's bottom row, with y up as a press counts it.</summary>
    private static Vector2 ViewerButton(string label)
    {
        (string Label, float Width)[] row = [("Play", 110), ("-5 s", 70), ("+5 s", 70)];
        float left = 140 + row.TakeWhile(button => button.Label != label).Sum(button => button.Width + 6);
        return new Vector2(left + (row.Single(button => button.Label == label).Width / 2), 30);
    }

    private static void DressTheStage(Journey j)
    {
        CutsceneStageViewer viewer = OpenTheViewer(j);
        viewer.Seek(1f);
        j.Step(5);
        Entity[] variants = [.. Enumerable.Range(1, 4).Select(leg => World.Find($"stage{leg}", includeInactive: true)!)];
        Assert.Equal([true, false, false, false], variants.Select(variant => variant.ActiveSelf));

        // The buttons' rectangles, as the checker draws them from the top left; a press counts with y up.
        (string Label, float Left, int Shown)[] buttons = [("2nd", 160, 1), ("2nd", 160, 1), ("3rd", 200, 2),
            ("fin", 260, 3), ("1st", 120, 0)];
        foreach ((string label, float left, int shown) in buttons)
        {
            j.TapAt(new Vector2(left + 15, Screen.Height - 35));
            j.Step(2);
            Assert.Equal(
                Enumerable.Range(0, 4).Select(leg => leg == shown),
                variants.Select(variant => variant.ActiveInHierarchy));
            j.Screenshot($"viewer-stage-{label}");
        }
    }

    private static void ViewAShow(Journey j)
    {
        // At the title, before sign-in, the viewer says why it has nothing to show.
        j.ReachTitle();
        j.Tap("Debug");
        j.Tap("BtnShows");
        Assert.Equal(
            "The shows open once the game has started: tap the title first.", j.WaitFor<CutsceneStageViewer>().notice);

        // Its own back button, at the bottom right, leads to the title again, where the tools fold away.
        j.TapAt(new Vector2(Screen.Width - 68, 30));
        j.WaitForScene(SceneNames.AppTitle);
        j.Tap("Debug");
        CutsceneStageViewer viewer = OpenTheViewer(j);

        // Its jumps, tapped as a player taps them, move the held show's clock by five seconds each way.
        j.TapAt(ViewerButton("+5 s"));
        Assert.Equal(5f, viewer.time);
        j.TapAt(ViewerButton("+5 s"));
        j.Screenshot("viewer-jumped");
        Assert.Equal(10f, viewer.time);
        j.TapAt(ViewerButton("-5 s"));
        Assert.Equal(5f, viewer.time);

        // The seek bar across the show, tapped halfway, takes the playhead there; switched off, it stays put.
        float length = World.FindFirst<Cutscene>()!.Duration;
        j.TapAt(new Vector2(140 + (KitCutHelper.SeekBarValue / 2), Screen.Height - 67));
        Assert.InRange(viewer.time, length * 0.48f, length * 0.52f);
        j.Screenshot("viewer-seek-bar");
        j.TapAt(new Vector2(140 + KitCutHelper.SeekBarValue + 8 + 65, Screen.Height - 67));
        Assert.False(KitCutHelper.isSeekBarChase);
        viewer.SetSeekBarChase(true);

        // Its fields switch lists the chosen key's stored fields, and switches back to the keys.
        j.TapAt(new Vector2(760 + 55, Screen.Height - 30));
        Assert.True(viewer.isInspecting);
        string[] fields = [.. viewer.KeyLinesShown()];
        Assert.StartsWith("Fields of ", fields[0]);
        Assert.Contains(fields, line => line.StartsWith("endPosition: (", StringComparison.Ordinal));
        j.Screenshot("viewer-fields");
        j.TapAt(new Vector2(760 + 55, Screen.Height - 30));
        Assert.False(viewer.isInspecting);

        // Its catalogue switch gives the show's asset list, with where the authoring project keeps it and its parts.
        var catalogueSwitch = new Vector2(140 + 126 + 106 + 86 + 96 + 60, 82);
        j.TapAt(catalogueSwitch);
        Assert.True(viewer.isCataloguing);
        string[] catalogue = [.. viewer.KeyLinesShown()];
        Assert.StartsWith("List ", catalogue[0]);
        Assert.Equal("In the authoring project, under Assets/Editor/Cutscene/Resources/", catalogue[1]);
        Assert.Matches(@"^the list at CutsceneList/(.+)/ls_ja_\1\.json$", catalogue[2]);
        Assert.StartsWith("the show at CutsceneList/", catalogue[3]);
        Assert.Contains(catalogue, line => line.StartsWith("Cutscene 1: Cutscene/CutsceneList/cutscene_", StringComparison.Ordinal));
        Assert.Contains(catalogue, line => line.StartsWith("None of ", StringComparison.Ordinal) && line.Contains("Bookmark"));
        j.Screenshot("viewer-catalogue");
        j.TapAt(catalogueSwitch);
        Assert.False(viewer.isCataloguing);
        viewer.Seek(0f);

        viewer.SetPlaying(true);
        j.Watch(2);
        Assert.InRange(viewer.time, 1.5f, 2.6f);
        j.Screenshot("viewer-playing");

        // While the show plays, a jump goes on from where it is, the tap's few frames later.
        float playing = viewer.time;
        j.TapAt(ViewerButton("+5 s"));
        Assert.InRange(viewer.time, playing + 5f, playing + 5.2f);

        // The camera work of a stretch, kept as a bookmark, plays alone while the show holds where it was.
        viewer.SetPlaying(false);
        viewer.Seek(30f);
        viewer.MarkCameraStretch(2f);
        Assert.NotEmpty(viewer.bookmark!.GetAllInChildren<TimelineKey>());
        Assert.All(viewer.bookmark.GetAllInChildren<TimelineAction>(), key => Assert.True(key.endFrame >= 0f));
        viewer.PlayLastBookmark();
        Assert.True(viewer.isPlayingBookmark && KitCutHelper.isPlayBookmark);
        j.Watch(1f);
        j.Screenshot("viewer-bookmark");
        j.WaitUntil("the mark has played", () => !viewer.isPlayingBookmark, patience: 10f);
        Assert.False(KitCutHelper.isPlayBookmark);
        Assert.Equal(30f, viewer.time);

        // Inside an idol's take the viewer names her gaze and the range of her eyes.
        var eyes = World.FindFirst<Cutscene>()!.GetAllInChildren<StageActorIKMultiPlierAction>().First();
        viewer.Seek(eyes.fireTime + (eyes.durationTime / 2f));
        j.Step(2);
        Assert.Contains(viewer.KeysUnderPlayhead(), key => key is StageActorIKMultiPlierAction);
        Assert.Contains(viewer.KeysUnderPlayhead(), key => key is StageActorLookAtTargetEyeAction);
        j.Screenshot("viewer-gaze");

        viewer.SetPlaying(false);
        viewer.Seek(20f);
        viewer.StepKey(1);
        float keyTime = viewer.time;
        Assert.True(keyTime > 20f);
        j.Step();
        TimelineKey key = viewer.KeysUnderPlayhead().First();
        Transform track = key.Transform.Parent!;
        viewer.DeleteKeyUnderPlayhead();
        j.Step();
        Assert.False(key.Entity.ActiveInHierarchy);
        UndoRedoManager.Instance.Undo();
        j.Step();
        Assert.Equal(track, key.Transform.Parent);
        Assert.Contains(key, viewer.KeysUnderPlayhead());
        j.Screenshot("viewer-key");

        // Deleted and saved, the key stays gone when the show loads again, until the content's show comes back.
        string trackPath = track.Entity.Path;
        int KeysOnTrack() => World.Entities.Single(each => each.Path == trackPath && each.ActiveInHierarchy)
            .GetAllInChildren<TimelineKey>().Length;
        int keys = KeysOnTrack();
        viewer.DeleteKeyUnderPlayhead();
        var editor = World.FindFirst<EditCutscene>()!;
        Cutscene before = World.FindFirst<Cutscene>()!;
        Assert.NotNull(editor.SaveShow());
        editor.ReloadShow();
        j.WaitUntil("the saved show stands ready", () =>
            World.FindFirst<Cutscene>() is { } now && now != before && viewer.isReady);
        j.Screenshot("viewer-saved");
        Assert.Equal(keys - 1, KeysOnTrack());
        before = World.FindFirst<Cutscene>()!;
        editor.ForgetShow();
        j.WaitUntil("the content's show is back", () =>
            World.FindFirst<Cutscene>() is { } now && now != before && viewer.isReady);
        Assert.Equal(keys, KeysOnTrack());

        // Chosen, an idol's expression key is named by the face it blends to and the parts it changes.
        var face = World.FindFirst<Cutscene>()!.GetAllInChildren<StageActorFacialAction>().First();
        viewer.Seek(face.fireTime + (face.durationTime / 2f));
        j.Step(2);
        while (viewer.selectedKey != face)
        {
            viewer.SelectNextKey();
        }

        j.Step(2);
        Assert.Contains(
            $"to {StageActorFacialAction.GetFacialName(face.facialId)} on {face.GetFacialPartsName(face.partsId)}",
            ShowKeyInspector.Describe(face));
        j.Screenshot("viewer-face");
    }

    private static void EditAShow(Journey j)
    {
        CutsceneStageViewer viewer = OpenTheViewer(j);
        Cutscene show = World.FindFirst<Cutscene>()!;

        // A key of the chosen kind goes behind the keys over the playhead, and is chosen; a beat later it moves.
        viewer.Seek(20f);
        viewer.StepKey(1);
        TimelineKey chosen = viewer.selectedKey!;
        TimelineTrack track = KitCutHelper.GetTrack(chosen.key)!;
        int keys = track.GetAllInChildren<TimelineKey>().Length;
        TimelineKey added = viewer.AddKeyAtPlayhead()!;
        Assert.Equal((chosen.GetType(), keys + 1), (added.GetType(), track.GetAllInChildren<TimelineKey>().Length));
        Assert.Same(added, viewer.selectedKey);
        float frame = added.frame;
        viewer.MoveSelectedKey(1);
        Assert.Equal(frame + MathF.Round(KitCutHelper.GetOneBeatFrame()), added.frame);
        j.Step(2);
        j.Screenshot("viewer-added-key");
        UndoRedoManager.Instance.Undo();
        UndoRedoManager.Instance.Undo();
        Assert.Equal((frame, keys), (added.frame, track.GetAllInChildren<TimelineKey>().Length));
        UndoRedoManager.Instance.Redo();
        Assert.True(added.Entity.ActiveInHierarchy && added.Transform.Parent == track.Transform);

        // A colour key of a light takes a colour of the lights' palette, with its number.
        ColorGradationAction light = show.GetAllInChildren<ColorGradationAction>().First(key =>
            CutsceneEdits.PaletteOf(key) is not (KitCutPalette.PaletteType.None or KitCutPalette.PaletteType.Fade));
        viewer.Seek(light.frame / KitCutHelper.Fps);
        while (viewer.selectedKey != light)
        {
            viewer.SelectNextKey();
        }

        (Color color, int no) before = (light.color, light.colorPaletteNo);
        Assert.True(viewer.PickColour(3));
        List<Color> colours = World.FindFirst<KitCutPalette>()!.GetColorPalette(CutsceneEdits.PaletteOf(light))!;
        Assert.Equal((colours[2], 3), (light.color, light.colorPaletteNo));
        j.Step(2);
        j.Screenshot("viewer-palette");
        UndoRedoManager.Instance.Undo();
        Assert.Equal(before, (light.color, light.colorPaletteNo));

        // Reversed, its gradient runs from its end colour to its start colour, until an undo turns it back.
        (Color start, Color end) colouredBefore = (light.color, light.endColor);
        Assert.True(viewer.ReverseSelectedColours());
        Assert.Equal((colouredBefore.end, colouredBefore.start), (light.color, light.endColor));
        UndoRedoManager.Instance.Undo();
        Assert.Equal(colouredBefore, (light.color, light.endColor));

        // A deleted track comes back with its keys as themselves.
        TimelineTrack lights = KitCutHelper.GetTrack(light.key)!;
        Transform group = lights.Transform.Parent!;
        int lightKeys = lights.GetAllInChildren<TimelineKey>().Length;
        viewer.DeleteSelectedTrack();
        Assert.False(lights.Entity.ActiveInHierarchy);
        UndoRedoManager.Instance.Undo();
        j.Step();
        Assert.Equal((group, lightKeys), (lights.Transform.Parent, lights.GetAllInChildren<TimelineKey>().Length));
        Assert.Contains(light, viewer.KeysUnderPlayhead());

        // A spotlight that follows the idols is named under the playhead, and one more of its kind, placed behind
        // the keys of its track, comes with the kind's own defaults.
        SpotlightFollowAction follow = show.GetAllInChildren<SpotlightFollowAction>().First();
        viewer.Seek(follow.fireTime + (follow.durationTime / 2f));
        Assert.Contains(follow, viewer.KeysUnderPlayhead());
        while (viewer.selectedKey != follow)
        {
            viewer.SelectNextKey();
        }

        j.Step(2);
        j.Screenshot("viewer-spotlight");
        var another = (SpotlightFollowAction)viewer.AddKeyAtPlayhead()!;
        Assert.Equal(
            (follow.GetType(), follow is SpotlightComplianceAction, 0.25f, 0.4f, true),
            (another.GetType(), another.isRange, another.rangeRadius, another.rangeFixTime, another.IsMulti));
        Assert.True(another.frame >= follow.endFrame);
        UndoRedoManager.Instance.Undo();
    }

    internal static void CaptureAShow(Journey j)
    {
        CutsceneStageViewer viewer = OpenTheViewer(j);
        var capture = World.FindFirst<ScreenshotCapture>()!;
        viewer.Seek(12f);
        viewer.Capture(5f);
        j.WaitUntil("the capture runs", () => capture.isCapturing, patience: 20f);
        Assert.Equal(30, Time.CaptureFrameRate);
        Assert.Null(World.FindFirst<DeveloperTools>());
        Assert.False(World.FindFirst<CheckStageCutscene>()!.Enabled, "the stage buttons are in the pictures");
        j.WaitUntil("the capture ends", () => !capture.isCapturing, patience: 600f);
        Assert.Equal(0, Time.CaptureFrameRate);
        j.Step(2);
        Assert.True(World.FindFirst<CheckStageCutscene>()!.Enabled && World.FindFirst<DeveloperTools>() != null);

        // Both ends are pictures: 150 steps of a thirtieth of a second.
        string pictures = Path.Combine(Application.DataPath, capture.folderPath);
        string[] files = [.. Directory.GetFiles(pictures, "img*.png").Select(Path.GetFileName).Order()!];
        Assert.Equal([.. Enumerable.Range(0, 151).Select(i => $"img{i:D5}.png")], files);
        Assert.Equal(17f, World.FindFirst<Cutscene>()!.GetTimer.currentTime, 0.01f);
        if (!File.Exists(Encoder))
        {
            Assert.Contains("no movie encoder is set", capture.report);
            return;
        }

        j.WaitUntil("the movie is made", () => !capture.report.StartsWith("Making"), patience: 120f);
        Assert.StartsWith("The movie is ", capture.report);
        (int Frames, string Rate, double Seconds) movie = Probe(capture.report["The movie is ".Length..^1]);
        Assert.Equal((151, "30/1"), (movie.Frames, movie.Rate));
        Assert.InRange(movie.Seconds, 5.0, 5.1);
        j.Screenshot("viewer-captured");
    }

    /// <summary>The frames, frame rate and length of a movie's picture, as the encoder's own reader counts them.</summary>
    private static (int Frames, string Rate, double Seconds) Probe(string movie)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Path.Combine(Path.GetDirectoryName(Encoder)!, "ffprobe"))
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            "-v", "error", "-select_streams", "v:0", "-count_frames",
            "-show_entries", "stream=nb_read_frames,r_frame_rate,duration", "-of", "default=noprint_wrappers=1", movie,
        ];
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var probe = System.Diagnostics.Process.Start(start)!;
        Dictionary<string, string> fields = probe.StandardOutput.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());
        probe.WaitForExit();
        return (int.Parse(fields["nb_read_frames"], CultureInfo.InvariantCulture), fields["r_frame_rate"],
            double.Parse(fields["duration"], CultureInfo.InvariantCulture));
    }

    private static void ReadTheSceneAndTheLog(Journey j)
    {
        j.ReachHome();
        j.Tap("Debug");

        // The hierarchy lists the home's objects as rows, folds a row's children away and finds an object by name.
        j.Tap("BtnHierarchy");
        var hierarchy = j.WaitFor<DebugHierarchyView>();
        j.Step(2);
        Assert.Contains(hierarchy.items, item => item.name == SceneNames.HomeMain && item.depth == 0);
        DebugHierarchyViewItem[] rows = [.. hierarchy.m_contentRootTrans!.Entity.GetAllInChildren<DebugHierarchyViewItem>()
            .Where(row => row != hierarchy.m_itemPrefab)];
        DebugHierarchyViewItem folding = rows.First(row => row.m_gameObjectNameText!.Text.Contains('▼'));
        int shown = rows.Count(row => row.Entity.ActiveInHierarchy);
        folding.m_foldOutToggle!.IsOn = false;
        j.Step();
        Assert.Contains("⇒", folding.m_gameObjectNameText!.Text);
        Assert.True(rows.Count(row => row.Entity.ActiveInHierarchy) < shown, "a folded row still shows its children");
        Assert.NotNull(hierarchy.Find("BtnMenuArea"));
        Assert.Contains("BtnMenuArea", hierarchy.m_detailText!.Text);
        j.Screenshot("developer-hierarchy");
        j.Tap("BtnHierarchy");

        // The log menu keeps the last ten lines, errors in red.
        j.Tap("BtnLog");
        var log = j.WaitFor<DebugLogMenu>();
        for (int line = 1; line <= 11; line++)
        {
            Engine.Platform.Log.Info($"Developer line {line}");
        }

        Engine.Platform.Log.Warning("A developer's warning");
        j.Step(2);
        TextLabel[] lines = Lines(log);
        Assert.Equal("Developer line 3\n", lines[0].Text);
        Assert.Equal("<color=yellow>A developer's warning</color>\n", lines[9].Text);
        j.Screenshot("developer-log");
        j.Tap("BtnLog");

        // The mirror stands in front of the home's camera and shows the room behind it; with Ctrl and M held, the
        // camera menu's keys change its camera's view.
        j.Tap("BtnMirror");
        var mirror = j.WaitFor<PlanarMirror>();
        j.Step(3);
        Camera mirrorCamera = mirror.mirrorCamera!;
        Assert.NotNull(mirrorCamera.TargetTexture);
        j.Screenshot("developer-mirror");
        j.Tap("BtnCameras");
        var menu = j.WaitFor<DebugCameraMenu>();
        j.WaitUntil("the camera menu shows", () => !menu.GetHide());
        j.Key(Keys.LeftControl, isDown: true);
        j.Key(Keys.M, isDown: true);
        j.Step();
        j.Press(Keys.Digit1);
        j.Press(Keys.V);
        j.Key(Keys.M, isDown: false);
        j.Key(Keys.LeftControl, isDown: false);
        j.Step();
        Assert.Equal((30f, true), (mirrorCamera.FieldOfView, mirrorCamera.Entity.Get<MirrorCamera>()!.isVRMode));
        j.Tap("BtnMirror");
        Assert.False(mirror.Entity.ActiveSelf);
    }

    private static void ReadTheTimingTrials(Journey j)
    {
        RhythmTimingAdjustSeq timing = j.MeasureLate();
        j.Step(2);
        RhythmTimingAdjustDebugUIMngr readout = timing.m_debugUIMngr;
        Assert.True(readout.Entity.ActiveInHierarchy);
        Assert.Equal(["0.10", "0.10", "0.10", "0.10", "-"], readout.m_resultMngr!.m_tapResultText.Select(text => text.Text));
        Assert.StartsWith("musicTime\n  ", readout.m_debugView!.m_debugText!.Text);
        j.Screenshot("developer-timing");

        // Over the end, the developer reads the measured value as a number.
        j.WaitUntil("the measurement has ended", () => timing.m_finishPopup.ActiveSelf, 30f);
        j.Step(2);
        Assert.Matches("^タイミング調整の結果 = -?[0-9]+$", timing.m_debugFinish!.m_timingAdjust!.Text);
        j.Screenshot("developer-timing-result");
    }

    private static void FlickTheToolsOpen(Journey j)
    {
        j.ReachHome();
        var tools = j.WaitFor<DeveloperTools>();
        Assert.False(tools.m_panel!.ActiveSelf);

        // Up, up, down, down, left, right, left, right, each its own quick drag over the room's wall.
        var wall = new Vector2(700, 390);
        Vector2[] flicks =
        [
            Vector2.UnitY, Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitY,
            -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitX,
        ];
        foreach (Vector2 flick in flicks)
        {
            j.Drag(wall, wall + (flick * 60), frames: 3);
        }

        j.Step();
        Assert.True(tools.m_panel.ActiveSelf && tools.debugSwitch!.IsButton());
        j.Screenshot("developer-flicked-open");
    }
}

/// <summary>The show viewer's capture, which draws in a real window and so takes its turn with the other windows.</summary>
[Collection(RealTime.Name)]
public sealed class DeveloperWindowJourneys : JourneyTests
{
    /// <summary>In a window, since a capture saves what is drawn; with the encoder set in the settings when it is there.</summary>
    [Fact]
    public void AFiveSecondCaptureSavesItsFramesAtTheCaptureRateAndTheEncoderJoinsThemIntoAMovie()
    {
        string data = Directory.CreateTempSubdirectory("solvaren-journey-").FullName;
        if (File.Exists(DeveloperJourneys.Encoder))
        {
            string key = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32);
            File.WriteAllText(
                Path.Combine(data, "settings.json"), $"{{ \"SaveKey\": \"{key}\", \"CaptureEncoder\": \"{DeveloperJourneys.Encoder}\" }}");
        }

        Play(DeveloperJourneys.CaptureAShow, new JourneyOptions { IsDeveloper = true, InWindow = true, DataFolder = data });
    }
}

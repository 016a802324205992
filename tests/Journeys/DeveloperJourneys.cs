using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;

namespace Solvaren.Journeys;

/// <summary>The developer's show viewer, opened as its button in the developer tools opens it.</summary>
public sealed class DeveloperJourneys : JourneyTests
{
    [Fact]
    public void TheShowViewerPlaysScrubsStepsAndUndoesADeletedKey() => Play(ViewAShow);

    [Fact]
    public void ALiveShowsTheDevelopersReadoutsAndTheBenchmarkKeepsItsRun() =>
        Play(ReadALive, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void AnOrdinaryStartHasNoReadoutsAndTheSwitchesChangeNoLive() => Play(OrdinaryLive);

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

    private static void ViewAShow(Journey j)
    {
        j.ReachHome();
        SceneManager.Load(SceneNames.CutsceneViewer);
        var viewer = j.WaitFor<CutsceneStageViewer>();
        j.WaitUntil("the show stands ready", () => viewer.isReady);
        j.Step(10);
        viewer.SetPlaying(true);
        j.Watch(2);
        Assert.InRange(viewer.time, 1.5f, 2.6f);
        j.Screenshot("viewer-playing");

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
    }
}

using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Screens;

namespace Solvaren.Journeys;

/// <summary>The developer's show viewer, opened as its button in the developer tools opens it.</summary>
public sealed class DeveloperJourneys : JourneyTests
{
    [Fact]
    public void TheShowViewerPlaysScrubsStepsAndUndoesADeletedKey() => Play(ViewAShow);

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
    }
}

using Solvaren.Game.Ui;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>A music video in VR through a viewer, in light quality: two eyes on the stage camera, and a frame's work.</summary>
internal static class VrMusicVideos
{
    private const int WorkFrames = 1200;

    public static void Viewer() => Lives.Play(inWindow: true, j =>
        {
            EnterVr(j);
            FromTheVrHome(j);
        });

    /// <summary>The figure through a viewer, from the VR home.</summary>
    public static void FromTheVrHome(Journey j)
    {
        Watch(j);
        Figures.AtLeast("vr.mv_viewer_fps", VrHomes.FramesASecond(j, "vr-mv-viewer"), "frames a second", 30);
    }

    public static void Work() => Lives.Play(inWindow: false, j =>
        {
            EnterVr(j);
            Watch(j);
            int frame = 0;
            Lives.FrameWork work = Lives.TimeFrames(j, () => frame++ < WorkFrames);
            Figures.AtMost("vr.mv_work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 3);
        });

    private static void EnterVr(Journey j)
    {
        j.ReachHome();
        j.EnterVr(VrSteps.Viewer, patience: 30, ready: true);
    }

    private static void Watch(Journey j)
    {
        Game.Net.Work.option.rhythmBgModeMV = OptionData.RhythmBGMode.ThreeDLight;
        var video = j.WatchMusicVideo(VrMusicVideoSteps.CameraView);

        // The show rises out of the night over its first bars, and the eyes see nothing but the veil until then.
        j.WaitUntil("the show has risen out of the night", () => video.MusicTime > 10f, 30);
    }
}

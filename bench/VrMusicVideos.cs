using Solvaren.Game.Ui;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>A music video in VR through a viewer, in light quality: two eyes on the stage camera, and a frame's work.</summary>
internal static class VrMusicVideos
{
    private const int Frames = 120;
    private const int WorkFrames = 1200;

    public static void Viewer() => Lives.Play(inWindow: true, j =>
        {
            Watch(j);
            int cap = Application.TargetFrameRate;
            Application.TargetFrameRate = 0;
            j.Step(10);
            double seconds = Figures.SecondsOf(() => j.Step(Frames)) / Frames;
            j.Screenshot("vr-mv-viewer");
            Application.TargetFrameRate = cap;
            Figures.AtLeast("vr.mv_viewer_fps", 1 / seconds, "frames a second", 30);
        });

    public static void Work() => Lives.Play(inWindow: false, j =>
        {
            Watch(j);
            int frame = 0;
            Lives.FrameWork work = Lives.TimeFrames(j, () => frame++ < WorkFrames);
            Figures.AtMost("vr.mv_work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 3);
        });

    private static void Watch(Journey j)
    {
        j.ReachHome();
        Game.Net.Work.option.rhythmBgModeMV = OptionData.RhythmBGMode.ThreeDLight;
        j.EnterVr(VrSteps.Viewer, patience: 30, ready: true);
        var video = j.WatchMusicVideo(VrMusicVideoSteps.CameraView);
        j.WaitUntil("the show has begun", () => video.MusicTime > 4f, 20);
    }
}

using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>The home seen through a viewer: two eyes drawn into the window, and the work of a frame without them.</summary>
internal static class VrHomes
{
    private const int Frames = 120;
    private const int WorkFrames = 1800;

    /// <summary>
    /// The VR home, and then the music video, whose own way to the viewer passes through this home: it goes on from
    /// here as a player would.
    /// </summary>
    public static void Viewer() => Lives.Play(inWindow: true, j =>
        {
            j.ReachHome();
            j.EnterVr(VrSteps.Viewer, ready: true);
            j.Watch(2);
            Figures.AtLeast("vr.home_viewer_fps", FramesASecond(j, "vr-home-viewer"), "frames a second", 30);
            VrMusicVideos.FromTheVrHome(j);
        });

    public static void Work() => Lives.Play(inWindow: false, j =>
        {
            j.ReachHome();
            j.EnterVr(VrSteps.Viewer);
            using var firstUse = new FirstUse(j, () => true);
            j.Watch(10);
            int frame = 0;
            Lives.FrameWork work = Lives.TimeFrames(j, () => frame++ < WorkFrames);
            Figures.AtMost("vr.home_work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 3);
            firstUse.Report("vr.home_first_use_compile");
        });

    /// <summary>Frames drawn into the window as fast as they go, and then a picture of the view.</summary>
    internal static double FramesASecond(Journey j, string picture)
    {
        int cap = Application.TargetFrameRate;
        Application.TargetFrameRate = 0;
        j.Step(10);
        double seconds = Figures.SecondsOf(() => j.Step(Frames)) / Frames;
        j.Screenshot(picture);
        Application.TargetFrameRate = cap;
        return 1 / seconds;
    }
}

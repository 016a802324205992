using Solvaren.Game.Home;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>What the home costs once it has settled: the navigator and four idols who live in the lounge.</summary>
internal static class Homes
{
    private const int Frames = 1800;

    public static void FiveIdols() => Lives.Play(inWindow: false, j =>
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("four idols live in the room", () => manager.list.Count >= 4 && HomeCharaView.instance.isSetupComplete);

        // Their walks and rests have all come round once, and what became hot has been compiled again.
        j.Watch(30);
        Thread.Sleep(1000);
        int frame = 0;
        Lives.FrameWork work = Lives.TimeFrames(j, () => frame++ < Frames);
        Figures.AtMost("home.work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 2);
        Figures.AtMost("home.allocation", (double)work.Allocated / work.Milliseconds.Count, "bytes", 1024);
    });
}

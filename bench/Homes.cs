using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// What the home costs once it has settled: the navigator and the idols who live in the lounge, four less her when she
/// is one of them.
/// </summary>
internal static class Homes
{
    private const int Frames = 1800;

    public static void FiveIdols() => Lives.Play(inWindow: false, j =>
    {
        using var firstUse = new FirstUse(j, () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading);
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        int living = manager.GetListActorId(Work.homeData.locationId).Count(actorId => actorId != Work.homeData.naviActorId);
        j.WaitUntil("the room's idols live in it", () => manager.list.Count >= living && HomeCharaView.instance.isSetupComplete);

        // Their walks and rests have all come round once, and what became hot has been compiled again.
        j.Watch(30);
        Thread.Sleep(1000);
        int frame = 0;
        Lives.FrameWork work = Lives.TimeFrames(j, () => frame++ < Frames);
        Figures.AtMost("home.work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 2);
        Figures.AtMost("home.allocation", (double)work.Allocated / work.Milliseconds.Count, "bytes", 1024);
        firstUse.Report("home.first_use_compile");
    });
}

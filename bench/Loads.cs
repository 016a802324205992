using System.Diagnostics;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// The figures of loading while a screen goes on, on the stepped clock: what is timed is the game's own work, which
/// loading adds to. Pictures are decoded in the background, so the device's first copy of them is a plain upload.
/// </summary>
internal static class Loads
{
    private const int Idols = 10;

    /// <summary>Two frames at 60 Hz: a longer one is a stall that a player sees.</summary>
    private const double FrameBudget = 33;

    public static void TenIdols() => Lives.Play(inWindow: false, j =>
    {
        j.ReachHome();
        j.Watch(2);

        // Nothing of the idols' own files may be at hand already.
        ResourceManager.CleanCache();
        ResourceManager.UnloadUnusedAssets();
        GC.Collect();
        (double longest, int frames) = BuildIdols(j);
        Console.Error.WriteLine($"Ten idols were built over {frames} frames.");
        Figures.AtMost("load.ten_idols_longest", longest, "ms", FrameBudget);
    });

    /// <summary>The longest frame, and the number of frames, from asking for ten idols until all stand ready.</summary>
    private static (double Longest, int Frames) BuildIdols(Journey j)
    {
        List<HomeCharaSimple> built = [];
        for (int id = 1; id <= Idols; id++)
        {
            var actor = new ActorData(id, true);
            actor.homeCoordinate.costumeId = 100 + id;
            BaseChara.Load<HomeCharaSimple>(actor, idol =>
            {
                idol.LoadMotion(Enum.GetValues<Content.Talks.Gesture>().Cast<int>());
                idol.SetPosition(new Vector3(built.Count - Idols / 2f, 0, 2));
                built.Add(idol);
            });
        }

        (double longest, int frames) = (0, 0);
        while (built.Count < Idols || built.Exists(idol => !idol.isReady || idol.IsLoading()))
        {
            // The stepped clock lets the background work of a frame end before the next; that wait is no frame's work.
            SpinWait.SpinUntil(() => !MainThread.IsAwaitingWork, TimeSpan.FromSeconds(1));
            long start = Stopwatch.GetTimestamp();
            j.Step();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            frames++;
        }

        return (longest, frames);
    }
}

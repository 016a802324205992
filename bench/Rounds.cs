using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>The memory that the whole game holds: every screen that the home leads to, visited twice.</summary>
internal static class Rounds
{
    public static void EveryScreen() => Lives.Play(inWindow: false, j =>
    {
        try
        {
            j.ReachHome();
            WholeGame.VisitEveryScreen(j, first: true);
            double once = SettledMegabytes(j, 1);
            Figures.Beside("memory.every_screen", once, "MB");
            Figures.Beside("memory.c_heap_in_use", CHeap.InUseMegabytes(), "MB");
            WholeGame.VisitEveryScreen(j, first: false);
            double twice = SettledMegabytes(j, 2);
            Figures.AtMost("memory.growth_second_round", 100 * (twice / once - 1), "%", 5);
            Figures.Beside("memory.c_heap_in_use", CHeap.InUseMegabytes(), "MB");

            // A third round tells memory that the second round still filled for the first time from memory that leaks.
            WholeGame.VisitEveryScreen(j, first: false);
            Figures.Beside("memory.growth_third_round", 100 * (SettledMegabytes(j, 3) / twice - 1), "%");
            Figures.Beside("memory.c_heap_in_use", CHeap.InUseMegabytes(), "MB");
        }
        catch (TimeoutException)
        {
            Console.Error.WriteLine(j.Describe());
            throw;
        }
    }, checksOnTheWay: true);

    /// <summary>
    /// Resident memory once the home has settled and what was let go has been collected: the graphics device deletes
    /// what the collected textures and meshes held at the start of its next frame, so a frame is drawn (and looked at).
    /// </summary>
    private static double SettledMegabytes(Journey j, int round)
    {
        // Code that became hot is compiled anew in the background, soon after.
        Thread.Sleep(1000);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        GC.WaitForPendingFinalizers();
        j.Screenshot($"memory-round-{round}");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        return Environment.WorkingSet / 1048576.0;
    }
}

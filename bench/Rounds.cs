using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// The memory that the whole game holds: every screen that the home leads to, visited three times, with where that
/// memory lies after each round (objects, the C heap, the textures that the screenshots drew, mapped files), so that
/// a round that grows tells what grew.
/// </summary>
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
            MemoryParts.Print("memory.round_1", device: j.Device);
            WholeGame.VisitEveryScreen(j, first: false);
            double twice = SettledMegabytes(j, 2);
            Figures.AtMost("memory.growth_second_round", 100 * (twice / once - 1), "%", 5);
            MemoryParts.Print("memory.round_2", device: j.Device);

            // A third round tells memory that the second round still filled for the first time from memory that leaks.
            WholeGame.VisitEveryScreen(j, first: false);
            Figures.Beside("memory.growth_third_round", 100 * (SettledMegabytes(j, 3) / twice - 1), "%");
            MemoryParts.Print("memory.round_3", device: j.Device);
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

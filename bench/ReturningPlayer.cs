using System.Diagnostics;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// A player who has been through the first start (the download, the opening story, the day's login cards) and
/// starts the game again. In a window that first start would play in real time before every figure, so a process of
/// its own plays it on the stepped clock into a data folder, and the group then measures in a process started
/// afresh on that folder: neither inherits the other's memory or compiled code.
/// </summary>
internal static class ReturningPlayer
{
    private const string Variable = "SOLVAREN_BENCH_PLAYER";

    /// <summary>The returning player's data folder, in the process that measures; null in the one that starts it.</summary>
    public static string? DataFolder => Environment.GetEnvironmentVariable(Variable);

    /// <summary>Plays a new account up to its home on the stepped clock, and quits there.</summary>
    public static void FirstStart(string folder)
    {
        using var journey = new Journey(new JourneyOptions { DataFolder = folder });
        journey.ReachHome();
    }

    /// <summary>Makes the player, then runs this same group again as that player, and takes its figures as held.</summary>
    public static void MeasureApart()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("solvaren-bench-");
        string[] group = Environment.GetCommandLineArgs()[1..];
        try
        {
            if (Run(["player", data.FullName], player: null) != 0)
            {
                throw new InvalidOperationException("The returning player could not be made.");
            }

            Figures.HeldIn(Run(group, data.FullName));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Run(string[] arguments, string? player)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { typeof(ReturningPlayer).Assembly.Location } };
        Array.ForEach(arguments, start.ArgumentList.Add);
        if (player != null)
        {
            start.Environment[Variable] = player;
        }

        using Process process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}

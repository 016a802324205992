using System.Diagnostics;
using System.Globalization;
using Solvaren.Desktop.Hosting;
using Solvaren.Tests;

namespace Solvaren.Bench;

/// <summary>The game as a player starts it: ./run.sh, up to its first frame.</summary>
internal static class Launches
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(3);

    /// <summary>How long the title is watched after its first frame, for its resident memory at the highest.</summary>
    private static readonly TimeSpan s_watch = TimeSpan.FromSeconds(5);

    /// <summary>Once to build whatever changed, then again with nothing changed, which is what is measured.</summary>
    public static void FromTheScript()
    {
        string content = BuiltContent.Folder.Root;
        SecondsToFirstFrame(content);
        Figures.AtMost("start.run_sh_unchanged", SecondsToFirstFrame(content), "s", 1.5);
    }

    /// <summary>
    /// A new player's first start, which builds the content in the game's own process behind the progress bar, and
    /// then plays on: it should hold about what a later start holds, and not what the build needed.
    /// </summary>
    public static void FirstStart()
    {
        DirectoryInfo content = Directory.CreateTempSubdirectory("solvaren-bench-content-");
        double first = ResidentAtTitle(content.FullName);
        double later = ResidentAtTitle(content.FullName);
        content.Delete(recursive: true);
        Figures.AtMost("start.first_resident", first, "MB", 400);
        Figures.Beside("start.later_resident", later, "MB");
    }

    private static double ResidentAtTitle(string content)
    {
        double highest = 0;
        Launch(content, game =>
        {
            long start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start) < s_watch)
            {
                highest = Math.Max(highest, ResidentMegabytes(game));
                Thread.Sleep(100);
            }
        });
        return highest;
    }

    private static double ResidentMegabytes(Process game)
    {
        const string key = "VmRSS:";
        string line = File.ReadLines($"/proc/{game.Id}/status")
            .First(line => line.StartsWith(key, StringComparison.Ordinal));
        return long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
    }

    private static double SecondsToFirstFrame(string content)
    {
        double seconds = 0;
        long start = Stopwatch.GetTimestamp();
        Launch(content, _ => seconds = Stopwatch.GetElapsedTime(start).TotalSeconds);
        return seconds;
    }

    /// <summary>Starts ./run.sh on a new data folder, and hands the game on once its first frame is shown.</summary>
    private static void Launch(string content, Action<Process> shown)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("solvaren-bench-");
        string log = Path.Combine(data.FullName, "game.log");
        long start = Stopwatch.GetTimestamp();
        string script = Path.Combine(BuiltContent.Artifacts, "..", "run.sh");
        using Process game = Process.Start(new ProcessStartInfo(
            script, ["--data-dir", data.FullName, "--content-dir", content])
        {
            RedirectStandardError = true,
        })!;
        Task<string> errors = game.StandardError.ReadToEndAsync();
        while (!ShowsFirstFrame(log))
        {
            if (game.HasExited || Stopwatch.GetElapsedTime(start) > s_patience)
            {
                throw new InvalidOperationException($"./run.sh showed no frame:\n{errors.Result}");
            }

            Thread.Sleep(5);
        }

        shown(game);

        // As a window manager would close it, so that it ends in good order.
        Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
        game.WaitForExit();
        data.Delete(recursive: true);
    }

    private static bool ShowsFirstFrame(string log)
    {
        try
        {
            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd().Contains(WindowedGame.FirstFrameShown, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}

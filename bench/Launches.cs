using System.Diagnostics;
using Solvaren.Desktop.Hosting;
using Solvaren.Tests;

namespace Solvaren.Bench;

/// <summary>The game as a player starts it: ./run.sh, up to its first frame.</summary>
internal static class Launches
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(3);

    /// <summary>Once to build whatever changed, then again with nothing changed, which is what is measured.</summary>
    public static void FromTheScript()
    {
        string content = BuiltContent.Folder.Root;
        SecondsToFirstFrame(content);
        Figures.AtMost("start.run_sh_unchanged", SecondsToFirstFrame(content), "s", 1.5);
    }

    private static double SecondsToFirstFrame(string content)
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

        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        // As a window manager would close it, so that it ends in good order.
        Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
        game.WaitForExit();
        data.Delete(recursive: true);
        return seconds;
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

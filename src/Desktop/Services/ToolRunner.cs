/*
 * Starts a program and returns without waiting for it; the exit code arrives later through the
 * callback, and a failed start is logged and returned as false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Solvaren.Desktop.Services;

/// <summary>Runs a developer's tool program, such as the movie encoder of the show capture, without a shell.</summary>
internal static class ToolRunner
{
    public static bool Run(string program, IReadOnlyList<string> arguments, Action<int> exited)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (string argument in arguments)
        {
            // The list escapes each argument itself, so one with spaces stays whole.
            start.ArgumentList.Add(argument);
        }

        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        // Subscribed before the start, so that a program that ends at once is still reported. The
        // callback runs on a thread-pool thread.
        process.Exited += (_, _) =>
        {
            exited(process.ExitCode);
            process.Dispose();
        };
        try
        {
            return process.Start();
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"{program} could not be started ({error.Message}).");
            // No exit event will come to dispose it.
            process.Dispose();
            return false;
        }
    }
}

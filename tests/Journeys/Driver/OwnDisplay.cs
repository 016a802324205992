using System.Diagnostics;

namespace Solvaren.Journeys;

/// <summary>
/// A virtual display of one game's own, so that games in real windows play side by side without sharing a display
/// server, and whatever one draws never covers another.
/// </summary>
internal sealed class OwnDisplay : IDisposable
{
    private readonly Process m_server;

    public OwnDisplay()
    {
        // The server picks a free display and writes its number where -displayfd says, once clients can connect.
        m_server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = m_server.StandardError.ReadToEndAsync();
        string? number = m_server.StandardOutput.ReadLine();
        if (number is null || !int.TryParse(number, out _))
        {
            m_server.WaitForExit();
            throw new InvalidOperationException($"Xvfb started no display: it ended with {m_server.ExitCode}.");
        }

        Name = ":" + number;
    }

    /// <summary>As the DISPLAY variable gives it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!m_server.HasExited)
        {
            m_server.Kill();
        }

        m_server.WaitForExit();
        m_server.Dispose();
    }
}

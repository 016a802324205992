namespace Solvaren.Desktop.Hosting;

/// <summary>Writes the engine's log to a file. The log of the run before is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A component that throws in every frame must not fill the disk.</summary>
    private const long MaxBytes = 16 << 20;

    private readonly Lock m_gate = new();
    private StreamWriter? m_writer;

    public LogFile(string path)
    {
        if (File.Exists(path))
        {
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        }

        m_writer = new StreamWriter(path) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (m_gate)
        {
            m_writer?.Dispose();
            m_writer = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        lock (m_gate)
        {
            try
            {
                if (m_writer is { BaseStream.Position: < MaxBytes })
                {
                    m_writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
                }
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                m_writer = null;
            }
        }
    }
}

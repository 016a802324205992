namespace Solvaren.Engine.Platform;

/// <summary>
/// The last messages of the log while it is open, oldest first, marked for showing in rich text: errors and
/// exceptions red, warnings and failed look-ups yellow, the rest as they are. A message keeps its text without the
/// stack trace that an exception brings along.
/// </summary>
public sealed class LogView : IDisposable
{
    private readonly Queue<string> m_lines;

    private bool m_isListening;

    public LogView(int capacity = 10)
    {
        Capacity = Math.Max(1, capacity);
        m_lines = new Queue<string>(Capacity);
        Listen();
    }

    public int Capacity { get; }

    public IReadOnlyCollection<string> Lines => m_lines;

    /// <summary>The line at a place counted from the oldest; empty while fewer are held.</summary>
    public string this[int index] => index >= 0 && index < m_lines.Count ? m_lines.ElementAt(index) : "";

    /// <summary>Listens again after <see cref="Dispose"/>, keeping what it had.</summary>
    public void Listen()
    {
        if (!m_isListening)
        {
            m_isListening = true;
            Log.Written += Receive;
        }
    }

    /// <summary>Stops listening; what was kept stays.</summary>
    public void Dispose()
    {
        m_isListening = false;
        Log.Written -= Receive;
    }

    /// <summary>The message up to the first frame of a stack trace, which is not kept.</summary>
    public static string WithoutStackTrace(string message)
    {
        int frame = message.IndexOf("\n   at ", StringComparison.Ordinal);
        return frame < 0 ? message : message[..frame].TrimEnd('\r');
    }

    private static string Mark(LogLevel level, string message) => level switch
    {
        LogLevel.Error or LogLevel.Exception => $"<color=red>{message}</color>",
        LogLevel.Warning or LogLevel.Missing => $"<color=yellow>{message}</color>",
        _ => message,
    };

    // The log may be written from any thread.
    private void Receive(LogLevel level, string message)
    {
        lock (m_lines)
        {
            if (m_lines.Count == Capacity)
            {
                m_lines.Dequeue();
            }

            m_lines.Enqueue(Mark(level, WithoutStackTrace(message)));
        }
    }
}

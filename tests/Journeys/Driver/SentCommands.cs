using System.Collections.Concurrent;
using System.Diagnostics;

namespace Solvaren.Journeys;

/// <summary>
/// Writes down each command that the game sends, by the name in its address, as its HTTP client reports the request.
/// A name is added to the file as soon as it is first sent, so that a journey that is killed leaves its commands too.
/// </summary>
internal sealed class SentCommands : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>, IDisposable
{
    private const string ClientListener = "HttpHandlerDiagnosticListener";
    private const string Query = "_cmd=";

    private readonly string m_file;
    private readonly ConcurrentDictionary<string, byte> m_sent = new();
    private readonly List<IDisposable> m_subscriptions = [];
    private readonly Lock m_writing = new();

    public SentCommands(string file)
    {
        m_file = file;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "");
        m_subscriptions.Add(DiagnosticListener.AllListeners.Subscribe(this));
    }

    public void Dispose()
    {
        lock (m_subscriptions)
        {
            m_subscriptions.ForEach(subscription => subscription.Dispose());
            m_subscriptions.Clear();
        }
    }

    void IObserver<DiagnosticListener>.OnNext(DiagnosticListener listener)
    {
        if (listener.Name == ClientListener)
        {
            lock (m_subscriptions)
            {
                m_subscriptions.Add(listener.Subscribe(this));
            }
        }
    }

    void IObserver<KeyValuePair<string, object?>>.OnNext(KeyValuePair<string, object?> value)
    {
        // The events of a request carry it as "Request", in objects of the client's own.
        string? query = (value.Value?.GetType().GetProperty("Request")?.GetValue(value.Value) as HttpRequestMessage)
            ?.RequestUri?.Query;
        int at = query?.IndexOf(Query, StringComparison.Ordinal) ?? -1;
        if (query is null || at < 0)
        {
            return;
        }

        string name = query[(at + Query.Length)..].Split('&')[0];
        if (m_sent.TryAdd(name, 0))
        {
            lock (m_writing)
            {
                File.AppendAllText(m_file, name + "\n");
            }
        }
    }

    void IObserver<DiagnosticListener>.OnCompleted()
    {
    }

    void IObserver<DiagnosticListener>.OnError(Exception error)
    {
    }

    void IObserver<KeyValuePair<string, object?>>.OnCompleted()
    {
    }

    void IObserver<KeyValuePair<string, object?>>.OnError(Exception error)
    {
    }
}

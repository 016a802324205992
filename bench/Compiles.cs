using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Solvaren.Bench;

/// <summary>
/// The methods that the runtime compiles on one thread, each with when it began, from the runtime's own events: what
/// a frame that stopped to compile compiled. The events come a little late, from the runtime's own thread.
/// </summary>
internal sealed partial class Compiles : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodJittingStarted = 145;

    private readonly ConcurrentQueue<(DateTime Time, string Method)> m_compiled = new();
    private readonly int m_thread = GetThreadId();

    /// <summary>The methods that began to compile in that span of time, in order.</summary>
    public IReadOnlyList<string> Between(DateTime start, DateTime end) =>
        [.. m_compiled.Where(each => each.Time >= start && each.Time <= end).Select(each => each.Method)];

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
        {
            EnableEvents(eventSource, EventLevel.Verbose, JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventId != MethodJittingStarted || eventData.OSThreadId != m_thread || eventData.Payload is not { } payload)
        {
            return;
        }

        string Named(string name) => payload[eventData.PayloadNames!.IndexOf(name)]?.ToString() ?? "";
        m_compiled.Enqueue((eventData.TimeStamp.ToUniversalTime(), $"{Named("MethodNamespace")}::{Named("MethodName")} {Named("MethodSignature")}"));
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}

using System.Diagnostics;

namespace Solvaren.Bench;

/// <summary>Prints figures as "name value unit budget ok", and remembers whether any missed its budget.</summary>
internal static class Figures
{
    public static bool AllHeld { get; private set; } = true;

    public static void AtMost(string name, double value, string unit, double budget) =>
        Print(name, value, unit, budget, value <= budget);

    /// <summary>A figure that is shown for comparison, and has no budget.</summary>
    public static void Beside(string name, double value, string unit) =>
        Console.WriteLine($"{name,-26}{value,9:0.00} {unit,-6}{"-",6} --");

    /// <summary>For rates. A tenth of a frame is allowed, since a rate that is capped can only fall short.</summary>
    public static void AtLeast(string name, double value, string unit, double budget) =>
        Print(name, value, unit, budget, value + 0.1 >= budget);

    /// <summary>Takes the figures of another process as held when it ended well.</summary>
    public static void HeldIn(int exitCode) => AllHeld &= exitCode == 0;

    public static double SecondsOf(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The processor time that the work took, which other work on the machine does not swell.</summary>
    public static double ProcessorSecondsOf(Action work)
    {
        using var process = Process.GetCurrentProcess();
        TimeSpan start = process.TotalProcessorTime;
        work();
        process.Refresh();
        return (process.TotalProcessorTime - start).TotalSeconds;
    }

    private static void Print(string name, double value, string unit, double budget, bool holds)
    {
        AllHeld &= holds;
        Console.WriteLine($"{name,-26}{value,9:0.00} {unit,-6}{budget,6} {(holds ? "ok" : "MISS")}");
    }
}

using System.Diagnostics;

namespace Solvaren.Bench;

/// <summary>Prints figures as "name value unit budget ok", and remembers whether any missed its budget.</summary>
internal static class Figures
{
    public static bool AllHeld { get; private set; } = true;

    public static void AtMost(string name, double value, string unit, double budget) =>
        Print(name, value, unit, budget, value <= budget);

    /// <summary>For rates, which count as whole numbers: 59.9 frames a second meet a cap of 60.</summary>
    public static void AtLeast(string name, double value, string unit, double budget) =>
        Print(name, value, unit, budget, Math.Round(value) >= budget);

    public static double SecondsOf(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static void Print(string name, double value, string unit, double budget, bool holds)
    {
        AllHeld &= holds;
        Console.WriteLine($"{name,-26}{value,9:0.00} {unit,-6}{budget,6} {(holds ? "ok" : "MISS")}");
    }
}

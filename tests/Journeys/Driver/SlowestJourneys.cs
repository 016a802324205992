using System.Globalization;

namespace Solvaren.Journeys;

/// <summary>
/// How long the slowest journeys take, from slowest-journeys.txt: they start first, the longest first, whatever their
/// names, since the run ends no sooner than its longest journey.
/// </summary>
internal static class SlowestJourneys
{
    private const string ListFile = "slowest-journeys.txt";

    private static readonly Lazy<Dictionary<string, double>> s_seconds = new(Read);

    /// <summary>Its seconds in a whole run; 0 for a journey that the list lacks.</summary>
    /// <param name="journey">Its name as the test runner gives it.</param>
    public static double Seconds(string journey) => s_seconds.Value.GetValueOrDefault(journey);

    /// <summary>Each line: a journey's seconds, then its name; # begins a comment.</summary>
    private static Dictionary<string, double> Read() => File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, ListFile))
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .Select(line => line.Split(' ', 2, StringSplitOptions.TrimEntries))
        .ToDictionary(fields => fields[1], fields => double.Parse(fields[0], CultureInfo.InvariantCulture));
}

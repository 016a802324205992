namespace Solvaren.Journeys;

/// <summary>
/// Journeys that play in a real window, in real time, with the real mixer. They take longest, so they start first,
/// each game in a window on a display of its own.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealTime
{
    public const string Name = "Real time";
}

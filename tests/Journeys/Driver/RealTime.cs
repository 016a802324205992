namespace Solvaren.Journeys;

/// <summary>
/// Journeys that play in a real window, in real time, with the real mixer: the song's clock is the sound card's, so two
/// of them at once, each drawing every frame, starve each other's mixer. They take turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealTime
{
    public const string Name = "Real time";
}

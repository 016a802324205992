namespace Solvaren.Journeys;

/// <summary>
/// Journeys that play in a real window, in real time, with the real mixer. They take longest, so they start first;
/// each game in a window gets a display of its own, and the games on the stepped clock beside them yield the processor
/// to them, so that the song's clock, the sound card's, keeps its pace.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealTime
{
    public const string Name = "Real time";
}

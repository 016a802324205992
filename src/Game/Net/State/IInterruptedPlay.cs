namespace Solvaren.Game.Net;

/// <summary>
/// A kind of play that the game lost, by a crash or a kill, before it was reported, and that the feature playing it
/// asks for again in its own way. The live's resume question holds one for each kind it does not play itself.
/// </summary>
public interface IInterruptedPlay
{
    /// <summary>Asks for the interrupted play, and plays it again or gives it up.</summary>
    /// <param name="leave">Where the player goes when it is not played.</param>
    void Fetch(EngineObject owner, bool resume, Action leave);
}

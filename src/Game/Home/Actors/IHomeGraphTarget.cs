namespace Solvaren.Game.Home;

/// <summary>What the home's graphs drive, as a debug inspection lists it: a name and where its graph stands.</summary>
public interface IHomeGraphTarget
{
    string GetTargetName();

    string GetStateName();
}

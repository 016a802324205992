namespace Solvaren.Game.Master;

/// <summary>The parts of the day that the home's tables are written for; <see cref="None"/> is any time.</summary>
public enum HomeTimeZone
{
    None,
    Morning,
    Daytime,
    Evening,
    Night,
    Midnight,
}

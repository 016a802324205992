using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts an idol on her place at the end of a move; from further than a step away, as when her way was barred, she
/// fades in there. Short of it while another idol stands on it, as one who meets her in a narrow way, she stays where
/// her steps brought her rather than step or fade in inside her.
/// </summary>
internal static class PlaceArrival
{
    /// <summary>Metres from her place beyond which she fades in there, as when her way was barred.</summary>
    private const float kClearance = 0.6f;

    /// <summary>
    /// Metres from her place within which another idol stands on it: two idols' floors, less what a partner at a duet's
    /// other spot stands short of that.
    /// </summary>
    private const float kOnPlaceOther = 0.45f;

    public static void PutOn(
        HomeActorManager? manager, HomeActorManager.Data? data, HomeChara idol, NavAgent? walker, Vector3 position)
    {
        if (manager is { } home && MoveGoalFallback.IsTaken(home, data, position, kOnPlaceOther))
        {
            return;
        }

        bool isFar = Vector3.DistanceSquared(idol.Transform.Position, position) > kClearance * kClearance;

        if (isFar)
        {
            idol.SetTransparency(true, 0f);
        }

        if (walker != null)
        {
            walker.Warp(position);
        }

        idol.SetPosition(position);
        if (isFar)
        {
            idol.SetTransparency(false, StateActorMove.kUnstuckFadeSeconds);
        }
    }
}

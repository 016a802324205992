using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// What an idol does who makes no headway on her walk: the first time she asks her way again. Hemmed in a second
/// time, she waits for her place to clear if another idol stands on it, goes to a place where nobody stands if it
/// stays taken too long, and otherwise, as when an idol sits across a narrow way, she fades out and in at her goal.
/// </summary>
internal static class WalkStuck
{
    /// <returns>Whether she was put at her goal, out of the crowd.</returns>
    public static bool Handle(
        WalkProgress progress,
        HomeActorManager home,
        HomeActorManager.Data data,
        HomeChara idol,
        NavAgent walker)
    {
        if (progress.IsFirstStall())
        {
            walker.SetDestination(progress.goal);
            return false;
        }

        if (!progress.isHemmedIn)
        {
            return false;
        }

        if (!MoveGoalFallback.IsTaken(home, data, progress.goal))
        {
            Unstick(progress, idol, walker);
            return true;
        }

        if (!progress.IsWaitOver())
        {
            // Someone stands at her place: she waits for it to clear rather than appear inside her.
            progress.StallAgain();
            MoveGoalFallback.ClearDuetSpot(home, data);
            return false;
        }

        // Still taken after a long wait, as by one who waits for her own place where this idol stands: she goes to
        // another place where nobody stands, or, every place taken or crowded, waits as long again.
        if (!MoveGoalFallback.GoElsewhereClear(home, data, out HomeMovePoint? elsewhere))
        {
            progress.WaitAgain();
            return false;
        }

        progress.MoveGoal(elsewhere.position);
        Unstick(progress, idol, walker);
        return true;
    }

    private static void Unstick(WalkProgress progress, HomeChara idol, NavAgent walker)
    {
        idol.SetTransparency(true, 0f);
        walker.Warp(progress.goal);
        idol.SetTransparency(false, StateActorMove.kUnstuckFadeSeconds);
    }
}

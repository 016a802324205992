using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Act = Solvaren.Game.Home.CatController.TypeAction;

namespace Solvaren.Content.Home.Cat;

/// <summary>
/// A cat's day: it sits up, yawns, loafs, grooms and settles down to a long nap, then begins again. A tap makes it
/// meow, asleep or awake; something coming close while it sleeps wakes it.
/// </summary>
public static class CatGraph
{
    public static BehaviourGraph Make() => new BehaviourGraph { Name = "Cat" }
        .Bool(CatController.kParamNameIsCaution)
        .State("Idle", Do(Act.Idle), new TimeTransitionPlus("Yawn", 4, 8), Tap)
        .State("Yawn", Do(Act.Yawn), new TimeTransitionPlus("Loaf", 2.5f), Tap)
        .State("Loaf", Do(Act.Idle), new TimeTransitionPlus("Grooming", 5, 10), Tap)
        .State("Grooming", Do(Act.Grooming), new TimeTransitionPlus("Settle", 3, 4), Tap)
        .State("Settle", Do(Act.Idle), new TimeTransitionPlus("Sleep", 3, 6), Tap)
        .State("Sleep", Do(Act.Sleep), new TimeTransitionPlus("Idle", 12, 20), Tap,
            new GoTo("Idle", CatController.kTriggerWarning))
        .State("Crow", Do(Act.Crow), new TimeTransitionPlus("Idle", 3.5f));

    private static GoTo Tap => new("Crow", CatController.kTriggerTap);

    private static StateCatAction Do(Act action) => new(action);
}

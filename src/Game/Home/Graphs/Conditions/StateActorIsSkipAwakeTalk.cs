using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Tests whether a talk on waking is to be left out: the home's modes cannot change yet (before the end of the
/// tutorial), or a page of the home's help is due.
/// </summary>
public sealed class StateActorIsSkipAwakeTalk : StateActorCondition
{
    private StateActorIsSkipAwakeTalk()
    {
    }

    public StateActorIsSkipAwakeTalk(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test() => !HomeMainRoot.isEnableChangeMode || Work.homeData.GetHomeTutorial() != default;
}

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

    protected override bool? Test() => IsSkip(isModeFixed: !HomeMainRoot.isEnableChangeMode);

    /// <param name="isModeFixed">The home's modes cannot change yet.</param>
    public static bool IsSkip(bool isModeFixed) => isModeFixed || Work.homeData.GetHomeTutorial() != default;
}

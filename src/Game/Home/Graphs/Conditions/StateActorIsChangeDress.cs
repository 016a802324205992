namespace Solvaren.Game.Home;

/// <summary>
/// Tests whether the idol has something to say about a new outfit: only the idol whom the player is attending to
/// says it.
/// </summary>
public sealed class StateActorIsChangeDress : StateActorCondition
{
    private StateActorIsChangeDress()
    {
    }

    public StateActorIsChangeDress(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    // The focus comes with her talk, so the idol who answers the player's tap is attended to already; with no idol
    // attended to, the navigator is.
    protected override bool? Test() => charaData is { } data && manager is { } home
        && (home.foucsActorId == data.actorId || home.tapData == data || (data.isNavi && home.foucsActorId < 1))
        && home.GetDressReaction(data) >= 0;
}

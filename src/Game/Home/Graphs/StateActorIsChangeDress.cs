using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Goes on when whether the idol has something to say about a new outfit is as expected: only the idol whom the
/// player is attending to says it.
/// </summary>
public sealed class StateActorIsChangeDress : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private bool m_boolValue;

    private StateActorIsChangeDress()
    {
    }

    public StateActorIsChangeDress(string nextState, bool boolValue = false) =>
        (m_nextState, m_boolValue) = (nextState, boolValue);

    public override void OnStateBegin()
    {
        // The focus comes with her talk, so the idol who answers the player's tap is attended to already.
        bool isChanged = charaData is { } data && manager is { } home
            && (home.foucsActorId == data.actorId || home.tapData == data) && home.GetDressReaction(data) >= 0;
        if (isChanged == m_boolValue)
        {
            Transition(m_nextState);
        }
    }
}

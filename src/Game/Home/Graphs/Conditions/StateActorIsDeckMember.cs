/*
 * Looks up the idol's actor id in the player's main deck; with no live idol the answer is null,
 * and the graph stays even when false is expected.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol is in the player's main unit.</summary>
public sealed class StateActorIsDeckMember : StateActorCondition
{
    private StateActorIsDeckMember()
    {
    }

    public StateActorIsDeckMember(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test()
    {
        HomeChara? idol = chara;
        return idol == null ? null : Work.userDeck.mainDeck.ContainsActor(idol.actorData.actorId);
    }
}

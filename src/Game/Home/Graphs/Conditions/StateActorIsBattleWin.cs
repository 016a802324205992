using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>Tests whether the player won the last battle of the battle event.</summary>
public sealed class StateActorIsBattleWin : StateActorCondition
{
    private StateActorIsBattleWin()
    {
    }

    public StateActorIsBattleWin(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test() => Work.homeData.isEventBattleWin;
}

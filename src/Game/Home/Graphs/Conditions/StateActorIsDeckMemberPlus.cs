using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol is in one of the player's units: the battle unit, or the main one for the others.</summary>
public sealed class StateActorIsDeckMemberPlus : StateActorCondition
{
    [Stored] private DeckType m_type;

    private StateActorIsDeckMemberPlus()
    {
    }

    public StateActorIsDeckMemberPlus(string nextState, DeckType type, bool boolValue = false)
        : base(nextState, boolValue) => m_type = type;

    public enum DeckType
    {
        Main,
        Raid,
        Battle,
    }

    protected override bool? Test()
    {
        HomeChara? idol = chara;
        if (idol == null)
        {
            return null;
        }

        var deck = m_type == DeckType.Battle ? Work.userDeck.battleDeck : Work.userDeck.mainDeck;
        return deck.ContainsActor(idol.actorData.actorId);
    }
}

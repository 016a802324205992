namespace Solvaren.Game.Home;

/// <summary>Tests whether another idol in the room is talking to the player.</summary>
public sealed class StateActorIsTalkingAnyone : StateActorCondition
{
    private StateActorIsTalkingAnyone()
    {
    }

    public StateActorIsTalkingAnyone(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test()
    {
        if (manager is not { } home || chara == null)
        {
            return null;
        }

        return home.GetTalkingData(charaData) != null;
    }
}

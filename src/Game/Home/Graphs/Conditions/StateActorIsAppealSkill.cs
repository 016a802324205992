/*
 * Reads the answer from the idol's own actor data; with no live idol it is null, so the base moves
 * on for neither expected value.
 */
namespace Solvaren.Game.Home;

/// <summary>Tests whether the idol has an appeal boost.</summary>
public sealed class StateActorIsAppealSkill : StateActorCondition
{
    private StateActorIsAppealSkill()
    {
    }

    public StateActorIsAppealSkill(string nextState, bool boolValue = false)
        : base(nextState, boolValue)
    {
    }

    protected override bool? Test()
    {
        HomeChara? idol = chara;
        return idol == null ? null : idol.actorData.IsAppealSkill();
    }
}

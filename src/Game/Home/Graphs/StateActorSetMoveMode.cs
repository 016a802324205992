namespace Solvaren.Game.Home;

/// <summary>Switches the idol's walk between the ordinary one and the bath-time variant.</summary>
public sealed class StateActorSetMoveMode : BaseStateActor
{
    [Stored] private bool m_isExtraMode;

    private StateActorSetMoveMode()
    {
    }

    public StateActorSetMoveMode(bool isExtraMode) => m_isExtraMode = isExtraMode;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (charaData != null && idol != null)
        {
            idol.actorMove.isBathMode = m_isExtraMode;
        }
    }
}

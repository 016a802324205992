namespace Solvaren.Game.Home;

/// <summary>Shows an emotion symbol over the idol's head, flashing; id 0 takes the one shown away.</summary>
public sealed class StateActorSetEmotionalSymbol : BaseStateActor
{
    [Stored] private int m_manpId;

    private StateActorSetEmotionalSymbol()
    {
    }

    public StateActorSetEmotionalSymbol(int manpId) => m_manpId = manpId;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol != null)
        {
            idol.CreateManp(m_manpId, isFlash: true);
        }
    }
}

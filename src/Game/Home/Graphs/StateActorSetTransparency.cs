namespace Solvaren.Game.Home;

/// <summary>Fades the idol out of sight, as when she leaves the room, or back into it.</summary>
public sealed class StateActorSetTransparency : BaseStateActor
{
    [Stored] private bool m_isHide;

    /// <summary>Seconds of the fade; at once for 0 or less.</summary>
    [Stored] private float m_duration;

    private StateActorSetTransparency()
    {
    }

    public StateActorSetTransparency(bool isHide, float duration) => (m_isHide, m_duration) = (isHide, duration);

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (charaData is { } data && idol != null)
        {
            if (!m_isHide)
            {
                idol.SetVisible(true, m_duration);
                return;
            }

            // Out of sight, she is in nobody's way; while she fades, the others still walk round her.
            HomeActorLocation.SetActorField(data, false, HomeActorLocation.TypeObstacle.Small);
            idol.SetVisible(false, m_duration, () => idol.OrNull()?.actorMove.SetAgentDisable());
        }
    }
}

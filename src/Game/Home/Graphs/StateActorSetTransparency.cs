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
            // Out of sight, she is in nobody's way.
            if (m_isHide)
            {
                HomeActorLocation.SetActorField(data, false, HomeActorLocation.TypeObstacle.Small);
                agent.OrNull()?.Enabled = false;
            }

            idol.SetVisible(!m_isHide, m_duration);
        }
    }
}

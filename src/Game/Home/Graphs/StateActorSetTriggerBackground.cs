
namespace Solvaren.Game.Home;

/// <summary>Sends one of the room's triggers to the room's own objects, such as switching its television on.</summary>
public sealed class StateActorSetTriggerBackground : BaseStateActor
{
    [Stored] private HomeBackgroundData.Trigger m_trigger;

    private StateActorSetTriggerBackground()
    {
    }

    public StateActorSetTriggerBackground(HomeBackgroundData.Trigger trigger) => m_trigger = trigger;

    public override void OnStateBegin()
    {
        if (chara != null && manager?.backgroundData.OrNull() is { } room)
        {
            room.SendTrigger(m_trigger.ToString());
        }
    }
}

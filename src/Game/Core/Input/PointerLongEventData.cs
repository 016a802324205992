using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

public sealed class PointerLongEventData(EventSystem? system) : PointerData(system)
{
    /// <summary>The time held as a share of what makes a long press.</summary>
    public float progress { get; set; }
}

public interface IPointerLongPressHandler : IEventHandler
{
    /// <summary>The press has lasted long enough. It will not be a click as well.</summary>
    void OnPointerLongPress(PointerLongEventData eventData);
}

public interface IPointerLongHoldHandler : IEventHandler
{
    /// <summary>Sent in every frame of a press that has not turned into a drag.</summary>
    void OnPointerLongHold(PointerLongEventData eventData);
}

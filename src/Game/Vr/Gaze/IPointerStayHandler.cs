using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>Told every frame in which the look stays on its own object.</summary>
public interface IPointerStayHandler : IEventHandler
{
    void OnPointerStay(PointerEventDataEx eventData);
}

using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>Takes a look that has rested long enough, in place of the ordinary click.</summary>
public interface IGazePointerClickHandler : IEventHandler
{
    void OnGazePointerClick(PointerEventDataEx eventData);
}

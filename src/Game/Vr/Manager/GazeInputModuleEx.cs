using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>
/// The game's input module. In VR a click still presses what lies under the pointer, such as the overlay's way back;
/// each change of VR drops what was pressed or hovered, so that nothing carries over into the other view.
/// </summary>
public sealed class GazeInputModuleEx : InputModuleEx, ICardboardHandler
{
    public void OnCardboardEnabled() => ClearSelection();

    public void OnCardboardDisabled() => ClearSelection();
}

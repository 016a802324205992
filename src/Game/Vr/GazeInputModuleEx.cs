using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>The game's input module. It takes touches, except while the screen sits in a viewer.</summary>
public sealed class GazeInputModuleEx : InputModuleEx, ICardboardHandler
{
    public void OnCardboardEnabled() => ClearSelection();

    public void OnCardboardDisabled() => ClearSelection();

    public override void Process()
    {
        if (!VRManager.isVR)
        {
            base.Process();
        }
    }
}

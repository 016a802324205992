namespace Solvaren.Game.Core;

/// <summary>
/// Whether the game is seen through a phone viewer. The VR mode's manager switches it; the layers under the VR mode,
/// which only need to know, read it here.
/// </summary>
public static class VrViewer
{
    public static bool isOn { get; internal set; }
}

using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>The gaze's pointer, which carries how long it has rested on what it is on.</summary>
public sealed class PointerEventDataEx(EventSystem? system) : PointerData(system)
{
    /// <summary>Seconds of rest on the current object, as the gaze input counted them this frame.</summary>
    public float gazeCountTime { get; set; }
}

namespace Solvaren.Game.Vr;

/// <summary>Where the viewer stands in the venue of a VR music video, which decides how its three layers are mixed.</summary>
public enum PlayerPos
{
    StageFront = 0,
    StageRight = 1,
    StageLeft = 2,
}

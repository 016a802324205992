namespace Solvaren.Game.Rhythm;

/// <summary>
/// The screen that offers to resume an interrupted live; an ordinary live unless a switch says otherwise.
/// </summary>
public partial class RhythmResume
{
    public static bool s_isRozororuv;
    public static bool s_isEventBattle;
}

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// How far, early or late, a part may be touched for each judgement, in seconds: below the first Perfect, then Great,
/// Nice and Bad. The play judges by them, and the server bounds the time of each judged part by the last.
/// </summary>
public static class JudgeWindows
{
    public static readonly float[] s_tap = [0.09f, 0.14f, 0.18f, 0.22f];
    public static readonly float[] s_flick = [0.185f, 0.19f, 0.195f, 0.2f];
    public static readonly float[] s_release = [0.11f, 0.16f, 0.2f, 0.24f];

    /// <summary>The widest window of a note's head: a flick's for a flick note, a tap's for a tap or a hold.</summary>
    public static float OuterOfHead(NoteViewType headLook) =>
        (headLook is NoteViewType.FlickL or NoteViewType.FlickR or NoteViewType.FlickU ? s_flick : s_tap)[^1];

    /// <summary>The widest window of a long note's tail.</summary>
    public static float OuterOfTail => s_release[^1];
}

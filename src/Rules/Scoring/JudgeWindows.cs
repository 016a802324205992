using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// How far, early or late, a part may be touched for each judgement, in seconds: below the first Perfect, then Great,
/// Nice and Bad. The play judges by them, and the server holds each judged part's grade to its own window.
/// </summary>
public static class JudgeWindows
{
    public static readonly float[] s_tap = [0.09f, 0.14f, 0.18f, 0.22f];
    public static readonly float[] s_flick = [0.185f, 0.19f, 0.195f, 0.2f];
    public static readonly float[] s_release = [0.11f, 0.16f, 0.2f, 0.24f];

    /// <summary>A note's head has a flick's windows for a flick note, a tap's for a tap or a hold.</summary>
    public static float[] OfHead(NoteViewType headLook) =>
        headLook is NoteViewType.FlickL or NoteViewType.FlickR or NoteViewType.FlickU ? s_flick : s_tap;

    /// <summary>
    /// How far from its time a part may be judged as it is: within that grade's window, or, for a Perfect that a skill
    /// raised, within the window of the lowest grade that the skill turns into Perfect. Each window holds the better
    /// grades' windows, so a grade is never refused where a better one could have been judged.
    /// </summary>
    /// <param name="windows">The part's windows, from Perfect to Bad.</param>
    public static float WindowOf(
        Judge judge, float[] windows, RhythmGameSkill.RaiseJudge raise, RhythmGameSkill.DecreaseJudge decrease)
    {
        float window = windows[(int)judge];
        for (var raw = Judge.Great; judge == Judge.Perfect && raw <= Judge.Bad; raw++)
        {
            if (RhythmGameSkill.GetCorrectionJudge(raw, raise, decrease) == Judge.Perfect)
            {
                window = windows[(int)raw];
            }
        }

        return window;
    }
}

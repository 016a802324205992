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

    /// <summary>Left or right flicks of one lane and direction that lie closer than this, in seconds, are told apart.</summary>
    public const float kCloseFlicks = 0.4f;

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

    /// <summary>
    /// The one window of each note that lies closer than <see cref="kCloseFlicks"/> to the nearest other left or right
    /// flick of its lane and direction: half that gap, within which it is only ever judged Perfect, so that a touch
    /// finds the right one. 0 for every other note, which keeps its windows, and for two flicks at one time.
    /// </summary>
    /// <returns>A window for each note, in the chart's order.</returns>
    public static float[] CloseFlickWindows(IReadOnlyList<BattleNote> notes)
    {
        float[] windows = new float[notes.Count];
        var rows = Enumerable.Range(0, notes.Count)
            .Where(note => notes[note] is { isLong: false, headType: NoteViewType.FlickL or NoteViewType.FlickR })
            .GroupBy(note => (notes[note].keyPos, notes[note].headType), (_, row) => row
                .OrderBy(note => notes[note].headTime).ToArray());
        foreach (int[] row in rows)
        {
            for (int i = 0; i < row.Length; i++)
            {
                float time = notes[row[i]].headTime;
                float before = i > 0 ? time - notes[row[i - 1]].headTime : kCloseFlicks;
                float after = i + 1 < row.Length ? notes[row[i + 1]].headTime - time : kCloseFlicks;
                float gap = MathF.Min(before, after);
                windows[row[i]] = gap < kCloseFlicks ? gap * 0.5f : 0f;
            }
        }

        return windows;
    }
}

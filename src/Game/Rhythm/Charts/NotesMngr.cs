using Solvaren.Game.Master;

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Judges touches against the notes on screen, and gives Miss to those whose last chance has passed.</summary>
public sealed class NotesMngr : BaseNotesMngr
{
    private static readonly float[] s_judgeTapThresholds = JudgeWindows.s_tap;
    private static readonly float[] s_judgeFlickThresholds = JudgeWindows.s_flick;
    private static readonly float[] s_judgeReleaseThresholds = JudgeWindows.s_release;

    private readonly List<RetNoteData> m_missed = new(16);

    /// <summary>Offers a touch to the earliest unfinished note of its lane, and to no other.</summary>
    /// <param name="msec">Seconds on the music clock.</param>
    /// <returns>Null if nothing was judged.</returns>
    public RetNoteData? Tapped(
        int keyNo,
        int fingerId,
        TapIcon.TapType tapType,
        float msec,
        RhythmGameSkill.RaiseJudge raiseJudge = default,
        RhythmGameSkill.DecreaseJudge decreaseJudge = default)
    {
        foreach (NoteData note in playing)
        {
            if (note.head.time > msec + OuterWindowOf(note))
            {
                break;
            }

            if (note.keyPos != keyNo || note.isFinished)
            {
                continue;
            }

            bool atTail = note.tail != null && tapType != TapIcon.TapType.Down;
            NoteDetail part = atTail ? note.tail! : note.head;
            Judge raw = atTail ? JudgeTail(note, fingerId, tapType, msec) : JudgeHead(note, tapType, msec);
            Judge corrected = RhythmGameSkill.GetCorrectionJudge(raw, raiseJudge, decreaseJudge);
            bool judged = raw != Judge.NonTap && (atTail
                ? note.SetEndJudgeData(fingerId, corrected, raw)
                : note.SetFirstJudgeData(fingerId, corrected, raw));
            return judged ? new RetNoteData(note, part) : null;
        }

        return null;
    }

    /// <summary>
    /// At the song's end, misses every part that is not judged yet, in the order that the frames would have reported
    /// them: a long last frame, or taps whose misses wait a frame apart, leave no part of the chart unjudged.
    /// </summary>
    public List<RetNoteData> MissTheRest()
    {
        List<RetNoteData> rest = [];
        UpdatePlayNotes(float.PositiveInfinity, 0f);
        while (UpdateOverNotes(float.PositiveInfinity) is { Count: > 0 } missed)
        {
            rest.AddRange(missed);
        }

        // The frame after the last has nothing left to judge.
        UpdatePlayNotes(float.PositiveInfinity, 0f);
        return rest;
    }

    /// <summary>
    /// The parts missed in this frame, in a list that is used again. The walk ends at the first tap, so taps that are
    /// missed together are reported a frame apart.
    /// </summary>
    public List<RetNoteData> UpdateOverNotes(float musicTime)
    {
        m_missed.Clear();
        foreach (NoteData note in playing)
        {
            float window = OuterWindowOf(note);
            if (note.head.time > musicTime + window)
            {
                break;
            }

            bool headMissed = note.head.time + window < musicTime && Miss(note, note.head);
            if (note.tail == null ? !IsFlickNote(note.noteType) : headMissed)
            {
                note.SetEndJudgeData(-1, Judge.Miss, Judge.Miss);
                break;
            }

            if (note.tail != null && musicTime > note.tail.time + s_judgeReleaseThresholds[^1])
            {
                Miss(note, note.tail);
            }
        }

        playing.RemoveAll(static note => note.isFinished);
        return m_missed;
    }

    /// <summary>Marks the notes that fall due within a span of the music clock, as a healing skill does.</summary>
    /// <param name="keepTime">The seconds that the span lasts.</param>
    public void ChangeHeartNotes(float startTime, float keepTime)
    {
        foreach (NoteData note in notes)
        {
            if (note.head.time > startTime + keepTime)
            {
                break;
            }

            if (note.head.time >= startTime)
            {
                note.ChangeHealNote();
            }
        }
    }

    private static float OuterWindowOf(NoteData note) =>
        (IsFlickNote(note.noteType) ? s_judgeFlickThresholds : s_judgeTapThresholds)[^1];

    private static TapIcon.TapType GestureOf(NoteViewType look, TapIcon.TapType plain) => look switch
    {
        NoteViewType.FlickL => TapIcon.TapType.LFlick,
        NoteViewType.FlickR => TapIcon.TapType.RFlick,
        NoteViewType.FlickU => TapIcon.TapType.UFlick,
        _ => plain,
    };

    private static Judge Measure(NoteDetail part, float time, ReadOnlySpan<float> windows)
    {
        for (int i = 0; i < windows.Length; i++)
        {
            if (MathF.Abs(time - part.time) < windows[i])
            {
                return (Judge)i;
            }
        }

        return Judge.NonTap;
    }

    private static Judge JudgeHead(NoteData note, TapIcon.TapType gesture, float time)
    {
        // A type the chart format does not know looks like a tap, but nothing judges it.
        bool known = note.noteType is >= NoteType.Tap and <= NoteType.FlickUp;
        if (!known || gesture != GestureOf(note.head.noteType, TapIcon.TapType.Down))
        {
            return Judge.NonTap;
        }

        return note.slideNewJudge != 0f
            ? Measure(note.head, time, [note.slideNewJudge])
            : Measure(note.head, time, IsFlickNote(note.noteType) ? s_judgeFlickThresholds : s_judgeTapThresholds);
    }

    /// <summary>A hold belongs to the finger that began it, and lifting that finger always ends it.</summary>
    private static Judge JudgeTail(NoteData note, int fingerId, TapIcon.TapType gesture, float time)
    {
        if (!note.head.isJudged || note.head.fingerId != fingerId)
        {
            return Judge.NonTap;
        }

        Judge judge = gesture == GestureOf(note.tail!.noteType, TapIcon.TapType.Up)
            ? Measure(note.tail, time, s_judgeReleaseThresholds)
            : Judge.NonTap;
        return judge == Judge.NonTap && gesture == TapIcon.TapType.Up ? Judge.Miss : judge;
    }

    private bool Miss(NoteData note, NoteDetail part)
    {
        bool missed = part == note.head
            ? note.SetFirstJudgeData(-1, Judge.Miss, Judge.Miss)
            : note.SetEndJudgeData(-1, Judge.Miss, Judge.Miss);
        if (missed)
        {
            m_missed.Add(new RetNoteData(note, part));
        }

        return missed;
    }

    /// <summary>A part that has just been judged.</summary>
    public readonly record struct RetNoteData(NoteData m_noteData, NoteDetail part)
    {
        public bool isHead => part == m_noteData.head;

        /// <summary>A skill changed the judgement.</summary>
        public bool m_isJudgeSafe => part.judge != part.playerJudge;
    }
}

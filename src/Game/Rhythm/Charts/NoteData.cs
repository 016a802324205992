using Solvaren.Game.Master;

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The judgement of one part of a note: its head, or the tail of a long note.</summary>
public sealed class NoteDetail(NoteViewType noteType, float time)
{
    public NoteViewType noteType { get; } = noteType;

    /// <summary>Seconds on the music clock.</summary>
    public float time { get; } = time;

    /// <summary>After skills have corrected it.</summary>
    public Judge judge { get; private set; } = Judge.NonTap;

    public Judge playerJudge { get; private set; } = Judge.NonTap;

    public int fingerId { get; private set; } = -1;

    public bool isJudged => judge != Judge.NonTap;

    /// <summary>Sets all three, judged before or not: the note's own setters judge a part only once.</summary>
    public void SetJudge(int finger, Judge corrected, Judge trueJudge) =>
        (fingerId, judge, playerJudge) = (finger, corrected, trueJudge);

    /// <summary>Unjudged again, with no finger.</summary>
    public void ResetJudge() => (fingerId, judge, playerJudge) = (-1, Judge.NonTap, Judge.NonTap);
}

/// <summary>A note of the chart in play.</summary>
public sealed class NoteData
{
    /// <summary>Ticks in a beat.</summary>
    public const int s_decomposing = 48;

    public NoteData(RhythmMusicScore.NoteData source, TempoTable tempo)
    {
        chart = source;
        float time = tempo.ToSeconds(source.m_measureTiming);
        if (IsLongNote(noteType))
        {
            head = new NoteDetail(NoteViewType.Hold, time);
            tail = new NoteDetail(LookOf(noteType), tempo.ToSeconds(source.m_measureTiming, source.m_measureLength));
        }
        else
        {
            head = new NoteDetail(LookOf(noteType), time);
        }
    }

    public RhythmMusicScore.NoteData chart { get; }

    public NoteType noteType => chart.m_type;

    public int keyPos => chart.m_keyPos;

    public NoteDetail head { get; }

    /// <summary>Null unless it is a long note.</summary>
    public NoteDetail? tail { get; }

    /// <summary>A narrowed window in seconds for a flick that is close to another; 0 for the usual ones.</summary>
    public float slideNewJudge { get; internal set; }

    /// <summary>The music clock in the frame in which the note came on screen.</summary>
    public float appearStartTime { get; private set; }

    /// <summary>Seconds of frame time since the note came on screen, by which it moves.</summary>
    public float deltaTime { get; set; }

    /// <summary>Marked by a skill that heals while it lasts.</summary>
    public bool isHeart { get; private set; }

    public bool isFinished => (tail ?? head).isJudged;

    public IEnumerable<NoteDetail> parts => tail == null ? [head] : [head, tail];

    public void ChangeHealNote() => isHeart = true;

    /// <summary>Judges the head once; false, with nothing changed, when it was judged before.</summary>
    public bool SetFirstJudgeData(int fingerId, Judge judge, Judge trueJudge) => JudgeOnce(head, fingerId, judge, trueJudge);

    /// <summary>Judges a long note's tail once; false, with nothing changed, when it was judged before or is none.</summary>
    public bool SetEndJudgeData(int fingerId, Judge judge, Judge trueJudge) =>
        tail != null && JudgeOnce(tail, fingerId, judge, trueJudge);

    /// <summary>The judgement of the last part, the tail of a long note; none while that part is unjudged.</summary>
    public Judge GetLastJudge() => (tail ?? head).judge;

    /// <summary>The game's judgements of the parts judged so far, the head first.</summary>
    public List<Judge> GetGameJudges() => [.. parts.Where(part => part.isJudged).Select(part => part.judge)];

    /// <summary>The player's own judgements of the parts judged so far, the head first.</summary>
    public List<Judge> GetPlayerJudges() => [.. parts.Where(part => part.isJudged).Select(part => part.playerJudge)];

    /// <summary>0 until a time past the head's, then 1 while a part is unjudged, and 2 once all are.</summary>
    public int checkNoteJudgeEnd(float checkTime) =>
        checkTime <= head.time ? 0 : parts.All(part => part.isJudged) ? 2 : 1;

    /// <summary>Unjudges every part, for a restart of the notes at another time.</summary>
    public void ResetJudge()
    {
        head.ResetJudge();
        tail?.ResetJudge();
    }

    /// <summary>Puts the note on screen at this time on the music clock.</summary>
    public void Appear(float musicTime) => (appearStartTime, deltaTime) = (musicTime, 0f);

    private static bool JudgeOnce(NoteDetail part, int fingerId, Judge judge, Judge trueJudge)
    {
        if (part.isJudged)
        {
            return false;
        }

        part.SetJudge(fingerId, judge, trueJudge);
        return true;
    }

    private static NoteViewType LookOf(NoteType type) => type switch
    {
        NoteType.LongTap => NoteViewType.Hold,
        NoteType.LongTapFL or NoteType.FlickLeft => NoteViewType.FlickL,
        NoteType.LongTapFR or NoteType.FlickRight => NoteViewType.FlickR,
        NoteType.LongTapFU or NoteType.FlickUp => NoteViewType.FlickU,
        _ => NoteViewType.Tap,
    };
}

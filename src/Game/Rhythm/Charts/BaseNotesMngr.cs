using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Owns the notes of a live, and brings each on screen when its time comes near.</summary>
public class BaseNotesMngr
{
    private int m_nextToSpawn;

    public List<NoteData> notes { get; } = [];

    /// <summary>The notes on screen, in chart order.</summary>
    public List<NoteData> playing { get; } = new(64);

    public float finishTime { get; set; }

    public float startClimaxTime { get; private set; }

    /// <summary>The parts to be judged: two for a long note.</summary>
    public int totalNoteCnt { get; private set; }

    /// <summary>Set by the first frame's update that finds no note to come and none on screen; never before a load.</summary>
    public bool isFinish { get; private set; }

    private IEnumerable<NoteDetail> judgedParts => notes.SelectMany(note => note.parts).Where(part => part.isJudged);

    /// <summary>
    /// Whether a chart has notes, all of them in the lanes, and time in it goes forward from tick 0: through its tempo
    /// changes, and from the start of a long note to its end.
    /// </summary>
    public static bool IsPlayable(RhythmMusicScore? musicSheet)
    {
        if (musicSheet is not { m_bpm: > 0, m_finishTime: > 0f, m_noteDatas.Count: > 0 })
        {
            return false;
        }

        int tick = 0;
        foreach (RhythmMusicScore.ChangeBpmEvent change in musicSheet.m_changeBpmEventDatas)
        {
            if (change.m_changeBpm <= 0 || change.m_measureTiming < tick)
            {
                return false;
            }

            tick = change.m_measureTiming;
        }

        return musicSheet.m_noteDatas.TrueForAll(note =>
            note is { m_keyPos: >= 0 and < kLaneCount, m_measureTiming: >= 0, m_measureLength: >= 0 }
            && (long)note.m_measureTiming + note.m_measureLength <= int.MaxValue);
    }

    public void Load(RhythmMusicScore musicSheet)
    {
        var tempo = new TempoTable(musicSheet);
        notes.AddRange(musicSheet.m_noteDatas.Select(note => new NoteData(note, tempo)));
        finishTime = musicSheet.m_finishTime;
        startClimaxTime = tempo.ToSeconds(musicSheet.m_startClimaxBeatTime);
        totalNoteCnt = notes.Sum(note => note.parts.Count());
        NarrowCloseFlicks();
        isFinish = false;
    }

    /// <summary>What a battle needs of the notes: their lanes, and their parts' times and looks.</summary>
    public BattleChart ToBattleChart() => new(
        [
            .. notes.Select(note => new BattleNote(
                note.keyPos,
                note.head.noteType,
                note.head.time,
                note.tail != null,
                note.tail?.noteType ?? NoteViewType.Tap,
                note.tail?.time ?? 0f)),
        ],
        finishTime);

    /// <summary>
    /// Moves the notes on screen on by this frame's time, which stops in a pause, and brings on those that are due.
    /// </summary>
    public void UpdatePlayNotes(float musicTime, float noteDisplayTime)
    {
        foreach (NoteData note in playing)
        {
            note.deltaTime += Time.Delta;
        }

        while (m_nextToSpawn < notes.Count && notes[m_nextToSpawn].head.time <= musicTime + noteDisplayTime)
        {
            NoteData note = notes[m_nextToSpawn++];
            note.Appear(musicTime);
            playing.Add(note);
        }

        if (m_nextToSpawn == notes.Count && playing.Count == 0)
        {
            isFinish = true;
        }
    }

    /// <summary>Counts the judgements, with and without the correction by skills.</summary>
    public void GetJudgeResult(int[] judgeNum, int[] trueJudgeNum)
    {
        foreach (NoteDetail part in judgedParts)
        {
            judgeNum[(int)part.judge]++;
            trueJudgeNum[(int)part.playerJudge]++;
        }
    }

    /// <summary>Whether a note has ended: its last part is judged.</summary>
    public static bool CheckResult(NoteData note) => note.GetLastJudge() != Judge.NonTap;

    public List<Judge> GetPlayerJudges() => [.. judgedParts.Select(part => part.playerJudge)];

    // The server narrows the same flicks' windows from the same notes.
    private void NarrowCloseFlicks()
    {
        float[] windows = JudgeWindows.CloseFlickWindows(ToBattleChart().notes);
        for (int i = 0; i < notes.Count; i++)
        {
            notes[i].slideNewJudge = windows[i];
        }
    }
}

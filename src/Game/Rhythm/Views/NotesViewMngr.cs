using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Rebuilds, once a frame, a record for each note part, ribbon, same-time line and slide line on screen, and hands each
/// list to its pool. Positions are in the play layer, whose origin is the middle lane's icon.
/// </summary>
public sealed class NotesViewMngr : Component
{
    // The lanes start on an arc about a point above the screen, this many degrees apart.
    private const float kArcCentre = 800f;
    private const float kLaneAngle = 13f;

    // A slide line fades out over this last stretch of its flick's way, in UI units.
    private const float kSlideFade = 100f;

    [Stored] internal RhythmNormalNoteMngr m_normalNotesMngr = null!;
    [Stored] internal RhythmTrailBarMngr m_trailBarMngr = null!;
    [Stored] internal RhythmSameLineMngr m_sameLineMngr = null!;
    [Stored] internal RhythmSlideLineMngr m_slideLineMngr = null!;
    [Stored] internal RhythmJudgeIconMngr m_judgeIconMngr = null!;

    private readonly List<NoteBase.ViewInfo> m_noteViewInfos = new(64);
    private readonly List<RhythmLongBar.ViewInfo> m_trailBarViewInfos = new(32);
    private readonly List<NoteBondLine.ViewInfo> m_sameLineViewInfos = new(32);
    private readonly List<NoteSlideLine.ViewInfo> m_slideViewInfos = new(32);

    // By slide id, the record of the part from which a line starts and that of the part at which it ends.
    private readonly Dictionary<int, NoteBase.ViewInfo> m_connections = new(32);
    private readonly Dictionary<int, NoteBase.ViewInfo> m_receives = new(32);

    private Vector2[] m_appearPos = [];
    private Vector2[] m_iconPoses = [];

    /// <param name="charaIds">In deck order.</param>
    /// <param name="emosionStates">In deck order; read when <paramref name="isEmotionIcon"/>.</param>
    public void Init(int[] charaIds, bool isEmotionIcon, int[]? emosionStates)
    {
        m_judgeIconMngr.Init(charaIds, isEmotionIcon, emosionStates);
        m_iconPoses = m_judgeIconMngr.GetIconPoses();
        float radius = kArcCentre - RhythmNoteUtility.GetNoteDistance();
        m_appearPos = new Vector2[m_iconPoses.Length];
        for (int lane = 0; lane < m_iconPoses.Length; lane++)
        {
            (float sin, float cos) =
                MathF.SinCos(((lane - m_iconPoses.Length / 2) * kLaneAngle + 270f) * MathEx.DegToRad);
            m_appearPos[lane] = new Vector2(radius * cos, radius * sin + kArcCentre);
        }
    }

    /// <summary>For each lane from the left, where its icon is.</summary>
    public Vector2[] GetJudgeIcons() => m_iconPoses;

    /// <summary>Each note moves by its own clock, so the song's is not read here.</summary>
    public void UpdateView(float noteDisplayTime, List<NoteData> playingNotes)
    {
        m_noteViewInfos.Clear();
        m_trailBarViewInfos.Clear();
        m_sameLineViewInfos.Clear();
        m_slideViewInfos.Clear();
        m_connections.Clear();
        m_receives.Clear();
        foreach (NoteData note in playingNotes)
        {
            AddNote(note, noteDisplayTime);
        }

        AddSameTimeLines();
        AddSlideLines();
        m_normalNotesMngr.SetViewInfos(m_noteViewInfos);
        m_trailBarMngr.SetViewInfos(m_trailBarViewInfos);
        m_sameLineMngr.SetViewInfos(m_sameLineViewInfos);
        m_slideLineMngr.SetViewInfos(m_slideViewInfos);
    }

    /// <summary>
    /// A long note that is held shows its ribbon from the icon; its head receives a slide line and its tail sends one.
    /// </summary>
    private void AddNote(NoteData note, float displayTime)
    {
        int lane = note.keyPos;
        RhythmMusicScore.NoteData chart = note.chart;
        var head = NoteBase.ViewInfo.Create(
            displayTime, note, note.head, m_appearPos[lane], m_iconPoses[lane], chart.m_receiveID >= 1);
        if (!note.head.isJudged)
        {
            m_noteViewInfos.Add(head);
            if (chart.m_receiveID >= 1)
            {
                m_receives[chart.m_receiveID] = head;
            }
        }

        if (note.tail == null)
        {
            if (chart.m_connectionID >= 1 && !note.head.isJudged)
            {
                m_connections[chart.m_connectionID] = head;
            }

            return;
        }

        var tail = NoteBase.ViewInfo.Create(
            displayTime, note, note.tail, m_appearPos[lane], m_iconPoses[lane], isRecieve: false);
        m_noteViewInfos.Add(tail);
        if (chart.m_connectionID >= 1)
        {
            m_connections[chart.m_connectionID] = tail;
        }

        if (note.head.judge != Judge.Miss)
        {
            m_trailBarViewInfos.Add(note.head.isJudged
                ? new RhythmLongBar.ViewInfo(m_iconPoses[lane], 1f, tail.pos, tail.scale)
                : new RhythmLongBar.ViewInfo(head.pos, head.scale, tail.pos, tail.scale));
        }
    }

    /// <summary>
    /// Parts whose times are exactly equal are joined, once they are shown: tails that wait unseen at the start are not.
    /// </summary>
    private void AddSameTimeLines()
    {
        for (int i = 0; i < m_noteViewInfos.Count; i++)
        {
            NoteBase.ViewInfo first = m_noteViewInfos[i];
            for (int j = i + 1; j < m_noteViewInfos.Count; j++)
            {
                NoteBase.ViewInfo second = m_noteViewInfos[j];
                if (first.appearTime == second.appearTime && first.scale > 0f && second.scale > 0f)
                {
                    m_sameLineViewInfos.Add(new NoteBondLine.ViewInfo(
                        first.pos, second.pos, first.scale, RhythmSameLineMngr.GetType(first.keyNo, second.keyNo)));
                }
            }
        }
    }

    private void AddSlideLines()
    {
        foreach ((int id, NoteBase.ViewInfo from) in m_connections)
        {
            if (m_receives.TryGetValue(id, out NoteBase.ViewInfo to))
            {
                float alpha = MathF.Min((from.pos.Y - m_iconPoses[from.keyNo].Y) / kSlideFade, 1f);
                m_slideViewInfos.Add(new NoteSlideLine.ViewInfo(from.pos, from.scale, to.pos, to.scale, alpha));
            }
        }
    }
}

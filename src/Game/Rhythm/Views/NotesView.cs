using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Rebuilds, once a frame, a record for each note part, ribbon, same-time line and slide line on screen, and hands
/// each list to its pool. Positions are in the play layer, whose origin is the middle lane's icon. Unless a kind of
/// field says otherwise, a note shows its head until it is judged and a long note its tail and ribbon, and every part
/// on screen sends and receives slide lines by its note's ids; which parts a same-time line joins is each field's own.
/// </summary>
public abstract class NotesView : Component
{
    // The lanes start on an arc about a point above the screen, this many degrees apart.
    private const float kArcCentre = 800f;
    private const float kLaneAngle = 13f;

    // A slide line fades out over this last stretch of its flick's way, in UI units.
    private const float kSlideFade = 100f;

    private static readonly List<NoteData> s_noNotes = [];

    [Stored] internal RhythmTrailBarMngr m_trailBarMngr = null!;
    [Stored] internal RhythmJudgeIconMngr m_judgeIconMngr = null!;

    protected internal readonly List<NoteBase.ViewInfo> m_noteViewInfos = new(64);
    protected internal readonly List<RhythmLongBar.ViewInfo> m_trailBarViewInfos = new(32);
    protected internal readonly List<NoteBondLine.ViewInfo> m_sameLineViewInfos = new(32);
    protected internal readonly List<NoteSlideLine.ViewInfo> m_slideViewInfos = new(32);

    // By slide id, the record of the part from which a line starts and that of the part at which it ends.
    protected readonly Dictionary<int, NoteBase.ViewInfo> m_connections = new(32);
    protected readonly Dictionary<int, NoteBase.ViewInfo> m_receives = new(32);

    protected Vector2[] m_appearPos = [];
    protected Vector2[] m_iconPoses = [];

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
    /// <param name="playingNotes">The notes on screen; none, like an empty list, empties every display.</param>
    public void UpdateView(float noteDisplayTime, List<NoteData>? playingNotes)
    {
        m_noteViewInfos.Clear();
        m_trailBarViewInfos.Clear();
        m_sameLineViewInfos.Clear();
        m_slideViewInfos.Clear();
        m_connections.Clear();
        m_receives.Clear();
        foreach (NoteData note in playingNotes ?? s_noNotes)
        {
            AddNote(note, noteDisplayTime);
        }

        AddSameTimeLines();
        AddSlideLines();
        Draw();
        m_trailBarMngr.SetViewInfos(m_trailBarViewInfos);
    }

    /// <summary>Adds the records of one note: its parts, its ribbon, and the ends of its slide lines.</summary>
    protected virtual void AddNote(NoteData note, float displayTime)
    {
        bool isRecieve = note.chart.m_receiveID >= 1;
        var head = ViewOf(note, note.head, displayTime, isRecieve);
        if (note.tail == null || !note.head.isJudged)
        {
            AddPart(note, head);
        }

        if (note.tail != null)
        {
            var tail = ViewOf(note, note.tail, displayTime, isRecieve);
            AddPart(note, tail);
            AddTrailBar(note, head, tail);
        }
    }

    /// <summary>Whether two parts are joined by a same-time line.</summary>
    protected abstract bool IsJoined(in NoteBase.ViewInfo first, in NoteBase.ViewInfo second);

    /// <summary>How clear a slide line is: it fades out as its sending part comes within 100 units of its icon.</summary>
    protected virtual float SlideAlpha(in NoteBase.ViewInfo from) =>
        MathF.Min((from.pos.Y - m_iconPoses[from.keyNo].Y) / kSlideFade, 1f);

    /// <summary>Hands the notes, same-time lines and slide lines of this frame to their pools.</summary>
    protected abstract void Draw();

    /// <summary>The view of one part on its lane.</summary>
    protected NoteBase.ViewInfo ViewOf(NoteData note, NoteDetail part, float displayTime, bool isRecieve) =>
        NoteBase.ViewInfo.Create(
            displayTime, note, part, m_appearPos[note.keyPos], m_iconPoses[note.keyPos], isRecieve);

    /// <summary>The ribbon of a long note: from its icon once its head is held, none once its head is missed.</summary>
    protected void AddTrailBar(NoteData note, in NoteBase.ViewInfo head, in NoteBase.ViewInfo tail)
    {
        if (note.head.judge != RhythmGameSetting.Judge.Miss)
        {
            m_trailBarViewInfos.Add(note.head.isJudged
                ? new RhythmLongBar.ViewInfo(m_iconPoses[note.keyPos], 1f, tail.pos, tail.scale)
                : new RhythmLongBar.ViewInfo(head.pos, head.scale, tail.pos, tail.scale));
        }
    }

    /// <summary>Of two parts with one id on screen, the later in the list sends or receives the line.</summary>
    private void AddPart(NoteData note, in NoteBase.ViewInfo view)
    {
        m_noteViewInfos.Add(view);
        if (note.chart.m_connectionID >= 1)
        {
            m_connections[note.chart.m_connectionID] = view;
        }

        if (note.chart.m_receiveID >= 1)
        {
            m_receives[note.chart.m_receiveID] = view;
        }
    }

    /// <summary>Every pair of parts that are joined, in the order of the list.</summary>
    private void AddSameTimeLines()
    {
        for (int i = 0; i < m_noteViewInfos.Count; i++)
        {
            NoteBase.ViewInfo first = m_noteViewInfos[i];
            for (int j = i + 1; j < m_noteViewInfos.Count; j++)
            {
                NoteBase.ViewInfo second = m_noteViewInfos[j];
                if (IsJoined(first, second))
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
                m_slideViewInfos.Add(new NoteSlideLine.ViewInfo(from.pos, from.scale, to.pos, to.scale, SlideAlpha(from)));
            }
        }
    }
}

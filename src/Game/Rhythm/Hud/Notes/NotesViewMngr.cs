using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Draws the notes on screen and the lines between them, anew each frame. Positions are in the play layer, whose
/// origin is the middle lane's icon.
/// </summary>
public sealed class NotesViewMngr : Component
{
    // The lanes start on an arc about a point above the screen, this many degrees apart.
    private const float kArcCentre = 800f;
    private const float kLaneAngle = 13f;

    /// <summary>The pool; parts beyond its size are not drawn. The first is drawn in front.</summary>
    [Stored] internal Image[] m_noteObjPool = [];

    /// <summary>For each <see cref="NoteViewType"/>, the plain picture and then the fever one.</summary>
    [Stored] internal Sprite[] m_pictures = [];
    [Stored] internal NoteLines m_lines = null!;

    private readonly List<ViewInfo> m_noteViewInfos = new(64);
    private Vector2[] m_appearPos = [];
    private Vector2[] m_iconPos = [];

    public void Init(Vector2[] judgeIcons)
    {
        float radius = kArcCentre - RhythmNoteUtility.GetNoteDistance();
        m_iconPos = judgeIcons;
        m_appearPos = new Vector2[judgeIcons.Length];
        for (int lane = 0; lane < judgeIcons.Length; lane++)
        {
            (float sin, float cos) =
                MathF.SinCos(((lane - judgeIcons.Length / 2) * kLaneAngle + 270f) * MathEx.DegToRad);
            m_appearPos[lane] = new Vector2(radius * cos, radius * sin + kArcCentre);
        }
    }

    public void UpdateView(float musicTime, float noteDisplayTime, List<NoteData> playingNotes)
    {
        m_noteViewInfos.Clear();
        m_lines.Clear();
        foreach (NoteData note in playingNotes)
        {
            ViewInfo head = ViewOf(note, note.head, musicTime, noteDisplayTime);
            if (!note.head.isJudged)
            {
                m_noteViewInfos.Add(head);
            }

            if (note.tail != null)
            {
                ViewInfo tail = ViewOf(note, note.tail, musicTime, noteDisplayTime);
                m_noteViewInfos.Add(tail);
                bool held = note.head.isJudged;
                m_lines.AddBar(held ? m_iconPos[note.keyPos] : head.pos, held ? 1f : head.scale, tail.pos, tail.scale);
            }
        }

        JoinParts();
        for (int i = 0; i < m_noteObjPool.Length; i++)
        {
            Draw(m_noteObjPool[i], i < m_noteViewInfos.Count ? m_noteViewInfos[i] : default);
        }
    }

    private ViewInfo ViewOf(NoteData note, NoteDetail part, float musicTime, float displayTime)
    {
        float elapsed = musicTime + displayTime - part.time;
        int lane = note.keyPos;
        return new ViewInfo(
            note,
            part,
            RhythmNoteUtility.GetCalcPositionLinear(m_appearPos[lane], m_iconPos[lane], elapsed, displayTime),
            RhythmNoteUtility.GetCalcScale(elapsed, displayTime));
    }

    private void JoinParts()
    {
        for (int i = 0; i < m_noteViewInfos.Count; i++)
        {
            ViewInfo first = m_noteViewInfos[i];
            for (int j = i + 1; j < m_noteViewInfos.Count; j++)
            {
                ViewInfo second = m_noteViewInfos[j];
                if (first.part.time == second.part.time)
                {
                    m_lines.AddSameTimeLine(first.pos, second.pos, first.scale);
                }

                if (first.connects != 0 && first.connects == second.receives)
                {
                    float alpha = MathEx.Clamp01((first.pos.Y - m_iconPos[first.note.keyPos].Y) / 100f);
                    m_lines.AddSlideLine(first.pos, second.pos, first.scale, alpha);
                }
            }
        }
    }

    private void Draw(Image image, ViewInfo view)
    {
        image.Enabled = view.scale > 0f;
        if (image.Enabled)
        {
            image.Transform.LocalPosition = new Vector3(view.pos, 0f);
            image.Transform.LocalScale = new Vector3(view.scale, view.scale, 1f);
            image.Sprite = m_pictures[2 * (int)view.part.noteType + (view.isFever ? 1 : 0)];
        }
    }

    /// <summary>
    /// One part as it is drawn. A long note receives a slide line at its head and sends one from its tail.
    /// </summary>
    private readonly record struct ViewInfo(NoteData note, NoteDetail part, Vector2 pos, float scale)
    {
        public bool isFever => part == note.head && note.chart.m_feverNote >= 1;

        public int receives => part == note.head ? note.chart.m_receiveID : 0;

        public int connects => part == (note.tail ?? note.head) ? note.chart.m_connectionID : 0;
    }
}

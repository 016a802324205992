namespace Solvaren.Game.Events;

/// <summary>
/// What each part of each note scored in the simulation, so that the playback shows the same points. A part that the
/// simulation never reached, such as a note after its last step, scores 0.
/// </summary>
public sealed class EventQZBattleScoreLog(int noteCount)
{
    private readonly int[] m_head = new int[noteCount];
    private readonly int[] m_tail = new int[noteCount];
    private readonly bool[] m_headRecorded = new bool[noteCount];
    private readonly bool[] m_tailRecorded = new bool[noteCount];

    public int recordedCount { get; private set; }

    public void Record(int noteIndex, bool isTail, int score)
    {
        (isTail ? m_tail : m_head)[noteIndex] = score;
        (isTail ? m_tailRecorded : m_headRecorded)[noteIndex] = true;
        recordedCount++;
    }

    public int ScoreOf(int noteIndex, bool isTail)
    {
        if ((uint)noteIndex >= (uint)m_head.Length)
        {
            return 0;
        }

        return isTail ? (m_tailRecorded[noteIndex] ? m_tail[noteIndex] : 0)
            : m_headRecorded[noteIndex] ? m_head[noteIndex] : 0;
    }
}

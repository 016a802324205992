using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// Shows one side's simulated song again, at whatever pace the frames come: each part scores what it scored in the
/// simulation, and each step's skills add what their instant effects added. Nothing is drawn again.
/// </summary>
public sealed class EventQZBattlePlayback(EventQZBattleSide side, BattleNote[] notes)
{
    private readonly bool[] m_tailShown = new bool[notes.Length];
    private int m_nextHead;
    private int m_nextSkill;
    private int m_firstOpenTail;

    /// <summary>The score shown so far.</summary>
    public int score { get; private set; }

    public bool isFinished => m_nextHead == notes.Length && m_firstOpenTail == notes.Length;

    /// <summary>Plays everything up to this music time.</summary>
    public void Advance(float musicTime)
    {
        var skills = side.skillSimulationResults;
        for (; m_nextSkill < skills.Count && skills[m_nextSkill].m_time <= musicTime; m_nextSkill++)
        {
            score += skills[m_nextSkill].m_instantScore;
        }

        for (; m_nextHead < notes.Length && notes[m_nextHead].headTime <= musicTime; m_nextHead++)
        {
            score += side.playInfo.ScoreOf(m_nextHead, isTail: false);
            m_tailShown[m_nextHead] = !notes[m_nextHead].isLong;
        }

        for (int note = m_firstOpenTail; note < m_nextHead; note++)
        {
            if (!m_tailShown[note] && notes[note].tailTime <= musicTime)
            {
                m_tailShown[note] = true;
                score += side.playInfo.ScoreOf(note, isTail: true);
            }
        }

        while (m_firstOpenTail < m_nextHead && m_tailShown[m_firstOpenTail])
        {
            m_firstOpenTail++;
        }
    }
}

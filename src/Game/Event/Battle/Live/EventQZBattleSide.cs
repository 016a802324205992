using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// One side of a battle, decided before the music starts: its judgements are drawn from its technique, and its whole
/// song is played in steps of 0.1 s, scoring each part and firing skills as the playback will show them.
/// </summary>
public sealed class EventQZBattleSide(PlayerParameter player, int technique, int[] conditions)
{
    /// <summary>The step of the simulation, in seconds.</summary>
    public const float s_simulationTime = 0.1f;

    private readonly List<SkillSimulationResult> m_skillSimulationResults = [];
    private RhythmAutoPlayNoteUtility.AdvanceJudge[] m_reserveJudges = [];
    private EventQZBattleScoreLog m_playInfo = new(0);

    public PlayerParameter playerParameter => player;

    public int tequnique => technique;

    public IReadOnlyList<RhythmAutoPlayNoteUtility.AdvanceJudge> reserveJudges => m_reserveJudges;

    public EventQZBattleScoreLog playInfo => m_playInfo;

    public IReadOnlyList<SkillSimulationResult> skillSimulationResults => m_skillSimulationResults;

    public int totalScore => player.GetTotalBoostPlusScore();

    /// <summary>Runs the whole song. The notes are the side's own: their judgements are used up.</summary>
    public void Simulate(
        List<NoteData> notes, float finishTime, RhythmGameDefine define, RhythmAutoPlayDefine.Condition[] conditionTable)
    {
        m_reserveJudges = RhythmAutoPlayNoteUtility.JudgeSimulation(
            notes, technique, conditions, conditionTable, define.judgeCoefficient, define.m_comboCoefficient);
        m_playInfo = new EventQZBattleScoreLog(notes.Count);
        m_skillSimulationResults.Clear();
        RhythmSkill skills = player.m_rhythmSkill;
        int next = 0;
        for (float time = s_simulationTime; time < finishTime && next < notes.Count; time += s_simulationTime)
        {
            int before = totalScore;
            player.CheckSkillTime(s_simulationTime, time);
            if (skills.fired.Count + skills.expired.Count > 0)
            {
                m_skillSimulationResults.Add(new(time, [.. skills.fired], [.. skills.expired], totalScore - before));
            }

            for (; next < notes.Count && notes[next].head.time <= time; next++)
            {
                RhythmAutoPlayNoteUtility.PlaySimulation(
                    notes[next], m_reserveJudges[next], skills.raiseJudge, skills.decreaseJudge);
                Score(next, isTail: false, notes[next].head);
                if (notes[next].tail is { } tail)
                {
                    Score(next, isTail: true, tail);
                }
            }
        }
    }

    private void Score(int noteIndex, bool isTail, NoteDetail part)
    {
        int before = totalScore;
        player.UpdateParam(part.judge, part.noteType);
        m_playInfo.Record(noteIndex, isTail, totalScore - before);
    }

    /// <summary>The skills that started and ended in one step, and what their instant effects scored.</summary>
    /// <param name="m_time">Music time of the step, in seconds.</param>
    public readonly record struct SkillSimulationResult(
        float m_time,
        List<RhythmSkill.DetailData> m_invocations,
        List<RhythmSkill.DetailData> m_deletes,
        int m_instantScore);
}

using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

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
    private DrawnJudge[] m_reserveJudges = [];
    private EventQZBattleScoreLog m_playInfo = new(0);
    private int m_judgedNotes;

    public PlayerParameter playerParameter => player;

    public int tequnique => technique;

    /// <summary>The judgements of each note, in chart order, as drawn and as played.</summary>
    public IReadOnlyList<DrawnJudge> reserveJudges => m_reserveJudges;

    public EventQZBattleScoreLog playInfo => m_playInfo;

    public IReadOnlyList<SkillSimulationResult> skillSimulationResults => m_skillSimulationResults;

    public int totalScore => player.GetTotalBoostPlusScore();

    /// <summary>Runs the whole song.</summary>
    /// <param name="draws">The battle's draws, from its seed, which the side's skills take from too.</param>
    public void Simulate(BattleChart chart, LiveTuning define, MoodRow[] conditionTable, SkillDraws draws)
    {
        BattleNote[] notes = chart.notes;
        m_reserveJudges = [.. notes.Select(note => new DrawnJudge(note.isLong))];
        JudgeDraws.Draw(
            m_reserveJudges,
            [.. notes.Select(note => note.keyPos)],
            technique,
            conditions,
            conditionTable,
            define.judgeCoefficient,
            define.comboCoefficient,
            draws);
        m_playInfo = new EventQZBattleScoreLog(notes.Length);
        m_skillSimulationResults.Clear();
        RhythmSkill skills = player.m_rhythmSkill;
        int next = 0;
        m_judgedNotes = 0;
        for (float time = s_simulationTime; time < chart.finishTime && next < notes.Length; time += s_simulationTime)
        {
            int before = totalScore;
            player.CheckSkillTime(s_simulationTime, time);
            if (skills.fired.Count + skills.expired.Count > 0)
            {
                m_skillSimulationResults.Add(new(time, [.. skills.fired], [.. skills.expired], totalScore - before));
            }

            for (; next < notes.Length && notes[next].headTime <= time; next++)
            {
                DrawnJudge judge = m_reserveJudges[next];
                judge.Correct(skills.raiseJudge, skills.decreaseJudge);
                Score(next, isTail: false, judge.beginJudge, notes[next].headType);
                if (notes[next].isLong)
                {
                    Score(next, isTail: true, judge.finishJudge, notes[next].tailType);
                }
            }

            m_judgedNotes = next;
        }
    }

    /// <summary>
    /// Counts the judged parts by judgement, as played (after the skills' correction) and as drawn; parts that the
    /// song ended before are not counted.
    /// </summary>
    /// <param name="judgeNum">Indexed by judgement, added to.</param>
    public void GetJudgeResult(int[] judgeNum, int[] trueJudgeNum)
    {
        for (int index = 0; index < m_judgedNotes; index++)
        {
            DrawnJudge judge = m_reserveJudges[index];
            judgeNum[(int)judge.beginJudge]++;
            trueJudgeNum[(int)judge.begin]++;
            if (judge.finish != Judge.NonTap)
            {
                judgeNum[(int)judge.finishJudge]++;
                trueJudgeNum[(int)judge.finish]++;
            }
        }
    }

    private void Score(int noteIndex, bool isTail, Judge judge, NoteViewType type)
    {
        int before = totalScore;
        player.UpdateParam(judge, type);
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

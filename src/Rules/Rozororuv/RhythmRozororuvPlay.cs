using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The rules of a Rozororuv live without its show: each note due is judged by the emotion of the idol who stands on
/// its lane at that moment, scores, moves the tension and may swap the idol. The game plays it frame by frame and works
/// out the rest in steps when it ends; the server, from the same seed and log, works it out alike.
/// </summary>
public sealed class RhythmRozororuvPlay(
    RhythmRozororuvLive live, RhythmRozororuvPlayerParamater player, JudgeWeightRow[] conditions, SkillDraws draws)
{
    /// <summary>The step of the simulation of the rest of a live, in seconds.</summary>
    public const float kSimulationStep = 0.1f;

    private const int kLanes = 5;

    private readonly JudgeWeightRow[] m_conditions = conditions;
    private readonly SkillDraws m_draws = draws;

    private readonly List<Judged> m_judged = new(8);
    private RozororuvChart m_chart = new([], 0f);

    // The first note not yet judged: the notes are judged in chart order, each once.
    private int m_next;

    public RozororuvChart chart => m_chart;

    public RhythmRozororuvLive live { get; } = live;

    public RhythmRozororuvPlayerParamater player { get; } = player;

    /// <summary>Where the frames that were played and the notes judged in them are written, as the server reads them.</summary>
    public JudgementLog? log { get; init; }

    /// <summary>The notes judged in play so far, which are the first ones of the chart.</summary>
    public int judgedCount => m_next;

    /// <summary>What each note drew when the rest of the live was worked out; empty before.</summary>
    public List<DrawnJudge> advanceJudges { get; private set; } = [];

    /// <summary>The final tension in whole percent.</summary>
    public int tensionPercent => (int)(live.tension * 100f);

    /// <summary>The group exp of the live: the share of the stage's that the final whole percent gives, no more than all.</summary>
    public int groupExp => (int)(MathF.Min(tensionPercent / 100f, 1f) * live.stage.groupExp);

    /// <summary>Takes the chart and readies the score for its notes.</summary>
    public void Load(RozororuvChart chart, int productionPowerBonus)
    {
        m_chart = chart;
        m_next = 0;
        player.Init(productionPowerBonus, chart.totalNoteCnt);
    }

    /// <summary>One frame of the song: judges every note that is due, in chart order, then draws fans.</summary>
    /// <param name="deltaTime">Song time since the frame before, which gathers towards the fans.</param>
    /// <returns>The notes judged in it, in chart order; the list is reused.</returns>
    public List<Judged> Play(float musicTime, float deltaTime, out bool fansChanged)
    {
        m_judged.Clear();
        log?.AddStep(deltaTime);
        while (IsDue(musicTime))
        {
            Judge judge = JudgeNext();
            log?.AddJudge(judge, NoteViewType.Tap);
        }

        fansChanged = EndFrame(deltaTime);
        return m_judged;
    }

    /// <summary>
    /// Works out the rest of the live from a song time, in steps of 0.1 s. Every note draws its judgement at once, by
    /// the moods on the lanes at the end of play (<see cref="advanceJudges"/>); then each step judges its tap notes and
    /// scores them, a change note swaps its lane's idol, and the fans gather.
    /// </summary>
    /// <returns>The judgements of the rest, step by step.</returns>
    public List<SimulationReturn> SimulateRest(float musicTime)
    {
        log?.AddEnd(musicTime);
        m_judged.Clear();
        RozororuvNote[] notes = m_chart.notes;
        int[] conditions = new int[kLanes];
        for (int lane = 0; lane < kLanes; lane++)
        {
            conditions[lane] = live.GetEmotionStatus(live.GetAppearMember(lane));
        }

        advanceJudges = RhythmRozororuvNoteUtility.setTapResult(notes, conditions, m_conditions, m_draws);
        List<int> pool = [.. Enumerable.Range(0, notes.Length)];
        List<int> playing = [];
        bool[] isJudged = new bool[notes.Length];
        Array.Fill(isJudged, true, 0, m_next);
        List<SimulationReturn> simulated = [];
        for (float time = musicTime + kSimulationStep; time < m_chart.finishTime; time += kSimulationStep)
        {
            foreach (SimulationReturn each in RhythmRozororuvNoteUtility.PlaySimulation(
                time, advanceJudges, notes, pool, playing, isJudged))
            {
                live.UpdateParam(player.UpdateParam(each.judge));
                if (each.isChangeNote)
                {
                    live.ChangeCharacter(each.keyPos);
                }

                simulated.Add(each);
            }

            EndFrame(kSimulationStep);
        }

        return simulated;
    }

    /// <summary>
    /// Shares the fans among the idols that the player has: one share each, five more for the centre, one more each time
    /// an idol came on a lane; the centre also takes what does not divide.
    /// </summary>
    /// <returns>Each owned idol's fans, in ascending id.</returns>
    public static List<(int actorId, int fans)> ShareFans(
        int getFan, int leaderId, IReadOnlyList<int> appearHistory, IReadOnlyCollection<int> ownedIds, int actorCount)
    {
        int[] weights = new int[actorCount + 1];
        for (int id = 1; id <= actorCount; id++)
        {
            weights[id] = ownedIds.Contains(id) ? 1 : 0;
        }

        if (leaderId >= 1 && leaderId <= actorCount)
        {
            weights[leaderId] += 5;
        }

        foreach (int id in appearHistory)
        {
            if (id >= 1 && id <= actorCount && ownedIds.Contains(id))
            {
                weights[id]++;
            }
        }

        int total = Math.Max(1, weights.Sum());
        int per = getFan / total;
        List<(int, int)> shares = [];
        for (int id = 1; id <= actorCount; id++)
        {
            if (ownedIds.Contains(id))
            {
                int share = per * weights[id] + (id == leaderId ? getFan - per * total : 0);
                shares.Add((id, share));
            }
        }

        return shares;
    }

    /// <summary>Whether the next note is due by this song time.</summary>
    internal bool IsDue(float musicTime) => m_next < m_chart.notes.Length && m_chart.notes[m_next].time <= musicTime;

    /// <summary>Judges the next note by the mood of the idol on its lane.</summary>
    internal Judge JudgeNext()
    {
        int index = m_next++;
        RozororuvNote note = m_chart.notes[index];
        int idol = live.GetAppearMember(note.keyPos);
        Judge judge = RhythmRozororuvNoteUtility.LotJudge(live.GetEmotionStatus(idol), m_conditions, m_draws);
        live.UpdateParam(player.UpdateParam(judge));
        RhythmRozororuvLive.ChangeCharacterInfo? change = note.isChange ? live.ChangeCharacter(note.keyPos) : null;
        m_judged.Add(new Judged(index, judge, change));
        return judge;
    }

    /// <summary>The frame's song time gathers towards the fans, once its notes are judged.</summary>
    /// <returns>Whether the fans changed.</returns>
    internal bool EndFrame(float deltaTime) => live.IncreaseFanNum(deltaTime);

    /// <param name="index">The note's place in the chart.</param>
    /// <param name="change">Who came in and who stepped back, for a change note that found someone waiting.</param>
    public readonly record struct Judged(int index, Judge judge, RhythmRozororuvLive.ChangeCharacterInfo? change);
}

namespace Solvaren.Game.Rhythm;

/// <summary>
/// One simulated live: who stands on which lane and who waits to come in, every idol's emotional state, the tension
/// and the fans that it draws.
/// </summary>
public sealed class RhythmRozororuvLive
{
    /// <summary>Seconds of song between two draws of fans.</summary>
    public const float kFanStep = 0.5f;

    private const int kUsualEmotion = 3;

    /// <summary>The side slot that stands on each lane; the centre idol is always on lane 2.</summary>
    private static readonly int[] s_laneSlots = [2, 0, -1, 1, 3];

    /// <summary>The side slot that a change note on each lane replaces: the centre never leaves.</summary>
    private static readonly int[] s_changeSlots = [2, 0, 0, 1, 3];

    private readonly int[] m_subCharas = new int[4];
    private readonly int[] m_emotionStatus;
    private readonly Stage m_stage;
    private readonly float m_evaluationRate;
    private float m_tension;
    private float m_addFanCheckTime;

    /// <param name="actorCount">The idols of the idol master, whose ids run from 1.</param>
    /// <param name="evaluationNum">The fan steps that fill the stage at 100 % tension.</param>
    public RhythmRozororuvLive(int actorCount, Stage stage, int evaluationNum)
    {
        m_emotionStatus = new int[actorCount];
        m_stage = stage;
        m_evaluationRate = 1f / Math.Max(1, evaluationNum);
        fanChangeInfo = new FanChangeInfo(m_evaluationRate, stage.capacity, []);
    }

    public int leaderId { get; private set; }

    /// <summary>The idols of the idol master, whose ids run from 1.</summary>
    public int actorCount => m_emotionStatus.Length;

    /// <summary>0 to the stage's capacity.</summary>
    public int fanChangeNum { get; private set; }

    /// <summary>The score against the stage's highest, as a fraction; not capped.</summary>
    public float tension => m_tension / 100f;

    /// <summary>Every side idol that has stood on a lane, in order: the first four, then each who came in.</summary>
    public List<int> actorAppearHistory { get; } = [];

    /// <summary>The front comes in next; an idol who steps back joins the end.</summary>
    public List<int> actorWaitBack { get; } = [];

    public FanChangeInfo fanChangeInfo { get; }

    public Stage stage => m_stage;

    /// <param name="memberIds">The centre and up to four others, in deck order.</param>
    /// <param name="emotions">Each idol's state at the start, by id; an idol left out starts at 3.</param>
    /// <param name="shuffle">Puts the waiting idols in their order.</param>
    public void Init(
        int leaderId, IReadOnlyList<int> memberIds, IEnumerable<(int actorId, int emotion)> emotions,
        Func<List<int>, List<int>> shuffle)
    {
        this.leaderId = leaderId;
        int slot = 0;
        foreach (int member in memberIds)
        {
            if (member != leaderId && slot < m_subCharas.Length)
            {
                m_subCharas[slot++] = member;
                actorAppearHistory.Add(member);
            }
        }

        List<int> waiting = [];
        for (int id = 1; id <= m_emotionStatus.Length; id++)
        {
            if (id != leaderId && Array.IndexOf(m_subCharas, id) < 0)
            {
                waiting.Add(id);
            }
        }

        actorWaitBack.AddRange(shuffle(waiting));
        Array.Fill(m_emotionStatus, kUsualEmotion);
        foreach ((int actorId, int emotion) in emotions)
        {
            // The server hands back what it was given: an id it does not know is ignored.
            if (actorId >= 1 && actorId <= m_emotionStatus.Length)
            {
                m_emotionStatus[actorId - 1] = emotion;
            }
        }
    }

    /// <summary>The idol of each lane, from the left.</summary>
    public int[] GetAppearMemberToKey() =>
        [.. s_laneSlots.Select(slot => slot < 0 ? leaderId : m_subCharas[slot])];

    public int GetAppearMember(int keyPos) =>
        s_laneSlots[keyPos] < 0 ? leaderId : m_subCharas[s_laneSlots[keyPos]];

    /// <returns>0 for an id that the idol master does not hold.</returns>
    public int GetEmotionStatus(int actorId) =>
        actorId >= 1 && actorId <= m_emotionStatus.Length ? m_emotionStatus[actorId - 1] : 0;

    /// <summary>Swaps the idol of a lane for the next who waits.</summary>
    /// <returns>Null when nobody waits, so the note changes nothing.</returns>
    public ChangeCharacterInfo? ChangeCharacter(int keyNo)
    {
        if (actorWaitBack.Count == 0 || keyNo < 0 || keyNo >= s_changeSlots.Length)
        {
            return null;
        }

        int incoming = actorWaitBack[0];
        actorWaitBack.RemoveAt(0);
        int slot = s_changeSlots[keyNo];
        int outgoing = m_subCharas[slot];
        actorWaitBack.Add(outgoing);
        m_subCharas[slot] = incoming;
        actorAppearHistory.Add(incoming);
        return new ChangeCharacterInfo(incoming, outgoing);
    }

    /// <summary>The tension follows the score.</summary>
    public void UpdateParam(int score)
    {
        if (m_stage.maxScore > 0)
        {
            m_tension = score / (float)m_stage.maxScore * 100f;
        }
    }

    /// <summary>Gathers song time, and draws fans by the tension once half a second has gathered.</summary>
    /// <returns>Whether the fans changed.</returns>
    public bool IncreaseFanNum(float deltaTime)
    {
        m_addFanCheckTime += deltaTime;
        if (m_addFanCheckTime < kFanStep)
        {
            return false;
        }

        float gathered = m_addFanCheckTime;
        m_addFanCheckTime -= kFanStep;
        int before = fanChangeNum;
        int add = (int)(m_evaluationRate * (m_tension / 100f * m_stage.capacity));
        fanChangeNum = Math.Min(fanChangeNum + add, m_stage.capacity);
        fanChangeInfo.increaseInfo.Add(new(gathered, m_tension / 100f, add, fanChangeNum));
        return fanChangeNum != before;
    }

    /// <summary>What a stage gives: its most fans, the score of 100 % tension, and the group exp at 100 %.</summary>
    public readonly record struct Stage(int capacity, int maxScore, int groupExp);

    public readonly record struct ChangeCharacterInfo(int hikaeId, int sagareId);

    public sealed record FanChangeInfo(float evaluationRate, int arenaCapacity, List<FanChangeInfo.IncreaseInfo> increaseInfo)
    {
        public readonly record struct IncreaseInfo(float time, float tension, int addFanNum, int totalFanNum);
    }
}

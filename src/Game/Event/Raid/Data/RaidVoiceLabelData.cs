namespace Solvaren.Game.Events;

/// <summary>Which voice an idol says in each phase of the raid, to whom; several rows of one kind are a random pool.</summary>
public sealed class RaidVoiceLabelData : Asset
{
    public const string kPath = "Event/EventRaidCommon/EventRaidCommonVoiceLabelData";

    [Stored] internal Data[] dataList = [];

    private readonly Dictionary<PlayPhase, Dictionary<int, Dictionary<int, List<string>>>> m_table = [];

    public enum PlayPhase
    {
        None = 0,
        LeaderCardIn = 1,
        NormalCardAttack = 2,
        CriticalCardAttack = 3,
        Success = 4,
        Failure = 5,
        LeaderCallsGuest = 6,
        ButtonReady = 100,
        ButtonEncore = 101,
    }

    public Dictionary<int, Dictionary<int, List<string>>> this[PlayPhase phase] => GetPlayPhaseDic(phase);

    public bool ContainsKey(PlayPhase phase) => m_table.ContainsKey(phase);

    public Dictionary<int, Dictionary<int, List<string>>> GetPlayPhaseDic(PlayPhase phase) =>
        m_table.GetValueOrDefault(phase) ?? [];

    /// <summary>A label of the pool, or the empty text when the idol says nothing to that target in that phase.</summary>
    public string GetRandomVoiceLabel(PlayPhase phase, int actorId, int targetId, Random? dice = null) =>
        m_table.GetValueOrDefault(phase)?.GetValueOrDefault(actorId)?.GetValueOrDefault(targetId) is { Count: > 0 } pool
            ? pool[(dice ?? Random.Shared).Next(pool.Count)]
            : "";

    /// <summary>Rebuilds the table in the authored order, each label once.</summary>
    public void Reset()
    {
        m_table.Clear();
        foreach (var row in dataList)
        {
            var actors = m_table.TryGetValue(row.phaseId, out var byActor) ? byActor : m_table[row.phaseId] = [];
            var targets = actors.TryGetValue(row.actorId, out var byTarget) ? byTarget : actors[row.actorId] = [];
            if (!targets.TryGetValue(row.targetId, out var labels))
            {
                targets[row.targetId] = [row.seLabel];
            }
            else if (!labels.Contains(row.seLabel))
            {
                labels.Add(row.seLabel);
            }
        }
    }

    protected override void OnLoaded() => Reset();

    public sealed class Data
    {
        [Stored] public PlayPhase phaseId;
        [Stored] public int actorId;
        [Stored] public int targetId;
        [Stored] public string seLabel = "";

        public override string ToString() =>
            $"phaseId : {phaseId}, actorId : {actorId}, targetId : {targetId}, seLabel : {seLabel}";
    }
}

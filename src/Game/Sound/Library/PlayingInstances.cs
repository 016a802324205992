using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>
/// The instances that exist, by id with the player that made them, and each category's live ones in the order of play.
/// </summary>
internal sealed class PlayingInstances
{
    private readonly Dictionary<int, AudioPlayer> m_players = [];
    private readonly Dictionary<string, List<int>> m_byCategory = [];

    // Reused each frame for the ids that have stopped.
    private readonly List<int> m_stopped = [];

    public IEnumerable<AudioPlayer> players => m_players.Values;

    public AudioPlayer? PlayerOf(int instanceId) => m_players.GetValueOrDefault(instanceId);

    public AudioInstance? Find(int instanceId) => PlayerOf(instanceId)?.FindInstance(instanceId);

    /// <summary>A copy of every instance, so that the caller may stop them.</summary>
    public List<AudioInstance> Instances() => Found(m_players.Keys);

    /// <summary>A copy of the category's live instances, in the order of play.</summary>
    public List<AudioInstance> InstancesOfCategory(string categoryName) =>
        Found(m_byCategory.GetValueOrDefault(categoryName));

    /// <summary>The category's live ids, after those that have stopped or are fading to a stop are dropped.</summary>
    public List<int> LiveOfCategory(string categoryName)
    {
        List<int> live = m_byCategory[categoryName];
        Prune(live);
        return live;
    }

    public void AddCategory(string categoryName) => m_byCategory.TryAdd(categoryName, new List<int>(LIST_CAPACITY));

    public void Add(AudioPlayer player, int instanceId)
    {
        m_players[instanceId] = player;
        m_byCategory[player.GetLabelSettings().GetCategoryName()].Add(instanceId);
    }

    /// <summary>
    /// Steps every instance by one frame, forgets those that have stopped and gives the others their category's
    /// volume factor.
    /// </summary>
    public void Update()
    {
        foreach (List<int> live in m_byCategory.Values)
        {
            Prune(live);
        }

        m_stopped.Clear();
        foreach ((int instanceId, AudioPlayer player) in m_players)
        {
            player.Update();
            if (player.GetInstanceStatus(instanceId) == INSTANCE_STATUS.STOP)
            {
                m_stopped.Add(instanceId);
            }
            else if (player.GetCategorySettings() is { } category)
            {
                player.UpdateVolumeFactor(category.GetVolumeFactor());
            }
        }

        foreach (int instanceId in m_stopped)
        {
            m_players.Remove(instanceId);
        }
    }

    /// <summary>Fades out the oldest live id that has to yield to the next label, and gives its settings.</summary>
    public AudioLabelSettings? StopOldest(
        List<int> live, AudioLabelSettings next, Func<AudioLabelSettings, AudioLabelSettings, bool> yields)
    {
        foreach (int instanceId in live)
        {
            AudioPlayer player = m_players[instanceId];
            if (yields(player.GetLabelSettings(), next))
            {
                player.FadeOut(instanceId);
                return player.GetLabelSettings();
            }
        }

        return null;
    }

    /// <summary>Fades out every instance of the other labels of a single group.</summary>
    public void StopSameSingleGroup(string singleGroup, string playLabelName)
    {
        if (singleGroup == "")
        {
            return;
        }

        foreach ((int instanceId, AudioPlayer player) in m_players)
        {
            if (player.PlayerName != playLabelName && player.GetLabelSettings().singleGroup == singleGroup)
            {
                player.FadeOut(instanceId);
            }
        }
    }

    private List<AudioInstance> Found(IEnumerable<int>? instanceIds) =>
        [.. (instanceIds ?? []).Select(Find).OfType<AudioInstance>()];

    /// <summary>Drops the ids that have stopped or are fading to a stop.</summary>
    private void Prune(List<int> playerList)
    {
        for (int i = playerList.Count - 1; i >= 0; i--)
        {
            if (!m_players.TryGetValue(playerList[i], out AudioPlayer? player)
                || player.GetInstanceStatus(playerList[i]) is INSTANCE_STATUS.STOP or INSTANCE_STATUS.STOP_SOON)
            {
                playerList.RemoveAt(i);
            }
        }
    }
}

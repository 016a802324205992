using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>
/// The instances that exist, by id with the player that made them, and each category's live ones in the order of play.
/// </summary>
internal sealed class PlayingInstances
{
    private readonly Dictionary<int, AudioPlayer> playAudioDict = [];
    private readonly Dictionary<string, List<int>> playCategoryDict = [];

    // Reused each frame for the ids that have stopped.
    private readonly List<int> playAudioRemoveKey = [];

    public IEnumerable<AudioPlayer> players => playAudioDict.Values;

    public AudioPlayer? PlayerOf(int instanceId) => playAudioDict.GetValueOrDefault(instanceId);

    public AudioInstance? Find(int instanceId) => PlayerOf(instanceId)?.FindInstance(instanceId);

    /// <summary>A copy of every instance, so that the caller may stop them.</summary>
    public List<AudioInstance> Instances() => Found(playAudioDict.Keys);

    /// <summary>A copy of the category's live instances, in the order of play.</summary>
    public List<AudioInstance> InstancesOfCategory(string categoryName) =>
        Found(playCategoryDict.GetValueOrDefault(categoryName));

    /// <summary>The category's live ids, after those that have stopped or are fading to a stop are dropped.</summary>
    public List<int> LiveOfCategory(string categoryName)
    {
        List<int> live = playCategoryDict[categoryName];
        orderCategoryInstanceList(live);
        return live;
    }

    public void AddCategory(string categoryName) => playCategoryDict.TryAdd(categoryName, new List<int>(LIST_CAPACITY));

    public void addPlayInfo(AudioPlayer player, int instanceId)
    {
        playAudioDict[instanceId] = player;
        playCategoryDict[player.GetLabelSettings().GetCategoryName()].Add(instanceId);
    }

    /// <summary>
    /// Steps every instance by one frame, forgets those that have stopped and gives the others their category's
    /// volume factor.
    /// </summary>
    public void Update()
    {
        foreach (List<int> live in playCategoryDict.Values)
        {
            orderCategoryInstanceList(live);
        }

        playAudioRemoveKey.Clear();
        foreach ((int instanceId, AudioPlayer player) in playAudioDict)
        {
            player.Update();
            if (player.GetInstanceStatus(instanceId) == INSTANCE_STATUS.STOP)
            {
                playAudioRemoveKey.Add(instanceId);
            }
            else if (player.GetCategorySettings() is { } category)
            {
                player.UpdateVolumeFactor(category.GetVolumeFactor());
            }
        }

        foreach (int instanceId in playAudioRemoveKey)
        {
            playAudioDict.Remove(instanceId);
        }
    }

    /// <summary>Fades out the oldest live id that has to yield to the next label, and gives its settings.</summary>
    public AudioLabelSettings? StopOldest(
        List<int> live, AudioLabelSettings next, Func<AudioLabelSettings, AudioLabelSettings, bool> yields)
    {
        foreach (int instanceId in live)
        {
            AudioPlayer player = playAudioDict[instanceId];
            if (yields(player.GetLabelSettings(), next))
            {
                player.FadeOut(instanceId);
                return player.GetLabelSettings();
            }
        }

        return null;
    }

    /// <summary>Fades out every instance of the other labels of a single group.</summary>
    public void stopSameSingleGroup(string singleGroup, string playLabelName)
    {
        if (singleGroup == "")
        {
            return;
        }

        foreach ((int instanceId, AudioPlayer player) in playAudioDict)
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
    private void orderCategoryInstanceList(List<int> playerList)
    {
        for (int i = playerList.Count - 1; i >= 0; i--)
        {
            if (!playAudioDict.TryGetValue(playerList[i], out AudioPlayer? player)
                || player.GetInstanceStatus(playerList[i]) is INSTANCE_STATUS.STOP or INSTANCE_STATUS.STOP_SOON)
            {
                playerList.RemoveAt(i);
            }
        }
    }
}

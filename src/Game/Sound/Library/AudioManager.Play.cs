using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// The road from a request to a sounding instance: interval, limits, priorities and single groups.
public sealed partial class AudioManager
{
    private enum RESULT
    {
        /// <summary>There is room; further checks still apply.</summary>
        CONTINUE,

        /// <summary>Go on and play.</summary>
        EXECUTE,

        /// <summary>Refuse.</summary>
        FINISH,
    }

    public static int Play(string? labelName, float delay = -1f) =>
        PlayOption(labelName, DEFAULT_VOLUME, DEFAULT_FADE, DEFAULT_PAN, DEFAULT_PITCH, delay);

    /// <param name="pitch">In cents.</param>
    public static int PlayOption(
        string? labelName, float volume, float fadeTime, float pan, int pitch, float delay = -1f)
    {
        int instanceId = prepareInstance(labelName, volume, fadeTime, pan, pitch, false, out float? queueDelay);
        PlayInstance(instanceId, queueDelay ?? delay);
        return instanceId;
    }

    public static int Prepare(string? labelName) =>
        PrepareOption(labelName, DEFAULT_VOLUME, DEFAULT_FADE, DEFAULT_PAN, DEFAULT_PITCH);

    public static int PrepareOption(string? labelName, float volume, float fadeTime, float pan, int pitch) =>
        prepareInstance(labelName, volume, fadeTime, pan, pitch, false, out _);

    public static void PlayInstance(int instanceId, float delay = -1f)
    {
        if (manager != null && manager.playAudioDict.TryGetValue(instanceId, out AudioPlayer? player))
        {
            manager.stopSameSingleGroup(player.GetLabelSettings().singleGroup, player.PlayerName);
            manager.startDucking(player);
            player.PlayInstance(instanceId, delay);
        }
    }

    public static int Play3D(string? labelName, Entity target, float delay = -1f) =>
        Play3D(labelName, target.OrNull()?.Transform, delay);

    public static int Play3D(string? labelName, Transform? target, float delay = -1f)
    {
        int instanceId = Prepare(labelName);
        SetTrackingObject(instanceId, target);
        PlayInstance(instanceId, delay);
        return instanceId;
    }

    public static int Play3D(string? labelName, Vector3 position, float delay = -1f)
    {
        int instanceId = Prepare(labelName);
        SetPosition(instanceId, position);
        PlayInstance(instanceId, delay);
        return instanceId;
    }

    /// <summary>Plays flat, even when the label has a 3D group.</summary>
    public static int Play2D(string? labelName, float delay = -1f)
    {
        int instanceId = prepareInstance(
            labelName, DEFAULT_VOLUME, DEFAULT_FADE, DEFAULT_PAN, DEFAULT_PITCH, true, out _);
        PlayInstance(instanceId, delay);
        return instanceId;
    }

    /// <param name="queueDelay">Set when the play has to wait for the fade of the sound whose place it took.</param>
    private static int prepareInstance(
        string? labelName, float volume, float fadeTime, float pan, int pitch, bool isForce2D, out float? queueDelay)
    {
        queueDelay = null;
        if (manager == null || PlayerOf(labelName) is not { } player || player.IsInInterval())
        {
            return INSTANCE_ID_ERROR;
        }

        SetAudioClipToLabel(player.PlayerName);
        if (!player.IsSetSpatialGroup()
            && manager.audio3DSettings.TryGetValue(player.GetLabelSettings().spatialGroup, out var spatial))
        {
            player.SetAudio3DSettings(spatial);
        }

        RESULT result = checkLabelPlaybacksNum(player);
        if (result == RESULT.CONTINUE)
        {
            result = manager.checkCategoryPlaybacksNum(player, out queueDelay);
        }

        int instanceId = result == RESULT.FINISH
            ? INSTANCE_ID_ERROR
            : player.Prepare(volume, fadeTime, pan, pitch, isForce2D);
        if (instanceId != INSTANCE_ID_ERROR)
        {
            manager.addPlayInfo(player, instanceId);
        }

        return instanceId;
    }

    private static RESULT checkLabelPlaybacksNum(AudioPlayer player)
    {
        AudioLabelSettings label = player.GetLabelSettings();
        if (label.maxPlaybacksNum <= 0 || player.GetPlayingNum() < label.maxPlaybacksNum)
        {
            return RESULT.CONTINUE;
        }

        if (!label.isStealOldest)
        {
            return RESULT.FINISH;
        }

        player.StopOldInstance();
        return RESULT.EXECUTE;
    }

    private RESULT checkCategoryPlaybacksNum(AudioPlayer player, out float? queueDelay)
    {
        queueDelay = null;
        int limit = player.GetCategorySettings()?.maxPlaybacksNum ?? 0;
        if (limit <= 0)
        {
            return RESULT.EXECUTE;
        }

        AudioLabelSettings label = player.GetLabelSettings();
        List<int> live = playCategoryDict[label.GetCategoryName()];
        orderCategoryInstanceList(live);
        if (live.Count < limit)
        {
            return RESULT.EXECUTE;
        }

        if (label.maxPlaybacksBehavior == AudioLabelSettings.BEHAVIOR.JUST_FAIL)
        {
            return RESULT.FINISH;
        }

        if (label.singleGroup != ""
            && StopOldest(live, label, static (old, next) => old.singleGroup == next.singleGroup) != null)
        {
            return RESULT.EXECUTE;
        }

        AudioLabelSettings? stopped = StopOldest(live, label, static (old, next) => old.priority >= next.priority);
        if (label.maxPlaybacksBehavior == AudioLabelSettings.BEHAVIOR.QUEUE)
        {
            queueDelay = stopped?.fadeOutTime;
        }

        return stopped == null ? RESULT.FINISH : RESULT.EXECUTE;
    }

    /// <summary>Fades out the oldest instance that has to yield to the next label, and gives its settings.</summary>
    private AudioLabelSettings? StopOldest(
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

    private void stopSameSingleGroup(string singleGroup, string playLabelName)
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

    private void addPlayInfo(AudioPlayer player, int instanceId)
    {
        playAudioDict[instanceId] = player;
        playCategoryDict[player.GetLabelSettings().GetCategoryName()].Add(instanceId);
    }
}

namespace Solvaren.Game.Sound;

/// <summary>
/// Whether a label may sound once more: its own limit of instances, then its category's, where it fails, waits for
/// or steals the place of an instance of its single group or of no higher priority.
/// </summary>
internal static class PlaybackLimits
{
    public enum RESULT
    {
        /// <summary>There is room; further checks still apply.</summary>
        CONTINUE,

        /// <summary>Go on and play.</summary>
        EXECUTE,

        /// <summary>Refuse.</summary>
        FINISH,
    }

    /// <param name="queueDelay">Set when the play has to wait for the fade of the sound whose place it took.</param>
    public static RESULT Check(AudioPlayer player, PlayingInstances playing, out float? queueDelay)
    {
        queueDelay = null;
        RESULT result = checkLabelPlaybacksNum(player);
        return result == RESULT.CONTINUE ? checkCategoryPlaybacksNum(player, playing, out queueDelay) : result;
    }

    private static RESULT checkLabelPlaybacksNum(AudioPlayer player)
    {
        int limit = player.GetMaxPlaybacksNum();
        if (limit <= 0 || player.GetPlayingNum() < limit)
        {
            return RESULT.CONTINUE;
        }

        if (!player.IsStealOldest())
        {
            return RESULT.FINISH;
        }

        player.StopOldInstance();
        return RESULT.EXECUTE;
    }

    private static RESULT checkCategoryPlaybacksNum(AudioPlayer player, PlayingInstances playing, out float? queueDelay)
    {
        queueDelay = null;
        int limit = player.GetCategoryMaxPlaybacksNum();
        if (limit <= 0)
        {
            return RESULT.EXECUTE;
        }

        AudioLabelSettings label = player.GetLabelSettings();
        List<int> live = playing.LiveOfCategory(label.GetCategoryName());
        if (live.Count < limit)
        {
            return RESULT.EXECUTE;
        }

        AudioLabelSettings.BEHAVIOR behavior = player.GetMaxPlaybacksBehavior();
        if (behavior == AudioLabelSettings.BEHAVIOR.JUST_FAIL)
        {
            return RESULT.FINISH;
        }

        if (label.singleGroup != ""
            && playing.StopOldest(live, label, static (old, next) => old.singleGroup == next.singleGroup) != null)
        {
            return RESULT.EXECUTE;
        }

        AudioLabelSettings? stopped =
            playing.StopOldest(live, label, static (old, next) => old.priority >= next.priority);
        if (behavior == AudioLabelSettings.BEHAVIOR.QUEUE)
        {
            queueDelay = stopped?.fadeOutTime;
        }

        return stopped == null ? RESULT.FINISH : RESULT.EXECUTE;
    }
}

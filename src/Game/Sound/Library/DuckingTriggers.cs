namespace Solvaren.Game.Sound;

/// <summary>
/// For each category, the labels whose ducking of it ends by itself; the category comes back up when the last of them
/// has ended.
/// </summary>
internal sealed class DuckingTriggers
{
    private readonly Dictionary<string, List<string>> playDuckingTrigger = [];

    public void AddCategory(string categoryName) => playDuckingTrigger.TryAdd(categoryName, []);

    /// <summary>Turns down the categories that the label ducks, as it starts to play.</summary>
    public void startDucking(AudioPlayer player)
    {
        AudioLabelSettings label = player.GetLabelSettings();
        foreach (string category in label.duckingCategories)
        {
            if (!playDuckingTrigger.TryGetValue(category, out List<string>? triggers))
            {
                continue;
            }

            if (label.autoRestoreDucking && !triggers.Contains(label.name))
            {
                triggers.Add(label.name);
            }

            AudioManager.SetDucking(category, label.duckingVolumeFactor, label.duckingStartTime);
        }
    }

    /// <summary>Lets go of the labels that have ended, and steps each category's ducking by one frame.</summary>
    public void Update(SoundRegistry registry)
    {
        foreach ((string category, List<string> triggers) in playDuckingTrigger)
        {
            for (int i = 0; i < triggers.Count; i++)
            {
                if (!registry.sourceDict.TryGetValue(triggers[i], out AudioPlayer? player) || !HasEnded(player))
                {
                    continue;
                }

                triggers.RemoveAt(i--);
                if (triggers.Count == 0 && player.GetLabelSettings().autoRestoreDucking)
                {
                    AudioManager.ResetDucking(category, player.GetLabelSettings().duckingEndTime);
                }
            }

            registry.categoryDict.GetValueOrDefault(category)?.UpdateDuckingVolume();
        }
    }

    private static bool HasEnded(AudioPlayer player)
    {
        AudioLabelSettings label = player.GetLabelSettings();
        return player.GetPlayingNum() == 0
            || label.autoRestoreDucking && label.restoreTime >= 0f && player.GetPlayTime() > label.restoreTime;
    }
}

namespace Solvaren.Game.Sound;

/// <summary>
/// Registers what the settings loader reads: a master is muted as all are, a category gets room for its instances
/// and its ducking, and a label takes its clip, stopping first when its settings are overwritten.
/// </summary>
internal sealed class SettingsRegistrar(
    SoundRegistry registry, AudioClipShelf clips, PlayingInstances playing, DuckingTriggers ducking)
{
    /// <summary>The record that a label's values are read into: a copy of the registered one, or a new one.</summary>
    public AudioLabelSettings DraftLabel(string name) =>
        registry.sourceDict.GetValueOrDefault(name)?.GetLabelSettings().Draft()
        ?? new AudioLabelSettings { name = name };

    /// <inheritdoc cref="SoundRegistry.AddLabel"/>
    public void AddLabel(AudioLabelSettings label, int loadId) => registry.AddLabel(label, loadId);

    public void addMasterSettings(IEnumerable<AudioMasterSettings> masters)
    {
        foreach (AudioMasterSettings master in masters)
        {
            addMasterSettings(master);
        }
    }

    /// <returns>Whether the master was not yet registered; one without a name is refused.</returns>
    public bool addMasterSettings(AudioMasterSettings master)
    {
        if (master.masterName is not { } name)
        {
            return false;
        }

        bool added = !registry.masterDict.ContainsKey(name);
        registry.AddMaster(name, master);
        ApplyMannerMode();
        return added;
    }

    public void addCategorySettings(IEnumerable<AudioCategorySettings> categories)
    {
        foreach (AudioCategorySettings category in categories)
        {
            addCategorySettings(category);
        }
    }

    /// <summary>Registers a category with room for its instances and its ducking, or updates a known one.</summary>
    /// <param name="keepsMaster">See <see cref="SoundRegistry.UpdateCategory"/>.</param>
    /// <returns>Whether the category was not yet registered.</returns>
    public bool addCategorySettings(AudioCategorySettings category, bool keepsMaster = false)
    {
        bool added = registry.TryAddCategory(category);
        if (added)
        {
            playing.AddCategory(category.categoryName);
            ducking.AddCategory(category.categoryName);
            AudioMainPool.instance?.AddEmpty(category.maxPlaybacksNum);
        }

        registry.UpdateCategory(category, keepsMaster);
        return added;
    }

    /// <summary>Stops the label of the record's name and registers the record in its place.</summary>
    public void OverwriteLabel(AudioLabelSettings label, int loadId)
    {
        registry.sourceDict.GetValueOrDefault(label.name)?.StopAll(0f);
        registry.OverwriteLabel(label, loadId, clips.Find(label.clipName));
    }

    /// <summary>Mutes the masters while the phone's ringer is off, where the phone says.</summary>
    public void ApplyMannerMode()
    {
        if (MannerMode.current is { } onMute)
        {
            registry.SetMannerMode(onMute);
        }
    }
}

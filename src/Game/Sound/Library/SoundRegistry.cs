using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>
/// What the settings loader has registered: the masters, the categories under them, the labels with their players,
/// the 3D groups and the mixer that labels are routed through.
/// </summary>
internal sealed class SoundRegistry
{
    public Dictionary<string, AudioPlayer> labels { get; } = [];

    public Dictionary<string, AudioCategorySettings> categories { get; } = [];

    public Dictionary<string, AudioMasterSettings> masters { get; } = [];

    /// <summary>The 3D groups by name.</summary>
    public Dictionary<string, Audio3DSettings> spatialGroups { get; } = [];

    public AudioMixerSettings mixer { get; } = new();

    public bool isMute { get; private set; }

    /// <summary>A copy of the labels, or of one load's part of them, so that the caller may remove labels.</summary>
    public List<AudioPlayer> Players(int? loadId = null) =>
        [.. labels.Values.Where(player => loadId == null || player.GetLabelSettings().loadId == loadId)];

    /// <summary>Registers a 3D group, in place of any of the same name; one without a name is refused.</summary>
    public void AddSpatialGroup(Audio3DSettings? setting)
    {
        if (setting != null && !string.IsNullOrEmpty(setting.spatialName))
        {
            spatialGroups[setting.spatialName] = setting;
        }
    }

    /// <summary>Registers a label that is not yet registered; one that is keeps its settings.</summary>
    public void AddLabel(AudioLabelSettings label, int loadId)
    {
        if (AcceptLabel(label, loadId) && !labels.ContainsKey(label.name))
        {
            RouteToMixer(labels[label.name] = new AudioPlayer(null, label));
        }
    }

    /// <summary>Registers a label in place of the settings of any of its name.</summary>
    /// <param name="clip">The clip that a newly made player starts with.</param>
    public void OverwriteLabel(AudioLabelSettings label, int loadId, AudioClip? clip)
    {
        if (!AcceptLabel(label, loadId))
        {
            return;
        }

        if (labels.TryGetValue(label.name, out AudioPlayer? player))
        {
            player.SetLabelSettings(label);
        }
        else
        {
            labels[label.name] = player = new AudioPlayer(clip, label);
        }

        RouteToMixer(player);
    }

    /// <summary>Registers a master, or gives the known one of its name the record's settings; muted as all.</summary>
    public void AddMaster(string name, AudioMasterSettings master)
    {
        masters.TryAdd(name, master);
        masters[name].CopySettings(master);
        masters[name].SetMute(isMute);
    }

    /// <returns>Whether the category was not yet registered.</returns>
    public bool TryAddCategory(AudioCategorySettings category) => categories.TryAdd(category.categoryName, category);

    /// <summary>Gives the registered category of the record's name its settings, under its master.</summary>
    public void UpdateCategory(AudioCategorySettings category)
    {
        AudioCategorySettings registered = categories[category.categoryName];
        registered.CopySettings(category);
        if (registered.masterName is { } name && masters.TryGetValue(name, out AudioMasterSettings? master))
        {
            registered.SetAttachMasterInstance(master);
        }
    }

    public void SetMute(bool onMute)
    {
        isMute = onMute;
        foreach (AudioMasterSettings master in masters.Values)
        {
            master.SetMute(onMute);
        }
    }

    public void SetMannerMode(bool onMute)
    {
        foreach (AudioMasterSettings master in masters.Values)
        {
            master.SetMannerMode(onMute);
        }
    }

    /// <summary>Moves the masters' and then the categories' volumes on by one frame.</summary>
    public void UpdateVolumes()
    {
        foreach (AudioMasterSettings master in masters.Values)
        {
            master.UpdateVolume();
        }

        foreach (AudioCategorySettings category in categories.Values)
        {
            category.UpdateVolume();
        }
    }

    public void Clear()
    {
        masters.Clear();
        categories.Clear();
    }

    /// <summary>
    /// Attaches a record to its category. Without one the record is refused; a registered label of its name falls
    /// silent but keeps the settings it had, since every registered label must stay playable.
    /// </summary>
    private bool AcceptLabel(AudioLabelSettings label, int loadId)
    {
        if (!categories.TryGetValue(label.categoryName, out AudioCategorySettings? category))
        {
            labels.GetValueOrDefault(label.name)?.Reset();
            return false;
        }

        label.loadId = loadId;
        label.SetAttachCategoryInstance(category);
        return true;
    }

    private void RouteToMixer(AudioPlayer player)
    {
        string groupName = player.GetLabelSettings().vessaMixerName;
        if (groupName != "" && mixer.FindGroup(groupName) is [AudioMixerGroup group, ..])
        {
            player.SetAudioMixerGroup(group);
        }
    }
}

using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>
/// What the settings loader has registered: the masters, the categories under them, the labels with their players,
/// the 3D groups and the mixer that labels are routed through.
/// </summary>
internal sealed class SoundRegistry
{
    public Dictionary<string, AudioPlayer> sourceDict { get; } = [];

    public Dictionary<string, AudioCategorySettings> categoryDict { get; } = [];

    public Dictionary<string, AudioMasterSettings> masterDict { get; } = [];

    /// <summary>The 3D groups by name.</summary>
    public Dictionary<string, Audio3DSettings> audio3DSettings { get; } = [];

    public AudioMixerSettings mixerSettings { get; } = new();

    public bool IsOnMute { get; private set; }

    /// <summary>A copy of the labels, or of one load's part of them, so that the caller may remove labels.</summary>
    public List<AudioPlayer> Players(int? loadId = null) =>
        [.. sourceDict.Values.Where(player => loadId == null || player.GetLabelSettings().loadId == loadId)];

    /// <summary>The names of the labels, of one category or of all.</summary>
    public string[] LabelNames(string? category) =>
    [
        .. sourceDict.Values
            .Where(player => category == null || player.GetCategorySettings()?.categoryName == category)
            .Select(player => player.PlayerName),
    ];

    /// <summary>The names of the clips that the labels, or one load's part of them, are set to.</summary>
    public string[] ClipNames(int? loadId) =>
        [.. Players(loadId).Select(player => player.GetLabelSettings().GetClipName())];

    /// <summary>The categories under a master.</summary>
    public IEnumerable<string> CategoriesOf(string masterName) =>
        categoryDict.Values
            .Where(category => category.masterName == masterName)
            .Select(category => category.categoryName);

    /// <summary>The labels of a master that have no instance and hold their samples unpacked.</summary>
    public string[] UnpackedIdleLabels(string masterName) =>
        LabelsOf(masterName, player => player.GetPlayingNum() == 0 && player.IsAudioDataLoaded());

    /// <summary>The labels of a master that hold a clip and have no instance, fading ones included.</summary>
    public string[] BoundIdleLabels(string masterName) =>
        LabelsOf(masterName, player => player.IsSetPlayClip() && player.GetPlayingTrueNum() == 0);

    /// <summary>The label's own volume setting; 0 for a name that is not registered.</summary>
    public float getLabelVolume(string? labelName) =>
        labelName != null && sourceDict.TryGetValue(labelName, out AudioPlayer? player)
            ? player.GetLabelSettings().volume
            : 0f;

    /// <summary>Forgets a label whose clip has been taken off, with nothing of it left sounding.</summary>
    public bool RemoveLabel(string labelName)
    {
        if (!sourceDict.Remove(labelName, out AudioPlayer? player))
        {
            return false;
        }

        deleteAudioSource(player);
        return true;
    }

    /// <summary>Registers a 3D group, in place of any of the same name; one without a name is refused.</summary>
    public void AddSpatialGroup(Audio3DSettings? setting)
    {
        if (setting != null && !string.IsNullOrEmpty(setting.spatialName))
        {
            audio3DSettings[setting.spatialName] = setting;
        }
    }

    /// <summary>Registers a label that is not yet registered; one that is keeps its settings.</summary>
    public void AddLabel(AudioLabelSettings label, int loadId)
    {
        if (AcceptLabel(label, loadId) && !sourceDict.ContainsKey(label.name))
        {
            setVessaAudioMixer(sourceDict[label.name] = new AudioPlayer(null, label));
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

        if (sourceDict.TryGetValue(label.name, out AudioPlayer? player))
        {
            player.SetLabelSettings(label);
        }
        else
        {
            sourceDict[label.name] = player = new AudioPlayer(clip, label);
        }

        setVessaAudioMixer(player);
    }

    /// <summary>Registers a master, or gives the known one of its name the record's settings; muted as all.</summary>
    public void AddMaster(string name, AudioMasterSettings master)
    {
        masterDict.TryAdd(name, master);
        masterDict[name].CopySettings(master);
        masterDict[name].SetMute(IsOnMute);
    }

    /// <returns>Whether the category was not yet registered.</returns>
    public bool TryAddCategory(AudioCategorySettings category) => categoryDict.TryAdd(category.categoryName, category);

    /// <summary>Gives the registered category of the record's name its settings, under its master.</summary>
    /// <param name="keepsMaster">
    /// Whether a master name that is not loaded leaves the master it had, as an XML document's does; otherwise the
    /// category is then without one.
    /// </param>
    public void UpdateCategory(AudioCategorySettings category, bool keepsMaster = false)
    {
        AudioCategorySettings registered = categoryDict[category.categoryName];
        registered.CopySettings(category);
        if (!attachMasterSettings(registered) && !keepsMaster)
        {
            registered.SetAttachMasterInstance(null);
        }
    }

    /// <summary>Gives the category the master of its master name, if that is loaded; false leaves it as it was.</summary>
    private bool attachMasterSettings(AudioCategorySettings category)
    {
        if (category.masterName is not { } name || masterDict.GetValueOrDefault(name) is not { } master)
        {
            return false;
        }

        category.SetAttachMasterInstance(master);
        return true;
    }

    public void SetMute(bool onMute)
    {
        IsOnMute = onMute;
        foreach (AudioMasterSettings master in masterDict.Values)
        {
            master.SetMute(onMute);
        }
    }

    public void SetMannerMode(bool onMute)
    {
        foreach (AudioMasterSettings master in masterDict.Values)
        {
            master.SetMannerMode(onMute);
        }
    }

    /// <summary>Moves the masters' and then the categories' volumes on by one frame.</summary>
    public void UpdateVolumes()
    {
        foreach (AudioMasterSettings master in masterDict.Values)
        {
            master.UpdateVolume();
        }

        foreach (AudioCategorySettings category in categoryDict.Values)
        {
            category.UpdateVolume();
        }
    }

    public void Clear()
    {
        masterDict.Clear();
        categoryDict.Clear();
    }

    /// <summary>
    /// Attaches a record to its category. Without one the record is refused; a registered label of its name falls
    /// silent but keeps the settings it had, since every registered label must stay playable.
    /// </summary>
    private bool AcceptLabel(AudioLabelSettings label, int loadId)
    {
        if (!categoryDict.TryGetValue(label.categoryName, out AudioCategorySettings? category))
        {
            sourceDict.GetValueOrDefault(label.name)?.Reset();
            return false;
        }

        label.loadId = loadId;
        label.SetAttachCategoryInstance(category);
        return true;
    }

    private static void deleteAudioSource(AudioPlayer player) => player.Reset();

    private string[] LabelsOf(string masterName, Func<AudioPlayer, bool> idle) =>
    [
        .. sourceDict.Values
            .Where(player => player.GetCategorySettings()?.masterName == masterName && idle(player))
            .Select(player => player.PlayerName),
    ];

    private void setVessaAudioMixer(AudioPlayer player)
    {
        string groupName = player.GetLabelSettings().vessaMixerName;
        if (groupName != "" && mixerSettings.FindGroup(groupName) is [AudioMixerGroup group, ..])
        {
            player.SetAudioMixerGroup(group);
        }
    }
}

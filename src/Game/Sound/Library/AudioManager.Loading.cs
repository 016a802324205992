/*
 * Merges master, category and label records into the registries from a JSON text or a binary
 * table. A JSON text holds one kind of record, found by its opening marker, and passes through
 * AddEach to the add method of that kind; a binary table brings all three kinds in one call. The
 * order matters because a category is attached to a master that is already registered, and a label
 * without a registered category is refused. JSON adds only new labels, while OverwriteLabel
 * replaces the settings of old ones.
 */
using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// Settings from JSON texts and binary tables. Masters must be loaded before categories, and those before labels.
public sealed partial class AudioManager
{
    private LOAD_JSON_STATUS loadJsonStatus;

    public static LOAD_JSON_STATUS GetLoadJsonStatus() => manager.OrNull()?.loadJsonStatus ?? LOAD_JSON_STATUS.ERROR;

    /// <summary>Merges one compact JSON text. A label that is already registered keeps its settings.</summary>
    public static bool LoadJson(string? tableData, int loadId = 0)
    {
        // A call made while another is loading is turned away before the status is touched, so it
        // cannot mark the running load as finished or failed.
        if (manager == null || manager.loadJsonStatus == LOAD_JSON_STATUS.LOADING)
        {
            return false;
        }

        // Stays false if the parser throws, so the finally block records ERROR instead of leaving
        // LOADING behind, which would block every later call. The exception still reaches the
        // caller. A null or empty text also ends in ERROR.
        bool loaded = false;
        manager.loadJsonStatus = LOAD_JSON_STATUS.LOADING;
        try
        {
            loaded = !string.IsNullOrEmpty(tableData) && manager.loadJsonImpl(tableData, loadId);
        }
        finally
        {
            manager.loadJsonStatus = loaded ? LOAD_JSON_STATUS.FINISH : LOAD_JSON_STATUS.ERROR;
        }

        return loaded;
    }

    /// <summary>Merges one binary table, overwriting registered labels. A damaged table changes nothing.</summary>
    public static bool LoadBinaryTable(byte[] tableData, int loadId = 0)
    {
        // The table is read completely before anything is merged, so a failed read leaves through
        // here with the registries untouched.
        if (manager == null || SettingsTable.TryRead(tableData, DraftLabel) is not { } table)
        {
            return false;
        }

        table.Masters.ForEach(manager.addMasterSettings);
        table.Categories.ForEach(manager.addCategorySettings);
        table.Labels.ForEach(label => manager.OverwriteLabel(label, loadId));
        UpdateRandomSourceInfoAll();
        return true;
    }

    /// <summary>
    /// Gives the reader a record to fill: a draft from the settings of the registered label, or a
    /// new record that has only its name.
    /// </summary>
    private static AudioLabelSettings DraftLabel(string name) =>
        PlayerOf(name)?.GetLabelSettings().Draft() ?? new AudioLabelSettings { name = name };

    private static bool AddEach<T>(T[]? records, Action<T> add)
    {
        // OfType drops null entries. A null array means the text could not be read and gives
        // false, whereas an empty array gives true with nothing added.
        foreach (T record in (records ?? []).OfType<T>())
        {
            add(record);
        }

        return records != null;
    }

    private bool loadJsonImpl(string tableData, int loadId)
    {
        // The marker must match to the letter, without spaces. The kinds are tried in turn and the
        // first match decides, so one text merges one kind.
        if (tableData.Contains("{\"master\":["))
        {
            return AddEach(SettingsJson.MasterFromJson(tableData), addMasterSettings);
        }

        if (tableData.Contains("{\"category\":["))
        {
            return AddEach(SettingsJson.CategoryFromJson(tableData), addCategorySettings);
        }

        // A text with none of the three markers merges nothing and still counts as loaded.
        return !tableData.Contains("{\"label\":[") || loadLabelJson(tableData, loadId);
    }

    private bool loadLabelJson(string tableData, int loadId)
    {
        bool loaded = AddEach(SettingsJson.LabelFromJson(tableData), label =>
        {
            // AcceptLabel comes first on purpose: it must also run for a registered label, which
            // it silences when the category is missing. With the order turned round that would not
            // happen.
            if (AcceptLabel(label, loadId) && !sourceDict.ContainsKey(label.name))
            {
                // The player starts without a clip; one has to be bound later, for instance by
                // SetAudioClipToLabel.
                setVessaAudioMixer(sourceDict[label.name] = new AudioPlayer(null, label));
            }
        });
        UpdateRandomSourceInfoAll();
        return loaded;
    }

    private void addMasterSettings(AudioMasterSettings master)
    {
        // A known master keeps its object and only takes over the new values, so categories
        // attached to it see the change. A new one is copied onto itself, which is harmless.
        masterDict.TryAdd(master.masterName, master);
        masterDict[master.masterName].CopySettings(master);
        // A master loaded while the sound is muted has to take on the mute, or it would be heard.
        masterDict[master.masterName].SetMute(IsOnMute);
        SetMannerMode();
    }

    private void addCategorySettings(AudioCategorySettings category)
    {
        string name = category.categoryName;
        if (categoryDict.TryAdd(name, category))
        {
            // Gives each new category its list of playing ids and its ducking triggers. This and
            // the pool's growth happen only at the first registration, not when the settings are
            // loaded again.
            playCategoryDict.TryAdd(name, new List<int>(LIST_CAPACITY));
            playDuckingTrigger.TryAdd(name, []);
            AudioMainPool.instance?.AddEmpty(category.maxPlaybacksNum);
        }

        categoryDict[name].CopySettings(category);
        // Attached again after each copy, because the new settings may name another master.
        attachMasterSettings(categoryDict[name]);
    }

    private void attachMasterSettings(AudioCategorySettings category)
    {
        // If the master is not registered, the category stays registered but is attached to
        // nothing here.
        if (masterDict.TryGetValue(category.masterName, out AudioMasterSettings? master))
        {
            category.SetAttachMasterInstance(master);
        }
    }

    /// <summary>
    /// Attaches a record to its category. Without one the record is refused; a registered label of its name falls
    /// silent but keeps the settings it had, since every registered label must stay playable.
    /// </summary>
    private bool AcceptLabel(AudioLabelSettings label, int loadId)
    {
        if (!categoryDict.TryGetValue(label.categoryName, out AudioCategorySettings? category))
        {
            PlayerOf(label.name)?.Reset();
            return false;
        }

        label.loadId = loadId;
        label.SetAttachCategoryInstance(category);
        return true;
    }

    private void OverwriteLabel(AudioLabelSettings label, int loadId)
    {
        // Instances are stopped without a fade before their settings are exchanged, even if the
        // record is then refused.
        StopLabel(label.name, 0f);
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
            sourceDict[label.name] = player = new AudioPlayer(FindClip(label.clipName), label);
        }

        setVessaAudioMixer(player);
    }

    private void setVessaAudioMixer(AudioPlayer player)
    {
        string groupName = player.GetLabelSettings().vessaMixerName;
        // The first group found is used; if none is found the player keeps the group it had.
        if (groupName != "" && mixerSettings.FindGroup(groupName) is [AudioMixerGroup group, ..])
        {
            player.SetAudioMixerGroup(group);
        }
    }
}

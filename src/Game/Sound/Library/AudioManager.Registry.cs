using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// The registry of masters, categories and labels that the settings loader fills.
public sealed partial class AudioManager
{
    private AudioSettingsLoader? m_loader;

    private AudioSettingsLoader loader => m_loader ??= new AudioSettingsLoader(this);

    public static LOAD_JSON_STATUS GetLoadJsonStatus() => manager.OrNull()?.loader.JsonStatus ?? LOAD_JSON_STATUS.ERROR;

    public static LOAD_XML_STATUS GetLoadXmlStatus() => manager.OrNull()?.loader.XmlStatus ?? LOAD_XML_STATUS.ERROR;

    /// <summary>Merges one compact JSON text. A label that is already registered keeps its settings.</summary>
    public static bool LoadJson(string? tableData, int loadId = 0) =>
        manager != null && manager.loader.LoadJson(tableData, loadId);

    /// <summary>Merges one binary table, overwriting registered labels. A damaged table changes nothing.</summary>
    public static bool LoadBinaryTable(byte[] tableData, int loadId = 0) =>
        manager != null && manager.loader.LoadBinaryTable(tableData, loadId);

    public static bool LoadMasterXml(Stream xml, Stream? xsd = null) =>
        manager != null && manager.loader.LoadMasterXml(xml, xsd);

    public static bool LoadCategoryXml(Stream xml, Stream? xsd = null) =>
        manager != null && manager.loader.LoadCategoryXml(xml, xsd);

    /// <summary>A long document is spread over frames; see <see cref="GetLoadXmlStatus"/>.</summary>
    public static bool LoadLabelXml(int loadId, Stream xml, Stream? xsd = null) =>
        manager != null && manager.loader.LoadLabelXml(loadId, xml, xsd);

    internal static AudioLabelSettings DraftLabel(string name) =>
        PlayerOf(name)?.GetLabelSettings().Draft() ?? new AudioLabelSettings { name = name };

    /// <summary>Registers a label that is not yet registered; one that is keeps its settings.</summary>
    internal void AddLabel(AudioLabelSettings label, int loadId)
    {
        if (AcceptLabel(label, loadId) && !sourceDict.ContainsKey(label.name))
        {
            setVessaAudioMixer(sourceDict[label.name] = new AudioPlayer(null, label));
        }
    }

    internal void AddMasterSettings(AudioMasterSettings master)
    {
        if (master.masterName is not { } name)
        {
            return;
        }

        masterDict.TryAdd(name, master);
        masterDict[name].CopySettings(master);
        masterDict[name].SetMute(IsOnMute);
        SetMannerMode();
    }

    internal void AddCategorySettings(AudioCategorySettings category)
    {
        string name = category.categoryName;
        if (categoryDict.TryAdd(name, category))
        {
            playCategoryDict.TryAdd(name, new List<int>(LIST_CAPACITY));
            playDuckingTrigger.TryAdd(name, []);
            AudioMainPool.instance?.AddEmpty(category.maxPlaybacksNum);
        }

        categoryDict[name].CopySettings(category);
        attachMasterSettings(categoryDict[name]);
    }

    private void attachMasterSettings(AudioCategorySettings category)
    {
        if (category.masterName is { } name && masterDict.TryGetValue(name, out AudioMasterSettings? master))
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

    internal void OverwriteLabel(AudioLabelSettings label, int loadId)
    {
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
        if (groupName != "" && mixerSettings.FindGroup(groupName) is [AudioMixerGroup group, ..])
        {
            player.SetAudioMixerGroup(group);
        }
    }
}

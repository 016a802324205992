using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// Loading the settings of masters, categories and labels, and registering what the loader reads.
public sealed partial class AudioManager
{
    public static LOAD_JSON_STATUS GetLoadJsonStatus() =>
        manager.OrNull()?.m_loader.JsonStatus ?? LOAD_JSON_STATUS.ERROR;

    public static LOAD_XML_STATUS GetLoadXmlStatus() => manager.OrNull()?.m_loader.XmlStatus ?? LOAD_XML_STATUS.ERROR;

    /// <summary>Merges one compact JSON text. A label that is already registered keeps its settings.</summary>
    public static bool LoadJson(string? tableData, int loadId = 0) =>
        manager != null && manager.m_loader.LoadJson(tableData, loadId);

    /// <summary>Merges one binary table, overwriting registered labels. A damaged table changes nothing.</summary>
    public static bool LoadBinaryTable(byte[] tableData, int loadId = 0) =>
        manager != null && manager.m_loader.LoadBinaryTable(tableData, loadId);

    public static bool LoadMasterXml(Stream xml, Stream? xsd = null) =>
        manager != null && manager.m_loader.LoadMasterXml(xml, xsd);

    public static bool LoadCategoryXml(Stream xml, Stream? xsd = null) =>
        manager != null && manager.m_loader.LoadCategoryXml(xml, xsd);

    /// <summary>A long document is spread over frames; see <see cref="GetLoadXmlStatus"/>.</summary>
    public static bool LoadLabelXml(int loadId, Stream xml, Stream? xsd = null) =>
        manager != null && manager.m_loader.LoadLabelXml(loadId, xml, xsd);

    internal static AudioLabelSettings DraftLabel(string name) =>
        PlayerOf(name)?.GetLabelSettings().Draft() ?? new AudioLabelSettings { name = name };

    /// <inheritdoc cref="SoundRegistry.AddLabel"/>
    internal void AddLabel(AudioLabelSettings label, int loadId) => m_registry.AddLabel(label, loadId);

    internal void AddMasterSettings(AudioMasterSettings master)
    {
        if (master.masterName is { } name)
        {
            m_registry.AddMaster(name, master);
            SetMannerMode();
        }
    }

    /// <summary>Registers a category with room for its instances and its ducking, or updates a known one.</summary>
    internal void AddCategorySettings(AudioCategorySettings category)
    {
        if (m_registry.TryAddCategory(category))
        {
            m_playing.AddCategory(category.categoryName);
            m_ducking.AddCategory(category.categoryName);
            AudioMainPool.instance?.AddEmpty(category.maxPlaybacksNum);
        }

        m_registry.UpdateCategory(category);
    }

    /// <summary>Stops the label of the record's name and registers the record in its place.</summary>
    internal void OverwriteLabel(AudioLabelSettings label, int loadId)
    {
        StopLabel(label.name, 0f);
        m_registry.OverwriteLabel(label, loadId, m_clips.Find(label.clipName));
    }
}

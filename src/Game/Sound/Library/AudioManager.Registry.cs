using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// Loading the settings of masters, categories and labels.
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
}

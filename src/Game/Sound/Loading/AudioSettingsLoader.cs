/*
 * Feeds sound settings to the registrar from three formats. JSON texts, binary tables and the XML
 * of masters and categories are merged before the call returns; XML labels are merged by a routine
 * on the manager over several frames. Each XML load goes through BeginXmlLoad, which refuses to
 * start while XmlStatus is LOADING, so a running label load holds off the other XML loads as well.
 * JsonStatus guards the JSON path apart from that, and binary tables touch neither status.
 */
using System.Xml;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>
/// Reads sound settings from JSON texts, binary tables and XML documents into the manager's registry, and keeps the
/// state of the loads in progress. Masters must be loaded before categories, and those before labels. XML streams are
/// closed once they are read.
/// </summary>
internal sealed class AudioSettingsLoader(AudioManager manager, SettingsRegistrar registrar)
{
    /// <summary>
    /// The routine pauses at set indices that divide by this, so 61 named sets pause after sets 0,
    /// 30 and 60.
    /// </summary>
    private const int kXmlLabelsPerFrame = 30;

    public LOAD_JSON_STATUS JsonStatus { get; private set; }

    public LOAD_XML_STATUS XmlStatus { get; private set; }

    /// <summary>Merges one compact JSON text. A label that is already registered keeps its settings.</summary>
    public bool LoadJson(string? tableData, int loadId)
    {
        if (JsonStatus == LOAD_JSON_STATUS.LOADING)
        {
            return false;
        }

        bool loaded = false;
        JsonStatus = LOAD_JSON_STATUS.LOADING;
        try
        {
            loaded = !string.IsNullOrEmpty(tableData) && loadJsonImpl(tableData, loadId);
        }
        finally
        {
            // An exception also ends here with loaded still false, so the status becomes ERROR and
            // cannot stay at LOADING.
            JsonStatus = loaded ? LOAD_JSON_STATUS.FINISH : LOAD_JSON_STATUS.ERROR;
        }

        return loaded;
    }

    /// <summary>Merges one binary table, overwriting registered labels. A damaged table changes nothing.</summary>
    public bool LoadBinaryTable(byte[] tableData, int loadId)
    {
        // The whole table is read before the first record goes to the registrar, so a fault near
        // its end leaves no half of it registered.
        if (SettingsTable.TryRead(tableData, registrar.DraftLabel) is not { } table)
        {
            return false;
        }

        registrar.addMasterSettings(table.Masters);
        registrar.addCategorySettings(table.Categories);
        table.Labels.ForEach(label => registrar.OverwriteLabel(label, loadId));
        AudioManager.UpdateRandomSourceInfoAll();
        return true;
    }

    public bool LoadMasterXml(Stream xml, Stream? xsd) => LoadSets(xml, xsd, "MasterSet", LoadMasterSet);

    public bool LoadCategoryXml(Stream xml, Stream? xsd) => LoadSets(xml, xsd, "CategorySet", LoadCategorySet);

    /// <summary>A long document is spread over frames; see <see cref="XmlStatus"/>.</summary>
    public bool LoadLabelXml(int loadId, Stream xml, Stream? xsd)
    {
        if (BeginXmlLoad(xml, xsd, "LabelSet") is not { } sets)
        {
            return false;
        }

        // True says that the routine was started; the labels are complete only when XmlStatus
        // turns to FINISH.
        manager.StartRoutine(yLoadLabelSets(sets, loadId));
        return true;
    }

    private static bool AddEach<T>(T[]? records, Action<T> add)
    {
        // OfType drops null entries, which a JSON array may contain.
        foreach (T record in (records ?? []).OfType<T>())
        {
            add(record);
        }

        return records != null;
    }

    /// <returns>False for a text of a known kind that cannot be read, which changes nothing.</returns>
    private bool loadJsonImpl(string tableData, int loadId)
    {
        (bool isKnown, var masters, var categories, var labels) = jsonParse(tableData);
        // The first kind that was read ends the chain. A text of an unknown kind counts as loaded
        // though it adds nothing, while a known kind whose array came back null falls through to
        // false.
        return !isKnown
            || masters != null && AddEach(masters, master => registrar.addMasterSettings(master))
            || categories != null && AddEach(categories, category => registrar.addCategorySettings(category))
            || labels != null && loadLabelJson(labels, loadId);
    }

    /// <summary>The records of the first kind that the text names; at most one of the three is read.</summary>
    private static (bool IsKnown, AudioMasterSettings[]?, AudioCategorySettings[]?, AudioLabelSettings[]?) jsonParse(
        string jsonStr)
    {
        // The match is exact, so a text with a space after the colon is taken as unknown.
        if (jsonStr.Contains("{\"master\":["))
        {
            return (true, SettingsJson.MasterFromJson(jsonStr), null, null);
        }

        if (jsonStr.Contains("{\"category\":["))
        {
            return (true, null, SettingsJson.CategoryFromJson(jsonStr), null);
        }

        return jsonStr.Contains("{\"label\":[") ? (true, null, null, SettingsJson.LabelFromJson(jsonStr)) : default;
    }

    private bool loadLabelJson(AudioLabelSettings[] labels, int loadId)
    {
        AddEach(labels, label => registrar.AddLabel(label, loadId));
        AudioManager.UpdateRandomSourceInfoAll();
        return true;
    }

    private List<XmlNode>? BeginXmlLoad(Stream xml, Stream? xsd, string setName)
    {
        if (XmlStatus == LOAD_XML_STATUS.LOADING)
        {
            return null;
        }

        // Streams are closed only from here on; a refused load above leaves them open and unread.
        using (xml)
        using (xsd)
        {
            // Copied to a list, because the label routine goes on indexing the sets after this
            // method has returned.
            List<XmlNode> sets = [.. AudioXmlLoad.Load(xsd, xml).GetElementsByTagName(setName).Cast<XmlNode>()];
            XmlStatus = LOAD_XML_STATUS.LOADING;
            return sets;
        }
    }

    private bool LoadSets(Stream xml, Stream? xsd, string setName, Action<XmlNode> load)
    {
        if (BeginXmlLoad(xml, xsd, setName) is not { } sets)
        {
            return false;
        }

        sets.ForEach(load);
        XmlStatus = LOAD_XML_STATUS.FINISH;
        return true;
    }

    private void LoadMasterSet(XmlNode set)
    {
        // Null when the set holds only its name, which is allowed; a second child other than
        // Volume drops the set.
        XmlNode? second = set.ChildNodes[1];
        if (XmlSetting.NameOf(set, "MasterName") is not { } name || second is { Name: not "Volume" })
        {
            return;
        }

        // Starting from the registered master keeps its volume when the set gives none.
        AudioMasterSettings master = AudioManager.MasterOf(name) ?? new AudioMasterSettings { masterName = name };
        if (second is { HasChildNodes: true })
        {
            master.volume = XmlSetting.In(set).First().Float();
        }

        registrar.addMasterSettings(master);
    }

    private void LoadCategorySet(XmlNode set)
    {
        if (XmlSetting.NameOf(set, "CategoryName") is not { } name)
        {
            return;
        }

        AudioCategorySettings category = AudioManager.CategoryOf(name) ?? new AudioCategorySettings { categoryName = name };
        foreach (XmlSetting setting in XmlSetting.In(set))
        {
            // Elements that the set leaves out keep the category's present values, and unknown
            // ones are ignored.
            switch (setting.Element)
            {
                case "Volume":
                    category.volume = setting.Float();
                    break;
                case "MaxNum":
                    category.maxPlaybacksNum = setting.Int();
                    break;
                case "MasterName":
                    category.masterName = setting.Text();
                    break;
            }
        }

        registrar.addCategorySettings(category, keepsMaster: true);
    }

    private IEnumerator yLoadLabelSets(List<XmlNode> sets, int loadId)
    {
        for (int i = 0; i < sets.Count; i++)
        {
            if (XmlSetting.NameOf(sets[i], "LabelName") is not { } name)
            {
                continue;
            }

            LoadLabelSet(name, [.. XmlSetting.In(sets[i])], loadId);
            if (i % kXmlLabelsPerFrame == 0)
            {
                yield return null;
            }
        }

        AudioManager.UpdateRandomSourceInfoAll();
        XmlStatus = LOAD_XML_STATUS.FINISH;
    }

    private void LoadLabelSet(string name, List<XmlSetting> settings, int loadId)
    {
        // In leaves out empty elements, so an empty FileName counts as missing too. Such a set
        // registers nothing and only resets the player that the label may have.
        if (!settings.Exists(setting => setting.Element == "FileName"))
        {
            AudioManager.PlayerOf(name)?.Reset();
            return;
        }

        AudioLabelSettings label = registrar.DraftLabel(name);
        foreach (XmlSetting setting in settings)
        {
            // Fields are matched by name, so their order in the document is free; an unknown
            // element finds no field and is passed over.
            Array.Find(LabelField.All, field => field.Element == setting.Element)?.Read(label, setting);
        }

        registrar.OverwriteLabel(label, loadId);
    }
}

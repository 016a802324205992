/*
 * Reads master, category and label sets from XML and merges them through the same add and
 * overwrite methods as the other formats. BeginXmlLoad parses the document, collects its sets and
 * marks the load as running. Masters and categories are then merged at once, while labels are
 * handed to a routine that works over several frames. The status is shared by all three kinds, so
 * until it leaves LOADING no other XML load can begin.
 */
using System.Xml;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// Settings from XML documents, which may be checked against a schema. The streams are closed once they are read.
public sealed partial class AudioManager
{
    private const int kXmlLabelsPerFrame = 30;

    private LOAD_XML_STATUS loadXmlStatus;

    public static LOAD_XML_STATUS GetLoadXmlStatus() => manager.OrNull()?.loadXmlStatus ?? LOAD_XML_STATUS.ERROR;

    public static bool LoadMasterXml(Stream xml, Stream? xsd = null) =>
        manager != null && manager.LoadSets(xml, xsd, "MasterSet", manager.LoadMasterSet);

    public static bool LoadCategoryXml(Stream xml, Stream? xsd = null) =>
        manager != null && manager.LoadSets(xml, xsd, "CategorySet", manager.LoadCategorySet);

    /// <summary>A long document is spread over frames; see <see cref="GetLoadXmlStatus"/>.</summary>
    public static bool LoadLabelXml(int loadId, Stream xml, Stream? xsd = null)
    {
        if (manager == null || manager.BeginXmlLoad(xml, xsd, "LabelSet") is not { } sets)
        {
            return false;
        }

        // True means only that the routine was started. The labels are complete when the status
        // becomes FINISH.
        manager.StartRoutine(manager.yLoadLabelSets(sets, loadId));
        return true;
    }

    private List<XmlNode>? BeginXmlLoad(Stream xml, Stream? xsd, string setName)
    {
        // This also turns away masters and categories while a label document is still being worked
        // through.
        if (loadXmlStatus == LOAD_XML_STATUS.LOADING)
        {
            return null;
        }

        using (xml)
        using (xsd)
        {
            List<XmlNode> sets = [.. AudioXmlLoad.Load(xsd, xml).GetElementsByTagName(setName).Cast<XmlNode>()];
            // Set only after the document has been parsed, so an exception from the parser leaves
            // the status as it was and does not block later loads. The sets are in a list by then
            // and need the streams no longer.
            loadXmlStatus = LOAD_XML_STATUS.LOADING;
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
        loadXmlStatus = LOAD_XML_STATUS.FINISH;
        return true;
    }

    private void LoadMasterSet(XmlNode set)
    {
        // The second child is null when the set holds only a name, which is accepted. If there is
        // a second child it must be Volume, or the whole set is skipped.
        XmlNode? second = set.ChildNodes[1];
        if (XmlSetting.NameOf(set, "MasterName") is not { } name || second is { Name: not "Volume" })
        {
            return;
        }

        // Starting from the registered object keeps its volume when the set gives none.
        AudioMasterSettings master = MasterOf(name) ?? new AudioMasterSettings { masterName = name };
        if (second is { HasChildNodes: true })
        {
            master.volume = XmlSetting.In(set).First().Float();
        }

        addMasterSettings(master);
    }

    private void LoadCategorySet(XmlNode set)
    {
        if (XmlSetting.NameOf(set, "CategoryName") is not { } name)
        {
            return;
        }

        // A known category is changed in place, so elements that the set lacks keep their present
        // values, and unknown elements are ignored.
        AudioCategorySettings category = CategoryOf(name) ?? new AudioCategorySettings { categoryName = name };
        foreach (XmlSetting setting in XmlSetting.In(set))
        {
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

        addCategorySettings(category);
    }

    private IEnumerator yLoadLabelSets(List<XmlNode> sets, int loadId)
    {
        for (int i = 0; i < sets.Count; i++)
        {
            if (XmlSetting.NameOf(sets[i], "LabelName") is not { } name)
            {
                // Skips the set without a name and also the frame break below.
                continue;
            }

            LoadLabelSet(name, [.. XmlSetting.In(sets[i])], loadId);
            // Breaks after the sets 0, 30, 60 and so on, so the first frame handles one set and
            // later ones up to thirty. With 65 named sets the runs are 1, 30, 30 and 4.
            if (i % kXmlLabelsPerFrame == 0)
            {
                yield return null;
            }
        }

        // Done once at the end, when labels from later sets are registered too and can be found as
        // random sources.
        UpdateRandomSourceInfoAll();
        loadXmlStatus = LOAD_XML_STATUS.FINISH;
    }

    private void LoadLabelSet(string name, List<XmlSetting> settings, int loadId)
    {
        // A set without a FileName silences a registered label of that name and changes none of
        // its settings.
        if (!settings.Exists(setting => setting.Element == "FileName"))
        {
            PlayerOf(name)?.Reset();
            return;
        }

        AudioLabelSettings label = DraftLabel(name);
        foreach (XmlSetting setting in settings)
        {
            // An element that matches no known field is passed over.
            Array.Find(LabelField.All, field => field.Element == setting.Element)?.Read(label, setting);
        }

        OverwriteLabel(label, loadId);
    }
}

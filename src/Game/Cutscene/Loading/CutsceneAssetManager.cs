using Solvaren.Game.Master;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Finds and holds one manifest at a time. Queries answer from the one that is held, so reset it between songs.
/// </summary>
public sealed class CutsceneAssetManager
{
    public const string CutsceneTag = "cutscene";
    public const string StageTag = "stage";
    public const string HakoTag = "hako";
    public const string EffectTag = "effect";
    public const string StageObjectTag = "stageObject";
    public const string MonitorTag = "monitor";
    public const string IlluminationTag = "illumination";
    public const string ChemicalLightTag = "chemicallight";
    public const string StageActorTag = "stActor";
    public const string GadgetTag = "gadget";

    // Kinds only the authoring project lists: the extra places for idols, the colour palettes and the camera bookmarks.
    public const string MobLocatorTag = "mobLocator";
    public const string PaletteTag = "palette";
    public const string BookmarkTag = "bookmark";

    public const string AssetPath = "Cutscene/CutsceneList/cutscene_";
    public const string StagePath = "Cutscene/Common/Stage/";
    public const string HakoPath = "Cutscene/Common/Hako/";
    public const string EffectPath = "Cutscene/Common/Effect/";
    public const string StageObjectPath = "Cutscene/Common/StageObject/";
    public const string MonitorPath = "Cutscene/Common/Textures/Monitor/";
    public const string IlluminationPath = "Cutscene/Common/Textures/Illumination/";
    public const string ChemicalLightPath = "Cutscene/Common/Textures/ChemicalLight/";

    // Folders of the authoring project, which play never reads.
    public const string MobLocatorPath = "Assets/Editor/Cutscene/Resources/Common/Locators/";
    public const string PalettePath = "Assets/Editor/Cutscene/Resources/Common/Palette/";
    public const string BookmarkPath = "Assets/Editor/Cutscene/Resources/Common/Bookmark/";
    public const string EditorAssetPath = "Assets/Editor/Cutscene/Resources/CutsceneList/";
    public const string kCutsceneResourcesPath = "Assets/Bundles/000001/Resources/";
    public const string kCutsceneListPath = "Assets/Bundles/000002/Resources/";

    /// <summary>A show's own file name begins so in the authoring project.</summary>
    public const string kCutscenePrefix = "ls_cut_";

    // The extensions the content build gives a stored entity and a list in its older form.
    private const string kTemplateExtension = ".entity";
    private const string kDataAssetExtension = ".cutsceneasset";

    public const string kJsonPrefix = "ls_ja_";
    public const string kAssetPrefix = "ls_la_";

    private CutsceneAsset? m_cutseneAsset;
    private CutsceneJson? m_cutseneAssetJson;

    public static CutsceneAssetManager instance { get; } = new();

    /// <summary>The kinds of entry, by their places in the authoring tools' lists.</summary>
    public enum ResourcesType
    {
        Cutscene,
        Stage,
        Hako,
        Effect,
        StageObject,
        Monitor,
        Illumination,
        ChemicalLight,
        Json,
        MobLocator,
        Palette,
        Bookmark,
    }

    /// <summary>
    /// Where the authoring project keeps a show or a list: in a folder named as the file without its prefix. Whether
    /// the list is text is told by its name, so <paramref name="isJson"/> changes nothing.
    /// </summary>
    public static string GetCutsceneFilePathForEditor(string fileName, bool isCutscene, bool isJson)
    {
        _ = isJson;
        (string prefix, string extension) = isCutscene ? (kCutscenePrefix, kTemplateExtension)
            : fileName.Contains(kAssetPrefix, StringComparison.Ordinal) ? (kAssetPrefix, kDataAssetExtension)
            : (kJsonPrefix, ".json");
        return $"{EditorAssetPath}{fileName.Replace(prefix, "", StringComparison.Ordinal)}/{fileName}{extension}";
    }

    public static string GetCutsceneFilePath(int masterId, string fileName) => $"{AssetPath}{masterId:D4}/{fileName}";

    /// <summary>Where an entry's asset lies; empty for the kinds that are not loaded.</summary>
    public static string GetPath(int masterId, CutsceneJson.Data entry) => entry.typeName switch
    {
        _ when !string.IsNullOrEmpty(entry.path) => entry.path,
        CutsceneTag => GetCutsceneFilePath(masterId, entry.fileName),
        StageTag => $"{StagePath}{entry.fileName}/{entry.fileName}",
        HakoTag => $"{HakoPath}{entry.fileName}/{entry.fileName}",
        EffectTag => EffectPath + entry.fileName,
        StageObjectTag => StageObjectPath + entry.fileName,
        MonitorTag => MonitorPath + entry.fileName,
        IlluminationTag => IlluminationPath + entry.fileName,
        ChemicalLightTag => ChemicalLightPath + entry.fileName,
        _ => "",
    };

    /// <summary>The position of the first song whose identifier occurs in a manifest's name; 0 if none does.</summary>
    public static int GetMasterId(string assetName)
    {
        string name = WithoutPrefix(assetName);
        return MusicMaster.rows
            .Select(song => song.identifier.ToLowerInvariant())
            .Index()
            .FirstOrDefault(song => song.Item != "" && name.Contains(song.Item))
            .Index;
    }

    /// <summary>A stored list whose entries were written as null converts to one without entries.</summary>
    public static CutsceneJson ConvertCutsceneAssetJson(CutsceneAsset asset) => new()
    {
        name = asset.Name.Replace(kAssetPrefix, kJsonPrefix),
        masterId = asset.masterId,
        masterDescription = asset.masterDescription,
        container = [.. (asset.container ?? []).OfType<CutsceneAsset.Data>().Select(ConvertEntry)],
    };

    public static CutsceneAsset ConvertCutsceneAsset(CutsceneAsset target, CutsceneJson from)
    {
        target.masterId = from.masterId;
        target.container = [.. (from.container ?? []).OfType<CutsceneJson.Data>().Select(entry => entry.CopyTo(new CutsceneAsset.Data()))];
        return target;
    }

    /// <summary>Reads the JSON form, or else the older one.</summary>
    public void Load(int masterId, string assetName)
    {
        string name = WithoutPrefix(assetName);
        m_cutseneAssetJson = ReadJson(masterId, kJsonPrefix + name) ?? m_cutseneAssetJson;
        if (m_cutseneAssetJson == null)
        {
            m_cutseneAsset = ResourceManager.TryLoad<CutsceneAsset>(GetCutsceneFilePath(masterId, kAssetPrefix + name));
            m_cutseneAssetJson = m_cutseneAsset == null ? null : ConvertCutsceneAssetJson(m_cutseneAsset);
        }
    }

    public bool IsExist(int masterId, string assetName)
    {
        Load(masterId, assetName);
        return m_cutseneAssetJson != null;
    }

    public CutsceneJson? GetAssetJson() => m_cutseneAssetJson;

    public CutsceneAsset? GetAsset() => m_cutseneAsset;

    public void Reset() => (m_cutseneAsset, m_cutseneAssetJson) = (null, null);

    /// <summary>The held list's own entries; null when no list is found.</summary>
    public CutsceneJson.Data[]? GetAll(int masterId, string assetName)
    {
        if (m_cutseneAssetJson == null)
        {
            Load(masterId, assetName);
        }

        return m_cutseneAssetJson?.container;
    }

    public void Set(int masterId, string assetName, CutsceneJson.Data[] entries)
    {
        GetAll(masterId, assetName);
        m_cutseneAssetJson?.container = entries;
    }

    /// <summary>Gives a list other entries; without a list, nothing changes.</summary>
    public void SetContainerData(int masterId, string assetName, CutsceneJson? json, CutsceneJson.Data[] entries)
    {
        GetAll(masterId, assetName);
        json?.container = entries;
    }

    public int Count(int masterId, string assetName) => GetAll(masterId, assetName)?.Length ?? 0;

    public CutsceneJson.Data? Get(int masterId, string assetName, int id) =>
        Array.Find(GetAll(masterId, assetName) ?? [], entry => entry?.id == id);

    public CutsceneJson.Data[] GetByTypeList(int masterId, string assetName, string typeName) =>
        Array.FindAll(GetAll(masterId, assetName) ?? [], entry => entry?.typeName == typeName);

    private static string WithoutPrefix(string name) => name.Replace(kAssetPrefix, "").Replace(kJsonPrefix, "");

    private static CutsceneJson.Data ConvertEntry(CutsceneAsset.Data entry) =>
        entry.CopyTo(new CutsceneJson.Data { actorNo = [0] });

    private static CutsceneJson? ReadJson(int masterId, string name)
    {
        TextAsset? text = ResourceManager.TryLoad<TextAsset>(GetCutsceneFilePath(masterId, name));
        try
        {
            CutsceneJson? json = text == null ? null : JsonMapper.FromJson<CutsceneJson>(text.Text);
            json?.name = name;
            return json;
        }
        catch (StoredDataException)
        {
            return null;
        }
    }
}

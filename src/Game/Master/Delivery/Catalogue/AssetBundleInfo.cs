using System.Diagnostics.CodeAnalysis;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>
/// The catalogue of the content server: for each bundle name, the newest version that this client may use.
/// </summary>
public sealed partial class AssetBundleInfo : IEnumerable<AssetBundleInfo.Data>
{
    /// <summary>The key that names the local copy.</summary>
    public const string kFileName = "ms_data_file_list";

    [Stored] internal string build_id = "";
    [Stored] internal string data_hash = "";
    [Stored] internal Data[] data_list = [];

    private static string? s_baseURL;

    private readonly OrderedDictionary<string, Data> m_dataTable = [];

    public static string kEncryptKey => BuildSettings.Current.CatalogueKey;

    /// <summary>Where the content lies, as first asked for after the last <see cref="Clear"/>.</summary>
    public static string baseURL => s_baseURL ??= Work.BaseURIAsset + "/Android";

    public static string storageDataPath => MasterData.storageDataPath;

    public string buildId => build_id;

    /// <summary>Changes whenever any entry does.</summary>
    public string versionHash => data_hash;

    /// <summary>The catalogue's own name on the content server.</summary>
    public string fileName { get; set; } = "bundle_info.bytes";

    public int Count => m_dataTable.Count;

    /// <summary>Makes every address unique, so that no proxy answers from its cache.</summary>
    private static string timeStamp => $"{Time.DeviceNow:yyyyMMddHHmmss}";

    public Data? this[string name] => Get(name);

    /// <summary>Null when the bytes do not decipher to a catalogue.</summary>
    public static AssetBundleInfo? Decipher(byte[]? bytes) => Parse(ExtensionMethods.Decryptic(kEncryptKey, bytes));

    public static string GetStoragePath(string key) => MasterData.GetStoragePath(key);

    /// <summary>The deciphered text of a local file; empty when it is missing or damaged.</summary>
    public static string ReadFile(string key)
    {
        string path = GetStoragePath(key);
        return File.Exists(path) ? ExtensionMethods.Decryptic(kEncryptKey, File.ReadAllBytes(path)) : "";
    }

    public static void WriteFile(string key, string json)
    {
        HiddenFolder.Ensure(storageDataPath);
        SafeFile.Write(GetStoragePath(key), ExtensionMethods.Encryptic(kEncryptKey, json));
    }

    public void Save() => WriteFile(kFileName, JsonMapper.ToJson(this));

    /// <summary>Without a readable local copy the catalogue stays as it is.</summary>
    public void Load()
    {
        if (Parse(ReadFile(kFileName)) is { } saved)
        {
            Overwrite(saved);
        }
    }

    public void Delete()
    {
        string path = GetStoragePath(kFileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void Overwrite(AssetBundleInfo source)
    {
        build_id = source.build_id;
        data_hash = source.data_hash;
        data_list = source.data_list;
        ReBuild();
    }

    public void Import(CommandResult[] list)
    {
        data_list = Array.ConvertAll(list, result =>
        {
            var data = new Data();
            data.Import(result);
            return data;
        });
        ReBuild();
        Save();
    }

    public void ReBuild()
    {
        Clear();
        foreach (Data data in data_list)
        {
            if (data is { isWellFormed: true, app_version: <= Config.version }
                && (Get(data.name) is not { } listed || listed.version < data.version))
            {
                m_dataTable[data.name] = data;
            }
        }
    }

    public void Clear()
    {
        m_dataTable.Clear();
        s_baseURL = null;
    }

    public string GetURL() => $"{baseURL}/{fileName}?t={timeStamp}";

    public bool Contains(string name) => m_dataTable.ContainsKey(name);

    public Data? Get(string name) => m_dataTable.GetValueOrDefault(name);

    public bool TryGet(string name, [NotNullWhen(true)] out Data? data) => m_dataTable.TryGetValue(name, out data);

    public Data? GetAt(int index) => index >= 0 && index < Count ? m_dataTable.GetAt(index).Value : null;

    public bool TryGetAt(int index, [NotNullWhen(true)] out Data? data)
    {
        data = GetAt(index);
        return data != null;
    }

    public Data? Find(Func<Data, bool> match) => this.FirstOrDefault(match);

    public IEnumerator<Data> GetEnumerator() => m_dataTable.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static AssetBundleInfo? Parse(string json)
    {
        if (json.Length == 0)
        {
            return null;
        }

        var catalogue = new AssetBundleInfo();
        try
        {
            JsonMapper.Overwrite(json, catalogue);
        }
        catch (StoredDataException)
        {
            return null;
        }

        catalogue.ReBuild();
        return catalogue;
    }
}

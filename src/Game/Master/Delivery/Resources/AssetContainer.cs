namespace Solvaren.Game.Master;

/// <summary>A set of named assets that load together. Of equal names the first wins.</summary>
public sealed class AssetContainer : Asset
{
    [Stored] internal EngineObject[] m_container = [];

    private readonly OrderedDictionary<string, EngineObject> m_table = [];

    public T? Get<T>(string name)
        where T : EngineObject => TryGet(name, out T? asset) ? asset : null;

    /// <summary>True when the name is there, even if its asset is of another type and so comes back as null.</summary>
    public bool TryGet<T>(string name, out T? asset)
        where T : EngineObject
    {
        bool found = m_table.TryGetValue(name, out EngineObject? stored);
        asset = stored as T;
        return found;
    }

    public string[] AllAssetNames() => [.. m_table.Keys];

    protected override void OnLoaded()
    {
        m_table.Clear();
        foreach (EngineObject asset in m_container.Where(asset => asset != null && asset.Name.Length > 0))
        {
            m_table.TryAdd(asset.Name, asset);
        }
    }
}

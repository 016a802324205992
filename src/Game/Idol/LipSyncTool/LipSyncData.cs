namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>What the sheet tools found, by frame. In JSON each map is a list of keys and a list of values.</summary>
public sealed class LipSyncData : IStoreHooks
{
    [Stored] public int version;
    [Stored] private List<int> keyList = [];
    [Stored] private List<string> valueList = [];
    [Stored] private List<int> elementKeyList = [];
    [Stored] private List<LipSyncDataElement> elementValueList = [];

    public Dictionary<int, string> vowelDic { get; set; } = [];

    public Dictionary<int, LipSyncDataElement> elementDic { get; set; } = [];

    void IStoreHooks.BeforeSave()
    {
        (keyList, valueList) = ([.. vowelDic.Keys], [.. vowelDic.Values]);
        (elementKeyList, elementValueList) = ([.. elementDic.Keys], [.. elementDic.Values]);
    }

    void IStoreHooks.AfterLoad()
    {
        vowelDic = Join(keyList, valueList);
        elementDic = Join(elementKeyList, elementValueList);
    }

    /// <summary>Moves two parallel lists into a map.</summary>
    internal static Dictionary<int, T> Join<T>(List<int> keys, List<T> values)
    {
        var map = keys.Zip(values).DistinctBy(pair => pair.First).ToDictionary();
        keys.Clear();
        values.Clear();
        return map;
    }
}

/// <summary>The weights of the vowels and of silence, from 0 to 100, at a time in seconds.</summary>
public sealed class LipSyncDataElement
{
    [Stored] public int a;
    [Stored] public int i;
    [Stored] public int u;
    [Stored] public int e;
    [Stored] public int o;
    [Stored] public int sil;
    [Stored] public float time;
}

namespace Solvaren.Game.Cutscenes;

/// <summary>Lyrics by time. A dictionary cannot be stored, so it travels as two lists.</summary>
public sealed class KitCutLyricsData : IStoreHooks
{
    [Stored] private List<float> elementKeyList = [];
    [Stored] private List<string> elementValueList = [];

    public Dictionary<float, string> elementDic { get; } = [];

    public void BeforeSave() => (elementKeyList, elementValueList) = ([.. elementDic.Keys], [.. elementDic.Values]);

    public void AfterLoad()
    {
        elementDic.Clear();
        foreach ((float time, string text) in elementKeyList.Zip(elementValueList))
        {
            elementDic[time] = text;
        }

        (elementKeyList, elementValueList) = ([], []);
    }
}

namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>The mouth shapes of a song, by id. In JSON the map is a list of keys and a list of values.</summary>
public sealed class LipSyncDataForLyric : IStoreHooks
{
    [Stored] private List<int> elementKeyList = [];
    [Stored] private List<LipSyncDataElementForLyric> elementValueList = [];

    public Dictionary<int, LipSyncDataElementForLyric> elementDic { get; set; } = [];

    void IStoreHooks.BeforeSave() =>
        (elementKeyList, elementValueList) = ([.. elementDic.Keys], [.. elementDic.Values]);

    void IStoreHooks.AfterLoad() => elementDic = LipSyncData.Join(elementKeyList, elementValueList);
}

public sealed class LipSyncDataElementForLyric
{
    [Stored] public ActorLipSync.TypeVoice typeVoice;
    [Stored] public int fromBlendShapeWeight;
    [Stored] public int toBlendShapeWeight;
    [Stored] public int startFrame;
    [Stored] public int changeStartFrame;
    [Stored] public int changeEndFrame;
    [Stored] public int endFrame;
}

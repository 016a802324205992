namespace Solvaren.Game.Master;

/// <summary>What the tutorial needs from the content server.</summary>
public sealed class TutorialAssetBundleMaster
    : BaseScriptableMaster<TutorialAssetBundleMaster, TutorialAssetBundleMaster.Data>
{
    public sealed class Data : MasterRow
    {
        [Stored] public string[] assetbundle = [];
        [Stored] public string[] sound = [];
        [Stored] public string[] motion = [];
        [Stored] public string[] movie = [];
    }
}

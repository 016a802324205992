
/*
 * Keys each multiplier by its song level, so the inherited Get finds it from the level without a
 * search method here.
 */
namespace Solvaren.Game.Master;

/// <summary>The score multiplier of each song level.</summary>
public sealed class MusicLevelScoreCoefficientMaster
    : BaseScriptableMaster<MusicLevelScoreCoefficientMaster, MusicLevelScoreCoefficientMaster.Data>
{
    public sealed class Data : IRecordKey
    {
        [Stored] public int level;
        [Stored] public float coefficient;

        public int Key => level;
    }
}

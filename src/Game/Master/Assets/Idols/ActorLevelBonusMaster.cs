
namespace Solvaren.Game.Master;

/// <summary>The bonus of each trust level.</summary>
public sealed class ActorLevelBonusMaster : BaseScriptableMaster<ActorLevelBonusMaster, ActorLevelBonusMaster.Data>
{
    public sealed class Data : IRecordKey
    {
        [Stored] public int level;

        /// <summary>In per cent.</summary>
        [Stored] public float coefficient;

        public int Key => level;
    }
}

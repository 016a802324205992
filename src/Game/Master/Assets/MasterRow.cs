
namespace Solvaren.Game.Master;

/// <summary>A row of an asset table that is keyed by its own number.</summary>
public abstract class MasterRow : IRecordKey
{
    [Stored] public int masterId;

    public int Key => masterId;
}

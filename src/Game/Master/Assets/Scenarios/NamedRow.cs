
namespace Solvaren.Game.Master;

/// <summary>A row that scripts refer to by name.</summary>
public abstract class NamedRow : IRecordKey
{
    [Stored] public string masterId = "";

    public int Key => Crc32Id.Of(masterId);
}

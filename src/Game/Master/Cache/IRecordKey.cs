namespace Solvaren.Game.Master;

/// <summary>A record or table row with an identity within its list.</summary>
public interface IRecordKey
{
    int Key { get; }
}

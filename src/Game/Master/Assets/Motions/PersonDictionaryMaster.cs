namespace Solvaren.Game.Master;

public abstract class PersonIndexRow : MasterRow
{
    /// <summary>Positions of rows in the person table. Repeating one weights it.</summary>
    [Stored] public int[] indices = [];
}

/// <summary>An index of a person table, with fall-backs and weights worked out when the content was built.</summary>
public abstract class PersonDictionaryMaster<TMaster, TData> : BaseScriptableMaster<TMaster, TData>
    where TMaster : PersonDictionaryMaster<TMaster, TData>, new()
    where TData : PersonIndexRow
{
    public bool Equals(TData[] rows) => rows.Length == Count && rows.Zip(container).All(pair =>
        pair.First.masterId == pair.Second.masterId && pair.First.indices.SequenceEqual(pair.Second.indices));

    protected int[]? GetIndices(int key) => Get(key)?.indices is { Length: > 0 } indices ? indices : null;
}

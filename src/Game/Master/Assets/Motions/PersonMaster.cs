namespace Solvaren.Game.Master;

/// <summary>One choice for a gesture or expression. All choices for it share their id.</summary>
public abstract class PersonRow : MasterRow
{
    /// <summary>0 for every idol who has no rows of her own.</summary>
    [Stored] public int actorId;

    [Stored] public int emotionalState;
    [Stored] public int rate;
    [Stored] public string name = "";
}

/// <summary>Picks how a particular idol, in a particular mood, plays a gesture or an expression.</summary>
public abstract class PersonMaster<TMaster, TData> : BaseScriptableMaster<TMaster, TData>
    where TMaster : PersonMaster<TMaster, TData>, new()
    where TData : PersonRow
{
    protected abstract int lowestPersonId { get; }

    public TData? Get(int personId, int actorId, int emotionalState) =>
        RowsOf(personId, actorId).FirstOrDefault(row => row.emotionalState == emotionalState);

    /// <summary>The candidates, each as often as its rate; null when neither the idol nor idol 0 has any.</summary>
    public List<TData>? GetDataList(int personId, int actorId, int emotionalState, bool useDictionary = true)
    {
        personId = Math.Max(personId, lowestPersonId);
        return Candidates(actorId) ?? Candidates(0);

        List<TData>? Candidates(int actor)
        {
            int[]? indices = useDictionary
                ? GetIndices(personId, actor, emotionalState)
                : Search(personId, actor, emotionalState);
            return RowsAt(indices ?? []).ToList() is { Count: > 0 } rows ? rows : null;
        }
    }

    public TData? GetData(int personId, int actorId, int emotionalState, bool useDictionary = true) =>
        GetDataList(personId, actorId, emotionalState, useDictionary) switch
        {
            null => null,
            [var only] => only,
            var rows => rows[Rand.Range(0, rows.Count)],
        };

    /// <summary>
    /// The positions of the idol's own rows for the state, or for the nearest lower state that has some, each as often
    /// as its rate. The dictionary holds these answers ready.
    /// </summary>
    public int[] Search(int personId, int actorId, int emotionalState)
    {
        TData[] rows = RowsOf(personId, actorId);
        int? state = rows.Where(row => row.emotionalState >= 0 && row.emotionalState <= emotionalState)
            .Max(row => (int?)row.emotionalState);
        return
        [
            .. rows.Where(row => row.emotionalState == state)
                .SelectMany(row => Enumerable.Repeat(Array.IndexOf(container, row), Math.Max(row.rate, 1))),
        ];
    }

    protected abstract int[]? GetIndices(int personId, int actorId, int emotionalState);

    protected TData[] RowsOf(int personId, int actorId) =>
        FindAll(row => row.masterId == personId && row.actorId == actorId);

    protected IEnumerable<TData> RowsAt(IEnumerable<int> indices) => indices.Select(GetAt).OfType<TData>();
}

namespace Solvaren.Game.Net;

/// <summary>
/// The keys that a reader takes from an answer in code of its own, each with what it does with the value. The check
/// that the game and the server agree is told every key of the table, whether an answer holds it or not.
/// </summary>
public abstract class AnswerKeyTable
{
    /// <summary>The reader's name for the check, as "UserData" or "MusicData.Data".</summary>
    internal abstract string reader { get; }

    internal abstract IReadOnlyCollection<string> keys { get; }

    /// <summary>Returns false for a key that the table does not hold.</summary>
    internal abstract bool Take(object record, ComValue value);
}

/// <typeparam name="T">What the values go to.</typeparam>
/// <param name="part">The object that the table reads, for a type that reads more than one in tables of its own.</param>
public sealed class AnswerKeyTable<T>(string? part = null) : AnswerKeyTable, IEnumerable<string>
    where T : class
{
    private readonly Dictionary<string, Action<T, ComValue>> m_takers = [];

    internal override string reader { get; } =
        part == null ? AnswerField.OwnerName(typeof(T)) : $"{AnswerField.OwnerName(typeof(T))}.{part}";

    internal override IReadOnlyCollection<string> keys => m_takers.Keys;

    public void Add(string key, Action<T, ComValue> take) => m_takers.Add(key, take);

    /// <summary>Applies the keys of the object that the table holds, in answer order, and skips the rest.</summary>
    public void Import(T record, CommandResult result)
    {
        Expect(result);
        foreach (ComValue value in result)
        {
            Take(record, value);
        }
    }

    /// <summary>Tells the check every key of the table, for a reader that walks the object itself.</summary>
    public void Expect(CommandResult result) => result.ExpectTaken(reader, keys);

    public bool Take(T record, ComValue value) => Take(record, value.Key, value);

    /// <summary>Takes the value under a key of the table that the answer writes another way.</summary>
    public bool Take(T record, string key, ComValue value)
    {
        if (!m_takers.TryGetValue(key, out var take))
        {
            return false;
        }

        take(record, value);
        return true;
    }

    internal override bool Take(object record, ComValue value) => Take((T)record, value);

    public IEnumerator<string> GetEnumerator() => m_takers.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

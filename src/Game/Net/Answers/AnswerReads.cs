namespace Solvaren.Game.Net;

/// <summary>The shapes in which a reader takes a value of an answer.</summary>
[Flags]
public enum AnswerShape
{
    /// <summary>The value as it stands, whatever it holds.</summary>
    Raw = 1,
    Flag = 2,
    Number = 4,
    Text = 8,
    Date = 16,
    List = 32,
    Object = 64,

    /// <summary>One object, or a list of objects taken one by one.</summary>
    Children = 128,
}

/// <summary>
/// Notes which keys of which objects of one answer its readers take, and in what shape, for the check that the game
/// and the server agree. An answer is read without one during play.
/// </summary>
public sealed class AnswerReads
{
    private readonly Dictionary<Dictionary<string, object?>, Dictionary<string, AnswerShape>> m_objects =
        new(ReferenceEqualityComparer.Instance);

    private readonly HashSet<Dictionary<string, object?>> m_whole = new(ReferenceEqualityComparer.Instance);

    private readonly Dictionary<Dictionary<string, object?>, List<AnswerField>> m_expected =
        new(ReferenceEqualityComparer.Instance);

    private readonly Dictionary<Dictionary<string, object?>, List<AnswerField>> m_tables =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>The keys taken from the object, whether it has them or not.</summary>
    public IReadOnlyDictionary<string, AnswerShape> Of(Dictionary<string, object?> data) =>
        m_objects.GetValueOrDefault(data) ?? [];

    /// <summary>Whether a reader took the whole object as it stands.</summary>
    public bool TookWhole(Dictionary<string, object?> data) => m_whole.Contains(data);

    /// <summary>The fields that a reader of the object sets whenever it holds their keys, whether it holds them or not.</summary>
    public IReadOnlyList<AnswerField> ExpectedOf(Dictionary<string, object?> data) =>
        m_expected.GetValueOrDefault(data) ?? [];

    /// <summary>
    /// The keys that a table of a reader of the object knows, each as a field of one key. Some answers handed to such a
    /// reader leave some of its keys out, but one of them at least holds each.
    /// </summary>
    public IReadOnlyList<AnswerField> TablesOf(Dictionary<string, object?> data) =>
        m_tables.GetValueOrDefault(data) ?? [];

    internal void Expect(Dictionary<string, object?> data, IEnumerable<AnswerField> fields) =>
        ListOf(m_expected, data).AddRange(fields);

    internal void ExpectTaken(Dictionary<string, object?> data, string reader, IEnumerable<string> keys) =>
        ListOf(m_tables, data).AddRange(keys.Select(key => new AnswerField(reader, [key])));

    internal void Note(Dictionary<string, object?> data, string key, AnswerShape shape)
    {
        if (!m_objects.TryGetValue(data, out var keys))
        {
            keys = [];
            m_objects[data] = keys;
        }

        keys[key] = keys.GetValueOrDefault(key) | shape;
    }

    internal void NoteWhole(Dictionary<string, object?> data) => m_whole.Add(data);

    private static List<AnswerField> ListOf(
        Dictionary<Dictionary<string, object?>, List<AnswerField>> lists, Dictionary<string, object?> data)
    {
        if (!lists.TryGetValue(data, out var list))
        {
            list = [];
            lists[data] = list;
        }

        return list;
    }
}

/// <summary>A field that a reader sets from an answer, from whichever of its keys the answer holds.</summary>
/// <param name="owner">The type that declares the field.</param>
public sealed record AnswerField(string owner, IReadOnlyList<string> keys)
{
    /// <summary>The owner and the first key, such as "GameSystemConfig.status".</summary>
    public string name => $"{owner}.{keys[0]}";

    /// <summary>A type's name with the types around it, as "MusicData.Data".</summary>
    internal static string OwnerName(Type type) =>
        type.DeclaringType is { } outer ? $"{OwnerName(outer)}.{type.Name}" : type.Name;
}

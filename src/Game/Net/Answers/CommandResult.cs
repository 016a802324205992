using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Solvaren.Game.Net;

/// <summary>
/// A forgiving, typed view of one object of a server answer. A missing, null or mistyped value gives the default;
/// a failed <c>TryGet</c> leaves its variable as it was, so that it can read straight into a field.
/// </summary>
/// <param name="reads">Notes what is taken of the answer, for its children too.</param>
public sealed class CommandResult(Dictionary<string, object?>? data = null, AnswerReads? reads = null)
    : IEnumerable<ComValue>
{
    public static readonly CommandResult[] DefaultArray = [];

    private readonly Dictionary<string, object?> m_data = data ?? [];

    public Dictionary<string, object?> Raw
    {
        get
        {
            reads?.NoteWhole(m_data);
            return m_data;
        }
    }

    public object? this[string key]
    {
        get => Read(key, AnswerShape.Raw);
        set => m_data[key] = value;
    }

    /// <summary>An empty view unless the text is a JSON object.</summary>
    public static CommandResult FromJson(string json) => new(AnswerValue.ParseObject(json));

    public bool IsNull(string key) => Read(key, AnswerShape.Raw) == null;

    public bool GetBool(string key, bool def = false) => AnswerValue.ConvertOr(Read(key, AnswerShape.Flag), def);

    public int GetInt(string key, int def = 0) => AnswerValue.ConvertOr(Read(key, AnswerShape.Number), def);

    public long GetLong(string key, long def = 0) => AnswerValue.ConvertOr(Read(key, AnswerShape.Number), def);

    public float GetFloat(string key, float def = 0) => AnswerValue.ConvertOr(Read(key, AnswerShape.Number), def);

    public double GetDouble(string key, double def = 0) =>
        AnswerValue.ConvertOr(Read(key, AnswerShape.Number), def);

    [return: NotNullIfNotNull(nameof(def))]
    public string? GetString(string key, string? def = "") => AnswerValue.ConvertOr(Read(key, AnswerShape.Text), def);

    public DateTime GetDateTime(string key, DateTime def = default) =>
        AnswerValue.TryParseDate(Read(key, AnswerShape.Date), out DateTime date) ? date : def;

    public bool TryGetBool(string key, out bool value) => TryGet(key, out value);

    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public bool TryGetLong(string key, out long value) => TryGet(key, out value);

    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);

    public bool TryGetDouble(string key, out double value) => TryGet(key, out value);

    public bool TryGetString(string key, out string value) => TryGet(key, out value);

    public bool TryGetDateTime(string key, out DateTime value)
    {
        Unsafe.SkipInit(out value);
        return Read(key, AnswerShape.Date) is { } text && AnswerValue.TryParseDate(text, out value);
    }

    public bool TryGet<T>(string key, out T value)
    {
        Unsafe.SkipInit(out value);
        return AnswerValue.TryConvert(Read(key, ShapeOf<T>()), ref value);
    }

    public int[] GetIntArray(string key) => AnswerValue.ToIntArray(Read(key, AnswerShape.List));

    /// <summary>The elements as they are, without conversion; empty unless all of them are of the type.</summary>
    public T[] GetArray<T>(string key) => AnswerValue.ToArray<T>(
        key,
        Read(key, AnswerShape.List),
        list => list.Cast<object?>().All(item => item is T) ? [.. list.Cast<T>()] : []);

    public CommandResult? GetChild(string key)
    {
        object? value = Read(key, AnswerShape.Object);
        CommandResult? child = AnswerValue.ToChild(value, reads);
        if (child == null && value != null)
        {
            AnswerValue.WarnShape(key, value);
        }

        return child;
    }

    public CommandResult[] GetChildren(string key) =>
        TryGetChildren(key, out CommandResult[]? children) ? children : DefaultArray;

    public bool TryGetChild(string key, [NotNullWhen(true)] out CommandResult? child)
    {
        child = GetChild(key);
        return child != null;
    }

    public bool TryGetChildren(string key, [NotNullWhen(true)] out CommandResult[]? children)
    {
        object? value = Read(key, AnswerShape.List);
        if (AnswerValue.TryGetChildren(value, reads, out children))
        {
            return true;
        }

        if (value != null)
        {
            AnswerValue.WarnShape(key, value);
        }

        return false;
    }

    /// <summary>Tells the check that the caller sets these fields whenever the object holds their keys.</summary>
    internal void Expect(IEnumerable<AnswerField> fields) => reads?.Expect(m_data, fields);

    /// <summary>Tells the check every key that a reader of the object looks up in a table of its own.</summary>
    internal void ExpectTaken(string reader, IEnumerable<string> keys) => reads?.ExpectTaken(m_data, reader, keys);

    public IEnumerator<ComValue> GetEnumerator()
    {
        foreach ((string key, object? value) in m_data)
        {
            yield return new ComValue(key, value, m_data, reads);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static AnswerShape ShapeOf<T>() => Type.GetTypeCode(typeof(T)) switch
    {
        TypeCode.Boolean => AnswerShape.Flag,
        TypeCode.String => AnswerShape.Text,
        TypeCode.DateTime => AnswerShape.Date,
        TypeCode.Object => AnswerShape.Raw,
        _ => AnswerShape.Number,
    };

    private object? Read(string key, AnswerShape shape)
    {
        reads?.Note(m_data, key, shape);
        return m_data.GetValueOrDefault(key);
    }
}

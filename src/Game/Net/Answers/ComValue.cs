using System.Globalization;

namespace Solvaren.Game.Net;

/// <summary>One key and value of a <see cref="CommandResult"/>. What does not convert reads as zero or empty.</summary>
/// <param name="owner">The object that holds the pair, for <paramref name="reads"/> to note what is taken of it.</param>
public readonly struct ComValue(
    string key, object? value, Dictionary<string, object?>? owner = null, AnswerReads? reads = null)
{
    public static readonly CommandResult[] kNullValue = [];

    public string Key { get; } = key;

    public object? Value => Take(AnswerShape.Raw);

    public bool IsNull => Take(AnswerShape.Raw) == null;

    public bool GetBool() => Get<bool>();

    public int GetInt() => Get<int>();

    public long GetLong() => Get<long>();

    public uint GetUInt() => Get<uint>();

    public ulong GetULong() => Get<ulong>();

    public float GetFloat() => Get<float>();

    public double GetDouble() => Get<double>();

    public string GetString() => AnswerValue.ToText(Take(AnswerShape.Text));

    public T? Get<T>() => AnswerValue.ConvertOr(Take(CommandResult.ShapeOf<T>()), default(T));

    public DateTime GetDate() =>
        AnswerValue.TryParseDate(Take(AnswerShape.Date), out DateTime date) ? date : DateTime.MinValue;

    /// <summary>Reads "#RRGGBBAA"; channels left out are full, and a malformed text is white.</summary>
    public Color GetColor()
    {
        string text = GetString().TrimStart('#');
        Span<float> channels = [1, 1, 1, 1];
        for (int i = 0; i < channels.Length && text.Length >= i * 2 + 2; i++)
        {
            if (!byte.TryParse(text.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, null, out byte channel))
            {
                return Color.White;
            }

            channels[i] = channel / 255f;
        }

        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    public Vector3 GetVector3() => GetArray<float>() is [var x, var y, var z, ..] ? new Vector3(x, y, z) : default;

    public string[] GetStringArray() => Take(AnswerShape.List) switch
    {
        null => [],
        IList list => [.. list.Cast<object?>().Select(AnswerValue.ToText)],
        _ => [GetString()],
    };

    public int[] GetIntArray() => AnswerValue.ToIntArray(Take(AnswerShape.List));

    public T[] GetArray<T>() => AnswerValue.ToArray(Key, Take(AnswerShape.List), AnswerValue.ConvertAll<T>);

    /// <summary>The server writes an empty object as an empty list, so that counts as an object too.</summary>
    public CommandResult? GetChild()
    {
        if (Take(AnswerShape.Object) is IList { Count: 0 })
        {
            return new CommandResult();
        }

        CommandResult? child = AnswerValue.ToChild(value, reads);
        if (child == null)
        {
            AnswerValue.WarnShape(Key, value);
        }

        return child;
    }

    public CommandResult[] GetChildren() =>
        AnswerValue.TryGetChildren(Take(AnswerShape.List), reads, out CommandResult[]? children)
            ? children
            : kNullValue;

    /// <summary>Hands over the object, or each object of a list in turn. Returns whether there was one.</summary>
    public bool Export(Action<CommandResult> importer)
    {
        if (!AnswerValue.TryGetChildren(Take(AnswerShape.Children), reads, out CommandResult[]? children))
        {
            return NotHandedOver();
        }

        foreach (CommandResult child in children.DefaultIfEmpty(new CommandResult()))
        {
            importer(child);
        }

        return true;
    }

    /// <summary>Hands over the whole list; null means that the list is now empty.</summary>
    public bool Export(Action<CommandResult[]> importer)
    {
        if (!AnswerValue.TryGetChildren(Take(AnswerShape.List), reads, out CommandResult[]? children)
            && value != null)
        {
            return NotHandedOver();
        }

        importer(children ?? kNullValue);
        return true;
    }

    public bool Export(Action<int[]> importer)
    {
        importer(GetIntArray());
        return true;
    }

    /// <summary>Tells the developer of a value of the wrong shape for its importer.</summary>
    private bool NotHandedOver()
    {
        AnswerValue.WarnShape(Key, value);
        return false;
    }

    private object? Take(AnswerShape shape)
    {
        if (owner != null)
        {
            reads?.Note(owner, Key, shape);
        }

        return value;
    }
}

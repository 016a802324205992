using System.Globalization;

namespace Solvaren.Game.Net;

/// <summary>One key and value of a <see cref="CommandResult"/>. What does not convert reads as zero or empty.</summary>
public readonly struct ComValue(string key, object? value)
{
    public static readonly CommandResult[] kNullValue = [];

    public string Key { get; } = key;

    public object? Value { get; } = value;

    public bool IsNull => Value == null;

    public bool GetBool() => Get<bool>();

    public int GetInt() => Get<int>();

    public long GetLong() => Get<long>();

    public uint GetUInt() => Get<uint>();

    public ulong GetULong() => Get<ulong>();

    public float GetFloat() => Get<float>();

    public double GetDouble() => Get<double>();

    public string GetString() => AnswerValue.ToText(Value);

    public T? Get<T>() => AnswerValue.ConvertOr(Value, default(T));

    public DateTime GetDate() => AnswerValue.TryParseDate(Value, out DateTime date) ? date : DateTime.MinValue;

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

    public string[] GetStringArray() => Value switch
    {
        null => [],
        IList list => [.. list.Cast<object?>().Select(AnswerValue.ToText)],
        _ => [GetString()],
    };

    public int[] GetIntArray() => AnswerValue.ToIntArray(Value);

    public T[] GetArray<T>() => Value switch
    {
        IList list => AnswerValue.ConvertAll<T>(list),
        T single => [single],
        _ => [],
    };

    /// <summary>The server writes an empty object as an empty list, so that counts as an object too.</summary>
    public CommandResult? GetChild() => Value is IList { Count: 0 } ? new CommandResult() : AnswerValue.ToChild(Value);

    public CommandResult[] GetChildren() =>
        AnswerValue.TryGetChildren(Value, out CommandResult[]? children) ? children : kNullValue;

    /// <summary>Hands over the object, or each object of a list in turn. Returns whether there was one.</summary>
    public bool Export(Action<CommandResult> importer)
    {
        if (!AnswerValue.TryGetChildren(Value, out CommandResult[]? children))
        {
            return false;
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
        if (!AnswerValue.TryGetChildren(Value, out CommandResult[]? children) && !IsNull)
        {
            return false;
        }

        importer(children ?? kNullValue);
        return true;
    }

    public bool Export(Action<int[]> importer)
    {
        importer(GetIntArray());
        return true;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Solvaren.Game.Net;

/// <summary>The conversion rules shared by <see cref="CommandResult"/> and <see cref="ComValue"/>.</summary>
internal static class AnswerValue
{
    /// <summary>Leaves <paramref name="result"/> untouched when the value is null or does not convert.</summary>
    public static bool TryConvert<T>(object? value, ref T result)
    {
        if (value is T same)
        {
            result = same;
            return true;
        }

        if (value == null)
        {
            return false;
        }

        try
        {
            result = typeof(T) == typeof(string)
                ? (T)(object)ToText(value)
                : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>Null unless the text begins with a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string json) =>
        Json.TryParse(json, out object? value) ? value as Dictionary<string, object?> : null;

    public static T ConvertOr<T>(object? value, T fallback)
    {
        TryConvert(value, ref fallback);
        return fallback;
    }

    public static string ToText(object? value) => value switch
    {
        null => "",
        double real => real.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>A time without a zone stays as written: the game clock runs on the server's wall-clock time.</summary>
    public static bool TryParseDate(object? value, out DateTime date) =>
        DateTime.TryParse(ToText(value), CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>All elements converted, or none when one of them does not convert. A null element is zero.</summary>
    public static T[] ConvertAll<T>(IList list)
    {
        var items = new T[list.Count];
        for (int i = 0; i < items.Length; i++)
        {
            if (list[i] != null && !TryConvert(list[i], ref items[i]))
            {
                return [];
            }
        }

        return items;
    }

    public static int[] ToIntArray(object? value) => value switch
    {
        null => [],
        IList list => ConvertAll<int>(list),
        _ => ConvertAll<int>(new[] { value }),
    };

    /// <summary>Tells the developer, in the debug log, of a value of the wrong shape for its reader.</summary>
    public static void WarnShape(string key, object? value) =>
        Log.Info($"key[{key}] is {(value == null ? "null" : ToText(value))}");

    /// <summary>
    /// A list by the reader's rule for its elements, or one value that already is a <typeparamref name="T"/>; any other
    /// value gives nothing and is reported to the developer.
    /// </summary>
    public static T[] ToArray<T>(string key, object? value, Func<IList, T[]> fromList)
    {
        switch (value)
        {
            case IList list:
                return fromList(list);
            case T single:
                return [single];
            case { } other:
                Log.Info($"{key} is {ToText(other)}");
                return [];
            default:
                return [];
        }
    }

    public static CommandResult? ToChild(object? value, AnswerReads? reads) =>
        value is Dictionary<string, object?> data ? new CommandResult(data, reads) : null;

    public static bool TryGetChildren(
        object? value, AnswerReads? reads, [NotNullWhen(true)] out CommandResult[]? children)
    {
        children = value switch
        {
            Dictionary<string, object?> data => [new CommandResult(data, reads)],
            IList list => [.. list.Cast<object?>().Select(item => ToChild(item, reads) ?? new CommandResult())],
            _ => null,
        };
        return children != null;
    }
}

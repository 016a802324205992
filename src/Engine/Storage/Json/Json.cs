/*
 * Turns JSON text into plain collections and scalars and back. Parse lets JsonDocument do the
 * reading, and ToValue then walks its elements recursively, so that nothing returned depends on
 * the document. Write goes the other way with one StringBuilder, which AppendValue and its helpers
 * pass along as they call each other for nested values. Reading and writing share no state.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Solvaren.Engine.Storage;

/// <summary>
/// JSON as plain values: null, bool, string, long, double, <c>List&lt;object?&gt;</c> and
/// <c>Dictionary&lt;string, object?&gt;</c> in the order of the text. Whole numbers above long's range are ulong.
/// </summary>
public static class Json
{
    /// <summary>Trailing NUL characters, which block ciphers leave, are ignored.</summary>
    /// <exception cref="StoredDataException">The text is not JSON.</exception>
    public static object? Parse(string text)
    {
        try
        {
            // Lets "[1,2,]" through as two items. A leading byte order mark is trimmed as well,
            // since the parser would reject it.
            var options = new JsonDocumentOptions { AllowTrailingCommas = true };
            using JsonDocument document =
                JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF').TrimEnd('\0'), options);
            // The conversion has to finish here, because the elements become unusable once the
            // document is disposed.
            return ToValue(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new StoredDataException($"Bad JSON: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// The text "null" gives true with a null value, so only the return value tells success from
    /// failure. Null or empty text gives false.
    /// </summary>
    public static bool TryParse(string? text, out object? value)
    {
        try
        {
            value = Parse(text ?? "");
            return true;
        }
        catch (StoredDataException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Compact and ASCII only. A real always shows a point or an exponent, so it reads back as one.</summary>
    public static string Write(object? value) => new StringBuilder().AppendValue(value).ToString();

    private static object? ToValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                Dictionary<string, object?> members = [];
                foreach (JsonProperty member in element.EnumerateObject())
                {
                    // A repeated key keeps its last value: {"a":1,"a":2} gives 2.
                    members[member.Name] = ToValue(member.Value);
                }

                return members;
            case JsonValueKind.Array:
                return element.EnumerateArray().Select(ToValue).ToList();
            case JsonValueKind.String:
                return element.GetString();
            // The narrowest reading is tried first: 5 becomes a long, 9223372036854775808 a ulong,
            // and 1.0 or 18446744073709551616 a double.
            case JsonValueKind.Number when element.TryGetInt64(out long whole):
                return whole;
            case JsonValueKind.Number when element.TryGetUInt64(out ulong large):
                return large;
            case JsonValueKind.Number:
                return element.GetDouble();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return null;
        }
    }

    /// <summary>
    /// The order of the cases matters: strings and dictionaries are also IEnumerable, so they must
    /// be matched before the items case. A boxed enumeration matches no number case and is written
    /// as its name in quotes.
    /// </summary>
    private static StringBuilder AppendValue(this StringBuilder json, object? value) => value switch
    {
        null => json.Append("null"),
        bool flag => json.Append(flag ? "true" : "false"),
        float or double or decimal => json.AppendReal(TextOf(value)),
        sbyte or byte or short or ushort or int or uint or long or ulong => json.Append(TextOf(value)),
        string text => json.AppendText(text),
        IDictionary members => json.AppendMembers(members),
        IEnumerable items => json.AppendItems(items),
        _ => json.AppendText(TextOf(value)),
    };

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// NaN and the infinities end in a letter or symbol rather than a digit and become null, as
    /// JSON has no form for them. 3 turns into 3.0, while 1E+20 stays as it is.
    /// </summary>
    private static StringBuilder AppendReal(this StringBuilder json, string digits) => !char.IsAsciiDigit(digits[^1])
        ? json.Append("null")
        : json.Append(digits).Append(digits.AsSpan().ContainsAny('.', 'E') ? "" : ".0");

    /// <summary>
    /// Keys of other types are written as their invariant text, so the number 1 becomes "1".
    /// </summary>
    private static StringBuilder AppendMembers(this StringBuilder json, IDictionary members)
    {
        string separator = "";
        json.Append('{');
        foreach (DictionaryEntry member in members)
        {
            json.Append(separator).AppendText(TextOf(member.Key)).Append(':').AppendValue(member.Value);
            separator = ",";
        }

        return json.Append('}');
    }

    private static StringBuilder AppendItems(this StringBuilder json, IEnumerable items)
    {
        string separator = "";
        json.Append('[');
        foreach (object? item in items)
        {
            json.Append(separator).AppendValue(item);
            separator = ",";
        }

        return json.Append(']');
    }

    private static StringBuilder AppendText(this StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char letter in text)
        {
            // The two literals run in parallel: a newline is at index 4 in the first, and index 4
            // of the second is 'n'. This test precedes the printable range, which contains the
            // quote and the backslash.
            int escape = "\"\\\b\f\n\r\t".IndexOf(letter);
            if (escape >= 0)
            {
                json.Append('\\').Append("\"\\bfnrt"[escape]);
            }
            else if (letter is >= ' ' and <= '~')
            {
                json.Append(letter);
            }
            else
            {
                json.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}");
            }
        }

        return json.Append('"');
    }
}

/*
 * Maps records to and from the plain values that Json reads and writes. ToValue takes a record
 * apart recursively, and Json.Write turns the result into text. In the other direction, Overwrite
 * looks up each stored field by name and asks FromValue to convert what it finds to the field's
 * type. FromValue answers null for a failed conversion instead of throwing, and the callers then
 * keep what was there or use a default.
 */
using System.Globalization;
using System.Reflection;

namespace Solvaren.Engine.Storage;

/// <summary>
/// Records as JSON objects, by the names of their stored fields in declaration order. Vectors and colours use their
/// fields' names in lower case. Unknown keys are ignored; absent or mistyped ones leave the field as it is.
/// </summary>
public static class JsonMapper
{
    public static string ToJson(object record) => Json.Write(ToValue(record));

    /// <exception cref="StoredDataException">The text is not a JSON object.</exception>
    public static T FromJson<T>(string json)
        where T : class
    {
        var record = (T)StoredType.Of(typeof(T)).Create();
        Overwrite(json, record);
        return record;
    }

    /// <exception cref="StoredDataException">The text is not a JSON object.</exception>
    public static void Overwrite(string json, object record) => Overwrite(
        Json.Parse(json) as Dictionary<string, object?> ?? throw new StoredDataException("Expected a JSON object."),
        record);

    public static void Overwrite(IReadOnlyDictionary<string, object?> members, object record)
    {
        StoredType type = StoredType.Of(record.GetType());
        foreach (StoredField field in type.Fields)
        {
            // A JSON null converts to null too, so it cannot clear a field; the old value stays.
            if (members.TryGetValue(field.Name, out object? value) && FromValue(value, field.Type) is object converted)
            {
                field.Set(record, converted);
            }
        }

        // Runs even when no key matched, and for nested records before the outer one finishes.
        type.FinishLoading(record);
    }

    /// <summary>The plain values that <see cref="Json.Write"/> takes.</summary>
    public static object? ToValue(object? value)
    {
        switch (value)
        {
            // Must precede the IConvertible case, which enumerations also satisfy; they would
            // otherwise pass through unconverted.
            case Enum:
                return Convert.ToInt64(value, CultureInfo.InvariantCulture);
            case null or IConvertible:
                return value;
            case IDictionary map:
                return map.Keys.Cast<object>().ToDictionary(key => key, key => ToValue(map[key]));
            case IList items:
                return items.Cast<object?>().Select(ToValue).ToList();
        }

        StoredType type = StoredType.Of(value.GetType());
        // Plain values that are not IConvertible, such as vectors, are structs written part by
        // part.
        if (type.Shape == StoredShape.Plain)
        {
            return PartsOf(type).ToDictionary(KeyOf, part => ToValue(part.GetValue(value)));
        }

        (value as IStoreHooks)?.BeforeSave();
        // References to engine objects are left out, and FromValue has no case for them, so
        // overwriting keeps the ones a record already holds.
        return type.Fields
            .Where(field => field.Type.Shape != StoredShape.Reference)
            .ToDictionary(field => field.Name, field => ToValue(field.Get(value) ?? field.Type.CreateEmpty()));
    }

    /// <summary>Null if the value cannot be one of that type.</summary>
    public static object? FromValue(object? value, StoredType type)
    {
        switch (value, type.Shape)
        {
            case (IConvertible, StoredShape.Text):
                // Numbers and truth values are accepted as text: 5 becomes "5" and true becomes
                // "True".
                return Convert.ToString(value, CultureInfo.InvariantCulture);
            case (IConvertible, StoredShape.Plain):
                return ToScalar(value, type.Type);
            case (Dictionary<string, object?> members, StoredShape.Plain):
                return ToStruct(members, type);
            case (Dictionary<string, object?> members, StoredShape.Record) when !type.Type.IsAbstract:
                // A nested record is built anew and not merged: fields absent from the JSON take
                // their initial values, not those of the record being replaced.
                object record = type.Create();
                Overwrite(members, record);
                return record;
            case (List<object?> items, StoredShape.Sequence or StoredShape.PlainArray):
                StoredType element = StoredType.Of(type.Arguments[0]);
                IList sequence = type.CreateSequence(items.Count);
                for (int i = 0; i < items.Count; i++)
                {
                    // An unusable item is replaced, not dropped, so the others keep their places:
                    // [1,"x",3] read as integers still has three entries.
                    StoredType.Put(sequence, i, FromValue(items[i], element) ?? DefaultOf(element));
                }

                return sequence;
            default:
                return null;
        }
    }

    private static object? DefaultOf(StoredType type) =>
        type.Shape is StoredShape.Plain or StoredShape.Record && !type.Type.IsAbstract
            ? type.Create()
            : type.CreateEmpty();

    /// <summary>
    /// Reading and writing both take their parts from here, which keeps their keys the same.
    /// </summary>
    private static FieldInfo[] PartsOf(StoredType type) =>
        type.Type.GetFields(BindingFlags.Instance | BindingFlags.Public);

    /// <summary>
    /// Lowers the first letter only: X gives x, and MaxSize would give maxSize.
    /// </summary>
    private static string KeyOf(FieldInfo part) => char.ToLowerInvariant(part.Name[0]) + part.Name[1..];

    private static object ToStruct(Dictionary<string, object?> members, StoredType type)
    {
        // Stays boxed as object, so that each SetValue changes this one instance; unboxing it to a
        // struct first would change a copy. Parts without a usable value keep what Create gave
        // them, not what the field held before.
        object result = type.Create();
        foreach (FieldInfo part in PartsOf(type))
        {
            if (FromValue(members.GetValueOrDefault(KeyOf(part)), StoredType.Of(part.FieldType)) is object value)
            {
                part.SetValue(result, value);
            }
        }

        return result;
    }

    private static object? ToScalar(object value, Type type)
    {
        try
        {
            // Enum.Parse takes names as well as numbers in text form, and accepts a number that no
            // member has. ChangeType rounds halves to even, so 2.5 becomes the integer 2, while
            // 300 overflows a byte and ends as null.
            return type.IsEnum
                ? Enum.Parse(type, Convert.ToString(value, CultureInfo.InvariantCulture)!)
                : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception)
            when (exception is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            return null;
        }
    }
}

/*
 * Moves values between records and server answers by reflection. On the first use of a record
 * type, BuildTable walks the type and its base classes, Bind chooses a reader and an import
 * delegate for each marked member, and s_tables keeps the result. Import runs the binding of each
 * key in the answer, or offers the key to the record's own AnswerKeyTable. Export goes the other
 * way for the keys that the caller names, with ToAnswerValue turning member values into plain
 * ones.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// Imports and exports the fields and properties of a record that carry an <see cref="AnswerKeyAttribute"/>, those of
/// its base classes included. A member's type decides how its value converts; a member that is itself a record or a
/// record list is imported into, not replaced. A record that is an <see cref="IAnswerKeyTaker"/> takes the other keys through its table.
/// </summary>
public static class AnswerKeys
{
    /// <summary>
    /// DeclaredOnly makes each step of the walk in BuildTable return one class's own members, so
    /// none is met twice and the private members of base classes are found as well.
    /// </summary>
    private const BindingFlags kOwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Two threads that meet a new type together may both build its table, but only one is kept; a
    /// table holds nothing about a single record.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Table> s_tables = new();

    /// <summary>
    /// Matched by exact type before the other cases in Bind. A member of a new type needs an entry
    /// here or a case there.
    /// </summary>
    private static readonly Dictionary<Type, Func<ComValue, object>> s_converters = new()
    {
        [typeof(bool)] = value => value.GetBool(),
        [typeof(int)] = value => value.GetInt(),
        [typeof(uint)] = value => value.GetUInt(),
        [typeof(long)] = value => value.GetLong(),
        [typeof(ulong)] = value => value.GetULong(),
        [typeof(float)] = value => value.GetFloat(),
        [typeof(string)] = value => value.GetString(),
        [typeof(DateTime)] = value => value.GetDate(),
        [typeof(TimeSpan)] = value => value.GetDate().TimeOfDay,
        [typeof(Vector3)] = value => value.GetVector3(),
        [typeof(int[])] = value => value.GetIntArray(),
        [typeof(bool[])] = value => value.GetArray<bool>(),
    };

    /// <summary>Applies the keys that the record knows, in answer order, and skips the rest.</summary>
    public static void Import(object record, CommandResult result)
    {
        var table = GetTable(record);
        var taken = (record as IAnswerKeyTaker)?.takenKeys;
        result.Expect(table.fields);
        if (taken != null)
        {
            result.ExpectTaken(taken.reader, taken.keys);
        }

        foreach (ComValue value in result)
        {
            // A member's key wins over the same key in the taker's table, which is asked only when
            // no member has the key.
            if (table.bindings.TryGetValue(value.Key, out var binding))
            {
                binding.import(record, value);
            }
            else
            {
                taken?.Take(record, value);
            }
        }
    }

    /// <summary>A new record filled from an answer.</summary>
    public static T Read<T>(CommandResult result)
        where T : class, new()
    {
        var record = new T();
        Import(record, result);
        return record;
    }

    public static Dictionary<string, object?> Export(object record, params ReadOnlySpan<string> keys)
    {
        var table = GetTable(record);
        var exported = new Dictionary<string, object?>(keys.Length);
        foreach (string key in keys)
        {
            // Import skips an unknown key, but here the indexer throws KeyNotFoundException for
            // it.
            var read = table.bindings[key].read ?? throw new ArgumentException($"\"{key}\" can only be imported.");
            exported[key] = ToAnswerValue(read(record));
        }

        return exported;
    }

    /// <summary>Every element's export, in order.</summary>
    public static List<object?> Export(this IEnumerable<IExportable> records) =>
        [.. records.Select(record => record.Export())];

    /// <summary>
    /// The order of the cases matters: a record that is also a list exports itself, and a string is
    /// not split into characters. Elements are converted in turn, so an array of enum members with
    /// values 1 and 3 becomes a list of the ints 1 and 3.
    /// </summary>
    private static object? ToAnswerValue(object? value) => value switch
    {
        DateTime time => time.Export(),
        TimeSpan span => span.Export(),
        Enum member => Convert.ToInt32(member),
        Vector3 vector => new List<object?> { vector.X, vector.Y, vector.Z },
        IExportable record => record.Export(),
        IEnumerable list and not string => list.Cast<object?>().Select(ToAnswerValue).ToList(),
        _ => value,
    };

    private static Table GetTable(object record) => s_tables.GetOrAdd(record.GetType(), BuildTable);

    private static Table BuildTable(Type recordType)
    {
        var table = new Table([], []);
        for (Type? type = recordType; type != null; type = type.BaseType)
        {
            foreach (var member in type.GetMembers(kOwnMembers))
            {
                if (member.GetCustomAttribute<AnswerKeyAttribute>(inherit: false) is not { } attribute)
                {
                    continue;
                }

                var binding = Bind(member);
                // A member named level without keys gets the key "level"; one with several keys is
                // bound under each of them.
                string[] keys = [.. attribute.keys.DefaultIfEmpty(member.Name)];
                table.fields.Add(new AnswerField(AnswerField.OwnerName(type), keys));
                foreach (string key in keys)
                {
                    // The walk starts at the derived type and the first binding stays, so a
                    // derived member wins over a base member with the same key.
                    table.bindings.TryAdd(key, binding);
                }
            }
        }

        return table;
    }

    private static Binding Bind(MemberInfo member) => member switch
    {
        FieldInfo field => Bind(field.FieldType, field.GetValue, field.SetValue),
        PropertyInfo property => Bind(property.PropertyType, property.GetValue, property.SetValue),
        _ => throw new NotSupportedException($"{member} cannot take an answer key."),
    };

    private static Binding Bind(Type type, Func<object, object?>? read, Action<object, object?> write)
    {
        if (s_converters.TryGetValue(type, out var convert))
        {
            return new(read, (record, value) => write(record, convert(value)));
        }

        if (type.IsEnum)
        {
            // Enum.ToObject does not check that the number is a defined member, so an unknown one
            // is stored as it is.
            return new(read, (record, value) => write(record, Enum.ToObject(type, value.GetInt())));
        }

        if (type == typeof(CommandResult))
        {
            return new(read, (record, value) => value.Export((CommandResult child) => write(record, child)));
        }

        if (type == typeof(CommandResult[]))
        {
            return new(read, (record, value) => value.Export((CommandResult[] children) => write(record, children)));
        }

        if (read != null && type.IsAssignableTo(typeof(IBaseDataListItem)))
        {
            // The object is fetched at each import, because one table serves every record of the
            // type. It is filled in place, so the member must already hold an object by then.
            return new(read, (record, value) => value.Export(((IBaseDataListItem)read(record)!).Import));
        }

        if (read != null && type.IsAssignableTo(typeof(IImportableList)))
        {
            return new(read, (record, value) => value.Export(((IImportableList)read(record)!).Import));
        }

        // Thrown while the table is built, so one marked member of an unsupported type stops every
        // import and export of its record type, even when the answer lacks its key.
        throw new NotSupportedException($"An answer value cannot be converted to {type}.");
    }

    private sealed record Binding(Func<object, object?>? read, Action<object, ComValue> import);

    private sealed record Table(Dictionary<string, Binding> bindings, List<AnswerField> fields);
}

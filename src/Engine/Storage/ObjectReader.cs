/*
 * Rebuilds a graph of objects from a byte array in one forward pass, each read starting where the
 * last one ended. Read takes the type table, then a type number for each object, creates those
 * objects and at last fills them in the same order. ReadFields and ReadValue call each other for
 * nested values, while Layout matches stored names to present types and fields. A null type or
 * target means that bytes are read and dropped, which keeps the position right when a field no
 * longer exists. An instance serves one call of Read, as its tables are not cleared.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Solvaren.Engine.Storage;

/// <summary>
/// Reads what <see cref="ObjectWriter"/> wrote, trusting none of it: every count is held against the bytes that are
/// left, and every value against the type of its field.
/// </summary>
internal sealed class ObjectReader(byte[] data)
{
    private readonly BinaryReader m_reader = new(new MemoryStream(data, writable: false));
    private readonly List<Layout> m_layouts = [];
    /// <summary>
    /// An object's place here is the number that a ValueTag.Object value holds.
    /// </summary>
    private readonly List<EngineObject> m_objects = [];

    public List<EngineObject> Read()
    {
        for (int count = ReadCount(); count > 0; count--)
        {
            string name = ReadText();
            // The spread runs the query at once; run later, it would read its names from the wrong
            // position.
            m_layouts.Add(new Layout(name, [.. Enumerable.Range(0, ReadCount()).Select(_ => ReadText())]));
        }

        Layout[] layouts = [.. Enumerable.Range(0, ReadCount()).Select(_ => ReadLayout())];
        if (layouts.Length == 0)
        {
            throw new StoredDataException("Nothing is stored.");
        }

        StoredType anyObject = StoredType.Of(typeof(EngineObject));
        // Every object exists before the first field is filled, so a reference may point forward,
        // back or in a circle.
        m_objects.AddRange(layouts.Select(layout => (EngineObject)layout.Resolve(anyObject).Create()));
        for (int i = 0; i < layouts.Length; i++)
        {
            ReadFields(layouts[i], m_objects[i], 0);
        }

        return m_objects;
    }

    /// <summary>
    /// A number outside the table makes the list throw, which Serializer.Read turns into a
    /// StoredDataException.
    /// </summary>
    private Layout ReadLayout() => m_layouts[m_reader.Read7BitEncodedInt()];

    private int ReadCount()
    {
        int count = m_reader.Read7BitEncodedInt();
        // Whatever is counted takes at least one byte apiece, so with 10 bytes left a count of 11
        // cannot be true. This also bounds the length of the array that CreateSequence makes.
        return count >= 0 && count <= data.Length - m_reader.BaseStream.Position
            ? count
            : throw new StoredDataException("A count runs past the end of the data.");
    }

    private Span<byte> ReadBytes()
    {
        int count = ReadCount();
        m_reader.BaseStream.Position += count;
        // The position has already moved on, so the start lies behind it: a count of 5 at position
        // 20 moves it to 25 and yields bytes 20 to 24. The span is a view of data, not a copy.
        return data.AsSpan((int)m_reader.BaseStream.Position - count, count);
    }

    private string ReadText() => Encoding.UTF8.GetString(ReadBytes());

    /// <param name="target">Null to pass over the record.</param>
    private object? ReadFields(Layout layout, object? target, int depth)
    {
        for (int i = 0; i < layout.FieldNames.Length; i++)
        {
            // Resolve fills Fields, and a record that is passed over may not have been resolved,
            // so Fields is not indexed then.
            StoredField? field = target is null ? null : layout.Fields[i];
            object? value = ReadValue(field?.Type, depth + 1);
            field?.Set(target!, value);
        }

        if (target is not null)
        {
            layout.Type!.FinishLoading(target);
        }

        return target;
    }

    /// <param name="type">Null to pass over the value.</param>
    private object? ReadValue(StoredType? type, int depth)
    {
        Serializer.CheckDepth(depth);
        switch ((ValueTag)m_reader.ReadByte())
        {
            case ValueTag.Null:
                return null;
            case ValueTag.Bytes:
                return ReadPlain(type, ReadBytes());
            case ValueTag.Text:
                return ReadText();
            case ValueTag.Object:
                return m_objects[m_reader.Read7BitEncodedInt()];
            case ValueTag.SharedAsset:
                string path = ReadText();
                // The path is read either way, but a dropped field loads no asset.
                return type is null ? null : BuiltIn.Load(path, type.Type);
            case ValueTag.Sequence:
                return ReadSequence(Expect(type, StoredShape.Sequence), depth);
            case ValueTag.Map:
                return ReadMap(Expect(type, StoredShape.Map), depth);
            case ValueTag.Record:
                Layout layout = ReadLayout();
                // A record that is passed over is not resolved, so its type need not exist any
                // more.
                return ReadFields(
                    layout, type is null ? null : layout.Resolve(Expect(type, StoredShape.Record)!).Create(), depth);
            default:
                throw new StoredDataException("A value has an unknown tag.");
        }
    }

    private static StoredType? Expect(StoredType? type, StoredShape shape) => type is null || type.Shape == shape
        ? type
        : throw new StoredDataException($"A {type.Type.Name} is stored as a {shape}.");

    private static object? ReadPlain(StoredType? type, Span<byte> bytes)
    {
        if (type is null)
        {
            return null;
        }

        bool isArray = type.Shape == StoredShape.PlainArray;
        Type element = isArray ? type.Arguments[0] : Expect(type, StoredShape.Plain)!.Type;
        int size = RuntimeHelpers.SizeOf(element.TypeHandle);
        // An int takes 4 bytes: 12 bytes make an array of 3, while 10 leave a remainder and are
        // refused.
        if (isArray ? bytes.Length % size != 0 : bytes.Length != size)
        {
            throw new StoredDataException($"A {type.Type.Name} is stored with the wrong size.");
        }

        if (!isArray)
        {
            return RuntimeHelpers.Box(ref bytes[0], element.TypeHandle);
        }

        var array = Array.CreateInstance(element, bytes.Length / size);
        bytes.CopyTo(ObjectWriter.BytesOf(array));
        return array;
    }

    private IList? ReadSequence(StoredType? type, int depth)
    {
        int count = ReadCount();
        IList? sequence = type?.CreateSequence(count);
        StoredType? element = type is null ? null : StoredType.Of(type.Arguments[0]);
        for (int i = 0; i < count; i++)
        {
            object? item = ReadValue(element, depth + 1);
            if (sequence is not null)
            {
                StoredType.Put(sequence, i, Filled(element!, item));
            }
        }

        return sequence;
    }

    private IDictionary? ReadMap(StoredType? type, int depth)
    {
        var map = (IDictionary?)type?.Create();
        for (int count = ReadCount(); count > 0; count--)
        {
            // Key and value are both read before the pair is skipped or refused, since the next
            // pair starts behind them.
            object? key = ReadValue(type is null ? null : StoredType.Of(type.Arguments[0]), depth + 1);
            object? value = ReadValue(type is null ? null : StoredType.Of(type.Arguments[1]), depth + 1);
            if (map is null)
            {
                continue;
            }

            if (key is null || map.Contains(key))
            {
                throw new StoredDataException($"A map of {type!.Type.Name} holds a key that is missing or repeated.");
            }

            map.Add(key, Filled(StoredType.Of(type!.Arguments[1]), value));
        }

        return map;
    }

    /// <summary>
    /// A damaged file may hold nothing where a list or map must hold a text or a record: it gets its empty form, or
    /// is refused where it has none. Only a reference to an object may stand empty there.
    /// </summary>
    private static object? Filled(StoredType type, object? item) =>
        item is not null || !type.Type.IsClass || type.Type.IsAssignableTo(typeof(EngineObject))
            ? item
            : type.CreateEmpty() ?? throw new StoredDataException($"A list holds no {type.Type.Name} where it must.");

    /// <summary>A type as the data describes it, matched on first use to the type as it is now.</summary>
    private sealed class Layout(string name, string[] fieldNames)
    {
        public string[] FieldNames { get; } = fieldNames;

        public StoredType? Type { get; private set; }

        /// <summary>
        /// Runs parallel to FieldNames, with null where the present type has no field of that name.
        /// </summary>
        public StoredField?[] Fields { get; private set; } = [];

        public StoredType Resolve(StoredType declared)
        {
            if (Type is null)
            {
                // The declared type is tried first, as it may be one that Find turns down, such as
                // a generic record with '[' in its name.
                Type = name == declared.Name ? declared : StoredType.Find(name);
                Fields = [.. FieldNames.Select(each => Type?.Fields.FirstOrDefault(field => field.Name == each))];
            }

            // Checked on each call, because one layout can turn up under fields of different
            // declared types.
            return Type is not null && Type.Type.IsAssignableTo(declared.Type)
                ? Type
                : throw new StoredDataException($"'{name}' is no known kind of {declared.Type.Name}.");
        }
    }
}

/*
 * Stores an object and what it refers to by working through a table that grows as it goes. Write
 * includes the root, then writes the fields of each object in the table; WriteReference adds newly
 * met objects at its end and puts down their numbers. Bodies go to a buffer of their own, because
 * the type table that must stand in front of them is complete only afterwards. An instance serves
 * one call of Write, as its tables and buffer are not cleared.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Solvaren.Engine.Storage;

/// <summary>Writes the form that <see cref="ObjectReader"/> reads: types, object table, object bodies.</summary>
internal sealed class ObjectWriter(Action<Asset>? sharedAssetUsed)
{
    /// <summary>
    /// Maps each object to its place in the table; entries are not removed, so a number once
    /// written stays right.
    /// </summary>
    private readonly OrderedDictionary<EngineObject, int> m_objects = [];
    private readonly OrderedDictionary<StoredType, int> m_types = [];
    private readonly BinaryWriter m_body = new(new MemoryStream());

    public byte[] Write(EngineObject root)
    {
        Include(root);
        // Writing fields can add objects, so the loop goes by index and asks for the count each
        // time; a foreach would throw when the table grows.
        for (int i = 0; i < m_objects.Count; i++)
        {
            EngineObject each = m_objects.GetAt(i).Key;
            WriteFields(StoredType.Of(each.GetType()), each, 0);
        }

        // This must come before the type count is written: the loop above registers the types of
        // nested records, and IndexOf may still add those of the objects themselves.
        int[] objectTypes = [.. m_objects.Keys.Select(each => IndexOf(StoredType.Of(each.GetType())))];
        using var stream = new MemoryStream();
        using var head = new BinaryWriter(stream);
        head.Write7BitEncodedInt(m_types.Count);
        foreach (StoredType type in m_types.Keys)
        {
            head.Write(type.Name);
            head.Write7BitEncodedInt(type.Fields.Length);
            Array.ForEach(type.Fields, field => head.Write(field.Name));
        }

        head.Write7BitEncodedInt(objectTypes.Length);
        Array.ForEach(objectTypes, head.Write7BitEncodedInt);
        ((MemoryStream)m_body.BaseStream).WriteTo(stream);
        return stream.ToArray();
    }

    /// <summary>The memory of an array whose elements hold no references.</summary>
    internal static Span<byte> BytesOf(Array plain) => MemoryMarshal.CreateSpan(
        ref MemoryMarshal.GetArrayDataReference(plain),
        plain.Length * RuntimeHelpers.SizeOf(plain.GetType().GetElementType()!.TypeHandle));

    private int IndexOf(StoredType type)
    {
        // The count before adding is the new number, so the third type gets 2; a type already
        // known keeps its own.
        m_types.TryAdd(type, m_types.Count);
        return m_types[type];
    }

    private void Include(EngineObject target)
    {
        foreach (EngineObject each in target is Entity entity ? Serializer.ObjectsOf(entity) : [target])
        {
            m_objects.TryAdd(each, m_objects.Count);
        }
    }

    private void WriteFields(StoredType type, object target, int depth)
    {
        (target as IStoreHooks)?.BeforeSave();
        foreach (StoredField field in type.Fields)
        {
            WriteValue(field.Get(target), depth + 1);
        }
    }

    private void WriteValue(object? value, int depth)
    {
        // References are written as numbers and do not nest, but a record that holds itself would
        // recurse without end.
        Serializer.CheckDepth(depth);
        if (!EngineObject.IsAlive(value))
        {
            m_body.Write((byte)ValueTag.Null);
            return;
        }

        // The value's own type counts, not the field's, so a derived record keeps its own fields.
        StoredType type = StoredType.Of(value.GetType());
        switch (type.Shape)
        {
            case StoredShape.Plain:
                // A one-element array lets BytesOf serve single values too: an int becomes the
                // tag, the length 4 and its 4 bytes.
                var single = Array.CreateInstance(type.Type, 1);
                single.SetValue(value, 0);
                WriteBytes(single);
                break;
            case StoredShape.PlainArray:
                WriteBytes((Array)value);
                break;
            case StoredShape.Text:
                WriteText(ValueTag.Text, (string)value);
                break;
            case StoredShape.Reference:
                WriteReference((EngineObject)value);
                break;
            case StoredShape.Sequence:
                WriteHeader(ValueTag.Sequence, ((IList)value).Count);
                foreach (object? item in (IList)value)
                {
                    WriteValue(item, depth + 1);
                }

                break;
            case StoredShape.Map:
                WriteHeader(ValueTag.Map, ((IDictionary)value).Count);
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    WriteValue(entry.Key, depth + 1);
                    WriteValue(entry.Value, depth + 1);
                }

                break;
            // Without stored fields nothing of the value would be kept, so a type from an assembly
            // outside the project is refused.
            case StoredShape.Record when type.Fields.Length == 0 && !type.Name.StartsWith("Solvaren."):
                throw new InvalidOperationException($"A {type.Type} cannot be stored.");
            default:
                WriteHeader(ValueTag.Record, IndexOf(type));
                WriteFields(type, value, depth);
                break;
        }
    }

    private void WriteReference(EngineObject target)
    {
        // The table is asked first, so a shared asset that is itself the root is stored in full,
        // not as a path.
        if (!m_objects.ContainsKey(target))
        {
            if (target is Asset { SharedPath: string path } shared)
            {
                sharedAssetUsed?.Invoke(shared);
                WriteText(ValueTag.SharedAsset, path);
                return;
            }

            Entity? entity = target is Component component ? component.Entity : target as Entity;
            if (entity != null && !entity.IsTemplate)
            {
                m_body.Write((byte)ValueTag.Null);
                return;
            }

            // The whole tree is added from its root, whichever part was referred to, and the loop
            // in Write reaches it later.
            Include(entity == null ? target : entity.Transform.Root.Entity);
        }

        WriteHeader(ValueTag.Object, m_objects[target]);
    }

    private void WriteBytes(Array plain)
    {
        Span<byte> bytes = BytesOf(plain);
        // The length is in bytes, not elements; ReadPlain divides it by the element size.
        WriteHeader(ValueTag.Bytes, bytes.Length);
        m_body.Write(bytes);
    }

    private void WriteText(ValueTag tag, string text)
    {
        m_body.Write((byte)tag);
        m_body.Write(text);
    }

    private void WriteHeader(ValueTag tag, int number)
    {
        m_body.Write((byte)tag);
        m_body.Write7BitEncodedInt(number);
    }
}

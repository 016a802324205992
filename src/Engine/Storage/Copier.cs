/*
 * Deep-copies engine objects and records by walking the stored fields that StoredType lists. Whole
 * objects take two passes: CopyAll first makes a blank copy of each original and pairs them in
 * m_copies, then fills the fields, so a reference, even one in a cycle, finds its copy whatever
 * the order. CopyFields and CopyValue call each other to go down through records and collections,
 * counting the depth. CopyRecord skips the first pass, so its map is empty and the engine objects
 * it meets stay shared.
 */
namespace Solvaren.Engine.Storage;

/// <summary>Copies stored fields. References into what is copied follow the copy; all others are shared.</summary>
public sealed class Copier
{
    private readonly Dictionary<EngineObject, EngineObject> m_copies = [];

    private Copier()
    {
    }

    /// <summary>A deep copy of a record, array or list.</summary>
    public static T CopyRecord<T>(T record) => (T)new Copier().CopyValue(record, 0)!;

    internal static Asset CopyAsset(Asset asset)
    {
        var copier = new Copier();
        copier.CopyAll([asset]);
        return copier.CopyOf(asset);
    }

    /// <summary>The copies are templates until they enter a scene.</summary>
    internal static Copier CopyTrees(IEnumerable<Entity> roots)
    {
        var copier = new Copier();
        copier.CopyAll(roots.SelectMany(Serializer.ObjectsOf));
        return copier;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an object that was not among the originals.
    /// </summary>
    internal T CopyOf<T>(T original)
        where T : EngineObject => (T)m_copies[original];

    private void CopyAll(IEnumerable<EngineObject> originals)
    {
        foreach (EngineObject original in originals)
        {
            m_copies[original] = (EngineObject)StoredType.Of(original.GetType()).Create();
        }

        foreach ((EngineObject original, EngineObject copy) in m_copies)
        {
            CopyFields(StoredType.Of(original.GetType()), original, copy, 0);
        }

        // Must come last, when the fields of each copy have been filled.
        Serializer.Complete(m_copies.Values);
    }

    /// <summary>
    /// BeforeSave runs on the original, so copying can change the original before its fields are
    /// read.
    /// </summary>
    private object CopyFields(StoredType type, object original, object copy, int depth)
    {
        (original as IStoreHooks)?.BeforeSave();
        foreach (StoredField field in type.Fields)
        {
            object? value = field.Get(original);
            field.Set(copy, field.Type.Shape == StoredShape.Plain ? value : CopyValue(value, depth + 1));
        }

        type.FinishLoading(copy);
        return copy;
    }

    private object? CopyValue(object? value, int depth)
    {
        if (!EngineObject.IsAlive(value))
        {
            return null;
        }

        Serializer.CheckDepth(depth);
        // Goes by the value's own type, not the field's, so a derived record in a base-typed field
        // stays derived.
        StoredType type = StoredType.Of(value.GetType());
        switch (type.Shape)
        {
            case StoredShape.Reference:
                return m_copies.GetValueOrDefault((EngineObject)value) ?? value;
            case StoredShape.PlainArray:
                // A shallow clone is enough, as plain elements need no copying of their own.
                return ((Array)value).Clone();
            case StoredShape.Sequence:
                var items = (IList)value;
                IList sequence = type.CreateSequence(items.Count);
                for (int i = 0; i < items.Count; i++)
                {
                    StoredType.Put(sequence, i, CopyValue(items[i], depth + 1));
                }

                return sequence;
            case StoredShape.Map:
                var map = (IDictionary)type.Create();
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    map[CopyValue(entry.Key, depth + 1)!] = CopyValue(entry.Value, depth + 1);
                }

                return map;
            case StoredShape.Record:
                // Records are not entered in m_copies, so one that two fields share becomes two
                // separate copies.
                return CopyFields(type, value, type.Create(), depth);
            default:
                return value;
        }
    }
}

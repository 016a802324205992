namespace Solvaren.Engine.Storage;

/// <summary>
/// The one stored form, of templates, scenes and assets alike: a table of objects, the first being the one asked
/// for, then each object's stored fields. Fields go by name, so one that is added or dropped does no harm.
/// </summary>
/// <remarks>
/// Everything the first object refers to is stored with it, except that a shared asset is stored as its path and an
/// entity of a running scene outside the tree is dropped.
/// </remarks>
public static class Serializer
{
    private const int MaxDepth = 64;

    /// <param name="sharedAssetUsed">Told of each shared asset that is stored by its path.</param>
    public static byte[] Write(EngineObject root, Action<Asset>? sharedAssetUsed = null) =>
        new ObjectWriter(sharedAssetUsed).Write(root);

    /// <exception cref="StoredDataException">The data is damaged.</exception>
    public static EngineObject Read(byte[] data)
    {
        List<EngineObject> objects;
        try
        {
            objects = new ObjectReader(data).Read();
        }
        catch (Exception exception) when (exception is not StoredDataException)
        {
            throw new StoredDataException($"The stored object cannot be read: {exception.Message}", exception);
        }

        Complete(objects);
        return objects[0];
    }

    /// <summary>The entities and components of a tree, parents first.</summary>
    internal static IEnumerable<EngineObject> ObjectsOf(Entity root)
    {
        foreach (Component component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component is Transform)
            {
                yield return component.Entity;
            }

            yield return component;
        }
    }

    /// <summary>Links freshly filled objects to each other, then tells the assets among them.</summary>
    internal static void Complete(IReadOnlyCollection<EngineObject> objects)
    {
        foreach (EngineObject each in objects)
        {
            (each as Entity).OrNull()?.Relink();
            (each as Transform).OrNull()?.Relink();
        }

        if (objects.Any(each => each is Component component && component.Entity == null))
        {
            throw new StoredDataException("A component belongs to no entity.");
        }

        if (!Templates.IsAuthoring)
        {
            foreach (Asset asset in objects.OfType<Asset>().Reverse())
            {
                asset.NotifyLoaded();
            }
        }
    }

    internal static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new StoredDataException("Stored records nest too deeply; does one refer back to its holder?");
        }
    }
}

/// <summary>The byte in front of each stored value.</summary>
internal enum ValueTag : byte
{
    Null,
    Bytes,
    Text,
    Object,
    SharedAsset,
    Sequence,
    Map,
    Record,
}

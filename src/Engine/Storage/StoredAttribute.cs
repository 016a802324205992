namespace Solvaren.Engine.Storage;

/// <summary>
/// Marks a field as written, read and cloned. It may hold a number, text, plain struct, array, list, dictionary,
/// record with stored fields of its own, or a reference to an entity, component or asset. Unless its type is
/// nullable, absent text loads as "" and an absent collection as empty, and a reference must be bound.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;

/// <summary>For objects and records that keep a stored form apart from the one they work with.</summary>
public interface IStoreHooks
{
    /// <summary>Before the stored fields are written or copied.</summary>
    void BeforeSave();

    /// <summary>After the stored fields are filled; objects they refer to may still be empty.</summary>
    void AfterLoad();
}

/// <summary>Stored data is damaged, or is not what it was asked to be.</summary>
public sealed class StoredDataException(string message, Exception? cause = null) : Exception(message, cause);

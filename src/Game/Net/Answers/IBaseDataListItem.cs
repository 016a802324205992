namespace Solvaren.Game.Net;

/// <summary>A record that is filled from one answer dictionary.</summary>
public interface IBaseDataListItem
{
    /// <summary>Merges the answer in: a key that it lacks leaves its field as it was.</summary>
    void Import(CommandResult result);
}

/// <summary>A list of records that is filled from one list of answer dictionaries.</summary>
public interface IImportableList
{
    void Import(CommandResult[] results);
}

/// <summary>A record that can be written back in the shape that its import reads.</summary>
public interface IExportable
{
    Dictionary<string, object?> Export();
}

namespace Solvaren.Game.Master;

/// <summary>A row that can put itself into a cache file and come back from it.</summary>
public interface IRecord
{
    void Write(BinaryWriter writer);

    void Read(BinaryReader reader);
}

/// <summary>The part of a record store that does not depend on its record class.</summary>
public interface IRecordStore : IDisposable
{
    /// <summary>The server's revision of the rows in the file; 0 when there is no usable file.</summary>
    int Version { get; }

    void Clear();

    void DeleteCache();
}

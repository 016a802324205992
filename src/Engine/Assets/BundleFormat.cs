using System.IO.Hashing;

namespace Solvaren.Engine.Assets;

/// <summary>One stored object and the path it goes by: no extension, "/" between folders.</summary>
public sealed record BundleItem(string Path, string TypeName, byte[] Data)
{
    /// <summary>Names the asset or root entity after its file, and stores it.</summary>
    public static BundleItem Of(string path, EngineObject content, Action<Asset>? sharedAssetUsed = null)
    {
        content.Name = path[(path.LastIndexOf('/') + 1)..];
        byte[] data = Serializer.Write(content, sharedAssetUsed);
        return new BundleItem(path, StoredType.Of(content.GetType()).Name, data);
    }
}

/// <summary>
/// The bundle file: a mark, a version, a checksummed index, then each item's bytes, which are read only when asked
/// for and have checksums of their own.
/// </summary>
public static class BundleFormat
{
    public const string Extension = ".bundle";

    private const uint Mark = 0x42564C53;
    private const int Version = 1;

    public static byte[] Write(IReadOnlyCollection<BundleItem> items)
    {
        using var index = new MemoryStream();
        using var indexWriter = new BinaryWriter(index);
        indexWriter.Write(items.Count);
        foreach (BundleItem item in items)
        {
            indexWriter.Write(item.Path);
            indexWriter.Write(item.TypeName);
            indexWriter.Write(item.Data.Length);
            indexWriter.Write(XxHash3.HashToUInt64(item.Data));
        }

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Mark);
        writer.Write(Version);
        writer.Write((int)index.Length);
        writer.Write(XxHash3.HashToUInt64(index.ToArray()));
        index.WriteTo(file);
        foreach (BundleItem item in items)
        {
            writer.Write(item.Data);
        }

        return file.ToArray();
    }

    /// <summary>Every item of a file, for tools that repack or inspect it.</summary>
    public static List<BundleItem> ReadAll(string file)
    {
        using FileStream stream = File.OpenRead(file);
        return [.. ReadIndex(stream).Select(entry => new BundleItem(entry.Path, entry.TypeName, entry.Read(stream)))];
    }

    /// <summary>The paths and types in a file, without reading the items.</summary>
    public static List<(string Path, string TypeName)> List(string file)
    {
        using FileStream stream = File.OpenRead(file);
        return [.. ReadIndex(stream).Select(entry => (entry.Path, entry.TypeName))];
    }

    internal static List<BundleEntry> ReadIndex(Stream stream)
    {
        try
        {
            var header = new BinaryReader(stream);
            Check(header.ReadUInt32() == Mark, "It is not a bundle.");
            Check(header.ReadInt32() == Version, "The bundle was made for another version of the game.");
            int length = header.ReadInt32();
            ulong checksum = header.ReadUInt64();
            Check(length >= 0 && length <= stream.Length - stream.Position, "The bundle is cut short.");
            byte[] bytes = header.ReadBytes(length);
            Check(XxHash3.HashToUInt64(bytes) == checksum, "The bundle's index is damaged.");

            using var index = new BinaryReader(new MemoryStream(bytes));
            List<BundleEntry> entries = [];
            long offset = stream.Position;
            for (int count = index.ReadInt32(); count > 0; count--)
            {
                var entry = new BundleEntry(
                    index.ReadString(), index.ReadString(), offset, index.ReadInt32(), index.ReadUInt64());
                offset += entry.Length;
                Check(entry.Length >= 0 && offset <= stream.Length, "The bundle is cut short.");
                entries.Add(entry);
            }

            return entries;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new StoredDataException($"The bundle cannot be read: {exception.Message}", exception);
        }
    }

    internal static void Check(bool condition, string problem)
    {
        if (!condition)
        {
            throw new StoredDataException(problem);
        }
    }
}

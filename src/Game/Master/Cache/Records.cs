using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Solvaren.Game.Master;

/// <summary>
/// One server master table on its cache file. Opening reads only the key table; a record is read, and deciphered,
/// when it is first asked for.
/// </summary>
/// <remarks>
/// The file is "MSDT", the revision, the record format and the offset of the key table; then the encoded records back
/// to back; then a count and one (key, position, size) entry for each record. Integers are 32-bit little-endian.
/// </remarks>
public sealed class Records<T> : IRecordStore, IEnumerable<KeyValuePair<int, T>>
    where T : class, IRecord, new()
{
    private const int kHeaderSize = 16;

    private static readonly IEncoder kDefaultEncoder = new MasterEncoder();

    private readonly IEncoder m_encoder;
    private readonly OrderedDictionary<int, Address> m_address = [];
    private readonly OrderedDictionary<int, T> m_cache = [];
    private FileStream? m_fs;
    private Header m_header;

    public Records(int formatVersion, string path, IEncoder? encoder = null)
    {
        Format = formatVersion;
        FilePath = path;
        m_encoder = encoder ?? kDefaultEncoder;
        Open();
    }

    public string FilePath { get; }

    /// <summary>The version of the record class; a file written under another one is ignored.</summary>
    public int Format { get; }

    public int Version => m_header.version;

    public int Count => m_address.Count;

    public IEnumerable<int> Keys => m_address.Keys;

    public IEnumerable<T> Values => this.Select(pair => pair.Value);

    public int CachedCount => m_cache.Count;

    public IEnumerable<int> CachedKeys => m_cache.Keys;

    public IEnumerable<T> CachedValues => m_cache.Values;

    private static ReadOnlySpan<byte> Magic => "MSDT"u8;

    public T? this[int key] => TryGetValue(key, out T? record) ? record : null;

    public bool ContainsKey(int key) => m_address.ContainsKey(key);

    /// <summary>A damaged record deletes the whole file, so that the table is fetched again.</summary>
    public bool TryGetValue(int key, [NotNullWhen(true)] out T? record)
    {
        if (m_cache.TryGetValue(key, out record))
        {
            return true;
        }

        if (!m_address.TryGetValue(key, out Address address))
        {
            Log.Error($"MasterCache.Records: key not found in ofsset table. key -> {key}");
            return false;
        }

        if (m_fs == null)
        {
            Log.Error("MasterCache.Records: file stream not initialized.");
            return false;
        }

        try
        {
            record = ReadRecord(m_fs, address);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Log.Error($"MasterCache.Records: Load Error:{failure.Message}");
            DeleteCache();
            return false;
        }

        m_cache.Add(key, record);
        return true;
    }

    public void LoadAll()
    {
        // A failed read empties the key table, so the walk needs its own copy.
        foreach (int key in Keys.ToArray())
        {
            if (!TryGetValue(key, out _))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Replaces the file. Records already in memory stay until <see cref="Clear"/>; when the write fails, the old file
    /// stays in force.
    /// </summary>
    public void Update(int version, IEnumerable<KeyValuePair<int, T>> rows)
    {
        if (version <= 0)
        {
            Log.Warning("MasterCacheVersion must be more than 0");
            return;
        }

        string temporary = FilePath + "_tmp";
        try
        {
            WriteFile(temporary, version, rows);
            Close();
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Log.Error($"MasterCache Update Error:{failure.Message}");
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }

        Open();
    }

    /// <summary>Forgets the records read so far; the file stays.</summary>
    public void Clear() => m_cache.Clear();

    public void DeleteCache()
    {
        Close();
        m_header = default;
        m_cache.Clear();
        if (File.Exists(FilePath))
        {
            File.Delete(FilePath);
        }
    }

    public void Dispose() => Close();

    public IEnumerator<KeyValuePair<int, T>> GetEnumerator()
    {
        if (Count != CachedCount)
        {
            LoadAll();
        }

        return m_cache.GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool IsDamage(Exception failure) => failure is IOException or UnauthorizedAccessException
        or InvalidDataException or FormatException or ArgumentException or CryptographicException
        or StoredDataException;

    private void Open()
    {
        Close();
        m_header = default;
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            m_fs = File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            m_header = ReadIndex(new BinaryReader(m_fs));
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Log.Warning($"MasterCache.Records: Exception -> {failure.Message}");
            Close();
        }
    }

    private void Close()
    {
        m_fs?.Dispose();
        m_fs = null;
        m_address.Clear();
    }

    private Header ReadIndex(BinaryReader reader)
    {
        if (!Magic.SequenceEqual(reader.ReadBytes(Magic.Length)))
        {
            throw new InvalidDataException("file isnot cachefile");
        }

        var header = new Header(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        if (header.format != Format)
        {
            throw new InvalidDataException("format updated.");
        }

        reader.BaseStream.Position = header.tblOfs;
        int count = reader.ReadInt32();
        if (header.version <= 0 || count < 0)
        {
            throw new InvalidDataException("The header is damaged.");
        }

        for (int i = 0; i < count; i++)
        {
            var address = new Address(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (address.pos < kHeaderSize || address.size < 0 || address.size > header.tblOfs - address.pos)
            {
                throw new InvalidDataException("A record lies outside the record area.");
            }

            m_address.Add(address.key, address);
        }

        return header;
    }

    private T ReadRecord(FileStream file, Address address)
    {
        byte[] stored = new byte[address.size];
        file.Position = address.pos;
        file.ReadExactly(stored);

        var record = new T();
        record.Read(new BinaryReader(new MemoryStream(m_encoder.Decode(stored))));
        return record;
    }

    private void WriteFile(string path, int version, IEnumerable<KeyValuePair<int, T>> rows)
    {
        using FileStream file = File.Create(path);
        var writer = new BinaryWriter(file);
        writer.Write(Magic);
        writer.Write(new byte[kHeaderSize - Magic.Length]);

        var table = new List<Address>();
        foreach ((int key, T record) in rows)
        {
            var plain = new MemoryStream();
            record.Write(new BinaryWriter(plain));
            byte[] stored = m_encoder.Encode(plain.ToArray());
            table.Add(new Address(key, (int)file.Position, stored.Length));
            writer.Write(stored);
        }

        int tableOffset = (int)file.Position;
        writer.Write(table.Count);
        foreach (Address address in table)
        {
            writer.Write(address.key);
            writer.Write(address.pos);
            writer.Write(address.size);
        }

        file.Position = Magic.Length;
        writer.Write(version);
        writer.Write(Format);
        writer.Write(tableOffset);
        file.Flush(flushToDisk: true);
    }

    private readonly record struct Header(int version, int format, int tblOfs);

    private readonly record struct Address(int key, int pos, int size);
}

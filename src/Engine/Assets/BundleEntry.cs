using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

namespace Solvaren.Engine.Assets;

/// <summary>An item of an open bundle, and the object it has been loaded as.</summary>
internal sealed class BundleEntry(string path, string typeName, long offset, int length, ulong checksum)
{
    private EngineObject? m_held;
    private WeakReference<EngineObject>? m_loaded;

    public string Path { get; } = path;

    public string TypeName { get; } = typeName;

    public int Length { get; } = length;

    public string FileName => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Tells apart two kinds of thing that share a path.</summary>
    public string Extension => TypeName[(TypeName.LastIndexOfAny(['.', '+']) + 1)..];

    public EngineObject? Loaded =>
        m_loaded is not null && m_loaded.TryGetTarget(out EngineObject? loaded) ? loaded.OrNull() : null;

    public bool Is(Type type) => StoredType.Find(TypeName)?.Type.IsAssignableTo(type) == true;

    public byte[] Read(Stream stream)
    {
        byte[] data = new byte[Length];
        stream.Position = offset;
        bool whole = stream.ReadAtLeast(data, Length, throwOnEndOfStream: false) == Length;
        BundleFormat.Check(whole && XxHash3.HashToUInt64(data) == checksum, $"'{Path}' is damaged.");
        return data;
    }

    /// <summary>Safe on any thread, beside reads on the main thread: it does not move the file's position.</summary>
    public byte[] Read(SafeFileHandle file)
    {
        byte[] data = new byte[Length];
        int read = 0;
        for (int got = -1; read < Length && got != 0; read += got)
        {
            got = RandomAccess.Read(file, data.AsSpan(read), offset + read);
        }

        BundleFormat.Check(read == Length && XxHash3.HashToUInt64(data) == checksum, $"'{Path}' is damaged.");
        return data;
    }

    public EngineObject Load(Stream stream) => Load(() => Read(stream));

    /// <summary>From bytes that were read ahead, unless it has been loaded since.</summary>
    public EngineObject Load(byte[] data) => Load(() => data);

    private EngineObject Load(Func<byte[]> read)
    {
        m_held = Loaded.OrNull() ?? Serializer.Read(read());
        m_loaded ??= new WeakReference<EngineObject>(m_held);
        m_loaded.SetTarget(m_held);
        return m_held;
    }

    /// <summary>From now on the object lasts only while something else refers to it.</summary>
    public void Release() => m_held = null;
}

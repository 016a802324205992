using System.Runtime.InteropServices;
using SkiaSharp;

namespace Solvaren.Engine.Rendering;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, with straight (not premultiplied) alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel, which shaders see as white with that alpha.</summary>
    Alpha,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// A picture whose first row, and v = 0, is the bottom one. It stays compressed until it is first drawn, and only a
/// texture that code writes to keeps its pixels in memory.
/// </summary>
public class Texture : Asset, IStoreHooks
{
    private static Texture? s_white;

    [Stored] private TextureEncoding m_encoding;
    [Stored] private byte[] m_encoded = [];
    private byte[]? m_pixels;
    private byte[]? m_decodedAhead;
    private bool m_isDecodingAhead;
    private PixelRect m_changed;
    private Action<Span<byte>>? m_redraw;
    private bool m_isOnDeviceAlone;
    private Queue<(PixelRect Area, byte[] Rows)>? m_patches;

    /// <summary>Makes a clear texture to be written through <see cref="Pixels"/>.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Format = format;
    }

    private Texture()
    {
    }

    /// <summary>What a shader samples where no texture is set.</summary>
    public static Texture White =>
        s_white != null ? s_white : s_white = FromPixels(1, 1, [new Color32(255, 255, 255, 255)], "White");

    [field: Stored] public int Width { get; private set; }

    [field: Stored] public int Height { get; private set; }

    [field: Stored] public TextureFormat Format { get; private set; }

    [field: Stored] public TextureWrap Wrap { get; set; }

    [field: Stored] public TextureFilter Filter { get; set; }

    /// <summary>Worth it for a picture that is drawn at less than half its size.</summary>
    [field: Stored] public bool Mipmaps { get; set; }

    public Vector2 Size => new(Width, Height);

    public PixelRect Area => new(0, 0, Width, Height);

    /// <summary>
    /// The bytes of all rows, bottom first. Call <see cref="Apply()"/> after writing to them. A texture whose pixels
    /// the device alone holds has none: it is written through <see cref="Write"/>.
    /// </summary>
    public Span<byte> Pixels => m_isOnDeviceAlone
        ? throw new InvalidOperationException($"The pixels of '{Name}' are on the device alone.")
        : m_pixels ??= Decode();

    public DeviceCopy DeviceCopy { get; } = new();

    /// <summary>Counts the calls of <see cref="Apply()"/>, for those that keep copies of the pixels.</summary>
    internal int Version { get; private set; }

    public int BytesPerPixel => Format == TextureFormat.Alpha ? 1 : 4;

    /// <summary>Whether only the device holds its pixels, which are then written through <see cref="Write"/>.</summary>
    public bool IsOnDeviceAlone => m_isOnDeviceAlone;

    /// <summary>Whether it keeps only its packed picture, which <see cref="DecodeInto"/> can unpack anywhere.</summary>
    public bool IsPacked => m_pixels is null && !m_isOnDeviceAlone && m_encoded.Length > 0;

    /// <summary>Whether its pixels are being decoded in the background, after <see cref="DecodeAhead"/>.</summary>
    public bool IsDecodingAhead => m_isDecodingAhead;

    /// <summary>
    /// Whether it has been let go until it is prepared again, through <see cref="RenderPipeline.LetGo"/>: no draw
    /// shows it meanwhile, and a material that still holds it samples a blank picture in its place.
    /// </summary>
    public bool IsLetGo { get; private set; }

    /// <summary>
    /// Whether another texture holds a copy of its pixels that is drawn in its place, such as a page of the interface's
    /// atlas: it then needs none decoded ahead.
    /// </summary>
    internal bool IsCopiedElsewhere { get; set; }

    /// <summary>Whether it holds pixels decoded ahead that no draw has taken yet.</summary>
    internal bool HoldsDecodedAhead => m_decodedAhead != null;

    /// <param name="pixels">Rows from the bottom up.</param>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<Color32> pixels, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var texture = new Texture(width, height) { Name = name };
        texture.m_encoded = TextureCodec.Deflate(MemoryMarshal.AsBytes(pixels), texture.BytesPerPixel);
        return texture;
    }

    public static Texture FromBitmap(
        SKBitmap bitmap, string name = "", TextureEncoding encoding = TextureEncoding.Lossless)
    {
        return new Texture(bitmap.Width, bitmap.Height)
        {
            Name = name,
            m_encoding = encoding,
            m_encoded = TextureCodec.Encode(bitmap, encoding),
        };
    }

    /// <summary>Reads a PNG or JPEG file; null when the bytes are neither.</summary>
    public static Texture? FromEncoded(ReadOnlySpan<byte> file, string name = "")
    {
        byte[]? rows = TextureCodec.DecodeFile(file, out int width, out int height);
        return rows is null ? null : new Texture(width, height) { Name = name, m_pixels = rows };
    }

    public Color32 GetPixel(int x, int y)
    {
        int index = (Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1);
        ReadOnlySpan<byte> pixels = m_isOnDeviceAlone ? ReadPixels() : Pixels;
        return Format == TextureFormat.Alpha
            ? new Color32(255, 255, 255, pixels[index])
            : MemoryMarshal.Cast<byte, Color32>(pixels)[index];
    }

    /// <summary>Shows what was written to <see cref="Pixels"/>.</summary>
    public void Apply() => Apply(Area);

    public void Apply(PixelRect changed)
    {
        m_changed = m_changed.Union(changed.Intersect(Area));
        Version++;
    }

    /// <summary>
    /// Lets the pixels go once the device has them all, for a texture that code writes to but nothing reads back.
    /// Should a device need a new copy, the given drawing makes the pixels again, into cleared rows.
    /// </summary>
    public void KeepOnDeviceAlone(Action<Span<byte>> redraw) => m_redraw = redraw;

    /// <summary>Writes rows, bottom first, into an area; to the device alone where only it holds the pixels.</summary>
    public void Write(PixelRect area, ReadOnlySpan<byte> rows)
    {
        int rowBytes = area.Width * BytesPerPixel;
        ArgumentOutOfRangeException.ThrowIfNotEqual(rows.Length, rowBytes * area.Height);
        if (m_isOnDeviceAlone)
        {
            (m_patches ??= new()).Enqueue((area, rows.ToArray()));
            Version++;
            return;
        }

        Span<byte> pixels = Pixels;
        for (int row = 0; row < area.Height; row++)
        {
            rows.Slice(row * rowBytes, rowBytes)
                .CopyTo(pixels[((((area.Y + row) * Width) + area.X) * BytesPerPixel)..]);
        }

        Apply(area);
    }

    /// <summary>For the device: the next rows written since it holds the pixels alone.</summary>
    public bool TakePatch(out PixelRect area, out byte[] rows)
    {
        (area, rows) = (default, []);
        if (m_patches is not { Count: > 0 })
        {
            return false;
        }

        (area, rows) = m_patches.Dequeue();
        return true;
    }

    /// <summary>
    /// For the device, once its copy holds every change: a texture kept there alone lets its pixels go.
    /// </summary>
    public void OnDeviceCopyCurrent()
    {
        if (m_redraw != null && m_changed.IsEmpty && m_pixels != null)
        {
            (m_pixels, m_isOnDeviceAlone) = (null, true);
        }
    }

    public byte[] EncodePng() => TextureCodec.EncodePng(ReadPixels(), Width, Height, Format);

    /// <summary>
    /// The pixels, without keeping them in memory when they had to be decoded. A decode ahead still under way is then
    /// no longer wanted: its pixels are let go as it ends.
    /// </summary>
    public ReadOnlySpan<byte> ReadPixels()
    {
        byte[]? ahead = m_decodedAhead;
        (m_decodedAhead, m_isDecodingAhead) = (null, false);
        return m_pixels ?? ahead ?? (m_isOnDeviceAlone ? Redraw() : Decode());
    }

    /// <summary>
    /// Decodes the pixels in the background, so that the first draw finds them ready. They are let go once the
    /// device has its copy.
    /// </summary>
    public void DecodeAhead()
    {
        if (m_pixels is null && m_encoded.Length > 0 && !m_isDecodingAhead && DeviceCopy.Resource == null
            && !IsCopiedElsewhere)
        {
            m_isDecodingAhead = true;
            MainThread.RunInBackground(() => Task.FromResult(Decode()), pixels =>
            {
                bool wanted = m_isDecodingAhead && DeviceCopy.Resource == null && m_pixels is null
                    && !IsCopiedElsewhere && !IsLetGo;
                (m_decodedAhead, m_isDecodingAhead) = (wanted ? pixels : null, false);
            });
        }
    }

    /// <summary>
    /// Unpacks the picture into rows of its size, bottom first, for a copy that is made away from the frame. It may run
    /// on any thread, since the packed picture never changes.
    /// </summary>
    /// <returns>False when the packed picture is damaged, or the rows are not of its size.</returns>
    public bool DecodeInto(Span<byte> pixels) =>
        pixels.Length == Width * Height * BytesPerPixel && TextureCodec.Decode(m_encoded, m_encoding, BytesPerPixel, pixels);

    /// <summary>
    /// Marks it let go, or wanted again, for <see cref="RenderPipeline"/>. Let go, it forgets the pixels that were
    /// decoded ahead, and those still being decoded are dropped as they come.
    /// </summary>
    internal void SetLetGo(bool isLetGo)
    {
        IsLetGo = isLetGo;
        if (isLetGo)
        {
            m_decodedAhead = null;
        }
    }

    /// <summary>For the device, once it has a copy that was made without them: the pixels decoded ahead go.</summary>
    public void ForgetDecodedAhead() => m_decodedAhead = null;

    /// <summary>For the device: the part that was written since it last asked.</summary>
    public PixelRect TakeChanges()
    {
        PixelRect changed = m_changed;
        m_changed = default;
        return changed;
    }

    void IStoreHooks.BeforeSave()
    {
        if (m_pixels is not null)
        {
            m_encoding = TextureEncoding.Lossless;
            m_encoded = TextureCodec.Deflate(m_pixels, BytesPerPixel);
        }
    }

    void IStoreHooks.AfterLoad()
    {
        Width = Math.Clamp(Width, 1, TextureCodec.MaxSide);
        Height = Math.Clamp(Height, 1, TextureCodec.MaxSide);
    }

    protected override void OnDestroy() => DeviceCopy.Release();

    /// <summary>The pixels made again for a new device copy; what was written before is in them.</summary>
    private byte[] Redraw()
    {
        byte[] pixels = new byte[Width * Height * BytesPerPixel];
        m_redraw!(pixels);
        return pixels;
    }

    private byte[] Decode()
    {
        byte[] pixels = new byte[Width * Height * BytesPerPixel];
        if (m_encoded.Length > 0 && !TextureCodec.Decode(m_encoded, m_encoding, BytesPerPixel, pixels))
        {
            Log.Error($"The picture '{Name}' is damaged.");
        }

        return pixels;
    }
}

using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Solvaren.Engine.Rendering;

public enum TextureEncoding
{
    /// <summary>Deflated differences between neighbouring pixels: near PNG in size, and much faster to write.</summary>
    Lossless,

    /// <summary>For large painted pictures without transparency.</summary>
    Jpeg,
}

/// <summary>Converts between Skia's bitmaps, a texture's rows and its stored bytes.</summary>
internal static class TextureCodec
{
    public const int MaxSide = 8192;

    private const int JpegQuality = 92;
    private const uint ColorBits = 0x00FFFFFF;

    public static byte[] Encode(SKBitmap bitmap, TextureEncoding encoding)
    {
        if (encoding == TextureEncoding.Jpeg)
        {
            using SKData jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
            return jpeg.ToArray();
        }

        return Deflate(ToRows(bitmap), bytesPerPixel: 4);
    }

    public static byte[] Deflate(ReadOnlySpan<byte> pixels, int bytesPerPixel)
    {
        byte[] differences = pixels.ToArray();
        for (int i = bytesPerPixel; i < differences.Length; i++)
        {
            differences[i] -= pixels[i - bytesPerPixel];
        }

        using var stored = new MemoryStream();
        using (var deflate = new DeflateStream(stored, new ZLibCompressionOptions { CompressionLevel = 2 }))
        {
            deflate.Write(differences);
        }

        return stored.ToArray();
    }

    /// <returns>False when the stored bytes are damaged.</returns>
    public static bool Decode(byte[] stored, TextureEncoding encoding, int bytesPerPixel, Span<byte> pixels) =>
        encoding == TextureEncoding.Lossless ? Inflate(stored, bytesPerPixel, pixels) : DecodeInto(stored, pixels);

    /// <summary>A PNG or JPEG file as straight-alpha RGBA rows, bottom first; null when the bytes are neither.</summary>
    public static byte[]? DecodeFile(ReadOnlySpan<byte> file, out int width, out int height)
    {
        (width, height) = Measure(file);
        byte[] rows = new byte[width * height * 4];
        return width > 0 && DecodeInto(file, rows) ? rows : null;
    }

    /// <summary>The bitmap as straight-alpha RGBA rows, bottom first.</summary>
    public static unsafe byte[] ToRows(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] rows = new byte[info.BytesSize];
        using SKPixmap source = bitmap.PeekPixels();
        fixed (byte* target = rows)
        {
            source.ReadPixels(info, (nint)target, info.RowBytes);
        }

        FlipRows(rows, info.RowBytes);
        Bleed(MemoryMarshal.Cast<byte, uint>(rows.AsSpan()), info.Width);
        return rows;
    }

    public static byte[] EncodePng(ReadOnlySpan<byte> pixels, int width, int height, TextureFormat format) =>
        EncodeRows(pixels, width, height, format, SKEncodedImageFormat.Png, 100);

    /// <summary>RGBA rows, bottom first, as an opaque JPEG picture: the alpha is left out.</summary>
    public static byte[] EncodeJpeg(ReadOnlySpan<byte> pixels, int width, int height) =>
        EncodeRows(pixels, width, height, TextureFormat.Rgba, SKEncodedImageFormat.Jpeg, JpegQuality);

    private static byte[] EncodeRows(
        ReadOnlySpan<byte> pixels, int width, int height, TextureFormat format, SKEncodedImageFormat file, int quality)
    {
        SKColorType colorType = format == TextureFormat.Alpha ? SKColorType.Gray8 : SKColorType.Rgba8888;
        SKAlphaType alpha = file == SKEncodedImageFormat.Jpeg ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        var info = new SKImageInfo(width, height, colorType, alpha);
        byte[] rows = pixels.ToArray();
        FlipRows(rows, info.RowBytes);
        using var image = SKImage.FromPixelCopy(info, rows);
        using SKData encoded = image.Encode(file, quality);
        return encoded.ToArray();
    }

    /// <summary>The size of the picture in a file, or nothing for bytes that are no picture or too large a one.</summary>
    private static (int Width, int Height) Measure(ReadOnlySpan<byte> file) =>
        Open(file, 0, static (codec, _) => (codec.Info.Width, codec.Info.Height), default);

    /// <summary>
    /// Decodes a file straight into rows of its size, as straight-alpha RGBA from the bottom up. A picture decoded
    /// into the C heap first would leave room of its size there, on every thread that loads one.
    /// </summary>
    /// <returns>False when the bytes are no picture, or not one of the rows' size.</returns>
    private static unsafe bool DecodeInto(ReadOnlySpan<byte> file, Span<byte> rows)
    {
        int length = rows.Length, width;
        fixed (byte* target = rows)
        {
            // A movie decodes a frame in every frame of a live: the state goes in by value, with no closure to make.
            width = Open(
                file,
                ((nint)target, length),
                static (codec, rows) => Decode(codec, rows.Item1, rows.Item2) ? codec.Info.Width : 0,
                0);
        }

        if (width == 0)
        {
            return false;
        }

        FlipRows(rows, width * 4);
        Bleed(MemoryMarshal.Cast<byte, uint>(rows), width);
        return true;
    }

    private static bool Decode(SKCodec codec, nint target, int length)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return info.BytesSize == length
            && codec.GetPixels(info, target) is SKCodecResult.Success or SKCodecResult.IncompleteInput;
    }

    /// <summary>Reads the file in place, without a copy, through a codec for a picture of a size that is allowed.</summary>
    private static unsafe T Open<TState, T>(
        ReadOnlySpan<byte> file, TState state, Func<SKCodec, TState, T> read, T otherwise)
    {
        if (file.IsEmpty)
        {
            return otherwise;
        }

        fixed (byte* bytes = file)
        {
            using var data = SKData.Create((nint)bytes, file.Length);
            using SKCodec? codec = SKCodec.Create(data);
            return codec is { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } } ? read(codec, state) : otherwise;
        }
    }

    private static bool Inflate(byte[] stored, int bytesPerPixel, Span<byte> pixels)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(stored), CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            return false;
        }

        for (int i = bytesPerPixel; i < pixels.Length; i++)
        {
            pixels[i] += pixels[i - bytesPerPixel];
        }

        return true;
    }

    private static void FlipRows(Span<byte> pixels, int rowBytes)
    {
        Span<byte> spare = new byte[rowBytes];
        for (int low = 0, high = pixels.Length - rowBytes; low < high; low += rowBytes, high -= rowBytes)
        {
            pixels.Slice(low, rowBytes).CopyTo(spare);
            pixels.Slice(high, rowBytes).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }

    /// <summary>
    /// Gives clear pixels a neighbour's colour. Left black, filtering would rim every shape with grey.
    /// </summary>
    private static void Bleed(Span<uint> pixels, int width)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        uint color = ColorBits;
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] > ColorBits)
            {
                continue;
            }

            foreach (int step in neighbours)
            {
                if ((uint)(i + step) < (uint)pixels.Length && pixels[i + step] > ColorBits)
                {
                    color = pixels[i + step] & ColorBits;
                    break;
                }
            }

            pixels[i] = color;
        }
    }
}

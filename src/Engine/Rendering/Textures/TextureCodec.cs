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
    public static bool Decode(byte[] stored, TextureEncoding encoding, int bytesPerPixel, byte[] pixels)
    {
        if (encoding == TextureEncoding.Lossless)
        {
            return Inflate(stored, bytesPerPixel, pixels);
        }

        using SKBitmap? bitmap = DecodeFile(stored);
        return bitmap is not null && ToRows(bitmap).AsSpan().TryCopyTo(pixels);
    }

    public static SKBitmap? DecodeFile(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        bool readable = codec is { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } };
        return readable ? SKBitmap.Decode(codec) : null;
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

    private static bool Inflate(byte[] stored, int bytesPerPixel, byte[] pixels)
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

    private static void FlipRows(byte[] pixels, int rowBytes)
    {
        Span<byte> spare = new byte[rowBytes];
        for (int low = 0, high = pixels.Length - rowBytes; low < high; low += rowBytes, high -= rowBytes)
        {
            pixels.AsSpan(low, rowBytes).CopyTo(spare);
            pixels.AsSpan(high, rowBytes).CopyTo(pixels.AsSpan(low));
            spare.CopyTo(pixels.AsSpan(high));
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

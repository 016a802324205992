/*
 * Checks how Texture.FromEncoded reads image files, using a small picture that Encode makes in
 * memory. One test compares known pixels, the other feeds it empty, shortened and altered bytes,
 * which must give null or a texture of the right size but no exception.
 */
using CsCheck;
using SkiaSharp;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Tests.Rendering;

public sealed class PictureFileTests : EngineFixture
{
    /// <summary>In pixels: large enough that a JPEG keeps the halves' colours apart.</summary>
    private const int Side = 16;

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void A_file_reads_as_straight_rows_from_the_bottom_up(SKEncodedImageFormat format)
    {
        Texture texture = Texture.FromEncoded(Encode(format))!;

        Assert.Equal((Side, Side), (texture.Width, texture.Height));
        Color32 top = texture.GetPixel(0, Side - 1), bottom = texture.GetPixel(0, 0);
        Assert.True(top.R > 240 && top.G < 16 && bottom.B > 240 && bottom.R < 16, $"{top}, {bottom}");
        if (format == SKEncodedImageFormat.Png)
        {
            // A colour at half strength keeps its own value, not one divided by its alpha and multiplied back.
            Assert.Equal(new Color32(37, 201, 90, 128), texture.GetPixel(Side - 1, Side - 1));
        }
    }

    [Fact]
    public void Bytes_that_are_no_picture_read_as_none_and_a_cut_one_as_far_as_it_goes()
    {
        byte[] file = Encode(SKEncodedImageFormat.Png);
        Assert.Null(Texture.FromEncoded([]));
        // Eight bytes hold just the PNG signature, with no header to give a size.
        Assert.Null(Texture.FromEncoded(file[..8]));
        // Each sample overwrites one to eight bytes at random places; where a place repeats, the
        // later value stands.
        Gen.Int[0, file.Length - 1].Select(Gen.Byte).Array[1, 8].Sample(
            changes =>
            {
                byte[] spoilt = [.. file];
                foreach ((int at, byte value) in changes)
                {
                    spoilt[at] = value;
                }

                Texture? texture = Texture.FromEncoded(spoilt);
                Assert.True(texture == null || (texture.Width, texture.Height) == (Side, Side));
            },
            iter: 500);
    }

    /// <summary>A red top half whose first row ends in a half-clear green, and a blue bottom half.</summary>
    private static byte[] Encode(SKEncodedImageFormat format)
    {
        // Unpremultiplied storage keeps colours exact. Multiplied by an alpha of 128, a red of 37
        // would round to 19 and come back as 38, failing the exact comparison.
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                // The bitmap counts rows from the top and the texture from the bottom, so y = 0
                // here is read back as row 15.
                bitmap.SetPixel(x, y, y < Side / 2 ? SKColors.Red : SKColors.Blue);
            }
        }

        if (format == SKEncodedImageFormat.Png)
        {
            // Only PNG gets this pixel, because JPEG stores no alpha.
            bitmap.SetPixel(Side - 1, 0, new SKColor(37, 201, 90, 128));
        }

        using SKData data = bitmap.Encode(format, 100);
        return data.ToArray();
    }
}

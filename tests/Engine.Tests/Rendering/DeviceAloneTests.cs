using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Rendering;

/// <summary>
/// The atlases' pages keep no pixels once the device has them: what is written after goes up as patches, and a new
/// device copy is drawn again from what the pages hold.
/// </summary>
public sealed class DeviceAloneTests : EngineFixture
{
    [Fact]
    public void ATextureLetsItsPixelsGoOnlyWhenTheDeviceHasThemAllAndSendsLaterWritesAsPatches()
    {
        var texture = new Texture(4, 2);
        texture.KeepOnDeviceAlone(pixels => pixels.Fill(9));
        texture.Write(new PixelRect(1, 0, 2, 1), [1, 2, 3, 4, 5, 6, 7, 8]);
        texture.OnDeviceCopyCurrent();
        Assert.False(texture.IsOnDeviceAlone);
        Assert.Equal(new Color32(5, 6, 7, 8), texture.GetPixel(2, 0));

        Assert.Equal(new PixelRect(1, 0, 2, 1), texture.TakeChanges());
        texture.OnDeviceCopyCurrent();
        int version = texture.Version;
        texture.Write(new PixelRect(0, 1, 1, 1), [10, 11, 12, 13]);
        texture.Write(new PixelRect(3, 1, 1, 1), [20, 21, 22, 23]);

        Assert.True(texture.IsOnDeviceAlone);
        Assert.Throws<InvalidOperationException>(() => texture.Pixels.Length);
        Assert.Equal(version + 2, texture.Version);
        Assert.True(texture.TakePatch(out PixelRect first, out byte[] rows));
        Assert.Equal(new PixelRect(0, 1, 1, 1), first);
        Assert.Equal([10, 11, 12, 13], rows);
        Assert.True(texture.TakePatch(out PixelRect second, out _));
        Assert.Equal(new PixelRect(3, 1, 1, 1), second);
        Assert.False(texture.TakePatch(out _, out _));
        Assert.All(texture.ReadPixels().ToArray(), value => Assert.Equal(9, value));
    }

    [Fact]
    public void TheInterfaceAtlasDrawsItsPageAgainAsItWasAndSendsANewPictureFramed()
    {
        // Held, as by the canvases that show them: a picture that is collected needs no room in a page drawn again.
        Texture[] shown = [Picture(5, 3, 40), Picture(2, 7, 90)];
        Texture page = Place(shown[0]);
        Place(shown[1]);
        byte[] written = page.ReadPixels().ToArray();
        page.TakeChanges();
        page.OnDeviceCopyCurrent();

        Assert.True(page.IsOnDeviceAlone);
        Assert.Equal(written, page.ReadPixels().ToArray());

        // A picture placed now goes up alone, framed by its edge, as the page would be drawn again.
        Texture late = Picture(3, 2, 150);
        Assert.Same(page, Place(late));
        Assert.True(page.TakePatch(out PixelRect area, out byte[] rows));
        Assert.Equal((late.Width + 4, late.Height + 4), (area.Width, area.Height));
        byte[] again = page.ReadPixels().ToArray();
        for (int row = 0; row < area.Height; row++)
        {
            int rowBytes = area.Width * 4;
            int at = (((area.Y + row) * page.Width) + area.X) * 4;
            Assert.Equal(again.AsSpan(at, rowBytes).ToArray(), rows.AsSpan(row * rowBytes, rowBytes).ToArray());
        }

        Assert.Equal(late.GetPixel(0, 0), new Color32(rows[0], rows[1], rows[2], rows[3]));
        Assert.All(shown, picture => Assert.True(UiAtlas.Holds(picture)));
    }

    [Fact]
    public void TheGlyphAtlasDrawsItsPageAgainAsItWas()
    {
        Glyph glyph = Fonts.Find('G', FontWeight.Regular);
        GlyphPicture[] pictures =
        [
            GlyphAtlas.Get(GlyphKey.For(glyph, 31, 0.4f, italic: false, rim: 0, blur: 0))!,
            GlyphAtlas.Get(GlyphKey.For(glyph, 47, 0, italic: true, rim: 3, blur: 0))!,
            GlyphAtlas.Get(GlyphKey.For(glyph, 23, 0, italic: false, rim: 0, blur: 2))!,
        ];
        foreach (Texture page in pictures.Select(picture => picture.Page).Distinct())
        {
            byte[] written = page.ReadPixels().ToArray();
            Assert.Contains(written, value => value != 0);
            page.TakeChanges();
            page.OnDeviceCopyCurrent();

            Assert.True(page.IsOnDeviceAlone);
            Assert.Equal(written, page.ReadPixels().ToArray());
        }
    }

    private static Texture Place(Texture picture)
    {
        Assert.True(UiAtlas.TryPlace(Materials.Ui, picture, out Texture page, out _));
        return page;
    }

    /// <summary>Every pixel different, so that a copy shifted or framed wrongly shows.</summary>
    private static Texture Picture(int width, int height, int shade) => Texture.FromPixels(
        width,
        height,
        [.. Enumerable.Range(0, width * height).Select(i => new Color32((byte)(shade + i), (byte)(i * 7), 9, 255))]);
}
